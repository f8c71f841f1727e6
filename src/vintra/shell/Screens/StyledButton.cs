using Tessik.Engine.Ui;

namespace Tessik.Vintra.Screens;

/// <summary>
/// Styles a button from the sheet: sprite swap, the normal sprite on its target image and the disabled
/// sprite as its disabled state; the other states stay as they are.
/// </summary>
public sealed class StyledButton : StyledSpriteComponent<Button>
{
    public string normalKey = "";

    public string disabledKey = "";

    public override void Fetch()
    {
        var swap = GetComponent<SpriteSwap>() ?? Node.AddComponent(new SpriteSwap());
        // The transition is set before the target is checked, as before.
        swap.transition = ButtonTransition.SpriteSwap;
        var image = (Image)(swap.targetGraphic ?? GetComponent<Graphic>())!;
        swap.targetGraphic = image;
        var normal = GetSprite(normalKey) ?? "";
        image.Sprite = normal;
        swap.normalSprite = normal;
        swap.disabledSprite = GetSprite(disabledKey) ?? "";
    }
}
