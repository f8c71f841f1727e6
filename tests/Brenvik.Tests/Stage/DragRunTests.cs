/*
 * Sends presses, moves and releases to a running stage and checks which tiles light up, where a
 * card lands and that the camera stays put. The drag tests step the rig after each pointer event,
 * so the stage takes a press before the move that follows it. What is lit is read in two places,
 * the BuildModeManager's list of tiles and the highlight nodes on the tiles themselves, and the
 * two must agree. Each test ends by checking the log.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using static Brenvik.Tests.Stage.StagePointer;

namespace Brenvik.Tests.Stage;

/// <summary>Drags and taps on a running stage: the range they light, and the camera they leave alone.</summary>
public sealed class DragRunTests
{
    [Fact]
    public void ADragLightsTheTileUnderItWithItsRangeAndOverTheHandLightsNothing()
    {
        using var bench = new StageRun();
        bench.Rig.StepSeconds(0.3);
        var manager = bench.Get<BuildModeManager>();
        var card = bench.Get<StageUI>().BuildingCardContainer.Cards[0];
        var table = card.Table!;
        var tile = bench.Tile(2, 14);

        // A range of 0 still lights the tile under the drag; a range of 1 adds its four edge neighbours.
        foreach (var (range, lit) in new[] { (0, 1), (1, 5) })
        {
            // Both passes use the same card, so the first drop has to cancel and leave its table
            // in place; otherwise the second pass would set the range on a table that is no longer
            // the one dragged.
            table.showRange = range;
            bench.Rig.PointerDown(PixelOf(card.Node));
            bench.Rig.Step();
            bench.Rig.PointerMove(FingerFor(tile));
            bench.Rig.Step();
            Assert.Same(tile, manager.CurrentPointerSpawner);
            Assert.Equal(lit, manager.ShowRangeSpawners.Count);
            Assert.Contains(tile, manager.ShowRangeSpawners);
            Assert.All(manager.ShowRangeSpawners, spawner => Assert.True(RangeShown(spawner)));

            // Back over the hand: over no tile, so nothing stays lit and the drop cancels.
            bench.Rig.PointerMove(PixelOf(card.Node));
            bench.Rig.Step();
            Assert.Null(manager.CurrentPointerSpawner);
            Assert.Empty(manager.ShowRangeSpawners);
            Assert.False(RangeShown(tile));
            bench.Rig.PointerUp(PixelOf(card.Node));
            bench.Rig.Step();
            Assert.False(manager.IsBuildMode);
            Assert.Same(table, card.Table);
        }
        bench.Rig.Log.ThrowIfUnexpectedErrors();
    }

    // Offsets from the tile's centre, in tiles: the middle and the four edges' insides.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 0.4f)]
    [InlineData(0f, -0.4f)]
    [InlineData(-0.4f, 0f)]
    [InlineData(0.4f, 0f)]
    public void ACardDroppedAnywhereOnATileIsBuiltOnThatTileAndLightsItAlone(float dx, float dy)
    {
        using var bench = new StageRun();
        // Enough gold that the price cannot turn the tile's highlight or the drop into a refusal.
        bench.Gold.AddGold(500);
        bench.Rig.StepSeconds(0.3);
        var manager = bench.Get<BuildModeManager>();
        var card = bench.Get<StageUI>().BuildingCardContainer.Cards[0];
        var table = card.Table!;
        // The bottom row, just above the hand, where a hot spot above the pointer picked the row above.
        var tile = bench.Tile(6, 16);
        var above = bench.Tile(6, 15);
        // The pointer goes to the tile's own pixel, without FingerFor, because the test is about
        // the tile right under the finger. Half a tile is 0.5, so an offset of 0.4 stays a tenth
        // inside the edge.
        var pointer = BuildModeManager.GetScreenPosition(tile.Node.Position + new Vector2(dx, dy));
        // A point on the hand would light nothing and cancel the drop, so this rules out the
        // layout as the cause before the picking is tested.
        Assert.False(BuildModeManager.IsPointerOverBuildingCard(pointer));

        bench.Rig.PointerDown(PixelOf(card.Node));
        bench.Rig.Step();
        bench.Rig.PointerMove(pointer);
        bench.Rig.Step();
        Assert.Same(tile, manager.CurrentPointerSpawner);
        Assert.True(tile.buildAbleHighlight!.ActiveSelf);
        // Neither highlight may show on the row above, whether it would allow the build or refuse
        // it.
        Assert.False(above.buildAbleHighlight!.ActiveSelf || above.buildDisableHighlight!.ActiveSelf);
        bench.Rig.PointerUp(pointer);
        bench.Rig.Step();

        Assert.Equal(table.id, tile.Building?.Table.id);
        Assert.True(above.IsEmpty);
        bench.Rig.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void ATapLightsTheRangeOfTheBuildingTappedButNotItsTile()
    {
        using var bench = new StageRun();
        var tower = bench.Buildings.SpawnBuilding("Tower_1", bench.Tile(4, 13), false)!;
        var house = bench.Buildings.SpawnBuilding("House_1", bench.Tile(1, 14), false)!;
        bench.Rig.StepSeconds(0.3);
        var manager = bench.Get<BuildModeManager>();

        bench.Rig.Tap(BuildModeManager.GetScreenPosition(tower.Node.Position));
        // The tapped tower's own tile is left out of the twelve, whereas a drag counts the tile
        // under it.
        Assert.Equal(12, manager.ShowRangeSpawners.Count);
        Assert.DoesNotContain(tower.Spawner, manager.ShowRangeSpawners);
        Assert.False(RangeShown(tower.Spawner));
        // Copied before the next tap: if the manager emptied this same collection, Assert.All over
        // it would pass without checking a single tile.
        var lit = manager.ShowRangeSpawners.ToList();
        // A tap on a building can open its popup, so it is closed and given time to go before the
        // next tap is sent to the board.
        bench.Scene.FindComponent<BuildingInfoPopup>(includeInactive: true)!.CloseByDim();
        bench.Rig.StepSeconds(0.3);

        // A house shows no range: the tower's tiles go dark and nothing else lights.
        bench.Rig.Tap(BuildModeManager.GetScreenPosition(house.Node.Position));
        Assert.Empty(manager.ShowRangeSpawners);
        Assert.All(lit, spawner => Assert.False(RangeShown(spawner)));
        bench.Rig.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void APressOnTheHandOrAButtonDoesNotPanTheCamera()
    {
        using var bench = new StageRun();
        var camera = bench.Scene.FindComponent<Tessik.Brenvik.Stage.Camera.StageCamera>()!;
        var hand = bench.Get<StageUI>().BuildingCardContainer;
        bench.Rig.StepSeconds(0.2);

        foreach (var node in new[] { hand.Cards[0].Node, hand.refreshButton.Node })
        {
            var rect = node.GetComponent<UiRect>()!;
            // The centre of the node's rect is taken to canvas space and then scaled to pixels, so
            // the press lands in the middle of the card or button.
            var at = Vector2.Transform(new Vector2(rect.Rect.MidX, rect.Rect.MidY), rect.ToCanvas) * StageScreen.CanvasScale();
            bench.Rig.Drag(at, at + new Vector2(0f, 60f));
            // Checked after each drag, so a failure belongs to the node just pressed and a later
            // drag cannot undo it.
            Assert.Equal(0f, camera.PathPosition);
        }
        bench.Rig.Log.ThrowIfUnexpectedErrors();
    }

    /// <summary>
    /// Reads the highlight on the tile itself, so a test sees what the board shows and not just
    /// what the manager lists.
    /// </summary>
    private static bool RangeShown(Spawner spawner) => spawner.showRangeHighlight!.Node.ActiveSelf;
}
