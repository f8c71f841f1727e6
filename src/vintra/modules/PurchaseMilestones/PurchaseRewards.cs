/*
 * Joins one tier's table data with its saved claim flag and the current progress of the event that
 * owns it. The event links the badge and then pushes each new progress value in; the tier decides
 * from it whether it can be claimed. Each change of progress or claim state refreshes the badge.
 */
using Tessik.Vintra.Events;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.PurchaseMilestones;

/// <summary>One tier of a purchase-milestone event; claimed tiers stay claimed.</summary>
public sealed class PurchaseRewards
{
    private readonly PurchaseRewardsData _data;
    private readonly SaveData _saveData;
    private readonly PropertyManager _propertyManager;
    private readonly BadgeHolder _badge = new();
    /// <summary>
    /// Not saved here: it starts at 0 and the owning event sets it from its own save.
    /// </summary>
    private decimal _progress;

    private PurchaseRewards(PurchaseRewardsData data, SaveData saveData, PropertyManager propertyManager)
    {
        _data = data;
        _saveData = saveData;
        _propertyManager = propertyManager;
    }

    public decimal Objective => _data.objective;

    public decimal Progress
    {
        get => _progress;
        set
        {
            _progress = value;
            UpdateRedDot();
        }
    }

    public List<Property> Rewards => _data.rewards;

    public bool IsClaimed => _saveData.isClaimed;

    /// <summary>
    /// Reaching the objective exactly is enough: with an objective of 3, progress 2 is not
    /// claimable and 3 is, until claimed.
    /// </summary>
    public bool IsClaimable => !IsClaimed && Progress >= Objective;

    public string RedDotPath => _badge.Path;

    /// <summary>Grants the tier; callers claim a claimable tier, once.</summary>
    public List<Property> Claim(PlayerAction playerAction)
    {
        var obtained = _propertyManager.Obtain(Rewards, playerAction);
        // Set after the grant, so a grant that throws leaves the tier unclaimed, and before the
        // badge update, which reads it.
        _saveData.isClaimed = true;
        UpdateRedDot();
        return obtained;
    }

    public void LinkRedDot(string path) => _badge.Link(path, IsClaimable);

    internal void ClearRedDot() => _badge.Clear();

    private void UpdateRedDot() => _badge.Set(IsClaimable);

    public sealed class SaveData
    {
        public bool isClaimed;
    }

    public sealed class Factory(PropertyManager propertyManager)
    {
        public PurchaseRewards Create(PurchaseRewardsData data, SaveData saveData) => new(data, saveData, propertyManager);
    }
}
