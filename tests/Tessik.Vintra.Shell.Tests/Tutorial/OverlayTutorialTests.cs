/*
 * Drives the tutorial overlay through focusing, pointing, moving and cancelling, and checks its
 * holes, finger, fade and touch blocking by stepping fixed times. Most expectations depend on
 * where an animation stands at that moment, so changing a duration in the overlay can break them.
 * Positions are in canvas units, 1080 by 1920 at the default window, with y growing downwards;
 * anchored positions count from the canvas centre, hence the repeated subtraction of (540, 960).
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.TestRig;
using Tessik.Vintra.Tutorial;

namespace Tessik.Vintra.Shell.Tests.Tutorial;

public sealed class OverlayTutorialTests
{
    [Fact]
    public void AFocusedButtonTakesTouchesOnlyOnceItsHoleHasClosedIn()
    {
        using var scene = new TutorialScene();
        scene.Overlay.FocusOn(scene.Target);

        scene.Ui.Rig.StepSeconds(0.2);
        // The hole is still closing, so even a tap on the focused button is swallowed.
        scene.Tap(TutorialScene.TargetCentre);
        Assert.Equal(0, scene.TargetClicks());

        scene.Ui.Rig.StepSeconds(0.35);
        scene.Tap(TutorialScene.TargetCentre);
        scene.Tap(TutorialScene.OtherCentre);
        Assert.Equal(1, scene.TargetClicks());
        Assert.Equal(0, scene.OtherClicks());

        // The screen is dark around the hole and clear inside it.
        using var picture = scene.Ui.Rig.Picture();
        // GetPixel needs window pixels: the target's (300, 600) in canvas units is (150, 300) in
        // the default window.
        var inside = scene.Ui.Pixel(TutorialScene.TargetCentre);
        var outside = scene.Ui.Pixel(TutorialScene.OtherCentre);
        Assert.Equal(SKColors.White, picture.GetPixel((int)inside.X, (int)inside.Y));
        Assert.True(picture.GetPixel((int)outside.X, (int)outside.Y).Red < 128, "the other button is not darkened");
    }

    [Fact]
    public void FocusingAgainRestartsTheHoleSoTheFirstOpeningCannotLetTouchesThroughEarly()
    {
        using var scene = new TutorialScene();
        scene.Overlay.FocusOn(scene.Target);
        scene.Ui.Rig.StepSeconds(0.3);
        scene.Overlay.FocusOn(scene.Target);

        // 0.55 s after the first focus and 0.25 s after the second: still closing in.
        scene.Ui.Rig.StepSeconds(0.25);
        scene.Tap(TutorialScene.TargetCentre);
        Assert.Equal(0, scene.TargetClicks());

        // Counting the two frames of the tap above, this comes to about 0.58 s after the second
        // focus, by when its own hole has closed in.
        scene.Ui.Rig.StepSeconds(0.3);
        scene.Tap(TutorialScene.TargetCentre);
        Assert.Equal(1, scene.TargetClicks());
    }

    [Theory]
    [InlineData(false, false, 1, 1)]
    [InlineData(true, false, -1, 1)]
    [InlineData(false, true, 1, -1)]
    [InlineData(true, true, -1, -1)]
    public void APointingFingerTapsTowardsTheLowerRightUnlessFlipped(bool xFlipped, bool yFlipped, int x, int y)
    {
        using var scene = new TutorialScene();
        scene.Overlay.Point(scene.Target, xFlipped, yFlipped);
        scene.Ui.Rig.StepSeconds(0.45);

        var finger = scene.Overlay.tutorialFinger;
        Assert.Equal(new Vector2(x, y), finger.fingerTransform.Node.LocalScale);
        var tap = finger.fingerTransform.AnchoredPosition;
        // Multiplying by the expected sign folds the four cases into one range: flipped in x, an
        // offset near -95 becomes 95. At 0.45 s the finger is close to the far end of its tap.
        Assert.InRange(tap.X * x, 90, 100);
        Assert.InRange(tap.Y * y, 90, 100);
        // The finger stands on the target: its centre, from the canvas's centre.
        Assert.Equal(TutorialScene.TargetCentre - new Vector2(540, 960), finger.GetComponent<UiRect>()!.AnchoredPosition);
    }

    [Fact]
    public void AUiTargetGetsAFittedHoleAndAWorldObjectAHoleThatFollowsIt()
    {
        using var scene = new TutorialScene();
        var point = scene.Overlay.pointA;
        scene.Overlay.FocusOn(scene.Target);
        scene.Ui.Rig.StepFrames(3);

        Assert.True(point.cutout_UI.Node.ActiveSelf);
        Assert.False(point.cutout_SceneObject.Node.ActiveSelf);
        Assert.Equal(TutorialScene.TargetCentre - new Vector2(540, 960), point.AnchoredPosition);
        // The hole leaves a margin of 18 units on each side: 240 by 140 becomes 276 by 176.
        Assert.Equal(TutorialScene.ButtonSize + new Vector2(36), point.cutout_UI.Rect.SizeDelta);

        // A camera of half-height 5 over a 960-pixel window: 96 pixels, 192 canvas units, to a world unit.
        scene.Ui.Scene.Add(new Node("Camera") { new Camera2D { Size = 5 } });
        var villager = scene.Ui.Scene.Add(new Node("Villager") { LocalPosition = new Vector2(1, 2) });
        scene.Ui.Rig.Step();
        scene.Overlay.FocusOn(villager);
        scene.Ui.Rig.Step();
        Assert.False(point.cutout_UI.Node.ActiveSelf);
        Assert.True(point.cutout_SceneObject.Node.ActiveSelf);
        // One unit right and two up at 192 canvas units each; the y sign turns because canvas y
        // grows downwards.
        Assert.Equal(new Vector2(192, -384), point.AnchoredPosition);

        // Only the villager moves and FocusOn is not called again, so the hole must read its
        // target's position as frames pass.
        villager.LocalPosition = new Vector2(-1, 0);
        scene.Ui.Rig.Step();
        Assert.Equal(new Vector2(-192, 0), point.AnchoredPosition);
    }

    [Fact]
    public void AtTimeScaleZeroTheFadesHolesAndTappingRunWhileTheMovingFingerStandsStill()
    {
        using var scene = new TutorialScene();
        scene.Ui.Rig.Host.Time.TimeScale = 0;
        scene.Overlay.Point(scene.Target);
        scene.Ui.Rig.StepSeconds(0.6);

        Assert.Equal(1f, scene.Overlay.screenCanvasGroup.Alpha);
        Assert.NotEqual(Vector2.Zero, scene.Overlay.tutorialFinger.fingerTransform.AnchoredPosition);
        scene.Tap(TutorialScene.TargetCentre);
        Assert.Equal(1, scene.TargetClicks());

        scene.Overlay.Move(scene.Target, scene.Other);
        scene.Ui.Rig.StepSeconds(1);
        var finger = scene.Overlay.tutorialFinger;
        // No alpha and a scale of 1.5 are how the moving finger starts out; after a second at time
        // scale zero it has not left that state.
        Assert.Equal(0, finger.fingerImage.Color.Alpha);
        Assert.Equal(new Vector2(1.5f), finger.fingerTransform.Node.LocalScale);
        // The second hole has opened all the same, so touches do not wait for the finger.
        scene.Tap(TutorialScene.OtherCentre);
        Assert.Equal(1, scene.OtherClicks());
    }

    [Fact]
    public void AMovingFingerAppearsOnTheFirstTargetAndGlidesToTheSecond()
    {
        using var scene = new TutorialScene();
        scene.Overlay.Move(scene.Target, scene.Other);
        var finger = scene.Overlay.tutorialFinger.GetComponent<UiRect>()!;
        var from = TutorialScene.TargetCentre - new Vector2(540, 960);
        var to = TutorialScene.OtherCentre - new Vector2(540, 960);

        // Three moments of one move: at 0.3 s the finger is still on the first target, at 0.7 s
        // strictly between the two, and at 1.1 s exactly on the second.
        scene.Ui.Rig.StepSeconds(0.3);
        Assert.Equal(from, finger.AnchoredPosition);
        scene.Ui.Rig.StepSeconds(0.4);
        Assert.InRange(finger.AnchoredPosition.X, from.X + 1, to.X - 1);
        scene.Ui.Rig.StepSeconds(0.4);
        Assert.Equal(to, finger.AnchoredPosition);
        Assert.True(scene.Overlay.pointB.cutout_UI.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void AMoveToAWorldPointCutsTheSecondHoleWhereTheTutorialsCameraShowsThatPoint(int width, int height)
    {
        using var scene = new TutorialScene(width, height);
        var camera = new Camera2D { Size = 4 };
        scene.Ui.Scene.Add(new Node("Camera") { camera }).LocalPosition = new Vector2(3, -1);
        // The overlay is told which camera to use before the move, since the world point is turned
        // into a canvas position through it.
        scene.Overlay.SetCamera(camera);
        var world = new Vector2(1.5f, 2f);

        scene.Overlay.Move(scene.Target, world);
        scene.Ui.Rig.StepSeconds(0.6);

        var hole = scene.Overlay.pointB.cutout_UI.Hole();
        // The hole is in canvas units and the camera answers in pixels, so the canvas scale brings
        // them together. In the 540 by 960 window a half-height of 4 gives 120 pixels to a unit,
        // and the point 1.5 left of and 3 above the camera falls at (90, 120).
        var pixel = new Vector2(hole.MidX, hole.MidY) * scene.Overlay.canvas.Scale;
        var expected = camera.WorldToScreen(world);
        Assert.Equal(expected.X, pixel.X, 0.5f);
        Assert.Equal(expected.Y, pixel.Y, 0.5f);
    }

    [Fact]
    public void CancelFadesOutFromWhereTheFadeIsAndAFocusDuringTheFadeOutKeepsTheOverlayOn()
    {
        using var scene = new TutorialScene();
        var overlay = scene.Overlay;
        overlay.FocusOn(scene.Target);
        scene.Ui.Rig.StepSeconds(0.15);
        var reached = overlay.screenCanvasGroup.Alpha;
        // The fade must be caught midway; at 0 or 1 the next check could not tell a fade-out that
        // starts from the current alpha from one that jumps first.
        Assert.InRange(reached, 0.2f, 0.9f);

        overlay.Cancel();
        scene.Ui.Rig.Step();
        Assert.True(overlay.screenCanvasGroup.Alpha < reached);
        scene.Ui.Rig.StepSeconds(0.4);
        Assert.False(overlay.IsOn);
        // Once off, the overlay no longer blocks the button that was never focused.
        scene.Tap(TutorialScene.OtherCentre);
        Assert.Equal(1, scene.OtherClicks());

        overlay.FocusOn(scene.Target);
        scene.Ui.Rig.StepSeconds(0.5);
        overlay.Cancel();
        scene.Ui.Rig.StepSeconds(0.2);
        // The focus lands while the fade-out is still running. The wait after it outlasts what was
        // left of that fade, so a fade-out that still switched the overlay off at its end would
        // show here.
        overlay.FocusOn(scene.Target);
        scene.Ui.Rig.StepSeconds(0.4);
        Assert.True(overlay.IsOn);
        Assert.Equal(1f, overlay.screenCanvasGroup.Alpha);
    }

    [Fact]
    public void AUiPositionOfARectangleUnderNoCanvasIsLoggedAndZero()
    {
        using var scene = new TutorialScene();
        var loose = scene.Ui.Scene.Add(new Node("Loose") { new UiRect() });
        // The error must be announced beforehand, or the rig would fail the test for it on
        // disposal.
        scene.Ui.Rig.Log.ExpectError("Root canvas of Loose is not a screen-space overlay");

        var position = OverlayCanvasUtility.ConvertOverlayUIPosition(loose.GetComponent<UiRect>()!, scene.Overlay.canvas);

        Assert.Equal(Vector2.Zero, position);
        Assert.True(scene.Ui.Rig.Log.Contains("use ConvertSceneObjectPosition", LogLevel.Error));
    }
}
