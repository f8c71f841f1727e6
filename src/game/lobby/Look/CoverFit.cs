using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Lobby.Look;

/// <summary>
/// Sizes its node, centred in its parent, to cover the parent while keeping the picture's proportions:
/// the picture is cut at the edges, never stretched. It follows the parent's last layout, so a resize
/// takes effect a frame later.
/// </summary>
public sealed class CoverFit : Component
{
    /// <summary>The picture's width over its height.</summary>
    public float aspect = 16f / 9f;

    protected override void LateUpdate()
    {
        var rect = GetComponent<UiRect>()!;
        if (Node.Parent?.GetComponent<UiRect>() is not { } parent || parent.Rect.Width <= 0 || parent.Rect.Height <= 0)
            return;
        var width = Math.Max(parent.Rect.Width, parent.Rect.Height * aspect);
        var size = new Vector2(width, width / aspect);
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
    }
}
