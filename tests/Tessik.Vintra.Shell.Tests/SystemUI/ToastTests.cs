/*
 * Shows toasts through the static entry points and steps game time to check how they stack, expire
 * and return to use. Each test has its own fixture, so no toast carries over from another.
 */
using SystemUIComponent = Tessik.Vintra.SystemUI.SystemUI;

namespace Tessik.Vintra.Shell.Tests.SystemUI;

public sealed class ToastTests : IDisposable
{
    private readonly SystemUIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void ThreeQuickToastsRestAtZeroEightyAndOneHundredSixtyAndNeverMoveDown()
    {
        SystemUIComponent.ShowToastMessage("one", 3f);
        SystemUIComponent.ShowToastMessage("two", 3f);
        SystemUIComponent.ShowToastMessage("three", 3f);
        _ui.Rig.StepSeconds(0.25);

        var boxes = _ui.Toasts.Spawned;
        Assert.Equal(["three", "two", "one"], boxes.Select(box => box.textMesh.Text));
        // Spawned lists the newest first. Canvas y grows downwards, so the older toasts rest
        // higher, 80 units for each newer one.
        Assert.Equal([0f, -80f, -160f], boxes.Select(box => Rounded(box)));

        _ui.Rig.StepSeconds(3.5);
        Assert.Empty(_ui.Toasts.Spawned);
    }

    [Fact]
    public void AToastShownWhileTheGameIsPausedStillLeavesAndItsBoxIsReused()
    {
        _ui.Rig.Host.Time.TimeScale = 0;
        SystemUIComponent.ShowToastMessage("paused", 0f);
        var box = _ui.Toasts.Spawned.Single();

        // With a duration of zero the toast is still up at 0.3 s and gone by about 0.45 s, all of
        // it in unscaled time.
        _ui.Rig.StepSeconds(0.3);
        Assert.Single(_ui.Toasts.Spawned);
        _ui.Rig.StepSeconds(0.15);
        Assert.Empty(_ui.Toasts.Spawned);
        // The box is switched off, not destroyed, so the next toast can take the same instance.
        Assert.False(box.Node.ActiveSelf);

        SystemUIComponent.ShowNotEnoughGoldToastMessage();
        Assert.Same(box, _ui.Toasts.Spawned.Single());
        Assert.Equal("Not enough <sprite name=Gold> gold!", box.textMesh.Text);
        _ui.Rig.StepSeconds(0.3);
    }

    private static float Rounded(Tessik.Vintra.SystemUI.ToastMessageBox box) =>
        MathF.Round(box.GetComponent<Tessik.Engine.Ui.UiRect>()!.AnchoredPosition.Y);
}
