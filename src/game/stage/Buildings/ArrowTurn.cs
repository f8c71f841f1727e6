using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>
/// Turns a sign's arrow to its new direction the short way round, in a quick swing. It only draws:
/// the sign points its new way at once.
/// </summary>
public sealed class ArrowTurn : Component
{
    public const float Seconds = 0.2f;

    private Tween? _tween;
    private Action<float>? _apply;
    private float _from;
    private float _to;

    /// <summary>Swings from <paramref name="from"/> degrees to where the arrow now points.</summary>
    public void Play(float from)
    {
        _to = Node.LocalRotation;
        var turn = ((_to - from) % 360f + 540f) % 360f - 180f;
        _from = _to - turn;
        Node.LocalRotation = _from;
        if (_tween is { IsKilled: false })
        {
            _tween.Restart();
            return;
        }
        _apply ??= t => Node.LocalRotation = _from + (_to - _from) * t;
        _tween = Tween.Value(0f, 1f, Seconds, _apply).SetEase(Ease.OutBack).SetOwner(Node);
    }

    /// <summary>Ends a swing with the arrow where it points.</summary>
    public void Stop()
    {
        if (_tween is not { IsPlaying: true })
            return;
        _tween.Pause();
        Node.LocalRotation = _to;
    }
}
