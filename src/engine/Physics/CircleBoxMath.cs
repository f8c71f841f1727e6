using System.Numerics;

namespace Tessik.Engine.Physics;

/// <summary>Circle-against-box geometry: distances, normals and the swept test.</summary>
internal static class CircleBoxMath
{
    /// <summary>
    /// The point of the box nearest to <paramref name="centre"/> and the unit normal from the box
    /// towards it. A centre inside the box gets the normal of the nearest face and that face's point;
    /// the result is then negative: the depth. Otherwise it is the distance from the box.
    /// </summary>
    public static float Separation(Vector2 centre, Vector2 min, Vector2 max, out Vector2 point, out Vector2 normal)
    {
        point = Vector2.Clamp(centre, min, max);
        var offset = centre - point;
        var distanceSquared = offset.LengthSquared();
        if (distanceSquared > 0f)
        {
            var distance = MathF.Sqrt(distanceSquared);
            normal = offset / distance;
            return distance;
        }

        // Inside (or on the edge): out through the nearest face.
        var left = centre.X - min.X;
        var right = max.X - centre.X;
        var bottom = centre.Y - min.Y;
        var top = max.Y - centre.Y;
        var depth = MathF.Min(MathF.Min(left, right), MathF.Min(bottom, top));
        if (depth == right)
        {
            normal = Vector2.UnitX;
            point = new Vector2(max.X, centre.Y);
        }
        else if (depth == left)
        {
            normal = -Vector2.UnitX;
            point = new Vector2(min.X, centre.Y);
        }
        else if (depth == top)
        {
            normal = Vector2.UnitY;
            point = new Vector2(centre.X, max.Y);
        }
        else
        {
            normal = -Vector2.UnitY;
            point = new Vector2(centre.X, min.Y);
        }
        return -depth;
    }

    /// <summary>
    /// The earliest fraction of <paramref name="motion"/> at which a circle of <paramref name="radius"/>
    /// starting at <paramref name="centre"/> touches the box: a ray against the box grown by the radius
    /// with rounded corners. A circle that already overlaps the box hits at 0 only if it moves further in.
    /// </summary>
    public static bool Sweep(Vector2 centre, Vector2 motion, float radius, Vector2 min, Vector2 max,
        out float fraction, out Vector2 normal)
    {
        fraction = 0f;
        normal = default;
        var grownMin = min - new Vector2(radius);
        var grownMax = max + new Vector2(radius);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        if (!Slab(centre.X, motion.X, grownMin.X, grownMax.X, 0, ref enter, ref exit, ref enterAxis)
            || !Slab(centre.Y, motion.Y, grownMin.Y, grownMax.Y, 1, ref enter, ref exit, ref enterAxis)
            || enter > exit || exit < 0f || enter > 1f)
            return false;

        if (enter < 0f || enterAxis < 0)
        {
            // Starts within the grown box: overlapping already, or in a corner square outside the rounding.
            var separation = Separation(centre, min, max, out var point, out var outward);
            if (separation < radius)
            {
                if (Vector2.Dot(motion, outward) >= 0f)
                    return false;
                normal = outward;
                return true;
            }
            return Corner(centre, motion, radius, point, out fraction, out normal);
        }

        var entry = centre + motion * enter;
        if (enterAxis == 0 ? entry.Y >= min.Y && entry.Y <= max.Y : entry.X >= min.X && entry.X <= max.X)
        {
            fraction = enter;
            normal = enterAxis == 0
                ? new Vector2(motion.X > 0f ? -1f : 1f, 0f)
                : new Vector2(0f, motion.Y > 0f ? -1f : 1f);
            return true;
        }
        return Corner(centre, motion, radius, Vector2.Clamp(entry, min, max), out fraction, out normal);
    }

    private static bool Slab(float start, float motion, float low, float high, int axis,
        ref float enter, ref float exit, ref int enterAxis)
    {
        if (MathF.Abs(motion) < 1e-12f)
            return start >= low && start <= high;
        var inverse = 1f / motion;
        var near = (low - start) * inverse;
        var far = (high - start) * inverse;
        if (near > far)
            (near, far) = (far, near);
        if (near > enter)
        {
            enter = near;
            enterAxis = axis;
        }
        exit = MathF.Min(exit, far);
        return true;
    }

    // The ray against the rounding at one corner of the box.
    private static bool Corner(Vector2 centre, Vector2 motion, float radius, Vector2 corner,
        out float fraction, out Vector2 normal)
    {
        fraction = 0f;
        normal = default;
        var offset = centre - corner;
        var a = motion.LengthSquared();
        var b = Vector2.Dot(offset, motion);
        var c = offset.LengthSquared() - radius * radius;
        var discriminant = b * b - a * c;
        if (a <= 0f || discriminant < 0f || b >= 0f)
            return false;
        var t = (-b - MathF.Sqrt(discriminant)) / a;
        if (t > 1f)
            return false;
        fraction = MathF.Max(t, 0f);
        normal = Vector2.Normalize(offset + motion * fraction);
        return true;
    }
}
