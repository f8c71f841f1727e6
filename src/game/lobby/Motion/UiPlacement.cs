using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Lobby.Motion;

/// <summary>Points of the canvas for UI nodes, from the last layout: where a node stands, and placing one there.</summary>
public static class UiPlacement
{
    /// <summary>The centre of the node's rectangle, in canvas units.</summary>
    public static Vector2 CanvasCentre(UiRect rect) =>
        Vector2.Transform(new Vector2(rect.Rect.MidX, rect.Rect.MidY), rect.ToCanvas);

    /// <summary>The rectangle's size from the last layout, or its size setting before the first.</summary>
    public static Vector2 SizeOf(UiRect rect) =>
        rect.Rect.Width > 0 && rect.Rect.Height > 0 ? new Vector2(rect.Rect.Width, rect.Rect.Height) : rect.SizeDelta;

    /// <summary>
    /// Moves a node whose anchors meet in one point and whose pivot is its centre, so that its centre
    /// stands on a point of the canvas. It reads the parent's last layout, so it works on a node that was
    /// just moved under that parent.
    /// </summary>
    public static void SetCanvasCentre(UiRect rect, Vector2 canvasPoint)
    {
        var parent = ParentRect(rect.Node);
        if (parent is null || !Matrix3x2.Invert(parent.ToCanvas, out var toParent))
            return;
        var local = Vector2.Transform(canvasPoint, toParent);
        var area = parent.Rect;
        var anchor = new Vector2(area.Left + rect.AnchorMin.X * area.Width, area.Top + rect.AnchorMin.Y * area.Height);
        rect.AnchoredPosition = local - anchor;
    }

    // A UI node without a rectangle fills its parent, so the space is that of the nearest rectangle above.
    private static UiRect? ParentRect(Node node)
    {
        for (var up = node.Parent; up is not null; up = up.Parent)
            if (up.GetComponent<UiRect>() is { } rect)
                return rect;
        return null;
    }
}
