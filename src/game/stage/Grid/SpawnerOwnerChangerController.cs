using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;

namespace Tessik.Brenvik.Stage.Grid;

/// <summary>
/// A tile's capture: a bounce (or a hit) moves its owner one step toward the changer's side, damages
/// its building or makes that building act. Villagers that must leave a captured tile jump home.
/// </summary>
public sealed class SpawnerOwnerChangerController : Component
{
    // Sized for a crowded tile, so that a capture that sends villagers home does not grow it.
    private static readonly List<CircleBody> Overlaps = new(256);

    [Inject]
    private SpawnerGridManager _spawnerGridManager = null!;

    public SpawnerOwnerChanger[] ownerChangers = [];

    private OwnerType _currentOwner;
    private Spawner _spawner = null!;
    private SpawnerOwnerChanger? _currentChanger;

    public OwnerType CurrentOwner => _currentOwner;

    /// <summary>The changer the last owner change switched on; none before the first change.</summary>
    public SpawnerOwnerChanger? CurrentChanger => _currentChanger;

    public static int PlayerVillagerLayer => StageLayers.PlayerMask;

    public static int EnemyVillagerLayer => StageLayers.EnemyMask;

    public static int AllVillagerLayer => StageLayers.PlayerMask | StageLayers.EnemyMask;

    /// <summary>Raised after every owner change, with the tile, the owner before and after.</summary>
    public static event Action<Spawner, OwnerType, OwnerType>? OwnerChanged;

    public void Init(OwnerType currentOwner, Spawner spawner)
    {
        _spawner = spawner;
        foreach (var changer in ownerChangers)
            changer.Init(OnCollisionChange, spawner);
        _currentOwner = currentOwner;
    }

    public void OnCollisionChange(Villager villager)
    {
        villager.SpawnerChangeAction(_spawner);
        Change(villager);
    }

    public void Change(IChanger changer)
    {
        var building = _spawner.Building;
        if (building is null)
        {
            HandleOwnerChange(changer);
            return;
        }
        if (_currentOwner == OwnerType.Neutral)
        {
            if (IsWheatField(building) || IsNeutralAndDirectionSign(building))
                HandleOwnerChange(changer);
            else
                building.OnCollisionFunction(changer);
            return;
        }
        if (ShouldTakeDamage(changer))
            building.TakeDamage(changer.AttackPower);
    }

    public bool IsEmptySpawner() => _spawner.IsEmpty;

    public bool IsNeutralAndNotDirectionSign() =>
        _currentOwner == OwnerType.Neutral && _spawner.Building is { } b && b.GroupType != BuildingGroupType.DirectionSign;

    public static bool IsWheatField(Building building) => building.GroupType == BuildingGroupType.WheatField;

    public bool IsNeutralAndDirectionSign(Building building) =>
        _currentOwner == OwnerType.Neutral && building.GroupType == BuildingGroupType.DirectionSign;

    public bool ShouldTakeDamage(IChanger changer) =>
        _currentOwner != OwnerType.Neutral && changer.OwnerType != _currentOwner && _spawner.Building is { HasHp: true };

    public void HandleOwnerChange(IChanger changer)
    {
        var next = (changer.OwnerType, _currentOwner) switch
        {
            (OwnerType.Player, OwnerType.Enemy) => OwnerType.Neutral,
            (OwnerType.Player, OwnerType.Neutral) => OwnerType.Player,
            (OwnerType.Enemy, OwnerType.Player) => OwnerType.Neutral,
            (OwnerType.Enemy, OwnerType.Neutral) => OwnerType.Enemy,
            _ => _currentOwner,
        };
        if (next != _currentOwner)
            CheckOwnerChangers(next);
    }

    public void CheckOwnerChangers(OwnerType ownerType)
    {
        var before = _currentOwner;
        SpawnerOwnerChanger? matched = null;
        foreach (var changer in ownerChangers)
            if (changer.EnableCheck(ownerType))
                matched = changer;
        // A tile without a changer for that owner keeps its owner (the content check rules it out).
        if (matched is null)
            return;
        _currentChanger = matched;
        _currentOwner = ownerType;
        _spawner.ShowOwnerChange(before, ownerType);
        _spawnerGridManager.AddPercentage(_spawner, ownerType);
        OwnerChanged?.Invoke(_spawner, before, ownerType);
        var leaving = ownerType switch
        {
            OwnerType.Player => OwnerType.Enemy,
            OwnerType.Enemy => OwnerType.Player,
            _ => OwnerType.Neutral,
        };
        ReleaseVillager(leaving, matched);
    }

    /// <summary>Sends the villagers of <paramref name="targetType"/> (both sides for Neutral) standing on the tile home.</summary>
    public void ReleaseVillager(OwnerType targetType, SpawnerOwnerChanger changer)
    {
        var mask = targetType switch
        {
            OwnerType.Enemy => EnemyVillagerLayer,
            OwnerType.Player => PlayerVillagerLayer,
            _ => AllVillagerLayer,
        };
        var box = changer.BoxCollider;
        var centre = box.Node.Position + box.Offset;
        Host.Physics.OverlapBox(centre, box.Size, mask, Overlaps);
        for (var i = 0; i < Overlaps.Count; i++)
            Overlaps[i].Node.GetComponent<Villager>()?.MoveSystem.JumpNearTheCastle();
    }

    /// <summary>Unhooks the static listeners (a new run in the same process).</summary>
    public static void ResetListeners() => OwnerChanged = null;
}
