/*
 * Lets Skia draw straight into the framebuffer of an SDL window's GL context. PrepareAttributes
 * has to run before the window exists; Create then makes the GL context current and builds Skia's
 * interface and context on top of it. Each frame, BeginFrame hands out a canvas wrapped round that
 * framebuffer and EndFrame flushes and swaps. The instance owns the GL context and the Skia
 * objects until Dispose, but only borrows the window.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;

namespace Tessik.Desktop;

/// <summary>Draws with Skia on the window's GL context.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int GlFramebufferBinding = 0x8CA6;
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _glContext;
    /// <summary>
    /// Held so that the delegate is not garbage collected while native code may still call it.
    /// </summary>
    private readonly GRGlGetProcedureAddressDelegate _loader;
    private readonly GRGlInterface _interface;
    private readonly GRContext _context;
    private readonly uint _framebuffer;
    private readonly int _stencilBits;
    private readonly int _samples;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* glContext, GRGlGetProcedureAddressDelegate loader,
        GRGlInterface glInterface, GRContext context)
    {
        _window = window;
        _glContext = glContext;
        _loader = loader;
        _interface = glInterface;
        _context = context;
        // Asks GL which framebuffer is bound, because the window's is not number 0 on every
        // platform; this needs the context current, as Create leaves it. If the look-up fails, 0
        // stays.
        var getIntegerv = (delegate* unmanaged<int, int*, void>)SDL3.SDL_GL_GetProcAddress("glGetIntegerv");
        int framebuffer = 0;
        if (getIntegerv is not null)
            getIntegerv(GlFramebufferBinding, &framebuffer);
        _framebuffer = (uint)framebuffer;
        int stencil, samples;
        // The attributes set earlier were only requests, so the sizes actually granted are read
        // back for the render target; a failed query counts as 0.
        _stencilBits = SDL3.SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil) ? stencil : 0;
        _samples = SDL3.SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, &samples) ? samples : 0;
    }

    /// <summary>Asks for the GL attributes Skia needs; call before the window is created.</summary>
    public static void PrepareAttributes()
    {
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>Sets up GL and Skia on a window made with the GL flag; throws with the reason when that fails.</summary>
    public static GlPresenter Create(SDL_Window* window)
    {
        var glContext = SDL3.SDL_GL_CreateContext(window);
        if (glContext is null)
            throw new InvalidOperationException($"no GL context: {SDL3.SDL_GetError()}");
        GRGlInterface? glInterface = null;
        try
        {
            if (!SDL3.SDL_GL_MakeCurrent(window, glContext))
                throw new InvalidOperationException($"GL context not current: {SDL3.SDL_GetError()}");
            // Applies to the current context, so it must follow SDL_GL_MakeCurrent.
            SDL3.SDL_GL_SetSwapInterval(1);
            // Skia's set-up crashes when it is handed EGL entry points: those look-ups must answer null.
            GRGlGetProcedureAddressDelegate loader = static name =>
                name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL3.SDL_GL_GetProcAddress(name);
            // Desktop GL is tried first, then GL ES.
            glInterface = GRGlInterface.Create(loader) ?? GRGlInterface.CreateGles(loader)
                ?? throw new InvalidOperationException("Skia found no usable GL interface");
            var context = GRContext.CreateGl(glInterface)
                ?? throw new InvalidOperationException("Skia could not create a GL context");
            return new GlPresenter(window, glContext, loader, glInterface, context);
        }
        catch
        {
            glInterface?.Dispose();
            SDL3.SDL_GL_DestroyContext(glContext);
            throw;
        }
    }

    public SKCanvas? BeginFrame(int pixelWidth, int pixelHeight)
    {
        // The wrapper is reused until the size changes: 540 x 960 twice builds it once. A failed
        // creation leaves _surface null, so the next frame tries again.
        if (_surface is null || _target!.Width != pixelWidth || _target.Height != pixelHeight)
        {
            _surface?.Dispose();
            _target?.Dispose();
            _target = new GRBackendRenderTarget(pixelWidth, pixelHeight, _samples, _stencilBits,
                new GRGlFramebufferInfo(_framebuffer, GlRgba8));
            // GL counts rows from the bottom; with a top-left origin the picture would appear
            // upside down.
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            if (_surface is null)
                return null;
        }
        return _surface.Canvas;
    }

    public void EndFrame()
    {
        // Skia batches its drawing, so it must reach GL before the buffers swap.
        _context.Flush();
        SDL3.SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        // Skia makes no GL calls after this; its remaining GL objects go with the context, which
        // is therefore destroyed last.
        _context.AbandonContext(false);
        _context.Dispose();
        _interface.Dispose();
        GC.KeepAlive(_loader);
        SDL3.SDL_GL_DestroyContext(_glContext);
    }
}
