using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Stage.Villagers;

/// <summary>The stage's villagers by side: spawned from a tile onto the nearest empty tile of its owner.</summary>
public sealed class VillagerManager(FactoryManager factoryManager, SpawnerGridManager spawnerGridManager)
{
    // Sized beyond a busy stage's count, so that a spawn in play does not grow them.
    private const int ListRoom = 1024;

    private readonly List<Villager> _playerVillagers = new(ListRoom);
    private readonly List<Villager> _enemyVillagers = new(ListRoom);

    public IReadOnlyList<Villager> PlayerVillagers => _playerVillagers;

    public IReadOnlyList<Villager> EnemyVillagers => _enemyVillagers;

    /// <summary>Never set by the stage.</summary>
    public LordCharacter? LordCharacter { get; set; }

    /// <summary>
    /// A new villager of the tile's side, or none (with a warning, taking no object) when there is no
    /// row for the pair or no empty tile of the side to stand on.
    /// </summary>
    public Villager? SpawnVillager(Spawner spawner, VillagerType villagerType)
    {
        var owner = spawner.CurrentOwner;
        var table = owner == OwnerType.Neutral ? null : StageTables.Villagers.GetVillagerTable(villagerType, owner);
        if (table is null)
        {
            Platform.Log.Warning($"No villager of type {villagerType} for a {owner} tile; none is spawned.");
            return null;
        }
        var place = spawnerGridManager.GetNearestEmptySpawner(spawner, owner);
        if (place is null)
        {
            Platform.Log.Warning($"No empty {owner} tile near ({spawner.col}, {spawner.row}); no villager is spawned.");
            return null;
        }
        var villager = factoryManager.VillagerFactory.GetVillager(table.id);
        if (villager is null)
            return null;
        villager.Init(place.Node.Position, table);
        (owner == OwnerType.Player ? _playerVillagers : _enemyVillagers).Add(villager);
        return villager;
    }

    /// <summary>Takes the villager out of whichever list holds it, and releases it in every case.</summary>
    public void RemoveVillager(Villager villager)
    {
        if (!_playerVillagers.Remove(villager))
            _enemyVillagers.Remove(villager);
        villager.Release();
    }
}
