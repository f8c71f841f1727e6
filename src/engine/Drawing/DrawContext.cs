using SkiaSharp;
using Tessik.Engine.Text;

namespace Tessik.Engine.Drawing;

/// <summary>
/// What a graphic draws with: the target canvas (already transformed to the node's space), the atlas,
/// the text shaper, and reused paints, so that a frame allocates nothing.
/// </summary>
public sealed class DrawContext : IDisposable
{
    private const int MaximumTints = 256;

    // A flash is drawn in this many steps, so that one fading out makes a handful of filters, once.
    private const int FlashSteps = 16;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly SKPaint _image = new() { Color = SKColors.White };
    private readonly SKPaint _fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint _outline = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
    private readonly Dictionary<ulong, SKColorFilter> _tints = new(MaximumTints + FlashSteps);
    private readonly float[] _flashMatrix = new float[20];
    private readonly StretchedRasters _stretched = new();
    // What the image paint holds now: each setter is a call into Skia, and most sprites share one state.
    private byte _imageAlpha = 255;
    private SKColorFilter? _imageFilter;
    private bool _imageAntialias;
    private TextShaper? _shaper;
    private FontSet? _fonts;

    internal DrawContext(SpriteAtlas atlas)
    {
        Atlas = atlas;
        // Untinted sprites are the ones hits wash white: their steps are ready before the first hit.
        MakeFlashSteps(0xFFFFFFFFu);
    }

    public SKCanvas Canvas { get; internal set; } = null!;

    public SpriteAtlas Atlas { get; }

    /// <summary>The text shaper over the game's fonts, loaded on first use.</summary>
    public TextShaper Text => _shaper ??= new TextShaper(_fonts = FontSet.LoadDefault());

    /// <summary>
    /// Drawing to a GPU surface, where sprites come from their page (one texture, batched) rather than
    /// from their own images.
    /// </summary>
    internal bool OnGpu { get; set; }

    /// <summary>Bytes of pixels held by the UI's sprites filtered once at a steady size.</summary>
    internal long StretchedBytes => _stretched.Bytes;

    /// <summary>How much the current node is scaled relative to its canvas (1: not at all).</summary>
    public float NodeScale { get; internal set; } = 1f;

    /// <summary>Sprites drawn in the last frame (inline sprites of texts included).</summary>
    public int SpritesDrawn { get; private set; }

    /// <summary>Text runs filled in the last frame (an outline behind a run is not counted again).</summary>
    public int TextRunsDrawn { get; private set; }

    private int _spritesDrawing;
    private int _textRunsDrawing;

    /// <summary>Sprites drawn so far this frame.</summary>
    internal int SpritesDrawing => _spritesDrawing;

    /// <summary>Counts sprites the frame shows without drawing them again (see <see cref="WorldBackdrop"/>).</summary>
    internal void CountSprites(int sprites) => _spritesDrawing += sprites;

    internal void BeginFrame()
    {
        _spritesDrawing = 0;
        _textRunsDrawing = 0;
    }

    internal void EndFrame()
    {
        SpritesDrawn = _spritesDrawing;
        TextRunsDrawn = _textRunsDrawing;
        _stretched.EndFrame();
    }

    /// <param name="flash">How far the tinted colours are washed toward white (0 to 1).</param>
    public void DrawSprite(Sprite sprite, SKRect destination, SKColor tint, float alpha, float flash = 0f) =>
        DrawSprite(sprite, sprite.Source, destination, tint, alpha, flash);

    /// <summary>
    /// Draws part of a sprite (page pixels, see <see cref="Sprite.SourceOf"/>) into a rectangle, tinted.
    /// A sprite drawn unrotated at its raster's size is placed on whole pixels: it stays sharp, and on a
    /// CPU surface Skia copies its own image instead of filtering the page, about three times faster.
    /// </summary>
    public void DrawSprite(Sprite sprite, SKRect source, SKRect destination, SKColor tint, float alpha, float flash = 0f) =>
        DrawSprite(sprite, source, destination, tint, alpha, flash, keepStretched: false);

    /// <param name="keepStretched">
    /// The drawing keeps its size while it shows (a UI picture or panel, not a bar's fill): drawn unrotated at
    /// another size than its raster's, once that size has held it is filtered into a raster of that size
    /// (<see cref="StretchedRasters"/>) and copied likewise.
    /// </param>
    internal void DrawSprite(Sprite sprite, SKRect source, SKRect destination, SKColor tint, float alpha, float flash, bool keepStretched)
    {
        // A sprite found before its folder's rasters were let go has them made again here.
        if ((sprite.Page ?? (Atlas.HasRaster(sprite) ? sprite.Page : null)) is not { } page)
            return;
        var a = (byte)Math.Clamp(tint.Alpha * alpha + 0.5f, 0, 255);
        if (a == 0)
            return;
        _spritesDrawing++;
        var m = Canvas.TotalMatrix;
        var straight = m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.ScaleX > 0 && m.ScaleY > 0;
        // Only turned sprites need their edges smoothed; straight ones are filtered or whole-pixel already.
        SetImagePaint(a, TintFilter(tint, flash), !straight);
        if (straight)
        {
            var width = destination.Width * m.ScaleX;
            var height = destination.Height * m.ScaleY;
            if (MathF.Abs(width - source.Width) < 0.05f && MathF.Abs(height - source.Height) < 0.05f)
            {
                var left = MathF.Round(destination.Left * m.ScaleX + m.TransX);
                var top = MathF.Round(destination.Top * m.ScaleY + m.TransY);
                Canvas.ResetMatrix();
                if (!OnGpu && source == sprite.Source && sprite.Image is { } whole)
                    Blit(whole, left, top);
                else
                    Blit(page, source, new SKRect(left, top, left + source.Width, top + source.Height));
                Canvas.SetMatrix(m);
                return;
            }
            if (keepStretched && !OnGpu && _stretched.Find(sprite, source, (int)MathF.Round(width), (int)MathF.Round(height)) is { } stretched)
            {
                var left = MathF.Round(destination.Left * m.ScaleX + m.TransX);
                var top = MathF.Round(destination.Top * m.ScaleY + m.TransY);
                Canvas.ResetMatrix();
                Blit(stretched, left, top);
                Canvas.SetMatrix(m);
                return;
            }
        }
        Blit(page, source, destination);
    }

    /// <summary>Copies a whole image with its top left at a window pixel (the canvas matrix is the identity), tinted.</summary>
    internal void DrawImage(SKImage image, float left, float top, SKColor tint, float alpha, float flash)
    {
        var a = (byte)Math.Clamp(tint.Alpha * alpha + 0.5f, 0, 255);
        if (a == 0)
            return;
        _spritesDrawing++;
        SetImagePaint(a, TintFilter(tint, flash), false);
        Blit(image, left, top);
    }

    /// <summary>While set, every image drawn is added to it, in window pixels (for measuring).</summary>
    internal List<DrawnImage>? Recording { get; set; }

    private void Blit(SKImage image, float left, float top)
    {
        Recording?.Add(new DrawnImage(image, new SKRect(0, 0, image.Width, image.Height),
            new SKRect(left, top, left + image.Width, top + image.Height), Canvas.DeviceClipBounds));
        Canvas.DrawImage(image, left, top, Sampling, _image);
    }

    private void Blit(SKImage image, SKRect source, SKRect destination)
    {
        Recording?.Add(new DrawnImage(image, source, Canvas.TotalMatrix.MapRect(destination), Canvas.DeviceClipBounds));
        Canvas.DrawImage(image, source, destination, Sampling, _image);
    }

    public void FillRect(SKRect rect, SKColor color, float alpha, float cornerRadius = 0)
    {
        var a = (byte)Math.Clamp(color.Alpha * alpha + 0.5f, 0, 255);
        if (a == 0)
            return;
        _fill.Color = color.WithAlpha(a);
        if (cornerRadius > 0)
            Canvas.DrawRoundRect(rect, cornerRadius, cornerRadius, _fill);
        else
            Canvas.DrawRect(rect, _fill);
    }

    public void FillText(SKTextBlob blob, float x, float y, SKColor color, float alpha)
    {
        var a = (byte)Math.Clamp(color.Alpha * alpha + 0.5f, 0, 255);
        if (a == 0)
            return;
        _fill.Color = color.WithAlpha(a);
        _textRunsDrawing++;
        Canvas.DrawText(blob, x, y, _fill);
    }

    /// <summary>Strokes a text's outline; <paramref name="width"/> is what shows outside the glyphs.</summary>
    public void OutlineText(SKTextBlob blob, float x, float y, SKColor color, float alpha, float width)
    {
        var a = (byte)Math.Clamp(color.Alpha * alpha + 0.5f, 0, 255);
        if (a == 0 || width <= 0)
            return;
        _outline.Color = color.WithAlpha(a);
        _outline.StrokeWidth = width * 2;
        Canvas.DrawText(blob, x, y, _outline);
    }

    public void Dispose()
    {
        _image.Dispose();
        _fill.Dispose();
        _outline.Dispose();
        foreach (var filter in _tints.Values)
            filter.Dispose();
        _tints.Clear();
        _stretched.Dispose();
        _shaper?.Dispose();
        _fonts?.Dispose();
    }

    private void SetImagePaint(byte alpha, SKColorFilter? filter, bool antialias)
    {
        if (alpha != _imageAlpha)
        {
            _image.Color = new SKColor(255, 255, 255, alpha);
            _imageAlpha = alpha;
        }
        if (filter != _imageFilter)
        {
            _image.ColorFilter = filter;
            _imageFilter = filter;
        }
        if (antialias != _imageAntialias)
        {
            _image.IsAntialias = antialias;
            _imageAntialias = antialias;
        }
    }

    // White needs no filter; other tints multiply the sprite's colours, one cached filter per colour
    // and flash step. A flash then mixes white into the tinted colours, leaving the alpha alone.
    private SKColorFilter? TintFilter(SKColor tint, float flash)
    {
        var rgb = (uint)tint | 0xFF000000u;
        var step = (int)MathF.Round(Math.Clamp(flash, 0f, 1f) * FlashSteps);
        if (rgb == 0xFFFFFFFFu && step == 0)
            return null;
        var key = rgb | ((ulong)step << 32);
        if (_tints.TryGetValue(key, out var filter))
            return filter;
        if (_tints.Count >= MaximumTints)
        {
            // A tint that animates through many colours must not grow the cache without end.
            _image.ColorFilter = null;
            _imageFilter = null;
            foreach (var old in _tints.Values)
                old.Dispose();
            _tints.Clear();
        }
        if (step == 0)
        {
            filter = SKColorFilter.CreateBlendMode(new SKColor(rgb), SKBlendMode.Modulate);
            _tints[key] = filter;
            return filter;
        }
        // A flash fades through its steps on the frames that follow: all of them are made now, so
        // that those frames make nothing.
        MakeFlashSteps(rgb);
        return _tints[key];
    }

    private void MakeFlashSteps(uint rgb)
    {
        var tint = new SKColor(rgb);
        for (var step = 1; step <= FlashSteps; step++)
        {
            var key = rgb | ((ulong)step << 32);
            if (_tints.ContainsKey(key))
                continue;
            var white = (float)step / FlashSteps;
            var keep = 1f - white;
            _flashMatrix[0] = keep * tint.Red / 255f;
            _flashMatrix[4] = white;
            _flashMatrix[6] = keep * tint.Green / 255f;
            _flashMatrix[9] = white;
            _flashMatrix[12] = keep * tint.Blue / 255f;
            _flashMatrix[14] = white;
            _flashMatrix[18] = 1f;
            _tints[key] = SKColorFilter.CreateColorMatrix(_flashMatrix);
        }
    }
}
