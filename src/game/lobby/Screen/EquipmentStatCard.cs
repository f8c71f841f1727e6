using System.Globalization;
using Tessik.Brenvik.Equipments;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Texts;

namespace Tessik.Brenvik.Lobby.Screen;

/// <summary>One stat line of the item popup: the value of its stat kind at the part's current level.</summary>
public sealed class EquipmentStatCard : Component
{
    public StatType propertyType;
    public VNXTextSetter statText = null!;

    [Inject]
    private EquipmentSystem _equipmentSystem = null!;

    public void Show(EquipmentPart part, EquipmentStatBonus statBonus)
    {
        if (statBonus.type != propertyType)
            return;
        Node.SetActive(true);
        var value = _equipmentSystem.GetSlot(part, 0).CalculateStatBonus(statBonus);
        statText.SetParam("value", value.ToString(CultureInfo.InvariantCulture));
    }

    public void Close() => Node.SetActive(false);
}
