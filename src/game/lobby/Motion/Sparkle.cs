using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Lobby.Motion;

/// <summary>A star that flares over its node and fades: shown on a level-up. Hidden at rest; on real time, made once.</summary>
public sealed class Sparkle : Component
{
    public const float Seconds = 0.4f;

    public Image image = null!;

    private Tween? _tween;
    private Action<float>? _apply;
    private Action? _done;

    protected override void Awake() => image.Enabled = false;

    public void Play()
    {
        _apply ??= t =>
        {
            Node.LocalScale = new Vector2(0.3f + 1.1f * MathF.Sin(t * MathF.PI * 0.5f));
            Node.LocalRotation = 90f * t;
            image.Color = image.Color.WithAlpha((byte)(255 * (1f - t * t)));
        };
        _done ??= () => image.Enabled = false;
        image.Enabled = true;
        if (_tween is { IsKilled: false })
            _tween.Restart();
        else
            _tween = Tween.Value(0f, 1f, Seconds, _apply).SetEase(Ease.Linear).SetUnscaled().SetOwner(Node).OnComplete(_done);
    }
}
