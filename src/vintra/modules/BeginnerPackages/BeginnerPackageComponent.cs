using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.BeginnerPackages;

/// <summary>One day's part of a beginner package, claimed by hand once its day has come.</summary>
public sealed class BeginnerPackageComponent
{
    private readonly SaveData _saveData;
    private readonly PropertyManager _propertyManager;
    private readonly BadgeHolder _badge = new();
    private readonly Subject<int> _onClaimed = new();

    private BeginnerPackageComponent(int day, List<Property> rewards, SaveData saveData, PropertyManager propertyManager)
    {
        Day = day;
        Rewards = rewards;
        _saveData = saveData;
        _propertyManager = propertyManager;
    }

    public int Day { get; }

    public List<Property> Rewards { get; }

    /// <summary>The part's day has come; false until first computed.</summary>
    public bool IsClaimable { get; private set; }

    public bool IsClaimed => _saveData.isClaimed;

    public string RedDotPath => _badge.Path;

    /// <summary>The part's day, after each claim.</summary>
    public Observable<int> OnBeginnerPackageRewardClaimed => _onClaimed;

    /// <summary>Grants the rewards and marks the part claimed; the caller claims only a claimable part not yet claimed.</summary>
    public List<Property> Claim(PlayerAction action)
    {
        var granted = _propertyManager.Obtain(Rewards, action);
        _saveData.isClaimed = true;
        UpdateRedDot();
        _onClaimed.OnNext(Day);
        return granted;
    }

    /// <summary>Day n opens n - 1 game days after the game day of the purchase.</summary>
    public void UpdateClaimable(GameDate purchasedDate)
    {
        var days = (Clock.GameDateNow.Date - purchasedDate.Date).Days;
        IsClaimable = days >= Day - 1;
        UpdateRedDot();
    }

    public void LinkRedDot(string path) => _badge.Link(path, IsClaimable && !IsClaimed);

    public void UpdateRedDot() => _badge.Set(IsClaimable && !IsClaimed);

    public sealed class SaveData
    {
        public bool isClaimed;
    }

    public sealed class Factory(PropertyManager propertyManager)
    {
        public BeginnerPackageComponent Create(int day, List<Property> rewards, SaveData saveData) =>
            new(day, rewards, saveData, propertyManager);
    }
}
