using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Look;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;

namespace Tessik.Brenvik.Samples;

/// <summary>The Samples screen's building blocks: chunky buttons, parchment panels and outlined labels.</summary>
internal static class SampleParts
{
    public readonly record struct Tint(SKColor Face, SKColor Shade, SKColor Highlight);

    public static readonly Tint Blue = new(Palette.Player, Palette.PlayerShade, Palette.PlayerHighlight);
    public static readonly Tint Orange = new(Palette.Enemy, Palette.EnemyShade, Palette.EnemyHighlight);
    public static readonly Tint Sand = new(Palette.Neutral, Palette.NeutralShade, Palette.NeutralHighlight);
    public static readonly Tint Gold = new(Palette.Gold, Palette.GoldShade, Palette.GoldHighlight);

    /// <summary>A thick button that squeezes: dark rim, a shaded lip below its face, a shine at the top left.</summary>
    public static Node Button(string name, string text, Tint tint, Vector2 centre, Vector2 size, Action onClick, float radius = 34)
    {
        var button = new Button();
        button.OnClick += onClick;
        return new Node(name)
        {
            new UiRect { Anchor = Vector2.Zero, AnchoredPosition = centre, SizeDelta = size },
            new ColorRect { Color = Palette.Outline, CornerRadius = radius },
            button,
            new ElasticButton(),
            new Node("Lip") { UiRect.Fill(8), new ColorRect { Color = tint.Shade, CornerRadius = radius - 8, RaycastTarget = false } },
            new Node("Face")
            {
                new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-16, -30), AnchoredPosition = new Vector2(0, -7) },
                new ColorRect { Color = tint.Face, CornerRadius = radius - 8, RaycastTarget = false },
            },
            new Node("Shine")
            {
                new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(22, 16), SizeDelta = new Vector2(Math.Min(size.X * 0.3f, 80), 12) },
                new ColorRect { Color = tint.Highlight, CornerRadius = 6, RaycastTarget = false },
            },
            new Node("Text") { new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-24, -30), AnchoredPosition = new Vector2(0, -7) }, Text(text, 54) },
        };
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
