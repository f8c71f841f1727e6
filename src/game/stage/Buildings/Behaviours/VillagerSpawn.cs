using Tessik.Brenvik.Stage.Passives;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Stage.Buildings.Behaviours;

/// <summary>Spawns villagers from its tile and keeps them until a downgrade or its removal takes them away.</summary>
public sealed class VillagerSpawn : BuildingFunction
{
    public VillagerType villagerType;

    [Inject]
    private VillagerManager _villagerManager = null!;

    // Room for a house's villagers with its upgrades, so that its first spawn does not grow it.
    private readonly List<Villager> _villagers = new(16);

    public IReadOnlyList<Villager> Villagers => _villagers;

    public override void PerformAction(ActionContext context)
    {
        var count = context.Value + UpgradeValue;
        if (count <= 0)
            return;
        Spawn(count);
        if (Spawner.CurrentOwner == OwnerType.Player)
            FloatingTextPoint?.ShowVillagerSpawnText(count, villagerType);
    }

    /// <summary>Spawns the new total at once. Over rubble the upgrade counts, but nothing comes out until a restore.</summary>
    public override void UpgradePerformance(Passive passive)
    {
        UpgradeValue += passive.UpgradeValue;
        if (Spawner.Building is { Destroyed: true })
            return;
        Spawn(UpgradeValue);
    }

    /// <summary>Removes min(e, kept) villagers, always the last kept.</summary>
    public override void DowngradePerformance(Passive passive)
    {
        UpgradeValue -= passive.UpgradeValue;
        if (_villagers.Count == 0)
        {
            Platform.Log.Warning("No villagers to remove during downgrade.");
            return;
        }
        var remove = Math.Min(passive.UpgradeValue, _villagers.Count);
        for (var i = 0; i < remove; i++)
        {
            var last = _villagers[^1];
            _villagers.RemoveAt(_villagers.Count - 1);
            _villagerManager.RemoveVillager(last);
        }
    }

    public override void DestroyAction()
    {
        foreach (var villager in _villagers)
            _villagerManager.RemoveVillager(villager);
        _villagers.Clear();
    }

    private void Spawn(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // None when no row or no empty tile of the side is left: nothing is kept then.
            if (_villagerManager.SpawnVillager(Spawner, villagerType) is { } villager)
                _villagers.Add(villager);
        }
    }
}
