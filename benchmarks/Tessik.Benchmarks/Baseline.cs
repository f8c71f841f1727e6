/*
 * Draws the stress scene without the engine, taking positions and texts from StressScene so that
 * both sides paint the same picture. The constructor prepares the text blobs once, and each Draw
 * advances the frame counter and paints background, sprites and then labels. The atlas image stays
 * the caller's and must outlive this object; Dispose frees only the blobs and paints.
 */
using SkiaSharp;
using Tessik.Engine.Text;

namespace Tessik.Benchmarks;

/// <summary>The same picture with bare SkiaSharp calls: one atlas image, prepared text blobs.</summary>
internal sealed class Baseline : IDisposable
{
    private readonly SKImage _atlas;
    private readonly SKRect _source;
    private readonly SKTextBlob[] _blobs = new SKTextBlob[StressScene.LabelCount];
    private readonly SKPaint _image = new();
    private readonly SKPaint _fill = new() { IsAntialias = true, Color = SKColors.White };
    private readonly SKPaint _stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = 3,
        StrokeJoin = SKStrokeJoin.Round,
        Color = new SKColor(0x20, 0x10, 0x00),
    };
    private readonly float _ascent;
    private int _frame;

    public Baseline(SKImage atlas, SKRect source, FontSet fonts)
    {
        _atlas = atlas;
        _source = source;
        // Size 20 matches the engine's labels, whose 40 canvas units are 20 window pixels. The
        // fonts can go after the constructor because a blob keeps its own font data.
        using var latin = new SKFont(fonts.Main, 20) { Subpixel = true, Hinting = SKFontHinting.None };
        using var korean = new SKFont(fonts.Fallback, 20) { Subpixel = true, Hinting = SKFontHinting.None };
        for (var i = 0; i < _blobs.Length; i++)
            _blobs[i] = SKTextBlob.Create(StressScene.LabelText(i), i % 2 == 0 ? latin : korean)!;
        // Skia gives the ascent as a negative number. Negated, it turns a label's top into the
        // baseline that DrawText expects.
        latin.GetFontMetrics(out var metrics);
        _ascent = -metrics.Ascent;
    }

    public void Draw(SKCanvas canvas)
    {
        _frame++;
        canvas.Clear(new SKColor(0x30, 0x60, 0x90));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        for (var i = 0; i < StressScene.SpriteCount; i++)
        {
            // Whole pixels, as the engine places sprites drawn at their raster's size.
            var at = StressScene.SpriteAt(i, _frame);
            var left = MathF.Round(at.X - _source.Width / 2);
            var top = MathF.Round(at.Y - _source.Height / 2);
            canvas.DrawImage(_atlas, _source, new SKRect(left, top, left + _source.Width, top + _source.Height), sampling, _image);
        }
        for (var i = 0; i < _blobs.Length; i++)
        {
            var at = StressScene.LabelAt(i, _frame);
            // The stroke goes first so that the fill covers its inner half; reversed, the outline
            // would eat into the letters.
            canvas.DrawText(_blobs[i], at.X, at.Y + _ascent, _stroke);
            canvas.DrawText(_blobs[i], at.X, at.Y + _ascent, _fill);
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
