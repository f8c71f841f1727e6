/*
 * Supplies the periodic stores with a period's product rows, video placement and red-dot paths.
 */
using Tessik.Vintra.Resets;

namespace Tessik.Vintra.PeriodicStores;

public interface IPeriodicStoreDatabase
{
    List<PeriodicStoreProductData> GetProductDatas(ResetPeriod resetPeriod);

    (int placementId, string? placementName) GetRVPlacement(ResetPeriod resetPeriod);

    string? GetRedDotPath();

    string GetRedDotPath(ResetPeriod resetPeriod);
}
