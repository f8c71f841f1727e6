/*
 * Classifies equipment by part, rarity, set, stat and merge source, for the catalogue's rows and
 * the merge checks.
 */
namespace Tessik.Brenvik.Equipments;

public enum EquipmentPart
{
    Weapon = 1,
    Body = 2,
    Ring = 3,
    Accessories = 4,
}

/// <summary>
/// Runs without gaps to 15, GetMaxRarity: a type whose id does not end in 15 gets the type at id +
/// 1 as its Next.
/// </summary>
public enum EquipmentRarity
{
    None = 0,
    Common = 1,
    Great = 2,
    Rare = 3,
    Epic = 4,
    Epic1 = 5,
    Epic2 = 6,
    Legendary = 7,
    Legendary1 = 8,
    Legendary2 = 9,
    Legendary3 = 10,
    Mythic = 11,
    Mythic1 = 12,
    Mythic2 = 13,
    Mythic3 = 14,
    Mythic4 = 15,
}

#pragma warning disable CA1707 // The set names are the tables' own: Normal_01 .. SGrade_20.
public enum EquipmentSet
{
    Normal_01 = 1, Normal_02, Normal_03, Normal_04, Normal_05, Normal_06, Normal_07, Normal_08, Normal_09, Normal_10,
    Normal_11, Normal_12, Normal_13, Normal_14, Normal_15, Normal_16, Normal_17, Normal_18, Normal_19, Normal_20,
    /// <summary>
    /// Continues from Normal_20 = 20 and counts up to SGrade_20 = 40.
    /// </summary>
    SGrade_01 = 21, SGrade_02, SGrade_03, SGrade_04, SGrade_05, SGrade_06, SGrade_07, SGrade_08, SGrade_09, SGrade_10,
    SGrade_11, SGrade_12, SGrade_13, SGrade_14, SGrade_15, SGrade_16, SGrade_17, SGrade_18, SGrade_19, SGrade_20,
}
#pragma warning restore CA1707

public enum StatType
{
    /// <summary>
    /// The database skips a stat line of this type.
    /// </summary>
    None = 0,
    AttackPower = 1,
    MaxHp = 2,
    Armor = 3,
}

/// <summary>What a merge may consume: items of the main item's own set, or of any set.</summary>
public enum EquipmentRequiredSource
{
    SameEquipment = 1,
    /// <summary>
    /// The set is not compared, but part and required rarity must still match.
    /// </summary>
    SameEquipmentOrMaterial = 2,
}
