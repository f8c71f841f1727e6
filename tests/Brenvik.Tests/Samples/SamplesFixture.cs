using System.Numerics;
using Brenvik.Tests.Backend;
using Brenvik.Tests.Game;
using SkiaSharp;
using Tessik.Brenvik.Samples;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.TestRig;
using Tessik.Vintra.Kit;
using Tessik.Vintra.SystemUI;

namespace Brenvik.Tests.Samples;

/// <summary>
/// The game started with <c>--scene Samples</c>, stepped until the screen is up. A control is found by
/// its group's name and its own.
/// </summary>
public sealed class SamplesFixture : IDisposable
{
    /// <param name="backend">Runs the game against a stand-in backend server, as the window does, so that the account screens have a player.</param>
    public SamplesFixture(int width = 540, int height = 960, bool backend = false)
    {
        if (backend)
        {
            var game = new BackendGame(startScene: SamplesScene.Name, width: width, height: height);
            (_game, Rig) = (game, game.Rig);
            game.StepUntil(() => Rig.Host.Scenes.GetLoaded(SamplesScene.Name) is not null, "the Samples scene");
        }
        else
        {
            var game = new GameFixture(width, height, SamplesScene.Name);
            (_game, Rig) = (game, game.Rig);
            Rig.StepUntil(() => Rig.Host.Scenes.GetLoaded(SamplesScene.Name) is not null, what: "the Samples scene");
        }
        Rig.StepSeconds(0.2);
    }

    private readonly IDisposable _game;

    public GameRig Rig { get; }

    public Scene Scene => Rig.Host.Scenes.GetLoaded(SamplesScene.Name)!;

    public Node Root => Scene.FindRoot(SamplesScene.Name)!;

    public ScrollView List => Root.Find("List")!.GetComponent<ScrollView>()!;

    /// <summary>The groups' panels, in the list's order.</summary>
    public IReadOnlyList<Node> Groups => Root.Find("List")!.Find("Groups")!.Children;

    public Node Group(string group) => Groups.Single(node => node.Name == group);

    public T Group<T>() where T : Component => Scene.FindComponent<T>()!;

    public Node Find(string group, string name) =>
        Group(group).FindDeep(name) ?? throw new InvalidOperationException($"No \"{name}\" in the Samples group \"{group}\".");

    /// <summary>What a group holds besides its panel's own parts: its buttons and small screens.</summary>
    public static IEnumerable<Node> Controls(Node group) =>
        group.Children.Where(child => child.Name is not ("Shade" or "Paper" or "Title") && child.GetComponent<UiRect>() is not null);

    /// <summary>The window pixel at the centre of a UI node, from the last layout.</summary>
    public Vector2 PixelOf(Node node)
    {
        var rect = CanvasRect(node);
        return new Vector2(rect.MidX, rect.MidY) * CanvasOf(node).Scale;
    }

    /// <summary>A UI node's rectangle on its canvas, from the last layout.</summary>
    public static SKRect CanvasRect(Node node)
    {
        var ui = node.GetComponent<UiRect>()!;
        var a = Vector2.Transform(new Vector2(ui.Rect.Left, ui.Rect.Top), ui.ToCanvas);
        var b = Vector2.Transform(new Vector2(ui.Rect.Right, ui.Rect.Bottom), ui.ToCanvas);
        return new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    public static Canvas CanvasOf(Node node)
    {
        var up = node;
        while (up.GetComponent<Canvas>() is null)
            up = up.Parent!;
        return up.GetComponent<Canvas>()!;
    }

    public void Tap(string group, string name) => Rig.Tap(PixelOf(Find(group, name)));

    /// <summary>Scrolls the list at once so that the group's top stands just below the list's, and lays the frame out.</summary>
    public void ShowGroup(string group)
    {
        List.ScrollTo(Group(group).GetComponent<UiRect>()!, normalizedOffset: 0.01f);
        Rig.Step();
    }

    /// <summary>The system dialogue that is open now, or null.</summary>
    public SystemDialoguePopup? Dialogue => Rig.Host.Scenes.Loaded
        .SelectMany(scene => scene.FindComponents<SystemDialoguePopup>())
        .FirstOrDefault(popup => popup.IsActiveAndEnabled);

    public void Dispose() => _game.Dispose();
}
