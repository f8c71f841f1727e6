using SkiaSharp;

namespace Tessik.Engine.Drawing;

/// <summary>
/// Sprites (or parts of them, such as a nine-slice's pieces) that the UI draws at a size other than their
/// raster's, filtered once into an image of that size in window pixels. On a CPU surface a filtered,
/// stretched draw costs several times a copy; a backdrop, a panel or a grid of icons keeps its size for
/// many frames, and is then copied at whole pixels. A size is made only once it has held for a few frames,
/// so that a size that changes every frame (a pop, a squash) is filtered from the page as before. Rasters
/// are kept for a minute after their last draw (a screen opened again, or a pooled copy shown again, finds
/// its rasters and makes nothing), and within a budget of pixels, beyond which the longest unused go first.
/// </summary>
internal sealed class StretchedRasters : IDisposable
{
    // Frames in a row a size must be drawn before it gets a raster of its own.
    private const int SteadyFrames = 3;

    // A raster not drawn in this many frames is let go (a screen closed for good); a size seen but not yet
    // steady is forgotten sooner.
    private const int UnusedFrames = 3600;
    private const int UnsteadyFrames = 30;

    // Sizes followed at once, steady or not: the tables are made this large up front and never grow, so a
    // frame that meets a new size allocates nothing; a size beyond them is filtered from the page as before.
    private const int MaximumEntries = 512;

    private const int MaximumPixels = 2048 * 2048;
    private const long BudgetPixels = 4L * 2048 * 2048;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    // The comparer named, so that the runtime makes it now rather than at the first size let go.
    private readonly Dictionary<Key, Entry> _entries = new(MaximumEntries, EqualityComparer<Key>.Default);
    private readonly List<Key> _unused = new(MaximumEntries);
    private readonly SKPaint _paint = new() { Color = SKColors.White };
    private int _frame;
    private long _pixels;

    /// <summary>Bytes of pixels the rasters hold.</summary>
    public long Bytes => _pixels * 4;

    /// <summary>
    /// The part <paramref name="source"/> (page pixels) of <paramref name="sprite"/> filtered to
    /// <paramref name="width"/> by <paramref name="height"/> pixels, or null while that size is not yet steady.
    /// </summary>
    public SKImage? Find(Sprite sprite, SKRect source, int width, int height)
    {
        if (sprite.Page is not { } page || width <= 0 || height <= 0 || (long)width * height > MaximumPixels)
            return null;
        var key = new Key(sprite, source, width, height);
        if (_entries.Count >= MaximumEntries && !_entries.ContainsKey(key))
            return null;
        ref var entry = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out var known);
        if (!known)
        {
            entry.LastFrame = _frame;
            entry.Steady = 1;
            return null;
        }
        if (entry.Image is not null && entry.Page == page)
        {
            entry.LastFrame = _frame;
            return entry.Image;
        }
        if (entry.LastFrame == _frame)
            return null;
        entry.Steady = entry.LastFrame == _frame - 1 ? entry.Steady + 1 : 1;
        entry.LastFrame = _frame;
        if (entry.Steady < SteadyFrames)
            return null;
        if (entry.Image is { } stale)
        {
            _pixels -= (long)stale.Width * stale.Height;
            stale.Dispose();
        }
        entry.Image = Make(page, source, width, height);
        entry.Page = page;
        if (entry.Image is null)
            return null;
        var made = entry.Image;
        _pixels += (long)width * height;
        while (_pixels > BudgetPixels && DropLongestUnused(made))
        {
        }
        return made;
    }

    /// <summary>Ends a frame: every so often, rasters and sizes not drawn lately are let go.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % UnsteadyFrames != 0)
            return;
        foreach (var (key, entry) in _entries)
            if (_frame - entry.LastFrame > (entry.Image is null ? UnsteadyFrames : UnusedFrames))
                _unused.Add(key);
        for (var i = 0; i < _unused.Count; i++)
            Drop(_unused[i]);
        _unused.Clear();
    }

    private bool DropLongestUnused(SKImage keep)
    {
        var found = false;
        Key oldest = default;
        var oldestFrame = int.MaxValue;
        foreach (var (key, entry) in _entries)
        {
            if (entry.Image is not null && entry.Image != keep && entry.LastFrame < oldestFrame)
            {
                oldest = key;
                oldestFrame = entry.LastFrame;
                found = true;
            }
        }
        if (found)
            Drop(oldest);
        return found;
    }

    private void Drop(Key key)
    {
        if (!_entries.Remove(key, out var entry) || entry.Image is not { } image)
            return;
        _pixels -= (long)image.Width * image.Height;
        image.Dispose();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Image?.Dispose();
        _entries.Clear();
        _paint.Dispose();
    }

    // Filtered as the page would be drawn into the same whole-pixel rectangle, so that the copy looks the same.
    // A raster with no see-through pixel (a backdrop, a panel's middle) is marked opaque: Skia then copies
    // its rows instead of blending them.
    private SKImage? Make(SKImage page, SKRect source, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface is null)
            return null;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(page, source, new SKRect(0, 0, width, height), Sampling, _paint);
        using var pixels = surface.PeekPixels();
        if (pixels is not null && IsOpaque(pixels))
            return SKImage.FromPixelCopy(info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
        return surface.Snapshot();
    }

    // Both 32-bit layouts keep alpha in the top byte of a little-endian pixel.
    private static bool IsOpaque(SKPixmap pixels)
    {
        if (pixels.BytesPerPixel != 4 || !BitConverter.IsLittleEndian)
            return false;
        var bytes = pixels.GetPixelSpan();
        for (var row = 0; row < pixels.Height; row++)
        {
            var line = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bytes.Slice(row * pixels.RowBytes, pixels.Width * 4));
            for (var i = 0; i < line.Length; i++)
                if (line[i] < 0xFF000000u)
                    return false;
        }
        return true;
    }

    private readonly record struct Key(Sprite Sprite, SKRect Source, int Width, int Height);

    private struct Entry
    {
        public SKImage? Image;
        public SKImage? Page;
        public int LastFrame;
        public int Steady;
    }
}
