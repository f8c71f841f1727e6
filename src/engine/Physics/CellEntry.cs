using System.Numerics;

namespace Tessik.Engine.Physics;

/// <summary>A shape as a cell files it: its bounds and what the queries test first, with its id.</summary>
internal struct CellEntry
{
    public Vector2 Min;
    public Vector2 Max;
    public uint LayerBit;
    public int Id;

    // The first cell the shape is filed in: a query over several cells takes the shape only in the
    // first of them that it shares with the shape, and so meets it once without marking it.
    public short FirstColumn;
    public short FirstRow;
    public bool Solid;

    public readonly bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
