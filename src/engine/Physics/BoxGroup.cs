using System.Numerics;

namespace Tessik.Engine.Physics;

/// <summary>
/// A body of several boxes that may grow while the game runs, such as an area made of tiles: a
/// circle enters it on its first overlap with any box and leaves when it overlaps none.
/// </summary>
public sealed class BoxGroup : BoxBody
{
    private readonly List<(Vector2 Offset, Vector2 Size)> _boxes = [];

    public int Count => _boxes.Count;

    internal override int BoxCount => _boxes.Count;

    /// <summary>Adds a box centred <paramref name="offset"/> from the node; queries see it at once.</summary>
    public void AddBox(Vector2 offset, Vector2 size)
    {
        CheckSize(size);
        _boxes.Add((offset, size));
        MarkShapesChanged();
    }

    internal override void GetBox(int index, out Vector2 offset, out Vector2 size) =>
        (offset, size) = _boxes[index];
}
