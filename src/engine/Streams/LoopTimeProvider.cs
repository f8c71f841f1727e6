namespace Tessik.Engine.Streams;

/// <summary>
/// A <see cref="TimeProvider"/> on one of the loop's clocks (scaled or unscaled game time), so that
/// time operators such as <c>Delay</c>, <c>Debounce</c> and <c>Interval</c> run on game time.
/// Timers fire in the frame's update phase once their due time has passed. The wall-clock date is
/// still the platform's.
/// </summary>
internal sealed class LoopTimeProvider(Func<double> seconds) : TimeProvider
{
    // A timer with a tiny period catches up at most this often in one frame, then skips ahead.
    private const int MaximumFiresPerFrame = 1000;

    private readonly List<LoopTimer> _timers = [];
    private readonly List<LoopTimer> _added = [];

    public double Now => seconds();

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(seconds() * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => Platform.Platform.Time.GetUtcNow();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new LoopTimer(this, callback, state);
        timer.Change(dueTime, period);
        _added.Add(timer);
        return timer;
    }

    /// <summary>Fires what is due; timers made by a callback wait for the next frame.</summary>
    public void Run()
    {
        if (_added.Count > 0)
        {
            _timers.AddRange(_added);
            _added.Clear();
        }
        var now = seconds();
        var write = 0;
        for (var read = 0; read < _timers.Count; read++)
        {
            var timer = _timers[read];
            var fired = 0;
            while (!timer.IsDisposed && timer.Due <= now)
            {
                if (++fired > MaximumFiresPerFrame)
                {
                    timer.Due = now + timer.Period;
                    break;
                }
                timer.Due = timer.Period > 0 ? timer.Due + timer.Period : double.PositiveInfinity;
                timer.Fire();
            }
            if (!timer.IsDisposed)
                _timers[write++] = timer;
        }
        _timers.RemoveRange(write, _timers.Count - write);
    }

    public void Clear()
    {
        _timers.Clear();
        _added.Clear();
    }
}
