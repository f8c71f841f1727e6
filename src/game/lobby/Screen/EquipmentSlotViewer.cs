using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Text;

namespace Tessik.Brenvik.Lobby.Screen;

/// <summary>The equipment screen's slot cards. Its four stat texts stay in the template, hidden: nothing fills them.</summary>
public sealed class EquipmentSlotViewer : Component
{
    public Label attackPowerText = null!;
    public Label armorText = null!;
    public Label maxHpText = null!;
    public Label totalStatText = null!;

    private List<EquipmentSlotCard> _equipmentSlotCards = [];

    public IReadOnlyList<EquipmentSlotCard> Cards => _equipmentSlotCards;

    public void Init()
    {
        _equipmentSlotCards = Node.GetComponentsInChildren<EquipmentSlotCard>(includeInactive: true);
        foreach (var card in _equipmentSlotCards)
            card.Init();
        Platform.Log.Info("스텟 텍스트 입력");
    }
}
