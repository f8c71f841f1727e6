/*
 * Builds the node trees of the two icon templates and registers the builder methods by address.
 * Each call of a builder makes new nodes and components: it takes the node from the shared Visual
 * helper, hangs its own children on it and stores the pieces in the fields of the icon component
 * on the root. The pool asks for a template by address, so Register has to run before its first
 * icon. The pool then looks for a PropertyIcon on the root and, for equipment, casts it to
 * EquipmentIcon.
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Look;
using Tessik.Brenvik.Lobby.Motion;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Texts;
using static Tessik.Brenvik.Lobby.Look.LobbyLook;

namespace Tessik.Brenvik.Lobby.Icons;

/// <summary>
/// The two icon templates the pool makes: "PropertyIcon" (picture, frame, amount) and "EquipmentIcon"
/// (with the part badge, level, sub-grade, badges and marks). Both are 160 x 160; all they draw sits
/// under a visual child that pops, so the icon's own node keeps the scale the screens give it.
/// </summary>
public static class PropertyIconTemplates
{
    /// <summary>
    /// The template names in PropertyIconConfig reach the container unchanged, so the configuration
    /// has to spell these addresses exactly.
    /// </summary>
    public const string PropertyIconAddress = "PropertyIcon";
    public const string EquipmentIconAddress = "EquipmentIcon";

    public const string LevelKey = "Equipment/Icon/Level";
    public const string SubGradeKey = "Equipment/Icon/SubGrade";

    public static void Register(Templates templates)
    {
        templates.Register(PropertyIconAddress, BuildPropertyIcon);
        templates.Register(EquipmentIconAddress, BuildEquipmentIcon);
    }

    /// <summary>The rarity frames' sprites, by rarity.</summary>
    public static string Frame(int rarity) => "lobby/frame_" + rarity.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The part's enum name goes into the atlas key, so Weapon gives "lobby/part_Weapon"; renaming
    /// an enum member also changes the sprite looked up.
    /// </summary>
    public static string PartBadge(EquipmentPart part) => "lobby/part_" + part;

    // Every part's badge, named once for all the icons made: each icon takes a copy of the list.
    private static readonly EquipmentIcon.PartIcon[] PartIcons =
        [.. EquipmentConfigs.Parts.Select(part => new EquipmentIcon.PartIcon(part, PartBadge(part)))];

    private static Node BuildPropertyIcon()
    {
        var frame = new Image { RaycastTarget = false };
        // Off until PropertyIcon.Set finds a sprite key for the property's type; a type without an
        // icon path keeps it off.
        var icon = new Image { PreserveAspect = true, RaycastTarget = false, Enabled = false };
        var amount = Text(34);
        amount.Horizontal = HorizontalAlign.Right;
        var visual = Visual(frame, icon);
        visual.Add(new Node("Amount") { Rect(new Vector2(1, 1), new Vector2(120, 44), new Vector2(-12, -20), new Vector2(1, 1)), amount });
        var motion = new IconMotion { visual = visual };
        // PropertyIcon.Rect and the pool's Place read the UiRect from this root node, so it has to
        // be here and not only on the visual.
        return new Node(PropertyIconAddress)
        {
            Rect(new Vector2(0.5f), PropertyIconPool.DefaultSize),
            new PropertyIcon { iconImage = icon, frameImage = frame, amountText = amount, motion = motion },
            motion,
            visual,
        };
    }

    private static Node BuildEquipmentIcon()
    {
        // Unlike the plain tile's frame, this one takes raycasts: it shares the Visual node with
        // the button and gives it a surface to press.
        var frame = new Image { RaycastTarget = true };
        var icon = new Image { PreserveAspect = true, RaycastTarget = false, Enabled = false };
        var amount = Text(34);
        var partImage = new Image { PreserveAspect = true, RaycastTarget = false };
        var partFrame = new Image { RaycastTarget = false, Enabled = false };
        var button = new Button();
        var visual = Visual(frame, icon);
        visual.Add(button);

        // PropertyIcon.Set writes amountText without a null check, so the label is made even
        // though its node starts switched off.
        var amountNode = new Node("Amount") { Rect(new Vector2(1, 1), new Vector2(120, 44), new Vector2(-12, -20), new Vector2(1, 1)), amount };
        amountNode.SetActive(false);
        // Hidden twice, by the disabled image and by the inactive node; both must be switched on
        // before the frame shows.
        var partFrameNode = new Node("PartRarityFrame") { UiRect.Fill(), partFrame };
        partFrameNode.SetActive(false);

        var levelLabel = Text(32);
        // The icon keeps the setter for the text and the node itself as levelBump; the label is
        // not handed over.
        var level = KeyedText("Level", Rect(new Vector2(0.5f, 1), new Vector2(120, 40), new Vector2(0, -16), new Vector2(0.5f, 1)), levelLabel, LevelKey, out var levelSetter, FontType.Outline);
        var subGradeLabel = Text(34);
        var subGrade = KeyedText("SubGrade", Rect(new Vector2(1, 0), new Vector2(44, 44), new Vector2(-10, 8), new Vector2(1, 0)), subGradeLabel, SubGradeKey, out var subGradeSetter, FontType.Outline);
        subGradeLabel.Color = ColourPalette("GoldHighlight");

        // The two badges stand above the level line, so that a two-digit level has the line's whole width.
        var canLevelUp = Sprite("CanLevelUp", "lobby/level_up", Rect(new Vector2(1, 1), new Vector2(44, 44), new Vector2(-4, -58), new Vector2(1, 1)));
        // Both badges start 58 units in from the edge the level line is anchored to. The line
        // takes up 16 to 56 there (offset 16, height 40), so 2 units stay free.
        var equipped = Sprite("Equipped", "lobby/equipped", Rect(new Vector2(0, 1), new Vector2(44, 44), new Vector2(6, -58), new Vector2(0, 1)));
        var check = new Node("Check")
        {
            UiRect.Fill(),
            new ColorRect { Color = Outline.WithAlpha(110), CornerRadius = 26, RaycastTarget = false },
            Sprite("Mark", "lobby/check", Rect(new Vector2(0.5f), new Vector2(76, 76))),
        };
        // The lock covers the whole tile and takes the press itself, so a locked tile answers no tap.
        var lockNode = new Node("Lock")
        {
            UiRect.Fill(),
            new ColorRect { Color = Outline.WithAlpha(150), CornerRadius = 26, RaycastTarget = true },
            Sprite("Mark", "lobby/lock", Rect(new Vector2(0.5f), new Vector2(64, 64))),
        };
        var sparkleImage = new Image("lobby/sparkle") { RaycastTarget = false, PreserveAspect = true };
        var sparkle = new Sparkle { image = sparkleImage };
        var sparkleNode = new Node("Sparkle") { Rect(new Vector2(0.5f, 1), new Vector2(90, 90), new Vector2(0, -36)), sparkleImage, sparkle };

        // Later children are drawn over earlier ones, so the check and the lock come last to cover
        // picture, texts and badges; a mark added after the lock would show on top of it.
        visual.Add(partFrameNode);
        visual.Add(new Node("Part") { Rect(Vector2.Zero, new Vector2(50, 50), new Vector2(4, 4), Vector2.Zero), partImage });
        visual.Add(subGrade);
        visual.Add(level);
        visual.Add(amountNode);
        visual.Add(canLevelUp);
        visual.Add(equipped);
        visual.Add(sparkleNode);
        visual.Add(check);
        visual.Add(lockNode);

        var parts = (EquipmentIcon.PartIcon[])PartIcons.Clone();
        var motion = new IconMotion { visual = visual };
        return new Node(EquipmentIconAddress)
        {
            Rect(new Vector2(0.5f), PropertyIconPool.DefaultSize),
            new EquipmentIcon
            {
                iconImage = icon,
                frameImage = frame,
                amountText = amount,
                partIcons = parts,
                levelTextSetter = levelSetter,
                partIconImage = partImage,
                partRarityFrameImage = partFrame,
                checkObj = check,
                lockObj = lockNode,
                button = button,
                rarityTextSetter = subGradeSetter,
                canLevelUpObj = canLevelUp,
                equipTextObj = equipped,
                motion = motion,
                levelBump = level,
                sparkle = sparkle,
            },
            motion,
            visual,
        };
    }

    // The frame fills the tile; the picture sits in its well, above the lip.
    private static Node Visual(Image frame, Image icon) => new("Visual")
    {
        UiRect.Fill(),
        frame,
        new Node("Icon") { Span(Vector2.Zero, Vector2.One, new Vector2(-44, -50), new Vector2(0, -6)), icon },
    };

    /// <summary>
    /// Inside this class the bare name ColourPalette means this method, so the palette type is
    /// written with its full namespace.
    /// </summary>
    private static SKColor ColourPalette(string name) => Tessik.Engine.Assets.ColourPalette.Get(name);
}
