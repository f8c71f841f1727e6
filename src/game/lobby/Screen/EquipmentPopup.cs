using R3;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.EquipmentSample;
using Tessik.Brenvik.Lobby.Inventory;
using Tessik.Brenvik.Lobby.Motion;
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;
using LobbyConainer = Tessik.Brenvik.Lobby.Scopes.LobbyConainer;

namespace Tessik.Brenvik.Lobby.Screen;

/// <summary>
/// The lobby's equipment screen: the part slot cards round the figure, the inventory of unworn items,
/// the order button and the button to the merge screen. It is built on its first opening and then
/// follows the equipment for the rest of its life; each opening re-sorts the inventory.
/// </summary>
public sealed class EquipmentPopup : UISlice
{
    public EquipmentInventory inventory = null!;
    public EquipmentSlotViewer equipmentSlotViewer = null!;
    public Button mergeButton = null!;
    public EquipmentInventoryOrderFilter equipmentInventoryOrderFilter = null!;

    [Inject]
    private EquipmentSystem _equipmentSystem = null!;

    private bool _isInitialized;

    public override void Open(UIOpenArgs? openArgs)
    {
        Init();
        equipmentInventoryOrderFilter.SetFilter(equipmentInventoryOrderFilter.CurrentFilterType);
        base.Open(openArgs);
    }

    public void Init()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        inventory.Init();
        equipmentSlotViewer.Init();
        mergeButton.OnClick += () => LobbyConainer.Get<LobbyUI>().OpenPopup(LobbyPopupId.EquipmentMergePopupConfig, null);
        equipmentInventoryOrderFilter.Init();
        _equipmentSystem.OnEquipStateUpdated
            .Subscribe(static slot => Platform.Log.Info("장비 장착: " + slot.EquippedEquipment?.Type.Part))
            .AddTo(this);
        _equipmentSystem.OnUnequipStateUpdated
            .Subscribe(static slot => Platform.Log.Info("장비 해제: " + slot.EquippedEquipment?.Type.Part))
            .AddTo(this);
    }
}
