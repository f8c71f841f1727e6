/*
 * Checks how canvas units map to the window and how anchors, pivots and parents place a rectangle.
 * Most tests build a drawing rig, add nodes under a canvas and run a frame before reading the
 * computed sizes, rectangles and transforms; the placement table calls the rectangle arithmetic
 * directly, without a rig.
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tests.Drawing;
using Tessik.Engine.Ui;

namespace Tessik.Engine.Tests.Ui;

public sealed class CanvasLayoutTests
{
    /// <summary>
    /// In portrait the scale is width / 1080, otherwise height / 1920. A square is not portrait:
    /// 1000 / 1920 = 0.5208, which makes the canvas 1920 units wide as well.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]     // the reference shape
    [InlineData(1080, 2400, 1f, 1080f, 2400f)]    // taller: width matches, canvas grows taller
    [InlineData(1920, 1080, 0.5625f, 3413.33f, 1920f)] // landscape: height matches, canvas grows wider
    [InlineData(1000, 1000, 0.5208f, 1920f, 1920f)]
    public void TheScalerMatchesWidthInPortraitAndHeightOtherwise(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        using var rig = new DrawingRig(width, height);
        var root = rig.AddCanvas();
        rig.Frame();

        var canvas = root.GetComponent<Canvas>()!;
        Assert.Equal(scale, canvas.Scale, 3);
        Assert.Equal(canvasWidth, canvas.Size.Width, 0);
        Assert.Equal(canvasHeight, canvas.Size.Height, 0);
    }

    [Fact]
    public void TheScalerFollowsAResize()
    {
        using var rig = new DrawingRig(540, 960);
        var canvas = rig.AddCanvas().GetComponent<Canvas>()!;
        rig.Frame();
        rig.Host.Resize(1920, 1080);
        rig.Frame();

        Assert.Equal(1920f, canvas.Size.Height, 1);
        // The scale is now 1080 / 1920 = 0.5625, so 1706.67 × 0.5625 = 960 and 960 × 0.5625 = 540:
        // the middle of the window.
        Assert.Equal(new Vector2(960, 540), canvas.CanvasToScreen(new Vector2(1706.67f, 960)), new Vector2Comparer(0.1f));
    }

    /// <summary>
    /// The size delta is added to the span between the anchors, so -40 in a width of 1000 leaves
    /// 960. In "moved stretch" the anchors span 250 to 750 and the position shifts that by 30,
    /// giving 280 to 780.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, SKRect> Placements => new()
    {
        // name, anchor min, anchor max, pivot, anchored position, size delta, expected rect in a 1000 x 2000 parent
        { "centred", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), new SKRect(450, 975, 550, 1025) },
        { "top left corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new SKRect(10, 20, 110, 70) },
        { "bottom right, pivot there", Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(100, 50), new SKRect(890, 1930, 990, 1980) },
        { "stretched with margin", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40, -40), new SKRect(20, 20, 980, 1980) },
        { "top bar", new(0, 0), new(1, 0), new(0.5f, 0), new(0, 5), new(0, 200), new SKRect(0, 5, 1000, 205) },
        { "moved stretch", new(0.25f, 0.5f), new(0.75f, 0.5f), new(0, 0.5f), new(30, 0), new(0, 80), new SKRect(280, 960, 780, 1040) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotsAndOffsetsPlaceTheRectangle(string name, Vector2 min, Vector2 max, Vector2 pivot,
        Vector2 position, Vector2 delta, SKRect expected)
    {
        var rect = UiRect.Place(new SKRect(0, 0, 1000, 2000), min, max, pivot, position, delta);
        Assert.True(Near(expected, rect), $"{name}: {rect}");
    }

    [Fact]
    public void ChildrenArePlacedInTheirParentsRectangleAndScaledAboutThePivot()
    {
        using var rig = new DrawingRig();
        var child = new Node("Child") { new UiRect { Anchor = Vector2.One, Pivot = Vector2.One, SizeDelta = new(100, 100) } };
        var panel = DrawingRig.UiNode("Panel", new(100, 200), new(400, 300));
        panel.AddChild(child);
        rig.AddCanvas(0, panel);
        panel.LocalScale = new Vector2(0.5f);
        rig.Frame();

        var childRect = child.GetComponent<UiRect>()!;
        // The rectangle is the one before scaling, the last 100 units of a panel reaching from
        // (100, 200) to (500, 500); the panel's scale enters only through the transform.
        Assert.True(Near(new SKRect(400, 400, 500, 500), childRect.Rect), childRect.Rect.ToString());
        // The panel shrinks about its top-left pivot, so the child's far corner lands at (300, 350).
        var corner = Vector2.Transform(new Vector2(500, 500), childRect.ToCanvas);
        Assert.Equal(new Vector2(300, 350), corner, new Vector2Comparer(0.01f));
    }

    private static bool Near(SKRect a, SKRect b) =>
        MathF.Abs(a.Left - b.Left) < 0.01f && MathF.Abs(a.Top - b.Top) < 0.01f
        && MathF.Abs(a.Right - b.Right) < 0.01f && MathF.Abs(a.Bottom - b.Bottom) < 0.01f;
}

/// <summary>
/// Takes two points as equal when they are at most the tolerance apart, to absorb rounding in
/// transformed coordinates.
/// </summary>
internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

    /// <summary>
    /// Points that count as equal can differ in their bits, so a constant is the only hash that is
    /// the same for both.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;
}
