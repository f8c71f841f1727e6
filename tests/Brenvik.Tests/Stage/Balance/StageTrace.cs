using System.Numerics;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Gold;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Villagers;

namespace Brenvik.Tests.Stage.Balance;

/// <summary>
/// A hash of the stage's rule state at each tick: the tick, the stage's steps, gold and share, the place in
/// the stage's random sequence, every tile's owner and building (its id, hit points and state) and every
/// villager's position and velocity to the bit. Two runs that differ anywhere differ from that tick on.
/// </summary>
public sealed class StageTrace
{
    private const ulong Offset = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    private readonly List<ulong> _ticks = [];
    private int _lastTick = -1;

    /// <summary>One hash per tick, in order.</summary>
    public IReadOnlyList<ulong> Ticks => _ticks;

    /// <summary>All the ticks' hashes folded into one.</summary>
    public ulong Hash
    {
        get
        {
            var hash = Offset;
            foreach (var tick in _ticks)
                hash = Mix(hash, tick);
            return hash;
        }
    }

    /// <summary>Records the state once per tick: call it every frame.</summary>
    public void Observe()
    {
        var clock = StageContainer.Get<StageGlobalClock>();
        var tick = clock.CurrentTick.CurrentValue;
        if (tick == _lastTick)
            return;
        _lastTick = tick;
        _ticks.Add(StateHash(clock));
    }

    private static ulong StateHash(StageGlobalClock clock)
    {
        var hash = Offset;
        hash = Mix(hash, (ulong)clock.CurrentTick.CurrentValue);
        hash = Mix(hash, (ulong)clock.Steps);
        var gold = StageContainer.Get<GoldManager>();
        hash = Mix(hash, (ulong)gold.GoldAmount.CurrentValue);
        hash = Mix(hash, (ulong)gold.TotalSpent);
        hash = Mix(hash, (ulong)StageContainer.Get<StageRandom>().Draws);
        var grid = StageContainer.Get<SpawnerGridManager>();
        hash = Mix(hash, (ulong)grid.PlayerPercent.CurrentValue);
        foreach (var tile in grid.GetAllSpawners())
        {
            hash = Mix(hash, (ulong)tile.CurrentOwner);
            if (tile.Building is { } building)
                hash = Building(hash, building);
        }
        var villagers = StageContainer.Get<VillagerManager>();
        foreach (var villager in villagers.PlayerVillagers)
            hash = Villager(hash, villager);
        foreach (var villager in villagers.EnemyVillagers)
            hash = Villager(hash, villager);
        return hash;
    }

    private static ulong Building(ulong hash, Building building)
    {
        hash = Text(hash, building.Table.id);
        hash = Mix(hash, (ulong)building.Hp.CurrentHp);
        return Mix(hash, building.Destroyed ? 1UL : 0UL);
    }

    private static ulong Villager(ulong hash, Villager villager)
    {
        hash = Text(hash, villager.Table.id);
        hash = Vector(hash, villager.Node.Position);
        return Vector(hash, villager.MoveSystem.Body.Velocity);
    }

    private static ulong Vector(ulong hash, Vector2 v) =>
        Mix(Mix(hash, BitConverter.SingleToUInt32Bits(v.X)), BitConverter.SingleToUInt32Bits(v.Y));

    private static ulong Text(ulong hash, string text)
    {
        foreach (var c in text)
            hash = Mix(hash, c);
        return hash;
    }

    private static ulong Mix(ulong hash, ulong value)
    {
        for (var i = 0; i < 8; i++)
        {
            hash = (hash ^ (value & 0xFF)) * Prime;
            value >>= 8;
        }
        return hash;
    }
}
