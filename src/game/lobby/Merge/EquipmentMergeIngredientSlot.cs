using System.Numerics;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Motion;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Lobby.Merge;

/// <summary>
/// One ingredient slot: while needed it shows a faded preview of what belongs there, and a copy of the
/// placed item once one has flown in. A tap on the copy or on the placed grid icon empties it.
/// </summary>
public sealed class EquipmentMergeIngredientSlot : Component
{
    public UiRect bgRectTransform = null!;

    [Inject]
    private PropertyIconPool _propertyIconPool = null!;

    private EquipmentIcon? _previewIcon;
    private EquipmentIcon? _equipmentIcon;
    private EquipmentIcon? _originalIcon;
    private Action? _originalOnClickAction;
    private Action? _checkAllSlotFill;
    private Vector2 _sizeDelta;
    private Action? _onClick;

    /// <summary>Holds no placed item.</summary>
    public bool IsEmpty => _equipmentIcon is null;

    /// <summary>Switched off: no preview, not needed.</summary>
    public bool IsOff => _previewIcon is null;

    /// <summary>The grid icon of the placed item (kept after a tap empties the slot, until it is filled again or refreshed).</summary>
    public EquipmentIcon? EquipmentIcon => _originalIcon;

    public EquipmentIcon? CopyIcon => _equipmentIcon;

    public EquipmentIcon? PreviewIcon => _previewIcon;

    public void Init(Action checkAllSlotFill)
    {
        _checkAllSlotFill = checkAllSlotFill;
        _sizeDelta = UiPlacement.SizeOf(GetComponent<UiRect>()!);
    }

    public void On(Equipment equipment)
    {
        Node.SetActive(true);
        if (_previewIcon is not null)
            _previewIcon.Remove();
        _previewIcon = _propertyIconPool.Get(equipment, bgRectTransform.Node, _sizeDelta, EquipmentIconState.ETC);
        _previewIcon.OffLevelText();
        // What belongs here is shown faded; the pool's clear brings it back to full.
        var group = _previewIcon.Node.GetComponent<CanvasGroup>() ?? _previewIcon.Node.AddComponent<CanvasGroup>();
        group.Alpha = 0.45f;
    }

    public void Off() => Node.SetActive(false);

    public void SetEquipmentIcon(EquipmentIcon icon)
    {
        _onClick ??= OnClickAction;
        _originalIcon = icon;
        _originalOnClickAction = icon.ButtonAction;
        icon.SetCustomOnClickAction(_onClick);
        _equipmentIcon = _propertyIconPool.Get(icon.Equipment!, Node, _sizeDelta, EquipmentIconState.ETC);
        _equipmentIcon.SetCustomOnClickAction(_onClick);
        _equipmentIcon.OffLevelText();
        _equipmentIcon.Land();
    }

    public void OnClickAction()
    {
        if (_originalIcon is not null)
        {
            _originalIcon.SetCustomOnClickAction(_originalOnClickAction);
            _originalIcon.OffCheck();
        }
        if (_equipmentIcon is not null)
        {
            _equipmentIcon.Remove();
            _equipmentIcon = null;
        }
        _checkAllSlotFill?.Invoke();
    }

    public void Refresh()
    {
        if (_previewIcon is not null)
        {
            _previewIcon.Remove();
            _previewIcon = null;
        }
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
        Off();
    }

    /// <summary>The point of the canvas a flight to this slot ends at.</summary>
    public UiRect Target => GetComponent<UiRect>()!;
}
