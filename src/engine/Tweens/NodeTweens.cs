using System.Numerics;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Tweens;

/// <summary>Tweens of a node's transform. Each is bound to the node and dies with it.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector2 localPosition, float duration) =>
        Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, localPosition, duration).SetOwner(node);

    /// <summary>From where the node is, through the points (local positions) at an even speed.</summary>
    public static Tween MovePath(this Node node, IReadOnlyList<Vector2> points, float duration)
    {
        var path = new Vector2[points.Count + 1];
        var lengths = new float[path.Length];
        for (var i = 0; i < points.Count; i++)
            path[i + 1] = points[i];
        return new ProgressTween(duration, () =>
        {
            path[0] = node.LocalPosition;
            for (var i = 1; i < path.Length; i++)
                lengths[i] = lengths[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        }, t => node.LocalPosition = PointAlong(path, lengths, t)).SetOwner(node);
    }

    public static Tween ScaleTo(this Node node, Vector2 scale, float duration) =>
        Tween.To(() => node.LocalScale, value => node.LocalScale = value, scale, duration).SetOwner(node);

    public static Tween ScaleTo(this Node node, float scale, float duration) => node.ScaleTo(new Vector2(scale), duration);

    /// <summary>To a rotation in degrees, the plain way (360 is a full turn, not no turn).</summary>
    public static Tween RotateTo(this Node node, float degrees, float duration) =>
        Tween.To(() => node.LocalRotation, value => node.LocalRotation = value, degrees, duration).SetOwner(node);

    /// <summary>
    /// Swells the scale by <paramref name="punch"/> and springs back, <paramref name="vibrato"/> swings
    /// that fade out; <paramref name="elasticity"/> (0 to 1) is how far each swing goes past the rest scale.
    /// </summary>
    public static Tween PunchScale(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var rest = Vector2.One;
        var swings = Math.Max(1, vibrato);
        var back = Math.Clamp(elasticity, 0f, 1f);
        return new ProgressTween(duration, () => rest = node.LocalScale, t =>
        {
            var wave = MathF.Sin(t * swings * MathF.PI);
            node.LocalScale = rest + punch * ((wave < 0 ? wave * back : wave) * (1f - t));
        }).SetEase(Ease.Linear).SetOwner(node);
    }

    /// <summary>
    /// Shakes the position by up to <paramref name="strength"/>, fading out, and ends where it began. The
    /// offsets are drawn from <paramref name="random"/> (the shared generator when none is given) as the
    /// tween is made, or for a held tween (<see cref="Tween.Held"/>) at its first restart.
    /// </summary>
    public static Tween Shake(this Node node, float duration, float strength, int vibrato = 10, Platform.IRandom? random = null)
    {
        random ??= Platform.Platform.Random;
        var rest = Vector2.Zero;
        var offsets = new Vector2[Math.Max(2, (int)MathF.Ceiling(vibrato * Math.Max(duration, 0.1f))) + 1];
        Tween.DrawAtStart(() =>
        {
            for (var i = 1; i < offsets.Length - 1; i++)
            {
                var angle = random.Range(0f, 2f * MathF.PI);
                offsets[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * strength;
            }
        });
        return new ProgressTween(duration, () => rest = node.LocalPosition, t =>
        {
            var at = t * (offsets.Length - 1);
            var index = Math.Min((int)at, offsets.Length - 2);
            var offset = Vector2.Lerp(offsets[index], offsets[index + 1], at - index);
            node.LocalPosition = rest + offset * (1f - t);
        }).SetEase(Ease.Linear).SetOwner(node);
    }

    /// <summary>Kills the tweens bound to the node.</summary>
    public static void KillTweens(this Node node, bool complete = false) =>
        (node.Scene?.Host ?? Loop.GameHost.Current).Tweens.KillAll(node, complete);

    private static Vector2 PointAlong(Vector2[] path, float[] lengths, float t)
    {
        var total = lengths[^1];
        if (total <= 0f)
            return path[^1];
        var distance = t * total;
        for (var i = 1; i < path.Length; i++)
        {
            if (distance <= lengths[i] || i == path.Length - 1)
            {
                var segment = lengths[i] - lengths[i - 1];
                var along = segment > 0 ? (distance - lengths[i - 1]) / segment : 1f;
                return Vector2.Lerp(path[i - 1], path[i], along);
            }
        }
        return path[^1];
    }
}
