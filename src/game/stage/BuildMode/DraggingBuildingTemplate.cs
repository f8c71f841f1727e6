using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Stage.BuildMode;

/// <summary>The dragging icon: the hot spot 140 canvas units above the finger, the icon resting on it, the popup anchor 220 above the icon.</summary>
public static class DraggingBuildingTemplate
{
    public const string Address = "DraggingBuilding";
    public const float HotSpotOffset = 140f;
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
                new UiRect { SizeDelta = new Vector2(190, 190), AnchoredPosition = new Vector2(0f, -HotSpotOffset) },
                icon,
                new Node("PopupPoint") { popupPoint },
            },
        };
    }
}
