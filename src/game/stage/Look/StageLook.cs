using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;

namespace Tessik.Brenvik.Stage.Look;

/// <summary>The stage screen's shared pieces: outlined text and thick buttons that squeeze when pressed.</summary>
public static class StageLook
{
    public static SKColor Outline => Palette.Outline;
    public static SKColor Ink => Palette.Ink;

    /// <summary>White text with the dark outline, for texts over art.</summary>
    public static Label Text(float size, string text = "") => new(text)
    {
        FontSize = size,
        Color = SKColors.White,
        OutlineColor = Outline,
        OutlineWidth = size / 8f,
        RaycastTarget = false,
    };

    /// <summary>Dark text without outline, for texts on parchment.</summary>
    public static Label InkText(float size, string text = "") => new(text)
    {
        FontSize = size,
        Color = Ink,
        RaycastTarget = false,
    };

    public static Node Sprite(string name, UiRect rect, bool raycast = false) =>
        new(name) { rect, new Image(StageArt.Sprite(name)) { RaycastTarget = raycast } };

    /// <summary>A button of the art's sprite with a label on it; the button and label come back through the out parameters.</summary>
    public static Node Button(string name, string sprite, UiRect rect, float fontSize, out Button button, out Label label)
    {
        button = new Button();
        label = Text(fontSize);
        return new Node(name)
        {
            rect,
            new Image(StageArt.Sprite(sprite)),
            button,
            new ElasticButton(),
            new Node("Label") { UiRect.Fill(8), label },
        };
    }

    public static UiRect Rect(Vector2 anchor, Vector2 size, Vector2? position = null) =>
        new() { Anchor = anchor, SizeDelta = size, AnchoredPosition = position ?? Vector2.Zero };
}
