using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using SkiaSharp;
using Tessik.Engine.Drawing;
using Tessik.Engine.Input;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;
using Tessik.Engine.Streams;
using Tessik.Engine.Tweens;

namespace Tessik.Engine.Loop;

/// <summary>
/// The running game: its scenes, clocks and systems, advanced one frame at a time by
/// <see cref="Step"/>. The window and the tests drive the same step; nothing here waits for real
/// time. One host lives at a time; it is <see cref="Current"/> from construction to disposal.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>Physics steps that one frame may catch up on; the rest of a long frame is dropped.</summary>
    public const int MaximumPhysicsSteps = 5;

    private static GameHost? _current;

    // The game whose code runs here, flowing into every task it starts, and the game each exception
    // was first thrown in: a task that fails unobserved is blamed on the game that started it.
    private static readonly AsyncLocal<GameLife?> s_running = new();
    private static readonly ConditionalWeakTable<Exception, GameLife> s_thrownIn = new();

    private readonly GameLife _life = new();

    private readonly SynchronizationContext? _previousContext;
    private double _physicsAccumulator;
    private bool _firstSceneLoaded;
    private bool _disposed;

    public GameHost()
    {
        if (_current is not null)
            throw new InvalidOperationException("A game host is already running in this process.");
        _current = this;
        Time = new GameTime();
        Context = new MainThreadContext(Environment.CurrentManagedThreadId);
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        Lifecycle = new Lifecycle();
        Routines = new RoutineRunner(Time);
        Waits = new FrameWaits();
        Scenes = new SceneManager(this);
        Templates = new Templates(() => Scenes.ActiveScene);
        Input = new InputQueue();
        Pointer = new PointerRouter();
        Tweens = new TweenRunner(Time);
        Physics = new PhysicsWorld();
        Renderer = new Renderer(Pointer);
        Streams = new EngineStreams(this);
        TaskScheduler.UnobservedTaskException += OnUnobservedTask;
        s_running.Value = _life;
    }

    static GameHost() => AppDomain.CurrentDomain.FirstChanceException += OnFirstChance;

    public static GameHost Current =>
        _current ?? throw new InvalidOperationException("No game host is running.");

    public static bool IsRunning => _current is not null;

    public GameTime Time { get; }

    public MainThreadContext Context { get; }

    public Lifecycle Lifecycle { get; }

    public RoutineRunner Routines { get; }

    public FrameWaits Waits { get; }

    public SceneManager Scenes { get; }

    public Templates Templates { get; }

    public InputQueue Input { get; }

    public PointerRouter Pointer { get; }

    public TweenRunner Tweens { get; }

    public PhysicsWorld Physics { get; }

    public Renderer Renderer { get; }

    internal EngineStreams Streams { get; }

    /// <summary>The window's drawable size in pixels.</summary>
    public int PixelWidth { get; private set; } = 540;

    public int PixelHeight { get; private set; } = 960;

    /// <summary>Start-up hooks that run before the first scene is built, in list order.</summary>
    public List<(string Name, Action Run)> BeforeFirstScene { get; } = [];

    /// <summary>Start-up hooks that run once the first scene has loaded, in list order.</summary>
    public List<(string Name, Action Run)> AfterFirstScene { get; } = [];

    /// <summary>Set once a quit was asked for; the host's owner ends the loop after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Called after the quit callbacks, when the game is about to end.</summary>
    public event Action? Quitting;

    /// <summary>Called last when the host is disposed: the place for process-wide services to reset.</summary>
    public event Action? Disposed;

    public void Resize(int pixelWidth, int pixelHeight)
    {
        PixelWidth = Math.Max(1, pixelWidth);
        PixelHeight = Math.Max(1, pixelHeight);
    }

    /// <summary>Runs the start-up hooks around building the first scene.</summary>
    public Scene Boot(string firstScene)
    {
        if (_firstSceneLoaded)
            throw new InvalidOperationException("The host has already booted.");
        RunHooks(BeforeFirstScene, "before the first scene");
        var scene = Scenes.LoadImmediately(firstScene);
        _firstSceneLoaded = true;
        RunHooks(AfterFirstScene, "after the first scene");
        return scene;
    }

    /// <summary>Advances the game by one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Step(double deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        s_running.Value = _life;
        var unscaled = (float)Math.Clamp(deltaSeconds, 0, 1);
        Time.UnscaledDeltaTime = unscaled;
        Time.UnscaledTime += unscaled;
        var scaled = Math.Min(unscaled, GameTime.MaximumDelta) * Time.TimeScale;

        // Input, then what other threads and finished tasks posted.
        Input.Dispatch(Pointer);
        Context.Pump();

        // Fixed physics steps on scaled time.
        _physicsAccumulator += scaled;
        var steps = 0;
        while (_physicsAccumulator >= GameTime.PhysicsStep && steps < MaximumPhysicsSteps)
        {
            _physicsAccumulator -= GameTime.PhysicsStep;
            steps++;
            Time.InPhysicsStep = true;
            Time.DeltaTime = GameTime.PhysicsStep;
            Time.PhysicsTime += GameTime.PhysicsStep;
            Lifecycle.RunPhysicsSteps();
            Physics.Step(GameTime.PhysicsStep);
            Time.InPhysicsStep = false;
        }
        if (steps == MaximumPhysicsSteps)
            _physicsAccumulator = Math.Min(_physicsAccumulator, GameTime.PhysicsStep);
        Time.PhysicsBlend = (float)(_physicsAccumulator / GameTime.PhysicsStep);

        // The frame proper.
        Time.DeltaTime = scaled;
        Time.Time += scaled;
        Scenes.Step();
        Lifecycle.RunStarts();
        Waits.Step(Time);
        Lifecycle.RunUpdates();
        Streams.RunFrame();
        Routines.StepAll();
        Tweens.Advance();
        Lifecycle.RunLateUpdates();
        Context.Pump();
        Renderer.Layout(PixelWidth, PixelHeight);
        Engine.Platform.Platform.Preferences.Save();
        Time.FrameCount++;
    }

    /// <summary>
    /// Starts the fixed physics steps afresh: the next step comes a whole step of scaled time from now.
    /// For a mode whose rules count steps, so that the frames before it do not decide where its steps fall.
    /// </summary>
    public void RestartFixedSteps()
    {
        _physicsAccumulator = 0;
        Time.PhysicsBlend = 0f;
    }

    /// <summary>Draws the current frame.</summary>
    /// <summary>Draws the frame; <paramref name="pixels"/> is the colour type of a CPU canvas's pixels (see <see cref="Renderer.Draw"/>).</summary>
    public void Render(SKCanvas canvas, SKColorType pixels = SKColorType.Unknown) => Renderer.Draw(canvas, PixelWidth, PixelHeight, pixels);

    public void SetFocus(bool focused) => Lifecycle.Broadcast(Scenes.Loaded, "OnFocus", c => c.OnFocus(focused));

    public void SetPause(bool paused) => Lifecycle.Broadcast(Scenes.Loaded, "OnPause", c => c.OnPause(paused));

    /// <summary>Runs the quit callbacks once and asks the owner to end the loop after this frame.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        Lifecycle.Broadcast(Scenes.Loaded, "OnQuit", static c => c.OnQuit());
        Quitting?.Invoke();
        Engine.Platform.Platform.Preferences.Save();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _life.Ended = true;
        s_running.Value = null;
        TaskScheduler.UnobservedTaskException -= OnUnobservedTask;
        try
        {
            Scenes.UnloadAll();
        }
        finally
        {
            Waits.Clear();
            Routines.Clear();
            Tweens.Clear();
            Physics.Clear();
            Renderer.Dispose();
            Streams.Dispose();
            // Continuations of this game never run now; dropping them lets what they held go.
            Context.Close();
            SynchronizationContext.SetSynchronizationContext(_previousContext);
            _current = null;
            Disposed?.Invoke();
        }
    }

    private static void RunHooks(List<(string Name, Action Run)> hooks, string when)
    {
        foreach (var (name, run) in hooks)
        {
            try
            {
                run();
            }
            catch (Exception exception)
            {
                Engine.Platform.Platform.Log.Error($"Start-up hook {name} ({when}) failed: {exception.Message}", exception);
            }
        }
    }

    private static void OnFirstChance(object? sender, FirstChanceExceptionEventArgs args)
    {
        if (s_running.Value is { } life)
            s_thrownIn.TryAdd(args.Exception, life);
    }

    // A failure of a game that has ended (its observer was a continuation that game dropped, or a
    // task it left unobserved) is no fault of the game running now: it is told as a warning.
    private static void OnUnobservedTask(object? sender, UnobservedTaskExceptionEventArgs args)
    {
        args.SetObserved();
        var log = Engine.Platform.Platform.Log;
        if (FromEndedGame(args.Exception))
            log.Warning($"A task of a game that has ended failed and nobody observed it: {args.Exception}");
        else
            log.Error($"A task failed and nobody observed it: {args.Exception.Message}", args.Exception);
    }

    private static bool FromEndedGame(AggregateException failure)
    {
        foreach (var inner in failure.InnerExceptions)
            if (!s_thrownIn.TryGetValue(inner, out var life) || !life.Ended)
                return false;
        return failure.InnerExceptions.Count > 0;
    }

    private sealed class GameLife
    {
        public volatile bool Ended;
    }
}
