using Tessik.Brenvik.Lobby.Inventory;
using Tessik.Vintra.Screens;

namespace Tessik.Brenvik.Lobby.Merge;

/// <summary>
/// The merge screen: a tap on an item of the grid flies it to the main slot, further taps fly the
/// ingredients in, and the merge (or a merge of everything) makes the item of the next rarity and
/// shows it in the result popup. Every opening starts cleared, with the part filter at All.
/// </summary>
public sealed class EquipmentMergePopup : UISlice
{
    public EquipmentMergeViewer mergeViewer = null!;
    public EquipmentInventory inventory = null!;
    public EquipmentMergeMoveIconPanel moveIconPanel = null!;
    public EquipmentInventoryPartFilter partFilter = null!;

    private bool _isInitialized;

    public void Init()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        mergeViewer.Init();
        inventory.Init();
        inventory.MoveIconPanel = moveIconPanel;
        partFilter.Init();
    }

    public override void Open(UIOpenArgs? openArgs)
    {
        Init();
        if (IsOpened)
            return;
        base.Open(openArgs);
        mergeViewer.Show();
        moveIconPanel.Show();
        partFilter.SetFilter(partFilter.DefaultFilterType);
    }

    public override void OnClose()
    {
        mergeViewer.Refresh();
        base.OnClose();
    }
}
