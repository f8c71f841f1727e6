using System.Runtime.CompilerServices;
using Tessik.Brenvik.Lobby;
using Tessik.Brenvik.Lobby.Scopes;
using Tessik.Brenvik.Samples;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Start;
using Tessik.Brenvik.Title;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Pardel;
using Tessik.Sdk.Popups;
using Tessik.Standins.Platform.Services;
using Tessik.Vintra.Canvas;
using Tessik.Vintra.Config;
using Tessik.Vintra.Launcher;
using Tessik.Vintra.SystemUI;
using Tessik.Vintra.Tutorial;

namespace Tessik.Brenvik.Composition;

/// <summary>
/// Puts the game together on a host: its types, scenes, templates and start-up hooks. The window
/// and the whole-game tests both start the game through here.
/// </summary>
public static class GameComposition
{
    /// <summary>The first scene; it holds the launcher and is never unloaded.</summary>
    public const string FirstScene = "Launcher";

    public const string RootGameScene = "RootGameScene";

    /// <summary>The backend services' installer, as the launcher configuration names it.</summary>
    public const string BackendInstaller = "Tessik.Pardel.PardelInstaller";

    /// <summary>Scenes a player may ask to start in, after the boot.</summary>
    public static IReadOnlyList<string> StartScenes { get; } = [StageScene.Name, LobbyScene.Name, SamplesScene.Name];

    /// <summary>
    /// Registers everything and builds the first scene. <paramref name="startScene"/> is loaded after the
    /// boot. <paramref name="backendUrl"/> is the backend server's address; without one the game runs on
    /// its local save alone, with no backend services installed.
    /// </summary>
    public static void Start(GameHost host, string? startScene = null, string? backendUrl = null)
    {
        if (startScene is not null && !StartScenes.Contains(startScene))
            throw new ArgumentException($"Unknown scene '{startScene}'.", nameof(startScene));
        // Configuration may name the game's own installer; the shell offers its types when it loads.
        TypeUtility.Register(typeof(CoreInstaller));
        RuntimeHelpers.RunModuleConstructor(typeof(PardelInstaller).Module.ModuleHandle);
        RuntimeHelpers.RunModuleConstructor(typeof(LobbyScreens).Module.ModuleHandle);
        // The stage is the start-up's own road: behind the cover, once the tables are in, and on the
        // scene stack, so that a restart reloads it rather than adding a second stage.
        StartGame.LoadStageOnStart = startScene is null or StageScene.Name;
        // The lobby too waits for the start-up's tables, pictures and icon pool, and loads on the scene stack.
        StartGame.LoadLobbyOnStart = startScene is LobbyScene.Name;
        RegisterScenes(host);
        RegisterTemplates(host);
        StartupHooks.Register(host);
        host.Boot(FirstScene);
        // After the boot: the configuration read before it is read again from its files then.
        UseBackend(backendUrl);
        if (startScene is not null && !StartGame.LoadStageOnStart && !StartGame.LoadLobbyOnStart)
            LoadAfterBoot(host, startScene).Forget($"Starting in the scene {startScene}");
    }

    private static void UseBackend(string? backendUrl)
    {
        if (backendUrl is null)
        {
            VintraConfig.Get<LauncherConfig>()?.launcherInstallers.Remove(BackendInstaller);
            return;
        }
        var config = VintraConfig.Get<PardelConfig>() ?? throw new InvalidOperationException("The content has no PardelConfig.");
        config.prodServerUrl = backendUrl;
        config.devServerUrl = backendUrl;
    }

    private static async Task LoadAfterBoot(GameHost host, string sceneName)
    {
        var launcher = host.Scenes.GetLoaded(FirstScene)!.FindComponent<Launcher>()!;
        await Frames.Until(() => launcher.State == LauncherState.Booted);
        host.Scenes.SetActiveScene(await host.Scenes.LoadAsync(sceneName));
    }

    private static void RegisterScenes(GameHost host)
    {
        host.Scenes.Register(FirstScene, static scene =>
        {
            var context = new SceneContext();
            // The system UI wakes before the launcher starts, so that start-up steps can show dialogues.
            scene.Add(SystemUITemplates.Build());
            // The services layer starts itself from here and keeps its popups above the title screen.
            scene.Add(TessikSdkTemplates.BuildObject(CanvasLayers.ServicePopups));
            scene.Add(new Node("Launcher") { context, new Launcher { sceneContext = context }, new PardelAppEventHandler() });
        });
        host.Scenes.Register(RootGameScene, static scene => scene.Add(new Node("StartGame") { TitleArt.Backdrop("RootGameBackdrop"), new StartGame() }));
        StageScene.Register(host);
        LobbyScene.Register(host);
        SamplesScene.Register(host);
    }

    private static void RegisterTemplates(GameHost host)
    {
        host.Templates.Register("TitleScreen", TitleScreenTemplate.Build);
        host.Templates.Register(GlobalContextTemplate.Address, GlobalContextTemplate.Build);
        SceneTransitionViewer.Register(host.Templates);
        LobbyScreens.Register(host.Templates);
        SystemUITemplates.Register(host);
        OverlayTutorialTemplate.Register(host);
        TessikSdkTemplates.Register(host);
        StandInAdTemplates.Register(host);
    }
}
