using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using Tessik.Engine.Input;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;

namespace Tessik.TestRig;

/// <summary>
/// Runs the real game without a window: a host on fake time, a fixed seed, a fresh data folder and
/// a log that fails the run on unexpected errors. Frames are stepped faster than real time; the
/// pointer is driven in window pixels; any frame can be drawn to a picture. The network is off
/// unless <see cref="RigHttp"/> asks for it.
/// </summary>
public sealed class GameRig : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly bool _keepDataFolder;
    private readonly RecordingHttp? _recording;

    public GameRig(int seed = 1234, int width = 540, int height = 960, string? dataFolder = null, RigHttp http = RigHttp.None)
    {
        Platform.Reset();
        Log = new TestLog { Echo = Environment.GetEnvironmentVariable("BRENVIK_TEST_ECHO") == "1" };
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 3, 0, 0, TimeSpan.Zero)) { AutoAdvanceAmount = TimeSpan.Zero };
        _keepDataFolder = dataFolder is not null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("brenvik-test-").FullName;
        Platform.Log = Log;
        Platform.Time = Clock;
        Platform.Random = new SeededRandom(seed);
        Platform.Files = new DiskFileSystem();
        Platform.PersistentDataPath = DataFolder;
        Platform.Preferences = new JsonPreferences(Platform.Files, Path.Combine(DataFolder, "preferences.json"));
        Platform.Quit = static () => GameHost.Current.Quit();
        Platform.Http = http switch
        {
            RigHttp.None => NoHttp.Instance,
            RigHttp.Real => new HttpClientFacility(),
            RigHttp.Recorded => _recording = new RecordingHttp(new HttpClientFacility()),
            _ => throw new ArgumentOutOfRangeException(nameof(http), http, null),
        };
        Http = Platform.Http;
        Host = new GameHost();
        Host.Resize(width, height);
    }

    public GameHost Host { get; }

    public TestLog Log { get; }

    public FakeTimeProvider Clock { get; }

    public string DataFolder { get; }

    /// <summary>The facility the game sends its requests through.</summary>
    public IHttpFacility Http { get; }

    /// <summary>Every request the game sent, with its address; only with <see cref="RigHttp.Recorded"/>.</summary>
    public RecordingHttp Recording =>
        _recording ?? throw new InvalidOperationException("This rig keeps no requests: start it with RigHttp.Recorded.");

    /// <summary>Steps one frame; the fake clock moves with it.</summary>
    public void Step(double seconds = FrameSeconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Host.Step(seconds);
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    public void StepSeconds(double seconds) => StepFrames((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void StepUntil(Func<bool> condition, double maxSeconds = 10, string? what = null)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames && !condition(); i++)
            Step();
        if (!condition())
            throw new TimeoutException($"Still waiting after {maxSeconds} s of game time for {what ?? "the condition"}.");
    }

    /// <summary>
    /// Steps frames until the condition holds, giving other threads a moment between frames; fails after
    /// <paramref name="realSeconds"/> of real time. For replies over the network or continued on the pool,
    /// which fake time does not bring.
    /// </summary>
    public void StepUntilReal(Func<bool> condition, string what, double realSeconds)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed.TotalSeconds > realSeconds)
                throw new TimeoutException($"Still waiting after {realSeconds} s for {what}.");
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps until the task is done and returns its failure, if any, as it would be awaited.</summary>
    public void Await(Task task, double maxSeconds = 10)
    {
        StepUntilDone(task, maxSeconds);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, double maxSeconds = 10)
    {
        StepUntilDone(task, maxSeconds);
        return task.GetAwaiter().GetResult();
    }

    private void StepUntilDone(Task task, double maxSeconds) =>
        StepUntilLoaded(() => task.IsCompleted, maxSeconds, "a task", ((IAsyncResult)task).AsyncWaitHandle);

    /// <summary>
    /// Steps until work done off the main thread (a file read, a table load) has come back: frames first, up to
    /// <paramref name="maxSeconds"/> of game time, then up to ten seconds of real time, still stepped, as work on
    /// the pool does not keep pace with frames stepped faster than real time on a busy machine.
    /// </summary>
    public void StepUntilLoaded(Func<bool> loaded, double maxSeconds, string what, WaitHandle? wake = null)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames && !loaded(); i++)
            Step();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!loaded() && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (wake is null)
                Thread.Sleep(1);
            else
                wake.WaitOne(10);
            Step();
        }
        if (!loaded())
            throw new TimeoutException($"Still waiting after {maxSeconds} s of game time for {what}.");
    }

    public void PointerDown(Vector2 pixel) => Host.Input.Post(new PointerEvent(PointerKind.Down, pixel));

    public void PointerMove(Vector2 pixel) => Host.Input.Post(new PointerEvent(PointerKind.Move, pixel));

    public void PointerUp(Vector2 pixel) => Host.Input.Post(new PointerEvent(PointerKind.Up, pixel));

    /// <summary>Turns the wheel at a point by notches (fractions as a touchpad sends them); negative is towards the user.</summary>
    public void Wheel(Vector2 pixel, float notches) =>
        Host.Input.Post(new PointerEvent(PointerKind.Wheel, pixel, Wheel: new Vector2(0, notches)));

    /// <summary>Types text as the window hands it in (composed text, not key codes), then runs a frame.</summary>
    public void Type(string text)
    {
        Host.Input.PostText(text);
        Step();
    }

    /// <summary>Presses and releases a key by the window's name for it ("Return", "Backspace"), then runs a frame.</summary>
    public void Key(string key)
    {
        Host.Input.Post(new KeyEvent(key, true));
        Host.Input.Post(new KeyEvent(key, false));
        Step();
    }

    /// <summary>Presses and releases at one point, a frame apart.</summary>
    public void Tap(Vector2 pixel)
    {
        PointerDown(pixel);
        Step();
        PointerUp(pixel);
        Step();
    }

    /// <summary>Drags from one point to another over the given frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        PointerUp(to);
        Step();
    }

    /// <summary>Draws the current frame on a CPU surface of the host's size.</summary>
    public SKBitmap Picture()
    {
        var info = new SKImageInfo(Host.PixelWidth, Host.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using var surface = SKSurface.Create(info, bitmap.GetPixels(), info.RowBytes);
        Host.Render(surface.Canvas, info.ColorType);
        surface.Canvas.Flush();
        return bitmap;
    }

    public string SavePicture(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "pictures");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + ".png");
        using var bitmap = Picture();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        data.SaveTo(stream);
        return path;
    }

    public void Dispose()
    {
        try
        {
            Host.Dispose();
        }
        finally
        {
            (Http as IDisposable)?.Dispose();
            Platform.Reset();
            if (!_keepDataFolder)
                TryDelete(DataFolder);
        }
        Log.ThrowIfUnexpectedErrors();
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
