using System.Numerics;

namespace Tessik.Engine.Physics;

// One circle's step: out of any box it was found in, along its motion to the first box in the way,
// along that box's surface with what is left, and then what it touches.
public sealed partial class PhysicsWorld
{
    /// <summary>The gap left between a stopped circle and the surface, so that sliding along it does not catch.</summary>
    internal const float Skin = 0.001f;

    /// <summary>A circle this close to a solid box (beyond touching) still counts as in contact with it.</summary>
    internal const float ContactSlop = 0.005f;

    // How far beside a corner to look for a flush neighbour that hides it.
    private const float CornerProbe = 0.01f;

    // Hits one step resolves; motion left after the last is dropped (the circle stops there).
    private const int MaximumHits = 4;

    private const int MaximumPushes = 4;

    // The shapes near the circle this step, solid ones and triggers apart, as their cells file them: the
    // motion's loops read the bounds here, one after another, and go to the shape only for its body.
    private CellEntry[] _solids = new CellEntry[32];
    private int _solidCount;
    private CellEntry[] _triggers = new CellEntry[32];
    private int _triggerCount;
    private Touch[] _touches = new Touch[8];
    private int _touchCount;

    private void StepCircle(CircleBody circle, float deltaTime)
    {
        var node = circle.Node;
        var start = StepPosition(node);
        // A node that code moved since the last step is drawn from where it was put, not glided there.
        circle.Previous = start == circle.Current ? circle.Current : start;
        var position = start;
        var radius = circle.Radius;
        var meets = Layers.Row(node.Layer);
        var solid = !circle.IsKinematic;
        _touchCount = 0;
        if (solid)
        {
            var motion = circle.Velocity * deltaTime;
            if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y))
                motion = Vector2.Zero;
            var reach = radius + motion.Length() + ContactSlop;
            Gather(position, reach, meets, solid);
            if (PushOut(ref position, radius, meets))
                Gather(position, reach, meets, solid);
            Move(ref position, motion, radius, meets);
        }
        else
        {
            Gather(position, radius + ContactSlop, meets, solid);
        }
        FindTouches(position, radius, meets);

        if (position != start)
            position = WritePosition(node, position);
        circle.Current = position;
        _spots[circle.Index] = new CircleSpot(position, radius);
        UpdateContacts(circle, meets);
    }

    // The shapes whose bounds come within reach of a point and that the circle meets: solid ones
    // and triggers, or triggers only.
    private void Gather(Vector2 centre, float reach, uint meets, bool withSolids)
    {
        _solidCount = 0;
        _triggerCount = 0;
        var low = centre - new Vector2(reach);
        var high = centre + new Vector2(reach);
        if (meets == 0 || !_grid.CellRange(low, high, out var x0, out var y0, out var x1, out var y1))
            return;
        _grid.Cells(out var entries, out var starts, out var cellLayers, out var columns);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = y * columns + x;
                if ((meets & cellLayers[cell]) == 0)
                    continue;
                for (var i = starts[cell]; i < starts[cell + 1]; i++)
                {
                    ref var entry = ref entries[i];
                    // A shape filed in several of these cells is taken in the first of them.
                    if (Math.Max(entry.FirstColumn, x0) != x || Math.Max(entry.FirstRow, y0) != y
                        || (meets & entry.LayerBit) == 0 || !Overlaps(entry.Min, entry.Max, low, high))
                        continue;
                    if (!entry.Solid)
                        Append(ref _triggers, ref _triggerCount, entry);
                    else if (withSolids)
                        Append(ref _solids, ref _solidCount, entry);
                }
            }
        }
    }

    private static bool Overlaps(Vector2 min, Vector2 max, Vector2 low, Vector2 high) =>
        max.X >= low.X && min.X <= high.X && max.Y >= low.Y && min.Y <= high.Y;

    private static void Append(ref CellEntry[] list, ref int count, in CellEntry entry)
    {
        if (count == list.Length)
            Array.Resize(ref list, count * 2);
        list[count++] = entry;
    }

    // Moves an overlapping circle out of solid boxes, deepest first, and says whether it moved.
    private bool PushOut(ref Vector2 position, float radius, uint meets)
    {
        var shapes = _grid.Shapes;
        var pushed = false;
        for (var pass = 0; pass < MaximumPushes; pass++)
        {
            var deepest = -1;
            var deepestSeparation = radius;
            Vector2 point = default, normal = default;
            var low = position - new Vector2(radius);
            var high = position + new Vector2(radius);
            for (var i = 0; i < _solidCount; i++)
            {
                ref var box = ref _solids[i];
                if (!Overlaps(box.Min, box.Max, low, high))
                    continue;
                var separation = CircleBoxMath.Separation(position, box.Min, box.Max, out var p, out var n);
                if (separation < deepestSeparation)
                {
                    deepest = box.Id;
                    deepestSeparation = separation;
                    point = p;
                    normal = n;
                }
            }
            if (deepest < 0)
                break;
            normal = SurfaceNormal(deepest, point, normal, meets);
            position += normal * (radius + Skin - Vector2.Dot(position - point, normal));
            ref var pushedOut = ref shapes[deepest];
            AddTouch(pushedOut.Body!, Vector2.Clamp(position, pushedOut.Min, pushedOut.Max), normal, trigger: false);
            pushed = true;
        }
        return pushed;
    }

    private void Move(ref Vector2 position, Vector2 motion, float radius, uint meets)
    {
        var shapes = _grid.Shapes;
        for (var hit = 0; hit < MaximumHits; hit++)
        {
            if (motion.LengthSquared() < 1e-14f)
                return;
            var first = -1;
            var firstFraction = float.PositiveInfinity;
            var firstNormal = Vector2.Zero;
            var end = position + motion;
            var low = Vector2.Min(position, end) - new Vector2(radius);
            var high = Vector2.Max(position, end) + new Vector2(radius);
            for (var i = 0; i < _solidCount; i++)
            {
                ref var box = ref _solids[i];
                if (Overlaps(box.Min, box.Max, low, high)
                    && CircleBoxMath.Sweep(position, motion, radius, box.Min, box.Max, out var fraction, out var normal)
                    && fraction < firstFraction)
                {
                    first = box.Id;
                    firstFraction = fraction;
                    firstNormal = normal;
                }
            }
            if (first < 0)
            {
                position += motion;
                return;
            }

            ref var struck = ref shapes[first];
            position += motion * firstFraction;
            var touchPoint = Vector2.Clamp(position, struck.Min, struck.Max);
            var normalAtHit = SurfaceNormal(first, touchPoint, firstNormal, meets);
            position += normalAtHit * Skin;
            AddTouch(struck.Body!, touchPoint, normalAtHit, trigger: false);

            // Slide: keep what is left of the motion, less the part into the surface.
            var rest = motion * (1f - firstFraction);
            var into = Vector2.Dot(rest, normalAtHit);
            motion = into < 0f ? rest - normalAtHit * into : rest;
        }
    }

    private void FindTouches(Vector2 position, float radius, uint meets)
    {
        var shapes = _grid.Shapes;
        var low = position - new Vector2(radius + ContactSlop);
        var high = position + new Vector2(radius + ContactSlop);
        for (var i = 0; i < _solidCount; i++)
        {
            ref var box = ref _solids[i];
            if (!Overlaps(box.Min, box.Max, low, high))
                continue;
            var body = shapes[box.Id].Body!;
            if (Touches(body))
                continue;
            // A corner's normal is settled only if this touch turns out to begin a contact.
            var separation = CircleBoxMath.Separation(position, box.Min, box.Max, out var point, out var normal);
            if (separation <= radius + ContactSlop)
                AddTouch(body, point, normal, trigger: false, box.Id);
        }
        for (var i = 0; i < _triggerCount; i++)
        {
            ref var box = ref _triggers[i];
            if (Overlaps(box.Min, box.Max, low, high)
                && CircleBoxMath.Separation(position, box.Min, box.Max, out var point, out var normal) < radius)
                AddTouch(shapes[box.Id].Body!, point, normal, trigger: true);
        }
    }

    /// <summary>
    /// The normal at a box's corner, unless a flush neighbour hides one of the corner's two faces:
    /// then the surface there is flat and its normal is the other face's. Elsewhere the normal as given.
    /// </summary>
    private Vector2 SurfaceNormal(int shapeId, Vector2 point, Vector2 normal, uint meets)
    {
        if (normal.X == 0f || normal.Y == 0f)
            return normal;
        var sideX = MathF.Sign(normal.X);
        var sideY = MathF.Sign(normal.Y);
        var besideXFace = SolidAt(new Vector2(point.X + sideX * CornerProbe, point.Y - sideY * CornerProbe), meets, shapeId);
        var besideYFace = SolidAt(new Vector2(point.X - sideX * CornerProbe, point.Y + sideY * CornerProbe), meets, shapeId);
        if (besideXFace == besideYFace)
            return normal;
        return besideXFace ? new Vector2(0f, sideY) : new Vector2(sideX, 0f);
    }

    private bool SolidAt(Vector2 point, uint meets, int exceptShape)
    {
        if (!_grid.CellsAt(point, out var x0, out var y0, out var x1, out var y1))
            return false;
        _grid.Cells(out var entries, out var starts, out _, out var columns);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = y * columns + x;
                for (var i = starts[cell]; i < starts[cell + 1]; i++)
                {
                    ref var entry = ref entries[i];
                    if (entry.Id != exceptShape && entry.Solid && (meets & entry.LayerBit) != 0 && entry.Contains(point))
                        return true;
                }
            }
        }
        return false;
    }

    // Notes a body touched this step; the first note of a body (its earliest touch) stands. A
    // solid touch with an unsettled corner normal names its shape.
    private void AddTouch(BoxBody body, Vector2 point, Vector2 normal, bool trigger, int unsettledShape = -1)
    {
        if (Touches(body))
            return;
        if (_touchCount == _touches.Length)
            Array.Resize(ref _touches, _touchCount * 2);
        _touches[_touchCount++] = new Touch(body, point, normal, trigger, unsettledShape);
    }

    private bool Touches(BoxBody body)
    {
        for (var i = 0; i < _touchCount; i++)
            if (_touches[i].Body == body)
                return true;
        return false;
    }

    private readonly record struct Touch(BoxBody Body, Vector2 Point, Vector2 Normal, bool Trigger, int UnsettledShape);
}
