namespace Tessik.Engine.Streams;

/// <summary>A timer of a <see cref="LoopTimeProvider"/>: due and period in seconds of its clock.</summary>
internal sealed class LoopTimer(LoopTimeProvider provider, TimerCallback callback, object? state) : ITimer
{
    /// <summary>When it next fires; infinite while stopped.</summary>
    public double Due { get; set; } = double.PositiveInfinity;

    /// <summary>Seconds between fires; 0 fires once.</summary>
    public double Period { get; private set; }

    public bool IsDisposed { get; private set; }

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (IsDisposed)
            return false;
        Due = dueTime == Timeout.InfiniteTimeSpan ? double.PositiveInfinity : provider.Now + Math.Max(0, dueTime.TotalSeconds);
        Period = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.TotalSeconds;
        return true;
    }

    public void Fire()
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Platform.Platform.Log.Error($"A timed stream failed: {exception.Message}", exception);
        }
    }

    public void Dispose() => IsDisposed = true;

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
