using System.Collections.Concurrent;
using Tessik.Engine.Platform;

namespace Tessik.Engine.Loop;

/// <summary>
/// The main thread's synchronisation context: continuations posted from any thread run in the next
/// frame's continuation phase, on the thread that steps the host. Once its host has ended it is closed:
/// what waited and what is posted later is dropped, as the game it would continue is gone.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly CancellationTokenSource _closed = new();

    public MainThreadContext(int mainThreadId) => MainThreadId = mainThreadId;

    public int MainThreadId { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public int Pending => _queue.Count;

    public bool IsClosed => _closed.IsCancellationRequested;

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (!IsClosed)
            _queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        ObjectDisposedException.ThrowIf(IsClosed, this);
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception exception)
            {
                failure = exception;
            }
            finally
            {
                done.Set();
            }
        }, null);
        try
        {
            done.Wait(_closed.Token);
        }
        catch (OperationCanceledException)
        {
            // The game ended before it ran the call: the caller is not left waiting for ever.
            throw new ObjectDisposedException(nameof(MainThreadContext), "The game ended before it ran the call.");
        }
        if (failure is not null)
            throw new AggregateException(failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Drops what waits and refuses what comes later; a call waiting in <see cref="Send"/> fails.</summary>
    internal void Close()
    {
        _closed.Cancel();
        _queue.Clear();
    }

    /// <summary>Runs what was posted before this call; what those post in turn waits for the next frame.</summary>
    public int Pump()
    {
        var count = _queue.Count;
        var ran = 0;
        while (ran < count && _queue.TryDequeue(out var item))
        {
            ran++;
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                Platform.Platform.Log.Error($"A posted continuation failed: {exception.Message}", exception);
            }
        }
        return ran;
    }
}
