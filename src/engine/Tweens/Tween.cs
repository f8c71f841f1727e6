using System.Numerics;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Tweens;

/// <summary>
/// A change over time, run by the host's <see cref="TweenRunner"/> from the frame it is made in.
/// Options are set with the fluent methods of <see cref="TweenOptions"/>. A tween ends by completing
/// or by being killed; either way <c>OnKill</c> runs last. A tween placed in a <see cref="Sequence"/>
/// is driven by it, and its own controls do nothing.
/// </summary>
public abstract class Tween
{
    private readonly TweenRunner _runner;
    private List<Node>? _owners;
    // The count of destroyed nodes when the owners were last found whole; -1 until then.
    private long _ownersWholeAt = -1;
    private TaskCompletionSource? _done;
    private double _delayLeft;
    private double _loopTime;
    private int _completedLoops;
    private double _elapsed;
    private bool _paused;
    private bool _killed;
    private bool _completed;

    // Where a sequence last put this tween on its own timeline; -1 is before it starts.
    private double _position = -1;
    private bool _bodyTouched;

    internal Tween()
    {
        _runner = GameHost.Current.Tweens;
        if (_runner.Holding == 0)
            _runner.Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    public float Delay { get; private set; }

    /// <summary>How many times the tween plays; -1 is forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Runs on real time, untouched by the time scale (for UI and pauses).</summary>
    public bool Unscaled { get; set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !_killed && !_completed;

    public bool IsPlaying => IsActive && !_paused;

    /// <summary>Killed for good: it can no longer be restarted.</summary>
    public bool IsKilled => _killed;

    /// <summary>Seconds played since the start or the last restart, the delay not counted.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>Delay plus every loop; infinite for a tween that loops forever.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal Sequence? Parent { get; set; }

    internal bool InRunner { get; set; }

    /// <summary>When the runner took the tween in, which orders its walk.</summary>
    internal long Joined { get; set; }

    /// <summary>Paused and set aside by the runner, whose walk passes it by until it plays again.</summary>
    internal bool Parked { get; set; }

    internal bool HasStarted { get; private set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    // What a held tween's parts draw at random, run at its first restart, where a tween made then would draw it.
    internal Action? FirstRestart { get; set; }

    internal List<Node>? Owners => _owners;

    public static Tween Value(float from, float to, float duration, Action<float> setter) =>
        new ProgressTween(duration, null, t => setter(from + (to - from) * t));

    public static Tween Value(Vector2 from, Vector2 to, float duration, Action<Vector2> setter) =>
        new ProgressTween(duration, null, t => setter(from + (to - from) * t));

    /// <summary>From the getter's value when the tween starts (after its delay) to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        var start = 0f;
        return new ProgressTween(duration, () => start = getter(), t => setter(start + (end - start) * t));
    }

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    {
        var start = Vector2.Zero;
        return new ProgressTween(duration, () => start = getter(), t => setter(start + (end - start) * t));
    }

    public static Sequence Sequence() => new();

    /// <summary>
    /// Builds a tween (or sequence) that waits paused and out of play until its first <see cref="Restart"/>,
    /// which plays it as if made then: made when its component wakes, so that its first play allocates nothing.
    /// What its parts draw at random (a shake's offsets) is drawn at that first restart, in the same place
    /// of the random sequence as if the tween were made then.
    /// </summary>
    public static T Held<T>(Func<T> build) where T : Tween
    {
        var runner = GameHost.Current.Tweens;
        var outer = runner.HeldDraws;
        runner.HeldDraws = null;
        runner.Holding++;
        try
        {
            var tween = build();
            tween.Pause();
            tween.FirstRestart = runner.HeldDraws;
            return tween;
        }
        finally
        {
            runner.Holding--;
            runner.HeldDraws = outer;
        }
    }

    // Draws now, or at the first restart of the held tween being built.
    internal static void DrawAtStart(Action draw)
    {
        var runner = GameHost.Current.Tweens;
        if (runner.Holding > 0)
            runner.HeldDraws += draw;
        else
            draw();
    }

    public void Pause()
    {
        if (Parent is null)
            _paused = true;
    }

    public void Play()
    {
        if (Parent is not null)
            return;
        _paused = false;
        if (Parked)
            _runner.Wake(this);
    }

    /// <summary>Stops the tween. With <paramref name="complete"/>, it first jumps to its end values and runs OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (Parent is not null || !IsActive)
            return;
        if (complete)
        {
            var last = Loops < 0 ? _completedLoops : Loops - 1;
            var backward = LoopType == LoopType.Yoyo && last % 2 == 1;
            _delayLeft = 0;
            Render(backward ? 0 : Duration, !backward);
            _completed = true;
            Guard(CompleteCallback, "OnComplete");
        }
        _killed = true;
        End();
    }

    /// <summary>Plays again from the start values and the delay; a killed tween stays dead.</summary>
    public void Restart()
    {
        if (Parent is not null || _killed)
            return;
        if (FirstRestart is { } draw)
        {
            FirstRestart = null;
            draw();
        }
        Rewind();
        _delayLeft = Delay;
        _loopTime = 0;
        _completedLoops = 0;
        _elapsed = 0;
        _paused = false;
        _completed = false;
        if (Parked)
            _runner.Wake(this);
        else if (!InRunner)
            _runner.Add(this);
    }

    /// <summary>Completes when the tween completes or is killed.</summary>
    public Task AsTask()
    {
        if (!IsActive)
            return Task.CompletedTask;
        _done ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return _done.Task;
    }

    internal void SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        if (!HasStarted)
            _delayLeft = Delay;
    }

    internal void SetLoops(int count, LoopType type)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
    }

    internal void AddOwner(Node owner)
    {
        (_owners ??= []).Add(owner);
        _ownersWholeAt = -1;
    }

    internal bool IsOwnedBy(Node node) => _owners is not null && _owners.Contains(node);

    internal bool OwnerDestroyed()
    {
        if (_owners is null)
            return false;
        // Owners found whole stay so until a node is destroyed: the runner's look at thousands of
        // paused tweens a frame then reads no owner.
        var destroyed = Node.DestroyedCount;
        if (_ownersWholeAt == destroyed)
            return false;
        for (var i = 0; i < _owners.Count; i++)
            if (_owners[i].IsDestroyed)
                return true;
        _ownersWholeAt = destroyed;
        return false;
    }

    /// <summary>Shows the tween at <paramref name="local"/> seconds into one loop, played forwards or backwards.</summary>
    internal abstract void Render(double local, bool forward);

    /// <summary>Back to the values before the start (for a restart or a sequence played backwards).</summary>
    internal abstract void Rewind();

    /// <summary>One frame of play for a tween that the runner drives.</summary>
    internal void Advance(float deltaSeconds)
    {
        HasStarted = true;
        double remaining = deltaSeconds;
        if (_delayLeft > 0)
        {
            var used = Math.Min(remaining, _delayLeft);
            _delayLeft -= used;
            remaining -= used;
            if (_delayLeft > 0)
                return;
        }
        _elapsed += remaining;
        var duration = (double)Duration;
        while (true)
        {
            var toLoopEnd = duration - _loopTime;
            if (remaining < toLoopEnd)
            {
                _loopTime += remaining;
                RenderLoop();
                Guard(UpdateCallback, "OnUpdate");
                return;
            }
            remaining -= toLoopEnd;
            _loopTime = duration;
            RenderLoop();
            _completedLoops++;
            if (Loops >= 0 && _completedLoops >= Loops)
            {
                Guard(UpdateCallback, "OnUpdate");
                _completed = true;
                Guard(CompleteCallback, "OnComplete");
                End();
                return;
            }
            if (LoopType == LoopType.Restart)
                Rewind();
            _loopTime = 0;
            if (duration <= 0)
            {
                // A zero-length tween that loops forever plays once a frame.
                Guard(UpdateCallback, "OnUpdate");
                return;
            }
        }
    }

    /// <summary>Places a tween held by a sequence at <paramref name="position"/> seconds of its own timeline (-1: before it).</summary>
    internal void Goto(double position)
    {
        if (position == _position)
            return;
        var was = _position;
        _position = position;
        var body = position - Delay;
        if (body < 0)
        {
            if (_bodyTouched)
                Rewind();
            _bodyTouched = false;
            return;
        }
        _bodyTouched = true;
        var duration = (double)Duration;
        var loops = Math.Max(Loops, 1);
        var loop = duration <= 0 ? loops - 1 : (int)Math.Min(Math.Floor(body / duration), loops - 1);
        var local = duration <= 0 ? 0 : Math.Min(body - loop * duration, duration);
        var backward = LoopType == LoopType.Yoyo && loop % 2 == 1;
        Render(backward ? duration - local : local, (position >= was) != backward);
        Guard(UpdateCallback, "OnUpdate");
        var total = TotalDuration;
        if (position >= total && was < total)
        {
            Guard(CompleteCallback, "OnComplete");
            _done?.TrySetResult();
            _done = null;
        }
    }

    /// <summary>Ends a tween whose work failed, without its completion.</summary>
    internal void Abort()
    {
        if (!IsActive)
            return;
        _killed = true;
        End();
    }

    internal void ReleaseNested()
    {
        _done?.TrySetResult();
        _done = null;
    }

    private protected static void Guard(Action? callback, string name)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Platform.Platform.Log.Error($"A tween's {name} failed: {exception.Message}", exception);
        }
    }

    private protected virtual void OnEnded()
    {
    }

    private void RenderLoop()
    {
        var backward = LoopType == LoopType.Yoyo && _completedLoops % 2 == 1;
        Render(backward ? Duration - _loopTime : _loopTime, !backward);
    }

    private void End()
    {
        OnEnded();
        Guard(KillCallback, "OnKill");
        _done?.TrySetResult();
        _done = null;
    }
}
