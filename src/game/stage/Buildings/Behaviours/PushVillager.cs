using Tessik.Brenvik.Stage.Passives;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;

namespace Tessik.Brenvik.Stage.Buildings.Behaviours;

/// <summary>Sends a villager off in a direction, faster for a while.</summary>
public sealed class PushVillager : BuildingFunction
{
    private Direction _direction = Direction.Right;

    /// <summary>Seconds of the push (value 0 of the row, not truncated).</summary>
    public float Duration => Table.values.Count > 0 ? Table.values[0] : 0f;

    public void SetVillager(Villager villager, Direction direction)
    {
        _direction = direction;
        PerformAction(new ActionContext(villager));
    }

    public override void PerformAction(ActionContext context) =>
        context.Changer?.VillagerMoveSystem?.BoostSpeedToDirection(Table.effectValue, Duration, _direction);

    public override void UpgradePerformance(Passive passive)
    {
    }

    public override void DowngradePerformance(Passive passive)
    {
    }

    public override void DestroyAction()
    {
    }
}
