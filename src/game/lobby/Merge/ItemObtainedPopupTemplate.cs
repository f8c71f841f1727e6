using System.Numerics;
using Tessik.Brenvik.EquipmentSample;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Look;
using Tessik.Brenvik.Lobby.Motion;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Screens;
using Tessik.Vintra.SystemUI;
using Tessik.Vintra.Texts;
using static Tessik.Brenvik.Lobby.Look.LobbyLook;

namespace Tessik.Brenvik.Lobby.Merge;

/// <summary>The view "ItemObtainedPopupConfig": the dim, a slow burst of rays, the title ribbon and the row of what was made.</summary>
public static class ItemObtainedPopupTemplate
{
    public const string Address = "ItemObtainedPopup";
    public const string TitleKey = "Lobby/NewEquipment";

    public static readonly UIViewConfig Config = new(nameof(LobbyPopupId.ItemObtainedPopupConfig), true, LobbyParts.DimAddress, Address);

    public static void Register(Templates templates)
    {
        UIViewConfigs.Register(Config);
        templates.Register(Address, Build);
    }

    private static Node Build()
    {
        var container = new UiRect { Anchor = new Vector2(0.5f), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(880, 360), AnchoredPosition = new Vector2(0, -60) };
        var title = Text(60);
        var items = new Node("Items")
        {
            container,
            new GridLayout { columns = 5, cellSize = PropertyIconPool.DefaultSize, spacing = new Vector2(20, 20), centreRows = true },
        };
        // The made items stand larger than they do in a grid, and a full row of five still leaves a margin
        // on each side of the narrowest window.
        items.LocalScale = new Vector2(1.1f);
        return new Node(Address)
        {
            UiRect.Fill(),
            new ItemObtainedPopup { itemContainer = container },
            new Node("Show")
            {
                Rect(new Vector2(0.5f), new Vector2(1080, 1000)),
                new AppearMotion { appearance = Appearance.Pop, duration = 0.25f },
                new Node("Rays") { Rect(new Vector2(0.5f), new Vector2(1100, 1100), new Vector2(0, 60)), new Image("lobby/rays") { RaycastTarget = false }, new Spin { speed = 18f } },
                new Node("Ribbon") { Rect(new Vector2(0.5f), new Vector2(760, 190), new Vector2(0, -230)), new Image("lobby/ribbon") { RaycastTarget = false } },
                KeyedText("Title", Rect(new Vector2(0.5f), new Vector2(600, 90), new Vector2(0, -246)), title, TitleKey, out _, FontType.Outline),
                items,
            },
        };
    }
}
