using System.Collections;
using R3;
using Tessik.Engine.Platform;

namespace Tessik.Vintra.Events;

/// <summary>
/// Framework events by type. A broadcast reaches, synchronously and in subscription order, the
/// subscribers of the type the caller names, not of the event's run-time class. A subscriber's
/// failure leaves the broadcast and reaches the broadcaster.
/// </summary>
public static class EventBus
{
    private static readonly Dictionary<Type, object> _subjectGroups = [];

    /// <summary>The stream of <typeparamref name="T"/>, made on first request; once made it stays.</summary>
    public static Subject<T> GetSubject<T>() where T : Event
    {
        if (_subjectGroups.TryGetValue(typeof(T), out var subject))
            return (Subject<T>)subject;
        var made = new Subject<T>();
        _subjectGroups[typeof(T)] = made;
        return made;
    }

    /// <summary>
    /// Delivers the event, then runs its <see cref="Event.OnBroadcastComplete"/>. With no stream ever
    /// made for the type it only warns; every broadcast of the framework's own events does, as none
    /// of its parts subscribes.
    /// </summary>
    public static void Broadcast<T>(T e) where T : Event
    {
        ArgumentNullException.ThrowIfNull(e);
        if (_subjectGroups.TryGetValue(typeof(T), out var subject))
            ((Subject<T>)subject).OnNext(e);
        else
            Platform.Log.Warning($"No subscriber for event {e.GetType().FullName}");
        e.OnBroadcastComplete();
    }

    /// <summary>The first <typeparamref name="T"/> broadcast after the call; no time-out, so it may never complete.</summary>
    public static Task<T> Await<T>() where T : Event => First(GetSubject<T>());

    /// <summary>A routine that waits for the first <typeparamref name="T"/> broadcast after it starts.</summary>
    public static IEnumerator WaitForEvent<T>() where T : Event => new EventWait<T>(static () => GetSubject<T>());

    /// <summary>A routine that waits for the first <typeparamref name="T"/> that <paramref name="predicate"/> accepts.</summary>
    public static IEnumerator WaitForEventWhere<T>(Func<T, bool> predicate) where T : Event =>
        new EventWait<T>(() => GetSubject<T>().Where(predicate));

    /// <summary>Drops every stream (tests start the game again in one process).</summary>
    public static void Reset()
    {
        foreach (var subject in _subjectGroups.Values)
            ((IDisposable)subject).Dispose();
        _subjectGroups.Clear();
    }

    private static Task<T> First<T>(Observable<T> stream)
    {
        // The awaiting code continues after the broadcast, not inside it.
        var completion = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        stream.Take(1).Subscribe(e => completion.TrySetResult(e));
        return completion.Task;
    }

    // One step: the first advance subscribes and waits on the event's task; the next one ends.
    private sealed class EventWait<T>(Func<Observable<T>> stream) : IEnumerator where T : Event
    {
        private int _step;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            switch (_step++)
            {
                case 0:
                    Current = First(stream());
                    return true;
                default:
                    Current = null;
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException("An event wait cannot be restarted.");
    }
}
