/*
 * Turns the main item into an icon of its next rarity: Show creates an item for display with uid 0
 * and puts a pooled icon of it in the slot, and Refresh removes that icon.
 */
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Motion;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Lobby.Merge;

/// <summary>The preview of a merge's result: a display item of the next rarity.</summary>
public sealed class EquipmentMergeResultPreviewSlot : Component
{
    [Inject]
    private PropertyIconPool _propertyIconPool = null!;

    [Inject]
    private Equipment.Factory _equipmentFactory = null!;

    private EquipmentIcon? _equipmentIcon;

    public EquipmentIcon? Icon => _equipmentIcon;

    public void Show(Equipment main)
    {
        // Throws before the old preview is removed. Callers must rule out items of the last
        // rarity, as the move panel does.
        var next = main.Type.Next ?? throw new InvalidOperationException($"{main} has no next rarity to preview.");
        var preview = _equipmentFactory.Create(new Equipment.SaveData { typeId = next.TypeId, uid = 0 });
        Refresh();
        _equipmentIcon = _propertyIconPool.Get(preview, Node, UiPlacement.SizeOf(GetComponent<UiRect>()!), EquipmentIconState.ETC);
    }

    public void Refresh()
    {
        if (_equipmentIcon is null)
            return;
        _equipmentIcon.Remove();
        _equipmentIcon = null;
    }
}
