using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.TestRig;

namespace Tessik.Vintra.Shell.Tests.Support;

using Canvas = Tessik.Engine.Ui.Canvas;

/// <summary>
/// One loaded scene on the rig with a reference-scaled canvas. At the rig's 540 x 960 window a canvas
/// unit is half a pixel, so canvas point (x, y) is window pixel (x / 2, y / 2).
/// </summary>
public sealed class UiScene : IDisposable
{
    public UiScene(int width = 540, int height = 960)
    {
        Rig = new GameRig(width: width, height: height);
        Rig.Host.Scenes.Register("Test", static _ => { });
        Scene = Rig.Host.Boot("Test");
        Canvas = Scene.Add(new Node("Canvas") { new Canvas(), new CanvasScaler() });
    }

    public GameRig Rig { get; }

    public Scene Scene { get; }

    public Node Canvas { get; }

    /// <summary>A button of the given size centred on a canvas point, counting its clicks.</summary>
    public (Node Node, Func<int> Clicks) AddButton(string name, Vector2 centre, Vector2 size, Node? parent = null)
    {
        var clicks = 0;
        var button = new Button();
        button.OnClick += () => clicks++;
        var node = new Node(name)
        {
            new UiRect { Anchor = Vector2.Zero, AnchoredPosition = centre, SizeDelta = size },
            new ColorRect(),
            button,
        };
        (parent ?? Canvas).AddChild(node);
        return (node, () => clicks);
    }

    /// <summary>Window pixels of a canvas point, at the current scale.</summary>
    public Vector2 Pixel(Vector2 canvasPoint) => canvasPoint * Canvas.GetComponent<Canvas>()!.Scale;

    public void Dispose() => Rig.Dispose();
}
