using Tessik.Engine.Drawing;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Canvas;
using Tessik.Vintra.Screens;

namespace Tessik.Brenvik.Lobby.Scopes;

/// <summary>
/// The "Lobby" scene: a scope that runs the lobby's installer and then the sample lobby's (which under
/// the project scope adds only its locator and the screen host), the lobby's screen system on the
/// lowest canvas, the screen host and the backdrop behind it all.
/// </summary>
public static class LobbyScene
{
    public const string Name = "Lobby";

    /// <summary>The scene, and the lobby's sample screens that the Samples scene opens.</summary>
    public static void Register(GameHost host)
    {
        host.Scenes.Register(Name, Build);
        Samples.SampleTemplates.Register(host);
    }

    /// <summary>Reads the lobby's art: its own, its icons, the shared UI's and the currency pictures.</summary>
    public static void ReadArt(SpriteAtlas atlas)
    {
        foreach (var folder in (ReadOnlySpan<string>)["lobby", "icons", "ui", ""])
            atlas.Read(folder);
    }

    public static void Build(Scene scene)
    {
        // Before its first frame, when the loading did not read it already.
        ReadArt(scene.Host.Renderer.Atlas);
        var views = new Node("Views") { UiRect.Fill() };
        var pool = new Node("Pool");
        pool.SetActive(false);
        var canvas = new VintraCanvas { viewParent = views, uiPoolParent = pool };
        var lobbyUI = new EquipmentSample.LobbyUI();
        var lobbyInstaller = new LobbyInstaller { vintraCanvas = canvas };
        var sampleInstaller = new EquipmentSample.LobbyInstaller { vintraCanvas = canvas, lobbyUI = lobbyUI };
        scene.Add(new Node("LobbyContext")
        {
            new SceneContext { RunOnAwake = true, ComponentInstallers = { lobbyInstaller, sampleInstaller } },
            lobbyInstaller,
            sampleInstaller,
        });
        scene.Add(new Node("LobbyCanvas")
        {
            new Canvas { SortOrder = CanvasLayers.Scene },
            new CanvasScaler(),
            new Node("Backdrop") { UiRect.Fill(), Look.LobbyParts.Hall() },
            canvas,
            views,
            pool,
            new Node("LobbyUI") { lobbyUI },
        });
    }
}
