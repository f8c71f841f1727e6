using Tessik.Engine.Nodes;

namespace Tessik.Engine.Ui;

/// <summary>
/// Raises <see cref="OnClick"/> when pressed and released on its node, while it, its node and every
/// canvas group above are interactable.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action? OnClick;

    public bool Interactable { get; set; } = true;

    /// <summary>Removes every listener of <see cref="OnClick"/>.</summary>
    public void ClearOnClick() => OnClick = null;

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed { get; private set; }

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    void IPointerDownHandler.OnPointerDown(PointerEventData data) => IsPressed = IsInteractable;

    void IPointerUpHandler.OnPointerUp(PointerEventData data) => IsPressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEventData data)
    {
        if (IsInteractable)
            OnClick?.Invoke();
    }

    protected internal override void OnDisable() => IsPressed = false;
}
