using SkiaSharp;

namespace Tessik.Engine.Text;

/// <summary>
/// A shaped text, ready to draw: glyph blobs by colour (null: the label's colour) and inline sprites,
/// positioned from the top left of the rectangle it was laid out in, in canvas units.
/// </summary>
public sealed class TextBlock : IDisposable
{
    private readonly List<TextRun> _runs = [];
    private readonly List<InlineSprite> _sprites = [];

    /// <summary>Glyphs by colour, in the order they are drawn.</summary>
    public IReadOnlyList<TextRun> Runs => _runs;

    public IReadOnlyList<InlineSprite> Sprites => _sprites;

    /// <summary>The size the text was set at; smaller than asked when it was shrunk to fit.</summary>
    public float FontSize { get; internal set; }

    public int LineCount { get; internal set; }

    /// <summary>The widest line and the height of all lines.</summary>
    public SKSize Size { get; internal set; }

    /// <summary>Advances of every glyph, in text order, at <see cref="FontSize"/> (for measuring).</summary>
    public IReadOnlyList<float> Advances => _advances;

    private readonly List<float> _advances = [];

    internal void Add(TextRun run) => _runs.Add(run);

    internal void Add(InlineSprite sprite) => _sprites.Add(sprite);

    internal void AddAdvance(float advance) => _advances.Add(advance);

    public void Dispose()
    {
        foreach (var run in _runs)
            run.Blob.Dispose();
        _runs.Clear();
        _sprites.Clear();
    }
}

/// <summary>Glyphs of one colour; a null colour is the label's own.</summary>
public readonly record struct TextRun(SKTextBlob Blob, SKColor? Color);

/// <summary>A sprite inside a text, in the text's space (from the top left of its rectangle).</summary>
public readonly record struct InlineSprite(string Key, SKRect Rect);
