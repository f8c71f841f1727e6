using System.Numerics;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Inventory;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Screens;
using Tessik.Vintra.SystemUI;
using static Tessik.Brenvik.Lobby.Look.LobbyLook;

namespace Tessik.Brenvik.Lobby.Look;

/// <summary>Pieces that several lobby screens are built of: the hall behind them, the item grid and the dim.</summary>
public static class LobbyParts
{
    public const string DimAddress = "LobbyDim";

    /// <summary>The width every screen lays itself out in; a wider window shows more of the hall on both sides.</summary>
    public const float ColumnWidth = 1080f;

    public static void RegisterDim(Templates templates) => templates.Register(DimAddress, () => new Node(DimAddress)
    {
        UiRect.Fill(),
        new CanvasGroup(),
        new Image("ui/dim") { Type = ImageType.Sliced, Slice = new Thickness(4), Color = Tessik.Engine.Assets.ColourPalette.Get("Dim") },
        new Button(),
        new Dim(),
        new AppearMotion { appearance = Appearance.Fade, duration = 0.15f },
    });

    /// <summary>The backdrop's width over its height: wide enough to cover a landscape window.</summary>
    public const float HallAspect = 1707f / 960f;

    /// <summary>The lamp-lit hall behind a screen, cut to cover the window; it takes the presses that miss everything else.</summary>
    public static Node Hall() => new("Hall")
    {
        UiRect.Fill(),
        new ColorRect { Color = Tessik.Engine.Assets.ColourPalette.Get("Night"), RaycastTarget = true },
        new Node("Art") { Rect(new Vector2(0.5f), new Vector2(3413, 1920)), new Image("lobby/backdrop") { RaycastTarget = false }, new CoverFit { aspect = HallAspect } },
    };

    /// <summary>A column of the screens' width, centred, as tall as the window.</summary>
    public static UiRect Column() => Span(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(ColumnWidth, 0));

    /// <summary>
    /// A scrolling grid of item icons on a sunken parchment well, five to a row; the inventory fills its
    /// content. Returns the panel; the inventory comes back through the out parameter.
    /// </summary>
    public static Node Grid(string name, UiRect rect, EquipmentIconState state, out EquipmentInventory inventory)
    {
        var content = new Node("Content")
        {
            new UiRect { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(0, 200) },
            new GridLayout
            {
                columns = 5,
                cellSize = PropertyIconPool.DefaultSize,
                spacing = new Vector2(24, 24),
                padding = new Thickness(52, 28, 24, 28),
                fitContent = true,
            },
        };
        var viewportRect = UiRect.Fill(10);
        inventory = new EquipmentInventory { content = content, iconState = state };
        var scroll = new ScrollView { viewport = viewportRect, content = content.GetComponent<UiRect>()! };
        return new Node(name)
        {
            rect,
            Sliced("lobby/inset", 40),
            new Node("List") { viewportRect, new ColorRect { Color = new SkiaSharp.SKColor(0, 0, 0, 0) }, new Mask(), scroll, inventory, content },
        };
    }
}
