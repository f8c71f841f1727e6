using Tessik.Vintra.Products;

namespace Tessik.Vintra.DailyFreeRewards;

public interface IDailyFreeRewardsManager
{
    /// <summary>A free product of the daily reward, claimable once a day under the key; its badge at the path.</summary>
    LimitedProduct GetDailyFreeRewards(string key, string redDotPath);
}
