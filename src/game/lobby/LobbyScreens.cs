using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.InfoPopup;
using Tessik.Brenvik.Lobby.Look;
using Tessik.Brenvik.Lobby.Merge;
using Tessik.Brenvik.Lobby.Screen;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Lobby;

/// <summary>The equipment screens' templates and view configs, and the icon templates of the pool.</summary>
public static class LobbyScreens
{
    public static void Register(Templates templates)
    {
        PropertyIconTemplates.Register(templates);
        LobbyParts.RegisterDim(templates);
        EquipmentScreenTemplate.Register(templates);
        EquipmentInfoPopupTemplate.Register(templates);
        MergeScreenTemplate.Register(templates);
        ItemObtainedPopupTemplate.Register(templates);
    }
}
