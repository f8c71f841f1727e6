/*
 * Boots a scene holding a canvas, its view parent and its slice pool, and registers the slice
 * templates and view configs that the screen tests open. The slices write their hooks to one
 * shared list, so a test can compare the exact order of calls across slices. Templates are
 * registered before the boot, because a root view passed to the constructor opens while the scene
 * starts. The config registry is static and is reset on disposal.
 */
using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.TestRig;
using Tessik.Vintra.Screens;

namespace Tessik.Vintra.Shell.Tests.Screens;

/// <summary>
/// One scene with a <see cref="VintraCanvas"/> and a few recording slices. Every hook a slice sees is
/// written to <see cref="Events"/> as "name.Open(args)" or "name.OnClose".
/// </summary>
public sealed class ScreenFixture : IDisposable
{
    /// <summary>
    /// An overlay goes on top of the current view; a config without the flag closes the top view
    /// first. The remaining arguments name the slices, from back to front.
    /// </summary>
    public static readonly UIViewConfig Popup = new("Popup", isOverlay: true, "A", "B");
    public static readonly UIViewConfig Page = new("Page", isOverlay: false, "C");
    public static readonly UIViewConfig Root = new("Root", isOverlay: false, "Root");
    public static readonly UIViewConfig SelfClosing = new("SelfClosing", isOverlay: true, "Closer", "A");

    public ScreenFixture(UIViewConfig? root = null)
    {
        Rig = new GameRig();
        Rig.Host.Templates.Register(ViewShellTemplate.Address, ViewShellTemplate.Build);
        foreach (var name in new[] { "A", "B", "C", "Root" })
            Rig.Host.Templates.Register(name, () => new Node(name) { UiRect.Fill(), new ColorRect(), new RecordingSlice(name, Events) });
        Rig.Host.Templates.Register("Closer", () => new Node("Closer") { new ClosingSlice(Events) });
        // Only this config can be opened by name; the others have to be passed as objects.
        UIViewConfigs.Register(Popup);
        Rig.Host.Scenes.Register("Screens", scene =>
        {
            var views = new Node("Views") { UiRect.Fill() };
            var pool = new Node("Pool");
            // The scene builder runs during Boot, so the property is filled before the constructor
            // returns.
            Canvas = new VintraCanvas { viewParent = views, uiPoolParent = pool, rootViewConfig = root };
            scene.Add(new Node("Canvas") { new Tessik.Engine.Ui.Canvas(), new CanvasScaler(), Canvas, views, pool });
        });
        Rig.Host.Boot("Screens");
        Rig.Step();
    }

    public GameRig Rig { get; }

    public VintraCanvas Canvas { get; private set; } = null!;

    public List<string> Events { get; } = [];

    /// <summary>
    /// Searches inactive nodes too, so slices resting in the pool are found. A missing name or a
    /// slice of another type throws InvalidOperationException.
    /// </summary>
    public T Slice<T>(string name) where T : class =>
        Rig.Host.Scenes.GetLoaded("Screens")!.FindComponents<UISlice>(includeInactive: true).First(s => s.Node.Name == name) as T
        ?? throw new InvalidOperationException(name);

    /// <summary>The topmost UI node under the window's centre.</summary>
    public Node? TopHit() => Rig.Host.Renderer.RaycastAll(new Vector2(270, 480)).FirstOrDefault();

    public void Dispose()
    {
        UIViewConfigs.Reset();
        Rig.Dispose();
    }
}

public sealed class Args(string text) : UIOpenArgs
{
    /// <summary>
    /// This text ends up in the event list: Args("lower") gives "A.Open(lower)", while opening
    /// without arguments gives "A.Open()".
    /// </summary>
    public override string ToString() => text;
}

public sealed class Result(int value) : UICloseResult
{
    public int Value => value;
}

public sealed class RecordingSlice(string name, List<string> events) : UISlice
{
    public override void Open(UIOpenArgs? openArgs)
    {
        base.Open(openArgs);
        events.Add($"{name}.Open({openArgs})");
    }

    public override void OnClose()
    {
        base.OnClose();
        events.Add($"{name}.OnClose");
    }
}

/// <summary>Closes its own view from inside its opening, as a popup that finds nothing to show does.</summary>
public sealed class ClosingSlice(List<string> events) : UISlice
{
    public override void Open(UIOpenArgs? openArgs)
    {
        base.Open(openArgs);
        events.Add("Closer.Open");
        // The canvas is still opening the view's slices at this point, so those after this one
        // have been taken over but not opened.
        CloseView(new Result(7));
    }
}
