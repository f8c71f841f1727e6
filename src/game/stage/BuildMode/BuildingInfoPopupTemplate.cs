using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Stage.Hud;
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

    private static Node BuildPopup()
    {
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        var name = StageLook.InkText(54);
        name.Horizontal = HorizontalAlign.Left;
        var level = StageLook.Text(40);
        var description = StageLook.InkText(38);
        description.Wrap = true;
        description.Horizontal = HorizontalAlign.Left;
        var content = new UiRect { Anchor = Vector2.Zero, Pivot = new Vector2(0.5f, 1f), SizeDelta = new Vector2(720, 470) };
        var levelUp = StageLook.Button("LevelUp", "Button_LevelUp", StageLook.Rect(new Vector2(0.2f, 0.84f), new Vector2(220, 130)), 36, out var levelUpButton, out _);
        var restore = StageLook.Button("Restore", "Button_Restore", StageLook.Rect(new Vector2(0.5f, 0.84f), new Vector2(220, 130)), 36, out var restoreButton, out _);
        var rotate = StageLook.Button("Rotate", "Button_Rotate", StageLook.Rect(new Vector2(0.8f, 0.84f), new Vector2(130, 130)), 36, out var rotateButton, out _);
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
        return new Node(PopupAddress)
        {
            UiRect.Fill(),
            popup,
            new Node("Content")
            {
                content,
                new Image(StageArt.Sprite("Popup_Panel")),
                new Node("Icon") { new UiRect { Anchor = new Vector2(0.16f, 0.27f), SizeDelta = new Vector2(160, 160) }, icon },
                new Node("Level")
                {
                    new UiRect { Anchor = new Vector2(0.16f, 0.5f), SizeDelta = new Vector2(150, 56) },
                    new Image(StageArt.Sprite("Card_Level")) { RaycastTarget = false },
                    new Node("Text") { UiRect.Fill(), level },
                },
                new Node("Name") { new UiRect { Anchor = new Vector2(0.64f, 0.16f), SizeDelta = new Vector2(430, 70) }, name },
                new Node("Description") { new UiRect { Anchor = new Vector2(0.64f, 0.4f), SizeDelta = new Vector2(430, 130) }, description },
                levelUp,
                restore,
                rotate,
            },
        };
    }
}
