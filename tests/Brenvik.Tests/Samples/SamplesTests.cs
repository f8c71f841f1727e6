using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Look;
using Tessik.Engine.Ui;

namespace Brenvik.Tests.Samples;

public sealed class SamplesTests
{
    [Fact]
    public void AFocusedTargetTakesATapOnlyAfterItsHoleHasClosedInAndNothingOutsideIsReached()
    {
        using var samples = new SamplesFixture();
        var tutorial = samples.Screen.tutorial;
        samples.Tap("Focus");
        Assert.True(tutorial.IsOn);

        // Within the hole's opening the tap is the overlay's; the gauge button outside never gets one.
        samples.Tap("TargetA");
        samples.Rig.StepSeconds(0.5);
        samples.Tap("Gauge");
        Assert.True(tutorial.IsOn);
        Assert.Equal(35f, samples.Screen.gauges[0].Value);

        using (var picture = samples.Rig.Picture())
        {
            var target = samples.PixelOf(samples.Find("TargetA"));
            var gauge = samples.PixelOf(samples.Find("Gauge"));
            Assert.True(Near(Palette.Gold, picture.GetPixel((int)target.X - 20, (int)target.Y)), "the target is not clear in its hole");
            Assert.False(Near(Palette.Gold, picture.GetPixel((int)gauge.X - 50, (int)gauge.Y + 16)), "the gauge button is not darkened");
        }

        samples.Tap("TargetA");
        samples.Rig.StepSeconds(0.5);
        Assert.False(tutorial.IsOn);
        samples.Tap("Gauge");
        samples.Rig.StepSeconds(0.3);
        Assert.Equal(80f, samples.Screen.gauges[0].Value);
    }

    [Fact]
    public void AResizeToLandscapeSwitchesTheScalerToMatchHeightInTheNextFrame()
    {
        using var samples = new SamplesFixture();
        var scaler = samples.Find("Samples").GetComponent<CanvasScaler>()!;
        Assert.Equal(0f, scaler.Match);

        samples.Rig.Host.Resize(1280, 720);
        samples.Rig.Step();

        Assert.Equal(1f, scaler.Match);
        Assert.Equal(1920f, samples.Find("Samples").GetComponent<Canvas>()!.Size.Height, 1);
        var column = samples.PixelOf(samples.Find("Column"));
        Assert.Equal(new Vector2(640, 360), column, new PixelComparer());
    }

    [Fact]
    public void HoldingTheRepeatButtonCountsUpAndTheScrollButtonClearsItsBadge()
    {
        using var samples = new SamplesFixture();
        var repeat = samples.PixelOf(samples.Find("Repeat"));
        samples.Rig.PointerDown(repeat);
        samples.Rig.StepSeconds(0.6);
        samples.Rig.PointerUp(repeat);
        samples.Rig.Step();
        Assert.InRange(samples.Screen.Count, 6, 8);

        var badge = samples.Find("Badge");
        Assert.True(badge.ActiveSelf);
        samples.Tap("ScrollOn");
        samples.Rig.StepSeconds(0.6);
        Assert.False(badge.ActiveSelf);
        Assert.True(samples.Screen.scrollView.VerticalNormalizedPosition < 1f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void PicturesOfEachSamplesScreen(int width, int height)
    {
        using var samples = new SamplesFixture(width, height);
        var size = $"{width}x{height}";
        samples.Rig.StepSeconds(0.5);
        samples.Rig.SavePicture($"samples-{size}");
        using (var picture = samples.Rig.Picture())
            Assert.True(Near(Palette.Parchment, picture.GetPixel(3, height - 3)), "no parchment behind the screen");

        samples.Tap("Focus");
        samples.Rig.StepSeconds(0.6);
        samples.Rig.SavePicture($"samples-focus-{size}");
        samples.Tap("TargetA");
        samples.Rig.StepSeconds(0.5);

        samples.Tap("Point");
        samples.Rig.StepSeconds(0.8);
        samples.Rig.SavePicture($"samples-point-{size}");
        samples.Tap("TargetA");
        samples.Rig.StepSeconds(0.5);

        samples.Tap("Move");
        samples.Rig.StepSeconds(0.9);
        samples.Rig.SavePicture($"samples-move-{size}");
        samples.Tap("TargetB");
        samples.Rig.StepSeconds(0.5);
        Assert.False(samples.Screen.tutorial.IsOn);

        samples.Tap("Gauge");
        samples.Tap("ScrollOn");
        samples.Rig.StepSeconds(0.6);
        samples.Rig.SavePicture($"samples-gauge-scroll-{size}");

        samples.Tap("YesNo");
        samples.Rig.StepSeconds(0.6);
        samples.Rig.SavePicture($"samples-yes-no-{size}");
        samples.Rig.Tap(samples.PixelOf(samples.Dialogue!.noButton.Node));
        samples.Rig.StepSeconds(0.3);
        samples.Rig.SavePicture($"samples-toast-{size}");
        samples.Rig.StepSeconds(1.5);

        samples.Rig.Log.ExpectError("The sample task failed on purpose.");
        samples.Rig.Log.ExpectError("at Tessik.Brenvik.Samples");
        samples.Tap("Await");
        samples.Rig.StepSeconds(0.5);
        samples.Rig.SavePicture($"samples-await-{size}");
        samples.Rig.StepUntil(() => samples.Dialogue is not null, what: "the error dialogue");
        samples.Rig.StepSeconds(0.5);
        samples.Rig.SavePicture($"samples-await-error-{size}");
        samples.Rig.Tap(samples.PixelOf(samples.Dialogue!.yesButton.Node));
        samples.Rig.StepSeconds(0.5);
        Assert.Null(samples.Dialogue);

        // After the error dialogue nothing covers the screen: the gauge button answers.
        var before = samples.Screen.gauges[0].Value;
        samples.Tap("Gauge");
        samples.Rig.StepSeconds(0.3);
        Assert.NotEqual(before, samples.Screen.gauges[0].Value);
    }

    private static bool Near(SKColor expected, SKColor actual) =>
        Math.Abs(expected.Red - actual.Red) + Math.Abs(expected.Green - actual.Green) + Math.Abs(expected.Blue - actual.Blue) < 24;

    private sealed class PixelComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1f;

        public int GetHashCode(Vector2 value) => 0;
    }
}
