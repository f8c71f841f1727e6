using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Canvas;

namespace Tessik.Brenvik.Start;

/// <summary>The launcher object "GlobalContext": the global installer and the global canvas, which live with the launcher scene.</summary>
public static class GlobalContextTemplate
{
    public const string Address = "GlobalContext";

    public static Node Build()
    {
        var screen = new GlobalScreen();
        return new Node(Address)
        {
            new GlobalInstaller { vintraCanvas = screen },
            new Node("GlobalCanvas") { new Canvas { SortOrder = CanvasLayers.Transition }, new CanvasScaler(), screen },
        };
    }
}
