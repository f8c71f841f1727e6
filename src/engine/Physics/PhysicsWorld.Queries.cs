using System.Numerics;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Physics;

// Queries see every enabled body whose layer is in the mask; the collision matrix plays no part.
public sealed partial class PhysicsWorld
{
    /// <summary>How far a circle must reach into a box for <see cref="OverlapBox"/> to count it.</summary>
    public const float OverlapDepth = 0.01f;

    /// <summary>
    /// Fills <paramref name="results"/> with the enabled circles, kinematic ones too, that reach more
    /// than <see cref="OverlapDepth"/> into the box, as their nodes stand now; returns how many.
    /// </summary>
    public int OverlapBox(Vector2 centre, Vector2 size, int layerMask, List<CircleBody> results)
    {
        results.Clear();
        var min = centre - size * 0.5f;
        var max = centre + size * 0.5f;
        if (Node.CircleMoves == _spotsEpoch)
        {
            OverlapSpots(min, max, layerMask, results);
            return results.Count;
        }
        foreach (var circle in _circles)
        {
            var layer = circle.Node.Layer;
            if ((uint)layer >= PhysicsLayers.Count || (layerMask & (1 << layer)) == 0)
                continue;
            var position = StepPosition(circle.Node);
            // A centre a radius away from the box on either axis is farther from it than that.
            var radius = circle.Radius;
            if (position.X < min.X - radius || position.X > max.X + radius || position.Y < min.Y - radius || position.Y > max.Y + radius)
                continue;
            var separation = CircleBoxMath.Separation(position, min, max, out _, out _);
            if (radius - separation > OverlapDepth)
                results.Add(circle);
        }
        return results.Count;
    }

    // As OverlapBox, while every circle stands where the last step left it: the places and radii kept in
    // the circles' order come first, so that only the circles near the box are read, for their layers.
    private void OverlapSpots(Vector2 min, Vector2 max, int layerMask, List<CircleBody> results)
    {
        var spots = _spots.AsSpan(0, _circles.Count);
        for (var i = 0; i < spots.Length; i++)
        {
            var (position, radius) = spots[i];
            if (position.X < min.X - radius || position.X > max.X + radius || position.Y < min.Y - radius || position.Y > max.Y + radius)
                continue;
            var circle = _circles[i];
            var layer = circle.Node.Layer;
            if ((uint)layer >= PhysicsLayers.Count || (layerMask & (1 << layer)) == 0)
                continue;
            var separation = CircleBoxMath.Separation(position, min, max, out _, out _);
            if (radius - separation > OverlapDepth)
                results.Add(circle);
        }
    }

    /// <summary>The enabled box body, solid or trigger, that holds the point (edges included); of several, the oldest.</summary>
    public BoxBody? PointQuery(Vector2 point, int layerMask)
    {
        if (!_grid.CellsAt(point, out var x0, out var y0, out var x1, out var y1))
            return null;
        var shapes = _grid.Shapes;
        BoxBody? found = null;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                foreach (ref readonly var entry in _grid.Cell(x, y))
                {
                    if (((uint)layerMask & entry.LayerBit) == 0 || !entry.Contains(point))
                        continue;
                    var body = shapes[entry.Id].Body!;
                    if (found is null || body.Id < found.Id)
                        found = body;
                }
            }
        }
        return found;
    }
}
