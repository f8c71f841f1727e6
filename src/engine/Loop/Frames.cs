namespace Tessik.Engine.Loop;

/// <summary>
/// Task-shaped waits on the frame loop, for code on the main thread:
/// <c>await Frames.Next();</c>, <c>await Frames.Delay(0.5f);</c>, <c>await Frames.Until(() => ready);</c>.
/// They complete in the update phase of a later frame.
/// </summary>
public static class Frames
{
    public static Task Next(CancellationToken cancellation = default) =>
        GameHost.Current.Waits.Add(static _ => true, cancellation);

    /// <summary>Completes after so many seconds of scaled time, or of real time when <paramref name="realtime"/>.</summary>
    public static Task Delay(float seconds, bool realtime = false, CancellationToken cancellation = default)
    {
        var host = GameHost.Current;
        var end = (realtime ? host.Time.UnscaledTime : host.Time.Time) + seconds;
        return host.Waits.Add(time => (realtime ? time.UnscaledTime : time.Time) >= end, cancellation);
    }

    /// <summary>Polls the condition once per frame, at the update step.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        condition() ? Task.CompletedTask : GameHost.Current.Waits.Add(_ => condition(), cancellation);
}

/// <summary>The pending frame waits of a host.</summary>
public sealed class FrameWaits
{
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _added = [];

    public int Count => _entries.Count + _added.Count;

    internal Task Add(Func<GameTime, bool> done, CancellationToken cancellation)
    {
        var source = new TaskCompletionSource(TaskCreationOptions.None);
        if (cancellation.CanBeCanceled)
            cancellation.Register(() => source.TrySetCanceled(cancellation));
        _added.Add(new Entry(done, source));
        return source.Task;
    }

    internal void Step(GameTime time)
    {
        if (_added.Count > 0)
        {
            _entries.AddRange(_added);
            _added.Clear();
        }
        var write = 0;
        for (var read = 0; read < _entries.Count; read++)
        {
            var entry = _entries[read];
            if (entry.Source.Task.IsCompleted)
                continue;
            bool finished;
            try
            {
                finished = entry.Done(time);
            }
            catch (Exception exception)
            {
                entry.Source.TrySetException(exception);
                continue;
            }
            if (finished)
                entry.Source.TrySetResult();
            else
                _entries[write++] = entry;
        }
        _entries.RemoveRange(write, _entries.Count - write);
    }

    internal void Clear()
    {
        foreach (var entry in _entries)
            entry.Source.TrySetCanceled();
        foreach (var entry in _added)
            entry.Source.TrySetCanceled();
        _entries.Clear();
        _added.Clear();
    }

    private readonly record struct Entry(Func<GameTime, bool> Done, TaskCompletionSource Source);
}
