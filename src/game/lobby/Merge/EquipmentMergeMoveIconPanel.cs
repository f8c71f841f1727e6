using System.Numerics;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Motion;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Lobby.Merge;

/// <summary>
/// Flies a copy of a tapped grid icon to the first free slot: the main slot, then the ingredient slots.
/// While a copy flies, the panel's full-screen image takes every press, so the screen answers nothing
/// else; it lets go the moment the copy lands. Flights run on real time.
/// </summary>
public sealed class EquipmentMergeMoveIconPanel : Component
{
    public EquipmentMergeIngredientSlotContainer ingredientSlotContainer = null!;
    public Image image = null!;
    public float moveDuration = 0.25f;

    [Inject]
    private PropertyIconPool _propertyIconPool = null!;

    private Tween? _flight;

    /// <summary>A copy is in the air and presses are held.</summary>
    public bool IsFlying => image.RaycastTarget;

    /// <summary>The click of every merge-grid icon.</summary>
    public void MoveIcon(EquipmentIcon icon)
    {
        if (IsFlying)
            return;
        // A locked item cannot feed the chosen merge; a tap on it does nothing.
        if (icon.IsLocked)
            return;
        var container = ingredientSlotContainer;
        if (container.leftSlot.IsEmpty)
        {
            // An item of the last rarity has nothing to become, so it cannot be the main item.
            if (icon.Equipment!.Type.Next is null)
                return;
            MoveToSlot(icon, container.leftSlot.Target, () => container.SetSlot(icon));
        }
        else if (container.FirstSlotIsEmpty)
        {
            MoveToSlot(icon, container.FirstSlot.Target, () => container.SetFirstSlot(icon));
        }
        else if (container.SecondSlotIsEmpty)
        {
            MoveToSlot(icon, container.SecondSlot.Target, () => container.SetSecondSlot(icon));
        }
    }

    public void MoveToSlot(EquipmentIcon icon, UiRect target, Action onArrived)
    {
        image.RaycastTarget = true;
        var copy = _propertyIconPool.Get(icon.Equipment!, image.Node, EquipmentIconState.ETC);
        var rect = copy.Rect;
        UiPlacement.SetCanvasCentre(rect, UiPlacement.CanvasCentre(icon.Rect));
        var from = rect.AnchoredPosition;
        UiPlacement.SetCanvasCentre(rect, UiPlacement.CanvasCentre(target));
        var to = rect.AnchoredPosition;
        rect.AnchoredPosition = from;
        _flight = Tween.Value(from, to, moveDuration, position => rect.AnchoredPosition = position)
            .SetUnscaled()
            .SetOwner(Node)
            .OnComplete(() =>
            {
                _flight = null;
                onArrived();
                image.RaycastTarget = false;
                icon.OnCheck();
                copy.Remove();
                ingredientSlotContainer.CheckAllFilledSlots();
            });
    }

    public void Show() => image.RaycastTarget = false;
}
