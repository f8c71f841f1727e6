/*
 * Checks the catalogue that EquipmentDatabase builds from the tables: ids, rarity chains, options,
 * level prices, stat values and merge ingredients. Except for the pure id arithmetic, each test
 * opens its own EquipmentWorld, which loads the tables first and then builds the catalogue read
 * through world.Database. The expected numbers are those of the shipped tables, so a change of
 * table data can fail a test here without any change of code. One test edits the tables through
 * the constructor's hook, which runs before the catalogue is built.
 */
using Tessik.Brenvik.Equipments;
using Tessik.Vintra.Properties;

namespace Tessik.Brenvik.Lobby.Tests.Model;

public sealed class CatalogueTests
{
    /// <summary>
    /// The id is part × 10000 + set × 100 + rarity, so set and rarity have two digits each. Rarity
    /// 15, set 40, part 3 gives 30000 + 4000 + 15 = 34015.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 10101)]
    [InlineData(15, 40, 3, 34015)]
    [InlineData(5, 7, 2, 20705)]
    [InlineData(15, 21, 4, 42115)]
    public void AnIdIsRaritySetAndPartAndDecodesBack(int rarity, int set, int part, int id)
    {
        Assert.Equal(id, EquipmentType.EncodeId(rarity, set, part));
        Assert.Equal((rarity, set, part), EquipmentType.DecodeId(id));
    }

    [Fact]
    public void TheShippedCatalogueChainsEveryTypeToItsHighestRarityWithOptionsFromItsRarity()
    {
        using var world = new EquipmentWorld();
        var catalogue = world.Database;
        Assert.Equal(120, catalogue.GetEveryTypeData().Count);
        // The same list instance must come back for a repeated rarity, so callers share it. The
        // 120 types over 15 rarities leave 8 for each rarity.
        Assert.Same(catalogue.GetEveryTypeDataByRarity(EquipmentRarity.Epic), catalogue.GetEveryTypeDataByRarity(EquipmentRarity.Epic));
        Assert.Equal(8, catalogue.GetEveryTypeDataByRarity(EquipmentRarity.Mythic4).Count);

        var common = catalogue.GetTypeData(10101);
        // The count starts at 1 because the loop counts steps, not types: 14 steps from 10101 end
        // at 10115, the fifteenth type.
        var walked = 1;
        for (var type = common; type.Next is not null; type = type.Next, walked++)
            Assert.Equal(type.TypeId + 1, type.Next.TypeId);
        Assert.Equal(15, walked);
        Assert.True(catalogue.GetTypeData(10115).IsMaxRarity);
        Assert.Equal((EquipmentPart.Ring, EquipmentSet.SGrade_01), (catalogue.GetTypeData(32101).Part, catalogue.GetTypeData(32101).Set));
        Assert.Equal(PropertyType.Get(PropertyTypeAlias.Ring_Normal_01_Mythic4), catalogue.GetTypeData(30115).ToPropertyType);

        // Three options per (set, part): Epic, Legendary and Mythic, each active from its own rarity on.
        Assert.Equal(3, common.PotentialOptions.Count);
        Assert.Empty(common.ActiveOptions);
        // The last two digits are the rarity: at 6 only the first option is active, at 11 all
        // three are.
        Assert.Equal(["weapon_n01_epic"], catalogue.GetTypeData(10106).ActiveOptions.Select(o => o.optionType));
        Assert.Equal(3, catalogue.GetTypeData(10111).ActiveOptions.Count);
        Assert.Equal([new EquipmentStatBonus(StatType.MaxHp, 150, 15), new EquipmentStatBonus(StatType.Armor, 8, 2)],
            catalogue.GetTypeData(22101).EquipmentTypeTableData.StatBonus);
    }

    [Theory]
    // statLevel, level → price; the caps take scrolls and the top row is an ordinary stone step.
    [InlineData(1, 1, "EquipmentStone", 100)]
    [InlineData(1, 9, "EquipmentStone", 260)]
    [InlineData(1, 10, "EquipmentScroll", 5)]
    [InlineData(2, 10, "EquipmentStone", 280)]
    [InlineData(2, 20, "EquipmentScroll", 10)]
    [InlineData(3, 30, "EquipmentStone", 680)]
    public void TheLevelCostIsStonesOrAtTheCapScrolls(int statLevel, int level, string alias, int amount)
    {
        // In the stone rows the price is 100 + 20 × (level - 1): level 9 costs 260 and level 30
        // costs 680. At levels 10 and 20, the caps of stat levels 1 and 2, scrolls are charged
        // instead.
        using var world = new EquipmentWorld();
        var price = world.Database.GetLevelUpCost(EquipmentPart.Ring, statLevel, level);
        Assert.Equal((alias, amount), (price.type!.alias, (int)price.amount));
        Assert.False(price.isPaid);
        // The part does not change the price: Ring and Weapon get equal ones.
        Assert.Equal(price, world.Database.GetLevelUpCost(EquipmentPart.Weapon, statLevel, level));
        Assert.Equal((10, 20, 30, 30), (world.Database.GetMaxLevel(1), world.Database.GetMaxLevel(2), world.Database.GetMaxLevel(3), world.Database.GetTotalMaxLevel()));
    }

    [Theory]
    // base, inc, statLevel, level → value: the multiplier of the stat level, rounded up, negatives too.
    [InlineData(10, 3, 2, 4, 24)]
    [InlineData(10, 3, 1, 1, 10)]
    [InlineData(10, 3, 3, 1, 10)]
    [InlineData(0, -1, 2, 6, -7)]
    [InlineData(-1, -1, 2, 2, -2)]
    [InlineData(100, 10, 3, 30, 680)]
    public void AStatValueIsBasePlusMultipliedGrowthRoundedUp(int baseBonus, int bonusInc, int statLevel, int level, int value)
    {
        // Growth counts the levels above 1, so level 1 gives the bare base. The rows fit
        // multipliers of 1, 1.5 and 2 for the three stat levels: 10 + ceiling(3 × 3 × 1.5) = 24.
        // The ceiling moves negatives towards zero: -1 × 5 × 1.5 = -7.5 becomes -7.
        using var world = new EquipmentWorld();
        Assert.Equal(value, world.Database.GetStatBonus(new EquipmentStatBonus(StatType.AttackPower, baseBonus, bonusInc), statLevel, level));
    }

    [Fact]
    public void AScrollCostOfZeroIsAFreeStatStepAndANoneStatLineIsDroppedKeepingTheOthersByIndex()
    {
        using var world = new EquipmentWorld(tables: () => Tables.Use(
            equipment: rows =>
            {
                // The three lists are read by the same index. Dropping the None line at index 0
                // must leave Armor with 7 and 3, its own values from index 1, not with 10 and 2.
                rows[0].propertyType = [StatType.None, StatType.Armor];
                rows[0].baseBonus = [10, 7];
                rows[0].bonusInc = [2, 3];
            },
            costs: costs => costs.Find(c => c.statLevel == 1 && c.level == 10)!.scrollCost = 0));
        var weapon = world.Database.GetTypeData(10101);
        Assert.Equal([new EquipmentStatBonus(StatType.Armor, 7, 3)], weapon.EquipmentTypeTableData.StatBonus);
        // A scroll cost of 0 still means a scroll step, only a free one. The price keeps the
        // scroll type with amount 0.
        var price = world.Database.GetLevelUpCost(EquipmentPart.Weapon, 1, 10);
        Assert.Equal(("EquipmentScroll", 0), (price.type!.alias, (int)price.amount));
    }

    [Fact]
    public void AnIngredientIsTheRequiredRarityOfTheSamePartAndSet()
    {
        using var world = new EquipmentWorld();
        // Type 30105 needs rarity 4 of its own part and set, hence 30104. Type 30115 is the top of
        // its chain and has no ingredient, so the answer is null.
        Assert.Equal(30104, world.Database.GetIngredientOf(world.System.CreateEquipment(new Property(PropertyTypeGroup.Equipment, 30105, 1)))!.TypeId);
        Assert.Null(world.Database.GetIngredientOf(world.System.CreateEquipment(new Property(PropertyTypeGroup.Equipment, 30115, 1))));
    }
}
