/*
 * Makes an archer villager shoot at nearby tiles of other owners whenever its spawner change step
 * runs. SpawnerChangeAction gathers the targets with TargetsAround, picks some at random without
 * repeats, and fires a pooled arrow at each, whose callback changes the tile's owner. The number
 * of shots is a base from the villager's row plus a bonus from the statue areas it stands in.
 * Those areas are per-life state, cleared both on Init and on release, so a reused archer starts
 * without a bonus.
 */
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Stage.Villagers;

/// <summary>An archer: on each capture step it shoots at tiles of other sides around the tile it bounced off.</summary>
public sealed class ArcherCharacter : Villager
{
    /// <summary>
    /// Shared by all archers and refilled by each search, so a caller must finish with the list
    /// before the next search and must not keep it.
    /// </summary>
    private static readonly List<Spawner> Candidates = [];

    [Inject]
    private SpawnerGridManager _spawnerGridManager = null!;

    [Inject]
    private FactoryManager _factoryManager = null!;

    [Inject]
    private StageRandom _random = null!;

    private readonly List<(object Area, int Bonus)> _statueAreas = [];
    private int _upgradeAttackCount;

    public override VillagerType VillagerType => VillagerType.Archer;

    /// <summary>
    /// The row's values hold the range first and the base shot count second; a missing entry counts
    /// as 0, and fractions are cut off.
    /// </summary>
    public int AttackRange => Table.values.Count > 0 ? (int)Table.values[0] : 0;

    public int AttackCount => _upgradeAttackCount + (Table.values.Count > 1 ? (int)Table.values[1] : 0);

    public int UpgradeAttackCount => _upgradeAttackCount;

    /// <summary>
    /// Sets the bonus rather than adding to it, so the caller passes the full new value.
    /// </summary>
    public void AddAttackCount(int value) => _upgradeAttackCount = value;

    public void DecreaseAttackCount(int value) => _upgradeAttackCount = Math.Max(0, _upgradeAttackCount - value);

    /// <summary>Counts a statue area the archer is in; the bonus is the largest of the areas', never their sum.</summary>
    public void EnterStatueArea(object area, int bonus)
    {
        // Areas are compared by reference, and one already listed is ignored, so a repeated entry
        // needs only one leave to undo it.
        foreach (var (known, _) in _statueAreas)
            if (known == area)
                return;
        _statueAreas.Add((area, bonus));
        AddAttackCount(LargestBonus());
    }

    public void LeaveStatueArea(object area)
    {
        for (var i = 0; i < _statueAreas.Count; i++)
        {
            if (_statueAreas[i].Area != area)
                continue;
            _statueAreas.RemoveAt(i);
            // The bonus is worked out again from the areas left: with bonuses 1 and 3 it is 3, and
            // leaving the second area drops it to 1.
            AddAttackCount(LargestBonus());
            return;
        }
    }

    public override void Init(System.Numerics.Vector2 spawnPoint, VillagerTable table)
    {
        _statueAreas.Clear();
        _upgradeAttackCount = 0;
        base.Init(spawnPoint, table);
    }

    public override void SpawnerChangeAction(Spawner spawner)
    {
        var candidates = TargetsAround(_spawnerGridManager, spawner, AttackRange, ownerType);
        // With 3 attacks and 2 targets this gives 2 shots. Each pick is removed after firing, so
        // one step never aims at the same tile twice.
        var shots = Math.Min(AttackCount, candidates.Count);
        for (var i = 0; i < shots; i++)
        {
            var pick = _random.Next(0, candidates.Count);
            Fire(candidates[pick]);
            candidates.RemoveAt(pick);
        }
    }

    /// <summary>
    /// The tiles within range whose owner is not <paramref name="shooter"/>'s and that are empty or hold
    /// no rock, in a list shared by every shooter (filled anew by each call).
    /// </summary>
    public static List<Spawner> TargetsAround(SpawnerGridManager grid, Spawner centre, int range, OwnerType shooter)
    {
        grid.GetNeighbors(centre.col, centre.row, range, Candidates);
        // Runs backwards so that removing an entry does not shift those still to be checked.
        for (var i = Candidates.Count - 1; i >= 0; i--)
        {
            var tile = Candidates[i];
            if (tile.CurrentOwner == shooter || tile.Building is { GroupType: BuildingGroupType.Rock })
                Candidates.RemoveAt(i);
        }
        return Candidates;
    }

    protected override void OnReleased()
    {
        _statueAreas.Clear();
        _upgradeAttackCount = 0;
    }

    private void Fire(Spawner target)
    {
        var row = StageTables.AttackObjects.GetAttackObjectTable(Table.attackObjectId);
        if (row is null || _factoryManager.AttackObjectFactory.GetAttackObject(Table.attackObjectId) is not { } arrow)
            return;
        // Firing changes no owner by itself; the arrow receives the change as a callback, bound to
        // this tile's controller and this archer.
        var controller = target.ownerChangerController;
        IChanger shooter = this;
        arrow.Init(Node.Position, () => controller.Change(shooter), row, target.Node.Position);
    }

    private int LargestBonus()
    {
        var largest = 0;
        foreach (var (_, bonus) in _statueAreas)
            largest = Math.Max(largest, bonus);
        return largest;
    }
}
