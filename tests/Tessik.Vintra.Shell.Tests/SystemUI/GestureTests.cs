/*
 * Checks the hidden special gesture twice: as bare click counting on a list of times, and end to
 * end through a booted system UI, where real taps must raise the event and its toast.
 */
using R3;
using Tessik.Vintra.SystemUI;
using SystemUIComponent = Tessik.Vintra.SystemUI.SystemUI;

namespace Tessik.Vintra.Shell.Tests.SystemUI;

public sealed class GestureTests
{
    // Click times in seconds from the start; the expected gestures after each click.
    [Theory]
    [InlineData(new[] { 0.5, 1, 1.5, 2 }, 0)]
    [InlineData(new[] { 0.5, 1, 1.5, 2, 2.5 }, 1)]
    [InlineData(new[] { 0.5, 1, 1.5, 2, 2.5, 3, 3.5, 4, 4.5, 5 }, 2)]
    [InlineData(new[] { 3.5, 4, 4.5, 5.5, 6 }, 0)]
    [InlineData(new[] { 1, 2, 3, 4, 7.4, 7.5, 7.6, 7.7, 7.8 }, 1)]
    public void FiveClicksWithinOneWindowAreAGestureAndClicksAcrossTwoAreNot(double[] clicks, int gestures)
    {
        // One instance serves the whole row because it carries state from click to click; Count
        // feeds it the times in order and counts the clicks that complete a gesture.
        var windows = new GestureWindows(0);
        Assert.Equal(gestures, clicks.Count(windows.Click));
    }

    [Fact]
    public void FiveTapsOnTheHiddenButtonUnderADialogueFireTheGestureAndItsToast()
    {
        using var ui = new SystemUIFixture();
        var fired = 0;
        using var subscription = SystemUIComponent.OnSpecialGesture.Subscribe(_ => fired++);
        _ = SystemUIComponent.ShowDialogue("Maintenance", "Back soon.");
        ui.Rig.Step();

        for (var i = 0; i < 5; i++)
            ui.Tap(ui.Viewer.specialGestureButton.Node);

        Assert.Equal(1, fired);
        Assert.Equal(SystemUICanvasViewer.GestureToast, ui.Toasts.Spawned.Single().textMesh.Text);
        // The dialogue is still the only view, so the taps neither closed it nor opened another.
        Assert.Single(ui.Canvas.Views);
        ui.Rig.StepSeconds(1.5);
    }
}
