using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Lobby.Icons;

/// <summary>
/// The short motions of an icon, played on its visual child (the icon's own node keeps scale 1, as the
/// screens set it): a pop when it is filled, a squash when a flown item lands, a bump of one part. All
/// on real time; each tween is made once and replayed, so that a motion allocates nothing.
/// </summary>
public sealed class IconMotion : Component
{
    public const float PopSeconds = 0.28f;
    public const float SquashSeconds = 0.3f;

    /// <summary>The node that moves; everything the icon draws sits below it.</summary>
    public Node visual = null!;

    private Tween? _pop;
    private Tween? _squash;
    private Action<float>? _applyPop;
    private Action<float>? _applySquash;

    /// <summary>Swells in from about half its size; after a delay, it waits unseen.</summary>
    public void Pop(float delay = 0f)
    {
        _applyPop ??= t => visual.LocalScale = new Vector2(0.55f + 0.45f * t);
        _squash?.Pause();
        if (delay > 0)
            visual.LocalScale = Vector2.Zero;
        Play(ref _pop, PopSeconds, Ease.OutBack, _applyPop);
        var pop = _pop!;
        pop.SetDelay(delay);
        if (delay > 0)
            pop.Restart();
    }

    /// <summary>Lands: wide and flat, then tall, then at rest.</summary>
    public void Squash()
    {
        _applySquash ??= t =>
        {
            // One damped swing: 1.25 x 0.78 at the touch-down, a little tall in the middle, round at the end.
            var swing = MathF.Cos(t * MathF.PI * 1.5f) * (1f - t);
            visual.LocalScale = new Vector2(1f + 0.25f * swing, 1f - 0.22f * swing);
        };
        _pop?.Pause();
        Play(ref _squash, SquashSeconds, Ease.Linear, _applySquash);
    }

    /// <summary>Ends any motion with the visual at rest.</summary>
    public void Rest()
    {
        _pop?.Pause();
        _squash?.Pause();
        visual.LocalScale = Vector2.One;
    }

    private void Play(ref Tween? tween, float seconds, Ease ease, Action<float> apply)
    {
        if (tween is { IsKilled: false })
        {
            tween.Restart();
            return;
        }
        tween = Tween.Value(0f, 1f, seconds, apply).SetEase(ease).SetUnscaled().SetOwner(visual);
    }
}
