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
        Sort(equipments, static type => -(int)type.Rarity, static type => (int)type.Part);

    /// <summary>Part, then rarity descending, then type id; stable.</summary>
    public static List<Equipment> SortByPart(IEnumerable<Equipment> equipments) =>
        Sort(equipments, static type => (int)type.Part, static type => -(int)type.Rarity);

    // Each item's keys are read once, and its place in the input is the last key, so that the sort is stable
    // as an ordered query is, without the query's layers of calls for each comparison.
    private static List<Equipment> Sort(IEnumerable<Equipment> equipments, Func<EquipmentType, int> first, Func<EquipmentType, int> second)
    {
        var items = new List<Equipment>(equipments);
        var count = items.Count;
        var firsts = new int[count];
        var seconds = new int[count];
        var ids = new int[count];
        var order = new int[count];
        for (var i = 0; i < count; i++)
        {
            var type = items[i].Type;
            firsts[i] = first(type);
            seconds[i] = second(type);
            ids[i] = type.TypeId;
            order[i] = i;
        }
        Array.Sort(order, (a, b) =>
        {
            var by = firsts[a].CompareTo(firsts[b]);
            if (by == 0)
                by = seconds[a].CompareTo(seconds[b]);
            if (by == 0)
                by = ids[a].CompareTo(ids[b]);
            return by != 0 ? by : a.CompareTo(b);
        });
        var sorted = new List<Equipment>(count);
        foreach (var at in order)
            sorted.Add(items[at]);
        return sorted;
    }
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
