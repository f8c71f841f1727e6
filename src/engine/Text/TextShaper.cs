using System.Text;
using SkiaSharp;
using Tessik.Engine.Drawing;

namespace Tessik.Engine.Text;

/// <summary>
/// Lays text out in canvas units: per-character font fall-back, word wrapping within a width,
/// shrinking to fit, alignment, inline sprites at line height. Runs only when a text or its
/// options change; the result is cached by the label.
/// </summary>
public sealed class TextShaper : IDisposable
{
    // Advances are measured once at this size and scaled, which holds with linear metrics.
    private const float MeasureSize = 64f;

    private readonly FontSet _fonts;
    private readonly SKFont[] _measure;
    private readonly float _ascent;
    private readonly float _descent;
    private readonly List<Item> _items = [];
    private readonly List<Line> _lines = [];
    private readonly List<string> _spriteKeys = [];
    private readonly List<SKColor> _colors = [];
    private readonly List<MarkupRange> _ranges = [];
    private readonly List<SKColor> _colorStack = [];
    private readonly Dictionary<GlyphKey, SKTextBlob> _glyphBlobs = [];
    private readonly HashSet<float> _digitSizes = [];
    private ushort[] _glyphs = new ushort[64];
    private SKPoint[] _points = new SKPoint[64];
    private SKPoint[] _positions = new SKPoint[64];

    public TextShaper(FontSet fonts)
    {
        _fonts = fonts;
        _measure = [CreateFont(fonts[0], MeasureSize), CreateFont(fonts[1], MeasureSize)];
        _measure[0].GetFontMetrics(out var metrics);
        _ascent = -metrics.Ascent / MeasureSize;
        _descent = metrics.Descent / MeasureSize;
    }

    /// <summary>Height of one line per unit of font size, before line spacing.</summary>
    public float LineHeightPerSize => _ascent + _descent;

    public TextBlock Shape(string text, TextOptions options, float width, float height, SpriteAtlas? atlas)
    {
        var size = Lay(text, options, width, height, atlas, out var lineHeight);
        var block = new TextBlock { FontSize = size, LineCount = _lines.Count };
        Place(block, size, lineHeight, options, width);
        BuildRuns(block, size);
        return block;
    }

    /// <summary>
    /// Shapes <paramref name="text"/> into <paramref name="reuse"/> (emptied first), or into a new block
    /// when it is null or was not shaped in place. Once every glyph and size has been seen this allocates
    /// nothing: the glyphs are drawn from blobs that the shaper keeps, one per glyph, face and size. A text
    /// shaped in place is most often a number that keeps changing, so the first text at a size makes the
    /// blobs of all ten digits and the signs numbers carry at it: a count or a clock reaching a digit it has not shown makes nothing.
    /// </summary>
    public TextBlock ShapeInPlace(TextBlock? reuse, ReadOnlySpan<char> text, TextOptions options, float width, float height, SpriteAtlas? atlas)
    {
        var size = Lay(text, options, width, height, atlas, out var lineHeight);
        var block = reuse is { InPlace: true } ? reuse : new TextBlock(inPlace: true);
        block.Clear();
        if (_digitSizes.Add(size))
            MakeDigits(size);
        block.FontSize = size;
        block.LineCount = _lines.Count;
        Place(block, size, lineHeight, options, width);
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            for (var i = line.Start; i < line.End; i++)
            {
                var item = _items[i];
                if (item.Kind == ItemKind.Glyph)
                    block.Add(new PlacedGlyph(GlyphBlob(item.Face, item.Glyph, size), _positions[i], item.Color >= 0 ? _colors[item.Color] : null));
            }
        }
        return block;
    }

    public void Dispose()
    {
        foreach (var font in _measure)
            font.Dispose();
        foreach (var blob in _glyphBlobs.Values)
            blob.Dispose();
        _glyphBlobs.Clear();
    }

    internal static SKFont CreateFont(SKTypeface face, float size) => new(face, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    // Reads the markup and sizes the text: the font size it is set at (shrunk to fit when asked), with
    // the lines broken for it.
    private float Lay(ReadOnlySpan<char> text, TextOptions options, float width, float height, SpriteAtlas? atlas, out float lineHeight)
    {
        TextMarkup.Parse(text, _ranges, _colorStack);
        Collect(text, atlas);
        var size = options.FontSize;
        lineHeight = LineHeightPerSize * Math.Max(0.1f, options.LineSpacing);
        if (options.AutoSize && !Fits(size, options.Wrap, width, height, lineHeight))
        {
            // The largest size that fits, to an eighth of a unit.
            var low = Math.Min(options.MinFontSize, size);
            var high = size;
            while (high - low > 0.125f)
            {
                var middle = (low + high) / 2;
                if (Fits(middle, options.Wrap, width, height, lineHeight))
                    low = middle;
                else
                    high = middle;
            }
            size = MathF.Floor(low * 8) / 8;
        }
        Break(size, options.Wrap, width);
        return size;
    }

    private void Collect(ReadOnlySpan<char> text, SpriteAtlas? atlas)
    {
        _items.Clear();
        _spriteKeys.Clear();
        _colors.Clear();
        Span<ushort> one = stackalloc ushort[1];
        Span<float> width = stackalloc float[1];
        foreach (var range in _ranges)
        {
            var color = -1;
            if (range.Color is { } c)
            {
                color = _colors.IndexOf(c);
                if (color < 0)
                {
                    color = _colors.Count;
                    _colors.Add(c);
                }
            }
            var piece = text.Slice(range.Start, range.Length);
            if (range.IsSprite)
            {
                // The atlas's own key when it has the sprite, so that naming it allocates nothing.
                var key = atlas?.KeyOf(piece) ?? piece.ToString();
                var aspect = atlas?.Find(key) is { } sprite && sprite.Size.Height > 0
                    ? sprite.Size.Width / sprite.Size.Height
                    : 1f;
                _items.Add(new Item(ItemKind.Sprite, 0, 0, aspect * LineHeightPerSize, color, _spriteKeys.Count));
                _spriteKeys.Add(key);
                continue;
            }
            foreach (var rune in piece.EnumerateRunes())
            {
                if (rune.Value == '\n')
                {
                    _items.Add(new Item(ItemKind.Newline, 0, 0, 0, color, -1));
                    continue;
                }
                if (rune.Value == '\r')
                    continue;
                var face = _fonts.FaceFor(rune, out var glyph);
                one[0] = glyph;
                _measure[face].GetGlyphWidths(one, width, Span<SKRect>.Empty, null);
                var kind = Rune.IsWhiteSpace(rune) ? ItemKind.Space : ItemKind.Glyph;
                _items.Add(new Item(kind, face, glyph, width[0] / MeasureSize, color, -1));
            }
        }
    }

    private bool Fits(float size, bool wrap, float width, float height, float lineHeight)
    {
        var brokeWord = Break(size, wrap, width);
        if (brokeWord || _lines.Count * lineHeight * size > height + 0.01f)
            return false;
        foreach (var line in _lines)
            if (line.Width > width + 0.01f)
                return false;
        return true;
    }

    // Greedy line breaking at spaces; a word wider than the line is split between characters.
    // Returns whether a word had to be split.
    private bool Break(float size, bool wrap, float maxWidth)
    {
        _lines.Clear();
        var brokeWord = false;
        var start = 0;
        var x = 0f;
        var lastSpace = -1;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Kind == ItemKind.Newline)
            {
                AddLine(start, i, size);
                start = i + 1;
                x = 0;
                lastSpace = -1;
                continue;
            }
            var advance = item.Advance * size;
            if (wrap && item.Kind != ItemKind.Space && i > start && x + advance > maxWidth + 0.01f)
            {
                if (lastSpace >= start)
                {
                    AddLine(start, lastSpace, size);
                    start = lastSpace + 1;
                }
                else
                {
                    AddLine(start, i, size);
                    start = i;
                    brokeWord = true;
                }
                x = 0;
                for (var j = start; j < i; j++)
                    x += _items[j].Advance * size;
                lastSpace = -1;
            }
            x += advance;
            if (item.Kind == ItemKind.Space)
                lastSpace = i;
        }
        AddLine(start, _items.Count, size);
        return brokeWord;
    }

    private void AddLine(int start, int end, float size)
    {
        // Trailing spaces take no room.
        var last = end;
        while (last > start && _items[last - 1].Kind == ItemKind.Space)
            last--;
        var width = 0f;
        for (var i = start; i < last; i++)
            width += _items[i].Advance * size;
        _lines.Add(new Line(start, last, width));
    }

    // Sets every item on its line: the block's sprites, advances and size, and each item's baseline point.
    private void Place(TextBlock block, float size, float lineHeight, TextOptions options, float width)
    {
        var lineStep = lineHeight * size;
        var blockHeight = _lines.Count * lineStep;
        var ascent = _ascent * size;
        var glyphHeight = LineHeightPerSize * size;
        // Extra line spacing is shared above and below the glyphs.
        var inset = (lineStep - glyphHeight) / 2;
        var widest = 0f;

        EnsureCapacity(_items.Count);
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            widest = Math.Max(widest, line.Width);
            var x = options.Horizontal switch
            {
                HorizontalAlign.Center => (width - line.Width) / 2,
                HorizontalAlign.Right => width - line.Width,
                _ => 0f,
            };
            var baseline = l * lineStep + inset + ascent;
            for (var i = line.Start; i < line.End; i++)
            {
                var item = _items[i];
                _positions[i] = new SKPoint(x, baseline);
                if (item.Kind == ItemKind.Sprite)
                {
                    block.Add(new InlineSprite(_spriteKeys[item.Sprite],
                        SKRect.Create(x, baseline - ascent, item.Advance * size, glyphHeight)));
                }
                if (item.Kind is ItemKind.Glyph or ItemKind.Space)
                    block.AddAdvance(item.Advance * size);
                x += item.Advance * size;
            }
        }
        block.Size = new SKSize(widest, blockHeight);
    }

    // One blob per colour, of runs of consecutive glyphs of one face.
    private void BuildRuns(TextBlock block, float size)
    {
        using var fontMain = CreateFont(_fonts[0], size);
        using var fontFallback = CreateFont(_fonts[1], size);
        for (var color = -1; color < _colors.Count; color++)
        {
            using var builder = new SKTextBlobBuilder();
            var any = false;
            foreach (var line in _lines)
            {
                var i = line.Start;
                while (i < line.End)
                {
                    var item = _items[i];
                    if (item.Kind != ItemKind.Glyph || item.Color != color)
                    {
                        i++;
                        continue;
                    }
                    // A run: consecutive glyphs of one face and colour.
                    var count = 0;
                    var face = item.Face;
                    while (i < line.End && _items[i].Kind == ItemKind.Glyph && _items[i].Color == color
                           && _items[i].Face == face)
                    {
                        _glyphs[count] = _items[i].Glyph;
                        _points[count] = _positions[i];
                        count++;
                        i++;
                    }
                    builder.AddPositionedRun(_glyphs.AsSpan(0, count), face == 0 ? fontMain : fontFallback,
                        _points.AsSpan(0, count));
                    any = true;
                }
            }
            if (any && builder.Build() is { } blob)
                block.Add(new TextRun(blob, color >= 0 ? _colors[color] : null));
        }
    }

    // The blob of one glyph at its origin, made once per face, glyph and size.
    private SKTextBlob GlyphBlob(int face, ushort glyph, float size)
    {
        var key = new GlyphKey(face, glyph, size);
        if (_glyphBlobs.TryGetValue(key, out var blob))
            return blob;
        using var font = CreateFont(_fonts[face], size);
        using var builder = new SKTextBlobBuilder();
        _glyphs[0] = glyph;
        _points[0] = default;
        builder.AddPositionedRun(_glyphs.AsSpan(0, 1), font, _points.AsSpan(0, 1));
        blob = builder.Build() ?? throw new InvalidOperationException("A glyph could not be made into a blob.");
        _glyphBlobs[key] = blob;
        return blob;
    }

    // The digits and the signs that numbers carry (a gain, a loss, a share, a time).
    private const string NumberCharacters = "0123456789+-%:.,";

    private void MakeDigits(float size)
    {
        foreach (var character in NumberCharacters)
        {
            var face = _fonts.FaceFor(new Rune(character), out var glyph);
            GlyphBlob(face, glyph, size);
        }
    }

    private void EnsureCapacity(int count)
    {
        if (_glyphs.Length >= count)
            return;
        _glyphs = new ushort[count];
        _points = new SKPoint[count];
        _positions = new SKPoint[count];
    }

    private enum ItemKind : byte
    {
        Glyph,
        Space,
        Newline,
        Sprite,
    }

    private readonly record struct Item(ItemKind Kind, int Face, ushort Glyph, float Advance, int Color, int Sprite);

    private readonly record struct Line(int Start, int End, float Width);

    private readonly record struct GlyphKey(int Face, ushort Glyph, float Size);
}
