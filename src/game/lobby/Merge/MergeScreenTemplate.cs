/*
 * Registers the merge screen and builds its node tree in code. Build creates the components first
 * and wires them to each other through their public fields, then places them in nodes, where a
 * later sibling lies over an earlier one. The container drives the bench, the move panel feeds it
 * from the grid, and the popup at the root holds the viewer, inventory, move panel and filter that
 * it initialises on first opening. AddClips supplies the glow animations that the container
 * triggers by name.
 */
using System.Numerics;
using Tessik.Brenvik.EquipmentSample;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Inventory;
using Tessik.Brenvik.Lobby.Look;
using Tessik.Brenvik.Lobby.Motion;
using Tessik.Engine.Assets;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Screens;
using static Tessik.Brenvik.Lobby.Look.LobbyLook;

namespace Tessik.Brenvik.Lobby.Merge;

/// <summary>
/// The view "EquipmentMergePopupConfig": the merge bench (main slot, arrow, glowing preview, two
/// ingredient slots and the anvil), the merge buttons, the part filter and the grid; the close button
/// lies beneath the move panel, so a flight holds it too.
/// </summary>
public static class MergeScreenTemplate
{
    public const string Address = "EquipmentMergePopup";
    public const string MergeKey = "Lobby/Merge";
    public const string MergeAllKey = "Lobby/MergeAll";

    /// <summary>
    /// Names no dim template, unlike the result popup's config: this screen brings its own hall as
    /// a backdrop.
    /// </summary>
    public static readonly UIViewConfig Config = new(nameof(LobbyPopupId.EquipmentMergePopupConfig), true, Address);

    /// <summary>
    /// The order here is the order of the cards in the filter panel, whose height is written for
    /// five of them.
    /// </summary>
    public static readonly PartFilterType[] Filters = [PartFilterType.All, PartFilterType.Weapon, PartFilterType.Body, PartFilterType.Ring, PartFilterType.Accessories];

    public static void Register(Templates templates)
    {
        UIViewConfigs.Register(Config);
        templates.Register(Address, Build);
    }

    /// <summary>
    /// The sprite name is built from the enum member's name, so Weapon gives "lobby/filter_Weapon";
    /// a renamed or added type needs a sprite to match.
    /// </summary>
    public static string FilterIcon(PartFilterType type) => "lobby/filter_" + type;

    private static Node Build()
    {
        // The bench.
        var main = new EquipmentMergeIngredientLeftSlot();
        var mainNode = new Node("Main") { Rect(new Vector2(0.5f, 0), new Vector2(220, 220), new Vector2(-290, 320)), main };
        var preview = new EquipmentMergeResultPreviewSlot();
        var previewNode = new Node("Preview") { Rect(new Vector2(0.5f, 0), new Vector2(220, 220), new Vector2(290, 320)), preview };
        // Starts fully transparent, so nothing glows until the "On" clip raises the alpha.
        var glow = new Image("lobby/glow") { RaycastTarget = false, Color = SkiaSharp.SKColors.White.WithAlpha(0) };
        // The clip scales this outer node, while Breathe sits on the inner "Light" node, so the
        // two work on different nodes.
        var glowNode = new Node("Glow")
        {
            Rect(new Vector2(0.5f, 0), new Vector2(420, 420), new Vector2(290, 320)),
            new Node("Light") { UiRect.Fill(), glow, new Breathe() },
        };
        // The slot's backing art is a separate node in the bench, because Off hides the slot's
        // whole node and the empty frame should stay in view. Both use the same position and size,
        // so move them together.
        var first = IngredientSlot("First", new Vector2(-380, 590));
        var second = IngredientSlot("Second", new Vector2(-190, 590));
        var flash = new Image("lobby/glow") { RaycastTarget = false };
        var anvilBody = new Node("Body") { UiRect.Fill(), new Image("lobby/anvil") { PreserveAspect = true, RaycastTarget = false } };
        var anvil = new AnvilFlash { body = anvilBody, flash = flash };
        // "Flash" comes before the body, so the light lies behind the anvil.
        var anvilNode = new Node("Anvil")
        {
            Rect(new Vector2(0.5f, 0), new Vector2(220, 170), new Vector2(220, 590)),
            anvil,
            new Node("Flash") { Rect(new Vector2(0.5f), new Vector2(300, 300)), flash },
            anvilBody,
        };
        var merge = KeyButton("Merge", KitButton.Orange, MergeKey, 48, Rect(new Vector2(0.5f, 0), new Vector2(330, 124), new Vector2(230, 790)), out var mergeButton);
        var batch = KeyButton("MergeAll", KitButton.Blue, MergeAllKey, 44, Rect(new Vector2(0.5f, 0), new Vector2(330, 124), new Vector2(-230, 790)), out var batchButton);
        var animator = new ClipAnimator();
        // The array order matters: the move panel fills the first slot before the second.
        var container = new EquipmentMergeIngredientSlotContainer
        {
            resultSlot = preview,
            slots = [first.GetComponent<EquipmentMergeIngredientSlot>()!, second.GetComponent<EquipmentMergeIngredientSlot>()!],
            mergeButton = mergeButton,
            batchMergeButton = batchButton,
            animator = animator,
            leftSlot = main,
            anvil = anvil,
        };
        AddClips(animator, glowNode, glow);
        // The board and the slot backs come first and the slots after them, so icons lie over
        // their frames. The glow sits between the board and the preview's back.
        var bench = new Node("Bench")
        {
            UiRect.Fill(),
            container,
            animator,
            new Node("Board") { Span(new Vector2(0, 0), new Vector2(1, 0), new Vector2(-40, 700), new Vector2(0, 500)), new Image("ui/panel_wood") { Type = ImageType.Sliced, Slice = new Thickness(60), RaycastTarget = false } },
            Slot("MainBack", new Vector2(-290, 320), 220),
            glowNode,
            Slot("PreviewBack", new Vector2(290, 320), 220),
            Sprite("Arrow", "lobby/merge_arrow", Rect(new Vector2(0.5f, 0), new Vector2(130, 130), new Vector2(0, 320))),
            Slot("FirstBack", new Vector2(-380, 590), 170),
            Slot("SecondBack", new Vector2(-190, 590), 170),
            anvilNode,
            mainNode,
            previewNode,
            first,
            second,
            merge,
            batch,
        };

        // The size is taken off the stretched area: in the 1080 column the grid is 1080 - 60 =
        // 1020 wide, and in a window 1920 tall it is 1920 - 1040 = 880 high, which leaves room for
        // the bench.
        var grid = LobbyParts.Grid("Inventory", Span(Vector2.Zero, Vector2.One, new Vector2(-60, -1040), new Vector2(0, 500)), EquipmentIconState.Merge, out var inventory);
        // Added to the column after the grid, so the open card panel lies over the item icons.
        var filter = PartFilter(out var partFilter);

        // Invisible, and lets presses through until a flight sets RaycastTarget; that flag is also
        // what the move panel reads as IsFlying. Flying copies are parented to this image's node.
        var image = new Image { Color = SkiaSharp.SKColors.Transparent, RaycastTarget = false };
        var moveIconPanel = new EquipmentMergeMoveIconPanel { ingredientSlotContainer = container, image = image, moveDuration = 0.25f };
        var panel = new Node("MovePanel") { UiRect.Fill(), image, moveIconPanel };

        var close = SpriteButton("Close", "lobby/close", Rect(new Vector2(1, 0), new Vector2(110, 116), new Vector2(-70, 80)), out _);
        close.Add(new UIViewCloseButton());

        // The move panel is the last child and stands outside the column, so it covers the whole
        // window, including the hall at the sides. The viewer is added to the bench, which already
        // carries the container it looks for.
        return new Node(Address)
        {
            UiRect.Fill(),
            new EquipmentMergePopup { mergeViewer = bench.AddComponent(new EquipmentMergeViewer()), inventory = inventory, moveIconPanel = moveIconPanel, partFilter = partFilter },
            new Tessik.Vintra.SystemUI.AppearMotion { appearance = Tessik.Vintra.SystemUI.Appearance.Fade, duration = 0.15f },
            new CanvasGroup(),
            LobbyParts.Hall(),
            new Node("Column") { LobbyParts.Column(), bench, grid, filter, close },
            panel,
        };
    }

    // The glow behind the preview swells in on "On" and breathes; "Off" puts it out.
    private static void AddClips(ClipAnimator animator, Node glowNode, Image glow)
    {
        animator.AddClip(EquipmentMergeIngredientSlotContainer.On, _ =>
        {
            var sequence = Tween.Sequence();
            sequence.Append(Tween.Value(0f, 1f, 0.25f, t =>
            {
                glow.Color = glow.Color.WithAlpha((byte)(255 * t));
                // Grows from 0.6 at t = 0 to full size at t = 1; t = 0.5 gives 0.8.
                glowNode.LocalScale = new Vector2(0.6f + 0.4f * t);
            }).SetEase(Ease.OutBack));
            return sequence;
        }).SetUnscaled();
        animator.AddClip(EquipmentMergeIngredientSlotContainer.Off, _ =>
        {
            var sequence = Tween.Sequence();
            // Each step scales the alpha left by the step before, so it falls faster than t: from
            // 255, a step at 0.9 gives 229 and the next at 0.8 gives 183. An already dark glow
            // stays dark, so Refresh can trigger "Off" on a cleared bench without a flicker.
            sequence.Append(Tween.Value(1f, 0f, 0.12f, t => glow.Color = glow.Color.WithAlpha((byte)(glow.Color.Alpha * t))));
            return sequence;
        }).SetUnscaled();
    }

    private static Node Slot(string name, Vector2 at, float size) =>
        new(name) { Rect(new Vector2(0.5f, 0), new Vector2(size, size), at), new Image("lobby/merge_slot") { RaycastTarget = false } };

    private static Node IngredientSlot(string name, Vector2 at)
    {
        // The faded preview icon goes under this inner node, while the placed copy goes under the
        // slot node itself.
        var background = new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        return new Node(name)
        {
            Rect(new Vector2(0.5f, 0), new Vector2(170, 170), at),
            new EquipmentMergeIngredientSlot { bgRectTransform = background },
            new Node("Preview") { background },
        };
    }

    private static Node PartFilter(out EquipmentInventoryPartFilter partFilter)
    {
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        var arrow = new Image("lobby/filter_arrow") { PreserveAspect = true, RaycastTarget = false };
        // Hangs from the button's far edge with a gap of 8. The height is 5 * 110 + 40 = 590, and
        // its 5 must follow the length of Filters.
        var cards = new Node("Panel")
        {
            Rect(new Vector2(0.5f, 1), new Vector2(150, 5 * 110 + 40), new Vector2(0, 8), new Vector2(0.5f, 0)),
            new Image("ui/panel_parchment") { Type = ImageType.Sliced, Slice = new Thickness(50), RaycastTarget = true },
        };
        var types = new EquipmentInventoryPartFilter.PartType[Filters.Length];
        for (var i = 0; i < Filters.Length; i++)
        {
            var type = Filters[i];
            types[i] = new EquipmentInventoryPartFilter.PartType(type, FilterIcon(type));
            // Cards are 110 apart: the first is centred at 70 and the fifth at 70 + 4 * 110 = 510.
            // With half a card of 48 the row runs from 22 to 558, inside the panel's 590.
            var card = SpriteButton(type.ToString(), FilterIcon(type), Rect(new Vector2(0.5f, 0), new Vector2(96, 96), new Vector2(0, 70 + i * 110)), out _);
            card.Add(new EquipmentInventoryPartFilterCard { partFilterType = type });
            cards.Add(card);
        }
        partFilter = new EquipmentInventoryPartFilter { filterPanel = cards, filterArrow = arrow, filterIcon = icon, partTypes = types };
        // The label is left empty because the icon and arrow added below take its place on the
        // button.
        var button = KitButton.Build("Button", KitButton.Sand, Text(10), Rect(new Vector2(0.5f), new Vector2(200, 110)));
        button.Add(new Node("Icon") { Rect(new Vector2(0.5f), new Vector2(70, 70), new Vector2(-30, -8)), icon });
        button.Add(new Node("Arrow") { Rect(new Vector2(0.5f), new Vector2(40, 40), new Vector2(50, -8)), arrow });
        var filter = partFilter;
        button.GetComponent<Button>()!.OnClick += filter.OpenFilterPanel;
        return new Node("PartFilter")
        {
            Rect(new Vector2(1, 0), new Vector2(200, 110), new Vector2(-150, 935)),
            partFilter,
            button,
            cards,
        };
    }
}
