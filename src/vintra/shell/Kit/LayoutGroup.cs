using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Kit;

/// <summary>
/// Places its node's active children one after another, in child order; hidden children take no room.
/// It places them again before the frame is drawn whenever it was marked or its children changed in
/// number, and at once on <see cref="Rebuild"/>. A child's anchors and pivot are set to the group's top left.
/// </summary>
public abstract class LayoutGroup : Component
{
    private int _placedCount = -1;
    private int _placedActive = -1;
    private bool _dirty = true;

    /// <summary>Space inside the group's edges: left, top, right, bottom.</summary>
    public Thickness padding;

    /// <summary>Grows the group's own height (or width) to what it holds, so that a scroll view knows its content.</summary>
    public bool fitContent;

    /// <summary>Places the children again before the next draw.</summary>
    public void SetDirty() => _dirty = true;

    /// <summary>Places the children now.</summary>
    public void Rebuild()
    {
        var children = Node.Children;
        Count = ActiveChildren();
        var active = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } rect)
                continue;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            Place(rect, active);
            active++;
        }
        if (fitContent && GetComponent<UiRect>() is { } own)
            Fit(own, active);
        _placedCount = children.Count;
        _placedActive = active;
        _dirty = false;
    }

    protected override void LateUpdate()
    {
        if (_dirty || Node.Children.Count != _placedCount || ActiveChildren() != _placedActive)
            Rebuild();
    }

    /// <summary>The active children being placed.</summary>
    protected int Count { get; private set; }

    protected abstract void Place(UiRect child, int index);

    protected abstract void Fit(UiRect own, int count);

    private int ActiveChildren()
    {
        var children = Node.Children;
        var active = 0;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                active++;
        return active;
    }
}

/// <summary>Rows of equal cells, <see cref="columns"/> to a row, from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int columns = 5;
    public Vector2 cellSize = new(160, 160);
    public Vector2 spacing = new(12, 12);

    /// <summary>Centres each row across the group, a short last row included.</summary>
    public bool centreRows;

    protected override void Place(UiRect child, int index)
    {
        var column = index % columns;
        var row = index / columns;
        child.SizeDelta = cellSize;
        var x = padding.Left + column * (cellSize.X + spacing.X);
        if (centreRows && GetComponent<UiRect>() is { } own)
        {
            var inRow = Math.Min(columns, Count - row * columns);
            var width = inRow * cellSize.X + (inRow - 1) * spacing.X;
            var area = own.Rect.Width > 0 ? own.Rect.Width : own.SizeDelta.X;
            x = (area - width) / 2 + column * (cellSize.X + spacing.X);
        }
        child.AnchoredPosition = new Vector2(x, padding.Top + row * (cellSize.Y + spacing.Y));
    }

    protected override void Fit(UiRect own, int count)
    {
        var rows = (count + columns - 1) / columns;
        var height = padding.Top + padding.Bottom + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        own.SizeDelta = new Vector2(own.SizeDelta.X, height);
    }
}

/// <summary>Children in one line, each keeping its own size: down the group, or across it.</summary>
public sealed class LineLayout : LayoutGroup
{
    public bool horizontal;
    public float spacing = 12;

    /// <summary>Centres the line across the group's width (a vertical line) or height (a horizontal one).</summary>
    public bool centre = true;

    private float _next;

    protected override void Place(UiRect child, int index)
    {
        if (index == 0)
            _next = horizontal ? padding.Left : padding.Top;
        var own = GetComponent<UiRect>()!.Rect;
        var size = child.SizeDelta;
        if (horizontal)
        {
            var y = centre ? (own.Height - size.Y) / 2 : padding.Top;
            child.AnchoredPosition = new Vector2(_next, y);
            _next += size.X + spacing;
        }
        else
        {
            var x = centre ? (own.Width - size.X) / 2 : padding.Left;
            child.AnchoredPosition = new Vector2(x, _next);
            _next += size.Y + spacing;
        }
    }

    protected override void Fit(UiRect own, int count)
    {
        var end = count == 0 ? 0 : _next - spacing;
        if (horizontal)
            own.SizeDelta = new Vector2(end + padding.Right, own.SizeDelta.Y);
        else
            own.SizeDelta = new Vector2(own.SizeDelta.X, end + padding.Bottom);
    }
}
