using SDL;
using SkiaSharp;

namespace Tessik.Desktop;

/// <summary>
/// Draws on a CPU surface and hands each frame to the window's own surface. When that surface holds its
/// pixels in Skia's byte order and needs no lock, Skia draws straight into it, so that the frame is not
/// held twice nor copied; otherwise into pixels of its own, converted into the window's each frame.
/// </summary>
internal sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    // Skia's BGRA8888 is bytes B, G, R, A in memory, which is what SDL calls BGRA32 on any machine; BGRX32
    // is the same bytes with the fourth unused, which the window shows the same.
    private static readonly SDL_PixelFormat SkiaFormat = SDL3.SDL_PIXELFORMAT_BGRA32;
    private static readonly SDL_PixelFormat SkiaFormatOpaque = SDL3.SDL_PIXELFORMAT_BGRX32;

    private SKSurface? _surface;
    private SKPixmap? _pixels;
    private int _width;
    private int _height;
    private SDL_Surface* _target;
    // The window surface's pixels that the surface draws into, or zero when it draws into its own.
    private nint _drawingInto;

    public SKCanvas? BeginFrame(int pixelWidth, int pixelHeight)
    {
        // The window surface is replaced when the window changes size; SDL hands back the current one.
        _target = SDL3.SDL_GetWindowSurface(window);
        if (_target is null)
            return null;
        var direct = (_target->format == SkiaFormat || _target->format == SkiaFormatOpaque) && !SDL3.SDL_MUSTLOCK(_target);
        if (_surface is null || _width != _target->w || _height != _target->h || (direct ? _target->pixels : 0) != _drawingInto)
        {
            _pixels?.Dispose();
            _surface?.Dispose();
            _pixels = null;
            _width = _target->w;
            _height = _target->h;
            var info = new SKImageInfo(_width, _height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = direct ? SKSurface.Create(info, _target->pixels, _target->pitch) : null;
            _drawingInto = _surface is null ? 0 : _target->pixels;
            if (_surface is null)
            {
                _surface = SKSurface.Create(info);
                _pixels = _surface?.PeekPixels();
            }
        }
        return _surface?.Canvas;
    }

    public void EndFrame()
    {
        if (_surface is null || _target is null)
            return;
        _surface.Flush();
        if (_drawingInto == 0)
        {
            if (_pixels is null)
                return;
            var mustLock = SDL3.SDL_MUSTLOCK(_target);
            if (mustLock && !SDL3.SDL_LockSurface(_target))
                return;
            SDL3.SDL_ConvertPixels(_width, _height, SkiaFormat, _pixels.GetPixels(), _pixels.RowBytes,
                _target->format, _target->pixels, _target->pitch);
            if (mustLock)
                SDL3.SDL_UnlockSurface(_target);
        }
        SDL3.SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _pixels?.Dispose();
        _surface?.Dispose();
    }
}
