using System.Numerics;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Ui;

/// <summary>
/// What a handler learns of the pointer. One object is reused for every event: read it during the call,
/// do not keep it.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Window pixels, y down.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Canvas units of the canvas that took the press, y down.</summary>
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary>Where the press went down, in canvas units.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last event, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The node the press hit.</summary>
    public Node? PressedNode { get; internal set; }

    /// <summary>The top UI node under the pointer now, or null.</summary>
    public Node? CurrentNode { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The wheel's turn of a scroll event, in notches: y positive away from the user.</summary>
    public Vector2 ScrollDelta { get; internal set; }
}
