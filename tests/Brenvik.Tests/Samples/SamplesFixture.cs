using System.Numerics;
using Brenvik.Tests.Game;
using Tessik.Brenvik.Samples;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.TestRig;
using Tessik.Vintra.SystemUI;

namespace Brenvik.Tests.Samples;

/// <summary>The game started with <c>--scene Samples</c>, stepped until the Samples screen is up.</summary>
public sealed class SamplesFixture : IDisposable
{
    public SamplesFixture(int width = 540, int height = 960)
    {
        Game = new GameFixture(width, height, SamplesScene.Name);
        Rig.StepUntil(() => Rig.Host.Scenes.GetLoaded(SamplesScene.Name) is not null, what: "the Samples scene");
        Rig.StepSeconds(0.2);
    }

    public GameFixture Game { get; }

    public GameRig Rig => Game.Rig;

    public SamplesScreen Screen => Rig.Host.Scenes.GetLoaded(SamplesScene.Name)!.FindComponent<SamplesScreen>()!;

    public Node Find(string name) => Rig.Host.Scenes.GetLoaded(SamplesScene.Name)!.Roots
        .Select(root => root.Name == name ? root : root.FindDeep(name)).First(node => node is not null)!;

    /// <summary>The window pixel at the centre of a UI node, from the last layout.</summary>
    public Vector2 PixelOf(Node node)
    {
        var rect = node.GetComponent<UiRect>()!;
        var centre = Vector2.Transform(new Vector2(rect.Rect.MidX, rect.Rect.MidY), rect.ToCanvas);
        var up = node;
        while (up.GetComponent<Canvas>() is null)
            up = up.Parent!;
        return centre * up.GetComponent<Canvas>()!.Scale;
    }

    public void Tap(string name) => Rig.Tap(PixelOf(Find(name)));

    /// <summary>The system dialogue that is open now, or null.</summary>
    public SystemDialoguePopup? Dialogue => Rig.Host.Scenes.Loaded
        .SelectMany(scene => scene.FindComponents<SystemDialoguePopup>())
        .FirstOrDefault(popup => popup.IsActiveAndEnabled);

    public void Dispose() => Game.Dispose();
}
