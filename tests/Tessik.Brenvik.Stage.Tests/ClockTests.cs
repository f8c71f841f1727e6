using R3;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;
using Tessik.TestRig;

namespace Tessik.Brenvik.Stage.Tests;

public sealed class ClockTests
{
    [Fact]
    public void ALongFrameGivesOneTickNowAndTheRestInTheFramesAfter()
    {
        using var bench = new StageBench();
        var clock = bench.Clock;
        var start = clock.CurrentTick.CurrentValue;
        var ticks = 0;
        using var counted = clock.IntervalWithTimeScale(1f).Subscribe(_ => ticks++);

        bench.Rig.Host.Time.TimeScale = 25f; // 0.1 s frames become 2.5 s of game time
        bench.Rig.Step(0.1);
        Assert.Equal(1, ticks);
        bench.Rig.Host.Time.TimeScale = 0f;
        bench.Rig.Step(0.1);
        Assert.Equal(2, ticks);
        bench.Rig.Step(0.1);
        Assert.Equal(2, ticks);
        Assert.True(clock.CurrentTick.CurrentValue > start);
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
        Assert.False(clock.RegisterTimer("once", 1, () => fired.Add(-1)));

        for (var tick = 5; tick <= 12; tick++)
            clock.CurrentTick.Value = tick;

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
}
