using System.Numerics;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Physics;

/// <summary>
/// A static body of one or more axis-aligned boxes, placed relative to its node's world position
/// (the node's rotation and scale are not applied). Its layer is the node's. The boxes of one body
/// count as one: a circle begins touching (or enters) it at its first box and ends when it touches
/// none. A body registers with the world while it is enabled; a node that moves takes its boxes
/// along at the next step, while a change of size or boxes counts at once.
/// </summary>
public abstract class BoxBody : Component
{
    // Sized as a first add would size it, so that a body first switched on in play allocates nothing.
    private readonly List<int> _shapes = new(4);
    private bool _isTrigger;

    /// <summary>Fixed when the body first joins a world; orders the callbacks.</summary>
    public int Id { get; internal set; }

    /// <summary>A trigger reports circles entering and leaving and does not stop them.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            World?.SwitchKind(this);
        }
    }

    public int Layer => Node.Layer;

    internal PhysicsWorld? World { get; set; }

    /// <summary>The ids of this body's shapes in the world's grid while it is registered.</summary>
    internal List<int> Shapes => _shapes;

    /// <summary>The node position that the shapes were last placed at.</summary>
    internal Vector2 PlacedAt { get; set; }

    internal int PlacedLayer { get; set; }

    /// <summary>Open contacts with circles, so that switching off an untouched body costs nothing.</summary>
    internal int ContactCount { get; set; }

    internal abstract int BoxCount { get; }

    /// <summary>The box's centre relative to the node, and its full size.</summary>
    internal abstract void GetBox(int index, out Vector2 offset, out Vector2 size);

    /// <summary>Files the boxes anew at once, so that queries see a change before the next step.</summary>
    protected void MarkShapesChanged() => World?.Place(this);

    protected static void CheckSize(Vector2 size)
    {
        if (!(size.X >= 0f && size.Y >= 0f && float.IsFinite(size.X) && float.IsFinite(size.Y)))
            throw new ArgumentOutOfRangeException(nameof(size), size, "A box's size must be finite and not negative.");
    }

    protected internal override void OnEnable() => Host.Physics.Add(this);

    protected internal override void OnDisable() => World?.Remove(this);
}
