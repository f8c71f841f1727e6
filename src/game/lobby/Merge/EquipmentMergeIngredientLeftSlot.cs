using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Inventory;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Lobby.Merge;

/// <summary>The merge screen's main slot: a copy of the chosen item; a tap on it or on the chosen grid icon clears the screen.</summary>
public sealed class EquipmentMergeIngredientLeftSlot : Component
{
    [Inject]
    private PropertyIconPool _propertyIconPool = null!;

    [Inject]
    private EquipmentInventoryFilterManager _equipmentInventoryFilterManager = null!;

    // Kept for its shape: the slot reads its item from the chosen icon.
    private readonly Equipment? _equipment = null;
    private EquipmentIcon? _equipmentIcon;
    private Action? _refreshAction;
    private EquipmentIcon? _originalIcon;
    private Action? _originalOnClickAction;
    private Action? _onClick;

    public bool IsEmpty => _equipmentIcon is null;

    /// <summary>The chosen grid icon.</summary>
    public EquipmentIcon? EquipmentIcon => _originalIcon;

    /// <summary>The slot's own copy.</summary>
    public EquipmentIcon? CopyIcon => _equipmentIcon;

    public Equipment? Equipment => _equipment ?? _originalIcon?.Equipment;

    public void Init(Action refreshAction) => _refreshAction = refreshAction;

    public void SetEquipment(EquipmentIcon icon)
    {
        _onClick ??= OnClickAction;
        _originalIcon = icon;
        _originalOnClickAction = icon.ButtonAction;
        icon.SetCustomOnClickAction(_onClick);
        _equipmentIcon = _propertyIconPool.Get(icon.Equipment!, Node, EquipmentIconState.ETC);
        _equipmentIcon.SetCustomOnClickAction(_onClick);
        _equipmentIcon.Land();
        _equipmentInventoryFilterManager.OnMergePartFilter.SetValueAndForceNotify(icon);
    }

    public void OnClickAction()
    {
        if (_originalIcon is not null)
        {
            _originalIcon.SetCustomOnClickAction(_originalOnClickAction);
            _originalIcon.OffCheck();
        }
        _refreshAction?.Invoke();
    }

    public void Refresh()
    {
        if (_equipmentIcon is not null)
        {
            _equipmentIcon.Remove();
            _equipmentIcon = null;
        }
        if (_originalIcon is not null)
        {
            _originalIcon.SetCustomOnClickAction(_originalOnClickAction);
            _originalIcon.OffCheck();
        }
        _originalIcon = null;
        var filter = _equipmentInventoryFilterManager.CurrentPartFilterType;
        filter.SetValueAndForceNotify(filter.Value);
        _equipmentInventoryFilterManager.OnMergePartFilter.SetValueAndForceNotify(null);
    }

    /// <summary>The point of the canvas a flight to this slot ends at.</summary>
    public UiRect Target => GetComponent<UiRect>()!;
}
