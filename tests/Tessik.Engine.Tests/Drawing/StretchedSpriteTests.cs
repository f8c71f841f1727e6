using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Engine.Tests.Drawing;

/// <summary>
/// Sprites drawn larger or smaller than their raster (a stretched picture, a nine-slice's edges and middle)
/// on a CPU surface: once their size holds, they are copied from a raster of that size, looking the same.
/// </summary>
public sealed class StretchedSpriteTests : IDisposable
{
    private readonly DrawingRig _rig = new();
    private readonly List<DrawnImage> _drawn = [];

    public StretchedSpriteTests()
    {
        _rig.Scene.Add(new Node("Camera") { new Camera2D { Background = new SKColor(0, 0, 255) } });
        _rig.Host.Renderer.RecordImages(_drawn);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AStretchedSpriteThatKeepsItsSizeIsCopiedFromARasterOfThatSizeWithTheSamePixels()
    {
        // Whole-pixel places at half a pixel per unit: the copies land where the filtered draws did.
        _rig.AddCanvas(0,
            DrawingRig.UiNode("Sliced", new(0, 400), new(600, 200), new Image("test/frame") { Type = ImageType.Sliced, Slice = new Thickness(20) }),
            DrawingRig.UiNode("Coin", new(700, 400), new(200, 200), new Image("test/coin")));
        _rig.Frame();

        using var filtered = Capture();
        var first = _drawn.ToList();
        for (var i = 0; i < 3; i++)
            Capture().Dispose();
        using var copied = Capture();

        // The camera's scale rasterises the atlas at a pixel per unit, twice the canvas's: the nine pieces
        // and the coin are all drawn from the page at other sizes than their rasters, then each from its own.
        Assert.Equal(10, first.Count);
        Assert.Equal(first.Count, _drawn.Count);
        for (var i = 0; i < first.Count; i++)
        {
            Assert.Equal(SpriteAtlas.PageSize, first[i].Image.Width);
            var raster = _drawn[i].Image;
            Assert.Equal((raster.Width, raster.Height), ((int)first[i].Destination.Width, (int)first[i].Destination.Height));
            Assert.Equal(SKRect.Create(raster.Width, raster.Height), _drawn[i].Source);
            Assert.Equal(first[i].Destination, _drawn[i].Destination);
        }
        Assert.Equal(0, MaximumDifference(filtered, copied));
        // The memory report counts these pixels beside the atlas's.
        Assert.Equal(_drawn.Sum(drawn => 4L * drawn.Image.Width * drawn.Image.Height), _rig.Host.Renderer.StretchedRasterBytes);
    }

    [Fact]
    public void ASizeThatChangesEveryFrameIsFilteredFromThePageAndGetsNoRaster()
    {
        var coin = DrawingRig.UiNode("Coin", new(300, 300), new(200, 200), new Image("test/coin"));
        _rig.AddCanvas(0, coin);
        for (var i = 0; i < 8; i++)
        {
            coin.LocalScale = new Vector2(1 + 0.05f * i);
            _rig.Frame();
            Capture().Dispose();
            Assert.Equal(SpriteAtlas.PageSize, Assert.Single(_drawn).Image.Width);
        }
        Assert.Equal(0, _rig.Host.Renderer.StretchedRasterBytes);

        // Once the pop settles, its last size is copied.
        for (var i = 0; i < 3; i++)
            Capture().Dispose();
        Capture().Dispose();
        Assert.Equal(135, Assert.Single(_drawn).Image.Width);
    }

    [Fact]
    public void NewSizesMetFrameAfterFrameAllocateNothing()
    {
        // A pop or a squash meets a new size every frame; following them must not grow the sizes' tables.
        var coin = DrawingRig.UiNode("Coin", new(300, 300), new(200, 200), new Image("test/coin"));
        _rig.AddCanvas(0, coin);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960))!;
        long allocated = 0;
        for (var i = 0; i < 200; i++)
        {
            coin.LocalScale = new Vector2(1 + 0.01f * i);
            _rig.Frame();
            _drawn.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            _rig.Host.Render(surface.Canvas);
            if (i >= 10)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }

    // On the window's own pixel layout, as the software path draws (another layout filters otherwise).
    private SKBitmap Capture()
    {
        _drawn.Clear();
        using var surface = SKSurface.Create(new SKImageInfo(540, 960))!;
        _rig.Host.Render(surface.Canvas);
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }

    private static int MaximumDifference(SKBitmap a, SKBitmap b)
    {
        var most = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                most = Math.Max(most, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)),
                    Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha))));
            }
        }
        return most;
    }
}
