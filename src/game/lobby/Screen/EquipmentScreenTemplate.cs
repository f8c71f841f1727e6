/*
 * Builds the equipment screen's node tree in code and registers it, with its view config, under
 * one address. Register only hands Build over; the tree is made when the builder is called. Build
 * creates labels and components first, then gives the same instances to the nodes and to
 * EquipmentPopup, so the popup holds the very parts that stand in the tree. SlotCard turns one row
 * of Cards into a card, which EquipmentSlotViewer finds by searching below its own node.
 */
using System.Numerics;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.EquipmentSample;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Inventory;
using Tessik.Brenvik.Lobby.Look;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Screens;
using static Tessik.Brenvik.Lobby.Look.LobbyLook;

namespace Tessik.Brenvik.Lobby.Screen;

/// <summary>
/// The view "EquipmentPopupConfig": the lobby's base screen. Six slot cards stand round the mannequin,
/// the order and merge buttons under them, and the grid of unworn items below.
/// </summary>
public static class EquipmentScreenTemplate
{
    public const string Address = "EquipmentPopup";
    public const string MergeKey = "Lobby/Merge";

    /// <summary>
    /// The name comes from the enum member through nameof, so renaming that member renames the view
    /// as well.
    /// </summary>
    public static readonly UIViewConfig Config = new(nameof(LobbyPopupId.EquipmentPopupConfig), true, Address);

    /// <summary>The slot cards: part, index, and where each stands (x from the middle, y from the top).</summary>
    public static readonly (EquipmentPart Part, int Index, Vector2 At)[] Cards =
    [
        (EquipmentPart.Weapon, 0, new Vector2(-350, 150)),
        (EquipmentPart.Ring, 0, new Vector2(-350, 370)),
        (EquipmentPart.Accessories, 0, new Vector2(-350, 590)),
        (EquipmentPart.Body, 0, new Vector2(350, 150)),
        (EquipmentPart.Ring, 1, new Vector2(350, 370)),
        (EquipmentPart.Accessories, 1, new Vector2(350, 590)),
    ];

    public static void Register(Templates templates)
    {
        UIViewConfigs.Register(Config);
        templates.Register(Address, Build);
    }

    private static Node Build()
    {
        var viewer = new Node("Slots") { UiRect.Fill() };
        var slotViewer = new EquipmentSlotViewer
        {
            attackPowerText = InkText(36),
            armorText = InkText(36),
            maxHpText = InkText(36),
            totalStatText = InkText(36),
        };
        viewer.Add(slotViewer);
        // The four totals are part of the screen but no code fills them, so they stay hidden.
        var stats = new Node("Stats") { Span(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(400, 180), new Vector2(0, 930)) };
        foreach (var (label, name) in new[] { (slotViewer.attackPowerText, "AttackPower"), (slotViewer.armorText, "Armor"), (slotViewer.maxHpText, "MaxHp"), (slotViewer.totalStatText, "Total") })
            stats.Add(new Node(name) { Rect(new Vector2(0.5f), new Vector2(400, 44)), label });
        stats.SetActive(false);
        viewer.Add(stats);
        viewer.Add(new Node("Window") { Rect(new Vector2(0.5f, 0), new Vector2(600, 600), new Vector2(0, 400)), new Image("lobby/window") { RaycastTarget = false } });
        viewer.Add(new Node("Figure") { Rect(new Vector2(0.5f, 0), new Vector2(420, 520), new Vector2(0, 250), new Vector2(0.5f, 0)), new Image("lobby/figure") { PreserveAspect = true, RaycastTarget = false } });
        // The cards must go under viewer: EquipmentSlotViewer.Init collects them from its own node
        // downwards, and a card placed elsewhere would not be initialised by it.
        foreach (var (part, index, at) in Cards)
            viewer.Add(SlotCard(part, index, at));

        var orderLabel = Text(44, "Rarity");
        var order = KitButton.Build("Order", KitButton.Sand, orderLabel, Rect(new Vector2(0.5f, 0), new Vector2(340, 124), new Vector2(-250, 930)));
        // Relies on KitButton.Build having made a child called Label; if Find gives null, Add
        // throws.
        order.Find("Label")!.Add(new Node("Arrow") { Rect(new Vector2(1, 0.5f), new Vector2(36, 36), new Vector2(-4, 0), new Vector2(1, 0.5f)), new Image("lobby/filter_arrow") { RaycastTarget = false } });
        var orderFilter = new EquipmentInventoryOrderFilter { orderFilterText = orderLabel };
        order.Add(orderFilter);
        order.GetComponent<Button>()!.OnClick += orderFilter.ChangeFilterAction;
        var merge = KeyButton("Merge", KitButton.Orange, MergeKey, 48, Rect(new Vector2(0.5f, 0), new Vector2(340, 124), new Vector2(250, 930)), out var mergeButton);
        merge.Add(Sprite("Anvil", "lobby/anvil", Rect(new Vector2(0, 0.5f), new Vector2(84, 66), new Vector2(-26, -14), new Vector2(0, 0.5f))));

        // The grid is the column less 60 in width and 1040 in height, moved 500 down. It starts
        // 1040 / 2 + 500 = 1020 from the top and ends 20 above the bottom, clear of the buttons,
        // which end at 930 + 124 / 2 = 992.
        var grid = LobbyParts.Grid("Inventory", Span(new Vector2(0, 0), new Vector2(1, 1), new Vector2(-60, -1040), new Vector2(0, 500)), EquipmentIconState.Inventory, out var inventory);
        var popup = new EquipmentPopup
        {
            inventory = inventory,
            equipmentSlotViewer = slotViewer,
            mergeButton = mergeButton,
            equipmentInventoryOrderFilter = orderFilter,
        };
        return new Node(Address)
        {
            UiRect.Fill(),
            popup,
            // The hall behind is the scene's own backdrop: the base screen does not draw it twice.
            new Node("Column") { LobbyParts.Column(), viewer, order, merge, grid },
        };
    }

    private static Node SlotCard(EquipmentPart part, int index, Vector2 at)
    {
        var content = Rect(new Vector2(0.5f), new Vector2(160, 160), new Vector2(0, -6));
        // The sprite name ends in the enum member's name, such as lobby/slot_Ring for both ring
        // cards, so renaming a member needs its sprite renamed too.
        var empty = Sprite("Empty", "lobby/slot_" + part, Rect(new Vector2(0.5f), new Vector2(110, 110), new Vector2(0, -6)));
        // Adding 105, half the card's height, makes the y in Cards the card's top edge: the Weapon
        // card at 150 is centred at 255 and ends at 360, ten units above the Ring card at 370.
        return new Node($"{part}{index}")
        {
            Rect(new Vector2(0.5f, 0), new Vector2(210, 210), at + new Vector2(0, 105)),
            new Image("lobby/slot_card") { RaycastTarget = false },
            empty,
            new Node("Content") { content },
            new EquipmentSlotCard { part = part, index = index, content = content, emptyMark = empty },
        };
    }
}
