/*
 * Reaches a button far down the samples list using only the position written to the log, then
 * checks that a tap there opens one screen. It reads the place from the log line, drags the list
 * in strokes until that place is near the window's middle, and taps at the logged height less the
 * distance dragged. The numbers assume a window 960 pixels high.
 */
using System.Numerics;
using Brenvik.Tests.Samples;
using Tessik.Vintra.Screens;

namespace Brenvik.Tests.Lobby;

/// <summary>The window check's way to a group's first button: the logged place, a drag of the list, a tap.</summary>
public sealed class LobbySamplesDragProbe
{
    [Fact]
    public void TheLobbyGroupsLoggedFirstButtonAnswersATapAfterTheListIsDraggedToIt()
    {
        using var samples = new SamplesFixture();
        var rig = samples.Rig;
        var button = samples.Find("Lobby", "Account");
        var line = samples.Rig.Log.Lines.Select(l => l.Message).Single(m => m.StartsWith("Samples group \"Lobby\"", StringComparison.Ordinal));
        var numbers = System.Text.RegularExpressions.Regex.Matches(line, @"at (\d+) (\d+)")[0].Groups;
        var at = new Vector2(float.Parse(numbers[1].Value, System.Globalization.CultureInfo.InvariantCulture), float.Parse(numbers[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        // The farthest the list can scroll, turned from canvas units into window pixels.
        var most = (samples.List.ContentHeight - samples.List.ViewportHeight) * SamplesFixture.CanvasOf(button).Scale;
        // A button logged at height 1500 needs 1500 - 480 = 1020 pixels, unless the list ends
        // sooner.
        var want = Math.Min(at.Y - 960 / 2, most);
        var scrolled = 0f;
        // A remainder under 10 pixels is not dragged; the tap allows for it, since only strokes
        // made are counted.
        while (want - scrolled >= 10)
        {
            // One stroke covers at most 860 pixels, from 920 up to 60, so 1020 takes strokes of
            // 860 and 160.
            var step = Math.Min(want - scrolled, 960 - 100);
            rig.PointerDown(new Vector2(8, 920));
            rig.StepSeconds(0.1);
            rig.PointerMove(new Vector2(8, 920 - step));
            rig.StepSeconds(0.1);
            rig.PointerUp(new Vector2(8, 920 - step));
            rig.StepSeconds(0.1);
            scrolled += step;
        }
        rig.StepSeconds(0.5);
        // Only for the failure message, to compare the real place with the computed one.
        var now = samples.PixelOf(button);
        rig.Tap(new Vector2(at.X, at.Y - scrolled));
        rig.StepSeconds(0.8);
        var screens = samples.Scene.FindRoot("LobbySampleScreens")!.GetComponent<VintraCanvas>()!;
        Assert.True(screens.Views.Count == 1, $"at {at}, now {now}, scrolled {scrolled}, most {most}");
    }
}
