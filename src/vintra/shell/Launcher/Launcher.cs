using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Vintra.Config;
using Tessik.Vintra.Scenes;

namespace Tessik.Vintra.Launcher;

/// <summary>
/// Turns the first scene into a running application: reads <see cref="LauncherConfig"/>, runs the
/// pre-launch scripts, shows the title screen, composes and builds the application-wide container,
/// runs the launching processes in ascending order behind the title screen, and boots the root game
/// scene through the scene stack. A failure anywhere ends the launch: it is logged, the title screen
/// keeps the message of the step that was running, and nothing boots. There is no retry.
/// </summary>
public sealed class Launcher : Component
{
    private LauncherConfig? _config;

    [Inject]
    private GameSceneManager _gameSceneManager = null!;

    [Inject]
    private List<ILaunchingProcess> _launchingProcesses = [];

    private ITitleScreen? _titleScreen;

    /// <summary>The launcher scene's context; it builds only when the launch runs it.</summary>
    public SceneContext sceneContext = null!;

    public LauncherState State { get; private set; } = LauncherState.NotStarted;

    protected override void Start() => Launch().Forget("The launch");

    public async Task Launch()
    {
        State = LauncherState.Launching;
        _config = VintraConfig.Get<LauncherConfig>()
            ?? throw new InvalidOperationException("The launch needs a LauncherConfig.");
        TypeUtility.CacheDerivedTypes([typeof(LauncherInstaller), typeof(IPreLaunchScript)]);

        foreach (var name in _config.preLaunchScripts)
            Create<IPreLaunchScript>(name).OnPreLaunch();

        // What the launch makes lives in the launcher scene, whatever scene is active.
        _titleScreen = InstantiateTitleScreen(_config);
        _titleScreen.Report(0f);

        foreach (var name in _config.launcherInstallers)
            sceneContext.Installers.Add(Create<LauncherInstaller>(name));

        var instantiations = _config.launcherObjects
            .Select(reference => Host.Templates.InstantiateAsync(reference.Address, scene: Node.Scene))
            .ToArray();
        var launcherObjects = await Task.WhenAll(instantiations);
        foreach (var instance in launcherObjects)
            sceneContext.ComponentInstallers.AddRange(instance.GetComponentsInChildren<ComponentInstaller>(includeInactive: true));

        sceneContext.Run();

        // Equal orders keep their binding order.
        var sorted = _launchingProcesses.OrderBy(process => process.Order).ToArray();
        _launchingProcesses.Clear();
        _launchingProcesses.AddRange(sorted);
        foreach (var process in _launchingProcesses)
        {
            _titleScreen.SetMessage(process.Message);
            if (process.IsBlocker)
                await process.Run(_titleScreen);
            else
                RunDetached(process, _titleScreen).Forget($"Launching process '{process.Message}'");
        }

        _titleScreen.Report(1f);
        State = LauncherState.Launched;
        if (_config.autoBootAfterLaunch)
            Boot().Forget("The boot");
    }

    public async Task Boot()
    {
        var titleScreen = _titleScreen ?? throw new InvalidOperationException("Boot needs a finished launch.");
        State = LauncherState.Booting;
        _gameSceneManager.LinkProgress(titleScreen);
        var config = VintraConfig.Get<LauncherConfig>()
            ?? throw new InvalidOperationException("The boot needs a LauncherConfig.");
        if (config.rootGameScene is not { IsSet: true } rootGameScene)
            throw new InvalidOperationException("LauncherConfig names no root game scene.");
        await _gameSceneManager.LoadSceneAsync(rootGameScene, LoadSceneMode.Additive);
        titleScreen.Hide();
        State = LauncherState.Booted;
    }

    public async Task Reboot()
    {
        var titleScreen = _titleScreen ?? throw new InvalidOperationException("Reboot needs a finished launch.");
        titleScreen.Show();
        await _gameSceneManager.UnloadEverySceneAsync();
        Boot().Forget("The boot");
    }

    // A process that throws before it returns its task fails that task instead, so a non-blocking
    // one cannot end the launch that way either.
    private static async Task RunDetached(ILaunchingProcess process, ITitleScreen titleScreen) =>
        await process.Run(titleScreen);

    private ITitleScreen InstantiateTitleScreen(LauncherConfig config)
    {
        if (config.titleScreenTemplate is not { IsSet: true } template)
            throw new InvalidOperationException("LauncherConfig names no title-screen template.");
        var instance = Host.Templates.Instantiate(template.Address, scene: Node.Scene);
        return instance.GetComponent<ITitleScreen>()
            ?? throw new InvalidOperationException($"The root of template '{template.Address}' carries no ITitleScreen.");
    }

    private static T Create<T>(string typeFullName) where T : class
    {
        var type = TypeUtility.GetType(typeof(T), typeFullName)
            ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered under the name '{typeFullName}'.");
        return Activator.CreateInstance(type) as T
            ?? throw new InvalidOperationException($"'{typeFullName}' could not be created.");
    }
}

public enum LauncherState
{
    NotStarted,
    Launching,
    Launched,
    Booting,
    Booted,
}
