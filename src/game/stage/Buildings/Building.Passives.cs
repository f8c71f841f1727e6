using Tessik.Brenvik.Stage.Passives;

namespace Tessik.Brenvik.Stage.Buildings;

// The building's own passive and the passives of others that upgrade it.
public abstract partial class Building
{
    private Passive? _passive;
    private bool _hasPassive;

    public Passive? Passive => _hasPassive ? _passive : null;

    /// <summary>The passives that upgraded this building since its initialisation; a withdrawal downgrades only these.</summary>
    public List<Passive> UpgradedBy { get; } = [];

    public void RemovePassive()
    {
        if (_hasPassive)
            _passive?.RemovePassive();
    }

    public void UpdatePerformance(Passive passive)
    {
        if (BuildingFunction is null || GroupType != passive.TargetGroupType)
            return;
        UpgradedBy.Add(passive);
        BuildingFunction.UpgradePerformance(passive);
    }

    /// <summary>Downgrades only when <paramref name="passive"/> upgraded this building.</summary>
    public void DowngradePerformance(Passive passive)
    {
        if (BuildingFunction is null || GroupType != passive.TargetGroupType || !UpgradedBy.Remove(passive))
            return;
        BuildingFunction.DowngradePerformance(passive);
    }
}
