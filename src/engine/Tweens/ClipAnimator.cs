using Tessik.Engine.Nodes;

namespace Tessik.Engine.Tweens;

/// <summary>
/// Plays named clips on its node: a trigger starts the clip of that name (stopping the one playing),
/// and a clip's events are raised at their times as it plays. An unknown trigger does nothing. A
/// reusable clip is built once and restarted on each trigger, so that playing it allocates nothing.
/// </summary>
public sealed class ClipAnimator : Component
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private Sequence? _playing;

    /// <summary>Raised with an event's name when a playing clip passes it.</summary>
    public event Action<string>? Event;

    /// <summary>The clip playing now, or null.</summary>
    public string? Current { get; private set; }

    public AnimationClip AddClip(string name, Func<Node, Sequence> build)
    {
        var clip = new AnimationClip(name, build);
        _clips[name] = clip;
        return clip;
    }

    protected internal override void Awake() => Prepare();

    /// <summary>
    /// Builds the clips marked to be built ahead, held back until their first trigger, so that no first
    /// play allocates; for copies made ahead of use (a pool's), which wake only when first taken.
    /// </summary>
    public void Prepare()
    {
        foreach (var clip in _clips.Values)
            if (clip.Reusable && clip.BuiltAhead && clip.Built is null)
                BuildAhead(clip);
    }

    // Apart from Prepare, so that a call with nothing to build makes no closure.
    private void BuildAhead(AnimationClip clip) => clip.Built = Tween.Held(() => Build(clip));

    public void SetTrigger(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
            return;
        Stop();
        if (clip.Reusable && clip.Built is { IsKilled: false } built)
        {
            built.Restart();
            _playing = built;
            Current = name;
            return;
        }
        var sequence = Build(clip);
        if (clip.Reusable)
            clip.Built = sequence;
        _playing = sequence;
        Current = name;
    }

    /// <summary>Stops the playing clip where it stands; none of its later events is raised.</summary>
    public void Stop()
    {
        var playing = _playing;
        if (playing is null)
            return;
        _playing = null;
        Current = null;
        if (IsReusable(playing))
            playing.Pause();
        else
            playing.Kill();
    }

    // Apart from SetTrigger, so that a replay does not pay for the closures of a build.
    private Sequence Build(AnimationClip clip)
    {
        var sequence = clip.Build(Node);
        foreach (var (time, eventName) in clip.Events)
            sequence.InsertCallback(time, () => Event?.Invoke(eventName));
        sequence.Unscaled = clip.Unscaled;
        sequence.SetOwner(Node).OnKill(() =>
        {
            if (_playing != sequence)
                return;
            _playing = null;
            Current = null;
        });
        return sequence;
    }

    private bool IsReusable(Sequence sequence)
    {
        foreach (var clip in _clips.Values)
            if (clip.Built == sequence)
                return true;
        return false;
    }
}

/// <summary>A named clip: a function that builds its sequence for a node, with events at set times.</summary>
public sealed class AnimationClip
{
    private readonly List<(float Time, string Name)> _events = [];

    internal AnimationClip(string name, Func<Node, Sequence> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }

    /// <summary>Plays on real time, untouched by the time scale.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Built at its first play and restarted after: the start values its tweens read are those of the first play.</summary>
    public bool Reusable { get; set; }

    /// <summary>A reusable clip built when its animator wakes rather than at its first play (its random draws, such as a shake's, wait for that first play).</summary>
    public bool BuiltAhead { get; set; }

    internal Sequence? Built { get; set; }

    internal Func<Node, Sequence> Build { get; }

    internal IReadOnlyList<(float Time, string Name)> Events => _events;

    public AnimationClip AddEvent(float time, string name)
    {
        _events.Add((time, name));
        return this;
    }

    public AnimationClip SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    public AnimationClip SetBuiltAhead(bool ahead = true)
    {
        BuiltAhead = ahead;
        return this;
    }

    public AnimationClip SetReusable(bool reusable = true)
    {
        Reusable = reusable;
        return this;
    }
}
