/*
 * Checks that a press made while something is still moving is taken at once, for a card snapping
 * back, a popup scaling in and the result panel scaling in. Each test starts the motion, asserts
 * that it is under way, and acts with no further wait. That assertion carries the test: if the
 * motion had already ended, the press would prove nothing.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Brenvik.Tests.Stage;

/// <summary>Motions never hold up the finger: what is pressed during one is taken at once.</summary>
public sealed class MotionRunTests
{
    [Fact]
    public void ACardSnappingBackAfterARefusedDropCanBeGrabbedAgainAndBuilt()
    {
        using var run = new StageRun();
        run.Gold.AddGold(500);
        run.Rig.StepSeconds(0.5);
        var card = run.Get<StageUI>().BuildingCardContainer.Cards[0];
        var motion = card.Node.GetComponentInChildren<CardMotion>()!;
        var table = card.Table!;
        var blue = run.Tile(1, 14);

        run.Rig.Drag(PixelOf(card.Node), FingerFor(run.Tile(3, 2)), frames: 20);
        Assert.True(motion.IsMoving);
        // The card is picked up from where its node's rect lies, with no step since the refused
        // drop.
        run.Rig.Drag(PixelOf(card.Node), FingerFor(blue), frames: 20);

        Assert.Equal(table.id, blue.Building?.Table.id);
        run.Rig.StepSeconds(0.4);
        // The pose is compared exactly, so the motion has to end on its rest values and not just
        // near them.
        Assert.Equal(new CardMotion.Pose(0f, Vector2.One, 1f), motion.Current);
        run.Rig.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void APressOnThePopupsLevelUpAsItScalesInLevelsTheBuildingUp()
    {
        using var run = new StageRun();
        var tile = run.Tile(2, 14);
        run.Buildings.SpawnBuilding("House_1", tile, false);
        run.Gold.AddGold(100);
        run.Rig.StepSeconds(0.5);

        run.Rig.Tap(BuildModeManager.GetScreenPosition(tile.Node.Position));
        var popup = run.Scene.FindComponent<BuildingInfoPopup>(includeInactive: true)!;
        Assert.True(popup.popupContent.Node.GetComponent<ScaleIn>()!.IsPlaying);
        run.Rig.Tap(PixelOf(popup.levelUpButton.Node));

        Assert.Equal(2, tile.Building!.Table.level);
        run.Rig.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void APressOnRestartAsTheResultPanelScalesInStartsAFreshStage()
    {
        using var run = new StageRun();
        var ui = run.Get<StageUI>();
        run.Rig.StepSeconds(0.5);
        var old = run.Scene;

        run.StageManager.StageResult(OwnerType.Enemy);
        // A single step sets the panel's motion going and leaves it unfinished for the press.
        run.Rig.Step();
        Assert.True(ui.ResultScaleIn.IsPlaying);
        Assert.InRange(ui.stageResultPanel.GetComponent<ColorRect>()!.Color.Alpha, 1, 149); // the dimming comes in with it
        run.Rig.Tap(PixelOf(ui.restartButton.Node));
        run.WaitForStage();

        Assert.NotSame(old, run.Scene);
        run.Rig.Log.ThrowIfUnexpectedErrors();
    }

    /// <summary>
    /// HotSpotOffset is in canvas units, so it is scaled to pixels and added on y alone: an offset
    /// of 40 at a scale of 0.5 moves the finger 20 pixels.
    /// </summary>
    private static Vector2 FingerFor(Tessik.Brenvik.Stage.Grid.Spawner tile) =>
        BuildModeManager.GetScreenPosition(tile.Node.Position) + new Vector2(0f, DraggingBuildingTemplate.HotSpotOffset * StageScreen.CanvasScale());

    /// <summary>
    /// Needs a UiRect on the node. A centre at (100, 200) on the canvas becomes pixel (50, 100) at
    /// a scale of 0.5.
    /// </summary>
    private static Vector2 PixelOf(Node node)
    {
        var rect = node.GetComponent<UiRect>()!;
        var centre = Vector2.Transform(new Vector2(rect.Rect.MidX, rect.Rect.MidY), rect.ToCanvas);
        return centre * StageScreen.CanvasScale();
    }
}
