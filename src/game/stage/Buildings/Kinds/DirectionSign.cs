/*
 * Keeps a facing and pushes villagers of the sign's own side that way as they enter its trigger.
 * OnTriggerEnter stamps the villager in villagerCooldowns and hands it to the PushVillager
 * behaviour; Update drops the stamps that have run out, and until then a re-entry is ignored. The
 * Init that takes a direction has to run before contacts count, since it sets the cool-down, makes
 * the collider a trigger and faces the arrow.
 */
using Tessik.Brenvik.Stage.Buildings.Behaviours;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;

namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>Sends the villagers of its side that enter it its way, each at most once per cool-down.</summary>
public sealed class DirectionSign : Building, ITriggerHandler
{
    /// <summary>The sign's arrow, turned to the direction.</summary>
    public Node renderer = null!;

    // Sized for a crowd passing within one cool-down, so that a sign's first pushes do not grow them.
    private const int CrowdRoom = 256;

    public readonly Dictionary<Villager, double> villagerCooldowns = new(CrowdRoom);
    public readonly List<Villager> toRemove = new(CrowdRoom);

    private float _cooldownSeconds;
    private Direction _currentDirection;

    public Direction CurrentDirection => _currentDirection;

    public void Init(BuildingTable table, Spawner spawner, Direction initialDirection, bool isLevelUp)
    {
        base.Init(table, spawner, isLevelUp);
        // The row's second value is the cool-down in seconds; without one it is 0, and a stamp
        // goes at the next Update.
        _cooldownSeconds = table.values.Count > 1 ? table.values[1] : 0f;
        if (Collider2D is not null)
            Collider2D.IsTrigger = true;
        ChangeDirection(initialDirection);
        villagerCooldowns.Clear();
    }

    public override void PerformAction(IChanger? changer)
    {
    }

    public void ChangeDirection(Direction direction)
    {
        renderer.GetComponent<ArrowTurn>()?.Stop();
        _currentDirection = direction;
        renderer.LocalRotation = direction switch
        {
            Direction.Right => 0f,
            Direction.Down => -90f,
            Direction.Left => 180f,
            _ => 90f,
        };
    }

    /// <summary>The player's turn of the sign: a quarter turn, the arrow swinging round to it.</summary>
    public void ChangeDirectionSelf()
    {
        // The shown angle is read before ChangeDirection, which stops a running swing and sets the
        // new rotation at once, so that the swing can start from it.
        var turn = renderer.GetComponent<ArrowTurn>();
        var shown = turn?.Shown ?? 0f;
        ChangeDirection((Direction)(((int)_currentDirection + 1) % 4));
        turn?.Play(shown);
    }

    protected override void Update()
    {
        base.Update();
        if (villagerCooldowns.Count == 0)
            return;
        var now = _stageGlobalClock.StepTime;
        // With a cool-down of 2, a villager stamped at 10 stays listed until the first Update at
        // 12 or later.
        foreach (var (villager, pushedAt) in villagerCooldowns)
            if (now - pushedAt >= _cooldownSeconds)
                toRemove.Add(villager);
        foreach (var villager in toRemove)
            villagerCooldowns.Remove(villager);
        toRemove.Clear();
    }

    public void OnTriggerEnter(Contact contact)
    {
        if (Table.triggerTiming != TriggerTiming.OnCollision || contact.Circle.Node.GetComponent<Villager>() is not { } villager)
            return;
        // Only entering pushes: a villager still inside when its stamp runs out is not pushed
        // again until it re-enters.
        if (villager.ownerType != OwnerType || villagerCooldowns.ContainsKey(villager))
            return;
        villagerCooldowns[villager] = _stageGlobalClock.StepTime;
        (BuildingFunction as PushVillager)?.SetVillager(villager, _currentDirection);
    }

    public void OnTriggerExit(Contact contact)
    {
    }

    protected override void OnRemoved() => villagerCooldowns.Clear();
}
