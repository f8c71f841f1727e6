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

    public static void Build(Scene scene)
    {
        // The lobby's art, its icons, the shared UI's and the currency pictures, read before its first frame.
        foreach (var folder in (ReadOnlySpan<string>)["lobby", "icons", "ui", ""])
            scene.Host.Renderer.Atlas.Read(folder);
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
