using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Screen;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Lobby.InfoPopup;

/// <summary>The item popup's stat lines: each card shows the stat of its kind, if the item's type has it.</summary>
public sealed class EquipmentStatViewer : Component
{
    private List<EquipmentStatCard> _statCards = [];

    public void Init() => _statCards = Node.GetComponentsInChildren<EquipmentStatCard>(includeInactive: true);

    public void Refresh(Equipment? equipment)
    {
        foreach (var card in _statCards)
            card.Close();
        if (equipment is null)
            return;
        foreach (var bonus in equipment.Type.EquipmentTypeTableData.StatBonus)
            foreach (var card in _statCards)
                card.Show(equipment.Type.Part, bonus);
    }
}
