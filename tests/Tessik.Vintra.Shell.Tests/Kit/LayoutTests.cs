/*
 * Checks two layout components: one that picks whether the canvas scales by width or by height,
 * and one that sizes a rectangle as a share of another. Each test sets up the canvas nodes, steps
 * the rig so the components can act, and reads the resulting values. Both are also tested after a
 * change, so they must keep following their input and not only read it once.
 */
using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Shell.Tests.Support;

namespace Tessik.Vintra.Shell.Tests.Kit;

public sealed class LayoutTests
{
    /// <summary>
    /// The limit is 9 / 16 = 0.5625, itself included on the width side. 1080 / 1920 equals it and
    /// gives 0, while 1080 / 1800 = 0.6 is wider and gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1080, 1800, 1f)]
    [InlineData(540, 1200, 0f)]
    [InlineData(1280, 720, 1f)]
    public void TheScalerMatchesWidthUpToNineBySixteenAndHeightBeyond(int width, int height, float match)
    {
        using var scene = new UiScene(width, height);
        var scaler = scene.Canvas.GetComponent<CanvasScaler>()!;
        scene.Canvas.AddComponent(new CanvasScalerModifier());
        scene.Rig.Step();

        Assert.Equal(match, scaler.Match);
    }

    [Fact]
    public void AResizeFromPortraitToLandscapeSwitchesTheScalerInTheNextFrame()
    {
        using var scene = new UiScene(540, 960);
        var scaler = scene.Canvas.GetComponent<CanvasScaler>()!;
        scene.Canvas.AddComponent(new CanvasScalerModifier());
        scene.Rig.Step();
        Assert.Equal(0f, scaler.Match);

        scene.Rig.Host.Resize(1280, 720);
        scene.Rig.Step();

        Assert.Equal(1f, scaler.Match);
        var canvas = scene.Canvas.GetComponent<Engine.Ui.Canvas>()!;
        // Matching height gives a scale of 720 / 1920 = 0.375, so the canvas stays 1920 units
        // high.
        Assert.Equal(720f / 1920f, canvas.Scale, 4);
        Assert.Equal(1920f, canvas.Size.Height, 1);
    }

    [Fact]
    public void ARelativeRectangleKeepsItsShareOfItsTargetsSizeAndPosition()
    {
        using var scene = new UiScene();
        var target = new UiRect { SizeDelta = new Vector2(400, 200) };
        var setter = new RelativeRectSetter
        {
            targetTransform = target,
            relativeSize = new Vector2(0.5f, 2f),
            useRelativePosition = true,
            relativePosition = new Vector2(0.25f, -1f),
        };
        var own = new UiRect();
        scene.Canvas.AddChild(new Node("Target") { target });
        scene.Canvas.AddChild(new Node("Follower") { own, setter });
        scene.Rig.StepFrames(2);
        // Both results are factors of the target's size of 400 by 200: the size is 0.5 × 400 and 2
        // × 200, the position 0.25 × 400 and -1 × 200.
        Assert.Equal(new Vector2(200, 400), own.SizeDelta);
        Assert.Equal(new Vector2(100, -200), own.AnchoredPosition);

        target.SizeDelta = new Vector2(800, 100);
        scene.Rig.StepFrames(2);
        Assert.Equal(new Vector2(400, 200), own.SizeDelta);
    }
}
