using SkiaSharp;
using Tessik.Brenvik.Stage.Look;

namespace Brenvik.Tests.Game;

/// <summary>Pictures of the title screen as a player first sees it, checked by sampling colours.</summary>
public sealed class TitlePictureTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheTitleShowsParchmentTheEmblemAndTheName(int width, int height)
    {
        using var game = new GameFixture(width, height);
        game.Rig.Step();
        game.Rig.SavePicture($"title-{width}x{height}");
        using var picture = game.Rig.Picture();

        // Parchment at the top corners, the emblem's blue keep in the upper half, gold letters below it,
        // and the green field with the board in the lower part.
        AssertNear(Palette.Parchment, picture.GetPixel(4, 4), Palette.ParchmentHighlight);
        AssertNear(Palette.Parchment, picture.GetPixel(width - 5, 4), Palette.ParchmentHighlight);
        Assert.True(CountNear(picture, Palette.Player, 0.15f, 0.45f) > 0, "no blue keep in the emblem");
        Assert.True(CountNear(picture, Palette.Gold, 0.45f, 0.6f) > 0, "no gold letters");
        Assert.True(CountNear(picture, Palette.Grass, 0.6f, 1f) > 0, "no green field");
        Assert.True(CountNear(picture, Palette.Enemy, 0.6f, 0.85f) > 0, "no enemy tiles on the board");
    }

    private static void AssertNear(SKColor expected, SKColor actual, SKColor alternative) =>
        Assert.True(Distance(expected, actual) < 24 || Distance(alternative, actual) < 24, $"expected {expected}, found {actual}");

    // Pixels near a colour within a horizontal band of the picture, given as fractions of its height.
    private static int CountNear(SKBitmap picture, SKColor colour, float top, float bottom)
    {
        var count = 0;
        for (var y = (int)(picture.Height * top); y < picture.Height * bottom; y += 2)
            for (var x = 0; x < picture.Width; x += 2)
                if (Distance(colour, picture.GetPixel(x, y)) < 12)
                    count++;
        return count;
    }

    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
