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
    private ushort[] _glyphs = new ushort[64];
    private SKPoint[] _points = new SKPoint[64];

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
        Collect(TextMarkup.Parse(text), atlas);
        var size = options.FontSize;
        var lineHeight = LineHeightPerSize * Math.Max(0.1f, options.LineSpacing);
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
        return Build(size, lineHeight, options, width);
    }

    public void Dispose()
    {
        foreach (var font in _measure)
            font.Dispose();
    }

    internal static SKFont CreateFont(SKTypeface face, float size) => new(face, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    private void Collect(List<TextSegment> segments, SpriteAtlas? atlas)
    {
        _items.Clear();
        _spriteKeys.Clear();
        _colors.Clear();
        Span<ushort> one = stackalloc ushort[1];
        Span<float> width = stackalloc float[1];
        foreach (var segment in segments)
        {
            var color = -1;
            if (segment.Color is { } c)
            {
                color = _colors.IndexOf(c);
                if (color < 0)
                {
                    color = _colors.Count;
                    _colors.Add(c);
                }
            }
            if (segment.Sprite is { } key)
            {
                var aspect = atlas?.Find(key) is { } sprite && sprite.Size.Height > 0
                    ? sprite.Size.Width / sprite.Size.Height
                    : 1f;
                _items.Add(new Item(ItemKind.Sprite, 0, 0, aspect * LineHeightPerSize, color, _spriteKeys.Count));
                _spriteKeys.Add(key);
                continue;
            }
            foreach (var rune in segment.Text.EnumerateRunes())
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

    private TextBlock Build(float size, float lineHeight, TextOptions options, float width)
    {
        var block = new TextBlock { FontSize = size, LineCount = _lines.Count };
        var lineStep = lineHeight * size;
        var blockHeight = _lines.Count * lineStep;
        var ascent = _ascent * size;
        var glyphHeight = LineHeightPerSize * size;
        // Extra line spacing is shared above and below the glyphs.
        var inset = (lineStep - glyphHeight) / 2;
        var widest = 0f;

        EnsureCapacity(_items.Count);
        var positions = new SKPoint[_items.Count];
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
                positions[i] = new SKPoint(x, baseline);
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
                        _points[count] = positions[i];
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
        return block;
    }

    private void EnsureCapacity(int count)
    {
        if (_glyphs.Length >= count)
            return;
        _glyphs = new ushort[count];
        _points = new SKPoint[count];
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
}
