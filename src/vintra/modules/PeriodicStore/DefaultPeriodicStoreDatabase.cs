using System.Globalization;
using Tessik.Vintra.Config;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.PeriodicStores;

/// <summary>The rows of "Tables/bm_prdc_store" by period, read on every call, and the stores' configuration keys.</summary>
public sealed class DefaultPeriodicStoreDatabase : IPeriodicStoreDatabase
{
    // Kept as the stores have always named it: the table manager puts its root in front, so the file
    // lies in a folder "Tables" below the table root.
    public const string TableName = "Tables/bm_prdc_store";
    public const string RedDotPathKey = "vintra_bm/prdc_store_reddot_path";

    public List<PeriodicStoreProductData> GetProductDatas(ResetPeriod resetPeriod) =>
        Rows.Of<PeriodicStoreProductData>(TableName).FindAll(row => row.resetPeriod == resetPeriod);

    public (int placementId, string? placementName) GetRVPlacement(ResetPeriod resetPeriod)
    {
        var (idKey, nameKey) = resetPeriod switch
        {
            ResetPeriod.Daily => ("vintra_bm/prdc_store_daily_rv_id", "vintra_bm/prdc_store_daily_rv_name"),
            ResetPeriod.Weekly => ("vintra_bm/prdc_store_weekly_rv_id", "vintra_bm/prdc_store_weekly_rv_name"),
            ResetPeriod.Monthly => ("vintra_bm/prdc_store_monthly_rv_id", "vintra_bm/prdc_store_monthly_rv_name"),
            _ => throw new ArgumentOutOfRangeException(nameof(resetPeriod), resetPeriod, "Not a reset period."),
        };
        return (GameConfig.GetInt(idKey, 0), GameConfig.GetString(nameKey));
    }

    public string? GetRedDotPath() => GameConfig.GetString(RedDotPathKey);

    public string GetRedDotPath(ResetPeriod resetPeriod) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", GetRedDotPath(), resetPeriod);
}
