/*
 * Checks that R3 streams and timers run on the host's frames instead of the wall clock. Tests
 * subscribe or create a timer, then Play steps the host, and due callbacks run inside those steps,
 * so results are exact and need no waiting. The default time provider and exception handler of R3
 * are static, shared state, which is why they are captured before the host is made and compared
 * after it ends.
 */
using R3;
using Tessik.Engine.Loop;
using Tessik.Engine.Streams;
using Tessik.Engine.Tests.Tweens;

namespace Tessik.Engine.Tests.Streams;

public sealed class TimeStreamTests : IDisposable
{
    private readonly RecordingLog _log = new();
    /// <summary>
    /// Field initialisers run in the order written, so this and the handler must stay above the
    /// host. Below it, they would capture what the host had installed.
    /// </summary>
    private readonly TimeProvider _timeBefore = ObservableSystem.DefaultTimeProvider;
    private readonly Action<Exception> _handlerBefore = ObservableSystem.GetUnhandledExceptionHandler();
    private readonly GameHost _host = new();

    public void Dispose()
    {
        // One test has already disposed the host by now, so a second Dispose must do no harm.
        _host.Dispose();
        _log.Dispose();
        Platform.Platform.Time = TimeProvider.System;
    }

    [Fact]
    public void ADebounceResetsOnEachValueAndFiresAfterTheQuietTimeOfGameFrames()
    {
        using var subject = new Subject<int>();
        var seen = new List<int>();
        using var subscription = subject.Debounce(TimeSpan.FromSeconds(0.5), GameTimeProviders.Scaled).Subscribe(seen.Add);

        subject.OnNext(1);
        // The first value would be due at 0.5 s, within the next Play. The second value restarts
        // the wait at 0.25 s, and 0.4375 s is seven frames, one short of 0.5 s.
        Play(0.25);
        subject.OnNext(2);
        Play(0.4375);
        Assert.Empty(seen);

        Play(0.0625);
        Assert.Equal([2], seen);
    }

    [Fact]
    public void AnIntervalTicksPerGameSecondAndTheDefaultRunsOnUnscaledTime()
    {
        var game = 0;
        var real = 0;
        using var gameTicks = Observable.Interval(TimeSpan.FromSeconds(1), GameTimeProviders.Scaled, TestContext.Current.CancellationToken).Subscribe(_ => game++);
        using var realTicks = Observable.Interval(TimeSpan.FromSeconds(1), TestContext.Current.CancellationToken).Subscribe(_ => real++);
        _host.Time.TimeScale = 2f;

        Play(2);

        // Two real seconds at a scale of 2 are four game seconds.
        Assert.Equal(4, game);
        Assert.Equal(2, real);
        Assert.Same(GameTimeProviders.Unscaled, ObservableSystem.DefaultTimeProvider);
    }

    [Fact]
    public void TimersFireWhenDueMoveOnChangeAndStopOnDispose()
    {
        var fires = new List<double>();
        var timer = GameTimeProviders.Scaled.CreateTimer(_ => fires.Add(_host.Time.Time), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(0.5));
        Assert.Empty(fires);

        // Replaces the first due time of 1 s before any frame has run. Fires come at 0.25 and
        // 0.75; the next, at 1.25, falls after the dispose.
        timer.Change(TimeSpan.FromSeconds(0.25), TimeSpan.FromSeconds(0.5));
        Play(1);
        timer.Dispose();
        Play(1);

        Assert.Equal([0.25, 0.75], fires);
        Assert.False(timer.Change(TimeSpan.Zero, TimeSpan.Zero));
    }

    [Fact]
    public void TheDateIsThePlatformsAndTheDefaultsAreRestoredWhenTheHostEnds()
    {
        var fixedDate = new DateTimeOffset(2030, 1, 2, 3, 4, 5, TimeSpan.Zero);
        Platform.Platform.Time = new FixedDate(fixedDate);
        Play(1);

        Assert.Equal(fixedDate, GameTimeProviders.Scaled.GetUtcNow());
        // Elapsed time counts frames from zero and does not depend on the date, which stands still
        // here.
        Assert.Equal(TimeSpan.FromSeconds(1), GameTimeProviders.Unscaled.GetElapsedTime(0));

        _host.Dispose();
        Assert.Same(_timeBefore, ObservableSystem.DefaultTimeProvider);
        Assert.Same(_handlerBefore, ObservableSystem.GetUnhandledExceptionHandler());
    }

    [Fact]
    public void ASubscribersFailureReachesThePublisherAndTheSubscriptionLivesOn()
    {
        using var subject = new Subject<int>();
        var seen = new List<int>();
        using var subscription = subject.Subscribe(value =>
        {
            if (value == 1)
                throw new InvalidOperationException("bad value");
            seen.Add(value);
        });

        // R3 passes a subscriber's exception to the unhandled exception handler and keeps the
        // subscription. The handler in force throws it on, so it comes out of OnNext.
        Assert.Equal("bad value", Assert.Throws<InvalidOperationException>(() => subject.OnNext(1)).Message);
        subject.OnNext(2);

        Assert.Equal([2], seen);
    }

    // Frames of 1/16 s: exact in binary, and below the longest scaled frame.
    private void Play(double seconds)
    {
        // Rounding comes before the cast, which alone would drop a frame if the product fell just
        // below a whole number.
        for (var i = 0; i < (int)Math.Round(seconds * 16); i++)
            _host.Step(1.0 / 16);
    }

    private sealed class FixedDate(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
