/*
 * Drives the merge screen by tapping its icons and buttons, then checks both the screen and the
 * equipment model behind it. Each test starts its own LobbyFixture, whose inventory holds 20
 * Common items, and reaches the screen through OpenMerge. The first item tapped becomes the main
 * one in the left slot, and the next two fill the ingredient slots. A tap starts a flight, so the
 * tests let the lobby settle before they read the slots.
 */
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Merge;
using Tessik.Engine.Text;
using Tessik.Vintra.Properties;
using Tessik.Vintra.SystemUI;

namespace Brenvik.Tests.Lobby;

/// <summary>The merge screen and its result popup, handled through the pointer.</summary>
public sealed class MergeScreenTests
{
    [Fact]
    public void ThreeTapsFlyThreeCommonsInAndMergingShowsTheGreat()
    {
        using var lobby = new LobbyFixture();
        var merge = OpenMerge(lobby);
        var container = merge.mergeViewer.Container;
        Assert.False(container.mergeButton.Node.ActiveSelf);
        Assert.True(container.batchMergeButton.Node.ActiveSelf);

        // ToList fixes the three icons now. The query would otherwise run again at each use,
        // against a grid that changes as items are placed and merged.
        var weapons = Grid(merge).Where(icon => icon.Equipment!.Type.Part == EquipmentPart.Weapon).Take(3).ToList();
        lobby.Tap(weapons[0]);
        // Two frames are enough to start the flight but not to finish it, so IsFlying can be seen
        // true here and false after Settle.
        lobby.Rig.StepFrames(2);
        Assert.True(merge.moveIconPanel.IsFlying);
        lobby.Settle();
        Assert.False(merge.moveIconPanel.IsFlying);
        // The slot shows a copy of the icon while the grid keeps its own, so the two are matched
        // by the equipment they share.
        Assert.Same(weapons[0].Equipment, container.leftSlot.CopyIcon!.Equipment);
        // The result slot previews the Great as soon as the main item is in, before an ingredient
        // is placed.
        Assert.Equal(EquipmentRarity.Great, container.resultSlot.Icon!.Equipment!.Type.Rarity);
        Assert.False(container.FirstSlot.IsOff);
        Assert.False(merge.partFilter.Node.ActiveSelf);
        // The grid keeps the weapons only and locks nothing that could feed a Common weapon.
        Assert.All(Grid(merge), icon => Assert.Equal(icon.Equipment!.Type.Part == EquipmentPart.Weapon, icon.Node.ActiveSelf));

        lobby.TapAndSettle(weapons[1]);
        // With the main item and one ingredient in, one slot is still empty, so the merge button
        // stays hidden until the third tap.
        Assert.False(container.mergeButton.Node.ActiveSelf);
        lobby.TapAndSettle(weapons[2]);
        Assert.True(container.mergeButton.Node.ActiveSelf);
        Assert.All(weapons, icon => Assert.True(icon.IsChecked));

        lobby.TapAndSettle(container.mergeButton, 1);
        var result = lobby.ResultPopup!;
        var made = Assert.IsType<EquipmentIcon>(Assert.Single(result.Icons));
        Assert.Equal("Weapon_Normal_01_Great", made.Equipment!.Type.ToPropertyType.alias);
        // Three Commons are used up and one Great is made: 20 - 3 + 1 = 18. The grid has to follow
        // the model to the same number.
        Assert.Equal(18, lobby.Equipment.Inventory.Count);
        Assert.True(container.leftSlot.IsEmpty);
        Assert.Equal(18, merge.inventory.Icons.Count);
    }

    [Fact]
    public void TappingAPlacedIngredientOrTheMainItemTakesItBackOut()
    {
        using var lobby = new LobbyFixture();
        var merge = OpenMerge(lobby);
        var container = merge.mergeViewer.Container;
        var rings = Grid(merge).Where(icon => icon.Equipment!.Type.Part == EquipmentPart.Ring).Take(3).ToList();
        foreach (var ring in rings)
            lobby.TapAndSettle(ring);
        Assert.True(container.mergeButton.Node.ActiveSelf);

        // The rings went in tap order: rings[0] is the main item, rings[1] the first ingredient
        // and rings[2] the second. Tapping rings[2] again in the grid empties the second slot
        // only.
        lobby.TapAndSettle(rings[2]);
        Assert.True(container.SecondSlotIsEmpty);
        Assert.False(container.mergeButton.Node.ActiveSelf);
        Assert.False(rings[2].IsChecked);

        // Taken out through the copy in the slot, not the grid icon. rings[1] is still placed at
        // this point, so the checks below also prove that removing the main item releases its
        // ingredient and brings all 20 icons back.
        lobby.TapAndSettle(container.leftSlot.CopyIcon!);
        Assert.True(container.leftSlot.IsEmpty);
        Assert.True(merge.partFilter.Node.ActiveSelf);
        Assert.Equal(20, Grid(merge).Count(icon => icon.Node.ActiveSelf));
        Assert.DoesNotContain(Grid(merge), icon => icon.IsChecked || icon.IsLocked);
    }

    [Fact]
    public void MergeAllShowsOneIconPerMergeThenAToastWhenNothingIsLeft()
    {
        using var lobby = new LobbyFixture();
        var merge = OpenMerge(lobby);
        var container = merge.mergeViewer.Container;
        lobby.TapAndSettle(container.batchMergeButton, 1);
        var result = lobby.ResultPopup!;
        // Ten of each kind, two ingredients a merge: three merges each, the made Greats among the later ingredients.
        var made = result.Icons.Cast<EquipmentIcon>().Select(icon => icon.Equipment!.Type.Rarity).ToList();
        Assert.True(made.Count >= 6, $"{made.Count} merges");
        Assert.Equal(lobby.Equipment.Inventory.Count, merge.inventory.Icons.Count);

        // The result popup has to be gone first, since the assertion further down takes a null
        // ResultPopup as proof that the last tap merged nothing.
        lobby.Canvas.CloseTop();
        lobby.Settle();
        // Merges on the model directly until a pass makes nothing. One pass may not be enough,
        // because the items it makes can be ingredients for the next.
        while (lobby.Equipment.BatchMerge().Count > 0)
        {
        }
        lobby.TapAndSettle(container.batchMergeButton);
        Assert.Null(lobby.ResultPopup);
        // Searches every loaded scene, inactive nodes included, so the test need not know where
        // the toast viewer lives. Single also fails if there is more than one.
        var toasts = lobby.Rig.Host.Scenes.Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetComponentsInChildren<ToastMessageViewer>(includeInactive: true)).Single();
        Assert.Equal("Nothing to merge.", toasts.Spawned[0].textMesh.Text);
    }

    [Fact]
    public void ClosingTheMergeScreenClearsItAndTheEquipmentScreenIsStillRight()
    {
        using var lobby = new LobbyFixture();
        var worn = lobby.Equipment.Inventory.First(item => item.Type.Part == EquipmentPart.Ring);
        lobby.Equipment.Equip(worn);
        var merge = OpenMerge(lobby);
        lobby.TapAndSettle(Grid(merge).First(icon => icon.Equipment!.Type.Part == EquipmentPart.Weapon));
        // Close is looked up as a sibling of the part filter, so moving either node to another
        // parent breaks this lookup.
        lobby.TapAndSettle(merge.partFilter.Node.Parent!.Find("Close")!.GetComponent<Tessik.Engine.Ui.Button>()!);

        Assert.Null(lobby.MergeScreen);
        Assert.True(merge.mergeViewer.Container.leftSlot.IsEmpty);
        var screen = lobby.Screen.inventory;
        // The equipment screen leaves out the worn ring, so 20 items give 19 icons. The merge grid
        // does list worn items, which is why the count after reopening is 20.
        Assert.Equal(19, screen.Icons.Count);
        Assert.False(screen.Icons.ContainsKey(worn));
        Assert.DoesNotContain(screen.Icons.Values, icon => icon.IsChecked || icon.IsLocked);

        // Reopening starts cleared, with every part shown.
        merge = OpenMerge(lobby);
        Assert.True(merge.mergeViewer.Container.leftSlot.IsEmpty);
        Assert.Equal(Tessik.Brenvik.Lobby.Inventory.PartFilterType.All, merge.partFilter.CurrentFilterType);
        Assert.Equal(20, Grid(merge).Count(icon => icon.Node.ActiveSelf));
    }

    [Fact]
    public void ALockedIconAndALastRarityMainAnswerNoTapAndTheNextTapWorks()
    {
        using var lobby = new LobbyFixture();
        // Both items are added before the screen opens, so its grid is built with them. They are
        // the only ones of their rarity, which lets Single find them below.
        lobby.Equipment.Obtain(new Property("Weapon_Normal_01_Mythic4", 1));
        lobby.Equipment.Obtain(new Property("Weapon_Normal_01_Epic", 1));
        var merge = OpenMerge(lobby);
        var container = merge.mergeViewer.Container;

        var top = Grid(merge).Single(icon => icon.Equipment!.Type.Rarity == EquipmentRarity.Mythic4);
        // Asks the move panel directly as well as tapping, so the refusal is checked on both
        // routes. The icon must neither fly nor reach the slot.
        merge.moveIconPanel.MoveIcon(top);
        lobby.TapAndSettle(top);
        Assert.True(container.leftSlot.IsEmpty);
        Assert.False(merge.moveIconPanel.IsFlying);

        var epic = Grid(merge).Single(icon => icon.Equipment!.Type.Rarity == EquipmentRarity.Epic);
        lobby.TapAndSettle(epic);
        Assert.Same(epic.Equipment, container.leftSlot.EquipmentIcon!.Equipment);
        // An Epic takes another Epic of its set; the Commons are locked, and a tap on one is nothing.
        var common = Grid(merge).First(icon => icon.Equipment!.Type.Rarity == EquipmentRarity.Common);
        Assert.True(common.IsLocked);
        merge.moveIconPanel.MoveIcon(common);
        lobby.TapAndSettle(common);
        Assert.True(container.FirstSlotIsEmpty);
        Assert.False(common.IsChecked);

        // Taking the Epic out lifts the locks, so a Common is accepted as the main item. This
        // shows that the refused taps left no input blocked.
        lobby.TapAndSettle(container.leftSlot.CopyIcon!);
        lobby.TapAndSettle(Grid(merge).First(icon => icon.Equipment!.Type.Rarity == EquipmentRarity.Common));
        Assert.False(container.leftSlot.IsEmpty);
    }

    internal static EquipmentMergePopup OpenMerge(LobbyFixture lobby)
    {
        lobby.TapAndSettle(lobby.Screen.mergeButton);
        return lobby.MergeScreen!;
    }

    /// <summary>
    /// Returns a new list at each call, so a test can tap while going through it. Hidden icons are
    /// included, which is why callers that count visible ones check ActiveSelf.
    /// </summary>
    internal static List<EquipmentIcon> Grid(EquipmentMergePopup merge) => [.. merge.inventory.Icons.Values];
}
