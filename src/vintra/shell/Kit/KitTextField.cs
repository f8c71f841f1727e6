using System.Numerics;
using Tessik.Engine.Assets;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Kit;

/// <summary>
/// The one text field of every screen: a light parchment well in a dark rounded outline, its text in ink
/// from the left, a grey placeholder while it is empty, and an ink caret while it has focus.
/// </summary>
public static class KitTextField
{
    private const float Outline = 6;
    private const float Radius = 22;
    private const float Inset = 32;

    /// <summary>A field placed by <paramref name="rect"/>, its text <paramref name="fontSize"/> high.</summary>
    public static Node Build(string name, string placeholder, float fontSize, UiRect rect, out TextInput field)
    {
        var text = Text("", fontSize, "Ink");
        var hint = Text(placeholder, fontSize, "Disabled");
        var caret = new UiRect { Anchor = new Vector2(0, 0.5f), Pivot = new Vector2(0, 0.5f), SizeDelta = new Vector2(5, fontSize * 1.1f) };
        field = new TextInput { TextLabel = text, Placeholder = hint, Caret = caret };
        var inner = new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2 * Inset, 0) };
        return new Node(name)
        {
            rect,
            new ColorRect { Color = ColourPalette.Get("Outline"), CornerRadius = Radius },
            field,
            new Node("Well")
            {
                new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2 * Outline, -2 * Outline) },
                new ColorRect { Color = ColourPalette.Get("ParchmentHighlight"), CornerRadius = Radius - Outline, RaycastTarget = false },
            },
            new Node("Placeholder") { new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2 * Inset, 0) }, hint },
            new Node("Text")
            {
                inner,
                text,
                new Node("Caret") { caret, new ColorRect { Color = ColourPalette.Get("Ink"), RaycastTarget = false } },
            },
        };
    }

    private static Label Text(string text, float size, string colour) => new(text)
    {
        FontSize = size,
        Color = ColourPalette.Get(colour),
        Horizontal = HorizontalAlign.Left,
        Vertical = VerticalAlign.Middle,
        AutoSize = true,
        MinFontSize = size * 0.6f,
        RaycastTarget = false,
    };
}
