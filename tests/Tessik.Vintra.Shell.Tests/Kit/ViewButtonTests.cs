/*
 * Checks that one button opens a configured view on its canvas and that another, placed inside
 * that view, closes it again. The view's content comes from a template whose registered name
 * matches the slice name in the view's configuration. Real taps drive both steps, and the canvas's
 * list of open views shows the result.
 */
using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Screens;
using Tessik.Vintra.Shell.Tests.Screens;

namespace Tessik.Vintra.Shell.Tests.Kit;

public sealed class ViewButtonTests
{
    [Fact]
    public void AnOpenButtonOpensItsViewOnItsCanvasAndACloseButtonInsideTheViewClosesIt()
    {
        using var screens = new ScreenFixture();
        var closable = new UIViewConfig("Closable", isOverlay: true, "CloseSlice");
        // The close button is given no view to close, so it has to act on the one it sits in.
        screens.Rig.Host.Templates.Register("CloseSlice", static () => new Node("CloseSlice")
        {
            new UiRect { SizeDelta = new Vector2(400, 400) }, new ColorRect(), new RecordingSlice("CloseSlice", []), new Button(), new UIViewCloseButton(),
        });
        screens.Canvas.Node.AddChild(new Node("Open")
        {
            new UiRect { Anchor = Vector2.Zero, AnchoredPosition = new Vector2(100, 100), SizeDelta = new Vector2(200, 200) },
            new ColorRect(),
            new Button(),
            new UIViewOpenButton { viewConfig = closable },
        });
        screens.Rig.StepFrames(2);

        screens.Rig.Tap(new Vector2(50, 50));
        screens.Rig.StepFrames(2);
        // Single fails unless exactly one view is open, so a tap that opened the view twice would
        // be caught too.
        Assert.Equal("Closable", Assert.Single(screens.Canvas.Views).Name);

        screens.Rig.Tap(new Vector2(270, 480));
        screens.Rig.Step();
        Assert.Empty(screens.Canvas.Views);
    }
}
