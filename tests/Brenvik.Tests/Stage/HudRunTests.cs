/*
 * Checks the toast for a drop that cannot be paid, the language taken from the device, and the
 * result panel with its restart. Each test opens its own StageRun and drives it through the rig,
 * calling the stage directly where the pointer is busy or the ending should not be waited for.
 * After a restart the scene is a new one, so the stage's objects have to be fetched again from the
 * run.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Desktop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Ui;
using Tessik.Vintra.SystemUI;
using Tessik.Vintra.Texts;
using static Brenvik.Tests.Stage.StagePointer;

namespace Brenvik.Tests.Stage;

/// <summary>The toast and the result panel on a running stage, through the pointer.</summary>
public sealed class HudRunTests
{
    [Fact]
    public void ADropShortOfGoldSnapsBackWithTheNotEnoughGoldToast()
    {
        using var run = new StageRun();
        run.Rig.StepSeconds(0.3);
        // A card that costs nothing could not be short of gold, so free ones are passed over.
        var card = run.Get<StageUI>().BuildingCardContainer.Cards.First(c => c.Table!.buildCost > 0);
        var table = card.Table!;
        // Leaves the player one gold short: with 60 gold and a cost of 20 it spends 41, and 19
        // remain.
        run.Gold.UseGold(run.Gold.GoldAmount.CurrentValue - table.buildCost + 1);
        var gold = run.Gold.GoldAmount.CurrentValue;
        var tile = run.Tile(1, 14);

        run.Rig.Drag(PixelOf(card.Node), FingerFor(tile), frames: 20);

        Assert.True(tile.IsEmpty);
        Assert.Equal(gold, run.Gold.GoldAmount.CurrentValue);
        Assert.Same(table, card.Table);
        // The toasts live in the Launcher scene and not in the stage's, so they are looked up
        // among the loaded scenes.
        var toasts = run.Rig.Host.Scenes.GetLoaded("Launcher")!.FindComponent<ToastMessageViewer>()!;
        // Spawned can also hold boxes that are not showing, so the filter counts visible ones, and
        // there must be exactly one.
        var shown = Assert.Single(toasts.Spawned, box => box.Node.ActiveInHierarchy);
        Assert.Equal("Not enough <sprite name=Gold> gold!", shown.textMesh.Text);
        run.Rig.SavePicture("stage-toast-540x960");
        run.Rig.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void OnADeviceInKoreanTheGameStartsInKoreanAndTheRefreshButtonReadsFree()
    {
        // The lookup answers for LANG and gives null for other names, so the language of the
        // machine running the test plays no part.
        var device = UserLanguage.FromEnvironment(name => name == "LANG" ? "ko_KR.UTF-8" : null);
        using var run = new StageRun(prepare: _ => Platform.Device = Platform.Device with { SystemLanguage = device });
        run.Rig.StepSeconds(0.3);

        Assert.Equal(SystemLanguage.Korean, TextTableV2.Language);
        Assert.Equal("무료", run.Get<StageUI>().BuildingCardContainer.refreshGoldText.Text);
        run.Rig.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void TheResultPanelTakesTheBoardAndTheHandAndRestartsOnOnePress()
    {
        using var run = new StageRun();
        var ui = run.Get<StageUI>();
        var build = run.Get<BuildModeManager>();
        var house = run.Buildings.SpawnBuilding("House_1", run.Tile(2, 14), false)!;
        run.Rig.StepSeconds(0.3);
        // A drag in hand and a popup open when the stage ends: both go.
        var card = ui.BuildingCardContainer.Cards[0];
        run.Rig.PointerDown(PixelOf(card.Node));
        run.Rig.StepFrames(3);
        Assert.True(build.IsBuildMode);
        // Opened by a direct call, because the pointer is still holding the card.
        house.OpenInfo();
        run.Rig.StepSeconds(0.3);
        var popup = run.Scene.FindComponent<BuildingInfoPopup>(includeInactive: true)!;
        Assert.True(popup.IsOpened);

        run.StageManager.StageResult(OwnerType.Enemy);
        // No step comes between the ending and this release, so a drop over an empty tile arrives
        // just as the stage is over, and must not build.
        run.Rig.PointerUp(FingerFor(run.Tile(1, 14)));
        run.Rig.StepSeconds(0.5);
        Assert.False(build.IsBuildMode);
        Assert.True(run.Tile(1, 14).IsEmpty);
        Assert.False(popup.IsOpened);
        Assert.True(ui.stageResultPanel.ActiveInHierarchy);
        Assert.True(ui.failText.ActiveSelf);
        Assert.False(ui.winText.ActiveSelf);
        run.Rig.SavePicture("stage-result-540x960");

        // Under the panel, a card and one's own house answer nothing.
        run.Rig.Drag(PixelOf(card.Node), FingerFor(run.Tile(1, 14)), frames: 20);
        run.Rig.Tap(BuildModeManager.GetScreenPosition(house.Node.Position));
        run.Rig.StepSeconds(0.3);
        Assert.True(run.Tile(1, 14).IsEmpty);
        Assert.False(popup.IsOpened);

        // Two quick presses: one reload, and a fresh stage.
        var old = run.Scene;
        // Worked out once, before the first press, so that both taps hit the same pixel even if
        // that press already starts the reload.
        var restart = PixelOf(ui.restartButton.Node);
        run.Rig.Tap(restart);
        run.Rig.Tap(restart);
        run.WaitForStage();
        Assert.NotSame(old, run.Scene);
        Assert.Equal(("03:00", 60), (run.AtStart.Time, run.AtStart.Gold));
        // Fetched anew, since ui still points at the old scene's panel.
        Assert.False(run.Get<StageUI>().stageResultPanel.ActiveSelf);
        run.Rig.Log.ThrowIfUnexpectedErrors();
    }
}
