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
}
