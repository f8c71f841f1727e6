using System.Globalization;
using SkiaSharp;
using Tessik.Engine.Drawing;
using Tessik.Engine.Text;

namespace Tessik.TestRig.Frames;

/// <summary>
/// A frame of as many sprites and text runs as a game frame drew, with bare SkiaSharp calls: the game's
/// own rasters (the sprites it shows, in turn) copied at whole pixels and moving a little every frame,
/// and prepared number blobs stroked and filled, as an outlined label draws. The benchmarks' baseline.
/// Made from a recorded frame instead (<see cref="FromDrawn"/>), it draws each image that frame drew with its
/// part, place and size, within the clip it had, so that both fill the same pixels.
/// </summary>
public sealed class FrameBaseline : IDisposable
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly SKImage[] _images = [];
    private readonly SKImage[] _copies = [];
    private readonly SKTextBlob[] _blobs;
    private readonly int _spriteCount;
    private readonly DrawnImage[] _drawn = [];
    private readonly int _width;
    private readonly int _height;
    private readonly SKPaint _image = new();
    private readonly SKPaint _fill = new() { IsAntialias = true, Color = SKColors.White };
    private readonly SKPaint _stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = 4,
        StrokeJoin = SKStrokeJoin.Round,
        Color = new SKColor(0x3A, 0x24, 0x18),
    };
    private int _frame;

    public FrameBaseline(SpriteAtlas atlas, List<string> spriteKeys, FontSet fonts, int spriteCount, int runCount, int width, int height)
        : this(fonts, runCount, width, height)
    {
        var images = new List<SKImage>();
        foreach (var key in spriteKeys)
            if (atlas.Find(key)?.Image is { } image)
                images.Add(image);
        _images = [.. images];
        _spriteCount = _images.Length > 0 ? spriteCount : 0;
    }

    private FrameBaseline(FontSet fonts, int runCount, int width, int height)
    {
        _width = width;
        _height = height;
        using var font = new SKFont(fonts.Main, 22) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
        _blobs = new SKTextBlob[runCount];
        for (var i = 0; i < runCount; i++)
            _blobs[i] = SKTextBlob.Create((i * 37 % 1000).ToString(CultureInfo.InvariantCulture), font)!;
    }

    private FrameBaseline(DrawnImage[] drawn, SKImage[] copies, FontSet fonts, int runCount, int width, int height)
        : this(fonts, runCount, width, height)
    {
        _drawn = drawn;
        _copies = copies;
    }

    /// <summary>
    /// A baseline of the images a frame drew (see <c>Renderer.RecordImages</c>), each cut to its clip and
    /// drawn from a copy of its pixels, and of <paramref name="runCount"/> number blobs as above.
    /// </summary>
    public static FrameBaseline FromDrawn(IReadOnlyList<DrawnImage> drawn, FontSet fonts, int runCount, int width, int height)
    {
        var copies = new Dictionary<SKImage, SKImage>(ReferenceEqualityComparer.Instance);
        var cut = new List<DrawnImage>();
        foreach (var image in drawn)
        {
            if (!Clip(image, out var source, out var destination))
                continue;
            if (!copies.TryGetValue(image.Image, out var copy))
            {
                using var pixels = image.Image.PeekPixels();
                copy = SKImage.FromPixelCopy(pixels.Info, pixels.GetPixels(), pixels.RowBytes)!;
                copies.Add(image.Image, copy);
            }
            cut.Add(new DrawnImage(copy, source, destination, image.Clip));
        }
        return new FrameBaseline([.. cut], [.. copies.Values], fonts, runCount, width, height);
    }

    // The part of a drawn image that its clip let show, with the part of its pixels that maps there.
    private static bool Clip(DrawnImage image, out SKRect source, out SKRect destination)
    {
        var d = image.Destination;
        var shown = SKRect.Intersect(d, image.Clip);
        source = default;
        destination = shown;
        if (shown.Width <= 0 || shown.Height <= 0 || d.Width <= 0 || d.Height <= 0)
            return false;
        var s = image.Source;
        var scaleX = s.Width / d.Width;
        var scaleY = s.Height / d.Height;
        source = new SKRect(
            s.Left + (shown.Left - d.Left) * scaleX, s.Top + (shown.Top - d.Top) * scaleY,
            s.Left + (shown.Right - d.Left) * scaleX, s.Top + (shown.Bottom - d.Top) * scaleY);
        return true;
    }

    /// <summary>Sprites drawn a frame.</summary>
    public int SpriteCount => _drawn.Length > 0 ? _drawn.Length : _spriteCount;

    public void Draw(SKCanvas canvas)
    {
        _frame++;
        canvas.Clear(new SKColor(0x7A, 0xB8, 0xE0));
        for (var i = 0; i < _drawn.Length; i++)
        {
            var drawn = _drawn[i];
            // A copy at whole pixels, as the frame made it, is drawn as one; any other part is filtered.
            if (drawn.Source.Width == drawn.Destination.Width && drawn.Source.Height == drawn.Destination.Height
                && drawn.Source.Left == 0 && drawn.Source.Top == 0 && drawn.Source.Width == drawn.Image.Width && drawn.Source.Height == drawn.Image.Height)
                canvas.DrawImage(drawn.Image, drawn.Destination.Left, drawn.Destination.Top, Sampling, _image);
            else
                canvas.DrawImage(drawn.Image, drawn.Source, drawn.Destination, Sampling, _image);
        }
        for (var i = 0; i < _spriteCount; i++)
        {
            var image = _images[i % _images.Length];
            // Spread over the window on a fixed scatter, drifting one pixel a frame.
            var x = (i * 97 + _frame) % _width - image.Width / 2;
            var y = (i * 61) % _height - image.Height / 2;
            canvas.DrawImage(image, x, y, Sampling, _image);
        }
        for (var i = 0; i < _blobs.Length; i++)
        {
            var x = (i * 131 + _frame) % _width;
            var y = 40 + (i * 89) % (_height - 40);
            canvas.DrawText(_blobs[i], x, y, _stroke);
            canvas.DrawText(_blobs[i], x, y, _fill);
        }
    }

    public void Dispose()
    {
        foreach (var blob in _blobs)
            blob.Dispose();
        foreach (var copy in _copies)
            copy.Dispose();
        _image.Dispose();
        _fill.Dispose();
        _stroke.Dispose();
    }
}
