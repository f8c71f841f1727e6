using Tessik.Engine.Nodes;

namespace Tessik.Engine.Tweens;

/// <summary>
/// A component that plays one 0 → 1 tween into <see cref="Apply"/>, over and over: the tween is made and held
/// when the component wakes, so that its first play allocates nothing, and each play starts it over.
/// </summary>
public abstract class HeldTween : Component
{
    private Tween? _tween;
    private Action<float>? _apply;

    /// <summary>How long one play lasts, in seconds.</summary>
    protected abstract float Duration { get; }

    /// <summary>Gives the tween its ease and its options before it is owned by the node.</summary>
    protected abstract Tween Shape(Tween tween);

    /// <summary>Shows the play at <paramref name="t"/>, from 0 to 1.</summary>
    protected abstract void Apply(float t);

    /// <summary>Plays the tween from its start, cutting a play still running short.</summary>
    protected void Replay()
    {
        if (_tween is { IsKilled: false })
        {
            _tween.Restart();
            return;
        }
        _tween = Make();
    }

    /// <summary>Stops a play where it is.</summary>
    protected void Pause() => _tween?.Pause();

    protected internal override void Awake() => _tween = Tween.Held(Make);

    private Tween Make()
    {
        _apply ??= Apply;
        return Shape(Tween.Value(0f, 1f, Duration, _apply)).SetOwner(Node);
    }
}
