using System.Numerics;
using R3;
using Tessik.Brenvik.Composition;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Ui;
using Tessik.Standins.Backend;
using Tessik.TestRig;
using Tessik.Vintra.Launcher;
using Tessik.Vintra.SystemUI;

namespace Brenvik.Tests.Backend;

/// <summary>
/// The whole game on the rig against a stand-in backend server over real loopback HTTP: its own
/// server in this process, or one at a given address. Replies arrive in real time, so the waits
/// step frames and give the network a moment between them.
/// </summary>
public sealed class BackendGame : IDisposable
{
    private readonly bool _ownsServer;

    public BackendGame(string? dataFolder = null, string? backendUrl = null, TimeSpan? zoneOffset = null, Action<BackendServer, string>? beforeStart = null,
        string? startScene = null, int width = 540, int height = 960)
    {
        Rig = new GameRig(width: width, height: height, dataFolder: dataFolder, http: RigHttp.Real);
        Platform.StandardUtcOffset = zoneOffset ?? TimeSpan.Zero;
        if (backendUrl is null)
        {
            _ownsServer = true;
            Server = StartServer(Rig.DataFolder, Rig.Log);
            beforeStart?.Invoke(Server, Rig.DataFolder);
        }
        Url = backendUrl ?? Server!.Url;
        GameComposition.Start(Rig.Host, startScene, Url);
    }

    public GameRig Rig { get; }

    public BackendServer? Server { get; }

    public string Url { get; }

    public TestLog Log => Rig.Log;

    public Launcher Launcher => Rig.Host.Scenes.GetLoaded(GameComposition.FirstScene)!.FindComponent<Launcher>()!;

    public static BackendServer StartServer(string dataFolder, ILog? log = null) =>
        // Off the main thread's context, which only the frame loop pumps.
        Task.Run(() => BackendServer.StartAsync(new BackendServerOptions
        {
            DataFolder = dataFolder,
            Log = line => log?.Info("Stand-in backend: " + line),
        })).GetAwaiter().GetResult();

    public static void StopServer(BackendServer server) => Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    /// <summary>Steps frames until the condition holds; fails after so many seconds of real time.</summary>
    // Real time, for the stand-in backend's replies over a real socket and the boot's loads on the pool.
    public void StepUntil(Func<bool> condition, string what, double realSeconds = 30) =>
        Rig.StepUntilReal(condition, what, realSeconds);

    public void StepUntilBooted() => StepUntil(() => Launcher.State == LauncherState.Booted, "the boot");

    public void Await(Task task, double realSeconds = 30)
    {
        StepUntil(() => task.IsCompleted, "a task", realSeconds);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, double realSeconds = 30)
    {
        StepUntil(() => task.IsCompleted, "a task", realSeconds);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>The system dialogue that is open now, or null.</summary>
    public SystemDialoguePopup? Dialogue => Rig.Host.Scenes.Loaded
        .SelectMany(scene => scene.FindComponents<SystemDialoguePopup>())
        .FirstOrDefault(popup => popup.IsActiveAndEnabled && popup.IsOpened);

    public SystemDialoguePopup WaitForDialogue(string what = "a dialogue")
    {
        StepUntil(() => Dialogue is not null, what);
        return Dialogue!;
    }

    /// <summary>Waits for a dialogue, taps its yes button and returns its title and content.</summary>
    public (string Title, string Content) AnswerDialogue()
    {
        var dialogue = WaitForDialogue();
        var texts = (dialogue.titleText.Text, dialogue.contentText.Text);
        Rig.Tap(PixelOf(dialogue.yesButton.Node));
        StepUntil(() => !dialogue.IsOpened, "the dialogue to close");
        return texts;
    }

    /// <summary>
    /// The tester's gesture: five quick taps on the system UI's hidden button. Clicks are counted in
    /// back-to-back windows of game time, and the taps fall at whatever point of a window the replies
    /// left the game, so five that straddle two windows are no gesture: the tester then taps five more.
    /// </summary>
    public void MakeSpecialGesture()
    {
        var viewer = Rig.Host.Scenes.Loaded.SelectMany(scene => scene.FindComponents<SystemUICanvasViewer>()).First();
        var pixel = PixelOf(viewer.specialGestureButton.Node);
        var made = 0;
        using (viewer.OnSpecialGesture.Subscribe(_ => made++))
        {
            for (var round = 0; round < 2 && made == 0; round++)
                for (var i = 0; i < GestureWindows.Clicks; i++)
                    Rig.Tap(pixel);
        }
        Assert.Equal(1, made);
    }

    public static Vector2 PixelOf(Node node)
    {
        var rect = node.GetComponent<UiRect>()!;
        var centre = Vector2.Transform(new Vector2(rect.Rect.MidX, rect.Rect.MidY), rect.ToCanvas);
        var up = node;
        while (up.GetComponent<Canvas>() is null)
            up = up.Parent!;
        return centre * up.GetComponent<Canvas>()!.Scale;
    }

    public void Dispose()
    {
        try
        {
            if (_ownsServer)
                StopServer(Server!);
        }
        finally
        {
            Rig.Dispose();
        }
    }
}
