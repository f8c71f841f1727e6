using System.Globalization;
using System.Numerics;
using Tessik.Brenvik.Look;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Canvas;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Tutorial;
using static Tessik.Brenvik.Samples.SampleParts;

namespace Tessik.Brenvik.Samples;

/// <summary>
/// The "Samples" scene: a parchment screen with one button per shell feature. Its column is the
/// reference 1080 wide and stays centred on a landscape window.
/// </summary>
public static class SamplesScene
{
    public const string Name = "Samples";

    private const int RowCount = 30;
    private const float RowHeight = 90;

    private static readonly Vector2 ButtonSize = new(270, 120);

    public static void Register(GameHost host) => host.Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var tutorial = scene.Host.Templates.Instantiate(OverlayTutorialTemplate.Address, scene: scene).GetComponent<OverlayTutorial>()!;
        var screen = new SamplesScreen { tutorial = tutorial };
        var column = new Node("Column") { new UiRect { SizeDelta = new Vector2(CanvasScaler.DefaultReferenceWidth, CanvasScaler.DefaultReferenceHeight) } };
        column.Add(TutorialPanel(screen));
        column.Add(WidgetPanel(screen));
        column.Add(ScrollPanel(screen));
        column.Add(SystemPanel(screen));
        scene.Add(new Node(Name)
        {
            new Canvas { SortOrder = CanvasLayers.Scene },
            new CanvasScaler(),
            new CanvasScalerModifier(),
            screen,
            new Node("Backdrop") { UiRect.Fill(), new ColorRect { Color = Palette.Parchment } },
            Header(),
            column,
        });
    }

    private static Node Header() => new("Header")
    {
        new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(0, 170) },
        new ColorRect { Color = Palette.Outline, RaycastTarget = false },
        new Node("Wood")
        {
            new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(0, -8), AnchoredPosition = new Vector2(0, -4) },
            new ColorRect { Color = Palette.WoodShade, RaycastTarget = false },
        },
        new Node("Plank")
        {
            new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(0, -26), AnchoredPosition = new Vector2(0, -13) },
            new ColorRect { Color = Palette.Wood, RaycastTarget = false },
        },
        new Node("Title") { UiRect.Fill(), Text("Samples", 96, Palette.Gold, outline: 10) },
    };

    private static Node TutorialPanel(SamplesScreen screen)
    {
        var panel = Panel("Tutorial", "Tutorial", new Vector2(40, 200), new Vector2(1000, 420));
        panel.Add(Button("Focus", "Focus", Blue, new Vector2(200, 160), ButtonSize, screen.Focus));
        panel.Add(Button("Point", "Point", Blue, new Vector2(500, 160), ButtonSize, screen.Point));
        panel.Add(Button("Move", "Move", Blue, new Vector2(800, 160), ButtonSize, screen.Move));
        Node? a = null;
        Node? b = null;
        a = Button("TargetA", "A", Gold, new Vector2(200, 318), new Vector2(130, 130), () => screen.TargetTapped(a!), radius: 65);
        b = Button("TargetB", "B", Orange, new Vector2(800, 318), new Vector2(130, 130), () => screen.TargetTapped(b!), radius: 65);
        panel.Add(a);
        panel.Add(b);
        panel.Add(new Node("Hint") { At(new Vector2(500, 318), new Vector2(420, 110)), Text("Tap a target through its hole", 40, Palette.WoodShade, outline: 0) });
        screen.targetA = a;
        screen.targetB = b;
        return panel;
    }

    private static Node WidgetPanel(SamplesScreen screen)
    {
        var panel = Panel("Widgets", "Gauge and repeat", new Vector2(40, 650), new Vector2(1000, 430));
        string[] fills = ["kit/gauge_fill_blue", "kit/gauge_fill_red", "kit/gauge_fill_gold"];
        screen.gauges = new BarGauge[fills.Length];
        for (var i = 0; i < fills.Length; i++)
        {
            var fill = new Image(fills[i]) { Type = ImageType.Filled, RaycastTarget = false };
            var text = Text("", 34, outline: 6);
            var gauge = new BarGauge { fillImage = fill, fillText = text };
            screen.gauges[i] = gauge;
            panel.Add(new Node($"Gauge{i}")
            {
                At(new Vector2(316, 110 + i * 66), new Vector2(560, 56)),
                new Image("kit/gauge_back") { RaycastTarget = false },
                gauge,
                new Node("Fill") { UiRect.Fill(8), fill },
                new Node("Text") { UiRect.Fill(), text },
            });
        }
        panel.Add(Button("Gauge", "Gauge", Gold, new Vector2(820, 176), new Vector2(240, 120), screen.StepGauges));
        var repeat = Button("Repeat", "Hold +1", Sand, new Vector2(196, 340), new Vector2(300, 110), screen.AddOne);
        repeat.Add(new ButtonStraightClicker());
        panel.Add(repeat);
        var count = Text(screen.Count.ToString(CultureInfo.InvariantCulture), 64, Palette.Gold, outline: 8);
        screen.countText = count;
        panel.Add(new Node("Count") { At(new Vector2(460, 340), new Vector2(200, 100)), count });
        return panel;
    }

    private static Node ScrollPanel(SamplesScreen screen)
    {
        var panel = Panel("Scroll", "Scroll", new Vector2(40, 1110), new Vector2(1000, 450));
        var viewport = new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(36, 92), SizeDelta = new Vector2(640, 320) };
        var content = new UiRect { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(640, RowCount * RowHeight + 20) };
        var contentNode = new Node("Content") { content };
        screen.scrollRows = new UiRect[RowCount];
        for (var i = 0; i < RowCount; i++)
        {
            var row = new UiRect { Anchor = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, 10 + (i + 0.5f) * RowHeight), SizeDelta = new Vector2(600, RowHeight - 14) };
            screen.scrollRows[i] = row;
            contentNode.Add(new Node($"Row{i + 1}")
            {
                row,
                new ColorRect { Color = i % 2 == 0 ? Palette.Neutral : Palette.NeutralHighlight, CornerRadius = 20, RaycastTarget = false },
                new Node("Text") { UiRect.Fill(), Text(string.Create(CultureInfo.InvariantCulture, $"Row {i + 1}"), 44, Palette.WoodShade, outline: 0) },
            });
        }
        var view = new ScrollView { viewport = viewport, content = content };
        screen.scrollView = view;
        panel.Add(new Node("List")
        {
            viewport,
            new ColorRect { Color = Palette.ParchmentShade, CornerRadius = 24 },
            new Mask(),
            view,
            contentNode,
        });
        var button = Button("ScrollOn", "Scroll", Blue, new Vector2(840, 252), new Vector2(240, 120), screen.ScrollOn);
        button.Add(new Node("Badge")
        {
            new UiRect { Anchor = new Vector2(1, 0), AnchoredPosition = new Vector2(-14, 14), SizeDelta = new Vector2(60, 60) },
            new Image("kit/red_dot") { RaycastTarget = false },
            new UIRedDot { path = SamplesScreen.ScrollBadgePath },
        });
        panel.Add(button);
        return panel;
    }

    private static Node SystemPanel(SamplesScreen screen)
    {
        var panel = Panel("System", "System UI", new Vector2(40, 1590), new Vector2(1000, 310));
        var size = new Vector2(290, 100);
        panel.Add(Button("Dialogue", "Dialogue", Orange, new Vector2(182, 140), size, screen.Dialogue));
        panel.Add(Button("YesNo", "Yes / No", Orange, new Vector2(500, 140), size, screen.YesNo));
        panel.Add(Button("Toast", "Toast", Orange, new Vector2(818, 140), size, screen.Toast));
        panel.Add(Button("Await", "Await", Sand, new Vector2(341, 240), size, screen.AwaitFailure));
        panel.Add(Button("Review", "Review", Sand, new Vector2(659, 240), size, screen.Review));
        return panel;
    }
}
