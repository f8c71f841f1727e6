using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Lobby.Inventory;

/// <summary>One card of the part filter's drop-down.</summary>
public sealed class EquipmentInventoryPartFilterCard : Component
{
    public PartFilterType partFilterType;

    /// <summary>Wires the first active button under the card to the action, with the card's filter.</summary>
    public void Init(Action<PartFilterType> action)
    {
        var button = Node.GetComponentInChildren<Button>();
        if (button is null)
            return;
        button.OnClick += () => action(partFilterType);
    }
}
