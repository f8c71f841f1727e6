/*
 * Tests a bar gauge that shows a value as a share of its maximum, on a filled image or on a scaled
 * world bar. Each test builds the gauge in a scene, steps the rig once so the nodes are live,
 * calls Init and then changes the value. Animated changes progress just as the test steps time, so
 * the assertions between steps look at the bar in mid-movement.
 */
using System.Globalization;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Shell.Tests.Support;

namespace Tessik.Vintra.Shell.Tests.Kit;

public sealed class BarGaugeTests
{
    private static BarGauge AddGauge(UiScene scene)
    {
        var fill = new Image { Type = ImageType.Filled };
        var text = new Label();
        var gauge = new BarGauge { fillImage = fill, fillText = text };
        scene.Canvas.AddChild(new Node("Gauge") { new UiRect(), gauge, new Node("Fill") { new UiRect(), fill }, new Node("Text") { new UiRect(), text } });
        scene.Rig.Step();
        return gauge;
    }

    /// <summary>
    /// The invariant culture keeps the expected text the same on a machine with another number
    /// format.
    /// </summary>
    private static string Fraction(float value, float max) => string.Create(CultureInfo.InvariantCulture, $"{value}/{max}");

    [Fact]
    public void TheBarFillsByValueOverMaximumAndShowsTextOnlyWithAFormatter()
    {
        using var scene = new UiScene();
        var gauge = AddGauge(scene);

        gauge.Init(10);
        gauge.SetValue(5);
        Assert.Equal(0.5f, gauge.fillImage.FillAmount);
        Assert.False(gauge.fillText!.Enabled);

        // The third argument is the starting value, so the bar shows 2 of 10 without a SetValue
        // call.
        gauge.Init(10, Fraction, 2);
        Assert.Equal(0.2f, gauge.fillImage.FillAmount);
        Assert.True(gauge.fillText.Enabled);
        Assert.Equal("2/10", gauge.fillText.Text);

        // A new maximum keeps the value and recomputes both share and text: 2 of 4 is 0.5.
        gauge.SetMaxValue(4);
        Assert.Equal(0.5f, gauge.fillImage.FillAmount);
        Assert.Equal("2/4", gauge.fillText.Text);
    }

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(-3f, 5f)]
    [InlineData(0f, 0f)]
    [InlineData(10f, 25f)]
    public void NoMaximumGivesAnEmptyBarAndOverflowAFullOne(float max, float value)
    {
        using var scene = new UiScene();
        var gauge = AddGauge(scene);
        gauge.Init(max);
        gauge.SetValue(value);

        // A maximum of zero or less gives 0 and not the result of a division, even for 0 over 0,
        // while 25 of 10 is cut to 1.
        Assert.Equal(max > 0 ? 1f : 0f, gauge.fillImage.FillAmount);
    }

    [Fact]
    public void AnAnimatedValueGetsThereInItsDurationOnScaledTime()
    {
        using var scene = new UiScene();
        var gauge = AddGauge(scene);
        gauge.Init(10, Fraction);

        gauge.SetValue(8, onAnimation: true);
        // With the time scale at 0, half a second of steps must not move the value, although the
        // whole animation needs at most 0.25 scaled seconds.
        scene.Rig.Host.Time.TimeScale = 0;
        scene.Rig.StepSeconds(0.5);
        Assert.Equal(0f, gauge.Value);

        scene.Rig.Host.Time.TimeScale = 1;
        scene.Rig.StepSeconds(0.1);
        Assert.InRange(gauge.Value, 1f, 7.9f);
        scene.Rig.StepSeconds(0.15);
        Assert.Equal(8f, gauge.Value);
        Assert.Equal(0.8f, gauge.fillImage.FillAmount);
        Assert.Equal("8/10", gauge.fillText!.Text);
    }

    [Fact]
    public void ALevelUpFillsTheBarCallsBackAndFillsAgainToTheNewShare()
    {
        using var scene = new UiScene();
        var gauge = AddGauge(scene);
        gauge.Init(100);
        gauge.SetPercent(0.6f, onAnimation: true);
        scene.Rig.StepSeconds(0.3);
        // An animated share goes into the value itself and is shown undivided.
        Assert.Equal(0.6f, gauge.Value);
        Assert.Equal(0.6f, gauge.fillImage.FillAmount);

        var levelUps = 0;
        // The bar first runs from 0.6 to full, calls back once, then fills from empty to 0.25. The
        // callback is still due at 0.1 seconds and has come by 0.22.
        gauge.LevelUp(() => levelUps++, 0.25f);
        gauge.SetPercent(0.9f, onAnimation: true); // ignored while the level-up plays
        scene.Rig.StepSeconds(0.1);
        Assert.InRange(gauge.fillImage.FillAmount, 0.61f, 0.99f);
        Assert.Equal(0, levelUps);
        scene.Rig.StepSeconds(0.12);
        Assert.Equal(1, levelUps);
        scene.Rig.StepSeconds(0.25);
        // Resting at 0.25 and not at 0.9 also shows that the SetPercent call made during the
        // level-up was dropped, not queued.
        Assert.Equal(0.25f, gauge.fillImage.FillAmount);
    }

    [Fact]
    public void AWorldBarScalesItsFillFromTheLeftEdge()
    {
        using var scene = new UiScene();
        var fill = new WorldBarFill { fullWidth = 0.8f };
        // This gauge has no fill image, so its share is read from FillAmount and from the fill
        // node's scale.
        var gauge = new BarGauge { worldFill = fill };
        scene.Canvas.AddChild(new Node("HpBar") { gauge, new Node("Fill") { fill } });
        scene.Rig.Step();

        gauge.Init(60, null, 60);
        Assert.Equal(1f, fill.Node.LocalScale.X);
        // 15 of 60 is 0.25, which leaves 0.2 of the full width of 0.8.
        gauge.SetValue(15);

        Assert.Equal(0.25f, gauge.FillAmount);
        Assert.Equal(0.25f, fill.Node.LocalScale.X);
        // The left end stays where a full bar starts: -0.4 + half of 0.2.
        Assert.Equal(-0.3f, fill.Node.LocalPosition.X, 4);
    }
}
