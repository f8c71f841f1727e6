/*
 * Builds one kind of equipment from its table row, its rarity row and a list of options. The
 * constructor takes set and part from the id and decides which options are active. Next is
 * assigned afterwards, and merging reads it to find what to grant.
 */
using Tessik.Vintra.Properties;

namespace Tessik.Brenvik.Equipments;

/// <summary>One kind of equipment: its part, set and rarity (all in its id), its stat lines, options and next rarity.</summary>
public sealed class EquipmentType
{
    private readonly List<EquipmentOption> _potentialOptions;

    public EquipmentType(EquipmentTypeTableData tableData, EquipmentRarityData rarityData, IEnumerable<EquipmentOption> potentialOptions)
    {
        EquipmentTypeTableData = tableData;
        RarityData = rarityData;
        (_, var set, var part) = DecodeId(tableData.id);
        Set = (EquipmentSet)set;
        Part = (EquipmentPart)part;
        // Each option is rebuilt with its active flag worked out for this type's rarity, so the
        // flag passed in is ignored.
        _potentialOptions = [.. potentialOptions.Select(option =>
            new EquipmentOption(option.part, option.set, option.rarity, option.optionType, option.rarity <= rarityData.rarity))];
        ActiveOptions = [.. _potentialOptions.Where(option => option.isActive)];
    }

    public EquipmentPart Part { get; }

    public EquipmentSet Set { get; }

    public EquipmentRarityData RarityData { get; }

    /// <summary>The type of the next rarity (id + 1); none at the highest rarity.</summary>
    public EquipmentType? Next { get; internal set; }

    public IReadOnlyList<EquipmentOption> PotentialOptions => _potentialOptions;

    public IReadOnlyList<EquipmentOption> ActiveOptions { get; }

    public EquipmentTypeTableData EquipmentTypeTableData { get; }

    public int TypeId => EquipmentTypeTableData.id;

    public EquipmentRarity Rarity => RarityData.rarity;

    /// <summary>
    /// Also true while Next has not been linked yet.
    /// </summary>
    public bool IsMaxRarity => Next is null;

    public PropertyType ToPropertyType => PropertyType.Get(EquipmentConfigs.PropertyTypeGroup, TypeId);

    public static int EncodeId(EquipmentRarity rarity, EquipmentSet set, EquipmentPart part) =>
        EncodeId((int)rarity, (int)set, (int)part);

    public static int EncodeId(int rarity, int set, int part) => rarity + set * 100 + part * 10000;

    /// <summary>
    /// Undoes EncodeId while rarity and set stay within 0 to 99: 30205 gives rarity 5, set 302 - 3
    /// * 100 = 2 and part 3.
    /// </summary>
    public static (int Rarity, int Set, int Part) DecodeId(int typeId) =>
        (typeId % 100, typeId / 100 - typeId / 10000 * 100, typeId / 10000);

    public override string ToString() => $"{Part}_{Set}_{(EquipmentRarity)(TypeId % 100)}";
}
