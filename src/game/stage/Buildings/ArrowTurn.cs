using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>
/// Swings a sign's arrow round to its new direction, the short way, in a quick turn. The node keeps
/// the direction itself from the first moment; only the picture under it lags behind and catches up.
/// </summary>
public sealed class ArrowTurn : HeldTween
{
    public const float Seconds = 0.2f;

    /// <summary>The arrow's picture, turned by the swing's lag on top of the node's direction.</summary>
    public Node picture = null!;

    private float _lag;

    /// <summary>The arrow's angle as it is seen, in degrees.</summary>
    public float Shown => Node.LocalRotation + picture.LocalRotation;

    /// <summary>Swings from <paramref name="shownBefore"/> degrees to the node's direction.</summary>
    public void Play(float shownBefore)
    {
        _lag = ((shownBefore - Node.LocalRotation) % 360f + 540f) % 360f - 180f;
        picture.LocalRotation = _lag;
        Replay();
    }

    protected override float Duration => Seconds;

    protected override Tween Shape(Tween tween) => tween.SetEase(Ease.OutBack);

    protected override void Apply(float t) => picture.LocalRotation = _lag * (1f - t);

    /// <summary>Ends a swing with the picture on the direction.</summary>
    public void Stop()
    {
        Pause();
        picture.LocalRotation = 0f;
    }
}
