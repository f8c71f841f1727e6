using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Canvas;
using Tessik.Vintra.Screens;

namespace Tessik.Brenvik.Start;

/// <summary>The launcher object "GlobalContext": the global installer and the global screen system, which live with the launcher scene.</summary>
public static class GlobalContextTemplate
{
    public const string Address = "GlobalContext";

    public static Node Build()
    {
        var views = new Node("Views") { UiRect.Fill() };
        var pool = new Node("Pool");
        pool.SetActive(false);
        var canvas = new VintraCanvas { viewParent = views, uiPoolParent = pool };
        return new Node(Address)
        {
            new GlobalInstaller { vintraCanvas = canvas },
            new Node("GlobalCanvas") { new Canvas { SortOrder = CanvasLayers.Transition }, new CanvasScaler(), canvas, views, pool },
        };
    }
}
