using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Products;

/// <summary>Package rewards from the table "iap_rewards", read once at construction (no table: no rewards).</summary>
public sealed class PackageRewardsManager : IPackageRewardsManager
{
    public const string TableName = "iap_rewards";

    private readonly List<PackageReward> _rewards;

    public PackageRewardsManager() => _rewards = TableManager.Get<PackageReward>(TableName) ?? [];

    /// <summary>Every row of the id in table order; the alias is taken as written and the paid flag from <paramref name="isPaid"/>.</summary>
    public List<Property> GetPackageRewards(string packageId, bool isPaid)
    {
        var rewards = new List<Property>();
        foreach (var row in _rewards)
            if (string.Equals(row.packageId, packageId, StringComparison.Ordinal))
                rewards.Add(new Property(row.rewardTypeAlias, row.rewardAmount, isPaid));
        return rewards;
    }

    public struct PackageReward
    {
        [CSVColumn] public string packageId;
        [CSVColumn] public string rewardTypeAlias;
        [CSVColumn] public int rewardAmount;
    }
}
