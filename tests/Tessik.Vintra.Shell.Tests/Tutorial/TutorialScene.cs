/*
 * Sets up the stage the overlay tests share: buttons and overlay live in one scene that has
 * already run a frame. Tests give points in canvas units, and Tap converts them to the window
 * pixels the rig works in. Disposing it disposes the scene beneath.
 */
using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Shell.Tests.Support;
using Tessik.Vintra.Tutorial;

namespace Tessik.Vintra.Shell.Tests.Tutorial;

/// <summary>The overlay tutorial from its template, over a screen with two buttons.</summary>
public sealed class TutorialScene : IDisposable
{
    public static readonly Vector2 TargetCentre = new(300, 600);
    public static readonly Vector2 OtherCentre = new(780, 1400);
    public static readonly Vector2 ButtonSize = new(240, 140);

    public TutorialScene(int width = 540, int height = 960)
    {
        Ui = new UiScene(width, height);
        // The template has to be registered before Instantiate can find it by its address.
        OverlayTutorialTemplate.Register(Ui.Rig.Host);
        (Target, TargetClicks) = Ui.AddButton("Target", TargetCentre, ButtonSize);
        (Other, OtherClicks) = Ui.AddButton("Other", OtherCentre, ButtonSize);
        var root = Ui.Rig.Host.Templates.Instantiate(OverlayTutorialTemplate.Address, scene: Ui.Scene);
        Overlay = root.GetComponent<OverlayTutorial>()!;
        Ui.Rig.Step();
    }

    public UiScene Ui { get; }

    public OverlayTutorial Overlay { get; }

    public Node Target { get; }

    /// <summary>
    /// A function rather than a number, so each call reads the count as it stands then.
    /// </summary>
    public Func<int> TargetClicks { get; }

    public Node Other { get; }

    public Func<int> OtherClicks { get; }

    public void Tap(Vector2 canvasPoint) => Ui.Rig.Tap(Ui.Pixel(canvasPoint));

    public void Dispose() => Ui.Dispose();
}
