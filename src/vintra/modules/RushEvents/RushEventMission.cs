using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.RushEvents;

/// <summary>One mission of a rush-event round; its progress is the round's, set by its group.</summary>
public sealed class RushEventMission
{
    private readonly PropertyManager _propertyManager;
    private readonly Subject<Unit> _onClaimed = new();
    private readonly BadgeHolder _badge = new();

    internal RushEventMission(RushEventMissionData data, PropertyManager propertyManager, string redDotPath)
    {
        Objective = data.objective;
        Rewards = data.rewards;
        _propertyManager = propertyManager;
        _badge.Link(redDotPath, false);
    }

    public int Objective { get; }

    public List<Property> Rewards { get; }

    public int Progress { get; internal set; }

    public bool IsClaimed { get; internal set; }

    public string RedDotPath => _badge.Path;

    public Observable<Unit> OnClaimed => _onClaimed;

    /// <summary>Null below the objective; otherwise the rewards. Callers claim each mission once per round.</summary>
    public List<Property>? Claim(PlayerAction playerAction)
    {
        if (Progress < Objective)
            return null;
        _onClaimed.OnNext(Unit.Default);
        return _propertyManager.Obtain(Rewards, playerAction);
    }

    internal void LinkRedDot(string path) => _badge.Link(path, IsLit);

    internal void UpdateRedDot() => _badge.Set(IsLit);

    internal void ClearRedDot() => _badge.Clear();

    private bool IsLit => !IsClaimed && Progress >= Objective;
}
