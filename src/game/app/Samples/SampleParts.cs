using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Stage.Look;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;

namespace Tessik.Brenvik.Samples;

/// <summary>The Samples screen's building blocks: the kit's buttons, parchment panels and outlined labels.</summary>
public static class SampleParts
{
    /// <summary>The width of a group's panel; the list's columns are <see cref="ColumnWidth"/> apart.</summary>
    public const float PanelWidth = 1000;

    public const float ColumnWidth = 1080;

    /// <summary>The kit's styled button, centred on a point of its parent (from the top left).</summary>
    public static Node Button(string name, string text, string styleKey, Vector2 centre, Vector2 size, Action onClick)
    {
        var label = Text(text, 50);
        label.AutoSize = true;
        label.MinFontSize = 30;
        var node = KitButton.Build(name, styleKey, label, At(centre, size));
        node.GetComponent<Button>()!.OnClick += onClick;
        return node;
    }

    /// <summary>A parchment panel with a dark rim and a shaded bottom edge, placed by its top left corner.</summary>
    public static Node Panel(string name, string title, Vector2 topLeft, Vector2 size) => new(name)
    {
        new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = topLeft, SizeDelta = size },
        new ColorRect { Color = Palette.Outline, CornerRadius = 40, RaycastTarget = false },
        new Node("Shade") { UiRect.Fill(8), new ColorRect { Color = Palette.ParchmentShade, CornerRadius = 32, RaycastTarget = false } },
        new Node("Paper")
        {
            new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-16, -28), AnchoredPosition = new Vector2(0, -6) },
            new ColorRect { Color = Palette.ParchmentHighlight, CornerRadius = 32, RaycastTarget = false },
        },
        new Node("Title")
        {
            new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(36, 18), SizeDelta = new Vector2(size.X - 72, 64) },
            Text(title, 46, Palette.WoodShade, outline: 0, HorizontalAlign.Left),
        },
    };

    public static Label Text(string text, float size, SKColor? colour = null, float outline = 7, HorizontalAlign align = HorizontalAlign.Center) => new(text)
    {
        FontSize = size,
        Color = colour ?? Palette.ParchmentHighlight,
        OutlineColor = Palette.Outline,
        OutlineWidth = outline,
        Horizontal = align,
        Vertical = VerticalAlign.Middle,
        RaycastTarget = false,
    };

    /// <summary>A node at a point of its parent (from the top left), of a size.</summary>
    public static UiRect At(Vector2 centre, Vector2 size) => new() { Anchor = Vector2.Zero, AnchoredPosition = centre, SizeDelta = size };
}
