/*
 * Measures the managed bytes allocated while warmed-up frames are stepped and drawn, and requires
 * none. Both tests build a scene, draw warm-up frames, note the byte counter and a label's text
 * block, change something in each frame, then compare. Each ends by assigning a new string, which
 * has to replace the block, so an unchanged block really means that the text was not shaped again.
 * The counter covers only the current thread, so work done on another thread would go unnoticed.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;

namespace Tessik.Engine.Tests.Drawing;

public sealed class FrameAllocationTests : IDisposable
{
    private readonly DrawingRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AScreenWhosePartsOnlyMoveAllocatesNothingPerFrameAndIsNotShapedAgain()
    {
        _rig.Scene.Add(new Node("Camera") { new Camera2D() });
        for (var i = 0; i < 20; i++)
            _rig.Scene.Add(new Node("Sprite") { new SpriteRenderer("test/coin") { FlipX = i % 2 == 0 } }).LocalRotation = i * 10;
        var label = new Label("<color=#FFD700>Gold</color> 1,250 <sprite name=test/coin> 한국어") { OutlineWidth = 4, AutoSize = true };
        var button = DrawingRig.UiNode("Button", new(100, 100), new(250, 200),
            new Image("test/frame") { Type = ImageType.Sliced, Slice = new Thickness(20) }, new Button());
        button.AddChild(new Node("Caption") { UiRect.Fill(), new Label("Play") { OutlineWidth = 4 } });
        var moving = DrawingRig.UiNode("Moving", new(0, 1300), new(250, 60), label);
        var scroll = DrawingRig.UiNode("Scroll", new(0, 400), new(1080, 800), new Mask(), new CanvasGroup { Alpha = 0.8f });
        for (var i = 0; i < 10; i++)
            scroll.AddChild(DrawingRig.UiNode("Row", new(0, i * 100), new(1080, 90),
                new Image("test/square_red") { Color = new SKColor(200, 255, 200), Type = ImageType.Filled, FillMethod = FillMethod.Radial, FillAmount = 0.7f }));
        _rig.AddCanvas(0, button, scroll, moving);
        button.LocalScale = new Vector2(0.95f);

        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        // Undemanding first frames absorb one-off allocations such as loaded art and shaped text,
        // which would otherwise be counted below.
        for (var i = 0; i < 10; i++)
            Frame(surface);
        var block = label.Block;

        var before = GC.GetAllocatedBytesForCurrentThread();
        // This lookup comes after the counter is read, so it too has to allocate nothing.
        var place = moving.GetComponent<UiRect>()!;
        for (var i = 0; i < 100; i++)
        {
            // Moving a rectangle changes its width in the last bits; that must not re-shape the text.
            place.AnchoredPosition = new Vector2(20 + 260 * (i % 4) + MathF.Sin(i) * 8, 1300 + i * 0.61f);
            Frame(surface);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(block, label.Block);
        label.Text = "Other";
        Frame(surface);
        Assert.NotSame(block, label.Block);
    }

    [Fact]
    public void ACountThatChangesEveryFrameFromABufferAllocatesNothingOnceItsSizeIsSeen()
    {
        _rig.Scene.Add(new Node("Camera") { new Camera2D() });
        var gold = new Label { OutlineWidth = 4, AutoSize = true };
        _rig.AddCanvas(0, DrawingRig.UiNode("Gold", new(100, 100), new(400, 80), gold));
        var floating = new WorldText { OutlineWidth = 3 };
        _rig.Scene.Add(new Node("Floating") { floating });
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var buffer = new char[32];
        void Show(int value)
        {
            // Digits go in from index 1, leaving slot 0 for the plus sign. For 1000000196 written
            // is 10, so gold shows characters 1 to 10 and floating shows 0 to 10, sharing one
            // buffer.
            value.TryFormat(buffer.AsSpan(1), out var written, default, CultureInfo.InvariantCulture);
            buffer[0] = '+';
            gold.SetText(buffer.AsSpan(1, written));
            floating.SetText(buffer.AsSpan(0, written + 1));
            Frame(surface);
        }

        // One digit only, at the one size the box settles on: the other nine come with its first text.
        for (var i = 0; i < 3; i++)
            Show(1111111111);
        var block = gold.Block;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps of 7 keep the length at ten digits, and the last value below the limit is
        // 1000000000 + 28 * 7 = 1000000196, the text expected below.
        for (var value = 1000000000; value < 1000000200; value += 7)
            Show(value);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The digits changed in each frame, yet the block is the same object: buffer text is
        // updated in place.
        Assert.Same(block, gold.Block);
        Assert.Equal("1000000196", gold.Text);
        Assert.Equal("+1000000196", floating.Text);
        // A text set as a string afterwards is shaped as before, into blobs of its own.
        gold.Text = "<color=#FF0000>9</color>9";
        Frame(surface);
        Assert.NotSame(block, gold.Block);
        // One run for the red 9 inside the tag and one for the 9 after it.
        Assert.Equal(2, gold.Block!.Runs.Count);
    }

    private void Frame(SKSurface surface)
    {
        _rig.Frame();
        _rig.Host.Render(surface.Canvas);
    }
}
