using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;

namespace Tessik.Vintra.SystemUI;

/// <summary>The chunky buttons of the system dialogues, styled from the sheet.</summary>
public static class SystemButton
{
    public const string Blue = "button.blue";
    public const string Orange = "button.orange";
    public const string Sand = "button.sand";

    public static readonly Vector2 Size = new(380, 150);

    /// <summary>A button under its parent's anchor at <paramref name="position"/>, with its label inside.</summary>
    public static Node Build(string name, string styleKey, Label label, Vector2 position) => new(name)
    {
        new UiRect { Pivot = new Vector2(0.5f, 1), AnchoredPosition = position, SizeDelta = Size },
        new Image { Type = ImageType.Sliced, Slice = new Thickness(48) },
        new Button(),
        new StyledButton { normalKey = styleKey, disabledKey = styleKey + ".disabled" },
        // The kit's squeeze on press joins here.
        new Node("Label") { new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, AnchoredPosition = new Vector2(0, -8), SizeDelta = new Vector2(-40, -40) }, label },
    };
}
