using SDL;
using SkiaSharp;

namespace Tessik.Desktop;

/// <summary>Draws on a CPU surface and copies each frame to the window's own surface.</summary>
internal sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    // Skia's BGRA8888 is bytes B, G, R, A in memory, which is what SDL calls BGRA32 on any machine.
    private static readonly SDL_PixelFormat SkiaFormat = SDL3.SDL_PIXELFORMAT_BGRA32;

    private SKSurface? _surface;
    private SKPixmap? _pixels;
    private int _width;
    private int _height;
    private SDL_Surface* _target;

    public SKCanvas? BeginFrame(int pixelWidth, int pixelHeight)
    {
        // The window surface is replaced when the window changes size; SDL hands back the current one.
        _target = SDL3.SDL_GetWindowSurface(window);
        if (_target is null)
            return null;
        if (_surface is null || _width != _target->w || _height != _target->h)
        {
            _pixels?.Dispose();
            _surface?.Dispose();
            _width = _target->w;
            _height = _target->h;
            _surface = SKSurface.Create(new SKImageInfo(_width, _height, SKColorType.Bgra8888, SKAlphaType.Premul));
            _pixels = _surface?.PeekPixels();
        }
        return _surface?.Canvas;
    }

    public void EndFrame()
    {
        if (_surface is null || _pixels is null || _target is null)
            return;
        _surface.Flush();
        var mustLock = SDL3.SDL_MUSTLOCK(_target);
        if (mustLock && !SDL3.SDL_LockSurface(_target))
            return;
        SDL3.SDL_ConvertPixels(_width, _height, SkiaFormat, _pixels.GetPixels(), _pixels.RowBytes,
            _target->format, _target->pixels, _target->pitch);
        if (mustLock)
            SDL3.SDL_UnlockSurface(_target);
        SDL3.SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _pixels?.Dispose();
        _surface?.Dispose();
    }
}
