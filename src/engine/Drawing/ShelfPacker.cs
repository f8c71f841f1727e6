using SkiaSharp;

namespace Tessik.Engine.Drawing;

/// <summary>Places rectangles on a page in rows ("shelves"), tallest first for a tight fit.</summary>
internal sealed class ShelfPacker(int width, int height, int padding)
{
    private int _x;
    private int _y;
    private int _shelfHeight;

    /// <summary>Rows down to the bottom of the lowest shelf so far.</summary>
    public int UsedHeight => Math.Min(height, _y + _shelfHeight + padding);

    public bool TryPlace(int w, int h, out SKPointI place)
    {
        place = default;
        if (w + padding > width || h + padding > height)
            return false;
        if (_x + w + padding > width)
        {
            _y += _shelfHeight;
            _x = 0;
            _shelfHeight = 0;
        }
        if (_y + h + padding > height)
            return false;
        place = new SKPointI(_x + padding, _y + padding);
        _x += w + padding;
        _shelfHeight = Math.Max(_shelfHeight, h + padding);
        return true;
    }
}
