/*
 * Assembles the tutorial overlay as a node tree in code and registers the builder under its
 * address with the host's templates. Build makes the components first, links them through their
 * fields, and then nests the nodes that carry them. FocusPoint makes a point's two cut-outs and
 * adds them to the dark layer's list, so the objects that a focus point moves are the very ones
 * the layer draws as holes. Each call of Build makes new nodes and components.
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Canvas;
using Tessik.Vintra.Kit;

namespace Tessik.Vintra.Tutorial;

/// <summary>The "OverlayTutorial" template: its canvas, the dark layer, two focus points and the finger.</summary>
public static class OverlayTutorialTemplate
{
    public const string Address = "OverlayTutorial";
    public const string FingerSprite = "kit/finger";

    /// <summary>The dark layer: the outline colour, see-through enough that the screen stays readable.</summary>
    public static readonly SKColor Shade = new(0x2B, 0x22, 0x33, 0xC0);

    /// <summary>Clear space round a UI target, so that its outline shows inside the hole.</summary>
    private const float HolePadding = 18f;

    /// <summary>
    /// Size of a hole over a world object, until SetFocusPointSize changes it. A fixed world point
    /// uses the padded cut-out, so its hole is 260 + 2 * 18 = 296 units wide.
    /// </summary>
    private static readonly Vector2 PointSize = new(260, 260);

    public static void Register(GameHost host) => host.Templates.Register(Address, Build);

    public static Node Build()
    {
        var canvas = new Engine.Ui.Canvas { SortOrder = CanvasLayers.Tutorial };
        var group = new CanvasGroup();
        var screen = new CutoutScreen { Color = Shade };
        var pointA = FocusPoint("PointA", canvas, screen);
        var pointB = FocusPoint("PointB", canvas, screen);
        // The hand lies over the hole, so it must not take the touch meant for the target below.
        var image = new Image(FingerSprite) { PreserveAspect = true, RaycastTarget = false };
        // With no size this rectangle is a single point, where the hand's pivot sits, so flips and
        // scaling turn about the fingertip.
        var inner = new UiRect { SizeDelta = Vector2.Zero };
        var finger = new TutorialFinger { fingerImage = image, fingerTransform = inner };
        // The tip of the finger sits on the point; the hand leans so that it points up and to the left.
        var hand = new Node("Image") { new UiRect { Pivot = new Vector2(0.325f, 0.035f), SizeDelta = new Vector2(190, 280) }, image };
        hand.LocalRotation = 24f;
        return new Node(Address)
        {
            canvas,
            new CanvasScaler(),
            new CanvasScalerModifier(),
            new OverlayTutorial
            {
                canvas = canvas,
                tutorialFinger = finger,
                pointA = pointA,
                pointB = pointB,
                screenCanvasGroup = group,
            },
            new Node("Screen")
            {
                UiRect.Fill(),
                group,
                screen,
                pointA.Node,
                pointB.Node,
                new Node("Finger")
                {
                    new UiRect { SizeDelta = Vector2.Zero },
                    finger,
                    new Node("Hand")
                    {
                        inner,
                        hand,
                    },
                },
            },
        };
    }

    private static TutorialFocusPoint FocusPoint(string name, Engine.Ui.Canvas canvas, CutoutScreen screen)
    {
        var cutoutUi = new Cutout { Padding = HolePadding };
        var cutoutScene = new Cutout();
        // Both cut-outs are listed for good; the layer skips whichever is inactive.
        screen.Cutouts.Add(cutoutUi);
        screen.Cutouts.Add(cutoutScene);
        var point = new TutorialFocusPoint { canvas = canvas, cutout_UI = cutoutUi, cutout_SceneObject = cutoutScene };
        var uiNode = new Node("CutoutUI") { new UiRect(), cutoutUi };
        var sceneNode = new Node("CutoutSceneObject") { UiRect.Fill(), cutoutScene };
        // Both start switched off, so the layer has no hole until FocusOn activates one of them.
        uiNode.SetActive(false);
        sceneNode.SetActive(false);
        // The node needs no variable: Build reaches it through the component's Node.
        _ = new Node(name) { new UiRect { SizeDelta = PointSize }, point, uiNode, sceneNode };
        return point;
    }
}
