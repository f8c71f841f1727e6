/*
 * Checks game time, its two stored offsets and the tick streams of Clock against a fake time
 * provider. The start lies 30 seconds before five in the morning, when a new game day begins, so
 * small moves cross minute, hour and day at once. The constructor initialises Clock before
 * subscribing, since Initialize ends existing subscriptions, and collects the fired streams in
 * order.
 */
using Microsoft.Extensions.Time.Testing;
using R3;
using Tessik.Engine.Platform;
using Tessik.Vintra.Tests.Support;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.Tests.Time;

public sealed class ClockTests : CoreFixture
{
    // 2025-03-01 04:59:30 game time.
    private readonly FakeTimeProvider _time = new(new DateTimeOffset(2025, 2, 28, 19, 59, 30, TimeSpan.Zero));
    private readonly List<string> _fired = [];

    public ClockTests()
    {
        Platform.Time = _time;
        Clock.Initialize();
        Clock.OnSecondTick.Subscribe(_ => _fired.Add("second"));
        Clock.OnMinuteTick.Subscribe(_ => _fired.Add("minute"));
        Clock.OnHourTick.Subscribe(_ => _fired.Add("hour"));
        Clock.OnGameDatePassed.Subscribe(_ => _fired.Add("day"));
    }

    [Fact]
    public void GameTimeIsUtcPlusNineWithBothOffsetsAndOfTheUtcKind()
    {
        // Offsets are stored in seconds. 04:59:30 plus 60 gives 05:00:30, already 1 March; the
        // debug offset takes off an hour, giving 04:00:30, which still belongs to 28 February.
        Platform.Preferences.SetInt(Clock.OFFSET_KEY, 60);
        Platform.Preferences.SetInt(Clock.DEBUG_OFFSET_KEY, -3600);

        Assert.Equal(new DateTime(2025, 3, 1, 4, 0, 30), Clock.Now);
        Assert.Equal(DateTimeKind.Utc, Clock.Now.Kind);
        Assert.Equal(new DateTime(2025, 3, 1, 5, 0, 30), Clock.NoDebugNow);
        Assert.Equal(new GameDate(2025, 2, 28), Clock.GameDateNow);
        Assert.Equal(new GameDate(2025, 3, 1), Clock.GameDateNoDebugNow);
    }

    [Fact]
    public void OffsetsPersistAsWholeSecondsTruncatedTowardZero()
    {
        Clock.AddOffset(TimeSpan.FromSeconds(2.9));
        // -1.9 becomes -1, not -2 as rounding down would give.
        Clock.AddDebugOffset(TimeSpan.FromSeconds(-1.9));

        Assert.Equal(2, Platform.Preferences.GetInt(Clock.OFFSET_KEY));
        Assert.Equal(-1, Platform.Preferences.GetInt(Clock.DEBUG_OFFSET_KEY));
        Assert.Equal(TimeSpan.FromSeconds(2), Clock.Offset);
        Assert.Equal(TimeSpan.FromSeconds(-1), Clock.DebugOffset);
    }

    [Fact]
    public void LongerStreamsFireWhenTheirUnitChangesButTheFirstTickNeverAnnouncesADay()
    {
        // This goes from 04:59:30 to 05:00:30 and so into a new game day, but with no earlier tick
        // to compare there is no "day".
        _time.Advance(TimeSpan.FromMinutes(1));
        Clock.Tick();
        Assert.Equal(["second", "minute", "hour"], _fired);

        _fired.Clear();
        _time.Advance(TimeSpan.FromSeconds(10));
        Clock.Tick();
        Assert.Equal(["second"], _fired);

        _fired.Clear();
        // The time of day is again 05:00:40, yet minute and hour fire: the whole moment is
        // compared, not just its digits.
        _time.Advance(TimeSpan.FromDays(1));
        Clock.Tick();
        Assert.Equal(["second", "minute", "hour", "day"], _fired);
    }

    [Fact]
    public void DebugMovesShiftNowButNotTheServerTimeAndTickAtOnce()
    {
        // Uses up the first tick, which would not announce a day.
        Clock.Tick();
        _fired.Clear();

        Clock.DebugSetNow(new DateTime(2025, 3, 2, 6, 0, 0, DateTimeKind.Utc));

        Assert.Equal(["second", "minute", "hour", "day"], _fired);
        Assert.Equal(new DateTime(2025, 3, 2, 6, 0, 0), Clock.Now);
        Assert.Equal(new DateTime(2025, 3, 1, 4, 59, 30), Clock.NoDebugNow);

        _fired.Clear();
        // Going back to 1 March, 04:59:30 also announces a day, so any change of date counts, not
        // only a later one.
        Clock.ResetDebugOffset();
        Assert.Equal(["second", "minute", "hour", "day"], _fired);
        Assert.Equal(TimeSpan.Zero, Clock.DebugOffset);
    }

    [Fact]
    public void InitializeEndsEarlierSubscriptionsAndKeepsTheTickingFlag()
    {
        var completed = false;
        // The second callback runs when the stream completes, which is how a subscriber learns
        // that Initialize ended it.
        Clock.OnSecondTick.Subscribe(_ => { }, _ => completed = true);
        Clock.SetIsTicking(false);

        Clock.Initialize();
        Clock.Tick();

        Assert.True(completed);
        Assert.Empty(_fired);
        Assert.False(Clock.IsTicking);
        Assert.Equal(Clock.Now, Clock.LastTick);
    }
}
