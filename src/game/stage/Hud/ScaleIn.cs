using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Hud;

/// <summary>
/// A stage panel's entrance: it swells from a little smaller to its size with a small overshoot, on
/// real time. It only draws, so the panel's buttons take presses from its first frame.
/// </summary>
public sealed class ScaleIn : Component
{
    public float from = 0.85f;
    public float seconds = 0.2f;

    private Tween? _tween;
    private Action<float>? _apply;

    public bool IsPlaying => _tween is { IsPlaying: true };

    public void Play()
    {
        Node.LocalScale = new Vector2(from);
        if (_tween is { IsKilled: false })
        {
            _tween.Restart();
            return;
        }
        _apply ??= scale => Node.LocalScale = new Vector2(scale);
        _tween = Tween.Value(from, 1f, seconds, _apply).SetEase(Ease.OutBack).SetUnscaled().SetOwner(Node);
    }

    /// <summary>Ends the entrance with the panel at its size.</summary>
    public void Rest()
    {
        _tween?.Pause();
        Node.LocalScale = Vector2.One;
    }

    protected override void OnDisable() => Rest();
}
