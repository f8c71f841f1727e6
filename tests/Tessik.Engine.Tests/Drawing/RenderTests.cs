/*
 * Builds small scenes in a DrawingRig, draws them and checks the pixels for order, transforms,
 * masking, tinting, text and failures. The usual path is to add nodes, call Frame to step the
 * host, take a Capture, then compare single pixels with AssertColor or whole areas with Count. The
 * backdrop test instead draws each frame twice onto surfaces of its own and compares them pixel by
 * pixel. xUnit makes a new instance for each test, so no scene is shared, and Dispose lets the rig
 * reset the static platform state.
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tests.Drawing;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;

namespace Tessik.Engine.Tests.Drawing;

/// <summary>
/// A small scene drawn at 540 x 960 (half a pixel per canvas unit; 100 pixels per world unit),
/// checked by sampling colours where each part should be.
/// </summary>
public sealed class RenderTests : IDisposable
{
    private static readonly SKColor Sky = new(0, 0, 255);
    private readonly DrawingRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void WorldSpritesDrawByCameraSortingAndFlip()
    {
        var scene = _rig.Scene;
        scene.Add(new Node("Camera") { new Camera2D { Size = 4.8f, Background = Sky } });
        scene.Add(new Node("Top") { new SpriteRenderer("test/square_red") { SortingOrder = 1 } });
        scene.Add(new Node("Under") { new SpriteRenderer("test/frame") }); // made later, sorted lower
        // World (1, 2) lands at pixel (270 + 100, 480 - 200) = (370, 280), since world y grows
        // upwards and pixel y downwards. The samples at x 340 and 400 lie 30 px either side of
        // that centre, one in each half of the sprite.
        scene.Add(new Node("Mirrored") { new SpriteRenderer("test/wide") { FlipX = true } }).LocalPosition = new Vector2(1, 2);
        scene.Add(new Node("Turned") { new SpriteRenderer("test/wide") }).LocalRotation = 90;
        // The last root is the turned sprite just added. It moves to pixel (70, 480), so the
        // samples at y 510 and 450 lie below and above its centre.
        scene.Roots[^1].LocalPosition = new Vector2(-2, 0);
        _rig.Frame();

        using var picture = _rig.Capture();

        AssertColor(SKColors.Red, picture.GetPixel(270, 480));      // centre of the window
        AssertColor(Sky, picture.GetPixel(270, 440));               // just outside the 64 px square
        AssertColor(new SKColor(0, 255, 255), picture.GetPixel(340, 280)); // mirrored: cyan on the left
        AssertColor(new SKColor(255, 0, 255), picture.GetPixel(400, 280));
        // Turned a quarter counter-clockwise: the magenta half is now at the bottom.
        AssertColor(new SKColor(255, 0, 255), picture.GetPixel(70, 510));
        AssertColor(new SKColor(0, 255, 255), picture.GetPixel(70, 450));
        var camera = scene.Roots[0].GetComponent<Camera2D>()!;
        Assert.Equal(new Vector2(370, 280), camera.WorldToScreen(new Vector2(1, 2)));
        Assert.Equal(new Vector2(1, 2), camera.ScreenToWorld(new Vector2(370, 280)), new Tessik.Engine.Tests.Ui.Vector2Comparer(0.001f));
    }

    /// <summary>
    /// Draws each frame once in the normal way, where the renderer may reuse a kept backdrop, and
    /// once in full, and demands identical pixels. The board stays still long enough to be kept,
    /// then is changed in several ways to check that no stale tile is shown.
    /// </summary>
    [Fact]
    public void TheWorldsSteadyFirstDrawsComeFromABackdropThatLooksAsDrawingThemAgain()
    {
        var scene = _rig.Scene;
        scene.Add(new Node("Camera") { new Camera2D { Size = 4.8f, Background = Sky } });
        // A board of straight, mirrored, tinted, scaled and turned sprites, and one that moves over it.
        var board = new List<Node>();
        // Eight rows of six tiles, drawn in the order they are added. Tile 7, for example, sits in
        // column 1 of row 1, at (-0.8, -1.45). Squares 0.64 units wide stand only 0.5 apart, so
        // neighbours overlap and a wrong drawing order shows.
        for (var i = 0; i < 48; i++)
        {
            var look = new SpriteRenderer(i % 3 == 0 ? "test/wide" : "test/square_red")
            {
                FlipX = i % 4 == 1,
                Color = i % 5 == 2 ? new SKColor(120, 255, 160) : SKColors.White,
            };
            var node = scene.Add(new Node("Tile") { look });
            node.LocalPosition = new Vector2(i % 6 * 0.5f - 1.3f, i / 6 * 0.55f - 2f);
            if (i % 7 == 3)
                node.LocalRotation = 30;
            if (i % 9 == 4)
                node.LocalScale = new Vector2(0.8f);
            board.Add(node);
        }
        // The higher layer puts the mover after the whole board, so the tiles form an unbroken run
        // of steady first draws.
        var mover = scene.Add(new Node("Mover") { new SpriteRenderer("test/coin") { SortingLayer = 1 } });
        // Pixels other than the platform's, as pictures are taken in.
        var info = new SKImageInfo(540, 960, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)!;
        using var drawn = SKSurface.Create(info)!;
        var renderer = _rig.Host.Renderer;
        var frames = 0;
        // Applies the change, steps the host, moves the coin and then renders the same state
        // twice. Nothing may step or move between the two renders, or the pictures would differ
        // for reasons unrelated to the backdrop.
        void Frame(Action? change = null)
        {
            change?.Invoke();
            _rig.Frame();
            mover.LocalPosition = new Vector2(MathF.Sin(frames++) - 0.5f, 0.3f);
            _rig.Host.Render(surface.Canvas, info.ColorType);
            // Read before the second render, which sets the count anew; the two are compared at
            // the end.
            var sprites = renderer.SpritesDrawn;
            // Recorded frames draw every sprite: the frame as drawn without the backdrop.
            renderer.RecordImages([]);
            _rig.Host.Render(drawn.Canvas, info.ColorType);
            // Recording has to be switched off again, or the next frame's first render would also
            // draw everything in full and the backdrop would go untested.
            renderer.RecordImages(null);
            using var shown = surface.Snapshot();
            using var expected = drawn.Snapshot();
            using var a = shown.PeekPixels();
            using var b = expected.PeekPixels();
            // Rgba8888 takes four bytes a pixel, so one uint holds a whole pixel and the
            // comparison is exact, alpha included.
            var shownPixels = a.GetPixelSpan<uint>();
            var expectedPixels = b.GetPixelSpan<uint>();
            var differing = 0;
            var firstAt = -1;
            for (var k = 0; k < shownPixels.Length; k++)
            {
                if (shownPixels[k] == expectedPixels[k])
                    continue;
                differing++;
                if (firstAt < 0)
                    firstAt = k;
            }
            // An index turns back into a position by the row width of 540: pixel 1090 is at (10,
            // 2).
            Assert.True(differing == 0, $"frame {frames} differs from the frame drawn in full in {differing} px, the first at ({firstAt % 540}, {firstAt / 540})");
            // Sprites that come from the backdrop still count as drawn, so both renders have to
            // report the same number.
            Assert.Equal(renderer.SpritesDrawn, sprites);
        }

        // Enough unchanged frames for the renderer to keep the board, as the assertion after the
        // loop confirms.
        for (var i = 0; i < 12; i++)
            Frame();
        Assert.True(renderer.BackdropBytes > 0, "the board is kept");
        // A tile that changes in place is drawn again into the backdrop, over and under its neighbours.
        Frame(() => board[1].GetComponent<SpriteRenderer>()!.Color = SKColors.Yellow);
        Assert.True(renderer.BackdropBytes > 0, "the board is kept, a tile drawn again");
        // Changes anywhere in the board, then the frames after them until it is kept again, changes and all.
        Frame(() => board[20].LocalPosition += new Vector2(0.01f, 0));
        Frame(() => board[21].GetComponent<SpriteRenderer>()!.Color = SKColors.Yellow);
        Frame(() => board[40].GetComponent<SpriteRenderer>()!.Sprite = "test/frame");
        for (var i = 0; i < 12; i++)
            Frame();
        Assert.True(renderer.BackdropBytes > 0, "the changed board is kept");
        // Switching a tile off shortens the list of sprites rather than altering one, so what lay
        // beneath it has to show again.
        Frame(() => board[5].SetActive(false));
        for (var i = 0; i < 12; i++)
            Frame();
        Assert.True(renderer.BackdropBytes > 0);
    }

    [Fact]
    public void SpritesSwitchedOnAndOffKeepTheirDrawingOrder()
    {
        var scene = _rig.Scene;
        scene.Add(new Node("Camera") { new Camera2D { Size = 4.8f, Background = Sky } });
        var wide = new SpriteRenderer("test/wide");
        scene.Add(new Node("Wide") { wide });
        var red = new SpriteRenderer("test/square_red") { SortingOrder = 1 };
        var top = scene.Add(new Node("Red") { red });
        var magenta = new SKColor(255, 0, 255);
        // Each call steps and draws one frame, so the calls decide which switches fall between two
        // draws. The sample is 10 px left of the centre, where red means the square is on top and
        // magenta means a wide sprite is.
        SKColor Centre()
        {
            _rig.Frame();
            using var picture = _rig.Capture();
            return picture.GetPixel(260, 480); // inside the red square and the wide sprite's magenta half
        }

        AssertColor(SKColors.Red, Centre());
        // Off and on again between two draws, then off for a draw: the square keeps its place above.
        top.SetActive(false);
        top.SetActive(true);
        AssertColor(SKColors.Red, Centre());
        top.SetActive(false);
        AssertColor(magenta, Centre());
        // Back on together with a later sprite of a lower order, which goes under it.
        top.SetActive(true);
        scene.Add(new Node("Later") { new SpriteRenderer("test/wide") });
        AssertColor(SKColors.Red, Centre());
        // Order -1 puts the square beneath both wide sprites, which keep the default order.
        red.SortingOrder = -1;
        AssertColor(magenta, Centre());
        wide.Node.SetActive(false);
        // The last root is the sprite named Later. With both wide sprites off, the square shows
        // again although its order is still -1.
        scene.Roots[^1].SetActive(false);
        AssertColor(SKColors.Red, Centre());
    }

    [Fact]
    public void UiGraphicsDrawWhereTheirRectanglesAre()
    {
        _rig.Scene.Add(new Node("Camera") { new Camera2D { Background = Sky } });
        // The mask covers pixels 300 to 400 across and 400 to 500 down. Its child starts 100 units
        // up and left and covers 250 to 550 across, so (350, 450) is yellow, while (420, 450) lies
        // within the child but outside the mask.
        var masked = DrawingRig.UiNode("Mask", new(600, 800), new(200, 200), new Mask());
        masked.AddChild(DrawingRig.UiNode("Spill", new(-100, -100), new(600, 600), new ColorRect { Color = SKColors.Yellow }));
        _rig.AddCanvas(0,
            DrawingRig.UiNode("Flat", new(0, 0), new(200, 200), new ColorRect { Color = SKColors.Lime }),
            DrawingRig.UiNode("Half", new(400, 0), new(200, 200),
                new Image("test/square_red") { Type = ImageType.Filled, FillAmount = 0.5f }),
            DrawingRig.UiNode("Sliced", new(0, 400), new(600, 200),
                new Image("test/frame") { Type = ImageType.Sliced, Slice = new Thickness(20) }),
            DrawingRig.UiNode("Faded", new(0, 800), new(200, 200), new ColorRect(), new CanvasGroup { Alpha = 0.5f }),
            masked,
            DrawingRig.UiNode("Fitted", new(0, 1000), new(400, 100), new Image("test/square_red") { PreserveAspect = true }));
        _rig.Frame();

        using var picture = _rig.Capture();

        AssertColor(SKColors.Lime, picture.GetPixel(50, 50));
        // The image covers pixels 200 to 300 across, and half of it, filled from the left, ends at
        // 250.
        AssertColor(SKColors.Red, picture.GetPixel(220, 50));   // filled half
        AssertColor(Sky, picture.GetPixel(280, 50));            // unfilled half
        // The border of 20 units is 10 px on screen and must not stretch with the 300 px wide
        // rectangle, so these four samples probe either side of that line.
        AssertColor(Sky, picture.GetPixel(5, 205), "corner stays 10 px wide");
        AssertColor(Sky, picture.GetPixel(150, 204), "top edge");
        AssertColor(SKColors.Lime, picture.GetPixel(150, 250), "centre stretches");
        AssertColor(SKColors.Lime, picture.GetPixel(25, 250), "left edge ends at 10 px");
        // White at half alpha over (0, 0, 255) gives 0.5 * 255, about 128, in red and green, and
        // leaves blue at 255.
        AssertColor(new SKColor(128, 128, 255), picture.GetPixel(50, 450), "half-transparent white over blue");
        AssertColor(SKColors.Yellow, picture.GetPixel(350, 450));
        AssertColor(Sky, picture.GetPixel(420, 450), "clipped by the mask");
        // A rectangle of 200 by 50 px fits a 50 px square, centred at x 100 and so spanning 75 to
        // 125. That leaves x 60 empty.
        AssertColor(SKColors.Red, picture.GetPixel(100, 525), "square kept square, centred");
        AssertColor(Sky, picture.GetPixel(60, 525));
    }

    [Fact]
    public void CanvasesDrawBySortOrderOverTheWorld()
    {
        _rig.Scene.Add(new Node("Camera") { new Camera2D { Background = Sky } });
        // However high its sorting order, a world sprite must stay beneath the canvases.
        _rig.Scene.Add(new Node("Sprite") { new SpriteRenderer("test/square_red") { SortingOrder = 1000 } });
        // Added first but with the higher sort order, so insertion order alone would give the
        // wrong picture. It covers rows 450 to 480 and the lower canvas 450 to 510: row 465 tests
        // the overlap, and row 500 shows that the lower one is drawn at all.
        _rig.AddCanvas(2, DrawingRig.UiNode("Top", new(0, 900), new(1080, 60), new ColorRect { Color = SKColors.Magenta }));
        _rig.AddCanvas(1, DrawingRig.UiNode("Lower", new(0, 900), new(1080, 120), new ColorRect { Color = SKColors.Cyan }));
        _rig.Frame();

        using var picture = _rig.Capture();

        AssertColor(SKColors.Magenta, picture.GetPixel(270, 465));
        AssertColor(SKColors.Cyan, picture.GetPixel(270, 500));
    }

    [Fact]
    public void LabelsDrawOutlinedFallBackColouredTextAndSprites()
    {
        _rig.Scene.Add(new Node("Camera") { new Camera2D { Background = Sky } });
        _rig.AddCanvas(0,
            DrawingRig.UiNode("Title", new(0, 0), new(1080, 200),
                new Label("HELLO") { FontSize = 120, OutlineColor = SKColors.Black, OutlineWidth = 8 }),
            DrawingRig.UiNode("Korean", new(0, 200), new(1080, 200), new Label("한국어") { FontSize = 120, Color = SKColors.Red }),
            DrawingRig.UiNode("Tagged", new(0, 400), new(1080, 200),
                new Label("<color=#00FF00>GO</color> <sprite name=\"test/square_red\">") { FontSize = 120 }));
        _rig.Frame();

        using var picture = _rig.Capture();

        // Glyph shapes depend on the font, so the text is checked by least counts of near-matching
        // pixels rather than at fixed points.
        Assert.True(Count(picture, new SKRectI(0, 0, 540, 100), SKColors.White) > 500, "white fill");
        Assert.True(Count(picture, new SKRectI(0, 0, 540, 100), SKColors.Black) > 300, "black outline");
        Assert.True(Count(picture, new SKRectI(0, 100, 540, 200), SKColors.Red) > 500, "Hangul drawn by the fall-back face");
        Assert.True(Count(picture, new SKRectI(0, 200, 540, 300), SKColors.Lime) > 300, "coloured by its tag");
        Assert.True(Count(picture, new SKRectI(0, 200, 540, 300), SKColors.Red) > 1000, "inline sprite");
        // Untagged text is white, as the title shows, so a single white pixel here would mean that
        // the colour tag was not applied.
        Assert.Equal(0, Count(picture, new SKRectI(0, 200, 540, 300), SKColors.White));
    }

    [Fact]
    public void AFlashWashesATintedSpriteTowardWhiteAndLeavesItsClearPartsClear()
    {
        _rig.Scene.Add(new Node("Camera") { new Camera2D { Size = 4.8f, Background = Sky } });
        // A flash moves each channel toward 255 by its fraction. Half a flash on red gives (255,
        // 128, 128). With the grey tint, red first becomes 128 and then (128 + 255) / 2, about
        // 192, while green and blue go from 0 to 128.
        var cases = new (Vector2 At, SKColor Tint, float Flash, SKColor Seen)[]
        {
            (new(-2, 0), SKColors.White, 0f, SKColors.Red),
            (new(-1, 0), SKColors.White, 1f, SKColors.White),
            (new(0, 0), SKColors.White, 0.5f, new SKColor(255, 128, 128)),
            // The tint applies before the flash: a half-dark red washed halfway.
            (new(1, 0), new SKColor(128, 128, 128), 0.5f, new SKColor(192, 128, 128)),
        };
        foreach (var (at, tint, flash, _) in cases)
            _rig.Scene.Add(new Node("Flashed") { new SpriteRenderer("test/square_red") { Color = tint, Flash = flash } }).LocalPosition = at;
        _rig.Frame();

        using var picture = _rig.Capture();

        foreach (var (at, _, _, seen) in cases)
            AssertColor(seen, picture.GetPixel(270 + (int)(at.X * 100), 480));
        AssertColor(Sky, picture.GetPixel(270 - 100 + 40, 480)); // beside the white square: the clear margin stays clear
    }

    [Fact]
    public void AMissingSpriteDrawsNothingAndIsReportedOnce()
    {
        // Two images share the missing name and are drawn over three frames, so one error shows
        // that reports are kept per name, not per image or per frame.
        _rig.AddCanvas(0,
            DrawingRig.UiNode("A", new(0, 0), new(200, 200), new Image("test/nowhere")),
            DrawingRig.UiNode("B", new(0, 0), new(200, 200), new Image("test/nowhere")));
        for (var i = 0; i < 3; i++)
        {
            _rig.Frame();
            _rig.Capture().Dispose();
        }

        Assert.Equal(["Sprite 'test/nowhere' is not in the art folder."], _rig.Log.Errors);
    }

    [Fact]
    public void AFailingGraphicIsReportedOnceAndTheRestStillDraws()
    {
        // The failing graphic is added before the good one, so the green can appear only if
        // drawing goes on after the exception.
        _rig.AddCanvas(0,
            DrawingRig.UiNode("Broken", new(0, 0), new(200, 200), new Broken()),
            DrawingRig.UiNode("Flat", new(0, 0), new(200, 200), new ColorRect { Color = SKColors.Lime }));
        for (var i = 0; i < 3; i++)
            _rig.Frame();

        using var picture = _rig.Capture();

        AssertColor(SKColors.Lime, picture.GetPixel(50, 50));
        Assert.Equal(["Broken.OnLayout failed on 'Broken': layout", "Broken.Draw failed on 'Broken': draw"], _rig.Log.Errors);
    }

    [Fact]
    public void ASnapshotIsSavedAsPng()
    {
        _rig.AddCanvas(0, DrawingRig.UiNode("Flat", new(0, 0), new(1080, 1920), new ColorRect { Color = SKColors.Lime }));
        _rig.Frame();
        // The process id keeps test processes running at the same time from writing to the same
        // file.
        var path = Path.Combine(Path.GetTempPath(), $"snapshot-{Environment.ProcessId}.png");

        // Saves at half the window's size, which needs a layout of its own for the picture; the
        // last assertion checks that the window's layout returns.
        Snapshot.SavePng(_rig.Host, path, 270, 480);

        using var saved = SKBitmap.Decode(path);
        File.Delete(path);
        Assert.Equal(270, saved.Width);
        AssertColor(SKColors.Lime, saved.GetPixel(135, 240));
        Assert.Equal(new SKSizeI(540, 960), _rig.Host.Renderer.LayoutSize); // the host's own layout is back
    }

    /// <summary>
    /// Fails in both layout and drawing. Draw throws with a Save still open and the canvas scaled,
    /// leaving that state for its caller to unwind.
    /// </summary>
    private sealed class Broken : Graphic
    {
        public override void OnLayout(DrawContext context, SKRect rect) => throw new InvalidOperationException("layout");

        public override void Draw(DrawContext context, SKRect rect, float alpha)
        {
            context.Canvas.Save();
            context.Canvas.Scale(100);
            throw new InvalidOperationException("draw");
        }
    }

    /// <summary>
    /// Allows 8 steps in each channel for blending and rounding, so 127 passes for 128. Alpha is
    /// not compared.
    /// </summary>
    internal static void AssertColor(SKColor expected, SKColor actual, string because = "")
    {
        var near = Math.Abs(expected.Red - actual.Red) <= 8 && Math.Abs(expected.Green - actual.Green) <= 8
            && Math.Abs(expected.Blue - actual.Blue) <= 8;
        Assert.True(near, $"expected {expected}, found {actual} {because}");
    }

    /// <summary>
    /// Counts pixels within 24 steps of the colour in each channel. Right and bottom are exclusive,
    /// so areas that share an edge do not count a pixel twice.
    /// </summary>
    private static int Count(SKBitmap bitmap, SKRectI area, SKColor color)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                if (Math.Abs(pixel.Red - color.Red) <= 24 && Math.Abs(pixel.Green - color.Green) <= 24
                    && Math.Abs(pixel.Blue - color.Blue) <= 24)
                    count++;
            }
        return count;
    }
}
