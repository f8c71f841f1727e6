using Tessik.Vintra.Events;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.Memberships;

/// <summary>
/// A membership bought for a number of game days: while it is active its daily rewards can be
/// claimed once per game day. The store purchase grants the instant rewards and the activating property.
/// </summary>
public sealed class Membership
{
    private readonly SaveData _saveData;
    private readonly PropertyManager _propertyManager;
    private readonly BadgeHolder _badge = new();

    private Membership(MembershipData data, IAPProduct product, SaveData saveData, PropertyManager propertyManager)
    {
        Id = data.id;
        Product = product;
        DailyRewards = data.dailyRewards;
        Privileges = data.privileges;
        _saveData = saveData;
        _propertyManager = propertyManager;
    }

    public int Id { get; }

    public IAPProduct Product { get; }

    public string? NameKey => Product.NameKey;

    public int Efficiency => Product.Efficiency;

    /// <summary>What the store purchase grants.</summary>
    public List<Property> InstantRewards => Product.Rewards;

    public List<Property> DailyRewards { get; }

    public List<MembershipPrivilege> Privileges { get; }

    public string RedDotPath => _badge.Path;

    public bool IsActive => _saveData.isActive;

    /// <summary>The last game day of the membership.</summary>
    public GameDate EndDate => _saveData.endDate;

    public bool IsClaimedToday => _saveData.isClaimedToday;

    /// <summary>Adds days; an expired or new membership starts today, which counts as its first day.</summary>
    public void AddSpan(int day)
    {
        _saveData.isActive = true;
        var today = Clock.GameDateNow;
        if (_saveData.endDate < today)
        {
            _saveData.endDate = today;
            day--;
        }
        _saveData.endDate = _saveData.endDate.AddDay(day);
        UpdateRedDot();
    }

    /// <summary>Grants the daily rewards; the caller claims only for an active membership not claimed today.</summary>
    public List<Property> ClaimDailyRewards(PlayerAction action)
    {
        var granted = _propertyManager.Obtain(DailyRewards, action);
        _saveData.isClaimedToday = true;
        UpdateRedDot();
        return granted;
    }

    public void DailyReset()
    {
        _saveData.isClaimedToday = false;
        if (_saveData.isActive && _saveData.endDate < Clock.GameDateNow)
            _saveData.isActive = false;
        UpdateRedDot();
    }

    public void LinkRedDot(string path) => _badge.Link(path, IsActive && !IsClaimedToday);

    public void UpdateRedDot() => _badge.Set(IsActive && !IsClaimedToday);

    /// <summary>The store purchase; the membership changes when the activating property arrives.</summary>
    public Task<PurchaseResult> Purchase() => Product.Purchase(PlayerAction.UNTRACKED);

    public sealed class SaveData
    {
        public bool isActive;
        public GameDate endDate;
        public bool isClaimedToday;
    }

    public sealed class Factory(IIAPManager iapManager, PropertyManager propertyManager)
    {
        public Membership Create(MembershipData data, SaveData saveData) => new(data, iapManager.GetProduct(data.iapId), saveData, propertyManager);
    }
}
