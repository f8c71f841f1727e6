using System.Numerics;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.Grid;

/// <summary>
/// What the grid sits on: a dark ground under every tile, so that no light shows between two tiles, and a
/// wooden rim of one piece per tile along each side and one at each corner. No picture is stretched, so
/// the rim stays sharp at every size; each piece reaches a little past its tile to close the seams, and
/// the right side mirrors the left.
/// </summary>
public static class BoardEdge
{
    // Sprite sizes in world units (a hundred sprite units to one).
    private const float Rim = 0.4f;
    private const float Foot = 0.64f;

    public static Node Build(int width, int height)
    {
        var edge = new Node("BoardEdge");
        var left = -width / 2f - Rim / 2;
        var right = width / 2f + Rim / 2;
        var top = height / 2f + Rim / 2;
        var bottom = -height / 2f - Foot / 2;
        for (var row = 0; row < height; row++)
            for (var col = 0; col < width; col++)
            {
                var at = BoardLayout.WorldOf(col, row, width, height);
                edge.AddChild(Piece("Board_Ground", at.X, at.Y, false, -2));
            }
        for (var row = 0; row < height; row++)
        {
            var y = BoardLayout.WorldOf(0, row, width, height).Y;
            edge.AddChild(Piece("Board_Edge_Side", left, y, false));
            edge.AddChild(Piece("Board_Edge_Side", right, y, true));
        }
        for (var col = 0; col < width; col++)
        {
            var x = BoardLayout.WorldOf(col, 0, width, height).X;
            edge.AddChild(Piece("Board_Edge_Top", x, top, false));
            edge.AddChild(Piece("Board_Edge_Bottom", x, bottom, false));
        }
        edge.AddChild(Piece("Board_Edge_Corner_Top", left, top, false));
        edge.AddChild(Piece("Board_Edge_Corner_Top", right, top, true));
        edge.AddChild(Piece("Board_Edge_Corner_Bottom", left, bottom, false));
        edge.AddChild(Piece("Board_Edge_Corner_Bottom", right, bottom, true));
        return edge;
    }

    private static Node Piece(string sprite, float x, float y, bool mirrored, int order = -1)
    {
        var node = new Node(sprite) { new SpriteRenderer(StageArt.Sprite(sprite)) { SortingLayer = StageArt.TileLayer, SortingOrder = order, FlipX = mirrored } };
        node.LocalPosition = new Vector2(x, y);
        return node;
    }
}
