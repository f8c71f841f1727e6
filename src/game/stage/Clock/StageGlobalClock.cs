using System.Globalization;
using R3;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Stage.Clock;

/// <summary>
/// The stage's one-second tick: counts the ticks, shows the time left, ends the stage at its length and
/// runs named tick timers. The stage's time is counted in fixed physics steps from the clock's start, never
/// in frame time, so that a seeded stage with the same inputs takes the same course however its frames
/// fall; ticks come only while the time scale is above 0, in the first frame after their step.
/// </summary>
public sealed class StageGlobalClock : Component
{
    private static readonly string?[] FormattedTimes = new string?[6000];

    private readonly ReactiveProperty<string> _formattedTime = new("00:00");
    private readonly Dictionary<string, Timer> _timers = new(StringComparer.Ordinal);
    private readonly List<TickSource> _sources = [];
    private int _stageEndCondition;
    private IDisposable? _tickSubscription;
    private bool _running;
    private int _steps;

    public ReadOnlyReactiveProperty<string> FormattedTime => _formattedTime;

    /// <summary>Ticks since the stage started; a new observer hears the current value at once.</summary>
    public ReactiveProperty<int> CurrentTick { get; set; } = new(0);

    public int StageEndCondition => _stageEndCondition;

    /// <summary>Fixed steps since the clock started: the stage's own time.</summary>
    public int Steps => _steps;

    /// <summary>The stage's time in seconds, <see cref="Steps"/> fixed steps long.</summary>
    public double StepTime => _steps * (double)GameTime.PhysicsStep;

    public void Init()
    {
        _stageEndCondition = (int)StageTables.Setting("stageClearCondition", 0);
        // The clock shows a new text every second of play: each is made once, before play.
        for (var left = 0; left <= _stageEndCondition && left < FormattedTimes.Length; left++)
            FormattedTimes[left] ??= FormatTime(left);
        _formattedTime.Value = GetFormattedElapsedTime();
        // The stage's steps start with it, wherever the loads and the frames before it left the step.
        Host.RestartFixedSteps();
        _steps = 0;
        _running = true;
        _tickSubscription = IntervalWithTimeScale(1f).Subscribe(_ => OnTick());
    }

    /// <summary>
    /// Emits 0, 1, 2, ... each time the stage's steps since the subscription reach the interval (rounded to
    /// whole steps, at least one); at most once a frame.
    /// </summary>
    public Observable<long> IntervalWithTimeScale(float intervalSeconds) =>
        Observable.Create<long, (StageGlobalClock Clock, int Interval)>((this, StepsOf(intervalSeconds)), static (observer, state) =>
        {
            var source = new TickSource(state.Interval, state.Clock._steps, observer);
            state.Clock._sources.Add(source);
            return Disposable.Create((state.Clock, source), static s => s.Clock._sources.Remove(s.source));
        });

    private static int StepsOf(float seconds) =>
        Math.Max(1, (int)Math.Round(seconds / (double)GameTime.PhysicsStep, MidpointRounding.AwayFromZero));

    public string GetFormattedElapsedTime()
    {
        var left = _stageEndCondition - CurrentTick.Value;
        return left >= 0 && left < FormattedTimes.Length ? FormattedTimes[left] ??= FormatTime(left) : FormatTime(left);
    }

    private static string FormatTime(int left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left / 60, left % 60);

    public bool RegisterTimer(string id, float interval, Action? callback) => RegisterRepeatingTimer(id, interval, callback, true);

    public bool RegisterRepeatingTimer(string id, float interval, Action? callback, bool isOneShot)
    {
        if (_timers.ContainsKey(id))
        {
            Platform.Log.Warning("StageGlobalClock: Timer with ID '" + id + "' already exists");
            return false;
        }
        var every = Math.Abs((int)Math.Round((double)interval, MidpointRounding.ToEven));
        if (every == 0)
        {
            // An interval that rounds to 0 has no multiple: it fires every tick (the content check rejects such rows).
            Platform.Log.Warning("StageGlobalClock: Timer '" + id + "' has an interval that rounds to 0; it fires every tick");
            every = 1;
        }
        var timer = new Timer(id, interval, callback, isOneShot);
        timer.disposable = CurrentTick.Skip(1).Where(every, static (tick, n) => tick % n == 0)
            .Subscribe((this, timer), static (_, state) => state.Item1.Fire(state.timer));
        _timers[id] = timer;
        return true;
    }

    public void UnregisterTimer(string id)
    {
        if (!_timers.Remove(id, out var timer))
            return;
        timer.disposable?.Dispose();
        Platform.Log.Info("StageGlobalClock: Unregistered timer '" + id + "'");
    }

    public bool HasTimer(string id) => _timers.ContainsKey(id);

    protected override void PhysicsStep()
    {
        if (_running)
            _steps++;
    }

    protected override void Update()
    {
        if (_sources.Count == 0)
            return;
        // Copied by index: a tick may end a subscription.
        for (var i = _sources.Count - 1; i >= 0; i--)
            if (i < _sources.Count)
                _sources[i].Advance(_steps);
    }

    protected override void OnDestroy()
    {
        _tickSubscription?.Dispose();
        foreach (var timer in _timers.Values)
            timer.disposable?.Dispose();
        _timers.Clear();
        CurrentTick.Dispose();
        _formattedTime.Dispose();
    }

    private void OnTick()
    {
        CurrentTick.Value++;
        if (CurrentTick.Value >= _stageEndCondition)
            StageContainer.Get<StageManager>().StageResult();
        _formattedTime.Value = GetFormattedElapsedTime();
    }

    private void Fire(Timer timer)
    {
        timer.callback?.Invoke();
        if (timer.isOneShot)
            UnregisterTimer(timer.id);
    }

    public sealed class Timer(string id, float interval, Action? callback, bool isOneShot)
    {
        public readonly string id = id;
        public readonly float interval = interval;
        public readonly Action? callback = callback;
        public readonly bool isOneShot = isOneShot;
        public IDisposable? disposable;
    }

    private sealed class TickSource(int interval, int startStep, Observer<long> observer)
    {
        private long _count;

        public void Advance(int steps)
        {
            if (steps - startStep < (_count + 1) * interval)
                return;
            observer.OnNext(_count++);
        }
    }
}
