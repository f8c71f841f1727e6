using System.Collections.Specialized;
using R3;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Merge;
using Tessik.Brenvik.Lobby.Motion;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Kit;

namespace Tessik.Brenvik.Lobby.Inventory;

/// <summary>
/// A grid of item icons, used twice: in the equipment screen (state Inventory) it lists the unworn
/// items and follows every change of the equipment; in the merge screen (state Merge) it lists every
/// item of the chosen part and locks what cannot feed the chosen merge. It never sorts a list of its
/// own: the order on screen is the icons' child order under <see cref="content"/>.
/// </summary>
public sealed class EquipmentInventory : Component
{
    public Node content = null!;
    public EquipmentIconState iconState = EquipmentIconState.Inventory;

    [Inject]
    private EquipmentSystem _equipmentSystem = null!;

    [Inject]
    private PropertyIconPool _propertyIconPool = null!;

    [Inject]
    private EquipmentInventoryFilterManager _equipmentInventoryFilterManager = null!;

    private readonly Dictionary<Equipment, EquipmentIcon> _equipments = [];
    private EquipmentMergeMoveIconPanel? _moveIconPanel;
    private LayoutGroup? _layout;
    private readonly List<Node> _ordered = [];
    private readonly Dictionary<Equipment, EquipmentIcon> _held = [];

    /// <summary>The icons the grid holds, by item.</summary>
    public IReadOnlyDictionary<Equipment, EquipmentIcon> Icons => _equipments;

    public EquipmentIconState IconState => iconState;

    public void Init()
    {
        _layout = content.GetComponent<LayoutGroup>();
        Refresh();
        if (iconState == EquipmentIconState.Inventory)
        {
            NotifyCollectionChangedEventHandler changed = OnInventoryChanged;
            ((INotifyCollectionChanged)_equipmentSystem.Inventory).CollectionChanged += changed;
            Disposable.Create(() => ((INotifyCollectionChanged)_equipmentSystem.Inventory).CollectionChanged -= changed).AddTo(this);
            _equipmentSystem.OnEquipStateUpdated.Subscribe(this, static (slot, grid) =>
            {
                grid.RemoveEquipment(slot.EquippedEquipment!);
                grid.ApplyOrderFilter();
            }).AddTo(this);
            _equipmentSystem.OnUnequipStateUpdated.Subscribe(this, static (slot, grid) =>
            {
                grid.AddEquipment(slot.EquippedEquipment!);
                grid.ApplyOrderFilter();
            }).AddTo(this);
            _equipmentInventoryFilterManager.CurrentOrderFilterType.Subscribe(this, static (_, grid) => grid.ApplyOrderFilter()).AddTo(this);
        }
        else
        {
            _equipmentInventoryFilterManager.CurrentPartFilterType.Subscribe(this, static (_, grid) => grid.ApplyPartFilter()).AddTo(this);
            _equipmentInventoryFilterManager.OnMergePartFilter.Subscribe(this, static (icon, grid) => grid.ApplyMergeFilter(icon)).AddTo(this);
        }
    }

    public void Init(EquipmentMergeMoveIconPanel moveIconPanel)
    {
        Init();
        _moveIconPanel = moveIconPanel;
    }

    /// <summary>The move panel that the merge grid's taps go to; set after <see cref="Init"/>, read at each tap.</summary>
    public EquipmentMergeMoveIconPanel? MoveIconPanel
    {
        get => _moveIconPanel;
        set => _moveIconPanel = value;
    }

    public void Refresh()
    {
        foreach (var equipment in _equipmentSystem.Inventory)
        {
            if (iconState == EquipmentIconState.Inventory)
            {
                if (!equipment.IsEquipped)
                    AddEquipment(equipment);
            }
            else
            {
                AddEquipment(equipment);
            }
        }
        // Filtering once after the walk leaves the grid as filtering after each addition would.
        if (iconState != EquipmentIconState.Inventory)
            ApplyPartFilter();
    }

    public void AddEquipment(Equipment equipment)
    {
        // An item listed twice would leave its first icon in the grid, held by nobody.
        if (_equipments.Remove(equipment, out var earlier))
            _propertyIconPool.Remove(earlier);
        var icon = _propertyIconPool.Get(equipment, content, iconState);
        _equipments[equipment] = icon;
        SetUp(icon);
        _layout?.SetDirty();
    }

    private void SetUp(EquipmentIcon icon)
    {
        icon.Node.LocalScale = System.Numerics.Vector2.One;
        icon.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        if (iconState == EquipmentIconState.Merge)
            icon.SetCustomOnClickAction(() => _moveIconPanel?.MoveIcon(icon));
    }

    /// <summary>Hands the item's icon back; the item must have one.</summary>
    public void RemoveEquipment(Equipment equipment)
    {
        _propertyIconPool.Remove(_equipments[equipment]);
        _equipments.Remove(equipment);
        _layout?.SetDirty();
    }

    public void ApplyOrderFilter()
    {
        var order = _equipmentInventoryFilterManager.CurrentOrderFilterType.Value switch
        {
            OrderFilterType.Rarity => EquipmentInventoryFilterManager.SortByRarity(_equipments.Keys),
            OrderFilterType.Part => EquipmentInventoryFilterManager.SortByPart(_equipments.Keys),
            _ => [.. _equipments.Keys],
        };
        Reorder(order);
    }

    public void ApplyPartFilter()
    {
        var filter = _equipmentInventoryFilterManager.CurrentPartFilterType.Value;
        var matching = new List<Equipment>(_equipments.Count);
        foreach (var (equipment, icon) in _equipments)
        {
            var match = filter == PartFilterType.All || (int)equipment.Type.Part == (int)filter;
            icon.Node.SetActive(match);
            if (match)
                matching.Add(equipment);
        }
        var order = EquipmentInventoryFilterManager.SortByRarity(matching);
        Reorder(order);
        foreach (var equipment in order)
            _equipments[equipment].Unlock();
    }

    public void ApplyMergeFilter(EquipmentIcon? icon)
    {
        if (icon is null || icon.IsDestroyed || icon.Node.IsDestroyed)
        {
            Renew();
            return;
        }
        var main = icon.Equipment!;
        var matching = new List<Equipment>(_equipments.Count);
        foreach (var (equipment, shown) in _equipments)
        {
            var match = equipment.Type.Part == main.Type.Part;
            shown.Node.SetActive(match);
            if (match)
                matching.Add(equipment);
        }
        var order = EquipmentInventoryFilterManager.SortByRarity(matching);
        Reorder(order);
        foreach (var equipment in order)
            if (!equipment.IsIngredientOf(main))
                _equipments[equipment].Lock();
        icon.Unlock();
    }

    // The grid as handing every icon back and filling it anew from the inventory leaves it: every item's
    // icon filled afresh, the icons in the inventory's order, then the part filter. An item still owned
    // keeps its icon where it stands, filled again; only the items gone and come go through the pool.
    private void Renew()
    {
        foreach (var (equipment, held) in _equipments)
            _held[equipment] = held;
        _equipments.Clear();
        foreach (var equipment in _equipmentSystem.Inventory)
        {
            if (_held.Remove(equipment, out var held))
            {
                _propertyIconPool.Refill(held, equipment, iconState);
                _equipments[equipment] = held;
                SetUp(held);
            }
            else
            {
                AddEquipment(equipment);
            }
        }
        foreach (var gone in _held.Values)
            _propertyIconPool.Remove(gone);
        _held.Clear();
        foreach (var held in _equipments.Values)
            _ordered.Add(held.Node);
        content.OrderChildren(_ordered);
        _ordered.Clear();
        _layout?.SetDirty();
        ApplyPartFilter();
    }

    // The ordered icons first, the rest after them as they stood.
    private void Reorder(List<Equipment> order)
    {
        _ordered.Clear();
        for (var i = 0; i < order.Count; i++)
            _ordered.Add(_equipments[order[i]].Node);
        content.OrderChildren(_ordered);
        _ordered.Clear();
        _layout?.SetDirty();
    }

    private void OnInventoryChanged(object? sender, NotifyCollectionChangedEventArgs change)
    {
        if (change.OldItems is { } removed)
            foreach (Equipment equipment in removed)
                RemoveEquipment(equipment);
        if (change.NewItems is { } added)
            foreach (Equipment equipment in added)
                AddEquipment(equipment);
    }
}
