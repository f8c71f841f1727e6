using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Stage.Hud;

/// <summary>
/// A stage panel's entrance: it swells from a little smaller to its size with a small overshoot, on
/// real time, while its backdrop (if it has one) darkens in. It only draws, so the panel's buttons
/// take presses from its first frame.
/// </summary>
public sealed class ScaleIn : Component
{
    public float from = 0.85f;
    public float seconds = 0.2f;

    /// <summary>The dimming behind the panel; it fades in to its own colour.</summary>
    public ColorRect? backdrop;

    private Tween? _tween;
    private Action<float>? _apply;
    private SKColor _backdropColor;
    private bool _hasBackdropColor;

    public bool IsPlaying => _tween is { IsPlaying: true };

    public void Play()
    {
        if (backdrop is not null && !_hasBackdropColor)
        {
            _backdropColor = backdrop.Color;
            _hasBackdropColor = true;
        }
        Apply(from);
        if (_tween is { IsKilled: false })
        {
            _tween.Restart();
            return;
        }
        _apply ??= Apply;
        _tween = Tween.Value(from, 1f, seconds, _apply).SetEase(Ease.OutBack).SetUnscaled().SetOwner(Node);
    }

    /// <summary>Ends the entrance with the panel at its size.</summary>
    public void Rest()
    {
        _tween?.Pause();
        Apply(1f);
    }

    protected override void OnDisable() => Rest();

    private void Apply(float scale)
    {
        Node.LocalScale = new Vector2(scale);
        if (backdrop is null || !_hasBackdropColor)
            return;
        var shown = Math.Clamp((scale - from) / (1f - from), 0f, 1f);
        backdrop.Color = _backdropColor.WithAlpha((byte)(_backdropColor.Alpha * shown + 0.5f));
    }
}
