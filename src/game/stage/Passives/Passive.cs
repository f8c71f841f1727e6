using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;

namespace Tessik.Brenvik.Stage.Passives;

/// <summary>
/// A building's passive: it covers a set of tiles, and upgrades the buildings of its target group
/// standing there (now or later) until it is withdrawn.
/// </summary>
public abstract class Passive
{
    private Spawner? _castSpawner;

    public List<Spawner> InjectedPassiveSpawners { get; } = [];

    public BuildingPassiveTable PassiveTable { get; private set; } = null!;

    public SpawnerGridManager SpawnerGridManager { get; private set; } = null!;

    /// <summary>The caster tile's owner, read at each use; Neutral once withdrawn.</summary>
    public OwnerType OwnerType => _castSpawner?.CurrentOwner ?? OwnerType.Neutral;

    public string PassiveId => PassiveTable.id;

    public int UpgradeValue => (int)PassiveTable.effectValue;

    public BuildingGroupType TargetGroupType => PassiveTable.targetGroup;

    public void Init(Spawner caster, string passiveId)
    {
        SpawnerGridManager = StageContainer.Get<SpawnerGridManager>();
        PassiveTable = StageTables.Passives.GetPassiveTable(passiveId) ?? new BuildingPassiveTable { id = passiveId };
        _castSpawner = caster;
        InjectPassive(caster);
    }

    public abstract void InjectPassive(Spawner caster);

    public virtual void RemovePassive()
    {
        foreach (var spawner in InjectedPassiveSpawners)
            spawner.RemovePassive(this);
        InjectedPassiveSpawners.Clear();
        _castSpawner = null;
    }
}

/// <summary>A passive over the tiles within its range of the caster (the caster's own tile excluded).</summary>
public abstract class RangePassive : Passive
{
    public int Range => PassiveTable.range;

    public override void InjectPassive(Spawner caster)
    {
        InjectedPassiveSpawners.AddRange(SpawnerGridManager.GetNeighbors(caster, Range));
        foreach (var spawner in InjectedPassiveSpawners)
            spawner.AddSpawnerPassive(this);
    }
}
