/*
 * Plays a strike effect from one reusable tween, whose callback sets the body's squash, the
 * flash's size and its opacity from the same progress value.
 */
using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Lobby.Motion;

/// <summary>The anvil's strike: it jumps, and a white flash swells over it and fades. On real time, made once.</summary>
public sealed class AnvilFlash : Component
{
    public const float Seconds = 0.35f;

    public Node body = null!;
    public Image flash = null!;

    private Tween? _tween;
    private Action<float>? _apply;

    protected override void Awake() => flash.Enabled = false;

    public void Flash()
    {
        _apply ??= t =>
        {
            // The jump takes the first half of the progress: at t = 0.25 the sine is 1 and the
            // body is 1.18 wide and 0.88 high, and from t = 0.5 it rests.
            var jump = MathF.Sin(MathF.Min(1f, t * 2f) * MathF.PI);
            body.LocalScale = new Vector2(1f + 0.18f * jump, 1f - 0.12f * jump);
            flash.Enabled = t < 1f;
            flash.Node.LocalScale = new Vector2(0.6f + 1.2f * t);
            flash.Color = flash.Color.WithAlpha((byte)(230 * (1f - t)));
        };
        if (_tween is { IsKilled: false })
            _tween.Restart();
        else
            _tween = Tween.Value(0f, 1f, Seconds, _apply).SetEase(Ease.OutQuad).SetUnscaled().SetOwner(Node);
    }
}
