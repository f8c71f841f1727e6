using System.Numerics;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Physics;

/// <summary>
/// The 2D physics of the host's scenes: circles moving among static axis-aligned boxes, stepped at a
/// fixed rate by the host. Boxes sit in a uniform grid; circles do not meet each other. Contact and
/// trigger callbacks run after each step, so a handler may switch bodies off or move nodes: what it
/// does counts from the next step, and the ends that a switch-off causes are heard after that step.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The side of a grid cell in world units; about a board tile.</summary>
    public const float CellSize = 1.25f;

    private const int BodyRoom = 256;

    // Sized for a busy scene, so that a body switched on before another goes off seldom grows them in play.
    private readonly List<CircleBody> _circles = new(BodyRoom);
    private readonly List<BoxBody> _bodies = new(BodyRoom);
    private BoxGrid _grid = new(CellSize);
    private int _lastId;
    private Node? _lastParent;
    private Matrix3x2 _lastParentMatrix;
    private Matrix3x2 _lastParentInverse;
    private Node? _readParent;
    private Matrix3x2 _readParentMatrix;
    private long _readEpoch = -1;
    // Where each circle stood after the last step, and its radius, in the order of the circles: while no
    // circle has moved since, a box query reads these rather than every circle and its node.
    private CircleSpot[] _spots = new CircleSpot[BodyRoom];
    private long _spotsEpoch = -1;

    public PhysicsLayers Layers { get; } = new();

    internal void Step(float deltaTime)
    {
        PlaceMovedBodies();
        for (var i = 0; i < _circles.Count; i++)
        {
            // While one circle steps, the body three ahead, the node and contact list two ahead and the
            // next one's contacts are fetched, each once what leads to it has come; a circle touching
            // nothing needs no list.
            if (i + 3 < _circles.Count)
                Prefetch.Object(_circles[i + 3]);
            if (i + 2 < _circles.Count)
            {
                var ahead = _circles[i + 2];
                Prefetch.Object(ahead.Node);
                if (ahead.InContact)
                    Prefetch.Object(ahead.Contacts);
            }
            if (i + 1 < _circles.Count && _circles[i + 1].InContact)
                Prefetch.Items(_circles[i + 1].Contacts);
            StepCircle(_circles[i], deltaTime);
        }
        _spotsEpoch = Node.CircleMoves;
        Dispatch();
    }

    internal void Clear()
    {
        foreach (var circle in _circles)
        {
            circle.Node.CountCircles(-1);
            circle.World = null;
            circle.Index = -1;
            circle.Contacts.Clear();
            circle.InContact = false;
        }
        foreach (var body in _bodies)
        {
            body.World = null;
            body.Shapes.Clear();
            body.ContactCount = 0;
        }
        _circles.Clear();
        _bodies.Clear();
        _grid = new BoxGrid(CellSize);
        _queued.Clear();
        _delivering.Clear();
        _lastParent = null;
        _readParent = null;
        _spotsEpoch = -1;
    }

    // Registration ---------------------------------------------------------------------------------

    internal void Add(CircleBody circle)
    {
        if (circle.World is not null)
            return;
        circle.World = this;
        if (circle.Id == 0)
            circle.Id = ++_lastId;
        circle.Index = _circles.Count;
        _circles.Add(circle);
        circle.Node.CountCircles(1);
        circle.Current = circle.Previous = ReadPosition(circle.Node);
        if (circle.Index == _spots.Length)
            Array.Resize(ref _spots, _spots.Length * 2);
        _spots[circle.Index] = new CircleSpot(circle.Current, circle.Radius);
    }

    internal void Remove(CircleBody circle)
    {
        if (circle.World != this)
            return;
        EndContacts(circle, solidOnly: false);
        var last = _circles[^1];
        _circles[circle.Index] = last;
        _spots[circle.Index] = _spots[last.Index];
        last.Index = circle.Index;
        _circles.RemoveAt(_circles.Count - 1);
        circle.Index = -1;
        circle.World = null;
        circle.Node.CountCircles(-1);
    }

    internal void Add(BoxBody body)
    {
        if (body.World is not null)
            return;
        body.World = this;
        if (body.Id == 0)
            body.Id = ++_lastId;
        _bodies.Add(body);
        Place(body);
    }

    internal void Remove(BoxBody body)
    {
        if (body.World != this)
            return;
        EndContacts(body);
        foreach (var shape in body.Shapes)
            _grid.Remove(shape);
        body.Shapes.Clear();
        _bodies.Remove(body);
        body.World = null;
    }

    /// <summary>Files a body's boxes in the grid where its node is now.</summary>
    internal void Place(BoxBody body)
    {
        foreach (var shape in body.Shapes)
            _grid.Remove(shape);
        body.Shapes.Clear();
        var position = body.Node.Position;
        var layer = body.Node.Layer;
        for (var i = 0; i < body.BoxCount; i++)
        {
            body.GetBox(i, out var offset, out var size);
            var centre = position + offset;
            body.Shapes.Add(_grid.Add(new BoxShape
            {
                Min = centre - size * 0.5f,
                Max = centre + size * 0.5f,
                Body = body,
                // A layer out of range meets nothing.
                LayerBit = (uint)layer < PhysicsLayers.Count ? 1u << layer : 0u,
                Solid = !body.IsTrigger,
            }));
        }
        body.PlacedAt = position;
        body.PlacedLayer = layer;
    }

    /// <summary>A body became a trigger or stopped being one: its contacts of the old kind end.</summary>
    internal void SwitchKind(BoxBody body)
    {
        EndContacts(body);
        Place(body);
    }

    internal void EndSolidContacts(CircleBody circle) => EndContacts(circle, solidOnly: true);

    internal void NoteRadius(CircleBody circle) => _spots[circle.Index].Radius = circle.Radius;

    private void PlaceMovedBodies()
    {
        foreach (var body in _bodies)
            if (body.Node.Position != body.PlacedAt || body.Node.Layer != body.PlacedLayer)
                Place(body);
    }

    // A node's world position is its local one carried by its parent's matrix; working it out so
    // skips rebuilding the node's own matrix, which every move would otherwise cost.
    internal static Vector2 ReadPosition(Node node) =>
        node.Parent is { } parent ? Vector2.Transform(node.LocalPosition, parent.WorldMatrix) : node.LocalPosition;

    // As ReadPosition, with the parent's matrix kept while no transform changes but the world's own
    // moves of that parent's children: circles that share a parent then read it once, not once each.
    private Vector2 StepPosition(Node node)
    {
        if (node.Parent is not { } parent)
            return node.LocalPosition;
        if (parent != _readParent || Node.TransformEpoch != _readEpoch)
        {
            _readParentMatrix = parent.WorldMatrix;
            _readParent = parent;
            _readEpoch = Node.TransformEpoch;
        }
        return Vector2.Transform(node.LocalPosition, _readParentMatrix);
    }

    // Returns where the node now stands, as ReadPosition would: moving the node leaves its parent's
    // matrix as it was, so the one already at hand carries the new local position back.
    private Vector2 WritePosition(Node node, Vector2 position)
    {
        if (node.Parent is not { } parent)
        {
            node.LocalPosition = position;
            return node.LocalPosition;
        }
        // The matrix StepPosition kept is the parent's own while no transform has changed since. A
        // child's move cannot change its parent's matrix, so the kept one still holds after it.
        var kept = parent == _readParent && Node.TransformEpoch == _readEpoch;
        var matrix = kept ? _readParentMatrix : parent.WorldMatrix;
        if (parent != _lastParent || matrix != _lastParentMatrix)
        {
            Matrix3x2.Invert(matrix, out _lastParentInverse);
            _lastParent = parent;
            _lastParentMatrix = matrix;
        }
        node.LocalPosition = Vector2.Transform(position, _lastParentInverse);
        if (kept)
            _readEpoch = Node.TransformEpoch;
        return Vector2.Transform(node.LocalPosition, matrix);
    }
}
