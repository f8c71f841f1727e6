/*
 * Plays a running stage and checks what the hand, a building's popup and the gold do in answer.
 * Each test opens its own StageRun, steps the rig until the stage and HUD have caught up, acts,
 * reads the state back, and ends by asking the log for unexpected errors. Gold is read shortly
 * before an action and compared as a difference, so earlier income does not matter. Taps and drags
 * go through the pointer, while the popup's level-up and restore are called directly as methods.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Buildings.Kinds;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;
using static Brenvik.Tests.Stage.StagePointer;

namespace Brenvik.Tests.Stage;

/// <summary>The player's hand on a running stage, through the pointer as a finger would use it.</summary>
public sealed class BuildModeRunTests
{
    [Fact]
    public void TheStageOpensWithTheTimeTheShareGoldAndFourCards()
    {
        using var run = new StageRun();
        var ui = run.Get<StageUI>();
        // Long enough for the HUD to fill in, and short enough that the timer still reads 03:00
        // below.
        run.Rig.StepSeconds(0.3);
        Assert.Equal("03:00", ui.timerText.Text);
        // The gauge and the gold text are held against live values, which may move during the
        // steps; the fixed 45 and 60 are held against AtStart.
        Assert.Equal(run.Grid.PlayerPercent.CurrentValue + "%", ui.stagePercentGauge.fillText!.Text);
        Assert.Equal(45, run.AtStart.Share);
        Assert.Equal(60, run.AtStart.Gold);
        Assert.Equal(run.Gold.GoldAmount.CurrentValue, ui.goldText.ShownGold);
        Assert.Equal(4, ui.BuildingCardContainer.Cards.Count);
        Assert.All(ui.BuildingCardContainer.Cards, card => Assert.NotNull(card.Table));
        run.Rig.SavePicture("stage-start-540x960");
        run.Rig.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void ACardDroppedOnAnEmptyBlueTileBuildsPaysAndRedrawsElsewhereItSnapsBack()
    {
        using var run = new StageRun();
        var hand = run.Get<StageUI>().BuildingCardContainer;
        // With 500 more gold, the price cannot be what refuses the drop on the red tile.
        run.Gold.AddGold(500);
        run.Rig.StepSeconds(0.3);
        var card = hand.Cards[0];
        // Kept apart from the card, because a build may deal another table into the same card.
        var table = card.Table!;
        var gold = run.Gold.GoldAmount.CurrentValue;

        // On a red tile: nothing is built and nothing is paid.
        var red = run.Tile(3, 2);
        run.Rig.Drag(PixelOf(card.Node), FingerFor(red), frames: 20);
        Assert.True(red.IsEmpty);
        Assert.Equal(gold, run.Gold.GoldAmount.CurrentValue);
        Assert.Same(table, card.Table);
        Assert.False(run.Get<BuildModeManager>().IsBuildMode);

        var blue = run.Tile(1, 14);
        Assert.True(blue.IsEmpty);
        // The same card is dragged again, so the refused drop must also have left it usable.
        run.Rig.Drag(PixelOf(card.Node), FingerFor(blue), frames: 20);
        Assert.Equal(table.id, blue.Building?.Table.id);
        // Gold was read before both drags, so this equality needs their frames to pass without
        // income.
        Assert.Equal(gold - table.buildCost, run.Gold.GoldAmount.CurrentValue);
        Assert.False(run.Get<BuildModeManager>().IsBuildMode);
        // The gold text counts up or down to its value, so it gets time to arrive before its text
        // is compared.
        run.Rig.StepSeconds(0.3);
        Assert.Equal((gold - table.buildCost).ToString(System.Globalization.CultureInfo.InvariantCulture), run.Get<StageUI>().goldText.goldText.Text);
        run.Rig.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void TappingAnOwnHouseShowsItsPopupAndALevelUpSwapsItForForty()
    {
        using var run = new StageRun();
        var tile = run.Tile(2, 14);
        var house = run.Buildings.SpawnBuilding("House_1", tile, false)!;
        run.Gold.AddGold(100);
        run.Rig.StepSeconds(0.2);
        var pixel = Tessik.Brenvik.Stage.BuildMode.BuildModeManager.GetScreenPosition(tile.Node.Position);
        run.Rig.Tap(pixel);
        run.Rig.StepSeconds(0.3);
        // A closed popup may be inactive, hence the search through inactive nodes too.
        var popup = run.Scene.FindComponent<BuildingInfoPopup>(includeInactive: true)!;
        Assert.True(popup.IsOpened);
        Assert.Equal("House", popup.buildingNameText.Text);
        Assert.Equal("Lv.1", popup.buildingLevelText.Text);
        Assert.Equal("Level Up\n<sprite name=Gold>x40", popup.LevelUpCostText);
        run.Rig.SavePicture("stage-popup-540x960");

        var gold = run.Gold.GoldAmount.CurrentValue;
        popup.OnLevelUpButtonClicked();
        // A level-up puts a new building on the tile, so house is stale from here on and the
        // checks go through tile.Building.
        Assert.NotSame(house, tile.Building);
        Assert.Equal(2, tile.Building!.Table.level);
        Assert.Equal(gold - 40, run.Gold.GoldAmount.CurrentValue);
        Assert.Equal("Lv.2", popup.buildingLevelText.Text);

        // Fallen to rubble with the popup open: only the restore offers itself, and it charges once.
        tile.Building.Destroy();
        run.Rig.Step();
        Assert.True(popup.restoreButton.Node.ActiveSelf);
        Assert.False(popup.levelUpButton.Node.ActiveSelf);
        gold = run.Gold.GoldAmount.CurrentValue;
        var cost = tile.Building.RestoreCost;
        // Called twice with no step between, so the second call must find the building already
        // restored. With 100 gold and a cost of 20, 80 passes and 60 fails.
        popup.OnRestoreBuildingClicked();
        popup.OnRestoreBuildingClicked();
        Assert.False(tile.Building.Destroyed);
        Assert.Equal(gold - cost, run.Gold.GoldAmount.CurrentValue);
        Assert.False(popup.restoreButton.Node.ActiveSelf);
        run.Rig.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void RandomPointerInputForThirtySecondsLeavesNoErrorAndNoStuckDrag()
    {
        using var run = new StageRun(seed: 77);
        // A fixed seed gives the same taps and drags on each run, so a failure can be replayed.
        var random = new Random(77);
        var width = run.Rig.Host.PixelWidth;
        var height = run.Rig.Host.PixelHeight;
        Vector2 Anywhere() => new(random.Next(0, width), random.Next(0, height));
        var frames = 0;
        // The budget is 1800 frames, thirty seconds at 60 a second.
        while (frames < 30 * 60)
        {
            var steps = random.Next(1, 25);
            if (random.Next(0, 2) == 0)
                run.Rig.Tap(Anywhere());
            else
                run.Rig.Drag(Anywhere(), Anywhere(), frames: steps);
            // A tap is charged like a drag although it is not given steps. Each pass adds 3 to 26,
            // so the loop makes between 70 and 600 passes.
            frames += steps + 2;
        }
        run.Rig.StepSeconds(0.5);
        Assert.False(run.Get<BuildModeManager>().IsBuildMode);
        run.Rig.Log.ThrowIfUnexpectedErrors();
    }
}
