/*
 * Drives the samples screen as a player would, with taps, drags, a resize and stepped game time,
 * and checks component state, node rectangles and rendered pixels. Each test builds and disposes
 * its own SamplesFixture, so every test starts from a fresh screen. Groups and controls are found
 * by their node names, so renaming one breaks the lookup. Animations need StepSeconds between an
 * action and the check that depends on it, and a group further down the list needs ShowGroup
 * before its buttons are tapped.
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Lobby.Samples;
using Tessik.Brenvik.Samples;
using Tessik.Brenvik.Samples.Groups;
using Tessik.Brenvik.Stage.Look;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Screens;

namespace Brenvik.Tests.Samples;

public sealed class SamplesTests
{
    [Fact]
    public void AFocusedTargetTakesATapOnlyAfterItsHoleHasClosedInAndNothingOutsideIsReached()
    {
        using var samples = new SamplesFixture();
        var tutorial = samples.Group<TutorialSamples>().tutorial;
        var gauges = samples.Group<GaugeSamples>().gauges;
        samples.Tap("Tutorial", "Focus");
        Assert.True(tutorial.IsOn);

        // Within the hole's opening the tap is the overlay's; the gauge button outside never gets one.
        samples.Tap("Tutorial", "TargetA");
        samples.Rig.StepSeconds(0.5);
        samples.Tap("Gauge and repeat", "Gauge");
        // One check covers both taps: had the early tap on TargetA counted, the overlay would be
        // off by now. The gauge still reads 35 because its button was never reached; a tap that
        // gets through takes it to 80, as the end of the test shows.
        Assert.True(tutorial.IsOn);
        Assert.Equal(35f, gauges[0].Value);

        using (var picture = samples.Rig.Picture())
        {
            var target = samples.PixelOf(samples.Find("Tutorial", "TargetA"));
            var gauge = samples.PixelOf(samples.Find("Gauge and repeat", "Gauge"));
            // Both buttons are compared with the same Palette.Player colour, a little to the left
            // of their PixelOf point: the target must show it undimmed, the gauge button must not.
            Assert.True(Near(Palette.Player, picture.GetPixel((int)target.X - 20, (int)target.Y)), "the target is not clear in its hole");
            Assert.False(Near(Palette.Player, picture.GetPixel((int)gauge.X - 50, (int)gauge.Y)), "the gauge button is not darkened");
        }

        // The very tap that was swallowed above now ends the tutorial, because half a second has
        // passed since the focus began.
        samples.Tap("Tutorial", "TargetA");
        samples.Rig.StepSeconds(0.5);
        Assert.False(tutorial.IsOn);
        samples.Tap("Gauge and repeat", "Gauge");
        samples.Rig.StepSeconds(0.3);
        Assert.Equal(80f, gauges[0].Value);
    }

    [Fact]
    public void TheListHoldsTheRegisteredGroupsInOrderAndEveryButtonIsTheKitsStyledButtonThatSqueezes()
    {
        using var samples = new SamplesFixture();
        Assert.Equal(["Tutorial", "Gauge and repeat", "Scroll", "System UI", "Services", "Lobby"], samples.Groups.Select(group => group.Name));
        // The literal list above pins names and order, and this line ties the screen to the
        // registry. A group added to SampleGroups.All therefore has to be added to the literal
        // too.
        Assert.Equal(SampleGroups.All.Select(group => group.Name), samples.Groups.Select(group => group.Name));
        Assert.All(samples.Groups, group => Assert.Equal(group.Name, group.Find("Title")!.GetComponentInChildren<Tessik.Engine.Text.Label>()!.Text));

        var buttons = samples.Scene.FindComponents<Button>().ToArray();
        // The total is exact, so a button added to a group must be counted here; only the last
        // term follows its list by itself.
        Assert.Equal(13 + 19 + SampleTemplates.Screens.Count, buttons.Length);
        foreach (var button in buttons)
        {
            Assert.True(button.GetComponent<ElasticButton>() is not null, $"{button.Node.Name} does not squeeze");
            // Without a StyledButton the expression below becomes null, and Assert.True fails on
            // null as it does on false, so a missing component is reported with the button's name.
            var style = button.GetComponent<StyledButton>();
            Assert.True(style?.normalKey.StartsWith("button.", StringComparison.Ordinal), $"{button.Node.Name} is not styled from the sheet");
            Assert.NotEqual("", button.GetComponent<Image>()!.Sprite);
        }
    }

    [Theory]
    [InlineData(400, 700, 1)]
    [InlineData(540, 960, 1)]
    [InlineData(1280, 720, 3)]
    [InlineData(1080, 1920, 1)]
    public void NoControlOfAnyGroupLeavesTheWindowOrOverlapsAnotherAndTheListScrollsToTheLastGroup(int width, int height, int columns)
    {
        using var samples = new SamplesFixture(width, height);
        // Half a pixel of slack on each side absorbs rounding when canvas units become pixels: a
        // 400 wide window accepts -0.5 to 400.5.
        var window = new SKRect(-0.5f, -0.5f, width + 0.5f, height + 0.5f);
        Assert.Equal(columns, samples.Root.Find("List")!.GetComponent<SampleList>()!.Columns);

        var boxes = new List<(string Name, SKRect Box)>();
        foreach (var group in samples.Groups)
        {
            samples.ShowGroup(group.Name);
            var scale = SamplesFixture.CanvasOf(group).Scale;
            // The window is measured in pixels and the rectangles in canvas units, so both are
            // scaled before they are compared. The control checks below stay within canvas units
            // and need no scale.
            var list = Pixels(SamplesFixture.CanvasRect(samples.Root.Find("List")!), scale);
            var panel = Pixels(SamplesFixture.CanvasRect(group), scale);
            Assert.True(list.Contains(panel) && window.Contains(panel), $"{group.Name} {panel} is clipped by the list {list} in the window {window}");
            var groupBoxes = new List<(string Name, SKRect Box)> { ($"{group.Name}/Title", SamplesFixture.CanvasRect(group.Find("Title")!)) };
            foreach (var control in SamplesFixture.Controls(group))
            {
                var box = SamplesFixture.CanvasRect(control);
                Assert.True(SamplesFixture.CanvasRect(group).Contains(box), $"{group.Name}/{control.Name} leaves its panel");
                groupBoxes.Add(($"{group.Name}/{control.Name}", box));
            }
            // Boxes taken at different scroll positions are compared in the list's content, which does not move.
            var offset = samples.List.content.AnchoredPosition.Y;
            // Subtracting the content's offset undoes the scroll: with an offset of -300, a box
            // read at top 100 is kept at 400.
            boxes.AddRange(groupBoxes.Select(entry => (entry.Name, Shifted(entry.Box, -offset))));
        }
        // Starting j after i compares each pair once, across groups as well as within one. Boxes
        // that merely share an edge do not count as overlapping.
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Box.IntersectsWith(boxes[j].Box), $"{boxes[i].Name} overlaps {boxes[j].Name}");

        // A player's long drag up brings the last group wholly into the list.
        samples.List.VerticalNormalizedPosition = 1f;
        // The loop left the list at the last group. The reset to 1, the top, is stepped in first,
        // so that only the drags can bring that group back.
        samples.Rig.Step();
        // At 1280x720 the stroke runs at x 25.6 from y 648 up to y 72. Two strokes must reach the
        // end, so a much longer list would need more of them.
        var from = new Vector2(width * 0.02f, height * 0.9f);
        samples.Rig.Drag(from, from - new Vector2(0, height * 0.8f));
        samples.Rig.Drag(from, from - new Vector2(0, height * 0.8f));
        var last = samples.Groups[^1];
        Assert.True(SamplesFixture.CanvasRect(samples.Root.Find("List")!).Contains(SamplesFixture.CanvasRect(last)), "the last group cannot be scrolled to");
        samples.Rig.SavePicture($"samples-{width}x{height}-scrolled-to-the-end");
    }

    [Fact]
    public void AResizeToLandscapeSwitchesTheScalerToMatchHeightAndLaysTheGroupsInColumnsInTheNextFrame()
    {
        using var samples = new SamplesFixture();
        var scaler = samples.Root.GetComponent<CanvasScaler>()!;
        Assert.Equal(0f, scaler.Match);

        samples.Rig.Host.Resize(1280, 720);
        samples.Rig.StepFrames(2);

        Assert.Equal(1f, scaler.Match);
        // With the height matched, the scale is 720 / 1920 = 0.375, and the canvas stays 1920
        // units high while its width grows to about 3413.
        Assert.Equal(1920f, samples.Root.GetComponent<Canvas>()!.Size.Height, 1);
        Assert.Equal(3, samples.Root.Find("List")!.GetComponent<SampleList>()!.Columns);
        var groups = samples.PixelOf(samples.Root.Find("List")!.Find("Groups")!);
        // 640 is half of the new width, so the block of columns must stand centred. The next check
        // finds the first two groups in one row, where a single column would put the second lower.
        Assert.Equal(640, groups.X, 0.5f);
        Assert.Equal(samples.PixelOf(samples.Group("Tutorial")).Y, samples.PixelOf(samples.Group("Gauge and repeat")).Y, 10f);
    }

    [Fact]
    public void HoldingTheRepeatButtonCountsUpAndTheScrollButtonClearsItsBadge()
    {
        using var samples = new SamplesFixture();
        var repeat = samples.PixelOf(samples.Find("Gauge and repeat", "Repeat"));
        samples.Rig.PointerDown(repeat);
        samples.Rig.StepSeconds(0.6);
        samples.Rig.PointerUp(repeat);
        samples.Rig.Step();
        // Six to eight counts in 0.6 s is roughly one every tenth of a second; a button that
        // counted once per press would give 1.
        Assert.InRange(samples.Group<GaugeSamples>().Count, 6, 8);

        samples.ShowGroup("Scroll");
        var badge = samples.Find("Scroll", "Badge");
        Assert.True(badge.ActiveSelf);
        samples.Tap("Scroll", "ScrollOn");
        samples.Rig.StepSeconds(0.6);
        Assert.False(badge.ActiveSelf);
        Assert.True(samples.Group<ScrollSamples>().scrollView.VerticalNormalizedPosition < 1f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void PicturesOfEachGroupAndOfWhatItsButtonsShow(int width, int height)
    {
        using var samples = new SamplesFixture(width, height);
        var size = $"{width}x{height}";
        samples.Rig.StepSeconds(0.5);
        samples.Rig.SavePicture($"samples-{size}");
        using (var picture = samples.Rig.Picture())
            Assert.True(Near(Palette.Parchment, picture.GetPixel(3, height - 3)), "no parchment behind the screen");
        // Picture numbers start at 1 and follow the list order, so a group inserted in the middle
        // renames the pictures after it.
        for (var i = 0; i < samples.Groups.Count; i++)
        {
            samples.ShowGroup(samples.Groups[i].Name);
            samples.Rig.SavePicture($"samples-{size}-group-{i + 1}");
        }
        // The loop ended at the last group, so the list goes back to the top before the Tutorial
        // buttons are tapped.
        samples.List.VerticalNormalizedPosition = 1f;
        samples.Rig.Step();

        samples.Tap("Tutorial", "Focus");
        samples.Rig.StepSeconds(0.6);
        samples.Rig.SavePicture($"samples-focus-{size}");
        samples.Tap("Tutorial", "TargetA");
        samples.Rig.StepSeconds(0.5);

        samples.Tap("Tutorial", "Point");
        samples.Rig.StepSeconds(0.8);
        samples.Rig.SavePicture($"samples-point-{size}");
        samples.Tap("Tutorial", "TargetA");
        samples.Rig.StepSeconds(0.5);

        samples.Tap("Tutorial", "Move");
        samples.Rig.StepSeconds(0.9);
        samples.Rig.SavePicture($"samples-move-{size}");
        // Move ends with the hole on TargetB, so the closing tap goes there. A tutorial left on
        // would swallow the Gauge tap that follows.
        samples.Tap("Tutorial", "TargetB");
        samples.Rig.StepSeconds(0.5);
        Assert.False(samples.Group<TutorialSamples>().tutorial.IsOn);

        samples.Tap("Gauge and repeat", "Gauge");
        samples.ShowGroup("Scroll");
        samples.Tap("Scroll", "ScrollOn");
        samples.Rig.StepSeconds(0.6);
        samples.Rig.SavePicture($"samples-gauge-scroll-{size}");

        samples.ShowGroup("System UI");
        samples.Tap("System UI", "YesNo");
        samples.Rig.StepSeconds(0.6);
        samples.Rig.SavePicture($"samples-yes-no-{size}");
        samples.Rig.Tap(samples.PixelOf(samples.Dialogue!.noButton.Node));
        samples.Rig.StepSeconds(0.3);
        samples.Rig.SavePicture($"samples-toast-{size}");
        samples.Rig.StepSeconds(1.5);

        // Both errors are announced before the press that causes them; the second expects a stack
        // trace line from the samples' own namespace.
        samples.Rig.Log.ExpectError("The sample task failed on purpose.");
        samples.Rig.Log.ExpectError("at Tessik.Brenvik.Samples");
        samples.Tap("System UI", "Await");
        samples.Rig.StepSeconds(0.5);
        samples.Rig.SavePicture($"samples-await-{size}");
        samples.Rig.StepUntil(() => samples.Dialogue is not null, what: "the error dialogue");
        samples.Rig.StepSeconds(0.5);
        samples.Rig.SavePicture($"samples-await-error-{size}");
        samples.Rig.Tap(samples.PixelOf(samples.Dialogue!.yesButton.Node));
        samples.Rig.StepSeconds(0.5);
        Assert.Null(samples.Dialogue);

        // After the error dialogue nothing covers the screen: the dialogue button answers.
        samples.Tap("System UI", "Dialogue");
        samples.Rig.StepSeconds(0.5);
        Assert.NotNull(samples.Dialogue);
    }

    private static SKRect Pixels(SKRect canvas, float scale) => new(canvas.Left * scale, canvas.Top * scale, canvas.Right * scale, canvas.Bottom * scale);

    private static SKRect Shifted(SKRect box, float dy) => new(box.Left, box.Top + dy, box.Right, box.Bottom + dy);

    /// <summary>
    /// Sums the differences of the three colour channels and ignores alpha. Being 7 off in each
    /// channel gives 21 and passes; 8 in each gives 24 and fails.
    /// </summary>
    private static bool Near(SKColor expected, SKColor actual) =>
        Math.Abs(expected.Red - actual.Red) + Math.Abs(expected.Green - actual.Green) + Math.Abs(expected.Blue - actual.Blue) < 24;
}
