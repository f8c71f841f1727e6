using R3;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Icons;

namespace Tessik.Brenvik.Lobby.Inventory;

/// <summary>
/// The inventories' shared order and filters, one per lobby scope: the equipment screen's order, the
/// merge screen's part filter and the icon chosen as the merge's main item. The filter controls always
/// notify, even with an unchanged value, so that a press re-sorts.
/// </summary>
public sealed class EquipmentInventoryFilterManager
{
    public ReactiveProperty<OrderFilterType> CurrentOrderFilterType { get; } = new(OrderFilterType.Rarity);

    public ReactiveProperty<PartFilterType> CurrentPartFilterType { get; } = new(PartFilterType.All);

    /// <summary>The merge screen's main icon; null while none is chosen.</summary>
    public ReactiveProperty<EquipmentIcon?> OnMergePartFilter { get; } = new(null);

    /// <summary>Rarity descending, then part, then type id; stable, so items of one type keep their order.</summary>
    public static List<Equipment> SortByRarity(IEnumerable<Equipment> equipments) =>
        equipments.OrderByDescending(item => item.Type.Rarity).ThenBy(item => item.Type.Part).ThenBy(item => item.Type.TypeId).ToList();

    /// <summary>Part, then rarity descending, then type id; stable.</summary>
    public static List<Equipment> SortByPart(IEnumerable<Equipment> equipments) =>
        equipments.OrderBy(item => item.Type.Part).ThenByDescending(item => item.Type.Rarity).ThenBy(item => item.Type.TypeId).ToList();
}

public static class ReactivePropertyExtensions
{
    /// <summary>Sets the value and notifies the subscribers even when it was the value already.</summary>
    public static void SetValueAndForceNotify<T>(this ReactiveProperty<T> property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property.Value, value))
            property.ForceNotify();
        else
            property.Value = value;
    }
}
