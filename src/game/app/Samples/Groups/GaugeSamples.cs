/*
 * Shows bar gauges moving between fixed shares of their maximum, and a counter driven by a held
 * button. Fill builds the nodes and hands the gauges and the count label to one GaugeSamples
 * component, whose methods the two buttons call. Start then gives the gauges their first value, so
 * the array must be filled before it runs.
 */
using System.Globalization;
using System.Numerics;
using Tessik.Brenvik.Stage.Look;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using static Tessik.Brenvik.Samples.SampleParts;

namespace Tessik.Brenvik.Samples.Groups;

/// <summary>Three bar gauges that step through shares, and a button that repeats while it is held.</summary>
public sealed class GaugeSamples : Component
{
    public static readonly SampleGroup Group = new("Gauge and repeat", 430, Fill);

    /// <summary>
    /// Shares of the gauges' maximum of 100; the length can change freely as long as it is not
    /// zero, since the index wraps by it.
    /// </summary>
    private static readonly float[] GaugeSteps = [0.35f, 0.8f, 0.1f, 1f, 0.55f];

    public BarGauge[] gauges = [];
    public Label countText = null!;

    private int _gaugeStep;
    private int _count;

    public int Count => _count;

    protected override void Start()
    {
        // All gauges begin at the same share, 35 of 100; they differ only after the first step.
        for (var i = 0; i < gauges.Length; i++)
            gauges[i].Init(100, static (value, max) => string.Create(CultureInfo.InvariantCulture, $"{value:0} / {max:0}"), 100 * GaugeSteps[0]);
    }

    /// <summary>Each gauge moves to the next share, one after another.</summary>
    public void StepGauges()
    {
        // The first press makes the step 1, so the three gauges go to 80, 10 and 100. The fifth
        // press wraps it to 0 and gives 35, 80 and 10, because each gauge reads one place further
        // on.
        _gaugeStep = (_gaugeStep + 1) % GaugeSteps.Length;
        for (var i = 0; i < gauges.Length; i++)
            gauges[i].SetValue(100 * GaugeSteps[(_gaugeStep + i) % GaugeSteps.Length], onAnimation: true);
    }

    public void AddOne()
    {
        _count++;
        countText.Text = _count.ToString(CultureInfo.InvariantCulture);
    }

    private static void Fill(Node panel, Scene scene)
    {
        var samples = new GaugeSamples();
        panel.Add(samples);
        string[] fills = ["kit/gauge_fill_blue", "kit/gauge_fill_red", "kit/gauge_fill_gold"];
        // Sized from the fills, so another fill picture adds a gauge, placed 66 units after the
        // last.
        samples.gauges = new BarGauge[fills.Length];
        for (var i = 0; i < fills.Length; i++)
        {
            var fill = new Image(fills[i]) { Type = ImageType.Filled, RaycastTarget = false };
            var text = Text("", 34, outline: 6);
            var gauge = new BarGauge { fillImage = fill, fillText = text };
            samples.gauges[i] = gauge;
            panel.Add(new Node($"Gauge{i}")
            {
                At(new Vector2(316, 110 + i * 66), new Vector2(560, 56)),
                new Image("kit/gauge_back") { RaycastTarget = false },
                gauge,
                new Node("Fill") { UiRect.Fill(8), fill },
                new Node("Text") { UiRect.Fill(), text },
            });
        }
        panel.Add(Button("Gauge", "Gauge", KitButton.Blue, new Vector2(820, 176), new Vector2(240, 120), samples.StepGauges));
        // A plain button adds one per click; the ButtonStraightClicker added to its node makes it
        // repeat while held.
        var repeat = Button("Repeat", "Hold +1", KitButton.Sand, new Vector2(196, 340), new Vector2(300, 110), samples.AddOne);
        repeat.Add(new ButtonStraightClicker());
        panel.Add(repeat);
        samples.countText = Text("0", 64, Palette.Gold, outline: 8);
        panel.Add(new Node("Count") { At(new Vector2(460, 340), new Vector2(200, 100)), samples.countText });
    }
}
