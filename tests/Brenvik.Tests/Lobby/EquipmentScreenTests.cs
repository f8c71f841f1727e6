/*
 * Plays the equipment screen in a running game: each test starts its own LobbyFixture, taps icons
 * and buttons, lets the motions settle, then compares the screen with the equipment model. The
 * tests count on the starting stock of ten Common weapons and ten Common rings, all at level 1.
 * InfoPopup is looked up anew at each use and is null unless a popup is open, so a test that needs
 * a popup after it closes keeps its own reference. Shown turns the grid's visible nodes into a
 * list of items in display order.
 */
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Properties;
using Tessik.Vintra.SystemUI;

namespace Brenvik.Tests.Lobby;

/// <summary>The equipment screen and the item popup, handled through the pointer as a player does.</summary>
public sealed class EquipmentScreenTests
{
    [Fact]
    public void TheScreenOpensOnTheTestersItemsRarestFirstWithEverySlotEmpty()
    {
        using var lobby = new LobbyFixture();
        var grid = lobby.Screen.inventory;
        Assert.Equal(20, grid.Icons.Count);
        Assert.All(lobby.Screen.equipmentSlotViewer.Cards, card => Assert.Null(card.EquippedIcon));
        // Assert.All also passes on an empty list, so the count is what proves there were cards to
        // look at.
        Assert.Equal(6, lobby.Screen.equipmentSlotViewer.Cards.Count);
        // Both kinds are Common, so the order is part, then type: the ten weapons before the ten rings.
        var shown = grid.content.Children.Select(node => node.GetComponent<EquipmentIcon>()!.Equipment!.Type.Part).ToList();
        Assert.Equal(Enumerable.Repeat(EquipmentPart.Weapon, 10).Concat(Enumerable.Repeat(EquipmentPart.Ring, 10)), shown);
    }

    [Fact]
    public void EquippingFromThePopupMovesTheItemIntoItsCardAndTakingItOffBringsItBack()
    {
        using var lobby = new LobbyFixture();
        var weapon = lobby.Screen.inventory.Icons.First(pair => pair.Key.Type.Part == EquipmentPart.Weapon);
        lobby.TapAndSettle(weapon.Value);

        var popup = lobby.InfoPopup!;
        Assert.True(popup.equipButton.Node.ActiveInHierarchy);
        Assert.True(popup.levelUpButton.Node.ActiveInHierarchy);
        Assert.True(popup.batchUpgradeButton.Node.ActiveInHierarchy);
        Assert.False(popup.unequipButton.Node.ActiveInHierarchy);
        Assert.Equal("무기", popup.partTypeText.Text);
        Assert.Equal("Common", popup.rarityText.Text);
        Assert.Equal("1/10", popup.levelText.Text);

        lobby.TapAndSettle(popup.equipButton);
        // The fixture hands out a popup only while it is opened, so null here means that equipping
        // closed it.
        Assert.Null(lobby.InfoPopup);
        var card = lobby.Screen.equipmentSlotViewer.Cards.Single(card => card.part == EquipmentPart.Weapon);
        // Assert.Same compares references: the card must hold the very item that left the grid,
        // not an equal one.
        Assert.Same(weapon.Key, card.EquippedIcon!.Equipment);
        Assert.False(lobby.Screen.inventory.Icons.ContainsKey(weapon.Key));
        Assert.Equal(19, lobby.Screen.inventory.Icons.Count);

        // From the card the popup offers to take it off instead.
        lobby.TapAndSettle(card.EquippedIcon);
        Assert.True(lobby.InfoPopup!.unequipButton.Node.ActiveInHierarchy);
        Assert.False(lobby.InfoPopup.equipButton.Node.ActiveInHierarchy);
        lobby.TapAndSettle(lobby.InfoPopup.unequipButton);
        Assert.Null(card.EquippedIcon);
        Assert.True(lobby.Screen.inventory.Icons.ContainsKey(weapon.Key));
        Assert.Equal(20, lobby.Screen.inventory.Icons.Count);
    }

    [Fact]
    public void LevelUpRaisesEveryIconOfThePartAndSpendsStones()
    {
        using var lobby = new LobbyFixture();
        // Read before the tap, because the cost is checked as a difference and not against a fixed
        // balance.
        var stones = lobby.Properties.GetBalance(PropertyTypeAlias.EquipmentStone);
        var weapon = lobby.Screen.inventory.Icons.First(pair => pair.Key.Type.Part == EquipmentPart.Weapon).Value;
        lobby.TapAndSettle(weapon);
        lobby.TapAndSettle(lobby.InfoPopup!.levelUpButton);

        // The popup stays open through a level-up and redraws its own text, from 1/10 to 2/10.
        Assert.Equal("2/10", lobby.InfoPopup!.levelText.Text);
        Assert.Equal(stones - 100, lobby.Properties.GetBalance(PropertyTypeAlias.EquipmentStone));
        foreach (var (item, icon) in lobby.Screen.inventory.Icons)
            Assert.Equal(item.Type.Part == EquipmentPart.Weapon ? "Lv.2" : "Lv.1", icon.levelTextSetter.GetComponent<Tessik.Engine.Text.Label>()!.Text);
    }

    [Fact]
    public void TheOrderButtonCyclesAndReSorts()
    {
        using var lobby = new LobbyFixture();
        // Both items go straight into the model, which makes 22 in all: eleven weapons and eleven
        // rings.
        lobby.Equipment.Obtain(new Property("Ring_Normal_01_Epic", 1));
        lobby.Equipment.Obtain(new Property("Weapon_Normal_01_Rare", 1));
        lobby.Settle();
        var order = lobby.Screen.equipmentInventoryOrderFilter;
        lobby.TapAndSettle(order);
        Assert.Equal("Part", order.orderFilterText.Text);
        // In part order the weapons fill places 0 to 10 with the Rare one first, so the rings
        // begin at 11, led by the Epic one.
        var parts = Shown(lobby);
        Assert.Equal(EquipmentRarity.Rare, parts[0].Type.Rarity);
        Assert.Equal(EquipmentPart.Ring, parts[11].Type.Part);
        Assert.Equal(EquipmentRarity.Epic, parts[11].Type.Rarity);

        lobby.TapAndSettle(order);
        Assert.Equal("Rarity", order.orderFilterText.Text);
        // In rarity order the part no longer leads: the Epic ring comes first, then the Rare
        // weapon, then the twenty Commons.
        var rarest = Shown(lobby);
        Assert.Equal(EquipmentRarity.Epic, rarest[0].Type.Rarity);
        Assert.Equal(EquipmentRarity.Rare, rarest[1].Type.Rarity);
    }

    [Fact]
    public void APopupOpenedAgainFromItsOwnIconLeavesNoLevelUpFollowerBehind()
    {
        using var lobby = new LobbyFixture();
        var weapon = lobby.Screen.inventory.Icons.First(pair => pair.Key.Type.Part == EquipmentPart.Weapon);
        lobby.TapAndSettle(weapon.Value);
        lobby.TapAndSettle(lobby.InfoPopup!.LargeIcon!);
        // Taken after the second opening and kept, since InfoPopup turns null once the views are
        // closed and the text is read after that.
        var popup = lobby.InfoPopup!;
        Assert.False(popup.buttonGroup.ActiveSelf);
        // Close both views, then level the part up from elsewhere: a closed popup must not follow it.
        while (lobby.Canvas.Views.Count > 1)
            lobby.Canvas.CloseTop();
        lobby.Settle();
        // Levels the part through the model with no popup open. A popup still subscribed would
        // rewrite its text to 2/10.
        lobby.Equipment.LevelUp(weapon.Key);
        Assert.Equal("1/10", popup.levelText.Text);
    }

    /// <summary>
    /// The order of the content's child nodes is the order shown. Inactive children are left out,
    /// and each active one must carry an EquipmentIcon with its item set.
    /// </summary>
    internal static List<Equipment> Shown(LobbyFixture lobby) =>
        lobby.Screen.inventory.content.Children.Where(node => node.ActiveSelf)
            .Select(node => node.GetComponent<EquipmentIcon>()!.Equipment!).ToList();
}
