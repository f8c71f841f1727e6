/*
 * Loads the villager rows and finds one by villager type and owner together. The key is a tuple,
 * which compares by value, so a pair built anew for each call still hits the row cached earlier.
 */
using System.Globalization;

namespace Tessik.Brenvik.Stage.Tables;

public sealed class VillagerTableList : ITableList
{
    public const string TableName = "Villager";

    private readonly KeyedRows<(VillagerType, OwnerType), VillagerTable> _tables = new(static row => (row.villagerType, row.ownerType));

    public IReadOnlyList<VillagerTable> Rows => _tables.Rows;

    public Task Init() => _tables.Load(TableName);

    public VillagerTable? GetVillagerTable(VillagerType villagerType, OwnerType ownerType) =>
        _tables.Find((villagerType, ownerType), static key => string.Format(CultureInfo.InvariantCulture,
            "VillagerTableList not found. villagerType: {0}, ownerType: {1}", key.Item1, key.Item2));
}
