using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;

namespace Tessik.Brenvik.Equipments;

/// <summary>
/// The read-only catalogue of equipment, built once from "equipment", "equipment_rarity" and
/// "equipment_level_cost". Tables that break the catalogue's rules stop its construction with one error
/// that names the table, the row and the rule.
/// </summary>
public sealed class EquipmentDatabase
{
    public const string EquipmentTable = "equipment";
    public const string RarityTable = "equipment_rarity";
    public const string LevelCostTable = "equipment_level_cost";

    private readonly Dictionary<int, EquipmentType> _types = [];
    private readonly List<EquipmentType> _typeOrder = [];
    private readonly Dictionary<EquipmentRarity, EquipmentRarityData> _rarities = [];
    private readonly Dictionary<EquipmentRarity, List<EquipmentType>> _typesByRarity = [];
    private readonly List<EquipmentLevelUpCost> _levelCosts;
    private readonly List<EquipmentData> _rows;
    private int? _totalMaxLevel;
    private Dictionary<(int StatLevel, int Level), EquipmentLevelUpCost>? _levelCostAt;

    public EquipmentDatabase()
        : this(TableManager.Get<EquipmentData>(EquipmentTable) ?? [],
            TableManager.Get<EquipmentRarityData>(RarityTable) ?? [],
            TableManager.Get<EquipmentLevelUpCost>(LevelCostTable) ?? [])
    {
    }

    internal EquipmentDatabase(List<EquipmentData> rows, List<EquipmentRarityData> rarities, List<EquipmentLevelUpCost> levelCosts)
    {
        if (EquipmentTableRules.Faults(rows, rarities, levelCosts).FirstOrDefault() is { } fault)
            throw new InvalidDataException(fault);
        _rows = rows;

        var options = new Dictionary<(EquipmentSet, EquipmentPart), List<EquipmentOption>>();
        foreach (var row in rows)
        {
            if (!options.TryGetValue((row.set, row.part), out var list))
                options[(row.set, row.part)] = list = [];
            if (!TableManager.IsMagicNumber(row.optionType))
                list.Add(ConvertEquipmentOption(row.part, row.set, row.rarity, row.optionType));
        }
        foreach (var rarity in rarities)
            _rarities[rarity.rarity] = rarity;
        foreach (var row in rows)
        {
            var lines = new List<EquipmentStatBonus>();
            for (var i = 0; i < row.propertyType.Count; i++)
                if (row.propertyType[i] != StatType.None)
                    lines.Add(new EquipmentStatBonus(row.propertyType[i], row.baseBonus[i], row.bonusInc[i]));
            var type = new EquipmentType(new EquipmentTypeTableData(row.id, row.skinId, lines), _rarities[row.rarity], options[(row.set, row.part)]);
            if (_types.TryGetValue(row.id, out var earlier))
                _typeOrder[_typeOrder.IndexOf(earlier)] = type;
            else
                _typeOrder.Add(type);
            _types[row.id] = type;
        }
        foreach (var type in _typeOrder)
            if (type.TypeId % 100 != EquipmentConfigs.GetMaxRarity)
                type.Next = _types[type.TypeId + 1];
        _levelCosts = levelCosts;
    }

    /// <summary>The rows of "equipment" as read.</summary>
    public IReadOnlyList<EquipmentData> Rows => _rows;

    public EquipmentType GetTypeData(int typeId) =>
        _types.TryGetValue(typeId, out var type) ? type : throw new KeyNotFoundException($"No equipment type {typeId}.");

    public bool HasType(int typeId) => _types.ContainsKey(typeId);

    /// <summary>The type a merge of <paramref name="equipment"/> consumes; none when it cannot be merged.</summary>
    public EquipmentType? GetIngredientOf(Equipment equipment)
    {
        var type = equipment.Type;
        if (type.Next is null)
            return null;
        return GetTypeData(EquipmentType.EncodeId(type.RarityData.requiredRarity, type.Set, type.Part));
    }

    public List<EquipmentType> GetEveryTypeData() => [.. _typeOrder];

    /// <summary>The types of one rarity; built on the first request and the same list afterwards.</summary>
    public List<EquipmentType> GetEveryTypeDataByRarity(EquipmentRarity rarity)
    {
        if (!_typesByRarity.TryGetValue(rarity, out var list))
        {
            _typesByRarity[rarity] = list = [];
            list.AddRange(_typeOrder.Where(type => type.Rarity == rarity));
        }
        return list;
    }

    /// <summary>The price of the next step from (statLevel, targetLevel); the part does not change it.</summary>
    public Property GetLevelUpCost(EquipmentPart equipmentPart, int statLevel, int targetLevel)
    {
        _ = equipmentPart;
        var row = LevelCostRow(statLevel, targetLevel)
            ?? throw new KeyNotFoundException($"No level cost at stat level {statLevel}, level {targetLevel}.");
        return TableManager.IsMagicNumber(row.scrollCost)
            ? new Property(EquipmentConfigs.GetLevelUpCostPropertyType, row.stoneCost)
            : new Property(EquipmentConfigs.GetStatLevelUpPropertyType, row.scrollCost);
    }

    // The first row of each (stat level, level), as a search of the table finds it; indexed on the first
    // ask, since every icon that is filled asks for its part's next price.
    private EquipmentLevelUpCost? LevelCostRow(int statLevel, int level)
    {
        if (_levelCostAt is null)
        {
            _levelCostAt = [];
            foreach (var cost in _levelCosts)
                _levelCostAt.TryAdd((cost.statLevel, cost.level), cost);
        }
        return _levelCostAt.GetValueOrDefault((statLevel, level));
    }

    public int GetMaxLevel(int statLevel) => _levelCosts.Where(cost => cost.statLevel == statLevel).Max(cost => cost.level);

    // Asked by every icon that is filled, of a table that never changes: read once.
    public int GetTotalMaxLevel() => _totalMaxLevel ??= _levelCosts.Max(cost => cost.level);

    /// <summary>A stat line's value at a stat level and level: base + multiplier × growth, rounded up.</summary>
    public int GetStatBonus(EquipmentStatBonus statBonus, int statLevel, int level)
    {
        var multiplier = _levelCosts.First(cost => cost.statLevel == statLevel).statMultipler;
        var growth = statBonus.bonusInc * (level - 1);
        var value = statBonus.baseBonus + multiplier * growth;
        return (int)MathF.Ceiling(value);
    }

    public static EquipmentOption ConvertEquipmentOption(EquipmentPart part, EquipmentSet set, EquipmentRarity rarity, string optionType) =>
        new(part, set, rarity, optionType, false);

    /// <summary>A row of "equipment_level_cost": the price of the step from (statLevel, level).</summary>
    public sealed class EquipmentLevelUpCost
    {
        [CSVColumn] public int statLevel;
        [CSVColumn] public int level;
        [CSVColumn] public int stoneCost;
        [CSVColumn] public int scrollCost;
        [CSVColumn] public float statMultipler;
    }
}
