/*
 * Turns a building's action into arrows at nearby tiles. PerformAction draws distinct random
 * targets and FireArrow sends one pooled arrow to each. The behaviour itself is the IChanger
 * handed to the target's owner controller, so its side and attack power come from its tile and
 * table row whenever they are read.
 */
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Passives;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.Buildings.Behaviours;

/// <summary>Shoots arrows at tiles of other sides nearby, each at a different tile; the hits capture for its side.</summary>
public sealed class AttackEnemy : BuildingFunction, IChanger
{
    [Inject]
    private SpawnerGridManager _spawnerGridManager = null!;

    [Inject]
    private FactoryManager _factoryManager = null!;

    [Inject]
    private StageRandom _random = null!;

    public Node Transform => Node;

    public VillagerType VillagerType => VillagerType.Building;

    public OwnerType OwnerType => Spawner.CurrentOwner;

    public int AttackPower => Table.attackPower;

    public VillagerMoveSystem? VillagerMoveSystem => null;

    public void SpawnerChangeAction(Spawner spawner)
    {
    }

    public override void PerformAction(ActionContext context)
    {
        var candidates = ArcherCharacter.TargetsAround(_spawnerGridManager, Spawner, Table.targetRange, Spawner.CurrentOwner);
        if (candidates.Count == 0)
            return;
        // Never more shots than targets: value 2 plus upgrade 1 with 2 candidates fires 2.
        var shots = Math.Min(context.Value + UpgradeValue, candidates.Count);
        for (var i = 0; i < shots; i++)
        {
            var pick = _random.Next(0, candidates.Count);
            FireArrow(candidates[pick]);
            // Taking the pick out keeps the next draw from choosing the same tile.
            candidates.RemoveAt(pick);
        }
    }

    public void FireArrow(Spawner target)
    {
        // The row is checked first, so a missing one takes no arrow from the factory.
        var row = StageTables.AttackObjects.GetAttackObjectTable(Table.attackObjectId);
        if (row is null || _factoryManager.AttackObjectFactory.GetAttackObject(Table.attackObjectId) is not { } arrow)
            return;
        var controller = target.ownerChangerController;
        arrow.Init(Node.Position, () => controller.Change(this), row, target.Node.Position);
    }

    public override void UpgradePerformance(Passive passive) => UpgradeValue += passive.UpgradeValue;

    /// <summary>
    /// Stops at zero, so a bonus of 2 less 3 leaves 0 and never cuts into the action's own value.
    /// </summary>
    public override void DowngradePerformance(Passive passive) => UpgradeValue = Math.Max(0, UpgradeValue - passive.UpgradeValue);

    public override void DestroyAction()
    {
    }
}
