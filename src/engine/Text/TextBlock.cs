using SkiaSharp;

namespace Tessik.Engine.Text;

/// <summary>
/// A shaped text, ready to draw: glyph blobs by colour (null: the label's colour) and inline sprites,
/// positioned from the top left of the rectangle it was laid out in, in canvas units.
/// </summary>
public sealed class TextBlock : IDisposable
{
    internal readonly List<(SKTextBlob Blob, SKColor? Color)> Blobs = [];
    internal readonly List<(string Key, SKRect Rect, SKColor? Color)> Sprites = [];

    /// <summary>The size the text was set at; smaller than asked when it was shrunk to fit.</summary>
    public float FontSize { get; internal set; }

    public int LineCount { get; internal set; }

    /// <summary>The widest line and the height of all lines.</summary>
    public SKSize Size { get; internal set; }

    /// <summary>Advances of every glyph, in text order, at <see cref="FontSize"/> (for measuring).</summary>
    public IReadOnlyList<float> Advances => _advances;

    internal readonly List<float> _advances = [];

    public void Dispose()
    {
        foreach (var (blob, _) in Blobs)
            blob.Dispose();
        Blobs.Clear();
        Sprites.Clear();
    }
}
