using System.Numerics;

namespace Tessik.Engine.Physics;

/// <summary>One box of a body, in world space, with what the inner loops need copied from its body.</summary>
internal struct BoxShape
{
    public Vector2 Min;
    public Vector2 Max;
    public BoxBody? Body;
    public uint LayerBit;
    public bool Solid;

    // The first cell the grid files the shape in, by the grid's own column and row.
    public short FirstColumn;
    public short FirstRow;
}
