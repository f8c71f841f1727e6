/*
 * Builds the node trees behind the building popup and registers them, with the view's
 * configuration, under the addresses that configuration names. Register has to run before the view
 * can be opened by its name. BuildPopup creates the labels, icon and buttons first, hands them to
 * a BuildingInfoPopup, and then places the same instances in the tree, so the component drives
 * exactly what is on screen. Positions count from the top left with y downwards.
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;

namespace Tessik.Brenvik.Stage.BuildMode;

/// <summary>The view "BuildingInfoPopupConfig": a clear backdrop that closes it when pressed, and the parchment popup.</summary>
public static class BuildingInfoPopupTemplate
{
    public const string DimAddress = "BuildingInfoDim";
    public const string PopupAddress = "BuildingInfoPopup";

    /// <summary>
    /// The name is taken from the StageUI member with nameof, so renaming that member renames the
    /// view along with it.
    /// </summary>
    public static readonly UIViewConfig Config = new(nameof(StageUI.PopupConfig.BuildingInfoPopupConfig), true, DimAddress, PopupAddress);

    public static void Register(Templates templates)
    {
        UIViewConfigs.Register(Config);
        templates.Register(DimAddress, BuildDim);
        templates.Register(PopupAddress, BuildPopup);
    }

    // Clear, so that the board stays readable under a popup; any press outside the panel closes it.
    private static Node BuildDim() => new(DimAddress)
    {
        UiRect.Fill(),
        new ColorRect { Color = new SKColor(0, 0, 0, 1) },
        new DimTouch(),
    };

    // The panel keeps this far from the window's sides: the popup's rectangle is wider than its art.
    private const float SideMargin = 24;

    /// <summary>
    /// Components are made before the tree because each is needed twice: as a field of the popup
    /// and as a part of its own node.
    /// </summary>
    private static Node BuildPopup()
    {
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        var name = StageLook.InkText(52);
        name.Horizontal = HorizontalAlign.Left;
        name.AutoSize = true;
        name.MinFontSize = 30;
        var level = StageLook.Text(32);
        var description = StageLook.InkText(34);
        description.Wrap = true;
        description.Horizontal = HorizontalAlign.Left;
        description.Vertical = VerticalAlign.Top;
        description.AutoSize = true;
        description.MinFontSize = 24;
        // The zero anchor and bottom-centre pivot are what SetPosition relies on: it writes a
        // canvas point straight into AnchoredPosition. The width is 720 + 2 * 24 = 768, while the
        // panel inside is 48 narrower, so clamping the content to the screen leaves 24 units
        // beside the art.
        var content = new UiRect { Anchor = Vector2.Zero, Pivot = new Vector2(0.5f, 1f), SizeDelta = new Vector2(720 + 2 * SideMargin, 460) };
        // Level-up and restore share one place and width, which works because ShowButtonsFor never
        // shows both at once.
        var levelUp = PopupButton("LevelUp", "Button_LevelUp", 0.26f, 250, out var levelUpButton);
        var restore = PopupButton("Restore", "Button_Restore", 0.26f, 250, out var restoreButton);
        var rotate = PopupButton("Rotate", "Button_Rotate", 0.8f, 120, out var rotateButton);
        var popup = new BuildingInfoPopup
        {
            popupContent = content,
            levelUpButton = levelUpButton,
            restoreButton = restoreButton,
            rotateButton = rotateButton,
            buildingIcon = icon,
            buildingNameText = name,
            buildingDescriptionText = description,
            buildingLevelText = level,
        };
        // The popup component sits on the full-screen root and the content on a child, so the
        // ScaleIn that Init puts on the content's node leaves the root alone. Name and description
        // hang from the panel's top: the name covers 44 to 116 and the description 124 to 254, so
        // a taller name box would run into the text below it.
        return new Node(PopupAddress)
        {
            UiRect.Fill(),
            popup,
            new Node("Content")
            {
                content,
                new Node("Panel")
                {
                    new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2 * SideMargin, 0) },
                    new Image(StageArt.Sprite("Popup_Panel")),
                    new Node("Icon") { new UiRect { Anchor = new Vector2(0.17f, 0.287f), SizeDelta = new Vector2(160, 160) }, icon },
                    new Node("Level")
                    {
                        new UiRect { Anchor = new Vector2(0.17f, 0.57f), SizeDelta = new Vector2(120, 46) },
                        new Image(StageArt.Sprite("Card_Level")) { RaycastTarget = false },
                        new Node("Text") { UiRect.Fill(), level },
                    },
                    new Node("Name") { new UiRect { AnchorMin = new Vector2(0.34f, 0f), AnchorMax = new Vector2(0.95f, 0f), Pivot = new Vector2(0.5f, 0f), AnchoredPosition = new Vector2(0, 44), SizeDelta = new Vector2(0, 72) }, name },
                    new Node("Description") { new UiRect { AnchorMin = new Vector2(0.34f, 0f), AnchorMax = new Vector2(0.95f, 0f), Pivot = new Vector2(0.5f, 0f), AnchoredPosition = new Vector2(0, 124), SizeDelta = new Vector2(0, 130) }, description },
                    levelUp,
                    restore,
                    rotate,
                },
            },
        };
    }

    // On the wooden strip along the panel's foot; the label holds two lines (name and price).
    private static Node PopupButton(string name, string sprite, float anchorX, float width, out Tessik.Engine.Ui.Button button)
    {
        // The anchor's y of 1 is the panel's foot, and the offset of -83 lifts the button up from
        // it. The button must contain a Label, because Init looks one up among its children to
        // write the price.
        var node = StageLook.Button(name, sprite, StageLook.Rect(new Vector2(anchorX, 1f), new Vector2(width, 116), new Vector2(0, -83)), 34, out button, out var label);
        label.AutoSize = true;
        label.MinFontSize = 20;
        label.LineSpacing = 0.95f;
        return node;
    }
}
