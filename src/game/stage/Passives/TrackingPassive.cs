using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Villagers;

namespace Tessik.Brenvik.Stage.Passives;

/// <summary>A statue's passive: its range, plus a bonus for the villagers of its side inside its area.</summary>
public abstract class TrackingPassive : RangePassive
{
    protected VillagerTracker? _villagerTracker;

    public override void InjectPassive(Spawner caster)
    {
        _villagerTracker = caster.Building?.buildingObj.GetComponentInChildren<VillagerTracker>(includeInactive: true);
        // Each cast starts from an empty area: a reused or restored statue keeps no old boxes.
        _villagerTracker?.Clear();
        InjectedPassiveSpawners.AddRange(SpawnerGridManager.GetNeighbors(caster, Range));
        foreach (var spawner in InjectedPassiveSpawners)
        {
            spawner.AddSpawnerPassive(this);
            _villagerTracker?.CreateCrossColliders(spawner.Node.Position);
        }
        _villagerTracker?.Init(caster, Added, Removed);
    }

    protected abstract void Added(Villager villager);

    protected abstract void Removed(Villager villager);
}
