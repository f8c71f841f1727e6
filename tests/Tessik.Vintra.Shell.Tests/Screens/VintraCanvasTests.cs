/*
 * Tests the canvas that stacks views, where each view is a pooled shell filled with slices that
 * other views may share. A slice belongs to one view at a time: opening a view takes it over, and
 * closing the top view gives it back by reopening the view beneath with that view's own arguments.
 * The tests read the order of hooks from the fixture's event list, clearing it after the setup so
 * that only the step under test is compared. The second class repeats the start with a root view
 * configured.
 */
using Tessik.Vintra.Screens;

namespace Tessik.Vintra.Shell.Tests.Screens;

public sealed class VintraCanvasTests : IDisposable
{
    private readonly ScreenFixture _screens = new();

    public void Dispose() => _screens.Dispose();

    private VintraCanvas Canvas => _screens.Canvas;

    [Fact]
    public void TwoOverlaysOfOneConfigShareTheirSlicesAndClosingTheTopReopensThemWithTheLowerArguments()
    {
        var lower = Canvas.Open(ScreenFixture.Popup, new Args("lower"));
        var upper = Canvas.Open(ScreenFixture.Popup, new Args("upper"));
        var a = _screens.Slice<RecordingSlice>("A");

        Assert.Same(upper, a.CurrentView);
        // The slice is moved under the upper view's node, so the lower view is without it until
        // the upper one closes.
        Assert.Same(upper.Node, a.Node.Parent);
        _screens.Events.Clear();

        upper.Close();

        // Both slices are closed before either is reopened, and the reopening uses the arguments
        // the lower view was given.
        Assert.Equal(["A.OnClose", "B.OnClose", "A.Open(lower)", "B.Open(lower)"], _screens.Events);
        Assert.Same(lower, a.CurrentView);
        Assert.True(a.IsOpened);
        Assert.Equal([lower], Canvas.Views);
        Assert.Equal(UIView.IdleName, upper.Node.Name);
    }

    [Fact]
    public void TheViewOpenedLastDrawsAndTakesTouchesAboveTheOthers()
    {
        Canvas.Open(ScreenFixture.Page, new Args("page"));
        _screens.Rig.Step();
        Assert.Equal("C", _screens.TopHit()?.Name);

        Canvas.Open(ScreenFixture.Popup, new Args("popup"));
        _screens.Rig.Step();
        // B is the last slice of the popup's config, so it lies above A as well as above the page.
        Assert.Equal("B", _screens.TopHit()?.Name);
    }

    [Fact]
    public void ANonOverlayClosesOnlyTheTopAndTheViewBeneathReopensBeforeTheNewOneOpens()
    {
        var bottom = Canvas.Open(ScreenFixture.Page, new Args("bottom"));
        Canvas.Open(ScreenFixture.Popup, new Args("popup"));
        _screens.Events.Clear();

        var page = Canvas.Open(ScreenFixture.Page, new Args("new"));

        // The stack was bottom page, popup. Opening a page closes the popup, which reopens the
        // bottom page with its arguments, and only then does the new page take over slice C. C
        // gets no OnClose in between.
        Assert.Equal(["A.OnClose", "B.OnClose", "C.Open(bottom)", "C.Open(new)"], _screens.Events);
        Assert.Equal([bottom, page], Canvas.Views);
        Assert.False(Canvas.IsOnRootView());
    }

    [Fact]
    public void OpenAsyncCompletesWithTheResultOfTheViewsOwnCloseAndWithNoneWhenClosedFromOutside()
    {
        var replaced = Canvas.OpenAsync(ScreenFixture.Popup);
        Assert.False(replaced.IsCompleted);
        var other = Canvas.Open(ScreenFixture.Page);
        // Opening the page closed the popup from outside, so its task ends with null.
        Assert.Null(_screens.Rig.Await(replaced));

        var popup = Canvas.OpenAsync(ScreenFixture.Popup);
        Assert.False(popup.IsCompleted);
        // A close from one of the view's own slices carries its result to the waiting caller.
        _screens.Slice<RecordingSlice>("B").CloseView(new Result(3));
        var result = Assert.IsType<Result>(_screens.Rig.Await(popup));
        Assert.Equal(3, result.Value);
        Assert.Equal([other], Canvas.Views);
    }

    [Fact]
    public void OpenAsyncOfAPageOverAPageWaitsForItsOwnViewThoughItReusesTheReplacedShell()
    {
        var replaced = Canvas.Open(ScreenFixture.Page);

        var page = Canvas.OpenAsync(ScreenFixture.Page);

        // The closed page's shell went to the pool and came straight back, so the old reference
        // now points to the new view. Waiting on the shell alone could mistake the old close for
        // the new one.
        Assert.Same(replaced, Assert.Single(Canvas.Views));
        Assert.False(page.IsCompleted);
        // Closing through the old reference therefore ends the new page.
        Canvas.Close(replaced, new Result(5));
        Assert.Equal(5, Assert.IsType<Result>(_screens.Rig.Await(page)).Value);
    }

    [Fact]
    public void ASliceThatClosesItsViewFromItsOwnOpeningLeavesAnEmptyStackAndTheLaterSlicesIdle()
    {
        // The view is already closed when this call returns, so the task must carry the result of
        // a close that came before the caller could wait.
        var opened = Canvas.OpenAsync(ScreenFixture.SelfClosing, new Args("x"));

        Assert.Empty(Canvas.Views);
        // A was taken over but never opened; the close still lets it go.
        Assert.Equal(["Closer.Open", "A.OnClose"], _screens.Events);
        var a = _screens.Slice<RecordingSlice>("A");
        Assert.Null(a.CurrentView);
        Assert.False(a.IsOpened);
        Assert.Equal(7, Assert.IsType<Result>(_screens.Rig.Await(opened)).Value);

        // The shell went back to the pool and serves the next view as usual.
        var next = Canvas.Open(ScreenFixture.Popup, new Args("next"));
        Assert.Equal("Popup", next.Node.Name);
        Assert.Same(next, a.CurrentView);
    }

    [Fact]
    public void ClosingAViewBelowTheTopLeavesTheTopAsItIs()
    {
        var lower = Canvas.Open(ScreenFixture.Page, new Args("page"));
        Canvas.Open(ScreenFixture.Popup, new Args("popup"));
        _screens.Events.Clear();

        lower.Close();

        // The popup gets no hook at all, because nothing beneath the top has to be reopened.
        Assert.Equal(["C.OnClose"], _screens.Events);
        Assert.True(_screens.Slice<RecordingSlice>("A").IsOpened);
    }

    [Fact]
    public void ClosingAViewTwiceFailsAndAnUnknownNameIsLoggedAndOpensNothing()
    {
        var view = Canvas.Open(ScreenFixture.Popup);
        view.Close();
        // The first close took the view off the stack, and closing one that is not there is an
        // error, not a no-op.
        Assert.Throws<InvalidOperationException>(() => Canvas.Close(view, null));

        _screens.Rig.Log.ExpectError("View config not found: Nowhere");
        Assert.Null(Canvas.Open("Nowhere"));
        // An unknown name completes with null instead of leaving the caller waiting.
        Assert.Null(_screens.Rig.Await(Canvas.OpenAsync("Nowhere")));
        Assert.Empty(Canvas.Views);
        Assert.Equal("Popup", Canvas.Open("Popup")?.Name);
    }

    [Fact]
    public void PreloadMakesTheSlicesWithoutOpeningThem()
    {
        Canvas.Preload(ScreenFixture.Popup);

        var a = _screens.Slice<RecordingSlice>("A");
        Assert.Null(a.CurrentView);
        Assert.Empty(_screens.Events);
        Canvas.Open(ScreenFixture.Popup);
        // Opening reuses the preloaded slice, and the search by type returns A although B is a
        // RecordingSlice too.
        Assert.Same(a, Canvas.GetSlice<RecordingSlice>());
    }
}

/// <summary>
/// Covers the canvas with a root view: it opens without a call from the test and comes back when
/// the last other view above or in place of it closes.
/// </summary>
public sealed class RootViewTests : IDisposable
{
    private readonly ScreenFixture _screens = new(ScreenFixture.Root);

    public void Dispose() => _screens.Dispose();

    [Fact]
    public void TheRootViewOpensAtStartAndCloseTopGoesBackToItThenEmptiesTheStack()
    {
        var canvas = _screens.Canvas;
        Assert.True(canvas.IsOnRootView());

        canvas.Open(ScreenFixture.Page);
        // The page is no overlay, so it replaced the root view and did not stack on it.
        Assert.Single(canvas.Views);
        canvas.CloseTop();
        Assert.True(canvas.IsOnRootView());

        canvas.Open(ScreenFixture.Popup);
        Assert.False(canvas.IsOnRootView());
        // The popup lay over the root view, so two closes are needed. Closing the root view itself
        // does not open it again, and a further close on the empty stack does nothing.
        canvas.CloseTop();
        canvas.CloseTop();
        Assert.Empty(canvas.Views);
        canvas.CloseTop();
        Assert.Empty(canvas.Views);
    }
}
