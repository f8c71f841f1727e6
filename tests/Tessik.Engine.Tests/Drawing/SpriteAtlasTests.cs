/*
 * Checks how the sprite atlas reads art folders, rasterises pictures for the window's scale, frees
 * their pixels and takes compiled pictures in place of SVGs. Some tests draw through a DrawingRig
 * and inspect its renderer's atlas; the others point the platform's content at a temporary folder
 * and create atlases directly. Those have to reset the platform in a finally block, since the
 * content and log are static and would outlive the test. Errors kept by the log serve as evidence
 * of which files were read.
 */
using Tessik.Engine.Drawing;
using Tessik.Engine.Platform;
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
        // The canvas is 1080 units wide, so a 540 px window needs 540 / 1080 = 0.5 pixels a unit.
        Assert.Equal(0.5f, coin.RasterScale);
        Assert.Equal(16, coin.Source.Width); // 32 units at half a pixel each

        rig.Host.Resize(620, 1100); // needs 0.574 pixels a unit: rounded up to 0.625
        rig.Frame();
        rig.Capture().Dispose();

        // The sprite object is updated in place, so code holding it sees the new scale without
        // another lookup: 32 * 0.625 = 20 px.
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
        // The second size makes the art rasterise again, so the sprite's image has to follow its
        // page to the new pixels.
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
            // The sprite occupies only part of its page, so its own pixel (x, y) is found on the
            // page offset by the left and top of Source.
            for (var y = 0; y < own.Height; y++)
                for (var x = 0; x < own.Width; x++)
                    Assert.Equal(page.GetPixel((int)coin.Source.Left + x, (int)coin.Source.Top + y), own.GetPixel(x, y));
            Assert.Equal(0, atlas.Bytes.Copies);
            Assert.True(atlas.Bytes.Pages > 0);
        }
    }

    [Fact]
    public void AFolderIsReadOnlyWhenOneOfItsSpritesIsAskedForOrTheFolderIsReadAhead()
    {
        var root = Directory.CreateTempSubdirectory("atlas-folders-");
        try
        {
            const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8" fill="#f00"/></svg>""";
            Directory.CreateDirectory(Path.Combine(root.FullName, "art", "shown", "deeper"));
            Directory.CreateDirectory(Path.Combine(root.FullName, "art", "broken"));
            File.WriteAllText(Path.Combine(root.FullName, "art", "shown", "deeper", "one.svg"), Square);
            File.WriteAllText(Path.Combine(root.FullName, "art", "top.svg"), Square);
            // Not SVG: reading it logs an error, which tells when the folder is read.
            File.WriteAllText(Path.Combine(root.FullName, "art", "broken", "two.svg"), "not a picture");
            var log = new KeptLog();
            Platform.Platform.Log = log;
            Platform.Platform.Content = new FolderContent(root.FullName);
            using var atlas = new SpriteAtlas();

            Assert.NotNull(atlas.Find("shown/deeper/one"));
            Assert.True(atlas.Contains("top"));
            // The broken folder has not been read yet, though a nested sprite and one at the top
            // were both found.
            Assert.Empty(log.Errors);
            Assert.Null(atlas.KeyOf("broken/two"));
            Assert.Single(log.Errors);

            // A new atlas has read nothing, so reading the broken folder ahead logs the error
            // again and brings the shared log to two.
            using var ahead = new SpriteAtlas();
            ahead.Read("broken");
            Assert.Equal(2, log.Errors.Count);
            // A folder that does not exist must be accepted without an exception.
            ahead.Read("no such folder");
            // Only the broken folder was read ahead, yet the keys cover the other folders too and
            // leave out the picture that could not be read.
            Assert.Equal(["shown/deeper/one", "top"], ahead.Keys);
        }
        finally
        {
            Platform.Platform.Reset();
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void AReleasedFolderHoldsNoPixelsUntilOneOfItsSpritesIsDrawnAgainAsBefore()
    {
        using var rig = new DrawingRig(540, 960);
        var coin = DrawingRig.UiNode("Coin", new(0, 0), new(64, 64), new Image("test/coin"));
        rig.AddCanvas(0, coin);
        rig.Frame();
        using var before = rig.Capture();
        var atlas = rig.Host.Renderer.Atlas;

        atlas.Release("test");
        // Hidden before the next frame, as drawing the coin would bring its pixels straight back.
        coin.SetActive(false);
        rig.Frame();
        rig.Capture().Dispose();
        Assert.Equal(0, atlas.Bytes.Pages);

        coin.SetActive(true);
        rig.Frame();
        using var after = rig.Capture();
        Assert.True(atlas.Bytes.Pages > 0);
        // The coin takes up 32 px at this scale, so 40 by 40 covers it and a margin around it.
        for (var y = 0; y < 40; y++)
            for (var x = 0; x < 40; x++)
                Assert.Equal(before.GetPixel(x, y), after.GetPixel(x, y));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void CompiledPicturesAreReadInsteadOfTheSvgsAndRasteriseTheSame()
    {
        var root = Directory.CreateTempSubdirectory("atlas-compiled-");
        try
        {
            // Taken while the platform still points at the tests' own content; the content is
            // replaced further down.
            var source = Path.Combine(Platform.Platform.Content.Root, SpriteAtlas.ArtFolder, "test");
            var art = Path.Combine(root.FullName, SpriteAtlas.ArtFolder, "test");
            Directory.CreateDirectory(art);
            foreach (var file in Directory.GetFiles(source, "*.svg"))
                File.Copy(file, Path.Combine(art, Path.GetFileName(file)));
            // A compiled picture without a matching SVG, which compiling has to remove.
            var stale = Path.Combine(root.FullName, SpriteAtlas.CompiledFolder, "gone" + SpriteAtlas.CompiledExtension);
            Directory.CreateDirectory(Path.GetDirectoryName(stale)!);
            File.WriteAllText(stale, "a picture of art no longer there");

            Assert.Equal(Directory.GetFiles(source, "*.svg").Length, SpriteAtlas.CompilePictures(root.FullName));
            Assert.False(File.Exists(stale));
            // The SVGs spoilt after compiling: only the compiled pictures can give the sprites.
            foreach (var file in Directory.GetFiles(art))
                File.WriteAllText(file, "not a picture");

            var keys = new[] { "test/coin", "test/frame", "test/wide" };
            using var fromSvg = new SpriteAtlas();
            // ToArray runs the lookups now, while the content still has readable SVGs. Left lazy,
            // they would run after the content is switched.
            var expected = keys.Select(key => Pixels(fromSvg.Find(key)!)).ToArray();
            var log = new KeptLog();
            Platform.Platform.Log = log;
            Platform.Platform.Content = new FolderContent(root.FullName);
            using var compiled = new SpriteAtlas();
            for (var i = 0; i < keys.Length; i++)
                Assert.Equal(expected[i], Pixels(compiled.Find(keys[i])!));
            // Reading any of the spoilt SVGs would have logged an error.
            Assert.Empty(log.Errors);
        }
        finally
        {
            Platform.Platform.Reset();
            root.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Copies the pixels into an array that outlives the bitmap and that Assert.Equal compares
    /// element by element.
    /// </summary>
    private static uint[] Pixels(Sprite sprite)
    {
        using var bitmap = SkiaSharp.SKBitmap.FromImage(sprite.Image!);
        return bitmap.Pixels.Select(pixel => (uint)pixel).ToArray();
    }
}
