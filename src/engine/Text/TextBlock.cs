using SkiaSharp;

namespace Tessik.Engine.Text;

/// <summary>
/// A shaped text, ready to draw: glyph blobs by colour (null: the label's colour) and inline sprites,
/// positioned from the top left of the rectangle it was laid out in, in canvas units. A text set from a
/// buffer is shaped in place instead, into <see cref="Glyphs"/>: one shared blob per glyph, placed, so
/// that shaping it again makes no new objects.
/// </summary>
public sealed class TextBlock : IDisposable
{
    private readonly List<TextRun> _runs = [];
    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly List<InlineSprite> _sprites = [];
    private readonly List<float> _advances = [];

    public TextBlock()
    {
    }

    internal TextBlock(bool inPlace) => InPlace = inPlace;

    /// <summary>An empty block to shape in place, with room for <paramref name="glyphs"/> glyphs and a few inline sprites.</summary>
    internal TextBlock(int glyphs)
    {
        InPlace = true;
        _glyphs.Capacity = glyphs;
        _advances.Capacity = glyphs;
        _sprites.Capacity = 4;
    }

    /// <summary>Glyphs by colour, in the order they are drawn.</summary>
    public IReadOnlyList<TextRun> Runs => _runs;

    /// <summary>Glyphs one by one, for a text shaped in place; their blobs belong to the shaper.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    public IReadOnlyList<InlineSprite> Sprites => _sprites;

    /// <summary>The size the text was set at; smaller than asked when it was shrunk to fit.</summary>
    public float FontSize { get; internal set; }

    public int LineCount { get; internal set; }

    /// <summary>The widest line and the height of all lines.</summary>
    public SKSize Size { get; internal set; }

    /// <summary>Advances of every glyph, in text order, at <see cref="FontSize"/> (for measuring).</summary>
    public IReadOnlyList<float> Advances => _advances;

    /// <summary>Shaped in place (see <see cref="Glyphs"/>), and so may be shaped in place again.</summary>
    internal bool InPlace { get; }

    internal bool IsEmpty => _runs.Count == 0 && _glyphs.Count == 0 && _sprites.Count == 0;

    internal void Add(TextRun run) => _runs.Add(run);

    internal void Add(PlacedGlyph glyph) => _glyphs.Add(glyph);

    internal void Add(InlineSprite sprite) => _sprites.Add(sprite);

    internal void AddAdvance(float advance) => _advances.Add(advance);

    /// <summary>Empties the block for shaping in place; the shared glyph blobs stay with the shaper.</summary>
    internal void Clear()
    {
        DisposeRuns();
        _glyphs.Clear();
        _sprites.Clear();
        _advances.Clear();
    }

    public void Dispose()
    {
        DisposeRuns();
        _glyphs.Clear();
        _sprites.Clear();
    }

    private void DisposeRuns()
    {
        foreach (var run in _runs)
            run.Blob.Dispose();
        _runs.Clear();
    }
}

/// <summary>Glyphs of one colour; a null colour is the label's own.</summary>
public readonly record struct TextRun(SKTextBlob Blob, SKColor? Color);

/// <summary>One glyph's blob (drawn at its origin) placed at a point of the text's space.</summary>
public readonly record struct PlacedGlyph(SKTextBlob Blob, SKPoint At, SKColor? Color);

/// <summary>A sprite inside a text, in the text's space (from the top left of its rectangle).</summary>
public readonly record struct InlineSprite(string Key, SKRect Rect);
