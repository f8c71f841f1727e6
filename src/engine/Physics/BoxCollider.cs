/*
 * Holds one box for the base body: a setter stores its value, then has the world, if the body has
 * one, file the box anew.
 */
using System.Numerics;

namespace Tessik.Engine.Physics;

/// <summary>A body of one box: <see cref="Size"/> wide, centred <see cref="Offset"/> from its node.</summary>
public sealed class BoxCollider : BoxBody
{
    private Vector2 _size = Vector2.One;
    private Vector2 _offset;

    public Vector2 Size
    {
        get => _size;
        set
        {
            // Throws for a negative, NaN or infinite size before the store, so the old size stays;
            // zero passes.
            CheckSize(value);
            _size = value;
            MarkShapesChanged();
        }
    }

    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            MarkShapesChanged();
        }
    }

    internal override int BoxCount => 1;

    internal override void GetBox(int index, out Vector2 offset, out Vector2 size)
    {
        offset = _offset;
        size = _size;
    }
}
