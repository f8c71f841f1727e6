using R3;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Buildings.Kinds;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;

namespace Tessik.Brenvik.Stage.Clock;

/// <summary>
/// The enemy builds on its own tiles by itself, each tile once: at a set tick, or once the player
/// holds a set share of all tiles, provided the tile is then empty and the enemy's.
/// </summary>
public sealed class EnemyAutoBuildManager : IDisposable
{
    private readonly StageGlobalClock _stageGlobalClock;
    private readonly SpawnerGridManager _spawnerGridManager;
    private readonly BuildingManager _buildingManager;
    private readonly List<Spawner> _autoBuildSpawners = [];
    private readonly List<Spawner> _due = [];
    private readonly IDisposable _subscription;

    public EnemyAutoBuildManager(StageGlobalClock stageGlobalClock, SpawnerGridManager spawnerGridManager, BuildingManager buildingManager)
    {
        _stageGlobalClock = stageGlobalClock;
        _spawnerGridManager = spawnerGridManager;
        _buildingManager = buildingManager;
        _subscription = _stageGlobalClock.CurrentTick.Subscribe(AutoBuildEnemy);
    }

    public IReadOnlyList<Spawner> Waiting => _autoBuildSpawners;

    /// <summary>Raised with the tile and the tick after each automatic building request.</summary>
    public event Action<Spawner, int, Building?>? Built;

    public void ResistEnemyAutoBuild(Spawner spawner)
    {
        if (_autoBuildSpawners.Contains(spawner))
            return;
        _autoBuildSpawners.Add(spawner);
        // The tiles due at a tick are some of these: room for all of them now, so that no tick grows the list.
        if (_due.Capacity < _autoBuildSpawners.Count)
            _due.Capacity = _autoBuildSpawners.Count;
    }

    public void AutoBuildEnemy(int tick)
    {
        if (_autoBuildSpawners.Count == 0)
            return;
        var share = _spawnerGridManager.GetPlayerSpawnerPercentage();
        _due.Clear();
        foreach (var spawner in _autoBuildSpawners)
        {
            var byTick = spawner.autoSpawnTime > 0 && tick == spawner.autoSpawnTime;
            var byShare = spawner.spawnPercent > 0 && share >= spawner.spawnPercent;
            if ((byTick || byShare) && spawner.IsEmpty && spawner.CurrentOwner == OwnerType.Enemy)
                _due.Add(spawner);
        }
        foreach (var spawner in _due)
        {
            var building = _buildingManager.SpawnBuilding(spawner.autoBuildingId, spawner, false);
            if (building is DirectionSign sign)
                sign.ChangeDirection(spawner.defaultDirection);
            _autoBuildSpawners.Remove(spawner);
            Built?.Invoke(spawner, tick, building);
        }
    }

    public void Dispose() => _subscription.Dispose();
}
