using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Title;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Start;

/// <summary>The root game scene's start: the game manager's start-up, then the root scene unloads itself.</summary>
public sealed class StartGame : Component
{
    public const string RootGameScene = "RootGameScene";

    /// <summary>False when the player asked for another scene after the boot (<c>--scene</c>): the stage then stays unloaded.</summary>
    public static bool LoadStageOnStart { get; set; } = true;

    /// <summary>True when the player asked to start in the lobby: it loads once the start-up is done.</summary>
    public static bool LoadLobbyOnStart { get; set; }

    protected override void Start() => Run().Forget("The game's start-up");

    private async Task Run()
    {
        var gameManager = GlobalConainer.Get<GameManager>();
        await gameManager.Init(LoadStageOnStart);
        if (LoadLobbyOnStart)
        {
            // The boot's own load of this scene may not have given the scene stack back yet.
            var scenes = GlobalConainer.Get<Tessik.Vintra.Scenes.GameSceneManager>();
            await Frames.Until(() => !scenes.IsBusy);
            await gameManager.LoadLobby();
        }
        // Straight through the engine: the scene stack keeps its entry.
        if (Host.Scenes.GetLoaded(RootGameScene) is { } root)
            UnloadRoot(Host, root).Forget("Unloading the root game scene");
    }

    // The root scene draws the title's backdrop: once it is gone (and the title screen hidden), so are the
    // title's rasters.
    private static async Task UnloadRoot(GameHost host, Scene root)
    {
        await host.Scenes.UnloadAsync(root);
        TitleArt.ReleaseRasters(host);
        // The start-up's garbage (the art's parse, the configuration read) is collected once in full as the
        // start-up ends, and the memory the collector held for it goes back to the system: play itself makes
        // little garbage. It takes about 8 ms, as the first scene loads.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
