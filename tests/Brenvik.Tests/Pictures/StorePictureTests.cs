/*
 * Walks the game through its main moments at four window sizes, saving a picture of each and
 * measuring the layout by code. One StageRun carries the English part from a fresh stage to both
 * result panels, so each step builds on the state the last one left. The stage is then reloaded in
 * Korean for a shorter round. The assertions compare rectangles in canvas units, which Canvas and
 * CanvasRect work out from the window's pixels and the nodes' transforms.
 */
using System.Numerics;
using Brenvik.Tests.Game;
using Brenvik.Tests.Stage;
using SkiaSharp;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Title;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Scenes;
using Tessik.Vintra.Texts;

namespace Brenvik.Tests.Pictures;

/// <summary>
/// The moments a store page shows, at every window size the game must fit: the title, a fresh and a busy
/// stage, the building popup, a level-up, rubble, and both result panels; in English, then in Korean.
/// </summary>
public sealed class StorePictureTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(400, 700)]
    [InlineData(1280, 720)]
    public void EveryMomentFitsTheWindow(int width, int height)
    {
        var size = $"{width}x{height}";
        using (var title = new GameFixture(width, height))
        {
            title.Rig.Step();
            title.Rig.SavePicture($"store-{size}-title");
            // The title may sit in any of the loaded scenes, so all are searched, and exactly one
            // must have it.
            var screen = title.Rig.Host.Scenes.Loaded.Select(scene => scene.FindComponent<TitleScreen>()).Single(found => found is not null)!;
            Assert.NotEmpty(screen.messageText.Text);
            AssertLabelsFit(screen.Node);
        }

        using var run = new StageRun(width: width, height: height);
        run.Rig.StepSeconds(0.5);
        run.Rig.SavePicture($"store-{size}-fresh");
        AssertHudFits(run);
        // Checked before any play, while the camera still has its starting view.
        AssertEnemyCastlesInSight(run);

        new ScriptedPlayer(run).Play(90);
        run.Rig.SavePicture($"store-{size}-busy");
        AssertHudFits(run);

        var house = run.Buildings.SpawnBuilding("House_1", run.Tile(2, 14), false)!;
        // Paid in before the popup opens, so that there is gold for the level-up pressed below.
        run.Gold.AddGold(200);
        run.Rig.StepSeconds(0.5);
        house.OpenInfo();
        run.Rig.StepSeconds(0.5);
        run.Rig.SavePicture($"store-{size}-popup");
        AssertPopupFits(run);

        Popup(run).OnLevelUpButtonClicked();
        // A short wait catches the level-up while it is still showing; the longer one after the
        // picture lets it finish before the popup is closed.
        run.Rig.StepSeconds(0.15);
        run.Rig.SavePicture($"store-{size}-levelup");
        run.Rig.StepSeconds(0.5);
        Popup(run).CloseByDim();
        run.Rig.StepSeconds(0.5);

        run.Buildings.SpawnBuilding("DirectionSign_1", run.Tile(4, 13), false)!.OpenInfo();
        run.Rig.StepSeconds(0.5);
        run.Rig.SavePicture($"store-{size}-popup-sign");
        AssertPopupFits(run);
        Popup(run).CloseByDim();
        run.Rig.StepSeconds(0.5);

        var market = run.Buildings.SpawnBuilding("Market_1", run.Tile(6, 14), false)!;
        run.Rig.StepSeconds(0.5);
        // The market is destroyed and given time to fall before its popup is opened, so the popup
        // describes rubble and not a standing building.
        market.Destroy();
        run.Rig.StepSeconds(0.6);
        market.OpenInfo();
        run.Rig.StepSeconds(0.5);
        run.Rig.SavePicture($"store-{size}-rubble");
        AssertPopupFits(run);
        Popup(run).CloseByDim();
        run.Rig.StepSeconds(0.5);

        run.StageManager.StageResult(OwnerType.Player);
        run.Rig.StepSeconds(1);
        run.Rig.SavePicture($"store-{size}-win");
        AssertLabelsFit(run.Get<StageUI>().stageResultPanel);
        // The stage has already ended with a win, so the loss panel is shown by calling the UI
        // directly, without a second result from the manager. The Korean round does the reverse:
        // its loss goes through the manager and its win is the direct call.
        run.Get<StageUI>().OnStageResult(OwnerType.Enemy);
        run.Rig.StepSeconds(0.5);
        run.Rig.SavePicture($"store-{size}-loss");
        AssertLabelsFit(run.Get<StageUI>().stageResultPanel);

        // The game reads the language when a scene is built: switch it, and start the stage again.
        TextTableV2.ChangeLanguage(SystemLanguage.Korean);
        // The language is static, so it is put back even when a Korean label fails to fit; later
        // tests would otherwise run in Korean.
        try
        {
            run.Rig.Await(GlobalConainer.Get<GameSceneManager>().ReloadSceneAsync(StageScene.Name));
            // The reload replaces the stage's objects. Popup and run.Get look theirs up at each
            // call, so none from the English round is kept.
            run.WaitForStage();
            run.Rig.StepSeconds(0.5);
            run.Rig.SavePicture($"store-{size}-fresh-ko");
            AssertHudFits(run);
            run.Buildings.PlayerCastles[0].OpenInfo();
            run.Rig.StepSeconds(0.5);
            run.Rig.SavePicture($"store-{size}-popup-ko");
            AssertPopupFits(run);
            Popup(run).CloseByDim();
            run.StageManager.StageResult(OwnerType.Enemy);
            run.Rig.StepSeconds(1);
            run.Rig.SavePicture($"store-{size}-loss-ko");
            AssertLabelsFit(run.Get<StageUI>().stageResultPanel);
            run.Get<StageUI>().OnStageResult(OwnerType.Player);
            run.Rig.StepSeconds(0.5);
            run.Rig.SavePicture($"store-{size}-win-ko");
            AssertLabelsFit(run.Get<StageUI>().stageResultPanel);
        }
        finally
        {
            TextTableV2.ChangeLanguage(SystemLanguage.English);
        }
    }

    // The top bar's pieces and the hand lie inside the canvas and clear of one another; every label fits.
    private static void AssertHudFits(StageRun run)
    {
        var root = run.Get<StageUI>().Node;
        var canvas = Canvas(run);
        // Rectangles are taken in canvas units, whatever parent each piece hangs under, so they
        // can be compared with one another.
        var boxes = new[] { "Timer", "Gauge", "Gold", "Hand" }.Select(name => (name, rect: CanvasRect(root.FindDeep(name)!))).ToArray();
        foreach (var (name, rect) in boxes)
            Assert.True(canvas.Contains(rect), $"{name} {rect} leaves the canvas {canvas}");
        // Starting j at i + 1 tests each pair once and never a piece against itself: four pieces
        // make six pairs.
        for (var i = 0; i < boxes.Length; i++)
            for (var j = i + 1; j < boxes.Length; j++)
                Assert.False(boxes[i].rect.IntersectsWith(boxes[j].rect), $"{boxes[i].name} overlaps {boxes[j].name}");
        foreach (var card in root.Find("Hand")!.Children)
            if (card.GetComponent<UiRect>() is not null)
                Assert.True(CanvasRect(root.Find("Hand")!).Contains(CanvasRect(card)), $"{card.Name} leaves the hand");
        AssertLabelsFit(root);
    }

    // What the camera shows of the enemy's castles at the start, no piece of the top bar hides.
    private static void AssertEnemyCastlesInSight(StageRun run)
    {
        var root = run.Get<StageUI>().Node;
        var canvas = Canvas(run);
        foreach (var castle in run.Buildings.EnemyCastles)
        {
            var at = castle.Node.Position;
            // Half a unit either way from the castle's centre gives two opposite corners of its
            // tile. Min and Max below order them, since the screen's vertical axis may run against
            // the world's.
            var a = StageScreen.ToCanvas(BuildModeManager.GetScreenPosition(at - new Vector2(0.5f)));
            var b = StageScreen.ToCanvas(BuildModeManager.GetScreenPosition(at + new Vector2(0.5f)));
            var tile = SKRect.Intersect(new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)), canvas);
            // A castle outside the opening view leaves nothing after the intersection, so there is
            // nothing for the bar to hide.
            if (tile.IsEmpty)
                continue;
            foreach (var name in new[] { "Timer", "Gauge", "Gold" })
                Assert.False(tile.IntersectsWith(CanvasRect(root.FindDeep(name)!)), $"{name} hides the enemy castle at {at}");
        }
    }

    // The popup's panel keeps clear of the window's sides, and its texts fit.
    private static void AssertPopupFits(StageRun run)
    {
        var popup = Popup(run);
        Assert.True(popup.IsOpened);
        var panel = CanvasRect(popup.popupContent.Node.Find("Panel")!);
        var canvas = Canvas(run);
        // The 8 units count from the widened canvas, whose left edge is -0.5, so a panel whose
        // left edge is at 7.5 still passes.
        Assert.True(panel.Left >= canvas.Left + 8 && panel.Right <= canvas.Right - 8, $"the popup {panel} touches the side of {canvas}");
        AssertLabelsFit(popup.popupContent.Node);
    }

    private static void AssertLabelsFit(Node root)
    {
        foreach (var label in root.GetComponentsInChildren<Label>())
        {
            // A label that has no text block or no text has nothing to measure.
            if (label.Block is not { } block || label.Text.Length == 0)
                continue;
            // Text and box are compared in the label's own units, before any canvas transform,
            // with one unit allowed for rounding.
            var box = label.Node.GetComponent<UiRect>()!.Rect;
            Assert.True(block.Size.Width <= box.Width + 1 && block.Size.Height <= box.Height + 1,
                $"\"{label.Text}\" measures {block.Size} in a box of {box.Size} ({label.Node.Parent?.Name})");
        }
    }

    /// <summary>
    /// The window's size in canvas units, widened by half a unit on each side so that rounding at
    /// an edge does not fail a piece. At a scale of 2, a window of 1080 by 1920 gives -0.5 to 540.5
    /// across and -0.5 to 960.5 down.
    /// </summary>
    private static SKRect Canvas(StageRun run)
    {
        var scale = CanvasScaler.ScaleFor(run.Rig.Host.PixelWidth, run.Rig.Host.PixelHeight, CanvasScaler.DefaultReferenceWidth, CanvasScaler.DefaultReferenceHeight);
        return new SKRect(-0.5f, -0.5f, run.Rig.Host.PixelWidth / scale + 0.5f, run.Rig.Host.PixelHeight / scale + 0.5f);
    }

    /// <summary>
    /// Transforms two opposite corners and sorts them, because SKRect needs left below right and
    /// top below bottom even if the transform flips an axis. Two corners are enough only while
    /// nodes are not turned by an odd angle.
    /// </summary>
    private static SKRect CanvasRect(Node node)
    {
        var ui = node.GetComponent<UiRect>()!;
        var a = Vector2.Transform(new Vector2(ui.Rect.Left, ui.Rect.Top), ui.ToCanvas);
        var b = Vector2.Transform(new Vector2(ui.Rect.Right, ui.Rect.Bottom), ui.ToCanvas);
        return new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>
    /// Inactive nodes are searched too, so a closed popup is still found; AssertPopupFits therefore
    /// checks IsOpened itself.
    /// </summary>
    private static BuildingInfoPopup Popup(StageRun run) =>
        run.Scene.FindComponent<BuildingInfoPopup>(includeInactive: true)!;
}
