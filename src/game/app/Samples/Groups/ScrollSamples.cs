/*
 * Demonstrates scrolling to a chosen row, together with a notification badge. Fill builds a masked
 * viewport with a taller content node of rows, and keeps the rows' rectangles in the component so
 * that ScrollOn can pass one to the ScrollView as its target. The badge is linked to the component
 * only by its path: Start raises the notification and ScrollOn clears it.
 */
using System.Globalization;
using System.Numerics;
using Tessik.Brenvik.Stage.Look;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.RedDots;
using static Tessik.Brenvik.Samples.SampleParts;

namespace Tessik.Brenvik.Samples.Groups;

/// <summary>A list of rows inside the Samples list, and a button with a badge that scrolls it to far-apart rows.</summary>
public sealed class ScrollSamples : Component
{
    /// <summary>
    /// Shared by the calls that set the notification and the UIRedDot that shows it; they must use
    /// the same path.
    /// </summary>
    public const string ScrollBadgePath = "Samples/Scroll";

    public static readonly SampleGroup Group = new("Scroll", 450, Fill);

    private const int RowCount = 30;
    private const float RowHeight = 90;

    public ScrollView scrollView = null!;
    public UiRect[] scrollRows = [];

    private int _scrollRow;

    protected override void Start() => RedDot.SetNotified(ScrollBadgePath, true);

    /// <summary>Scrolls to the next of a few far-apart rows, and clears the button's badge.</summary>
    public void ScrollOn()
    {
        // Goes to indexes 11, 22, 3, 14 and so on. As 11 and 30 have no common factor, every row
        // is visited before one repeats. The rows must be filled first, since an empty array would
        // make the remainder throw.
        _scrollRow = (_scrollRow + 11) % scrollRows.Length;
        scrollView.ScrollTo(scrollRows[_scrollRow], 0.45f);
        RedDot.SetNotified(ScrollBadgePath, false);
    }

    private static void Fill(Node panel, Scene scene)
    {
        var samples = new ScrollSamples();
        panel.Add(samples);
        var viewport = new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(36, 92), SizeDelta = new Vector2(640, 320) };
        // The height is 30 * 90 + 20 = 2720, which leaves 10 units before the first row's slot and
        // after the last one's.
        var content = new UiRect { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(640, RowCount * RowHeight + 20) };
        var contentNode = new Node("Content") { content };
        samples.scrollRows = new UiRect[RowCount];
        for (var i = 0; i < RowCount; i++)
        {
            // Centres the row in its 90-unit slot: row 0 lies at 55 and row 29 at 2665. The row is
            // 14 units shorter than its slot, which makes the gap between neighbours.
            var row = new UiRect { Anchor = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, 10 + (i + 0.5f) * RowHeight), SizeDelta = new Vector2(600, RowHeight - 14) };
            samples.scrollRows[i] = row;
            contentNode.Add(new Node($"Row{i + 1}")
            {
                row,
                new ColorRect { Color = i % 2 == 0 ? Palette.Neutral : Palette.NeutralHighlight, CornerRadius = 20, RaycastTarget = false },
                new Node("Text") { UiRect.Fill(), Text(string.Create(CultureInfo.InvariantCulture, $"Row {i + 1}"), 44, Palette.WoodShade, outline: 0) },
            });
        }
        samples.scrollView = new ScrollView { viewport = viewport, content = content };
        // The viewport rectangle is both this node's own and the ScrollView's, and the content is
        // a child, so the mask cuts the rows to the visible area.
        panel.Add(new Node("List")
        {
            viewport,
            new ColorRect { Color = Palette.ParchmentShade, CornerRadius = 24 },
            new Mask(),
            samples.scrollView,
            contentNode,
        });
        var button = Button("ScrollOn", "Scroll", KitButton.Blue, new Vector2(840, 252), new Vector2(240, 120), samples.ScrollOn);
        button.Add(new Node("Badge")
        {
            new UiRect { Anchor = new Vector2(1, 0), AnchoredPosition = new Vector2(-14, 14), SizeDelta = new Vector2(60, 60) },
            new Image("kit/red_dot") { RaycastTarget = false },
            new UIRedDot { path = ScrollBadgePath },
        });
        panel.Add(button);
    }
}
