using R3;
using Tessik.Engine.Platform;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;

namespace Tessik.Brenvik.Equipments;

/// <summary>
/// Where one item of a part is worn, with the part's level and stat level. The two slots of Ring and
/// Accessories share their part's record, so they always show the same levels.
/// </summary>
public sealed class EquipmentSlot
{
    private readonly PropertyManager _propertyManager;
    private readonly EquipmentDatabase _equipmentDatabase;
    private readonly SaveData _saveData;
    private readonly Subject<EquipmentPart> _onLevelUp = new();
    private readonly ReactiveProperty<bool> _canLevelUp = new(false);

    public EquipmentSlot(EquipmentPart part, SaveData saveData, PropertyManager propertyManager, EquipmentDatabase equipmentDatabase, int index)
    {
        Part = part;
        _saveData = saveData;
        _propertyManager = propertyManager;
        _equipmentDatabase = equipmentDatabase;
        Index = index;
        _saveData.maxLevel = _equipmentDatabase.GetMaxLevel(_saveData.statLevel);
        // These live as long as the slot.
        _propertyManager.OnPropertyUpdated
            .Where(args => args.type.alias is nameof(PropertyTypeAlias.EquipmentStone) or nameof(PropertyTypeAlias.EquipmentScroll))
            .Subscribe(_ => CheckCanLevelUp());
        _onLevelUp.Where(levelled => levelled == Part).Subscribe(_ => CheckCanLevelUp());
    }

    public EquipmentPart Part { get; }

    public int Index { get; }

    public SaveData Record => _saveData;

    public int EquippedUID => _saveData.equippedUID[Index];

    public int MaxLevel => _saveData.maxLevel;

    public int Level => _saveData.level;

    public int StatLevel => _saveData.statLevel;

    public Equipment? EquippedEquipment { get; private set; }

    public IReadOnlyDictionary<StatType, int> StatBonus { get; private set; } = new Dictionary<StatType, int>();

    public Observable<EquipmentPart> OnLevelUp => _onLevelUp;

    /// <summary>A badge only: false through the last stat level, though a step there still works.</summary>
    public ReadOnlyReactiveProperty<bool> CanLevelUp => _canLevelUp;

    public void Equip(Equipment equipment)
    {
        EquippedEquipment = equipment;
        equipment.IsEquipped = true;
        _saveData.equippedUID[Index] = equipment.UID;
        UpdateStatBonus();
        UpdatePlayerStat(true);
    }

    public void Unequip()
    {
        if (EquippedEquipment is not { } equipment)
            return;
        equipment.IsEquipped = false;
        EquippedEquipment = null;
        _saveData.equippedUID[Index] = 0;
        UpdatePlayerStat(false);
        StatBonus = new Dictionary<StatType, int>();
    }

    public Property GetLevelUpCost() => GetLevelUpCost(_saveData.statLevel, _saveData.level);

    public Property GetLevelUpCost(int statLevel, int level) => _equipmentDatabase.GetLevelUpCost(Part, statLevel, level);

    public bool IsLevelUpAffordable() => _propertyManager.HaveEnough(GetLevelUpCost());

    public void CheckCanLevelUp() =>
        _canLevelUp.Value = IsLevelUpAffordable() && _saveData.maxLevel < _equipmentDatabase.GetTotalMaxLevel();

    /// <summary>One step: stones raise the level, scrolls (at a stat level's cap) the stat level.</summary>
    public void LevelUp()
    {
        if (_saveData.level >= _equipmentDatabase.GetTotalMaxLevel())
        {
            Platform.Log.Info("최대 레벨에 도달했습니다: " + _saveData.level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        var price = GetLevelUpCost();
        if (!_propertyManager.HaveEnough(price))
        {
            Platform.Log.Info("레벨업 비용이 부족합니다: " + price.type!.nameKey);
            return;
        }
        if (EquippedEquipment is not null)
            UpdatePlayerStat(false);
        if (price.type!.alias == nameof(PropertyTypeAlias.EquipmentStone))
            _saveData.level++;
        else
            _saveData.statLevel++;
        _saveData.maxLevel = _equipmentDatabase.GetMaxLevel(_saveData.statLevel);
        _propertyManager.TryUse(price, PlayerAction.UNTRACKED);
        _onLevelUp.OnNext(Part);
        if (EquippedEquipment is not null)
        {
            UpdateStatBonus();
            UpdatePlayerStat(true);
        }
    }

    /// <summary>Climbs to the cap of the current stat level, or takes the one scroll step at the cap.</summary>
    public void BatchLevelUp()
    {
        var price = GetLevelUpCost();
        if (!_propertyManager.HaveEnough(price))
        {
            Platform.Log.Info("레벨업 비용이 부족합니다: " + price.type!.nameKey);
            return;
        }
        var steps = _saveData.maxLevel == _saveData.level ? 1 : _saveData.maxLevel - _saveData.level;
        for (var i = 0; i < steps; i++)
        {
            if (!IsLevelUpAffordable())
                return;
            LevelUp();
        }
    }

    public int CalculateStatBonus(EquipmentStatBonus statBonus) =>
        _equipmentDatabase.GetStatBonus(statBonus, _saveData.statLevel, _saveData.level);

    public void UpdateStatBonus()
    {
        if (EquippedEquipment is not { } equipment)
            return;
        var bonus = new Dictionary<StatType, int>();
        foreach (var line in equipment.Type.EquipmentTypeTableData.StatBonus)
            bonus[line.type] = CalculateStatBonus(line);
        StatBonus = bonus;
    }

    /// <summary>Where the slot's stats would reach the player; the battle reads none, so it only says so.</summary>
    public void UpdatePlayerStat(bool add)
    {
        _ = add;
        Platform.Log.Info("플레이어 스탯 업데이트 하세요");
    }

    public EquipmentType? GetIngredientEquipmentType(Equipment equipment) => _equipmentDatabase.GetIngredientOf(equipment);

    /// <summary>The record of one part, shared by its slots.</summary>
    public sealed class SaveData
    {
        public int[] equippedUID = [];
        public int maxLevel = 10;
        public int level = 1;
        public int statLevel = 1;
    }

    public sealed class Factory(PropertyManager propertyManager, EquipmentDatabase equipmentDatabase)
    {
        public EquipmentSlot Create(EquipmentPart part, SaveData saveData, int index) =>
            new(part, saveData, propertyManager, equipmentDatabase, index);
    }
}
