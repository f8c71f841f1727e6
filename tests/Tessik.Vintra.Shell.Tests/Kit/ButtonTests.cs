/*
 * Checks how a button repeats its click while held and how it squeezes and springs back. Each test
 * builds a UiScene, adds a button node with the component it needs, and steps one frame before
 * pressing. Input goes through the scene's rig as pixel positions converted from canvas ones, and
 * time passes only as the rig steps. Results are read from the click counter returned with the
 * node, or from the node's scale.
 */
using System.Numerics;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Shell.Tests.Support;

namespace Tessik.Vintra.Shell.Tests.Kit;

public sealed class ButtonTests
{
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void AHeldRepeatButtonClicksAtAFifthAtThreeTenthsAndThenEverySeventyFiveThousandths()
    {
        using var scene = new UiScene();
        var (node, clicks) = scene.AddButton("Plus", Centre, new Vector2(300, 200));
        node.AddComponent(new ElasticButton());
        node.AddComponent(new ButtonStraightClicker());
        var button = node.GetComponent<Button>()!;
        var times = new List<double>();
        // The handler captures this variable, not its value, so setting it just before the press
        // makes the recorded times count from the press.
        var pressedAt = 0.0;
        button.OnClick += () => times.Add(scene.Rig.Host.Time.Time - pressedAt);
        scene.Rig.Step();

        pressedAt = scene.Rig.Host.Time.Time;
        scene.Rig.PointerDown(scene.Pixel(Centre));
        // Clicks fall due at 0.15, 0.35, 0.425 and 0.5 seconds, so the fourth may or may not land
        // before the hold ends. That is why three or four are accepted.
        scene.Rig.StepSeconds(0.5);
        var repeats = times.Count;
        scene.Rig.PointerUp(scene.Pixel(Centre));
        scene.Rig.Step();

        // One frame of slack: a repeat lands on the first frame at or after its time.
        double[] expected = [0.15, 0.35, 0.425];
        Assert.InRange(repeats, 3, 4);
        for (var i = 0; i < expected.Length; i++)
            Assert.InRange(times[i], expected[i] - 1e-6, expected[i] + 1 / 60.0 + 1e-6);
        // Releasing on the button adds one ordinary click to the repeats.
        Assert.Equal(repeats + 1, clicks());
    }

    [Fact]
    public void AShortPressOnARepeatButtonGivesOnlyItsOwnClick()
    {
        using var scene = new UiScene();
        var (node, clicks) = scene.AddButton("Plus", Centre, new Vector2(300, 200));
        node.AddComponent(new ButtonStraightClicker());
        scene.Rig.Step();

        scene.Rig.PointerDown(scene.Pixel(Centre));
        // A hold of 0.1 seconds ends before the first repeat at 0.15. The wait after the release
        // would expose a repeat that was still pending.
        scene.Rig.StepSeconds(0.1);
        scene.Rig.PointerUp(scene.Pixel(Centre));
        scene.Rig.StepSeconds(0.5);

        Assert.Equal(1, clicks());
    }

    [Fact]
    public void ARepeatButtonKeepsRepeatingWhileThePointerMovesOnItAndStopsWhenItLeaves()
    {
        using var scene = new UiScene();
        var (node, clicks) = scene.AddButton("Plus", Centre, new Vector2(300, 200));
        node.AddComponent(new ButtonStraightClicker());
        scene.Rig.Step();

        scene.Rig.PointerDown(scene.Pixel(Centre));
        // By 0.2 seconds only the repeat at 0.15 has come. The next 0.2 seconds add the one at
        // 0.35 and stop short of 0.425, which gives two.
        scene.Rig.StepSeconds(0.2);
        scene.Rig.PointerMove(scene.Pixel(Centre + new Vector2(100, 60))); // further than a drag, still on it
        scene.Rig.StepSeconds(0.2);
        Assert.Equal(2, clicks());

        // An offset of 300 is past the button's half height of 100, so neither further repeats nor
        // a click on release may follow.
        scene.Rig.PointerMove(scene.Pixel(Centre + new Vector2(0, 300)));
        scene.Rig.StepSeconds(0.5);
        scene.Rig.PointerUp(scene.Pixel(Centre + new Vector2(0, 300)));
        scene.Rig.Step();
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void AnElasticButtonSqueezesWhileHeldAndSpringsBackPastItsSizeEvenAtTimeScaleZero()
    {
        using var scene = new UiScene();
        var (node, _) = scene.AddButton("Play", Centre, new Vector2(300, 200));
        node.AddComponent(new ElasticButton());
        scene.Rig.Step();
        // Scaled time stands still from here, so the squeeze and the spring can only progress on
        // unscaled time.
        scene.Rig.Host.Time.TimeScale = 0;

        scene.Rig.PointerDown(scene.Pixel(Centre));
        scene.Rig.StepSeconds(0.2);
        Assert.Equal(0.9f, node.LocalScale.X, 3);

        scene.Rig.PointerUp(scene.Pixel(Centre));
        var largest = 0f;
        // 27 frames of a sixtieth make 0.45 seconds, just short of the spring's end. The three
        // frames stepped later complete the half second.
        for (var i = 0; i < 27; i++)
        {
            scene.Rig.Step();
            largest = Math.Max(largest, node.LocalScale.X);
        }
        Assert.True(largest > 1.01f, $"no spring past the rest size ({largest})");
        Assert.NotEqual(Vector2.One, node.LocalScale); // the spring lasts half a second
        scene.Rig.StepFrames(3);
        Assert.Equal(Vector2.One, node.LocalScale);
    }

    [Fact]
    public void AClickPlayedByCodeSqueezesAndThenSpringsBack()
    {
        using var scene = new UiScene();
        var (node, _) = scene.AddButton("Play", Centre, new Vector2(300, 200));
        // A rest scale other than one, set before the component is added, shows that the squeeze
        // is relative: 0.9 × 2 = 1.8.
        node.LocalScale = new Vector2(2);
        var elastic = node.AddComponent(new ElasticButton());
        scene.Rig.Step();

        elastic.PlayPointerClick();
        scene.Rig.StepSeconds(0.15);
        Assert.Equal(1.8f, node.LocalScale.X, 2);
        scene.Rig.StepSeconds(0.55);
        Assert.Equal(new Vector2(2), node.LocalScale);
    }
}
