using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Screens;

public enum ButtonTransition
{
    None,
    SpriteSwap,
}

/// <summary>
/// How a button shows its states: with <see cref="ButtonTransition.SpriteSwap"/> the target image shows
/// the normal sprite, or the pressed or disabled one while the button is so (an empty key keeps the normal).
/// </summary>
public sealed class SpriteSwap : Component
{
    private Button? _button;

    public ButtonTransition transition;

    public Graphic? targetGraphic;

    public string normalSprite = "";

    public string highlightedSprite = "";

    public string pressedSprite = "";

    public string selectedSprite = "";

    public string disabledSprite = "";

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void LateUpdate()
    {
        if (transition != ButtonTransition.SpriteSwap || targetGraphic is not Image image || _button is null)
            return;
        var state = !_button.IsInteractable ? disabledSprite : _button.IsPressed ? pressedSprite : "";
        image.Sprite = state.Length > 0 ? state : normalSprite;
    }
}
