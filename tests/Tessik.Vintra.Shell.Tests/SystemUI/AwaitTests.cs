/*
 * Tests the await view, which covers the screen while a task runs, and the error dialogue that
 * follows a failure. Task completion sources let a test decide when the work ends, and the rig is
 * then stepped so that the views can react. A button beneath the canvas counts the taps that get
 * through, which shows whether the screen is blocked.
 */
using System.Numerics;
using Tessik.TestRig;
using SystemUIComponent = Tessik.Vintra.SystemUI.SystemUI;

namespace Tessik.Vintra.Shell.Tests.SystemUI;

public sealed class AwaitTests : IDisposable
{
    /// <summary>
    /// A point over the counting button and away from the dialogue's buttons.
    /// </summary>
    private static readonly Vector2 Floor = new(270, 900);

    private readonly SystemUIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void AFailingTaskIsLoggedShownInTheErrorDialogueAndLeavesNoAwaitViewBehind()
    {
        // A failure is logged as two entries, first the message and then the stack trace, whose
        // lines contain "at ".
        _ui.Rig.Log.ExpectError("link refused");
        _ui.Rig.Log.ExpectError("at ");
        var failing = new TaskCompletionSource();
        var awaited = SystemUIComponent.Await(failing.Task);
        _ui.Rig.StepFrames(5);
        Assert.Equal("AwaitViewConfig", _ui.Canvas.Views.Single().Name);
        _ui.Rig.Tap(Floor);
        // The await view swallowed the tap.
        Assert.Equal(0, _ui.BelowClicks);

        failing.SetException(Thrown(new InvalidOperationException("link refused")));
        _ui.Rig.StepFrames(20);

        var errors = _ui.Rig.Log.Messages(LogLevel.Error).ToArray();
        Assert.Equal("link refused", errors[0]);
        Assert.Contains(nameof(Thrown), errors[1]);
        Assert.Equal(["SystemDialogueViewConfig"], _ui.Canvas.Views.Select(view => view.Name));
        Assert.Equal("Error", _ui.Dialogue!.titleText.Text);
        Assert.Equal("link refused", _ui.Dialogue.contentText.Text);
        // The caller is held until the dialogue is answered, not just until the task has failed.
        Assert.False(awaited.IsCompleted);

        _ui.Tap(_ui.Dialogue.yesButton.Node);
        Assert.True(awaited.IsCompletedSuccessfully);
        Assert.Empty(_ui.Canvas.Views);
        _ui.Rig.Tap(Floor);
        Assert.Equal(1, _ui.BelowClicks);
    }

    [Fact]
    public void AFailedOrCancelledTaskWithAResultGivesItsDefaultAndNoDialogueWhenAskedNotTo()
    {
        _ui.Rig.Log.ExpectError("");
        var failed = SystemUIComponent.Await(Task.FromException<bool>(new IOException("gone")), showDialogueOnException: false);
        var cancelled = SystemUIComponent.Await(Task.FromCanceled<int>(new CancellationToken(true)), showDialogueOnException: false);

        // Instead of rethrowing, the call gives the default of the result type: false for bool,
        // and 0 for int below.
        Assert.False(_ui.Rig.Await(failed));
        Assert.Equal(0, _ui.Rig.Await(cancelled));
        // Two entries for each of the two tasks, so a cancellation is logged like a failure.
        Assert.Equal(4, _ui.Rig.Log.Messages(LogLevel.Error).Count());
        Assert.Empty(_ui.Canvas.Views);
        Assert.Equal(42, _ui.Rig.Await(SystemUIComponent.Await(Task.FromResult(42))));
    }

    [Fact]
    public void NestedAwaitsEachCloseTheirOwnView()
    {
        var outer = new TaskCompletionSource();
        var inner = new TaskCompletionSource();
        _ = SystemUIComponent.Await(outer.Task);
        _ = SystemUIComponent.Await(inner.Task);
        var views = _ui.Canvas.Views.ToArray();

        outer.SetResult();
        _ui.Rig.Step();
        // The outer task ends first although its view is lower, so each call must close the view
        // it opened and not the top one.
        Assert.Equal([views[1]], _ui.Canvas.Views);
        // The gesture button stays up until the last await view is gone.
        Assert.True(_ui.GestureButtonShown);

        inner.SetResult();
        _ui.Rig.Step();
        Assert.Empty(_ui.Canvas.Views);
        Assert.False(_ui.GestureButtonShown);
    }

    [Fact]
    public void HideClosesTheLastOpenAwaitViewOnlyAndNeverADialogue()
    {
        _ui.Viewer.Show();
        var second = _ui.Viewer.Show();
        var views = _ui.Canvas.Views.ToArray();

        _ui.Viewer.Hide();
        Assert.Equal([views[0]], _ui.Canvas.Views);

        _ui.Viewer.Hide();
        var answer = SystemUIComponent.ShowDialogueYesNo("Title", "Content");
        _ui.Viewer.Hide();
        // Hide has already closed this handle's view, so disposing of it must do nothing, and
        // above all not close the dialogue now on top.
        second.Dispose();

        Assert.Equal(["SystemDialogueViewConfig"], _ui.Canvas.Views.Select(view => view.Name));
        Assert.False(answer.IsCompleted);
    }

    /// <summary>
    /// Throws and catches the exception so that it has a stack trace naming this method; one that
    /// is only constructed has none.
    /// </summary>
    private static Exception Thrown(Exception exception)
    {
        try
        {
            throw exception;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
