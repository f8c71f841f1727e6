using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Stage.BuildMode;

/// <summary>
/// The dragging icon: the hot spot is the pointer itself, so that the tile under the pointer is the one
/// picked, lit and built on; the icon rests 140 canvas units above it, clear of a finger, until it snaps
/// onto a tile, and the popup anchor is 220 above the icon.
/// </summary>
public static class DraggingBuildingTemplate
{
    public const string Address = "DraggingBuilding";
    public const float HotSpotOffset = 0f;
    public const float IconRestOffset = 140f;
    public const float PopupAnchorOffset = 220f;

    public static void Register(Templates templates) => templates.Register(Address, Build);

    public static Node Build()
    {
        var popupPoint = new UiRect { SizeDelta = Vector2.Zero, AnchoredPosition = new Vector2(0f, -PopupAnchorOffset) };
        var hotSpot = new UiRect { SizeDelta = Vector2.Zero, AnchoredPosition = new Vector2(0f, -HotSpotOffset) };
        var icon = new Image { RaycastTarget = false, PreserveAspect = true, Color = new SkiaSharp.SKColor(255, 255, 255, 230) };
        return new Node(Address)
        {
            new UiRect { Anchor = Vector2.Zero, SizeDelta = Vector2.Zero },
            new DraggingBuilding { icon = icon, pointer = hotSpot, popupPoinnt = popupPoint },
            new Node("Pointer") { hotSpot },
            new Node("Icon")
            {
                new UiRect { SizeDelta = new Vector2(190, 190), AnchoredPosition = new Vector2(0f, -IconRestOffset) },
                icon,
                new Node("PopupPoint") { popupPoint },
            },
        };
    }
}
