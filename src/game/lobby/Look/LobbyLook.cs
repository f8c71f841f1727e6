using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Assets;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Texts;

namespace Tessik.Brenvik.Lobby.Look;

/// <summary>The lobby screens' shared pieces: outlined and ink texts, texts bound to a key, sprites, panels and buttons.</summary>
public static class LobbyLook
{
    public static SKColor Outline => ColourPalette.Get(nameof(Outline));

    public static SKColor Ink => ColourPalette.Get(nameof(Ink));

    /// <summary>White text with the dark outline, for texts over art.</summary>
    public static Label Text(float size, string text = "") => new(text)
    {
        FontSize = size,
        Color = SKColors.White,
        OutlineColor = Outline,
        OutlineWidth = size / 7f,
        RaycastTarget = false,
    };

    /// <summary>Dark text without outline, for texts on parchment.</summary>
    public static Label InkText(float size, string text = "") => new(text)
    {
        FontSize = size,
        Color = Ink,
        RaycastTarget = false,
    };

    /// <summary>A node whose label follows a text key (the key's parameters filled by code).</summary>
    public static Node KeyedText(string name, UiRect rect, Label label, string key, out VNXTextSetter setter, FontType fontType = FontType.Default)
    {
        setter = new VNXTextSetter { key = key, fontType = fontType };
        // A setter writes on a change of language or parameter only: a text without parameters is written now.
        var text = TextTableV2.Get(key);
        if (!text.Contains("{[", StringComparison.Ordinal))
            label.Text = text;
        return new Node(name) { rect, label, new LabelText(), setter };
    }

    public static Node Sprite(string name, string sprite, UiRect rect, bool raycast = false) =>
        new(name) { rect, new Image(sprite) { RaycastTarget = raycast, PreserveAspect = true } };

    /// <summary>A nine-sliced panel of a lobby sprite.</summary>
    public static Image Sliced(string sprite, float corner) =>
        new(sprite) { Type = ImageType.Sliced, Slice = new Thickness(corner), RaycastTarget = false };

    /// <summary>A thick kit button with a label bound to a text key.</summary>
    public static Node KeyButton(string name, string styleKey, string textKey, float fontSize, UiRect rect, out Button button)
    {
        var label = Text(fontSize);
        label.AutoSize = true;
        label.MinFontSize = fontSize * 0.6f;
        label.Text = TextTableV2.Get(textKey);
        var node = KitButton.Build(name, styleKey, label, rect);
        var text = node.Find("Label")!;
        text.Add(new LabelText());
        text.Add(new VNXTextSetter { key = textKey, fontType = FontType.Outline });
        button = node.GetComponent<Button>()!;
        return node;
    }

    /// <summary>A button of one sprite that squeezes when pressed.</summary>
    public static Node SpriteButton(string name, string sprite, UiRect rect, out Button button)
    {
        button = new Button();
        return new Node(name) { rect, new Image(sprite) { PreserveAspect = true }, button, new ElasticButton() };
    }

    public static UiRect Rect(Vector2 anchor, Vector2 size, Vector2? position = null, Vector2? pivot = null) =>
        new() { Anchor = anchor, SizeDelta = size, AnchoredPosition = position ?? Vector2.Zero, Pivot = pivot ?? new Vector2(0.5f) };

    /// <summary>Stretched between two anchors, less a margin inside.</summary>
    public static UiRect Span(Vector2 min, Vector2 max, Vector2? sizeDelta = null, Vector2? position = null) =>
        new() { AnchorMin = min, AnchorMax = max, SizeDelta = sizeDelta ?? Vector2.Zero, AnchoredPosition = position ?? Vector2.Zero };
}
