/*
 * Maps a tween's linear progress to eased progress without keeping state: Evaluate settles both
 * ends first, then applies the formula for the given Ease, leaving the piecewise bounce to its own
 * helper.
 */
namespace Tessik.Engine.Tweens;

/// <summary>The shape of a tween's progress over time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutCubic,
    OutBack,
    InBack,
    OutElastic,
    OutBounce,
    InSine,
    OutSine,
    InOutSine,
}

public static class Eases
{
    private const float Overshoot = 1.70158f;

    /// <summary>Eased progress for linear progress <paramref name="t"/> in [0, 1]; 0 and 1 map to themselves.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Clamping also makes the ends exact: the OutElastic formula alone would give about 1.0005
        // at 1.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.OutCubic:
                return 1f - Cube(1f - t);
            case Ease.InOutCubic:
                return t < 0.5f ? 4f * Cube(t) : 1f - 4f * Cube(1f - t);
            // The result leaves [0, 1]: OutBack peaks near 1.1 at t = 0.58, and InBack dips to
            // about -0.1 at t = 0.42.
            case Ease.OutBack:
                return 1f + (Overshoot + 1f) * Cube(t - 1f) + Overshoot * (t - 1f) * (t - 1f);
            case Ease.InBack:
                return (Overshoot + 1f) * Cube(t) - Overshoot * t * t;
            case Ease.OutElastic:
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case Ease.OutBounce:
                return Bounce(t);
            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine:
                return (1f - MathF.Cos(MathF.PI * t)) / 2f;
            // Linear has no case of its own and lands here, as does an undefined value.
            default:
                return t;
        }
    }

    private static float Cube(float x) => x * x * x;

    // Four falling arcs, each lower than the last.
    private static float Bounce(float t)
    {
        // k is d squared, so the first arc reaches exactly 1 at t = 1 / d.
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return k * t * t;
        // The assignment shifts t before the second factor is read, so this squares the distance
        // from the arc's middle; at t = 2 / d it gives 0.25 + 0.75 = 1, meeting the next arc.
        if (t < 2f / d)
            return k * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return k * (t -= 2.25f / d) * t + 0.9375f;
        return k * (t -= 2.625f / d) * t + 0.984375f;
    }
}
