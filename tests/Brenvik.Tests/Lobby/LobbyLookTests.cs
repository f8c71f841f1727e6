/*
 * Walks the lobby through its screens at several window sizes, saving a picture of each moment and
 * measuring the layout in every open view. EveryLobbyMomentFitsTheWindow starts the game and sets
 * the language, and Shoot then plays one fixed sequence in which each step builds on the items and
 * views left by the one before. Save takes the picture and runs both layout checks, so a new
 * moment needs only a call to it. The result popups are opened with made-up rewards instead of
 * real merges.
 */
using Brenvik.Tests.Samples;
using SkiaSharp;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.EquipmentSample;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Merge;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Texts;
using LobbyConainer = Tessik.Brenvik.Lobby.Scopes.LobbyConainer;

namespace Brenvik.Tests.Lobby;

/// <summary>
/// The lobby's moments a store page shows, at every window size the game must fit: the equipment screen
/// empty and with every slot worn, the item popup from the grid, a slot and a reward, the merge screen
/// cleared, with a main item and ready, and the result of three merges; in English, and once in Korean.
/// </summary>
public sealed class LobbyLookTests
{
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1080, 1920, false)]
    [InlineData(400, 700, false)]
    [InlineData(1280, 720, false)]
    [InlineData(540, 960, true)]
    public void EveryLobbyMomentFitsTheWindow(int width, int height, bool korean)
    {
        var name = $"lobby-{width}x{height}" + (korean ? "-ko" : "");
        using var lobby = new LobbyFixture(width, height);
        if (korean)
            TextTableV2.ChangeLanguage(SystemLanguage.Korean);
        // The language is set on a static table that outlives the fixture, so it must go back to
        // English even when a check fails, or later tests would run in Korean.
        try
        {
            Shoot(lobby, name);
        }
        finally
        {
            if (korean)
                TextTableV2.ChangeLanguage(SystemLanguage.English);
        }
    }

    private static void Shoot(LobbyFixture lobby, string name)
    {
        lobby.Settle();
        Save(lobby, name + "-equipment-empty");

        foreach (var alias in new[] { "Weapon_SGrade_01_Mythic4", "Body_SGrade_01_Legendary2", "Ring_SGrade_01_Epic1", "Ring_Normal_01_Rare", "Accessories_SGrade_01_Mythic", "Accessories_Normal_01_Great", "Body_Normal_01_Epic", "Weapon_Normal_01_Legendary3" })
            lobby.Equipment.Obtain(new Property(alias, 1));
        // Wears the first six of the eight items just obtained. The Epic body and the Legendary3
        // weapon stay in the grid.
        foreach (var alias in new[] { "Weapon_SGrade_01_Mythic4", "Body_SGrade_01_Legendary2", "Ring_SGrade_01_Epic1", "Ring_Normal_01_Rare", "Accessories_SGrade_01_Mythic", "Accessories_Normal_01_Great" })
            lobby.Equipment.Equip(lobby.Equipment.Inventory.First(item => item.Type.ToPropertyType.alias == alias && !item.IsEquipped));
        // Two-digit levels are the widest the level line shows.
        var worn = lobby.Equipment.Inventory.First(item => item.IsEquipped && item.Type.Part == EquipmentPart.Weapon);
        // Nine level-ups, with step running from 1 to 9, take the weapon from level 1 to 10.
        for (var step = 1; step < 10; step++)
            lobby.Equipment.LevelUp(worn);
        // The items were worn and levelled through the model, so the screen is closed and opened
        // again to be pictured from a fresh start.
        lobby.Canvas.CloseTop();
        lobby.Canvas.Open(nameof(LobbyPopupId.EquipmentPopupConfig));
        lobby.Settle();
        Save(lobby, name + "-equipment-full");

        // The Epic1 ring is worn and so has left the grid, which leaves the Normal Epic body as
        // the only match.
        var epic = lobby.Screen.inventory.Icons.First(pair => pair.Key.Type.Rarity == EquipmentRarity.Epic).Value;
        lobby.TapAndSettle(epic);
        Save(lobby, name + "-popup-inventory");
        lobby.Canvas.CloseTop();
        lobby.Settle();

        var card = lobby.Screen.equipmentSlotViewer.Cards.First(card => card.part == EquipmentPart.Weapon);
        lobby.TapAndSettle(card.EquippedIcon!);
        Save(lobby, name + "-popup-slot");
        lobby.Canvas.CloseTop();
        lobby.Settle();

        var merge = MergeScreenTests.OpenMerge(lobby);
        Save(lobby, name + "-merge-cleared");
        // Three alike are needed for a merge, and the ten starting Common rings are still
        // untouched at this point.
        var commons = MergeScreenTests.Grid(merge).Where(icon => icon.Equipment!.Type.Rarity == EquipmentRarity.Common && icon.Equipment.Type.Part == EquipmentPart.Ring).Take(3).ToList();
        lobby.TapAndSettle(commons[0]);
        Save(lobby, name + "-merge-main");
        // The first ring became the main item; these two fill the remaining places and make the
        // merge ready.
        lobby.TapAndSettle(commons[1]);
        lobby.TapAndSettle(commons[2]);
        Save(lobby, name + "-merge-ready");
        lobby.TapAndSettle(merge.mergeViewer.Container.leftSlot.CopyIcon!);

        // Opens the result directly through LobbyUI, so no items are spent and the rewards can be
        // chosen for their different grades.
        LobbyConainer.Get<LobbyUI>().OpenPopup(LobbyPopupId.ItemObtainedPopupConfig, new ItemObtainedPopup.Args(
            [new Property("Weapon_Normal_01_Great", 1), new Property("Ring_SGrade_01_Legendary", 1), new Property("Accessories_SGrade_01_Mythic3", 1)]));
        lobby.Settle(1);
        Save(lobby, name + "-result");

        lobby.TapAndSettle(lobby.ResultPopup!.Icons[1]);
        Save(lobby, name + "-popup-reward");
        // Two closes for two views: first the item popup opened from the reward, then the result
        // beneath it.
        lobby.Canvas.CloseTop();
        lobby.Canvas.CloseTop();
        lobby.Settle();

        // A merge of everything shows a full row of five and more.
        var made = Enumerable.Range(0, 11).Select(i => new Property(i % 2 == 0 ? "Weapon_Normal_01_Great" : "Ring_Normal_01_Great", 1)).ToList();
        LobbyConainer.Get<LobbyUI>().OpenPopup(LobbyPopupId.ItemObtainedPopupConfig, new ItemObtainedPopup.Args(made));
        lobby.Settle(1);
        Save(lobby, name + "-result-merge-all");
        var result = lobby.ResultPopup!;
        // Fewer icons would let the loop below pass without having looked at every made item.
        Assert.Equal(11, result.Icons.Count);
        foreach (var icon in result.Icons)
        {
            var rect = SamplesFixture.CanvasRect(icon.Node);
            var window = SamplesFixture.CanvasOf(icon.Node).Size;
            // Both rectangles are in canvas units, so the margin means the same at each window
            // size. In a canvas 1000 wide, an icon's right edge may reach 976 at most.
            Assert.True(rect.Left >= Margin && rect.Right <= window.Width - Margin && rect.Bottom <= window.Height - Margin,
                $"A made item at {rect} stands less than {Margin} from the edge of the window {window}.");
        }
    }

    // Canvas units kept clear between a result icon and the window's edge.
    private const float Margin = 24;

    /// <summary>
    /// The picture is saved before the checks, so a failing layout still leaves its image to look
    /// at. Views covered by the top one are checked as well.
    /// </summary>
    private static void Save(LobbyFixture lobby, string picture)
    {
        lobby.SavePicture(picture);
        foreach (var view in lobby.Canvas.Views)
        {
            AssertLabelsFit(view.Node);
            AssertBadgesClearOfTheLevel(view.Node);
        }
    }

    // An icon's equipped and can-level-up badges never cover its "Lv.N" text.
    private static void AssertBadgesClearOfTheLevel(Node root)
    {
        foreach (var icon in root.GetComponentsInChildren<EquipmentIcon>())
        {
            var level = icon.levelTextSetter.Node;
            // A level that is hidden, not laid out or empty has no text to cover, so its icon is
            // skipped.
            if (!level.ActiveInHierarchy || level.GetComponent<Label>() is not { Block: { } block } label || label.Text.Length == 0)
                continue;
            var box = SamplesFixture.CanvasRect(level);
            // The text block is measured in the label's own units, while the badges are compared
            // in canvas units. A label 60 wide that stands 30 wide on the canvas gives 0.5, so
            // text measuring 40 takes up 20.
            var scale = box.Width / level.GetComponent<UiRect>()!.Rect.Width;
            // The measured text is placed at the centre of its box. Using the whole box instead
            // would report badges that only touch its empty border.
            var text = SKRect.Create(box.MidX - block.Size.Width * scale / 2, box.MidY - block.Size.Height * scale / 2, block.Size.Width * scale, block.Size.Height * scale);
            foreach (var badge in new[] { icon.canLevelUpObj, icon.equipTextObj })
            {
                if (!badge.ActiveInHierarchy)
                    continue;
                var mark = SamplesFixture.CanvasRect(badge);
                Assert.False(mark.IntersectsWith(text), $"A badge of \"{icon.Node.Parent?.Name}\" at {mark} covers its \"{label.Text}\" at {text}.");
            }
        }
    }

    // Every shown text fits its box: nothing is cut off or runs over its neighbour.
    private static void AssertLabelsFit(Node root)
    {
        foreach (var label in root.GetComponentsInChildren<Label>())
        {
            // Labels without a text block or without text have nothing to measure.
            if (label.Block is not { } block || label.Text.Length == 0 || label.Node.GetComponent<UiRect>() is not { } rect)
                continue;
            var box = rect.Rect;
            // Text and box are both in the label's own units, so no scaling is needed. One unit of
            // slack absorbs rounding: a box 100 wide accepts text up to 101.
            Assert.True(block.Size.Width <= box.Width + 1 && block.Size.Height <= box.Height + 1,
                $"\"{label.Text}\" measures {block.Size} in a box of {box.Size} ({label.Node.Parent?.Name}/{label.Node.Name})");
        }
    }
}
