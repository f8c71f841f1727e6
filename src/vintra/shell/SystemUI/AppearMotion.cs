using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.SystemUI;

public enum Appearance
{
    /// <summary>The node's canvas group fades in.</summary>
    Fade,

    /// <summary>The node swells from a little smaller with a small overshoot.</summary>
    Pop,
}

/// <summary>A short motion each time the node appears, on unscaled time, so that it also plays at time scale 0.</summary>
public sealed class AppearMotion : Component
{
    public Appearance appearance;

    public float duration = 0.2f;

    private Tween? _tween;

    protected override void OnEnable()
    {
        _tween?.Kill();
        if (appearance == Appearance.Fade && GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0;
            _tween = Tween.Value(0f, 1f, duration, alpha => group.Alpha = alpha).SetUnscaled().SetOwner(Node);
        }
        else if (appearance == Appearance.Pop)
        {
            Node.LocalScale = new Vector2(0.85f);
            _tween = Node.ScaleTo(1f, duration).SetEase(Ease.OutBack).SetUnscaled();
        }
    }
}
