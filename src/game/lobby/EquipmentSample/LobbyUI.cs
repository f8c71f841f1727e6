using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Screens;

namespace Tessik.Brenvik.EquipmentSample;

/// <summary>The lobby's screen host: grants the tester's inventory on its first frame and opens the equipment screen.</summary>
public sealed class LobbyUI : Component
{
    [Inject]
    private VintraCanvas _vintraCanvas = null!;

    public TestEquipmentAdd? TestEquipmentAdd { get; private set; }

    protected override void Start()
    {
        TestEquipmentAdd = new TestEquipmentAdd();
        OpenPopup(LobbyPopupId.EquipmentPopupConfig, null);
    }

    /// <summary>Opens the view configuration named like the member.</summary>
    public void OpenPopup(LobbyPopupId lobbyPopupId, UIOpenArgs? uiOpenArgs) => _vintraCanvas.Open(lobbyPopupId.ToString(), uiOpenArgs);
}
