using System.Globalization;
using SkiaSharp;
using Tessik.Engine.Drawing;
using Tessik.Engine.Text;

namespace Tessik.TestRig.Frames;

/// <summary>
/// A frame of as many sprites and text runs as a game frame drew, with bare SkiaSharp calls: the game's
/// own rasters (the sprites it shows, in turn) copied at whole pixels and moving a little every frame,
/// and prepared number blobs stroked and filled, as an outlined label draws. The benchmarks' baseline.
/// </summary>
public sealed class FrameBaseline : IDisposable
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly SKImage[] _images;
    private readonly SKTextBlob[] _blobs;
    private readonly int _spriteCount;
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
    {
        var images = new List<SKImage>();
        foreach (var key in spriteKeys)
            if (atlas.Find(key)?.Image is { } image)
                images.Add(image);
        _images = [.. images];
        _spriteCount = _images.Length > 0 ? spriteCount : 0;
        _width = width;
        _height = height;
        using var font = new SKFont(fonts.Main, 22) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
        _blobs = new SKTextBlob[runCount];
        for (var i = 0; i < runCount; i++)
            _blobs[i] = SKTextBlob.Create((i * 37 % 1000).ToString(CultureInfo.InvariantCulture), font)!;
    }

    public void Draw(SKCanvas canvas)
    {
        _frame++;
        canvas.Clear(new SKColor(0x7A, 0xB8, 0xE0));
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
        _image.Dispose();
        _fill.Dispose();
        _stroke.Dispose();
    }
}
