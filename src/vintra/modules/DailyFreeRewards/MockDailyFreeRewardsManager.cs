using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.DailyFreeRewards;

/// <summary>Hands out free products of <see cref="Rewards"/> that nothing saves or resets; key and path are not used.</summary>
public sealed class MockDailyFreeRewardsManager(PropertyManager propertyManager, LimitedProduct.Factory limitedProductFactory)
    : IDailyFreeRewardsManager
{
    public PropertyManager PropertyManager { get; } = propertyManager;

    public List<Property> Rewards { get; set; } = [];

    public LimitedProduct GetDailyFreeRewards(string key, string redDotPath) =>
        limitedProductFactory.CreateFreeProduct([.. Rewards], 1, new LimitedProduct.SaveData());
}
