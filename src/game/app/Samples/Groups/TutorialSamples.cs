/*
 * Tries the tutorial overlay on two target buttons in one panel of the samples list. Fill
 * instantiates the overlay in the scene, makes the component around it, then builds the buttons
 * and stores the targets. Start hands both targets to the overlay, after which the three upper
 * buttons each begin one of its test modes.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Look;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Tutorial;
using static Tessik.Brenvik.Samples.SampleParts;

namespace Tessik.Brenvik.Samples.Groups;

/// <summary>The tutorial overlay's three ways of showing a target; tapping a target through its hole ends it.</summary>
public sealed class TutorialSamples : Component
{
    public static readonly SampleGroup Group = new("Tutorial", 420, Fill);

    public OverlayTutorial tutorial = null!;
    public Node targetA = null!;
    public Node targetB = null!;

    /// <summary>
    /// All three fields must be set by now; SamplesScene.Build runs Fill before it adds the panel
    /// to the tree.
    /// </summary>
    protected override void Start() => tutorial.SetTestTargets(targetA, targetB);

    public void Focus() => tutorial.TestFocusing();

    public void Point() => tutorial.TestPointing();

    public void Move() => tutorial.TestMoving();

    /// <summary>A target was tapped through its hole (its own spring is the answer to the tap).</summary>
    public void TargetTapped()
    {
        // The targets can also be tapped while no tutorial is on, and such a tap does nothing
        // here.
        if (tutorial.IsOn)
            tutorial.Cancel();
    }

    private static void Fill(Node panel, Scene scene)
    {
        var tutorial = scene.Host.Templates.Instantiate(OverlayTutorialTemplate.Address, scene: scene).GetComponent<OverlayTutorial>()!;
        var samples = new TutorialSamples { tutorial = tutorial };
        var size = new Vector2(270, 120);
        panel.Add(samples);
        panel.Add(Button("Focus", "Focus", KitButton.Blue, new Vector2(200, 160), size, samples.Focus));
        panel.Add(Button("Point", "Point", KitButton.Blue, new Vector2(500, 160), size, samples.Point));
        panel.Add(Button("Move", "Move", KitButton.Blue, new Vector2(800, 160), size, samples.Move));
        // The target needs the component's handler, so the component is made first and its target
        // fields are filled afterwards.
        samples.targetA = Button("TargetA", "A", KitButton.Blue, new Vector2(200, 318), new Vector2(130, 130), samples.TargetTapped);
        samples.targetB = Button("TargetB", "B", KitButton.Orange, new Vector2(800, 318), new Vector2(130, 130), samples.TargetTapped);
        panel.Add(samples.targetA);
        panel.Add(samples.targetB);
        panel.Add(new Node("Hint") { At(new Vector2(500, 318), new Vector2(420, 110)), Text("Tap a target through its hole", 40, Palette.WoodShade, outline: 0) });
    }
}
