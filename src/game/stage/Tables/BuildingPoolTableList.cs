using Tessik.Vintra.Tables;

namespace Tessik.Brenvik.Stage.Tables;

public sealed class BuildingPoolTableList : ITableList
{
    public const string TableName = "BuildingPool";

    private List<BuildingPoolTable> _etcTableList = [];

    public async Task Init() =>
        _etcTableList = await TableManager.GetAsync<BuildingPoolTable>(TableName)
            ?? throw new InvalidOperationException("Table " + TableName + " failed to load");

    /// <summary>A new list of every row in file order: the caller may change the list, not the rows.</summary>
    public List<BuildingPoolTable> GetTables() => [.. _etcTableList];
}
