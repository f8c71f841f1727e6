/*
 * Loads the passive rows and finds one by id through KeyedRows; running Init again replaces the
 * rows and drops the cached hits with them.
 */
namespace Tessik.Brenvik.Stage.Tables;

public sealed class BuildingPassiveTableList : ITableList
{
    public const string TableName = "BuildingPassive";

    private readonly KeyedRows<string, BuildingPassiveTable> _tables = new(static row => row.id);

    public IReadOnlyList<BuildingPassiveTable> Rows => _tables.Rows;

    public Task Init() => _tables.Load(TableName);

    public BuildingPassiveTable? GetPassiveTable(string id) =>
        _tables.Find(id, static key => "BuildingPassive not found. id: " + key);
}
