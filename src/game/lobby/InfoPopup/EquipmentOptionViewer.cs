using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Screen;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Lobby.InfoPopup;

/// <summary>The item popup's option lines: each card shows the option of its rarity, lit when unlocked.</summary>
public sealed class EquipmentOptionViewer : Component
{
    private List<EquipmentOptionCard> _optionCards = [];

    public void Init() => _optionCards = Node.GetComponentsInChildren<EquipmentOptionCard>(includeInactive: true);

    public void Open(Equipment equipment)
    {
        foreach (var card in _optionCards)
            card.Close();
        foreach (var option in equipment.Type.PotentialOptions)
            foreach (var card in _optionCards)
                card.Show(option);
    }
}
