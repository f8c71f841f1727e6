using Tessik.Engine.Ui;

namespace Tessik.Vintra.Screens;

/// <summary>Sets its image's sprite from the style sheet; a missing sheet or key clears it.</summary>
public sealed class StyledImage : StyledSpriteComponent<Image>
{
    public string key = "";

    public override void Fetch() => target.Sprite = GetSprite(key) ?? "";
}
