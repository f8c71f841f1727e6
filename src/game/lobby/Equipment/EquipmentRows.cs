using Tessik.Vintra.Tables;

namespace Tessik.Brenvik.Equipments;

/// <summary>A row of "equipment": one equipment type.</summary>
public sealed class EquipmentData
{
    [CSVColumn] public int id;
    [CSVColumn] public EquipmentPart part;
    [CSVColumn] public EquipmentSet set;
    [CSVColumn] public EquipmentRarity rarity;
    [CSVColumn] public string skinId = "";
    [CSVColumn] public List<StatType> propertyType = [];
    [CSVColumn] public List<int> baseBonus = [];
    [CSVColumn] public List<int> bonusInc = [];
    [CSVColumn] public string optionType = "";
}

/// <summary>A row of "equipment_rarity", shared by every type of that rarity: what a merge of it consumes.</summary>
public sealed class EquipmentRarityData
{
    [CSVColumn] public EquipmentRarity rarity;
    [CSVColumn] public EquipmentRarity requiredRarity;
    [CSVColumn] public EquipmentRequiredSource requiredSource;
    [CSVColumn] public int requiredCount;
    [CSVColumn] public string nameKey = "";
}

/// <summary>One stat line of a type.</summary>
public readonly record struct EquipmentStatBonus(StatType type, int baseBonus, int bonusInc);

/// <summary>An option of a (set, part) pair; it unlocks at its rarity.</summary>
public sealed class EquipmentOption(EquipmentPart part, EquipmentSet set, EquipmentRarity rarity, string optionType, bool isActive)
{
    public EquipmentPart part = part;
    public EquipmentSet set = set;
    public EquipmentRarity rarity = rarity;
    public string optionType = optionType;
    public bool isActive = isActive;

    public void SetActive(bool active) => isActive = active;
}

/// <summary>The parts of a row a type keeps: its id, skin and stat lines.</summary>
public sealed class EquipmentTypeTableData(int id, string skinId, List<EquipmentStatBonus> statBonus)
{
    public int id = id;
    public string skinId = skinId;

    public List<EquipmentStatBonus> StatBonus { get; } = statBonus;
}
