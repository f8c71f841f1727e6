/*
 * Renders a dialogue in a portrait and a landscape window and compares pixels near the edges with
 * one inside the dim, so a dim that stops short of the window shows up as a lighter edge.
 */
using SkiaSharp;
using SystemUIComponent = Tessik.Vintra.SystemUI.SystemUI;

namespace Tessik.Vintra.Shell.Tests.SystemUI;

public sealed class DialoguePictureTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheDimBehindADialogueDarkensTheWindowEvenlyToItsEdges(int width, int height)
    {
        using var ui = new SystemUIFixture(width, height);
        _ = SystemUIComponent.ShowDialogue("Title", "Content");
        ui.Rig.StepSeconds(0.5);

        using var picture = ui.Rig.Picture();
        // Horizontally centred and an eighth of the way down, for example (640, 90) at 1280 x 720,
        // which serves as the reference shade.
        var inside = picture.GetPixel(width / 2, height / 8);
        // Two pixels in from each edge: the outermost line may blend a little with the sprite's clear border.
        foreach (var (x, y) in new[] { (2, 2), (width - 3, 2), (2, height - 3), (width - 3, height - 3), (2, height / 2) })
            Assert.True(Near(inside, picture.GetPixel(x, y)), $"the window's edge at ({x}, {y}) is lighter than the dim");
    }

    /// <summary>
    /// Adds up the differences of the three colour channels, so a total of 7 still passes and 8
    /// does not. Alpha is left out.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 8;
}
