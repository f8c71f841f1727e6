using System.Collections;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Loop;

/// <summary>
/// A routine: an iterator stepped once per frame after the updates. It may yield null (next frame),
/// a <see cref="Wait"/>, another iterator (run to its end first) or a task (until it is done).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _wait;
    private Task? _task;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Advances the routine; false once it has ended.</summary>
    internal bool Step(GameTime time)
    {
        if (!IsRunning)
            return false;
        if (Owner is not null && (Owner.IsDestroyed || !Owner.Node.ActiveInHierarchy))
        {
            IsRunning = false;
            return false;
        }
        if (_wait is not null)
        {
            if (!_wait.Tick(time))
                return true;
            _wait = null;
        }
        if (_task is not null)
        {
            if (!_task.IsCompleted)
                return true;
            _task = null;
        }
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case Wait wait:
                    // Ticked at once, so that its time counts from this frame; a wait that is already
                    // over still resumes the routine no earlier than the next frame.
                    _wait = wait.Begin();
                    if (_wait.Tick(time))
                        _wait = null;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Task task:
                    _task = task;
                    return true;
                default:
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}

/// <summary>Something a routine waits for.</summary>
public abstract class Wait
{
    internal virtual Wait Begin() => this;

    /// <summary>Called once per frame; true when the wait is over.</summary>
    internal abstract bool Tick(GameTime time);

    /// <summary>Waits so many seconds of scaled time (or unscaled, when <paramref name="realtime"/>).</summary>
    public static Wait Seconds(float seconds, bool realtime = false) => new SecondsWait(seconds, realtime);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    private sealed class SecondsWait(float seconds, bool realtime) : Wait
    {
        private double _end = double.NaN;

        internal override Wait Begin()
        {
            _end = double.NaN;
            return this;
        }

        internal override bool Tick(GameTime time)
        {
            var now = realtime ? time.UnscaledTime : time.Time;
            if (double.IsNaN(_end))
                _end = now + seconds;
            return now >= _end;
        }
    }

    private sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override bool Tick(GameTime time) => condition();
    }
}

/// <summary>The host's running routines, stepped in start order.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _added = [];
    private readonly GameTime _time;

    internal RoutineRunner(GameTime time) => _time = time;

    public int Count => _routines.Count + _added.Count;

    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // A routine runs to its first yield at once, as callers expect of a start.
        if (Advance(routine))
            _added.Add(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
            if (routine.Owner == owner)
                routine.Stop();
        foreach (var routine in _added)
            if (routine.Owner == owner)
                routine.Stop();
    }

    internal void StepAll()
    {
        if (_added.Count > 0)
        {
            _routines.AddRange(_added);
            _added.Clear();
        }
        var write = 0;
        for (var read = 0; read < _routines.Count; read++)
        {
            var routine = _routines[read];
            if (Advance(routine))
                _routines[write++] = routine;
        }
        _routines.RemoveRange(write, _routines.Count - write);
    }

    internal void Clear()
    {
        _routines.Clear();
        _added.Clear();
    }

    private bool Advance(Routine routine)
    {
        try
        {
            return routine.Step(_time);
        }
        catch (Exception exception)
        {
            routine.Stop();
            Platform.Platform.Log.Error(
                $"A routine of {routine.Owner?.GetType().Name ?? "the host"} failed: {exception.Message}", exception);
            return false;
        }
    }
}
