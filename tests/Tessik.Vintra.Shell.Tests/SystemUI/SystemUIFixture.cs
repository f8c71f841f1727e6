/*
 * Builds the scene in its constructor and leaves it one frame old, ready for taps. The viewers are
 * looked up in the loaded scene at each read, so they follow its current state. Much of the system
 * UI's state is static, which is why disposal resets it and why tests must dispose the fixture
 * even when they fail.
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.TestRig;
using Tessik.Vintra.Config;
using Tessik.Vintra.Screens;
using Tessik.Vintra.SystemUI;
using Tessik.Vintra.Texts;
using SystemUIComponent = Tessik.Vintra.SystemUI.SystemUI;
using UiCanvas = Tessik.Engine.Ui.Canvas;

namespace Tessik.Vintra.Shell.Tests.SystemUI;

/// <summary>
/// The system UI object in a scene over a screen with one big button, on the shipped texts, art and
/// style sheet. Taps go to the centre of a UI node, in window pixels.
/// </summary>
public sealed class SystemUIFixture : IDisposable
{
    public SystemUIFixture(int width = 540, int height = 960)
    {
        Rig = new GameRig(width: width, height: height);
        // The static system UI and its templates are set up after the rig, which resets the
        // platform, and before the scene that builds from them is booted.
        SystemUIComponent.Initialize();
        SystemUITemplates.Register(Rig.Host);
        Rig.Host.Scenes.Register("UI", scene =>
        {
            // The button is created when the scene is built, so Below is null until then.
            Below = new Button();
            Below.OnClick += () => BelowClicks++;
            scene.Add(new Node("Screen")
            {
                new UiCanvas(),
                new CanvasScaler(),
                new Node("Floor") { UiRect.Fill(), new ColorRect { Color = new SKColor(0x7C, 0xC3, 0x5A) }, Below },
            });
            scene.Add(SystemUITemplates.Build());
        });
        Rig.Host.Boot("UI");
        Rig.Step();
    }

    public GameRig Rig { get; }

    public Button Below { get; private set; } = null!;

    public int BelowClicks { get; private set; }

    public Scene Scene => Rig.Host.Scenes.GetLoaded("UI")!;

    public VintraCanvas Canvas => Scene.FindComponent<VintraCanvas>()!;

    public SystemUICanvasViewer Viewer => Scene.FindComponent<SystemUICanvasViewer>()!;

    public ToastMessageViewer Toasts => Scene.FindComponent<ToastMessageViewer>()!;

    public SystemDialoguePopup? Dialogue => Canvas.GetSlice<SystemDialoguePopup>();

    public bool GestureButtonShown => Viewer.specialGestureButton.Node.ActiveInHierarchy;

    /// <summary>Taps the centre of a laid-out UI node.</summary>
    public void Tap(Node node) => Rig.Tap(ScreenCentre(node));

    /// <summary>
    /// Goes from the middle of the node's own rectangle to canvas units, then to window pixels,
    /// which the rig's pointer expects. The node must have a UiRect and have been laid out.
    /// </summary>
    public Vector2 ScreenCentre(Node node)
    {
        var rect = node.GetComponent<UiRect>()!;
        var centre = Vector2.Transform(new Vector2(rect.Rect.MidX, rect.Rect.MidY), rect.ToCanvas);
        var canvas = CanvasOf(node);
        return canvas.CanvasToScreen(centre);
    }

    public void Dispose()
    {
        // Disposing the rig throws when the log holds unexpected errors; the finally block still
        // clears the static state, so one failing test does not disturb the next.
        try
        {
            Rig.Dispose();
        }
        finally
        {
            UIViewConfigs.Reset();
            StyleSheet.Reset();
            SystemUIComponent.Reset();
            TextTableV2.Reset();
            VintraConfig.Reset();
            InAppReviewManager.Reset();
        }
    }

    private static UiCanvas CanvasOf(Node node)
    {
        // The search starts at the node itself and stops at the nearest canvas, so a nested canvas
        // wins over an outer one.
        for (var up = node; up is not null; up = up.Parent)
            if (up.GetComponent<UiCanvas>() is { } canvas)
                return canvas;
        throw new InvalidOperationException($"'{node.Name}' is on no canvas.");
    }
}
