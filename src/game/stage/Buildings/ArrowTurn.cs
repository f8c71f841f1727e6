using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>
/// Swings a sign's arrow round to its new direction, the short way, in a quick turn. The node keeps
/// the direction itself from the first moment; only the picture under it lags behind and catches up.
/// </summary>
public sealed class ArrowTurn : Component
{
    public const float Seconds = 0.2f;

    /// <summary>The arrow's picture, turned by the swing's lag on top of the node's direction.</summary>
    public Node picture = null!;

    private Tween? _tween;
    private Action<float>? _apply;
    private float _lag;

    /// <summary>The arrow's angle as it is seen, in degrees.</summary>
    public float Shown => Node.LocalRotation + picture.LocalRotation;

    /// <summary>Swings from <paramref name="shownBefore"/> degrees to the node's direction.</summary>
    public void Play(float shownBefore)
    {
        _lag = ((shownBefore - Node.LocalRotation) % 360f + 540f) % 360f - 180f;
        picture.LocalRotation = _lag;
        if (_tween is { IsKilled: false })
        {
            _tween.Restart();
            return;
        }
        _tween = Make();
    }

    // Made with the sign, so that its first swing allocates nothing.
    protected override void Awake() => _tween = Tween.Held(Make);

    private Tween Make()
    {
        _apply ??= t => picture.LocalRotation = _lag * (1f - t);
        return Tween.Value(0f, 1f, Seconds, _apply).SetEase(Ease.OutBack).SetOwner(Node);
    }

    /// <summary>Ends a swing with the picture on the direction.</summary>
    public void Stop()
    {
        _tween?.Pause();
        picture.LocalRotation = 0f;
    }
}
