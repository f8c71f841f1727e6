/*
 * Tests the dialogues through the static entry points: each call opens a view and returns a task
 * that completes when the dialogue closes. Frames are stepped after opening so that the dialogue
 * is in place before its buttons are tapped. A counting button beneath shows whether a touch got
 * past the dialogue.
 */
using SystemUIComponent = Tessik.Vintra.SystemUI.SystemUI;

namespace Tessik.Vintra.Shell.Tests.SystemUI;

public sealed class DialogueTests : IDisposable
{
    private readonly SystemUIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void AOneButtonDialogueShowsYesAloneAndCompletesWhenItIsPressed()
    {
        var shown = SystemUIComponent.ShowDialogue("Server Error", "Try again later.");
        _ui.Rig.StepFrames(20);

        var dialogue = _ui.Dialogue!;
        Assert.Equal("Server Error", dialogue.titleText.Text);
        Assert.Equal("Try again later.", dialogue.contentText.Text);
        Assert.Equal("Yes", dialogue.yesText.Text);
        // The second button exists in both kinds of dialogue and is only switched off here.
        Assert.False(dialogue.noButton.Node.ActiveSelf);
        Assert.True(_ui.GestureButtonShown);

        _ui.Tap(dialogue.yesButton.Node);

        Assert.True(shown.IsCompletedSuccessfully);
        Assert.Empty(_ui.Canvas.Views);
        Assert.False(_ui.GestureButtonShown);
        // The tap closed the dialogue but did not also reach the button beneath.
        Assert.Equal(0, _ui.BelowClicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AYesNoDialogueAnswersWithTheButtonPressed(bool pressYes)
    {
        var answer = SystemUIComponent.ShowDialogueYesNo("Delete", "Really?");
        _ui.Rig.StepFrames(20);
        var dialogue = _ui.Dialogue!;
        Assert.Equal("No", dialogue.noText.Text);

        _ui.Tap(pressYes ? dialogue.yesButton.Node : dialogue.noButton.Node);

        Assert.Equal(pressYes, _ui.Rig.Await(answer));
    }

    [Fact]
    public void AnEmptyNoTextStillShowsTheNoButton()
    {
        // An empty label is still a label: the button is hidden by the kind of dialogue, not by
        // its text.
        _ = SystemUIComponent.ShowDialogueYesNo("Title", "Content", no: "");
        _ui.Rig.Step();

        Assert.True(_ui.Dialogue!.noButton.Node.ActiveSelf);
        Assert.Equal("", _ui.Dialogue.noText.Text);
    }

    [Fact]
    public void ADialogueClosedFromOutsideAnswersNo()
    {
        var answer = SystemUIComponent.ShowDialogueYesNo("Title", "Content");
        _ui.Rig.Step();

        // This close carries no result, and the answer then falls back to false, so callers cannot
        // tell it from a press of No.
        _ui.Canvas.CloseTop();

        Assert.False(_ui.Rig.Await(answer));
        Assert.False(_ui.GestureButtonShown);
    }

    [Fact]
    public void TheDimBehindADialogueTakesTouchesAndClosesNothing()
    {
        _ = SystemUIComponent.ShowDialogue("Title", "Content");
        _ui.Rig.StepFrames(20);

        // Near the lower left corner, on the dim and outside the dialogue's panel.
        _ui.Rig.Tap(new System.Numerics.Vector2(30, 900));

        // Unlike a view with a closable slice, the dialogue stays open and has to be answered with
        // a button.
        Assert.Single(_ui.Canvas.Views);
        Assert.Equal(0, _ui.BelowClicks);
    }
}
