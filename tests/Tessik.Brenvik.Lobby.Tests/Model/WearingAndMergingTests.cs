/*
 * Follows items through EquipmentSystem: granting, wearing, merging singly or in batches, and
 * coming back after a reload. Items enter the inventory through the property manager, which
 * EquipmentWorld connects to the system, and the slots remember the worn item by its UID. Merging
 * removes the main item and its ingredients, appends the result to the inventory and puts it on if
 * one of the consumed items was worn. The order of the inventory matters throughout, since batch
 * merging and the reload test both depend on it.
 */
using R3;
using Tessik.Brenvik.Equipments;
using Tessik.Vintra.Properties;

namespace Tessik.Brenvik.Lobby.Tests.Model;

public sealed class WearingAndMergingTests
{
    // The part, how many of its slots are full, the index asked for → the slot used and the slot events in order.
    [Theory]
    [InlineData("Weapon", 0, -1, 0, "+0")]
    [InlineData("Weapon", 1, -1, 0, "-0 +0")]
    [InlineData("Weapon", 1, 0, 0, "-0 +0")]
    [InlineData("Ring", 0, -1, 0, "+0")]
    [InlineData("Ring", 1, -1, 1, "+1")]
    [InlineData("Ring", 2, -1, 0, "-0 +0")]
    [InlineData("Accessories", 1, 1, 1, "+1")]
    public void WearingChoosesTheSlotAndTakesTheOldItemOffFirst(string part, int full, int index, int used, string events)
    {
        using var world = new EquipmentWorld();
        // ToList makes the grants happen once. A lazy sequence would grant new items each time
        // worn is read.
        var worn = Enumerable.Range(0, full).Select(_ => world.Grant($"{part}_Normal_01_Common")).ToList();
        worn.ForEach(item => world.System.Equip(item));
        var item = world.Grant($"{part}_Normal_01_Great");
        var seen = new List<string>();
        // Subscribing only after the first items are on keeps their events out of the list.
        using var on = world.System.OnEquipStateUpdated.Subscribe(slot => seen.Add("+" + slot.Index));
        // The (empty) mark would show if the slot had already been cleared when the event fires.
        // No expected string holds it, so listeners can still read the item being taken off.
        using var off = world.System.OnUnequipStateUpdated.Subscribe(slot => seen.Add($"-{slot.Index}{(slot.EquippedEquipment is null ? "(empty)" : "")}"));

        // Index -1 leaves the choice to the system: the first free slot, or slot 0 when all are
        // full. With one ring worn that is slot 1; with two, slot 0 is emptied and reused.
        world.System.Equip(item, index);

        Assert.Equal(events, string.Join(' ', seen));
        var slot = world.System.GetSlot(Enum.Parse<EquipmentPart>(part), used);
        Assert.Same(item, slot.EquippedEquipment);
        Assert.Equal(item.UID, slot.EquippedUID);
        Assert.True(item.IsEquipped);
        // A minus event means that one of the earlier items lost its place, so one fewer of them
        // is still worn.
        Assert.Equal(full - (events.Contains('-') ? 1 : 0), worn.Count(w => w.IsEquipped));
        foreach (var held in worn.Append(item))
            Assert.Equal(world.System.GetEquipped(held.Type.Part).Contains(held), world.System.IsWorn(held));
    }

    [Fact]
    public void AGrantOfAnyAmountAddsOneItemAndTheBalanceOfEquipmentIsAlwaysNothing()
    {
        using var world = new EquipmentWorld();
        var type = PropertyType.Get(PropertyTypeAlias.Weapon_Normal_01_Common);
        world.Manager.Obtain(new Property(type, 5), Tessik.Vintra.Events.PlayerAction.TEST);
        Assert.Single(world.System.Inventory);
        // Equipment is not counted as a balance. Even with the item in the inventory the balance
        // is 0 and HaveEnough says no, so ownership has to be read from Inventory.
        Assert.Equal(0, world.Balance(PropertyTypeAlias.Weapon_Normal_01_Common));
        Assert.False(world.Manager.HaveEnough(new Property(type, 1)));
        // CreateEquipment makes an item with a UID of its own but does not add it to the
        // inventory.
        var shown = world.System.CreateEquipment(new Property(type, 3));
        Assert.Single(world.System.Inventory);
        Assert.NotEqual(0, shown.UID);
    }

    [Fact]
    public void AMergeConsumesMainAndIngredientsAndWearsTheResultWhenAnyOfThemWasWorn()
    {
        using var world = new EquipmentWorld();
        var main = world.Grant("Weapon_Normal_01_Common");
        var a = world.Grant("Weapon_Normal_01_Common");
        var b = world.Grant("Weapon_Normal_01_Common");
        var bystander = world.Grant("Ring_Normal_01_Common");
        // An ingredient is worn here, not the main item, to show that either is reason enough to
        // wear the result.
        world.System.Equip(b);
        world.Give(PropertyTypeAlias.EquipmentStone, 100);
        world.System.LevelUp(b);
        Assert.True(world.System.IsMergeable(main));

        var result = world.System.Merge(main, [a, b]);

        Assert.Equal(10102, result.resultEquipment!.Type.TypeId);
        Assert.Equal([10101, 10101], result.ingredients.Select(t => t.TypeId));
        // The result is appended, so it comes after the ring that was there before.
        Assert.Equal([bystander, result.resultEquipment], world.System.Inventory);
        Assert.Same(result.resultEquipment, world.System.GetSlot(EquipmentPart.Weapon, 0).EquippedEquipment);
        // The level belongs to the slot, so it outlives the item that was worn when it was paid
        // for.
        Assert.Equal(2, world.System.GetSlot(EquipmentPart.Weapon, 0).Level);
        Assert.False(world.System.IsMergeable(bystander));

        var top = world.Grant("Weapon_Normal_01_Mythic4");
        // The highest rarity cannot merge: the result holds no equipment and the main item stays
        // in the inventory.
        var nothing = world.System.Merge(top, []);
        Assert.Null(nothing.resultEquipment);
        Assert.Contains(top, world.System.Inventory);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(9, 3)]
    public void ABatchMergeTakesMainsInOrderAndMayEatItsOwnEarlierResults(int commons, int merges)
    {
        using var world = new EquipmentWorld();
        for (var i = 0; i < commons; i++)
            world.Grant("Weapon_Normal_01_Common");
        world.System.Equip(world.System.Inventory[1]);

        var results = world.System.BatchMerge();

        Assert.Equal(merges, results.Count);
        // Each merge eats three items and adds one, a net loss of two. Five commons allow one
        // merge: two commons and one Great remain, 5 - 2 = 3.
        Assert.Equal(commons - 2 * merges, world.System.Inventory.Count);
        Assert.Equal(merges, world.System.Inventory.Count(item => item.Type.Rarity == EquipmentRarity.Great));
        // The worn second item was eaten (as a main or an ingredient), so a result is worn in its place.
        Assert.Equal(merges > 0, world.System.GetSlot(EquipmentPart.Weapon, 0).EquippedEquipment is { } worn && worn.Type.Rarity == EquipmentRarity.Great);
    }

    [Fact]
    public void AResultOfABatchIsNoMainOfTheSameBatch()
    {
        using var world = new EquipmentWorld();
        var great = world.Grant("Weapon_Normal_01_Great");
        world.Grant("Weapon_Normal_01_Great");
        for (var i = 0; i < 3; i++)
            world.Grant("Weapon_Normal_01_Common");

        var results = world.System.BatchMerge();

        // The two Greats could not merge when the batch began; the third, made by it, waits for the next one.
        Assert.Equal([10101], results.Select(r => r.mainEquipment!.TypeId));
        Assert.Equal([10102, 10102, 10102], world.System.Inventory.Select(item => item.Type.TypeId));
        Assert.Contains(great, world.System.Inventory);
        // A new batch may use the third Great, and the three merge into one item.
        Assert.Single(world.System.BatchMerge());
    }

    [Fact]
    public void AReloadRestoresOrderUidsWornSlotsAndLevels()
    {
        using var world = new EquipmentWorld();
        // Two parts have one slot and two parts have two, in the order of EquipmentConfigs.Parts.
        Assert.Equal(new[] { 1, 1, 2, 2 }, EquipmentConfigs.Parts.Select(part => world.System.GetSlot(part, 0).Record.equippedUID.Length));
        var items = new[] { "Weapon_Normal_01_Common", "Ring_Normal_01_Great", "Ring_SGrade_01_Rare", "Body_SGrade_01_Epic" }
            .Select(world.Grant).ToList();
        // The later item is put on first, so the ring slots run against the inventory order. A
        // reload that filled the slots in inventory order would fail.
        world.System.Equip(items[2]);
        world.System.Equip(items[1]);
        world.Give(PropertyTypeAlias.EquipmentStone, 100);
        world.System.LevelUp(items[1]);
        // The UIDs are taken before the restart, which replaces the system and builds new item
        // objects; only the values can be compared.
        var uids = items.Select(item => item.UID).ToList();

        world.Restart();

        Assert.Equal(uids, world.System.Inventory.Select(item => item.UID));
        Assert.Equal(items.Select(item => item.Type.TypeId), world.System.Inventory.Select(item => item.Type.TypeId));
        Assert.Equal(uids[2], world.System.GetSlot(EquipmentPart.Ring, 0).EquippedEquipment?.UID);
        Assert.Equal(uids[1], world.System.GetSlot(EquipmentPart.Ring, 1).EquippedEquipment?.UID);
        Assert.Null(world.System.GetSlot(EquipmentPart.Weapon, 0).EquippedEquipment);
        Assert.Equal(2, world.System.GetSlot(EquipmentPart.Ring, 1).Level);
        Assert.Equal(2, world.System.GetSlot(EquipmentPart.Ring, 1).StatBonus.Count);
    }
}
