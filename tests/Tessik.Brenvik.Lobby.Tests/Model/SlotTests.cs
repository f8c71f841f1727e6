/*
 * Covers levelling an equipment slot one step at a time and in batches, the flag that says a step
 * can be paid for, the stats shown after a step, and which items may serve as merge ingredients.
 * Tests write a starting state straight into the slot's record, hand out stones and scrolls
 * through the world, call the slot or the system, and then read levels, balances and log lines.
 * Level and stat level belong to the part, so the two ring slots move together.
 */
using Tessik.Brenvik.Equipments;
using Tessik.Vintra.Properties;

namespace Tessik.Brenvik.Lobby.Tests.Model;

public sealed class SlotTests
{
    // The slot's starting stat level and level, the stones and scrolls in hand → after one LevelUp.
    [Theory]
    [InlineData(1, 1, 100, 0, 1, 2, 0, 0, null)]
    [InlineData(1, 10, 0, 5, 2, 10, 0, 0, null)]
    [InlineData(1, 5, 179, 0, 1, 5, 179, 0, "레벨업 비용이 부족합니다: Property/EquipmentStone_Name")]
    [InlineData(1, 10, 9999, 4, 1, 10, 9999, 4, "레벨업 비용이 부족합니다: Property/EquipmentScroll_Name")]
    [InlineData(3, 30, 9999, 99, 3, 30, 9999, 99, "최대 레벨에 도달했습니다: 30")]
    [InlineData(3, 29, 660, 0, 3, 30, 0, 0, null)]
    public void ALevelStepPaysStonesForALevelAndScrollsForAStatLevel(int statLevel, int level, int stones, int scrolls,
        int statAfter, int levelAfter, int stonesAfter, int scrollsAfter, string? log)
    {
        using var world = new EquipmentWorld();
        var slot = world.System.GetSlot(EquipmentPart.Weapon, 0);
        // Writing the record skips the payments that would normally lead to this state, so each
        // row can start right at a cap or one step below it.
        slot.Record.statLevel = statLevel;
        slot.Record.level = level;
        world.Give(PropertyTypeAlias.EquipmentStone, stones);
        world.Give(PropertyTypeAlias.EquipmentScroll, scrolls);

        // Below the cap a step takes stones and raises the level. At the cap it takes scrolls and
        // raises the stat level, leaving the level at 10. A refused step takes nothing: 179 stones
        // against a price of 180 stay 179.
        slot.LevelUp();

        Assert.Equal((statAfter, levelAfter, stonesAfter, scrollsAfter),
            (slot.StatLevel, slot.Level, (int)world.Balance(PropertyTypeAlias.EquipmentStone), (int)world.Balance(PropertyTypeAlias.EquipmentScroll)));
        // The texts are matched as logged, so rewording a message breaks these rows. After a
        // successful step the slot's MaxLevel must agree with the catalogue's cap for the stat
        // level it now has.
        if (log is not null)
            Assert.True(world.Log.Contains(log), log);
        else
            Assert.Equal(world.Database.GetMaxLevel(slot.StatLevel), slot.MaxLevel);
    }

    [Fact]
    public void ABatchClimbsToTheCapOrAsFarAsTheMoneyGoesAndAtTheCapTakesTheOneScrollStep()
    {
        using var world = new EquipmentWorld();
        var slot = world.System.GetSlot(EquipmentPart.Body, 0);
        slot.Record.level = 3;
        // Steps from 3, 4, 5, 6 cost 140 + 160 + 180 + 200.
        world.Give(PropertyTypeAlias.EquipmentStone, 680);
        // This batch stops at level 7 because the stones run out. Having made at least one step,
        // it logs no shortage.
        slot.BatchLevelUp();
        Assert.Equal(7, slot.Level);
        Assert.Equal(0, world.Balance(PropertyTypeAlias.EquipmentStone));
        Assert.False(world.Log.Contains("레벨업 비용이 부족합니다"));

        // With no stones left not even the first step can be paid, and that logs the shortage
        // exactly once.
        slot.BatchLevelUp();
        Assert.Single(world.Log.Lines, line => line.Message.StartsWith("레벨업 비용이 부족합니다", StringComparison.Ordinal));

        world.Give(PropertyTypeAlias.EquipmentStone, 100_000);
        world.Give(PropertyTypeAlias.EquipmentScroll, 100);
        // The batch climbs from 7 to 10 and stops at the cap, although 100 scrolls are in hand.
        slot.BatchLevelUp();
        Assert.Equal((1, 10), (slot.StatLevel, slot.Level));
        // Started at the cap, a batch takes the single scroll step and ends there: the level stays
        // 10 while the cap rises to 20, even with stones left for more.
        slot.BatchLevelUp();
        Assert.Equal((2, 10, 20), (slot.StatLevel, slot.Level, slot.MaxLevel));
    }

    [Fact]
    public void CanLevelUpFollowsTheMoneyAndStaysOffThroughTheLastStatLevel()
    {
        using var world = new EquipmentWorld();
        var slot = world.System.GetSlot(EquipmentPart.Ring, 1);
        Assert.False(slot.CanLevelUp.CurrentValue);
        world.Give(PropertyTypeAlias.EquipmentStone, 100);
        Assert.True(slot.CanLevelUp.CurrentValue);
        // Levelling ring slot 0 also raises slot 1 and spends the shared 100 stones, so the flag
        // of slot 1 goes off again.
        world.System.GetSlot(EquipmentPart.Ring, 0).LevelUp();
        Assert.Equal(2, slot.Level);
        Assert.False(slot.CanLevelUp.CurrentValue);

        // The record is set to the last stat level with its cap of 30, and level 25 leaves room to
        // climb. The flag still stays false with 10,000 stones, while LevelUp itself goes on
        // working and reaches 26.
        slot.Record.statLevel = 3;
        slot.Record.level = 25;
        slot.Record.maxLevel = 30;
        world.Give(PropertyTypeAlias.EquipmentStone, 10_000);
        Assert.False(slot.CanLevelUp.CurrentValue);
        slot.LevelUp();
        Assert.Equal(26, slot.Level);
    }

    [Fact]
    public void BothRingSlotsShowTheNewLevelsStatsAfterAStep()
    {
        using var world = new EquipmentWorld();
        var first = world.Grant("Ring_Normal_01_Common");
        var second = world.Grant("Ring_Normal_01_Common");
        // The first ring goes to slot 0 and the second to the free slot 1, so one step taken
        // through the second item has to refresh both slots.
        world.System.Equip(first);
        world.System.Equip(second);
        world.Give(PropertyTypeAlias.EquipmentStone, 100);

        world.System.LevelUp(second);

        // Attack 5 + 1 × 1 and max HP 50 + 5 × 1 at level 2, in both slots of the shared part.
        var expected = new Dictionary<StatType, int> { [StatType.AttackPower] = 6, [StatType.MaxHp] = 55 };
        Assert.Equal(expected, world.System.GetSlot(EquipmentPart.Ring, 0).StatBonus);
        Assert.Equal(expected, world.System.GetSlot(EquipmentPart.Ring, 1).StatBonus);
    }

    [Fact]
    public void AnIngredientIsAnotherItemOfTheRequiredRarityPartAndWhereTheRowSaysSoSet()
    {
        using var world = new EquipmentWorld();
        var rare = world.Grant("Weapon_Normal_01_Rare");
        var otherRare = world.Grant("Weapon_Normal_01_Rare");
        var sGradeRare = world.Grant("Weapon_SGrade_01_Rare");
        var ringRare = world.Grant("Ring_Normal_01_Rare");
        var epic1 = world.Grant("Weapon_Normal_01_Epic1");
        var sGradeEpic = world.Grant("Weapon_SGrade_01_Epic");
        var top = world.Grant("Weapon_Normal_01_Mythic4");
        var otherTop = world.Grant("Weapon_Normal_01_Mythic4");

        // For a Rare main the ingredient must match in part and set and be a different item. For
        // Epic1 an Epic of another set will do. The highest rarity requires nothing, so not even
        // an equal item counts.
        Assert.True(otherRare.IsIngredientOf(rare));
        Assert.False(rare.IsIngredientOf(rare));
        Assert.False(sGradeRare.IsIngredientOf(rare));
        Assert.False(ringRare.IsIngredientOf(rare));
        Assert.True(sGradeEpic.IsIngredientOf(epic1));
        Assert.False(otherTop.IsIngredientOf(top));
    }
}
