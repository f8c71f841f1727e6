using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessik.Engine.Drawing;

/// <summary>
/// The world's first sprites as the last frames drew them, kept as pixels. The board lies under everything
/// and seldom changes: the background and the first draws of the world that changed in few of the last
/// frames are drawn into pixels of the window's size, and each frame after that copies them into place
/// instead of drawing them again, for as long as its own first draws are the same. A few that changed in
/// place (a tile that turns to the other side) are drawn again into the pixels first, within their box,
/// with every draw that reaches into it. The copy is the very pixels those draws give, so the frame is
/// unchanged. Only on a CPU surface, where drawing hundreds of tiles costs several times the copy.
/// </summary>
internal sealed class WorldBackdrop : IDisposable
{
    /// <summary>Frames seen before any draws are kept: how far back changes are looked for.</summary>
    public const int SteadyFrames = 8;

    /// <summary>Times in the last frames a draw may have changed (in place) and still be kept.</summary>
    public const int MostChanges = 2;

    /// <summary>Fewer draws than this are not worth a copy of the whole window.</summary>
    public const int FewestDraws = 32;

    /// <summary>Draws that may change in place in a frame, to be drawn again into the pixels, before they are given up.</summary>
    public const int MostRepairs = 8;

    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private int _steady;
    private int _framesNoted;
    private IntPtr _pixels;
    private SKSurface? _surface;
    // Kept: asking the surface for its canvas again may make a new wrapper once the last was collected.
    private SKCanvas? _canvas;
    private SKImage? _image;
    private SKImageInfo _info;

    /// <summary>The draws the pixels hold (0: none), and how many sprites they drew.</summary>
    public int Draws { get; private set; }

    public int Sprites { get; private set; }

    public SKColor Background { get; private set; }

    public int Width => _info.Width;

    public int Height => _info.Height;

    /// <summary>Bytes of pixels held.</summary>
    public long Bytes => _pixels == IntPtr.Zero ? 0 : _info.BytesSize64;

    /// <summary>The first draws that changed in few of the last frames; 0 until enough frames were seen.</summary>
    public int Steady => _framesNoted >= SteadyFrames ? _steady : 0;

    /// <summary>Notes the first draws of this frame that changed in few of the last frames.</summary>
    public void Noted(int steady)
    {
        _steady = steady;
        _framesNoted = Math.Min(_framesNoted + 1, SteadyFrames);
    }

    /// <summary>Whether the pixels held are for a frame of this size, colour type and background.</summary>
    public bool Holds(int width, int height, SKColorType pixels, SKColor background) =>
        Draws > 0 && _info.Width == width && _info.Height == height && _info.ColorType == pixels && Background == background;

    /// <summary>A canvas of the window's size and pixels cleared to the background, to draw the first draws into.</summary>
    public SKCanvas Begin(int width, int height, SKColorType pixels, SKColor background)
    {
        if (_surface is null || _info.Width != width || _info.Height != height || _info.ColorType != pixels)
        {
            Release();
            _info = new SKImageInfo(width, height, pixels, SKAlphaType.Premul);
            _pixels = Marshal.AllocHGlobal((nint)_info.BytesSize64);
            _surface = SKSurface.Create(_info, _pixels, _info.RowBytes)
                ?? throw new InvalidOperationException("No surface for the world's backdrop.");
            _image = SKImage.FromPixels(_info, _pixels, _info.RowBytes)
                ?? throw new InvalidOperationException("No image over the world's backdrop.");
            _canvas = _surface.Canvas;
        }
        Draws = 0;
        Background = background;
        _canvas!.ResetMatrix();
        _canvas.Clear(background);
        return _canvas;
    }

    /// <summary>Ends drawing into the pixels: they hold <paramref name="draws"/> draws of <paramref name="sprites"/> sprites.</summary>
    public void End(int draws, int sprites)
    {
        _canvas!.ResetMatrix();
        Draws = draws;
        Sprites = sprites;
    }

    /// <summary>The canvas over the pixels, its matrix the identity and its clip all of them.</summary>
    public SKCanvas Canvas => _canvas!;

    /// <summary>Some of the draws were drawn again in place: the pixels now hold draws of <paramref name="sprites"/> sprites.</summary>
    public void Repaired(int sprites) => Sprites = sprites;

    /// <summary>Copies the pixels onto a canvas of their size whose matrix is the identity.</summary>
    public void CopyTo(SKCanvas canvas) => canvas.DrawImage(_image!, 0, 0, SKSamplingOptions.Default, _copy);

    /// <summary>The pixels no longer hold the frame's first draws.</summary>
    public void Forget() => Draws = 0;

    public void Dispose()
    {
        Release();
        _copy.Dispose();
    }

    private void Release()
    {
        _image?.Dispose();
        _image = null;
        _canvas = null;
        _surface?.Dispose();
        _surface = null;
        if (_pixels != IntPtr.Zero)
        {
            Marshal.FreeHGlobal(_pixels);
            _pixels = IntPtr.Zero;
        }
        _info = default;
    }
}

/// <summary>One world sprite's draw, as planned: what is drawn, where and how, so that two frames' draws compare.</summary>
internal struct SpriteDraw : IEquatable<SpriteDraw>
{
    public SpriteDrawKind Kind;

    // The world raster copied (a whole image), or the sprite drawn from its page.
    public object Source;

    // The page the sprite was drawn from: a sprite rasterised again draws other pixels.
    public SKImage? Page;

    // Where: the image's top left in Left and Top, or the destination rectangle.
    public SKRect Destination;

    public SKMatrix Matrix;

    public SKColor Color;

    public float Flash;

    public readonly bool Equals(SpriteDraw other) =>
        Kind == other.Kind && ReferenceEquals(Source, other.Source) && ReferenceEquals(Page, other.Page)
        && Destination == other.Destination && Color == other.Color && Flash == other.Flash
        && (Kind != SpriteDrawKind.Turned || MatrixEquals(Matrix, other.Matrix));

    public override readonly bool Equals(object? obj) => obj is SpriteDraw other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Kind, Source, Destination);

    private static bool MatrixEquals(in SKMatrix a, in SKMatrix b) =>
        a.ScaleX == b.ScaleX && a.SkewX == b.SkewX && a.TransX == b.TransX
        && a.SkewY == b.SkewY && a.ScaleY == b.ScaleY && a.TransY == b.TransY;
}

internal enum SpriteDrawKind : byte
{
    /// <summary>A world raster copied at whole pixels, the canvas matrix the identity.</summary>
    Image,

    /// <summary>A sprite drawn into a rectangle in window pixels, the canvas matrix the identity.</summary>
    Straight,

    /// <summary>A sprite drawn about its centre with its own matrix.</summary>
    Turned,
}
