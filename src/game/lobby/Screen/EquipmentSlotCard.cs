using R3;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Motion;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Lobby.Screen;

/// <summary>
/// One part slot of the equipment screen: it shows the worn item's icon and follows wearing and taking
/// off in its slot. While empty it shows a faint outline of its part.
/// </summary>
public sealed class EquipmentSlotCard : Component
{
    public EquipmentPart part;
    public UiRect content = null!;
    public int index;

    /// <summary>The faint outline of the part, shown while the slot is empty.</summary>
    public Node? emptyMark;

    [Inject]
    private EquipmentSystem _equipmentSystem = null!;

    [Inject]
    private PropertyIconPool _propertyIconPool = null!;

    private EquipmentIcon? _equippedIcon;

    public EquipmentSlot EquipmentSlot => _equipmentSystem.GetSlot(part, index);

    /// <summary>The icon held for the worn item, or null.</summary>
    public EquipmentIcon? EquippedIcon => _equippedIcon;

    public void Init()
    {
        if (EquipmentSlot.EquippedEquipment is { } worn)
            TakeIcon(worn);
        _equipmentSystem.OnEquipStateUpdated.Subscribe(this, static (slot, card) =>
        {
            if (slot.Part == card.part && slot.Index == card.index)
            {
                card.TakeIcon(slot.EquippedEquipment!);
                card._equippedIcon?.Land();
            }
        }).AddTo(this);
        _equipmentSystem.OnUnequipStateUpdated.Subscribe(this, static (slot, card) =>
        {
            if (slot.Part == card.part && slot.Index == card.index)
                card.ReturnIcon();
        }).AddTo(this);
        ShowEmptyMark();
    }

    private void TakeIcon(Equipment equipment)
    {
        // Every wear into a full slot comes after the slot's take-off, which handed the earlier icon back.
        _equippedIcon = _propertyIconPool.Get(equipment, content.Node, UiPlacement.SizeOf(content), EquipmentIconState.Slot);
        ShowEmptyMark();
    }

    // Hands the icon back and forgets it; with none held it does nothing, so no icon is ever queued twice.
    private void ReturnIcon()
    {
        if (_equippedIcon is null)
            return;
        _equippedIcon.Remove();
        _equippedIcon = null;
        ShowEmptyMark();
    }

    private void ShowEmptyMark() => emptyMark?.SetActive(_equippedIcon is null);
}
