using Tessik.Brenvik.Stage.Buildings.Kinds;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Platform;
using Tessik.Vintra.Tables;

namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>
/// The stage's buildings: spawn, remove, level up and restore, the two sides' castles (the stage ends
/// when a side loses its last), and the periodic hit-point recovery. A building is registered under
/// its tile's owner at registration; nothing moves it between the maps later.
/// </summary>
public sealed class BuildingManager
{
    public const string RecoveryTimer = "recoveryHp";
    private const int GroupRoom = 16;

    private readonly FactoryManager _factoryManager;
    private readonly Dictionary<BuildingGroupType, List<Building>> _playerBuildings = [];
    private readonly Dictionary<BuildingGroupType, List<Building>> _enemyBuildings = [];
    private readonly Dictionary<BuildingGroupType, List<Building>> _neutralBuildings = [];
    // A building stands on a tile: sized to the largest board, so that a spawn in play does not grow it.
    private readonly List<Building> _allBuildings = new(SpawnerGridManager.MaxTiles);
    private readonly float _recoveryMultiple;
    private readonly StageRandom _random;

    public BuildingManager(FactoryManager factoryManager, StageGlobalClock stageGlobalClock, StageRandom random)
    {
        _factoryManager = factoryManager;
        _random = random;
        _recoveryMultiple = StageTables.Setting("recoveryHp", 1);
        // Every side's list of every group is there before play, so that a first building of a kind adds none.
        foreach (var group in Enum.GetValues<BuildingGroupType>())
        {
            _playerBuildings[group] = new List<Building>(GroupRoom);
            _enemyBuildings[group] = new List<Building>(GroupRoom);
            _neutralBuildings[group] = new List<Building>(GroupRoom);
        }
        stageGlobalClock.RegisterRepeatingTimer(RecoveryTimer, StageTables.Setting("recoveryHp", 0), RecoverBuildHp, false);
    }

    public List<Castle> PlayerCastles { get; } = [];

    public List<EnemyCastle> EnemyCastles { get; } = [];

    public IReadOnlyList<Building> AllBuildings => _allBuildings;

    /// <summary>Raised with each building a spawn placed.</summary>
    public event Action<Building>? Spawned;

    public Building? SpawnBuilding(string buildingId, Spawner spawner, bool isLevelUp)
    {
        // A template without a row gives none before an object is taken (the look-up logs).
        var table = StageTables.Buildings.GetBuildingTable(buildingId);
        if (table is null)
            return null;
        var building = _factoryManager.BuildingFactory.GetBuilding(buildingId);
        if (building is null)
        {
            Platform.Log.Error("Building with ID '" + buildingId + "' could not be found.");
            return null;
        }
        _allBuildings.Add(building);
        if (building is DirectionSign sign)
            sign.Init(table, spawner, (Direction)_random.Next(0, 4), isLevelUp);
        else
            building.Init(table, spawner, isLevelUp);
        switch (spawner.CurrentOwner)
        {
            case OwnerType.Player:
                if (building is Castle castle)
                    PlayerCastles.Add(castle);
                ListOf(_playerBuildings, building.GroupType).Add(building);
                break;
            case OwnerType.Enemy:
                if (building is EnemyCastle enemyCastle)
                    EnemyCastles.Add(enemyCastle);
                ListOf(_enemyBuildings, building.GroupType).Add(building);
                break;
            default:
                ListOf(_neutralBuildings, building.GroupType).Add(building);
                break;
        }
        Spawned?.Invoke(building);
        return building;
    }

    public void RemoveBuilding(Building building)
    {
        // A wheat field keeps standing when its tile changes side, so it may be listed under the side
        // it was built on rather than its tile's current one: it leaves whichever list holds it.
        if (!RemoveFrom(MapOf(building.OwnerType), building)
            && !RemoveFrom(_playerBuildings, building)
            && !RemoveFrom(_enemyBuildings, building)
            && !RemoveFrom(_neutralBuildings, building))
            Platform.Log.Warning("Building with ID '" + building.Table.id + "' not found in manager.");
        _allBuildings.Remove(building);
        building.RemoveBuilding();
    }

    /// <summary>The row a level-up leads to, or none at the last level: no next row, or a marker cost.</summary>
    public static BuildingTable? NextLevel(Building building)
    {
        var table = building.Table;
        if (TableManager.IsMagicNumber(table.levelUpCost))
            return null;
        return StageTables.Buildings.GetBuildingTableByGroup(table.levelUpTargetGroup, table.level + 1);
    }

    /// <summary>
    /// Replaces the tile's building by the next level's. The next row and its template are looked up
    /// first: without either nothing changes and the result is none (a missing template is logged).
    /// A castle leaves its side's castle list first, so that the list never keeps a released castle; its
    /// group list is left to the removal, which finds it there.
    /// </summary>
    public Building? LevelUpBuilding(Spawner spawner)
    {
        if (spawner.Building is not { } building || NextLevel(building) is not { } next
            || _factoryManager.BuildingFactory.GetFactory(next.id) is null)
            return null;
        if (building.GroupType == BuildingGroupType.Castle)
            TakeOutOfCastleLists(building);
        RemoveBuilding(building);
        return SpawnBuilding(next.id, spawner, true);
    }

    public void RestoreCastle(Building building)
    {
        switch (building.OwnerType)
        {
            case OwnerType.Player when building is Castle castle:
                if (!PlayerCastles.Contains(castle))
                    PlayerCastles.Add(castle);
                break;
            case OwnerType.Enemy when building is EnemyCastle enemyCastle:
                if (!EnemyCastles.Contains(enemyCastle))
                    EnemyCastles.Add(enemyCastle);
                break;
            default:
                Platform.Log.Warning("Building with ID '" + building.Table.id + "' is not a castle.");
                return;
        }
        ListOf(MapOf(building.OwnerType), building.GroupType).Add(building);
        _allBuildings.Add(building);
    }

    public void RemoveCastle(Building building)
    {
        OwnerType winner;
        bool last;
        switch (building.OwnerType)
        {
            case OwnerType.Player:
                if (building is Castle castle)
                    PlayerCastles.Remove(castle);
                winner = OwnerType.Enemy;
                last = PlayerCastles.Count == 0;
                break;
            case OwnerType.Enemy:
                if (building is EnemyCastle enemyCastle)
                    EnemyCastles.Remove(enemyCastle);
                winner = OwnerType.Player;
                last = EnemyCastles.Count == 0;
                break;
            default:
                Platform.Log.Warning("Building with ID '" + building.Table.id + "' is not a castle.");
                return;
        }
        if (MapOf(building.OwnerType).TryGetValue(building.GroupType, out var list))
            list.Remove(building);
        if (last)
            StageContainer.Get<StageManager>().StageResult(winner);
        _allBuildings.Remove(building);
        building.RemoveBuilding();
    }

    public void RecoverBuildHp()
    {
        // By index: nothing here adds or removes buildings, but a copy would allocate every firing.
        for (var i = 0; i < _allBuildings.Count; i++)
            _allBuildings[i].RecoverHp(_recoveryMultiple);
    }

    /// <summary>The tile of a random castle of that side; none for Neutral or a side without castles.</summary>
    public Spawner? GetCastle(OwnerType ownerType)
    {
        switch (ownerType)
        {
            case OwnerType.Player when PlayerCastles.Count > 0:
                return PlayerCastles[_random.Next(0, PlayerCastles.Count)].Spawner;
            case OwnerType.Enemy when EnemyCastles.Count > 0:
                return EnemyCastles[_random.Next(0, EnemyCastles.Count)].Spawner;
            default:
                return null;
        }
    }

    public IReadOnlyList<Building> BuildingsOf(OwnerType owner, BuildingGroupType group) =>
        MapOf(owner).TryGetValue(group, out var list) ? list : [];

    private void TakeOutOfCastleLists(Building building)
    {
        if (building is Castle castle)
            PlayerCastles.Remove(castle);
        if (building is EnemyCastle enemyCastle)
            EnemyCastles.Remove(enemyCastle);
    }

    private Dictionary<BuildingGroupType, List<Building>> MapOf(OwnerType owner) => owner switch
    {
        OwnerType.Player => _playerBuildings,
        OwnerType.Enemy => _enemyBuildings,
        _ => _neutralBuildings,
    };

    private static bool RemoveFrom(Dictionary<BuildingGroupType, List<Building>> map, Building building) =>
        map.TryGetValue(building.GroupType, out var list) && list.Remove(building);

    private static List<Building> ListOf(Dictionary<BuildingGroupType, List<Building>> map, BuildingGroupType group)
    {
        if (!map.TryGetValue(group, out var list))
            map[group] = list = [];
        return list;
    }
}
