/*
 * Checks what the player sees and drags: the gold and income texts, the camera's view and path,
 * and the windmill's turning blades. Each test changes the game through the bench, lets frames
 * pass on its rig and then reads the shown value, because the texts count toward their target over
 * time. Most tests first step a few tenths of a second so that the opening motions are over.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Camera;
using Tessik.Brenvik.Stage.Hud;

namespace Tessik.Brenvik.Stage.Tests.Hud;

public sealed class HudTests
{
    [Fact]
    public void GoldChangingFasterThanTheCountUpIsShownWithoutFallingBehind()
    {
        using var bench = new StageBench();
        var text = bench.Get<StageUI>().goldText;
        bench.Rig.StepSeconds(0.3);
        var shown = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            // Every 0.05 s: each change stops a count-up of 0.1 s before it ends.
            bench.Gold.AddGold(10);
            // Three frames at 60 a second are the 0.05 s between changes.
            bench.Rig.StepFrames(3);
            shown.Add(text.ShownGold);
        }
        // Equal to its own sorted copy, the list never goes down: a restarted count-up goes on
        // from the shown number and does not jump back.
        Assert.Equal(shown.Order(), shown);
        Assert.InRange(text.ShownGold, bench.Gold.GoldAmount.CurrentValue - 10, bench.Gold.GoldAmount.CurrentValue);
        bench.Rig.StepSeconds(0.3);
        // The start of 60 and 30 gains of 10 make 360.
        Assert.Equal("360", text.goldText.Text);
    }

    [Fact]
    public void RisingGoldPunchesTheNumberAndFallingGoldCountsDownQuietly()
    {
        using var bench = new StageBench();
        var text = bench.Get<StageUI>().goldText;
        bench.Rig.StepSeconds(0.3);
        bench.Gold.AddGold(70);
        // The punch starts within AddGold itself, before any frame is stepped.
        Assert.Equal(GoldText.ActionTrigger, text.goldTextAnimator!.Current);
        bench.Rig.StepSeconds(0.5);
        Assert.Equal("130", text.goldText.Text);
        Assert.Null(text.goldTextAnimator.Current);

        bench.Gold.UseGold(30);
        bench.Rig.StepFrames(2);
        // After two frames the number has left 130 but may already be anywhere down to 100, so the
        // upper bound of 129 proves that it moves.
        Assert.InRange(text.ShownGold, 100, 129);
        Assert.Null(text.goldTextAnimator.Current);
        bench.Rig.StepSeconds(0.3);
        Assert.Equal("100", text.goldText.Text);
    }

    /// <summary>
    /// The expected size is 5.625 times the longer side over the shorter one: 600 x 800 gives 5.625
    /// * 4 / 3 = 7.5, and a square window gives 5.625 itself.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 10f)]
    [InlineData(1080, 1920, 10f)]
    [InlineData(600, 800, 7.5f)]
    [InlineData(800, 800, 5.625f)]
    [InlineData(1280, 720, 10f)]
    [InlineData(800, 600, 7.5f)]
    public void TheCameraKeepsElevenAndAQuarterUnitsAcrossAPortraitWindowAndShowsALandscapeOneTheUprightView(int width, int height, float size)
    {
        using var bench = new StageBench();
        var camera = bench.Scene.FindComponent<StageCamera>()!;
        bench.Rig.Host.Resize(width, height);
        bench.Rig.Step();
        Assert.Equal(size, camera.OrthographicSize, 4);
        // Across a portrait window; top to bottom of a landscape one, in the shape turned upright.
        Assert.Equal(11.25f, 2f * camera.OrthographicSize * Math.Min(width, height) / Math.Max(width, height), 3);
    }

    [Fact]
    public void ADragMovesTheCameraOneToOneAndNeverPastTheEndsOfItsPath()
    {
        using var bench = new StageBench();
        var camera = bench.Scene.FindComponent<StageCamera>()!;
        bench.Rig.StepSeconds(0.2);
        var middle = new Vector2(270f, 500f);
        // 48 pixels a unit at 540 x 960: a finger 96 pixels down moves two units of the path's 4.2;
        // dragging up moves back toward the start.
        bench.Rig.Drag(middle, middle + new Vector2(0f, 96f));
        Assert.Equal(2f / 4.2f, camera.PathPosition, 3);
        // 900 pixels are 18.75 units, far more than the path has, so the position stops at exactly
        // 1; the long drag back stops at exactly 0.
        bench.Rig.Drag(middle, middle + new Vector2(0f, 900f));
        Assert.Equal(1f, camera.PathPosition);
        bench.Rig.Drag(middle, middle + new Vector2(0f, -2000f));
        Assert.Equal(0f, camera.PathPosition);
    }

    [Theory]
    [InlineData(GoldText.GoldTextType.Second, 2.5f, "2.50/s")]
    [InlineData(GoldText.GoldTextType.Minute, 150f, "150.00/m")]
    public void TheIncomeReadsWithTwoDecimalsAndItsUnit(GoldText.GoldTextType type, float rate, string shown)
    {
        using var bench = new StageBench();
        var text = bench.Get<StageUI>().goldText;
        bench.Rig.StepSeconds(0.3);
        text.goldTextType = type;

        // The rate is shown as given: the type picks the unit but does not turn seconds into
        // minutes. It is set before the update so that the new text uses it.
        text.UpdateGoldPerSecondText(rate);
        bench.Rig.StepSeconds(0.3);

        Assert.Equal(shown, text.goldPerSecondText.Text);
    }

    [Fact]
    public void TheWindmillsBladesTurnOnRealTimeAboutTheirHubEvenWhenTheStageStops()
    {
        using var bench = new StageBench();
        var windmill = bench.Build("Windmill_1", 2, 2);
        var blades = windmill.Node.GetComponentInChildren<RotateAxis>()!;
        bench.Rig.Step();
        var hub = blades.Node.Position;
        var start = blades.Node.LocalRotation;
        // With the time scale at 0 only a motion on real time can go on. Two seconds give 50
        // degrees, so the blades turn 25 degrees a second.
        bench.Rig.Host.Time.TimeScale = 0f;
        bench.Rig.StepSeconds(2);
        Assert.Equal(50f, blades.Node.LocalRotation - start, 0);
        // An unchanged position shows that the blades spin in place and do not swing round another
        // point.
        Assert.Equal(hub, blades.Node.Position);
    }
}
