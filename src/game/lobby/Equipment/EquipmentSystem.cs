using System.Collections.ObjectModel;
using System.Numerics;
using R3;
using Tessik.Engine.Platform;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;

namespace Tessik.Brenvik.Equipments;

/// <summary>
/// The player's equipment: the owned items, the part slots with their levels, wearing, level-ups and
/// merges. It keeps the balances of the group Equipment, so every grant of an equipment property
/// becomes one owned item. Its whole state is one save object, changed in place.
/// </summary>
public sealed class EquipmentSystem : IPropertyHandler, IDisposable
{
    public const string SaveKey = "equipment_system";
    private const int MaxUid = 2147483646;

    private readonly SaveData _saveData;
    private readonly Lazy<PropertyManager> _propertyManager;
    private readonly Equipment.Factory _equipmentFactory;
    private readonly Dictionary<EquipmentPart, List<EquipmentSlot>> _slots = [];
    private readonly ObservableCollection<Equipment> _inventory = [];
    private readonly Subject<Unit> _onInventoryUpdated = new();
    private readonly Subject<EquipmentSlot> _onEquipStateUpdated = new();
    private readonly Subject<EquipmentSlot> _onUnequipStateUpdated = new();

    public EquipmentSystem(SaveDataManager saveDataManager, Lazy<PropertyManager> propertyManager,
        Equipment.Factory equipmentFactory, EquipmentSlot.Factory slotFactory)
    {
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        _propertyManager = propertyManager;
        _equipmentFactory = equipmentFactory;
        Inventory = new ReadOnlyObservableCollection<Equipment>(_inventory);
        foreach (var part in EquipmentConfigs.Parts)
        {
            var count = EquipmentConfigs.SlotCount(part);
            if (!_saveData.slotSaveDatas.TryGetValue(part, out var record))
                _saveData.slotSaveDatas[part] = record = new EquipmentSlot.SaveData { equippedUID = new int[count] };
            else if (record.equippedUID.Length != count)
                // A record cut short (or grown) by hand keeps what it can, so a slot never indexes past it.
                record.equippedUID = [.. record.equippedUID.Concat(Enumerable.Repeat(0, count)).Take(count)];
            _slots[part] = [.. Enumerable.Range(0, count).Select(index => slotFactory.Create(part, record, index))];
        }
        foreach (var record in _saveData.eqSaveDatas)
        {
            var equipment = _equipmentFactory.Create(record);
            _inventory.Add(equipment);
            foreach (var slot in _slots[equipment.Type.Part])
                if (slot.EquippedUID == equipment.UID && slot.EquippedEquipment is null)
                    Equip(equipment, slot.Index);
        }
        // A saved uid whose item is gone leaves its slot empty rather than pointing at nothing.
        foreach (var slot in _slots.Values.SelectMany(slots => slots))
            if (slot.EquippedEquipment is null && slot.EquippedUID != 0)
                slot.Record.equippedUID[slot.Index] = 0;
    }

    public ReadOnlyObservableCollection<Equipment> Inventory { get; }

    public Observable<Unit> OnInventoryUpdated => _onInventoryUpdated;

    /// <summary>The slot that has just received an item.</summary>
    public Observable<EquipmentSlot> OnEquipStateUpdated => _onEquipStateUpdated;

    /// <summary>The slot that is about to be emptied.</summary>
    public Observable<EquipmentSlot> OnUnequipStateUpdated => _onUnequipStateUpdated;

    public IReadOnlyList<PropertyTypeGroup> HandlingGroups { get; } = [EquipmentConfigs.PropertyTypeGroup];

    private PropertyManager PropertyManager => _propertyManager.Value;

    /// <summary>Wears an item; with index −1 the system chooses the slot.</summary>
    public void Equip(Equipment equipment, int index = -1)
    {
        var slots = _slots[equipment.Type.Part];
        EquipmentSlot slot;
        if (slots.Count == 1)
        {
            slot = slots[0];
            if (slot.EquippedEquipment is { } worn)
                Unequip(slot.Part, worn.UID);
        }
        else if (index == -1)
        {
            if (slots[0].EquippedEquipment is { } first && slots[1].EquippedEquipment is not null)
            {
                Unequip(slots[0].Part, first.UID);
                slot = slots[0];
            }
            else
            {
                slot = slots[0].EquippedEquipment is not null ? slots[1] : slots[0];
            }
        }
        else
        {
            slot = slots[index];
        }
        slot.Equip(equipment);
        _onEquipStateUpdated.OnNext(slot);
    }

    /// <summary>Takes the item with that uid off the part's slots.</summary>
    public void Unequip(EquipmentPart part, int uid)
    {
        foreach (var slot in _slots[part])
        {
            if (slot.EquippedEquipment?.UID != uid)
                continue;
            _onUnequipStateUpdated.OnNext(slot);
            slot.Unequip();
            return;
        }
    }

    public void LevelUp(Equipment equipment) => StepPart(equipment.Type.Part, slot => slot.LevelUp());

    public void BatchLevelUp(Equipment equipment) => StepPart(equipment.Type.Part, slot => slot.BatchLevelUp());

    // The part's levels are shared, so the other slot's stats follow the step too.
    private void StepPart(EquipmentPart part, Action<EquipmentSlot> step)
    {
        var slots = _slots[part];
        step(slots[0]);
        for (var i = 1; i < slots.Count; i++)
            slots[i].UpdateStatBonus();
    }

    public bool IsMergeable(Equipment mainEquipment) =>
        _inventory.Count(item => item.IsIngredientOf(mainEquipment)) >= mainEquipment.Type.RarityData.requiredCount;

    /// <summary>Consumes the main item and the given ingredients (untested) and grants one item of the next rarity.</summary>
    public MergeResult Merge(Equipment mainEquipment, List<Equipment> ingredients)
    {
        var next = mainEquipment.Type.Next;
        if (next is null)
            return new MergeResult(null, [], null);
        var wasWorn = mainEquipment.IsEquipped;
        var mainType = mainEquipment.Type;
        Remove(mainEquipment);
        var consumed = new List<EquipmentType>();
        foreach (var ingredient in ingredients)
        {
            wasWorn |= ingredient.IsEquipped;
            consumed.Add(ingredient.Type);
            Remove(ingredient);
        }
        PropertyManager.Obtain(new Property(next.ToPropertyType, 1, false), PlayerAction.UNTRACKED);
        var result = _inventory[^1];
        if (wasWorn)
            Equip(result);
        return new MergeResult(mainType, consumed, result);
    }

    /// <summary>Merges every main item of the inventory that can be merged, in inventory order.</summary>
    public List<MergeResult> BatchMerge()
    {
        var mains = _inventory.Where(item => IsMergeable(item) && item.Type.Next is not null).ToList();
        var used = new HashSet<Equipment>();
        var results = new List<MergeResult>();
        foreach (var main in mains)
        {
            if (used.Contains(main))
                continue;
            var need = main.Type.RarityData.requiredCount;
            var chosen = _inventory.Where(item => item != main && !used.Contains(item) && item.IsIngredientOf(main)).Take(need).ToList();
            if (chosen.Count < need)
                continue;
            used.Add(main);
            used.UnionWith(chosen);
            var result = Merge(main, chosen);
            if (result.resultEquipment is not null)
                results.Add(result);
        }
        return results;
    }

    /// <summary>A display-only item (uid 0) of the type a merge of <paramref name="equipment"/> consumes.</summary>
    public Equipment? GetIngredientOf(Equipment equipment) =>
        _equipmentFactory.Database.GetIngredientOf(equipment) is { } type
            ? _equipmentFactory.Create(new Equipment.SaveData { typeId = type.TypeId, uid = 0 })
            : null;

    public List<EquipmentOption> GetActiveOptions() =>
        [.. EquipmentConfigs.Parts.SelectMany(part => _slots[part])
            .SelectMany(slot => slot.EquippedEquipment?.Type.ActiveOptions ?? [])];

    public EquipmentSlot GetSlot(EquipmentPart part, int index) => _slots[part][index];

    public List<Equipment> GetEquipped(EquipmentPart part) =>
        [.. _slots[part].Select(slot => slot.EquippedEquipment).OfType<Equipment>()];

    /// <summary>Whether a slot of the item's part holds it; what <see cref="GetEquipped"/> tells, without a list.</summary>
    public bool IsWorn(Equipment equipment)
    {
        foreach (var slot in _slots[equipment.Type.Part])
            if (slot.EquippedEquipment == equipment)
                return true;
        return false;
    }

    /// <summary>An item to show an equipment property with; it is neither saved nor owned.</summary>
    public Equipment CreateEquipment(Property property) =>
        _equipmentFactory.Create(new Equipment.SaveData { typeId = property.type!.id, uid = NewUid() });

    /// <summary>One new item per grant, whatever the amount.</summary>
    public void Obtain(Property property)
    {
        var record = new Equipment.SaveData { typeId = property.type!.id, uid = NewUid() };
        _saveData.eqSaveDatas.Add(record);
        _inventory.Add(_equipmentFactory.Create(record));
        _onInventoryUpdated.OnNext(Unit.Default);
    }

    public void Use(Property property) => Platform.Log.Error("Equipment cannot be used.");

    public void Set(Property property) => Platform.Log.Error("Equipment cannot be set.");

    /// <summary>Items are counted through the inventory, never through a balance.</summary>
    public BigInteger GetBalance(PropertyType type) => BigInteger.Zero;

    public void Dispose()
    {
        _onInventoryUpdated.Dispose();
        _onEquipStateUpdated.Dispose();
    }

    private void Remove(Equipment equipment)
    {
        if (equipment.IsEquipped)
            Unequip(equipment.Type.Part, equipment.UID);
        _inventory.Remove(equipment);
        var index = _saveData.eqSaveDatas.FindIndex(record => record.uid == equipment.UID);
        if (index >= 0)
            _saveData.eqSaveDatas.RemoveAt(index);
        _onInventoryUpdated.OnNext(Unit.Default);
    }

    private int NewUid()
    {
        int uid;
        do
            uid = Platform.Random.Next(1, MaxUid + 1);
        while (_saveData.eqSaveDatas.Any(record => record.uid == uid));
        return uid;
    }

    public sealed class SaveData
    {
        public Dictionary<EquipmentPart, EquipmentSlot.SaveData> slotSaveDatas = [];
        public List<Equipment.SaveData> eqSaveDatas = [];
    }

    /// <summary>What a merge consumed and made; no result means nothing was merged.</summary>
    public sealed record MergeResult(EquipmentType? mainEquipment, List<EquipmentType> ingredients, Equipment? resultEquipment);
}
