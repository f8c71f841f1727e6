/*
 * Checks the consistency rules of the equipment, rarity and cost tables, both by asking
 * EquipmentTableRules for its list of faults and by building an EquipmentDatabase, which throws
 * when a rule is broken. Breaks pairs the name of each damage with a piece of the fault text it
 * must cause, and Break carries that damage out on the loaded tables. Another test follows every
 * equipment type to its property, icon and texts.
 */
using Tessik.Brenvik.Equipments;
using Tessik.Vintra.Tables;

namespace Tessik.Brenvik.Lobby.Tests.Model;

/// <summary>The rules the equipment tables keep: the shipped ones keep them all, and a copy broken in any one way is refused.</summary>
public sealed class TableRuleTests
{
    /// <summary>
    /// The first string selects a case in Break and must match it exactly; the second must occur in
    /// one of the reported faults. A new rule needs an entry in both places.
    /// </summary>
    public static TheoryData<string, string> Breaks() => new()
    {
        { "id", "not rarity + set" },
        { "rarity row", "has no row in \"equipment_rarity\"" },
        { "chain", "the chain breaks" },
        { "short lists", "shorter than \"propertyType\"" },
        { "no stat", "no stat line" },
        { "required count", "\"requiredCount\" must be 1 or 2" },
        { "ingredient", "merge ingredient" },
        { "cost row", "stat level 2, level 15, which has no row" },
        { "no scroll step", "stat level 1, level 11, which has no row" },
        { "no cost rows", "has no rows" },
    };

    [Fact]
    public void TheShippedTablesKeepEveryRule()
    {
        using var world = new EquipmentWorld();
        var (rows, rarities, costs) = Tables.Current();
        Assert.Empty(EquipmentTableRules.Faults(rows, rarities, costs));
        // The 32 cost rows fit levels 1–10, 10–20 and 20–30 for the three stat levels, 10 + 11 +
        // 11, since a scroll step keeps the level and so 10 and 20 occur twice.
        Assert.Equal((120, 15, 32), (rows.Count, rarities.Count, costs.Count));
        Assert.All(rarities, rarity => Assert.InRange(rarity.requiredCount, 1, 2));
    }

    [Fact]
    public void EveryEquipmentRowIsAPropertyTypeWithItsIconAndTextsInEveryLanguage()
    {
        using var world = new EquipmentWorld();
        // Keys take the form group/key, as in Property/Gem_Name. ToDictionary throws on a repeated
        // key, so duplicate texts fail the test too.
        var texts = TableManager.Get("Text")!.ToDictionary(row => $"{row["group"]}/{row["key"]}");
        var content = Tessik.Engine.Platform.Platform.Content;
        // Requires a row for the key and a text that is not blank in both languages; the assertion
        // message names the missing key.
        void HasText(string key)
        {
            Assert.True(texts.TryGetValue(key, out var row), key);
            Assert.All(new[] { "English", "Korean" }, language => Assert.False(string.IsNullOrWhiteSpace(row![language]?.ToString()), key + " " + language));
        }
        foreach (var type in world.Database.GetEveryTypeData())
        {
            var property = type.ToPropertyType;
            // The alias is put together from part, set and rarity, as in Weapon_Normal_01_Common,
            // so renaming an enum member breaks the link to the property table.
            Assert.Equal(((int)type.Rarity, $"{type.Part}_{type.Set}_{type.Rarity}"), (property.rarity, property.alias));
            Assert.True(content.Exists(property.iconPath!), property.iconPath);
            HasText(property.nameKey!);
            HasText(property.descriptionKey!);
            HasText(type.RarityData.nameKey);
        }
        HasText("Property/Gem_Name");
        Assert.True(content.Exists(Tessik.Vintra.Properties.PropertyType.Get("Gem").iconPath!));
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void ABrokenCopyIsRefusedByTheCatalogueWithOneErrorNamingTableRowAndRule(string broken, string rule)
    {
        // The world has to be built while the tables are still intact, because its constructor
        // creates a catalogue and would throw on broken ones.
        using var world = new EquipmentWorld();
        Break(broken);
        var (rows, rarities, costs) = Tables.Current();
        // One damage may cause several faults, so it is enough that one of them names the rule.
        Assert.Contains(EquipmentTableRules.Faults(rows, rarities, costs), fault => fault.Contains(rule, StringComparison.Ordinal));
        var error = Assert.Throws<InvalidDataException>(() => new EquipmentDatabase());
        Assert.Contains("\"equipment", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Damages the loaded tables in one way. A name without a case changes nothing, and the test
    /// then fails for lack of a fault.
    /// </summary>
    private static void Break(string broken)
    {
        switch (broken)
        {
            // The digits of 10199 claim rarity 99, which does not match the row's own.
            case "id": Tables.Use(equipment: rows => rows[3].id = 10199); break;
            case "rarity row": Tables.Use(rarities: rows => rows.RemoveAll(r => r.rarity == EquipmentRarity.Legendary2)); break;
            // Without 20108, type 20107 has no direct successor and the chain has a gap before
            // 20109.
            case "chain": Tables.Use(equipment: rows => rows.RemoveAll(r => r.id == 20108)); break;
            case "short lists": Tables.Use(equipment: rows => rows[40].bonusInc = [1]); break;
            case "no stat": Tables.Use(equipment: rows => rows[0].propertyType = []); break;
            case "required count": Tables.Use(rarities: rows => rows[5].requiredCount = 3); break;
            case "ingredient": Tables.Use(rarities: rows => rows[4].requiredRarity = EquipmentRarity.None); break;
            case "cost row": Tables.Use(costs: rows => rows.RemoveAll(c => c.statLevel == 2 && c.level == 15)); break;
            // MAGIC_NUMBER marks a row without a scroll step. The cap row then counts as a stone
            // step towards level 11, for which stat level 1 has no row.
            case "no scroll step": Tables.Use(costs: rows => rows.Find(c => c.statLevel == 1 && c.level == 10)!.scrollCost = TableManager.MAGIC_NUMBER); break;
            case "no cost rows": Tables.Use(costs: rows => rows.Clear()); break;
        }
    }
}
