/*
 * Checks text shaping with the default fonts: the choice of face, wrapping, automatic size, inline
 * sprites and alignment. Tests shape a string with given options into a block and read its size,
 * lines, glyphs and sprites. Expected sizes are mostly taken from a first, unconstrained block or
 * from the shaper's line height, so they don't depend on exact font metrics. The in-place path
 * must lay text out as the blob path does.
 */
using System.Text;
using Tessik.Engine.Drawing;
using Tessik.Engine.Text;

namespace Tessik.Engine.Tests.Text;

public sealed class TextShaperTests : IDisposable
{
    private readonly FontSet _fonts = FontSet.LoadDefault();
    private readonly TextShaper _shaper;
    private readonly SpriteAtlas _atlas = new();

    public TextShaperTests() => _shaper = new TextShaper(_fonts);

    /// <summary>
    /// The shaper was built on the fonts, so it goes before them.
    /// </summary>
    public void Dispose()
    {
        _atlas.Dispose();
        _shaper.Dispose();
        _fonts.Dispose();
    }

    private static TextOptions Options(float size = 40, HorizontalAlign align = HorizontalAlign.Left, bool wrap = true,
        bool autoSize = false, float min = 10) => new(size, align, wrap, autoSize, min, 1);

    [Fact]
    public void HangulComesFromTheFallBackFaceWithRealAdvances()
    {
        Assert.NotEqual(_fonts.Main.FamilyName, _fonts.Fallback.FamilyName);
        // Face 0 is the main font and 1 the fallback. Glyph 0 is a font's missing-glyph box, so a
        // non-zero id shows that the face really has the character.
        Assert.Equal(0, _fonts.FaceFor(new Rune('A'), out var latin));
        Assert.NotEqual(0, latin);
        Assert.Equal(1, _fonts.FaceFor(new Rune('한'), out var hangul));
        Assert.NotEqual(0, hangul);

        using var block = _shaper.Shape("전투 시작 Go", Options(), 1000, 200, _atlas);
        // Five characters, two spaces among them, and "Go" with its own letters make eight
        // advances: spaces have one too.
        Assert.Equal(8, block.Advances.Count);
        Assert.All(block.Advances, advance => Assert.True(advance > 5, $"advance {advance}"));
        Assert.Single(block.Runs); // one colour: one blob, whatever the faces
        Assert.True(block.Size.Width > 100);
    }

    /// <summary>
    /// Glyph counts leave out spaces and sprites: "Hello brave new world" has 5 + 5 + 3 + 5 = 18.
    /// In the second row the four red glyphs are "Gold".
    /// </summary>
    [Theory]
    [InlineData("Hello brave new world", 200f, false, 18, 0)]
    [InlineData("<color=#FF0000>Gold</color> 1,250 <sprite name=test/coin> 한국어", 10_000f, false, 12, 4)]
    [InlineData("A rather long line of text for a small box", 300f, true, 33, 0)]
    public void TextShapedInPlaceLaysOutAsShapedIntoBlobs(string text, float width, bool autoSize, int glyphs, int red)
    {
        var options = Options(autoSize: autoSize);
        using var blobs = _shaper.Shape(text, options, width, 100, _atlas);
        using var placed = _shaper.ShapeInPlace(null, text, options, width, 100, _atlas);
        // Shaping other text into the same block first shows that nothing of it is left when the
        // block is reused.
        using var again = _shaper.ShapeInPlace(placed, "other", options, width, 100, _atlas);
        var reshaped = _shaper.ShapeInPlace(placed, text, options, width, 100, _atlas);

        Assert.Same(placed, reshaped);
        // Text shaped in place fills Glyphs and makes no blobs.
        Assert.Empty(placed.Runs);
        Assert.Equal(blobs.Size, placed.Size);
        Assert.Equal(blobs.FontSize, placed.FontSize);
        Assert.Equal(blobs.LineCount, placed.LineCount);
        Assert.Equal(blobs.Advances, placed.Advances);
        Assert.Equal(blobs.Sprites, placed.Sprites);
        Assert.Equal(glyphs, placed.Glyphs.Count);
        Assert.Equal(red, placed.Glyphs.Count(glyph => glyph.Color == new SkiaSharp.SKColor(0xFF, 0, 0)));
    }

    [Fact]
    public void WrappingBreaksAtSpacesAndLineBreaksAlwaysBreak()
    {
        // Measured on one line first, so that 60% of its width surely forces a break, whatever the
        // font.
        using var one = _shaper.Shape("Hello brave new world", Options(), 10_000, 1000, _atlas);
        using var wrapped = _shaper.Shape("Hello brave new world", Options(), one.Size.Width * 0.6f, 1000, _atlas);
        using var unwrapped = _shaper.Shape("Hello brave new world", Options(wrap: false), one.Size.Width * 0.6f, 1000, _atlas);
        using var broken = _shaper.Shape("Hello\nworld", Options(), 10_000, 1000, _atlas);

        Assert.Equal(1, one.LineCount);
        Assert.Equal(2, wrapped.LineCount);
        Assert.True(wrapped.Size.Width <= one.Size.Width * 0.6f);
        // Without wrapping the line stays whole even though it is wider than the space.
        Assert.Equal(1, unwrapped.LineCount);
        Assert.Equal(2, broken.LineCount);
    }

    [Fact]
    public void AutoSizeShrinksToFitButNotBelowTheMinimum()
    {
        var text = "A rather long line of text for a small box";
        using var natural = _shaper.Shape(text, Options(size: 40), 10_000, 1000, _atlas);
        // Width grows about in step with size, so half the natural width needs about half of 40.
        // That explains the range of 19 to 20.01.
        var width = natural.Size.Width / 2;
        using var fitted = _shaper.Shape(text, Options(size: 40, wrap: false, autoSize: true), width, 60, _atlas);
        using var floored = _shaper.Shape(text, Options(size: 40, wrap: false, autoSize: true, min: 30), width, 60, _atlas);

        Assert.InRange(fitted.FontSize, 19, 20.01f);
        Assert.True(fitted.Size.Width <= width + 0.01f);
        // The minimum wins over the fit: at 30 the text is still too wide, yet it shrinks no
        // further.
        Assert.Equal(30, floored.FontSize);
    }

    [Fact]
    public void InlineSpritesTakeTheLineHeightAndTheirAspect()
    {
        using var block = _shaper.Shape("Cost <sprite name=\"test/wide\"> 5", Options(size: 40), 10_000, 1000, _atlas);

        var (key, rect) = Assert.Single(block.Sprites);
        Assert.Equal("test/wide", key);
        Assert.Equal(_shaper.LineHeightPerSize * 40, rect.Height, 2);
        // The height comes from the line and the width from the picture's own 2:1 shape.
        Assert.Equal(rect.Height * 2, rect.Width, 2);
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, 0f)]
    [InlineData(HorizontalAlign.Center, 0.5f)]
    [InlineData(HorizontalAlign.Right, 1f)]
    public void AlignmentPlacesTheLineInTheWidth(HorizontalAlign align, float share)
    {
        using var block = _shaper.Shape("<sprite name=test/coin>", Options(align: align), 500, 100, _atlas);
        var rect = block.Sprites[0].Rect;
        // The share is the part of the free width left of the line: a sprite 50 wide would leave
        // 450 and start at 225 when centred.
        Assert.Equal((500 - rect.Width) * share, rect.Left, 2);
    }
}
