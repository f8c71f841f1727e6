using System.Numerics;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Brenvik.Tests.Stage;

/// <summary>Where a finger goes on the window: to drop a card on a tile, or to press a piece of the screen.</summary>
internal static class StagePointer
{
    /// <summary>The finger's pixel that holds a dragged card's drop point over the tile.</summary>
    public static Vector2 FingerFor(Spawner tile) =>
        BuildModeManager.GetScreenPosition(tile.Node.Position) + new Vector2(0f, DraggingBuildingTemplate.HotSpotOffset * StageScreen.CanvasScale());

    /// <summary>The pixel at the middle of a node of the screen, from its last layout.</summary>
    public static Vector2 PixelOf(Node node)
    {
        var rect = node.GetComponent<UiRect>()!;
        var centre = Vector2.Transform(new Vector2(rect.Rect.MidX, rect.Rect.MidY), rect.ToCanvas);
        return centre * StageScreen.CanvasScale();
    }
}
