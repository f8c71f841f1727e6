/*
 * Tests the stage's clock and what hangs on it: fixed steps, timers, the time limit and the
 * enemy's timed building. The clock counts whole ticks in CurrentTick, and timers fire as that
 * value changes. Most tests therefore write the ticks one by one to reach a moment directly, while
 * the tests of real time step the rig's frames. The last ones follow the tick into the stage's
 * result and into EnemyAutoBuildManager.
 */
using System.Numerics;
using R3;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Loop;
using Tessik.TestRig;

namespace Tessik.Brenvik.Stage.Tests;

public sealed class ClockTests
{
    [Fact]
    public void TheStageCountsItsTimeInFixedStepsWhateverLengthItsFramesHave()
    {
        using var bench = new StageBench();
        var clock = bench.Clock;
        var from = clock.Steps;
        var ticks = new List<int>();
        // Notes the step count at which each tick arrived, counted from the start of the test.
        using var counted = clock.IntervalWithTimeScale(1f).Subscribe(_ => ticks.Add(clock.Steps - from));

        double[] frames = [0.013, 0.031, 0.007, 0.05, 0.1, 1.0 / 60];
        for (var i = 0; i < 240; i++)
            bench.Rig.Step(frames[i % frames.Length]);

        // Each tick comes in the frame that took its fiftieth step, whatever the frames' lengths.
        Assert.Equal((clock.Steps - from) / 50, ticks.Count);
        // Tick k is due at step 50 * (k + 1). A frame may run several steps before the tick is
        // seen, so the first may come at 52, for instance, but never later than one frame's
        // maximum allows.
        Assert.All(ticks.Select((at, k) => at - 50 * (k + 1)), late => Assert.InRange(late, 0, GameHost.MaximumPhysicsSteps - 1));
        // A time scale beyond what the steps can catch up on does not hurry the stage, and 0 stops it.
        var steps = clock.Steps;
        // 25 times 0.1 s is 2.5 s, or 125 steps at 50 a second; the frame runs only its maximum
        // and the clock advances by no more than that.
        bench.Rig.Host.Time.TimeScale = 25f;
        bench.Rig.Step(0.1);
        Assert.Equal(steps + GameHost.MaximumPhysicsSteps, clock.Steps);
        bench.Rig.Host.Time.TimeScale = 0f;
        bench.Rig.Step(); // may still take the one step the long frame left due
        (steps, var tick) = (clock.Steps, clock.CurrentTick.CurrentValue);
        bench.Rig.StepSeconds(3);
        Assert.Equal(steps, clock.Steps);
        Assert.Equal(tick, clock.CurrentTick.CurrentValue);
    }

    [Theory]
    [InlineData(2.5f, new[] { 2, 4, 6, 8 })]
    [InlineData(3.5f, new[] { 4, 8 })]
    [InlineData(1.5f, new[] { 2, 4, 6, 8 })]
    [InlineData(1f, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void TimersFireOnMultiplesOfTheirIntervalRoundedHalfToEven(float interval, int[] expected)
    {
        using var bench = new StageBench();
        var clock = bench.Clock;
        var fired = new List<int>();
        clock.CurrentTick.Value = 0;
        // The interval is rounded to a whole number of ticks, a half going to the even neighbour:
        // 2.5 and 1.5 both become 2, while 3.5 becomes 4. The timer then fires whenever the tick
        // is a multiple of it.
        clock.RegisterRepeatingTimer("test", interval, () => fired.Add(clock.CurrentTick.Value), false);

        for (var tick = 1; tick <= 8; tick++)
            clock.CurrentTick.Value = tick;

        Assert.Equal(expected, fired);
    }

    [Fact]
    public void AOneShotTimerFiresOnceAndAnIdTakenTwiceKeepsTheFirst()
    {
        using var bench = new StageBench();
        var clock = bench.Clock;
        clock.CurrentTick.Value = 4;
        var fired = new List<int>();
        Assert.True(clock.RegisterTimer("once", 3, () => fired.Add(clock.CurrentTick.Value)));
        // The id is taken, so this is refused; a -1 in the list would show that it had replaced
        // the first.
        Assert.False(clock.RegisterTimer("once", 1, () => fired.Add(-1)));

        for (var tick = 5; tick <= 12; tick++)
            clock.CurrentTick.Value = tick;

        // Registered at tick 4 with interval 3, it fires at 6, the next multiple of 3, and not at
        // 4 + 3 = 7. Ticks 9 and 12 bring nothing more.
        Assert.Equal([6], fired);
        Assert.False(clock.HasTimer("once"));
        Assert.True(bench.Log.Contains("StageGlobalClock: Timer with ID 'once' already exists", LogLevel.Warning));
        Assert.True(bench.Log.Contains("StageGlobalClock: Unregistered timer 'once'"));
    }

    [Fact]
    public void AnIntervalThatRoundsToZeroFiresEveryTickWithAWarning()
    {
        using var bench = new StageBench();
        var clock = bench.Clock;
        var fired = 0;
        // 0.4 rounds to 0, which no tick can be a multiple of, so the clock treats it as every
        // tick.
        clock.RegisterRepeatingTimer("zero", 0.4f, () => fired++, false);

        clock.CurrentTick.Value += 1;
        clock.CurrentTick.Value += 1;

        Assert.Equal(2, fired);
        Assert.True(bench.Log.Contains("rounds to 0", LogLevel.Warning));
    }

    [Fact]
    public void TheStageEndsAtItsLengthWithTheShareDecidingAndShowsZeroTimeLeft()
    {
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, row < 2 ? OwnerType.Enemy : OwnerType.Player));
        Assert.Equal("03:00", bench.Clock.FormattedTime.CurrentValue);

        bench.Rig.StepUntil(() => bench.StageManager.Result.CurrentValue is not null, 200, "the time limit");

        Assert.Equal(180, bench.Clock.CurrentTick.CurrentValue);
        Assert.Equal("00:00", bench.Clock.FormattedTime.CurrentValue);
        // No castle has fallen; the player wins by holding more tiles than the enemy's two rows.
        Assert.Equal(OwnerType.Player, bench.StageManager.Result.CurrentValue);
        Assert.Equal(0f, bench.Rig.Host.Time.TimeScale);
    }

    [Fact]
    public void TheFirstResultOfAStageStands()
    {
        using var bench = new StageBench();

        bench.StageManager.StageResult(OwnerType.Enemy);
        bench.StageManager.StageResult(OwnerType.Player);

        Assert.Equal(OwnerType.Enemy, bench.StageManager.Result.CurrentValue);
    }

    [Fact]
    public void TheEnemyBuildsAWaitingTileOnceAtItsTickOrShareOnlyWhileTheTileIsEmptyAndItsOwn()
    {
        // Row 0 waits for enemy houses: columns 0, 1 and 4 at tick 3, column 2 at a 40 % share, column 3 never.
        using var bench = new StageBench(height: 2, tile: (col, row) => row == 1
            ? new TileSettings(col, row, col < 3 ? OwnerType.Player : OwnerType.Neutral)
            : new TileSettings(col, row, OwnerType.Enemy)
            {
                AutoBuildingId = "EnemyHouse_1",
                AutoSpawnTime = col is 0 or 1 or 4 ? 3 : 0,
                SpawnPercent = col == 2 ? 40 : 0,
            });
        var autoBuild = bench.Get<EnemyAutoBuildManager>();
        var built = new List<(int Col, int Tick)>();
        autoBuild.Built += (tile, tick, building) => built.Add((tile.col, tick));
        // Keeps column 1 occupied while its tick passes.
        var rock = bench.Build("Rock_1", 1, 0);
        var clock = bench.Clock;

        for (var tick = 1; tick <= 3; tick++)
            clock.CurrentTick.Value = tick;
        bench.Buildings.RemoveBuilding(rock);
        // The tile is free again, but tick 3 is over: a missed build time is not made up later.
        clock.CurrentTick.Value = 4;
        Assert.Equal([(0, 3), (4, 3)], built);

        // A fourth player tile of ten is 40 %.
        bench.Tile(3, 1).ownerChangerController.Change(bench.Villager("Villager_Player_Normal", new Vector2(40, 40)));
        // The share reaches 40 % before tick 5, so column 2 is built there; the ticks after it
        // show that it is not built twice.
        for (var tick = 5; tick <= 8; tick++)
            clock.CurrentTick.Value = tick;

        Assert.Equal([(0, 3), (4, 3), (2, 5)], built);
        // Column 1 still waits because it missed its tick, and column 3 because it has neither a
        // time nor a share.
        Assert.Equal([(1, 0), (3, 0)], autoBuild.Waiting.Select(t => (t.col, t.row)));
        Assert.IsType<Tessik.Brenvik.Stage.Buildings.Kinds.EnemyHouse>(bench.Tile(2, 0).Building);
    }
}
