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

    // The last query that saw this shape, so that a shape spanning several cells is tested once.
    public int Stamp;

    public readonly bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
