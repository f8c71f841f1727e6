/*
 * Replaces R3's process-wide defaults on construction and puts the earlier ones back on disposal.
 * In between, each RunFrame call advances frame work items first, then timers on scaled time, then
 * timers on unscaled time. The providers queue new registrations and merge them at the start of
 * their next run. A failure that escapes a work item or timer callback is logged there, so the
 * rest of the frame still runs.
 */
using System.Runtime.ExceptionServices;
using R3;
using Tessik.Engine.Loop;

namespace Tessik.Engine.Streams;

/// <summary>
/// Feeds R3 from the frame loop: its frame provider and time providers run in the update phase,
/// and unscaled loop time is its default time. A subscriber's failure is rethrown to the publisher
/// (the code relies on that), instead of being swallowed.
/// </summary>
internal sealed class EngineStreams : IDisposable
{
    private readonly FrameProvider _previousFrames;
    private readonly TimeProvider _previousTime;
    private readonly Action<Exception> _previousHandler;

    public EngineStreams(GameHost host)
    {
        // Read before the assignments below; otherwise Dispose would restore this object's own
        // providers.
        _previousFrames = ObservableSystem.DefaultFrameProvider;
        _previousTime = ObservableSystem.DefaultTimeProvider;
        _previousHandler = ObservableSystem.GetUnhandledExceptionHandler();
        var time = host.Time;
        Frames = new LoopFrameProvider(time);
        Scaled = new LoopTimeProvider(() => time.Time);
        Unscaled = new LoopTimeProvider(() => time.UnscaledTime);
        ObservableSystem.DefaultFrameProvider = Frames;
        ObservableSystem.DefaultTimeProvider = Unscaled;
        // Throw keeps the failure's first stack trace, which a plain throw would reset.
        ObservableSystem.RegisterUnhandledExceptionHandler(static exception => ExceptionDispatchInfo.Throw(exception));
    }

    public LoopFrameProvider Frames { get; }

    public LoopTimeProvider Scaled { get; }

    public LoopTimeProvider Unscaled { get; }

    public void RunFrame()
    {
        Frames.Run();
        Scaled.Run();
        Unscaled.Run();
    }

    public void Dispose()
    {
        Frames.Clear();
        Scaled.Clear();
        Unscaled.Clear();
        ObservableSystem.DefaultFrameProvider = _previousFrames;
        ObservableSystem.DefaultTimeProvider = _previousTime;
        ObservableSystem.RegisterUnhandledExceptionHandler(_previousHandler);
    }
}

/// <summary>R3's frame provider, driven once per frame by the host.</summary>
internal sealed class LoopFrameProvider(GameTime time) : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _items = [];
    /// <summary>
    /// Kept apart because MoveNext may register more work, which must not grow _items during the
    /// pass.
    /// </summary>
    private readonly List<IFrameRunnerWorkItem> _added = [];

    public override long GetFrameCount() => time.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback) => _added.Add(callback);

    public void Run()
    {
        if (_added.Count > 0)
        {
            _items.AddRange(_added);
            _added.Clear();
        }
        // Survivors slide down over finished items in order: with A, B, C and B finished, C moves
        // to index 1, write ends at 2 and one tail entry is cut.
        var write = 0;
        var frame = time.FrameCount;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            bool keep;
            try
            {
                keep = item.MoveNext(frame);
            }
            catch (Exception exception)
            {
                Platform.Platform.Log.Error($"A frame stream failed: {exception.Message}", exception);
                // Counts as finished, so a failing item is not called again next frame.
                keep = false;
            }
            if (keep)
                _items[write++] = item;
        }
        _items.RemoveRange(write, _items.Count - write);
    }

    public void Clear()
    {
        _items.Clear();
        _added.Clear();
    }
}
