using Tessik.Vintra.Properties;

namespace Tessik.Vintra.PurchaseMilestones;

public enum PurchaseRewardsType
{
    Day = 0,
    Amount = 1,
}

/// <summary>One tier: the days or the amount it needs, and what it grants.</summary>
public struct PurchaseRewardsData
{
    public decimal objective;
    public List<Property> rewards;

    public PurchaseRewardsData(decimal objective, List<Property> rewards)
    {
        this.objective = objective;
        this.rewards = rewards;
    }
}

/// <summary>The ladder of one event: its kind and its tiers in table order.</summary>
public struct PurchaseRewardsEventData
{
    public PurchaseRewardsType type;
    public List<PurchaseRewardsData> purchaseRewardsList;

    public PurchaseRewardsEventData(PurchaseRewardsType type)
    {
        this.type = type;
        purchaseRewardsList = [];
    }
}
