using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.TestRig;
using Tessik.Vintra.Config;
using Tessik.Vintra.Launcher;
using Tessik.Vintra.Scenes;
using LauncherComponent = Tessik.Vintra.Launcher.Launcher;

namespace Tessik.Vintra.Shell.Tests.Launching;

/// <summary>
/// A launcher scene on a content folder of its own: the test writes the launcher configuration,
/// binds processes through <see cref="ProcessInstaller"/>, and steps the host.
/// </summary>
public sealed class LauncherFixture : IDisposable
{
    /// <summary>
    /// Each fixture gets a folder of its own, so configuration files from different tests cannot
    /// mix.
    /// </summary>
    private readonly string _content = Directory.CreateTempSubdirectory("brenvik-content-").FullName;

    public LauncherFixture()
    {
        Rig = new GameRig();
        Platform.Content = new FolderContent(_content);
        // Lets the kind entry written by Start be matched to the LauncherConfig class.
        VintraConfig.RegisterKind<LauncherConfig>();
        TypeUtility.Register(typeof(SceneStackInstaller), typeof(ProcessInstaller), typeof(Script));
        Rig.Host.Templates.Register("Title", static () => new Node("Title") { new FakeTitleScreen() });
        // Two installers at different depths let a test check that one on a child node is found
        // too, and in which order they run.
        Rig.Host.Templates.Register("WithInstallers", static () => new Node("Object")
        {
            new NamedInstaller("first"),
            new Node("Child") { new NamedInstaller("second") },
        });
        // The builder runs when the scene is loaded, not here, so the Launcher property stays null
        // until then.
        Rig.Host.Scenes.Register("Launcher", scene =>
        {
            var context = new SceneContext();
            Launcher = scene.Add(new Node("Launcher") { context }).AddComponent(new LauncherComponent { sceneContext = context });
        });
        Rig.Host.Scenes.Register("Root", static scene => scene.Add(new Node("RootObject")));
    }

    public GameRig Rig { get; }

    public LauncherComponent Launcher { get; private set; } = null!;

    /// <summary>
    /// Looked up afresh on each use, inactive nodes included, because Hide switches the title's
    /// node off and tests still read its records.
    /// </summary>
    public FakeTitleScreen Title => Rig.Host.Scenes.GetLoaded("Launcher")!.FindComponent<FakeTitleScreen>(includeInactive: true)!;

    /// <summary>Writes the configuration with these installers and starts the launcher scene.</summary>
    public void Start(string[]? installers = null, bool autoBoot = true, string[]? objects = null, string[]? scripts = null)
    {
        // Leaving out the installers gives the two nested ones, while passing an empty array gives
        // none. Scripts and objects left out become empty lists.
        var config = new Newtonsoft.Json.Linq.JObject
        {
            ["kind"] = "LauncherConfig",
            ["preLaunchScripts"] = new Newtonsoft.Json.Linq.JArray(scripts ?? []),
            ["launcherInstallers"] = new Newtonsoft.Json.Linq.JArray(installers ?? [typeof(SceneStackInstaller).FullName!, typeof(ProcessInstaller).FullName!]),
            ["autoBootAfterLaunch"] = autoBoot,
            ["rootGameScene"] = "Root",
            ["titleScreenTemplate"] = "Title",
            ["launcherObjects"] = new Newtonsoft.Json.Linq.JArray(objects ?? []),
        };
        // The files must be in place before Boot at the end, since the launch reads its
        // configuration from them.
        Directory.CreateDirectory(Path.Combine(_content, VintraConfig.Label));
        File.WriteAllText(Path.Combine(_content, VintraConfig.Label, "LauncherConfig.json"), config.ToString());
        // The default installer's package rewards read their (empty) table when the container is built.
        File.WriteAllText(Path.Combine(_content, VintraConfig.Label, "table_config.json"), """{ "kind": "TableConfig", "rootFolderAddress": "Tables" }""");
        // The folder name has to match the rootFolderAddress written above, and the table holds a
        // header row but no rewards.
        Directory.CreateDirectory(Path.Combine(_content, "Tables"));
        File.WriteAllText(Path.Combine(_content, "Tables", "iap_rewards.csv"), "packageId,rewardTypeAlias,rewardAmount\n");
        Rig.Host.Boot("Launcher");
    }

    /// <summary>
    /// Use it only once the launcher scene has been built, as Launcher is null before that.
    /// </summary>
    public bool Booted => Launcher.State == LauncherState.Booted;

    /// <summary>
    /// The rig goes first, while the static state and the content folder still exist. The finally
    /// block clears them even if disposing the rig throws.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Rig.Dispose();
        }
        finally
        {
            ProcessInstaller.Processes.Clear();
            Script.Runs.Clear();
            NamedInstaller.Installed.Clear();
            VintraConfig.Reset();
            TypeUtility.Reset();
            Directory.Delete(_content, recursive: true);
        }
    }

    public sealed class SceneStackInstaller : LauncherInstaller
    {
        public override void InstallBindings() => Container.Bind<GameSceneManager>().AsSingle();
    }

    /// <summary>Binds the processes a test put in <see cref="Processes"/>, in that order.</summary>
    public sealed class ProcessInstaller : LauncherInstaller
    {
        /// <summary>
        /// Fill this before Start, as the bindings are made from its contents during the launch.
        /// </summary>
        public static List<ILaunchingProcess> Processes { get; } = [];

        public override void InstallBindings()
        {
            foreach (var process in Processes)
                Container.Bind<ILaunchingProcess>().FromInstance(process);
        }
    }

    public sealed class Script : IPreLaunchScript
    {
        public static List<string> Runs { get; } = [];

        /// <summary>
        /// Records whether a title screen, active or not, was in a loaded scene at the moment the
        /// script ran, so a test can check the order of the two.
        /// </summary>
        public void OnPreLaunch() => Runs.Add(GameHostHasTitle() ? "after title" : "before title");

        private static bool GameHostHasTitle() =>
            Tessik.Engine.Loop.GameHost.Current.Scenes.Loaded.Any(scene => scene.FindComponent<FakeTitleScreen>(true) is not null);
    }

    public sealed class NamedInstaller(string name) : ComponentInstaller
    {
        /// <summary>
        /// Names are added as the installers run, so the list shows both which ones ran and their
        /// order.
        /// </summary>
        public static List<string> Installed { get; } = [];

        public override void InstallBindings() => Installed.Add(name);
    }
}

/// <summary>
/// Keeps every message and progress value in the order received, so tests can check the whole
/// sequence and not only the final state.
/// </summary>
public sealed class FakeTitleScreen : Component, ITitleScreen
{
    public List<string> Messages { get; } = [];

    public List<float> Reports { get; } = [];

    /// <summary>
    /// Gives the latest message, or null when none has been set.
    /// </summary>
    public string? Message => Messages.Count > 0 ? Messages[^1] : null;

    public void Report(float value) => Reports.Add(value);

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void SetMessage(string message) => Messages.Add(message);
}

/// <summary>A launching process whose run a test finishes by hand.</summary>
public sealed class Step(int order, string message, bool blocker = true) : ILaunchingProcess
{
    /// <summary>
    /// The task handed out by Run completes only through Finish or Fail. Code awaiting it may
    /// continue inside that very call, before it returns to the test.
    /// </summary>
    private readonly TaskCompletionSource _done = new();

    /// <summary>
    /// Shared by all steps, so the messages appear in the order in which the launcher started them.
    /// </summary>
    public static List<string> Started { get; } = [];

    public int Order => order;

    public string Message => message;

    public bool IsBlocker => blocker;

    /// <summary>
    /// Turns true when Run is called and stays true after the step has finished, so it tells that a
    /// step was started.
    /// </summary>
    public bool Running { get; private set; }

    public Task Run(ITitleScreen titleScreen)
    {
        Started.Add(message);
        Running = true;
        return _done.Task;
    }

    /// <summary>
    /// The first outcome wins: calling Finish or Fail again later has no effect and does not throw.
    /// </summary>
    public void Finish() => _done.TrySetResult();

    public void Fail(Exception exception) => _done.TrySetException(exception);

    /// <summary>
    /// The step is completed before it is run, so Run returns a finished task and the launch need
    /// not wait for the test.
    /// </summary>
    public static Step Done(int order, string message)
    {
        var step = new Step(order, message);
        step.Finish();
        return step;
    }
}
