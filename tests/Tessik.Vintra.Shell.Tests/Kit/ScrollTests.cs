/*
 * Checks scrolling by code, by animation, by wheel and by drag on a list of rows 100 high in a
 * viewport 800 high. AddList builds the list and steps one frame, then each test moves it and
 * reads the normalized position, the content's offset or a row's place on the canvas. The
 * normalized position is 1 at the top and 0 at the bottom, while the content's Y offset runs from
 * 0 down to minus the scrollable length. With 30 rows that length is 3000 - 800 = 2200.
 */
using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Shell.Tests.Support;

namespace Tessik.Vintra.Shell.Tests.Kit;

public sealed class ScrollTests
{
    private const float RowHeight = 100;

    // A viewport 800 high at the canvas's top left, over rows of 100.
    private static (ScrollView View, List<UiRect> Rows) AddList(UiScene scene, int rows)
    {
        var viewport = new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, SizeDelta = new Vector2(600, 800) };
        var content = new UiRect { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(600, rows * RowHeight) };
        var contentNode = new Node("Content") { content };
        var list = new List<UiRect>();
        for (var i = 0; i < rows; i++)
        {
            // Rows pivot on their middle, hence the half row: row 0 is centred at 50 and row 20 at
            // 2050.
            var row = new UiRect { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f), AnchoredPosition = new Vector2(0, (i + 0.5f) * RowHeight), SizeDelta = new Vector2(600, RowHeight) };
            list.Add(row);
            contentNode.AddChild(new Node($"Row{i}") { row, new ColorRect() });
        }
        var view = new ScrollView { viewport = viewport, content = content };
        // The viewport rectangle belongs to the scroll node itself and the content is its child,
        // so the mask and the wheel and drag input cover the same area.
        scene.Canvas.AddChild(new Node("Scroll") { viewport, new ColorRect(), new Mask(), view, contentNode });
        scene.Rig.Step();
        return (view, list);
    }

    /// <summary>
    /// The viewport starts at the canvas's top left, so a canvas Y read here is also the distance
    /// below the viewport's top.
    /// </summary>
    private static float CentreOnCanvas(UiRect rect) => Vector2.Transform(new Vector2(rect.Rect.MidX, rect.Rect.MidY), rect.ToCanvas).Y;

    [Fact]
    public void ScrollingToARowBringsItToTheMiddleOfTheViewport()
    {
        using var scene = new UiScene();
        var (view, rows) = AddList(scene, 30);

        view.ScrollTo(rows[20]);
        scene.Rig.Step();

        // Row 20's centre is 2050 below the top; 1650 of the 2200 that can scroll puts it at 400.
        Assert.Equal(0.25f, view.VerticalNormalizedPosition, 4);
        Assert.Equal(400f, CentreOnCanvas(rows[20]), 1);

        // Both requests lie beyond an end of the list, so the position must stop at exactly 0 and
        // 1 instead of overshooting.
        ScrollUtilities.Scroll(view, rows[29], normalizedOffset: 0f);
        Assert.Equal(0f, view.VerticalNormalizedPosition);
        ScrollUtilities.Scroll(view, rows[0], normalizedOffset: 2f);
        Assert.Equal(1f, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void AnAnimatedScrollRunsOnUnscaledTime()
    {
        using var scene = new UiScene();
        var (view, rows) = AddList(scene, 30);
        // On scaled time the list would stay at 1, and the range check below would fail.
        scene.Rig.Host.Time.TimeScale = 0;

        ScrollUtilities.Scroll(view, rows[20], duration: 0.3f);
        scene.Rig.StepSeconds(0.1);
        Assert.InRange(view.VerticalNormalizedPosition, 0.26f, 0.99f);
        // 0.35 seconds have now passed, more than the duration of 0.3, so the list must rest at
        // its target.
        scene.Rig.StepSeconds(0.25);
        Assert.Equal(0.25f, view.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void EachWheelNotchMovesTheContent120AFractionInProportionAndTheEndsHoldAsForADrag()
    {
        using var scene = new UiScene();
        var (view, rows) = AddList(scene, 30);
        var overARow = scene.Pixel(new Vector2(300, 450));
        var before = CentreOnCanvas(rows[5]);

        // Three notches of 120 move the rows up by 360, well inside the 2200 available, so no end
        // interferes with the sum.
        for (var i = 0; i < 3; i++)
            scene.Rig.Wheel(overARow, -1);
        scene.Rig.Step();
        Assert.Equal(before - 360, CentreOnCanvas(rows[5]), 1);

        // A quarter notch gives 0.25 × 120 = 30 back, leaving the row 330 above its start.
        scene.Rig.Wheel(overARow, 0.25f); // a touchpad's small turn back up
        scene.Rig.Step();
        Assert.Equal(before - 330, CentreOnCanvas(rows[5]), 1);

        // 40 notches ask for 4800, more than twice the whole range, so each direction must stop at
        // its end.
        scene.Rig.Wheel(overARow, 40);
        scene.Rig.Step();
        Assert.Equal(1f, view.VerticalNormalizedPosition);
        scene.Rig.Wheel(overARow, -40);
        scene.Rig.Step();
        Assert.Equal(0f, view.VerticalNormalizedPosition);
        Assert.Equal(-2200f, view.content.AnchoredPosition.Y);
    }

    /// <summary>
    /// Eight rows fill the 800 exactly and five leave room to spare. In both cases there is nothing
    /// to scroll, and the position must read 1, as at the top.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(5)]
    public void ContentThatFitsTheViewportDoesNotScroll(int rowCount)
    {
        using var scene = new UiScene();
        var (view, rows) = AddList(scene, rowCount);

        ScrollUtilities.Scroll(view, rows[^1]);
        scene.Rig.Step();

        Assert.Equal(Vector2.Zero, view.content.AnchoredPosition);
        Assert.Equal(1f, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void DraggingMovesTheListWithinItsEnds()
    {
        using var scene = new UiScene();
        var (view, _) = AddList(scene, 30);

        // The pointer moves up by 400 and the content follows one to one. The second drag pulls
        // down by 600 but only 400 is left, so it stops at 0.
        scene.Rig.Drag(scene.Pixel(new Vector2(300, 700)), scene.Pixel(new Vector2(300, 300)));
        Assert.Equal(-400f, view.content.AnchoredPosition.Y, 1);

        scene.Rig.Drag(scene.Pixel(new Vector2(300, 100)), scene.Pixel(new Vector2(300, 700)));
        Assert.Equal(0f, view.content.AnchoredPosition.Y);
    }
}
