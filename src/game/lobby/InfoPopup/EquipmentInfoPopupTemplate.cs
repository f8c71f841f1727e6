/*
 * Builds and registers the item popup's node tree for the lobby. `Register` ties one address to
 * both the view config and the `Build` delegate, and `Build` assembles the tree. It creates the
 * labels, icons and buttons first, because the same instances go both into the tree and into the
 * fields of the `EquipmentInfoPopup` component on the root. `StatLine` and `OptionLine` make one
 * initially inactive row per stat and per rarity, each carrying a card that the viewer on the
 * parent node collects and drives.
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.EquipmentSample;
using Tessik.Brenvik.Lobby.Look;
using Tessik.Brenvik.Lobby.Screen;
using Tessik.Engine.Assets;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Screens;
using Tessik.Vintra.SystemUI;
using Tessik.Vintra.Texts;
using static Tessik.Brenvik.Lobby.Look.LobbyLook;

namespace Tessik.Brenvik.Lobby.InfoPopup;

/// <summary>
/// The view "EquipmentInfoPopupConfig": the dim and the item popup, a parchment card with the large
/// icon, its names, the part's level and stat and option lines, the cost and the four buttons.
/// </summary>
public static class EquipmentInfoPopupTemplate
{
    public const string Address = "EquipmentInfoPopup";

    public const string EquipKey = "Lobby/Equip";
    public const string UnequipKey = "Lobby/Unequip";
    public const string LevelUpKey = "Lobby/LevelUp";
    public const string LevelUpToCapKey = "Lobby/LevelUpToCap";
    public const string StoneSprite = "icons/EquipmentStone";
    public const string ScrollSprite = "icons/EquipmentScroll";

    /// <summary>
    /// The address appears twice in this set-up: here as the config's last argument and in
    /// `Register` as the template's key. Both must stay the same constant for the view to find its
    /// template.
    /// </summary>
    public static readonly UIViewConfig Config = new(nameof(LobbyPopupId.EquipmentInfoPopupConfig), true, LobbyParts.DimAddress, Address);

    /// <summary>
    /// One option line is built per entry, in this order. The height of the "Options" node counts
    /// three lines, so a longer or shorter array needs that sum changed too.
    /// </summary>
    public static readonly EquipmentRarity[] OptionRarities = [EquipmentRarity.Epic, EquipmentRarity.Legendary, EquipmentRarity.Mythic];

    /// <summary>
    /// One stat line is built per entry, in this order, and the "Stats" height likewise counts
    /// three. Each member's name also becomes part of a text key and a sprite path in `StatLine`.
    /// </summary>
    public static readonly StatType[] Stats = [StatType.AttackPower, StatType.MaxHp, StatType.Armor];

    public static void Register(Templates templates)
    {
        UIViewConfigs.Register(Config);
        templates.Register(Address, Build);
    }

    private static Node Build()
    {
        // This rect is placed on the "Icon" node further down and also handed to the popup as
        // `propertyIconParent`, so the popup's icon parent is exactly the area laid out here.
        var iconParent = Rect(Vector2.Zero, new Vector2(260, 260), new Vector2(60, 70), Vector2.Zero);
        var name = InkText(56);
        name.Horizontal = HorizontalAlign.Left;
        name.AutoSize = true;
        name.MinFontSize = 36;
        var rarity = Text(44);
        rarity.Horizontal = HorizontalAlign.Left;
        var part = InkText(40);
        part.Horizontal = HorizontalAlign.Left;
        var level = Text(48);
        // The caption is a label of its own, with fixed text, and the popup gets no reference to
        // it; `levelText` is only the part beside it.
        var levelCaption = Text(34, "Lv.");
        var cost = InkText(44);
        cost.Horizontal = HorizontalAlign.Left;
        cost.AutoSize = true;
        cost.MinFontSize = 26;
        var statText = InkText(34);
        // Starts with the stone sprite; the popup receives this image together with both sprite
        // names.
        var requiredIcon = new Image(StoneSprite) { PreserveAspect = true, RaycastTarget = false };

        // Anchored along the panel's top edge, 350 down and 440 high, so the area ends at 790,
        // inside the panel even at its smaller height of 820. With all lines showing, the content
        // takes 216 + 24 + 188 = 428 of the 440. The width is the panel's 960 less 100, which
        // leaves 860 for lines of 820.
        var lines = new Node("Lines")
        {
            new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(-100, 440), AnchoredPosition = new Vector2(0, 350) },
            new LineLayout { spacing = 24, centre = true },
        };
        // The viewer must sit on the node that holds the lines, since its `Init` searches for
        // cards beneath its own node. It asks for inactive ones as well, which is why lines that
        // start hidden are still found.
        var statViewer = new EquipmentStatViewer();
        var statLines = new Node("Stats") { new UiRect { SizeDelta = new Vector2(820, 3 * 64 + 2 * 12) }, new LineLayout { spacing = 12, fitContent = true }, statViewer };
        foreach (var stat in Stats)
            statLines.Add(StatLine(stat));
        var optionViewer = new EquipmentOptionViewer();
        // Three lines of 56 and two gaps of 10 make 188.
        var optionLines = new Node("Options") { new UiRect { SizeDelta = new Vector2(820, 3 * 56 + 2 * 10) }, new LineLayout { spacing = 10, fitContent = true }, optionViewer };
        foreach (var optionRarity in OptionRarities)
            optionLines.Add(OptionLine(optionRarity));
        lines.Add(statLines);
        lines.Add(optionLines);

        var equip = KeyButton("Equip", KitButton.Blue, EquipKey, 46, Rect(new Vector2(0.5f, 1), new Vector2(300, 124), new Vector2(-290, -96)), out var equipButton);
        // Has the same rect as the equip button, so the two would cover each other if both were
        // active.
        var unequip = KeyButton("Unequip", KitButton.Sand, UnequipKey, 46, Rect(new Vector2(0.5f, 1), new Vector2(300, 124), new Vector2(-290, -96)), out var unequipButton);
        var levelUp = KeyButton("LevelUp", KitButton.Orange, LevelUpKey, 44, Rect(new Vector2(0.5f, 1), new Vector2(300, 124), new Vector2(20, -96)), out var levelUpButton);
        var batch = KeyButton("LevelUpToCap", KitButton.Orange, LevelUpToCapKey, 40, Rect(new Vector2(0.5f, 1), new Vector2(250, 124), new Vector2(310, -96)), out var batchButton);
        // Fills the panel, so the buttons' anchors at height 1 measure from the panel's bottom
        // edge and move with it when the panel's height changes.
        var buttons = new Node("Buttons") { UiRect.Fill(), equip, unequip, levelUp, batch };

        var popup = new EquipmentInfoPopup
        {
            propertyIconParent = iconParent,
            buttonGroup = buttons,
            equipButton = equipButton,
            unequipButton = unequipButton,
            levelUpButton = levelUpButton,
            batchUpgradeButton = batchButton,
            levelUpCostText = cost,
            levelText = level,
            partTypeText = part,
            rarityText = rarity,
            nameText = name,
            statText = statText,
            requiredIcon = requiredIcon,
            stoneIcon = StoneSprite,
            scrollIcon = ScrollSprite,
        };
        // The popup holds this label, but its node is inactive, so text written to it is not drawn
        // unless the node is activated.
        var statNode = new Node("StatText") { Rect(new Vector2(0.5f), new Vector2(10, 10)), statText };
        statNode.SetActive(false);
        // Kept in a variable because the panel node and `PanelFitsButtons` must share one
        // instance: resizing a different rect would leave the panel unchanged.
        var panelRect = Rect(new Vector2(0.5f), new Vector2(960, 900), new Vector2(0, -20));
        // Must be on the button row itself, as its enable and disable callbacks follow that node's
        // active state. Hiding the row takes the panel from 900 to 820 and showing it restores
        // 900; the width stays 960.
        buttons.Add(new PanelFitsButtons { panel = panelRect, withButtons = 900, withoutButtons = 820 });
        // The icon's well is listed before the icon and is larger by 20 on each side: it spans 40
        // to 340 across, the icon 60 to 320.
        return new Node(Address)
        {
            UiRect.Fill(),
            popup,
            new Node("Panel")
            {
                panelRect,
                new AppearMotion { appearance = Appearance.Pop, duration = 0.22f },
                new Image("ui/panel_parchment") { Type = ImageType.Sliced, Slice = new Thickness(60), RaycastTarget = true },
                new Node("Well") { Rect(Vector2.Zero, new Vector2(300, 300), new Vector2(40, 50), Vector2.Zero), Sliced("lobby/inset", 40) },
                new Node("Icon") { iconParent },
                new Node("Name") { Rect(Vector2.Zero, new Vector2(560, 70), new Vector2(370, 70), Vector2.Zero), name },
                new Node("RarityBack") { Rect(Vector2.Zero, new Vector2(300, 64), new Vector2(370, 150), Vector2.Zero), Sliced("lobby/ribbon", 30) },
                new Node("Rarity") { Rect(Vector2.Zero, new Vector2(260, 56), new Vector2(392, 150), Vector2.Zero), rarity },
                new Node("Part") { Rect(Vector2.Zero, new Vector2(300, 56), new Vector2(690, 152), Vector2.Zero), part },
                new Node("LevelBack") { Rect(Vector2.Zero, new Vector2(250, 80), new Vector2(370, 232), Vector2.Zero), Sliced("lobby/line", 24), },
                new Node("LevelCaption") { Rect(Vector2.Zero, new Vector2(70, 60), new Vector2(382, 242), Vector2.Zero), levelCaption },
                new Node("Level") { Rect(Vector2.Zero, new Vector2(160, 60), new Vector2(448, 242), Vector2.Zero), level },
                new Node("CostBack") { Rect(Vector2.Zero, new Vector2(300, 80), new Vector2(630, 232), Vector2.Zero), Sliced("lobby/line", 24) },
                new Node("CostIcon") { Rect(Vector2.Zero, new Vector2(60, 60), new Vector2(642, 242), Vector2.Zero), requiredIcon },
                new Node("Cost") { Rect(Vector2.Zero, new Vector2(210, 60), new Vector2(710, 242), Vector2.Zero), cost },
                lines,
                statNode,
                buttons,
            },
        };
    }

    /// <summary>
    /// The stat's enum name supplies the node name, the text key and the sprite path: `MaxHp` gives
    /// "Equipment/Stat/MaxHp" and "lobby/stat_MaxHp". Renaming an enum member therefore requires
    /// matching keys and sprites.
    /// </summary>
    private static Node StatLine(StatType stat)
    {
        var label = InkText(40);
        label.Horizontal = HorizontalAlign.Left;
        var text = KeyedText("Text", Span(Vector2.Zero, Vector2.One, new Vector2(-120, 0), new Vector2(40, 0)), label, "Equipment/Stat/" + stat, out var setter);
        // The card writes through the setter that `KeyedText` hands out, not through the label
        // itself.
        var card = new EquipmentStatCard { propertyType = stat, statText = setter };
        var node = new Node(stat.ToString())
        {
            new UiRect { SizeDelta = new Vector2(820, 64) },
            Sliced("lobby/line", 24),
            Sprite("Icon", "lobby/stat_" + stat, Rect(new Vector2(0, 0.5f), new Vector2(52, 52), new Vector2(16, 0), new Vector2(0, 0.5f))),
            text,
            card,
        };
        // Hidden at first, so no line shows before the viewer has offered the item's stat bonuses
        // to the cards.
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// The label and lock image are shared between the line's child nodes and its card, which also
    /// gets one colour for the active state and one for the inactive state. The badge frame is
    /// picked by the rarity's numeric value, so it depends on the enum's numbering.
    /// </summary>
    private static Node OptionLine(EquipmentRarity rarity)
    {
        var label = InkText(36);
        label.Horizontal = HorizontalAlign.Left;
        var lockImage = new Image("lobby/lock") { PreserveAspect = true, RaycastTarget = false };
        var card = new EquipmentOptionCard
        {
            rarity = rarity,
            activeColor = ColourPalette.Get("Ink"),
            deActiveColor = ColourPalette.Get("DisabledShade"),
            lockIcon = lockImage,
            descriptionText = label,
        };
        var node = new Node(rarity.ToString())
        {
            new UiRect { SizeDelta = new Vector2(820, 56) },
            Sliced("lobby/line", 24),
            new Node("Badge") { Rect(new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(14, 0), new Vector2(0, 0.5f)), new Image(Icons.PropertyIconTemplates.Frame((int)rarity)) { RaycastTarget = false } },
            new Node("Text") { Span(Vector2.Zero, Vector2.One, new Vector2(-150, 0), new Vector2(10, 0)), label },
            new Node("Lock") { Rect(new Vector2(1, 0.5f), new Vector2(44, 44), new Vector2(-16, 0), new Vector2(1, 0.5f)), lockImage },
            card,
        };
        node.SetActive(false);
        return node;
    }
}
