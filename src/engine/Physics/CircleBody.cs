using System.Numerics;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Physics;

/// <summary>
/// A moving circle centred on its node's world position. Each step a dynamic circle moves by its
/// <see cref="Velocity"/>, stops at solid boxes without passing through them and slides along them
/// for the rest of the step; the world never changes the velocity itself (that is the game's, in its
/// contact handlers). A kinematic circle moves only where code puts it and meets nothing solid, but
/// triggers still report it. Its layer is the node's.
/// </summary>
public sealed class CircleBody : Component
{
    private float _radius = 0.5f;
    private bool _isKinematic;

    /// <summary>Fixed when the body first joins a world; orders the callbacks.</summary>
    public int Id { get; internal set; }

    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value >= 0f && float.IsFinite(value)))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A circle's radius must be finite and not negative.");
            _radius = value;
            World?.NoteRadius(this);
        }
    }

    /// <summary>World units per second of scaled time.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            if (value)
                World?.EndSolidContacts(this);
        }
    }

    public int Layer => Node.Layer;

    /// <summary>
    /// Where to draw the circle this frame: between its positions after the last two physics steps,
    /// by <see cref="Loop.GameTime.PhysicsBlend"/>. A circle moved by code is drawn where it was put.
    /// </summary>
    public Vector2 InterpolatedPosition
    {
        get
        {
            var position = PhysicsWorld.ReadPosition(Node);
            return World is null || position != Current ? position : Vector2.Lerp(Previous, Current, Host.Time.PhysicsBlend);
        }
    }

    internal PhysicsWorld? World { get; set; }

    /// <summary>The index in the world's list of circles.</summary>
    internal int Index { get; set; } = -1;

    internal Vector2 Previous { get; set; }

    /// <summary>Where the last step left the node (as read back from it).</summary>
    internal Vector2 Current { get; set; }

    /// <summary>The bodies this circle touches now, by the world's last step.</summary>
    // Room for eight: where tiles, a building and a territory meet, a circle touches five or six at
    // once, and a list that grows in play is a warm step's garbage.
    internal List<ActiveContact> Contacts { get; } = new(8);

    /// <summary>Whether <see cref="Contacts"/> holds any: the step reads this, so that a circle in the open leaves its list unread.</summary>
    internal bool InContact { get; set; }

    protected internal override void OnEnable() => Host.Physics.Add(this);

    protected internal override void OnDisable() => World?.Remove(this);
}
