/*
 * Stores each type's amount as two piles, free and paid, in nested dictionaries keyed by group and
 * then id. Obtain and Set write to the pile the property's paid flag picks, Use draws on both
 * whatever the flag, and GetBalance reports their sum. They all work on the one save object
 * fetched at construction and change it in place.
 */
using System.Numerics;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Properties;

/// <summary>Keeps group <see cref="PropertyTypeGroup.Default"/> in its save object, free and paid amounts apart; free is spent first.</summary>
public sealed class DefaultPropertyHandler : IPropertyHandler
{
    public const string SaveKey = "default_property_handler";

    private readonly SaveData _saveData;

    public DefaultPropertyHandler(SaveDataManager saveDataManager) =>
        _saveData = saveDataManager.Get<SaveData>(SaveKey);

    public IReadOnlyList<PropertyTypeGroup> HandlingGroups { get; } = [PropertyTypeGroup.Default];

    public void Obtain(Property property)
    {
        var type = TypeOf(property);
        MakeEntries(type);
        var amounts = property.isPaid ? _saveData.paids : _saveData.balances;
        amounts[type.group][type.id] += property.amount;
    }

    /// <summary>Takes free first, then paid; what the balance cannot cover is dropped.</summary>
    public void Use(Property property)
    {
        var type = TypeOf(property);
        var free = _saveData.balances[type.group];
        var paid = _saveData.paids[type.group];
        // With 30 free and 50 paid, using 40 takes 30 free and 10 paid, leaving 40 paid; using 100
        // empties both and drops 20.
        var remaining = property.amount;
        if (free[type.id] > 0)
        {
            var take = BigInteger.Min(remaining, free[type.id]);
            free[type.id] -= take;
            remaining -= take;
        }
        if (remaining > 0)
            paid[type.id] -= BigInteger.Min(remaining, paid[type.id]);
    }

    /// <summary>
    /// Overwrites one pile only: with 5 free and 7 paid, setting 10 free makes the balance 17.
    /// </summary>
    public void Set(Property property)
    {
        var type = TypeOf(property);
        MakeEntries(type);
        (property.isPaid ? _saveData.paids : _saveData.balances)[type.group][type.id] = property.amount;
    }

    public BigInteger GetBalance(PropertyType type)
    {
        // Even a read adds zero entries to the save object, so the lookups below cannot miss.
        MakeEntries(type);
        return _saveData.balances[type.group][type.id] + _saveData.paids[type.group][type.id];
    }

    /// <summary>The free and paid amounts of a type, for tests and tools.</summary>
    public (BigInteger Free, BigInteger Paid) GetAmounts(PropertyType type)
    {
        MakeEntries(type);
        return (_saveData.balances[type.group][type.id], _saveData.paids[type.group][type.id]);
    }

    private static PropertyType TypeOf(Property property) =>
        property.type ?? throw new ArgumentException("A property without a type has no balance.", nameof(property));

    private void MakeEntries(PropertyType type)
    {
        MakeEntry(_saveData.balances, type);
        MakeEntry(_saveData.paids, type);
    }

    private static void MakeEntry(Dictionary<PropertyTypeGroup, Dictionary<int, BigInteger>> amounts, PropertyType type)
    {
        if (!amounts.TryGetValue(type.group, out var group))
        {
            group = [];
            amounts.Add(type.group, group);
        }
        // Leaves an existing amount untouched, so repeated calls are harmless.
        group.TryAdd(type.id, BigInteger.Zero);
    }

    public sealed class SaveData
    {
        public Dictionary<PropertyTypeGroup, Dictionary<int, BigInteger>> balances = [];
        public Dictionary<PropertyTypeGroup, Dictionary<int, BigInteger>> paids = [];
    }
}
