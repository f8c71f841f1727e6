/*
 * Checks the life of pooled icons: Get hands one out under a parent node, Remove gives it back,
 * and the next Get may return the same object. The tests take icons straight from the lobby's
 * pool, or drive the merge screen so that it takes and returns them itself. Icons handed out must
 * be given back with Remove, as the tests do at their end. HeldIcons gathers the icons standing in
 * the lobby scene, which together with the pool's idle ones gives the number ever made.
 */
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Vintra.Properties;

namespace Brenvik.Tests.Lobby;

/// <summary>The icon pool under the lobby: icons come back clean, are never held twice, and stop being made once warm.</summary>
public sealed class IconPoolTests
{
    [Fact]
    public void AnIconTakenAgainCarriesNothingOfItsLastOwner()
    {
        using var lobby = new LobbyFixture();
        var pool = lobby.Pool;
        var parent = lobby.Screen.Node;
        var item = lobby.Equipment.Inventory[0];
        var icon = pool.Get(item, parent, EquipmentIconState.Merge);
        // From here to Remove the icon is given state a later owner must not see: a lock, a check
        // mark, a hidden level, a click action and an offset.
        icon.Lock();
        icon.OnCheck();
        icon.OffLevelText();
        var clicked = 0;
        icon.SetCustomOnClickAction(() => clicked++);
        icon.Rect.AnchoredPosition = new(300, 300);
        icon.Remove();

        var again = pool.Get(item, parent, EquipmentIconState.Inventory);
        // Without this the checks below would prove little, as a newly made icon is clean anyway.
        Assert.Same(icon, again);
        Assert.False(again.IsLocked);
        Assert.False(again.IsChecked);
        Assert.True(again.levelTextSetter.Enabled);
        Assert.Equal(System.Numerics.Vector2.Zero, again.Rect.AnchoredPosition);
        Assert.False(again.equipTextObj.ActiveSelf);
        // Calls the click action directly: the old custom action must be gone, and the Inventory
        // state's own action must open the item popup.
        again.ButtonAction!();
        Assert.Equal(0, clicked);
        lobby.Settle();
        Assert.NotNull(lobby.InfoPopup);
        again.Remove();
    }

    [Theory]
    [InlineData("Weapon_Normal_01_Legendary2", "2")]
    [InlineData("Weapon_Normal_01_Legendary", null)]
    [InlineData("Ring_SGrade_01_Mythic4", "4")]
    [InlineData("Body_Normal_01_Epic1", "1")]
    public void TheSubGradeShowsOnlyWithinATier(string alias, string? subGrade)
    {
        using var lobby = new LobbyFixture();
        // The cast is a check too: an equipment alias must yield an EquipmentIcon. The digit after
        // the rarity is the sub-grade, so Legendary2 shows 2 and plain Legendary hides the text.
        var icon = (EquipmentIcon)lobby.Pool.Get(new Property(alias, 1), lobby.Screen.Node);
        Assert.Equal(subGrade is not null, icon.rarityTextSetter.Node.ActiveSelf);
        if (subGrade is not null)
            Assert.Equal(subGrade, icon.rarityTextSetter.GetComponent<Label>()!.Text);
        Assert.False(icon.canLevelUpObj.ActiveSelf);
        icon.Remove();
    }

    [Fact]
    public void ACurrencyGetsThePlainIconAndItsFrame()
    {
        using var lobby = new LobbyFixture();
        var icon = lobby.Pool.Get(new Property(PropertyTypeAlias.EquipmentStone, 1500), lobby.Screen.Node);
        Assert.IsNotType<EquipmentIcon>(icon);
        Assert.Equal("1500", icon.amountText.Text);
        Assert.Equal("icons/EquipmentStone", icon.iconImage.Sprite);
        icon.Remove();
    }

    [Fact]
    public void ScreensHoldEachIconOnceAndThePoolStopsMakingThemOnceWarm()
    {
        using var lobby = new LobbyFixture();
        var merge = MergeScreenTests.OpenMerge(lobby);
        var container = merge.mergeViewer.Container;
        // Idle icons plus held ones. The pool's parent lies outside the lobby scene, as the last
        // assertion confirms, so none is counted twice.
        int Made() => lobby.Pool.PoolParent.Children.Count + HeldIcons(lobby).Count;

        void Round()
        {
            // The list is fixed before the first tap, because taps change which icons are active
            // or locked while the filter would still be running.
            foreach (var icon in MergeScreenTests.Grid(merge).Where(icon => icon.Node.ActiveSelf && !icon.IsLocked).Take(3).ToList())
                lobby.TapAndSettle(icon);
            lobby.TapAndSettle(container.leftSlot.CopyIcon!);
        }

        Round();
        // The first round may make new icons; the five after it must get by with those.
        var warm = Made();
        for (var i = 0; i < 5; i++)
            Round();
        Assert.Equal(warm, Made());

        var held = HeldIcons(lobby);
        // An icon listed twice would make the distinct count smaller.
        Assert.Equal(held.Count, held.Distinct().Count());
        Assert.DoesNotContain(held, icon => icon.Node.Parent == lobby.Pool.PoolParent);
    }

    // Every live icon in the lobby's scene, wherever it stands.
    internal static List<PropertyIcon> HeldIcons(LobbyFixture lobby)
    {
        var icons = new List<PropertyIcon>();
        foreach (var root in lobby.Scene.Roots)
            root.CollectComponents(icons, includeInactive: true);
        return icons;
    }
}
