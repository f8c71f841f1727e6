using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Assets;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;

namespace Tessik.Brenvik.Lobby.Samples;

/// <summary>The sample screens' parts: a parchment panel under a title, the kit's buttons and outlined labels, all in the palette's colours.</summary>
public static class SampleLook
{
    public const float PanelWidth = 900;

    public static SKColor Colour(string name) => ColourPalette.Get(name);

    public static Label Text(string text, float size, string colour = "ParchmentHighlight", float outline = 7, HorizontalAlign align = HorizontalAlign.Center) => new(text)
    {
        FontSize = size,
        Color = Colour(colour),
        OutlineColor = Colour("Outline"),
        OutlineWidth = outline,
        Horizontal = align,
        Vertical = VerticalAlign.Middle,
        AutoSize = true,
        MinFontSize = size * 0.6f,
        RaycastTarget = false,
    };

    public static Label Ink(string text, float size, HorizontalAlign align = HorizontalAlign.Center) => Text(text, size, "Ink", 0, align);

    /// <summary>A node centred on a point of its parent, measured from the parent's top left.</summary>
    public static UiRect At(Vector2 centre, Vector2 size) => new() { Anchor = Vector2.Zero, AnchoredPosition = centre, SizeDelta = size };

    public static Node Button(string name, string text, string styleKey, Vector2 centre, Vector2 size, out Button button)
    {
        var node = KitButton.Build(name, styleKey, Text(text, 44), At(centre, size));
        button = node.GetComponent<Button>()!;
        return node;
    }

    public static Node Picture(string name, string sprite, Vector2 centre, Vector2 size) =>
        new(name) { At(centre, size), new Image(sprite) { PreserveAspect = true, RaycastTarget = false } };

    /// <summary>The panel's place: centred on the screen, <see cref="PanelWidth"/> wide.</summary>
    public static UiRect PanelRect(float height) => new() { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(PanelWidth, height) };

    /// <summary>A slice's root: the whole screen, with the panel of <paramref name="height"/> in its middle and a title on it.</summary>
    public static Node Screen(string address, Component slice, string title, float height, out Node panel)
    {
        panel = new Node("Panel")
        {
            PanelRect(height),
            new Image("ui/panel_parchment") { Type = ImageType.Sliced, Slice = new Thickness(60) },
            new Node("Title") { At(new Vector2(PanelWidth / 2, 70), new Vector2(PanelWidth - 200, 80)), Text(title, 56, "Gold", 9) },
            new PopIn(),
        };
        return new Node(address) { UiRect.Fill(), slice, panel };
    }
}
