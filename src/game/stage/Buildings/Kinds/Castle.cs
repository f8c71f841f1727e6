using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Injection;

namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>The player's base: gold for each own villager's visit, and a Lord when it is placed (not by a level-up).</summary>
public sealed class Castle : Building
{
    [Inject]
    private VillagerManager _villagerManager = null!;

    public int GoldAmount => EffectValue;

    public override void Init(BuildingTable table, Spawner spawner, bool isLevelUp)
    {
        base.Init(table, spawner, isLevelUp);
        if (spawner.CurrentOwner == OwnerType.Player && !isLevelUp)
            _villagerManager.SpawnVillager(spawner, VillagerType.Lord);
    }

    public override void PerformAction(IChanger? changer) => PassToBehaviour(changer, GoldAmount);
}
