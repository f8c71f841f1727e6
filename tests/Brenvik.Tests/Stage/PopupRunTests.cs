/*
 * Drives building taps, card drops and the building popup on a fully booted stage, partly by
 * simulated pointer input and partly by calling the popup's click handlers directly. The popup
 * tests spawn or pick a building, open its info and step 0.3 seconds so the popup can come up,
 * then compare button states, gold and tiles before and after an action. Popup finds the popup in
 * the stage's scene, while FingerFor and PixelOf turn board and canvas positions into the window
 * pixels a drag needs. Each test owns its StageRun and disposes it at the end.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Buildings.Kinds;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Brenvik.Tests.Stage;

/// <summary>Taps, drops and the building popup on a running stage.</summary>
public sealed class PopupRunTests
{
    /// <summary>
    /// The cases 15 and 17 sit just either side of the 16-unit limit; 0 is a still tap and 120 a
    /// plain drag.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(15f, true)]
    [InlineData(17f, false)]
    [InlineData(120f, false)]
    public void OnlyAReleaseWithinSixteenCanvasUnitsOfThePressOpensABuildingsPopup(float moved, bool opens)
    {
        using var bench = new StageRun();
        var house = bench.Buildings.SpawnBuilding("House_1", bench.Tile(2, 14), false)!;
        bench.Rig.StepSeconds(0.3);
        var at = BuildModeManager.GetScreenPosition(house.Node.Position);

        bench.Rig.PointerDown(at);
        bench.Rig.Step();
        // The limit is in canvas units but the pointer works in pixels, so the distance is scaled:
        // at a canvas scale of 0.5, 15 units become 7.5 pixels.
        var to = at + new Vector2(moved * StageScreen.CanvasScale(), 0f);
        bench.Rig.PointerMove(to);
        bench.Rig.Step();
        bench.Rig.PointerUp(to);
        bench.Rig.StepSeconds(0.3);

        // A popup that cannot be found counts as closed, so the negative cases need not care
        // whether one was ever made.
        Assert.Equal(opens, Popup(bench)?.IsOpened ?? false);
    }

    [Fact]
    public void ADropWhoseBuildingCannotBeMadeCostsNothingAndKeepsTheCard()
    {
        using var bench = new StageRun();
        bench.Rig.StepSeconds(0.3);
        var card = bench.Get<StageUI>().BuildingCardContainer.Cards[0];
        var table = card.Table!;
        // The card's own row is changed in place, so the card can still be dragged as usual and
        // only the making of the building fails.
        table.id = "NoSuchBuilding";
        var gold = bench.Gold.GoldAmount.CurrentValue;
        var tile = bench.Tile(1, 14);
        bench.Rig.Log.ExpectError("NoSuchBuilding");

        bench.Rig.Drag(PixelOf(card.Node), FingerFor(tile), frames: 20);

        Assert.True(tile.IsEmpty);
        Assert.Equal(gold, bench.Gold.GoldAmount.CurrentValue);
        // The same row object must still be on the card; a card used up by the drop would have
        // been given another.
        Assert.Same(table, card.Table);
        Assert.False(bench.Get<BuildModeManager>().IsBuildMode);
        Assert.True(bench.Rig.Log.Contains("NoSuchBuilding", Tessik.TestRig.LogLevel.Error));
    }

    [Fact]
    public void ARowMarkedWithTheMarkerCostShowsMaxAndOffersNoLevelUpThoughANextRowExists()
    {
        using var bench = new StageRun();
        StageTables.Buildings.Rows.First(r => r.id == "House_1").levelUpCost = -99999;
        var house = bench.Buildings.SpawnBuilding("House_1", bench.Tile(2, 14), false)!;
        // 200,000 would cover even a cost of 99,999, so a missing button cannot be put down to too
        // little gold.
        bench.Gold.AddGold(200_000);
        var gold = bench.Gold.GoldAmount.CurrentValue;
        house.OpenInfo();
        bench.Rig.StepSeconds(0.3);
        var popup = Popup(bench)!;

        Assert.Equal("Max", popup.buildingLevelText.Text);
        Assert.False(popup.levelUpButton.Node.ActiveSelf);
        // Called past the hidden button, to show that the handler itself refuses and does not rely
        // on the button being out of reach.
        popup.OnLevelUpButtonClicked();
        Assert.Same(house, bench.Tile(2, 14).Building);
        // The stage goes on earning; the marker must not be paid as -99999 (a gift of 99,999).
        Assert.InRange(bench.Gold.GoldAmount.CurrentValue, gold, gold + 100);
    }

    [Theory]
    [InlineData(OwnerType.Player, true)]
    [InlineData(OwnerType.Neutral, false)]
    public void OnlyThePlayersSignTurnsAQuarterAtEachPressOfRotate(OwnerType owner, bool turns)
    {
        using var bench = new StageRun();
        // The authored neutral sign at (1, 9), or one of the player's own.
        var sign = owner == OwnerType.Player
            ? (DirectionSign)bench.Buildings.SpawnBuilding("DirectionSign_1", bench.Tile(2, 14), false)!
            : (DirectionSign)bench.Tile(1, 9).Building!;
        sign.OpenInfo();
        bench.Rig.StepSeconds(0.3);
        var popup = Popup(bench)!;
        Assert.Equal(turns, popup.rotateButton.Node.ActiveSelf);

        var seen = new List<(Direction, float)>();
        for (var i = 0; i < 4; i++)
        {
            popup.OnRotateButtonClicked();
            seen.Add((sign.CurrentDirection, sign.renderer.LocalRotation));
        }

        // Four quarter turns end where they began, so the last entry also gives the starting
        // direction. If it is 3, the expected run is 0, 1, 2, 3; a sign that does not turn must
        // show the last direction at all four presses.
        var start = (int)seen[^1].Item1;
        for (var i = 0; i < 4; i++)
        {
            var expected = turns ? (Direction)((start + i + 1) % 4) : seen[^1].Item1;
            Assert.Equal(expected, seen[i].Item1);
        }
        // Angles are folded into one turn before counting, so -90 and 270 count as the same. Four
        // distinct values show that the drawn sign turns along with its direction.
        if (turns)
            Assert.Equal(4, seen.Select(s => (int)MathF.Round(((s.Item2 % 360f) + 360f) % 360f)).Distinct().Count());
    }

    [Fact]
    public void APopupWhoseBuildingLeftItsTileActsNoMoreAndCloses()
    {
        using var bench = new StageRun();
        var tile = bench.Tile(2, 14);
        var house = bench.Buildings.SpawnBuilding("House_1", tile, false)!;
        bench.Gold.AddGold(500);
        house.OpenInfo();
        bench.Rig.StepSeconds(0.3);
        var popup = Popup(bench)!;
        // Confirms that levelling up was on offer before the removal, so the later press is not
        // refused for lack of gold.
        Assert.True(popup.levelUpButton.Node.ActiveSelf);

        bench.Buildings.RemoveBuilding(house);
        var gold = bench.Gold.GoldAmount.CurrentValue;
        // No frame runs between the removal and these presses, so the handlers must notice the
        // missing building themselves; the popup is only expected to be closed after the next
        // step.
        popup.OnLevelUpButtonClicked();
        popup.OnRestoreBuildingClicked();
        Assert.True(tile.IsEmpty);
        Assert.Equal(gold, bench.Gold.GoldAmount.CurrentValue);

        bench.Rig.Step();
        Assert.False(popup.IsOpened);
        bench.Rig.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void ASignFallenWithItsPopupOpenOffersOnlyTheRestoreWhileOneOpenedAsRubbleStillTurns()
    {
        using var bench = new StageRun();
        var sign = bench.Buildings.SpawnBuilding("DirectionSign_1", bench.Tile(2, 14), false)!;
        sign.OpenInfo();
        bench.Rig.StepSeconds(0.3);
        var popup = Popup(bench)!;
        Assert.True(popup.rotateButton.Node.ActiveSelf);

        sign.Destroy();
        bench.Rig.Step();
        Assert.Equal((true, false), (popup.restoreButton.Node.ActiveSelf, popup.rotateButton.Node.ActiveSelf));

        popup.CloseByDim();
        bench.Rig.StepSeconds(0.3);
        sign.OpenInfo();
        bench.Rig.StepSeconds(0.3);
        // The sign is in the same fallen state as before, yet rotate is offered again: what counts
        // is whether it fell before or after the popup was opened.
        Assert.Equal((true, true), (popup.restoreButton.Node.ActiveSelf, popup.rotateButton.Node.ActiveSelf));
        bench.Rig.Log.ThrowIfUnexpectedErrors();
    }

    /// <summary>
    /// Inactive nodes are searched too, so a popup that has been closed is still found; the result
    /// is null if the scene holds none.
    /// </summary>
    private static BuildingInfoPopup? Popup(StageRun bench) => bench.Scene.FindComponent<BuildingInfoPopup>(includeInactive: true);

    private static Vector2 FingerFor(Tessik.Brenvik.Stage.Grid.Spawner tile) =>
        BuildModeManager.GetScreenPosition(tile.Node.Position) + new Vector2(0f, DraggingBuildingTemplate.HotSpotOffset * StageScreen.CanvasScale());

    /// <summary>
    /// Takes the middle of the node's own rectangle, maps it to canvas units and scales that to
    /// pixels. The node needs a UiRect that has been laid out, so step the stage first.
    /// </summary>
    private static Vector2 PixelOf(Node node)
    {
        var rect = node.GetComponent<UiRect>()!;
        var centre = Vector2.Transform(new Vector2(rect.Rect.MidX, rect.Rect.MidY), rect.ToCanvas);
        return centre * StageScreen.CanvasScale();
    }
}
