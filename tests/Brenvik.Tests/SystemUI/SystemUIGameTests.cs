/*
 * Checks the system UI in the launched game: that the launcher scene holds exactly one, that a
 * dialogue stays centred when the window changes shape, and that the await screen and toasts go
 * away again. Each test boots a GameFixture, calls the static SystemUI methods and steps time
 * before looking at the result. Some also save pictures under names that carry the window size.
 * PanelOf and Bounds supply the dialogue's rectangle in canvas units.
 */
using System.Numerics;
using Brenvik.Tests.Game;
using Tessik.Brenvik.Composition;
using Tessik.Brenvik.Title;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;
using Tessik.Vintra.SystemUI;
using SystemUIComponent = Tessik.Vintra.SystemUI.SystemUI;

namespace Brenvik.Tests.SystemUI;

/// <summary>The system UI in the launched game: one object in the launcher scene, pictures at both window shapes.</summary>
public sealed class SystemUIGameTests
{
    [Fact]
    public void TheLaunchLinksTheSaveStoreAndOneSystemUILivesInTheLauncherScene()
    {
        using var game = new GameFixture();
        game.StepUntilBooted();

        var launcher = game.Rig.Host.Scenes.GetLoaded(GameComposition.FirstScene)!;
        Assert.Single(launcher.FindComponents<SystemUIComponent>());
        Assert.Same(launcher.FindComponent<SystemUIComponent>(), SystemUIComponent.Instance);
        // The purchase module's step is the last one; the save store's came before it.
        Assert.Equal("Initializing IAP Module", launcher.FindComponent<TitleScreen>(includeInactive: true)!.messageText.Text);
        Assert.True(game.Rig.Log.Contains("Title progress 100%: Initializing Save Data Manager"));
    }

    [Fact]
    public void ADialogueStaysWholeAndCentredWhenThePortraitWindowTurnsLandscape()
    {
        using var game = new GameFixture();
        game.StepUntilBooted();
        // The task is dropped on purpose: nobody answers the dialogue here, so awaiting it would
        // hold the test up.
        _ = SystemUIComponent.ShowDialogueYesNo("Server Error", "The server could not be reached. Try again?");
        game.Rig.StepSeconds(0.5);
        game.Rig.SavePicture("dialogue-540x960");
        var panel = PanelOf(game);
        // The canvas sits two levels above the panel, with the popup's own node between them.
        var canvas = panel.Node.Parent!.Parent!.GetComponent<Canvas>()!;
        Assert.Equal(1080, canvas.Size.Width, 0.5f);

        game.Rig.Host.Resize(1280, 720);
        game.Rig.Step();
        game.Rig.SavePicture("dialogue-1280x720");

        // Portrait fixes the width at 1080, a scale of 540 / 1080 = 0.5. Landscape fixes the
        // height at 1920, a scale of 720 / 1920 = 0.375, which makes the canvas about 3413 wide
        // and puts its centre near (1707, 960).
        Assert.Equal(1920, canvas.Size.Height, 0.5f);
        var bounds = Bounds(panel);
        Assert.Equal(canvas.Size.Width / 2, bounds.MidX, 1f);
        Assert.Equal(canvas.Size.Height / 2, bounds.MidY, 1f);
        Assert.True(bounds.Left >= 0 && bounds.Top >= 0 && bounds.Right <= canvas.Size.Width && bounds.Bottom <= canvas.Size.Height);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void PicturesOfTheAwaitScreenAndTheToasts(int width, int height)
    {
        using var game = new GameFixture(width, height);
        game.StepUntilBooted();
        // Left unfinished until the picture is taken, so that the await screen is still up in it.
        var running = new TaskCompletionSource();
        _ = SystemUIComponent.Await(running.Task);
        SystemUIComponent.ShowToastMessage("Saved!", 2f);
        SystemUIComponent.ShowNotEnoughGoldToastMessage();
        game.Rig.StepSeconds(0.5);
        game.Rig.SavePicture($"await-toasts-{width}x{height}");

        running.SetResult();
        // Three seconds outlast the two-second toast and give the await screen time to close, so
        // no view may be left.
        game.Rig.StepSeconds(3);
        Assert.Empty(game.Rig.Host.Scenes.GetLoaded(GameComposition.FirstScene)!.FindComponent<VintraCanvas>()!.Views);
    }

    /// <summary>
    /// Works only once a dialogue has been opened, since the popup and its "Panel" child must both
    /// be found.
    /// </summary>
    private static UiRect PanelOf(GameFixture game) =>
        game.Rig.Host.Scenes.GetLoaded(GameComposition.FirstScene)!
            .FindComponent<SystemDialoguePopup>()!.Node.Find("Panel")!.GetComponent<UiRect>()!;

    /// <summary>
    /// Maps two opposite corners to canvas units, which gives the true bounds as long as the panel
    /// is not rotated.
    /// </summary>
    private static SkiaSharp.SKRect Bounds(UiRect rect)
    {
        var a = Vector2.Transform(new Vector2(rect.Rect.Left, rect.Rect.Top), rect.ToCanvas);
        var b = Vector2.Transform(new Vector2(rect.Rect.Right, rect.Rect.Bottom), rect.ToCanvas);
        return new SkiaSharp.SKRect(a.X, a.Y, b.X, b.Y);
    }
}
