using Tessik.Engine.Tests.Drawing;
using Tessik.Engine.Ui;

namespace Tessik.Engine.Tests.Drawing;

public sealed class SpriteAtlasTests
{
    [Fact]
    public void ArtIsRasterisedAgainWhenTheWindowNeedsAnotherScaleAndSpritesStayValid()
    {
        using var rig = new DrawingRig(540, 960);
        rig.AddCanvas(0, DrawingRig.UiNode("Coin", new(0, 0), new(64, 64), new Image("test/coin")));
        rig.Frame();
        rig.Capture().Dispose();
        var atlas = rig.Host.Renderer.Atlas;
        var coin = atlas.Find("test/coin")!;
        Assert.Equal(0.5f, coin.RasterScale);
        Assert.Equal(16, coin.Source.Width); // 32 units at half a pixel each

        rig.Host.Resize(620, 1100); // needs 0.574 pixels a unit: rounded up to 0.625
        rig.Frame();
        rig.Capture().Dispose();

        Assert.Same(coin, atlas.Find("test/coin"));
        Assert.Equal(0.625f, coin.RasterScale);
        Assert.Equal(20, coin.Source.Width);
        Assert.Contains("test/square_red", atlas.Keys);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void ASpritesOwnImageShowsItsPagesPixelsWithoutACopyOfThem()
    {
        using var rig = new DrawingRig(540, 960);
        rig.AddCanvas(0, DrawingRig.UiNode("Coin", new(0, 0), new(64, 64), new Image("test/coin")));
        foreach (var size in new[] { (540, 960), (620, 1100) })
        {
            rig.Host.Resize(size.Item1, size.Item2);
            rig.Frame();
            rig.Capture().Dispose();
            var atlas = rig.Host.Renderer.Atlas;
            var coin = atlas.Find("test/coin")!;
            using var own = SkiaSharp.SKBitmap.FromImage(coin.Image!);
            using var page = SkiaSharp.SKBitmap.FromImage(coin.Page!);
            Assert.Equal((int)coin.Source.Width, own.Width);
            for (var y = 0; y < own.Height; y++)
                for (var x = 0; x < own.Width; x++)
                    Assert.Equal(page.GetPixel((int)coin.Source.Left + x, (int)coin.Source.Top + y), own.GetPixel(x, y));
            Assert.Equal(0, atlas.Bytes.Copies);
            Assert.True(atlas.Bytes.Pages > 0);
        }
    }
}
