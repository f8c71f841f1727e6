using SDL;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;

namespace Tessik.Desktop;

/// <summary>
/// The game's window: opens it, feeds its events to a <see cref="GameHost"/>, steps and draws the
/// host at a steady rate, and ends when the window is closed, the process is asked to stop, or the
/// game quits.
/// </summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    /// <summary>Puts a text on the system clipboard.</summary>
    public static void CopyText(string text) => SDL3.SDL_SetClipboardText(text);

    public const double FramesPerSecond = 60;

    private readonly SDL_Window* _window;
    private bool _takingText;
    private readonly IPresenter _presenter;
    private readonly SdlInput _input = new();
    private readonly TerminationSignals _signals;
    private bool _minimized;
    private bool _disposed;

    private DesktopWindow(SDL_Window* window, IPresenter presenter, TerminationSignals signals)
    {
        _window = window;
        _presenter = presenter;
        _signals = signals;
        IsSoftware = presenter is SoftwarePresenter;
        ReadSizes();
    }

    /// <summary>True when frames are drawn on the CPU, by request or because GL could not be set up.</summary>
    public bool IsSoftware { get; }

    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    /// <summary>Raised after each frame that reached the screen.</summary>
    public event Action? FrameDrawn;

    /// <summary>Opens the window at its remembered size. Throws <see cref="NoDisplayException"/> when there is no screen.</summary>
    public static DesktopWindow Open(DesktopWindowOptions options)
    {
        // Taken first, so that a stop request during start-up still ends the game through its loop.
        var signals = new TerminationSignals();
        try
        {
            // Some window managers double quick clicks through XInput2.
            SDL3.SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
            SDL3.SDL_SetHint(SDL3.SDL_HINT_NO_SIGNAL_HANDLERS, "1");
            if (options.Software)
                SDL3.SDL_SetHint(SDL3.SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
                throw new NoDisplayException(SDL3.SDL_GetError() ?? "the video system did not start");

            var usable = UsableBounds();
            var (width, height) = WindowSize.Restore(Platform.Preferences, usable.w, usable.h);
            // Recorded at once, so that the preferences hold the size even if the window is never resized.
            WindowSize.Store(Platform.Preferences, width, height);
            IPresenter? presenter = null;
            SDL_Window* window = null;
            if (!options.Software)
            {
                try
                {
                    GlPresenter.PrepareAttributes();
                    window = CreateWindow(options.Title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
                    presenter = GlPresenter.Create(window);
                }
                catch (Exception exception)
                {
                    Platform.Log.Warning($"GL set-up failed ({exception.Message}); drawing in software instead.");
                    if (window is not null)
                        SDL3.SDL_DestroyWindow(window);
                    SDL3.SDL_SetHint(SDL3.SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
                }
            }
            if (presenter is null)
            {
                window = CreateWindow(options.Title, width, height, 0);
                presenter = new SoftwarePresenter(window);
            }
            SDL3.SDL_ShowWindow(window);
            return new DesktopWindow(window, presenter, signals);
        }
        catch
        {
            SDL3.SDL_Quit();
            signals.Dispose();
            throw;
        }
    }

    /// <summary>Runs the game until it quits and says why. Closing the window or a stop signal asks it to quit.</summary>
    public WindowEnd Run(GameHost host)
    {
        var limiter = new FrameLimiter(FramesPerSecond);
        host.Resize(PixelWidth, PixelHeight);
        WindowEnd? end = null;
        while (true)
        {
            var delta = limiter.BeginFrame();
            if (PumpEvents(host))
                end ??= WindowEnd.Closed;
            if (_signals.Raised)
            {
                end ??= _signals.End;
                host.Quit();
            }
            host.Step(delta);
            TakeText(host.Renderer.Input.WantsText);
            if (!_minimized && _presenter.BeginFrame(PixelWidth, PixelHeight) is { } canvas)
            {
                host.Render(canvas);
                _presenter.EndFrame();
                FrameDrawn?.Invoke();
            }
            // The frame in which the quit was asked for still runs to its end.
            if (host.QuitRequested)
                return end ?? WindowEnd.QuitRequested;
            limiter.WaitForNextFrame();
        }
    }

    // The system's keyboard (and its input method) sends text only while a field has focus.
    private void TakeText(bool wanted)
    {
        if (wanted == _takingText)
            return;
        _takingText = wanted;
        if (wanted)
            SDL3.SDL_StartTextInput(_window);
        else
            SDL3.SDL_StopTextInput(_window);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _presenter.Dispose();
        SDL3.SDL_DestroyWindow(_window);
        SDL3.SDL_Quit();
        _signals.Dispose();
    }

    // True when the window was closed.
    private bool PumpEvents(GameHost host)
    {
        var closed = false;
        SDL_Event sdlEvent;
        while (SDL3.SDL_PollEvent(&sdlEvent))
        {
            if (_input.Handle(sdlEvent, host.Input))
                continue;
            switch (sdlEvent.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    closed = true;
                    host.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    ReadSizes();
                    var flags = SDL3.SDL_GetWindowFlags(_window);
                    if ((flags & (SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN
                            | SDL_WindowFlags.SDL_WINDOW_MINIMIZED)) == 0)
                        WindowSize.Store(Platform.Preferences, sdlEvent.window.data1, sdlEvent.window.data2);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    ReadSizes();
                    host.Resize(PixelWidth, PixelHeight);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when !_minimized:
                    _minimized = true;
                    host.SetPause(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when _minimized:
                    _minimized = false;
                    host.SetPause(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    host.SetFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    host.SetFocus(false);
                    break;
            }
        }
        return closed;
    }

    private void ReadSizes()
    {
        int width, height, pixelWidth, pixelHeight;
        SDL3.SDL_GetWindowSize(_window, &width, &height);
        SDL3.SDL_GetWindowSizeInPixels(_window, &pixelWidth, &pixelHeight);
        PixelWidth = Math.Max(1, pixelWidth);
        PixelHeight = Math.Max(1, pixelHeight);
        _input.SetSizes(width, height, PixelWidth, PixelHeight);
    }

    private static SDL_Window* CreateWindow(string title, int width, int height, SDL_WindowFlags extra)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN | extra;
        var window = SDL3.SDL_CreateWindow(title, width, height, flags);
        if (window is null)
            throw new InvalidOperationException($"Could not open the window: {SDL3.SDL_GetError()}");
        SDL3.SDL_SetWindowMinimumSize(window, WindowSize.MinimumWidth, WindowSize.MinimumHeight);
        return window;
    }

    private static SDL_Rect UsableBounds()
    {
        SDL_Rect bounds;
        return SDL3.SDL_GetDisplayUsableBounds(SDL3.SDL_GetPrimaryDisplay(), &bounds) ? bounds : default;
    }
}
