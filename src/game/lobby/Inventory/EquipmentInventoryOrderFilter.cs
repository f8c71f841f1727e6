using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;

namespace Tessik.Brenvik.Lobby.Inventory;

/// <summary>The equipment screen's order button: each press moves to the next order (Rarity, Part, Rarity, …).</summary>
public sealed class EquipmentInventoryOrderFilter : Component
{
    public Label orderFilterText = null!;

    [Inject]
    private EquipmentInventoryFilterManager _equipmentInventoryFilterManager = null!;

    // Set by neither the template nor code, so the first order is Rarity.
    private readonly OrderFilterType _defaultOrderFilterType = OrderFilterType.Rarity;
    private OrderFilterType _currentFilterType;
    private OrderFilterType[] _orderFilterTypes = [];

    public OrderFilterType CurrentFilterType => _currentFilterType;

    public void Init()
    {
        _orderFilterTypes = Enum.GetValues<OrderFilterType>();
        _currentFilterType = _defaultOrderFilterType;
    }

    public void SetFilter(OrderFilterType type)
    {
        _currentFilterType = type;
        _equipmentInventoryFilterManager.CurrentOrderFilterType.SetValueAndForceNotify(type);
        switch (type)
        {
            case OrderFilterType.Rarity:
                orderFilterText.Text = "Rarity";
                break;
            case OrderFilterType.Part:
                orderFilterText.Text = "Part";
                break;
        }
    }

    /// <summary>The order button's press.</summary>
    public void ChangeFilterAction()
    {
        var index = Array.IndexOf(_orderFilterTypes, _currentFilterType);
        SetFilter(_orderFilterTypes[(index + 1) % _orderFilterTypes.Length]);
    }

    public void Show() => SetFilter(_currentFilterType);
}
