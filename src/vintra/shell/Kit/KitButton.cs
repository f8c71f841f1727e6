using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;

namespace Tessik.Vintra.Kit;

/// <summary>
/// The one thick button of every screen: a sliced sprite from the style sheet (with its disabled form),
/// a squeeze while pressed, and its label on the face above the lip.
/// </summary>
public static class KitButton
{
    public const string Blue = "button.blue";
    public const string Orange = "button.orange";
    public const string Sand = "button.sand";

    /// <summary>The sprites' corner size; a button lower than two corners shrinks them.</summary>
    private const float Corner = 48;

    /// <summary>The face's centre lies this far above the button's: below it are the lip and the shadow.</summary>
    private const float FaceRise = 12;

    /// <summary>A button placed by <paramref name="rect"/>; keep its pivot central, so that it squeezes in place.</summary>
    public static Node Build(string name, string styleKey, Label label, UiRect rect) => new(name)
    {
        rect,
        new Image { Type = ImageType.Sliced, Slice = new Thickness(Corner) },
        new Button(),
        new StyledButton { normalKey = styleKey, disabledKey = styleKey + ".disabled" },
        new ElasticButton(),
        new Node("Label") { new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, AnchoredPosition = new Vector2(0, -FaceRise), SizeDelta = new Vector2(-40, -40) }, label },
    };
}
