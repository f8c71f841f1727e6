/*
 * Loads the building rows, completes each with the top level of its upgrade chain, and finds rows
 * by id or by chain and level.
 */
namespace Tessik.Brenvik.Stage.Tables;

public sealed class BuildingTableList : ITableList
{
    public const string TableName = "Building";

    private readonly KeyedRows<string, BuildingTable> _tables = new(static row => row.id);

    public IReadOnlyList<BuildingTable> Rows => _tables.Rows;

    public async Task Init()
    {
        await _tables.Load(TableName);
        // Two passes are needed, as a chain's top level is known only after its last row. Levels
        // 1, 3, 2 in one group raise the entry to 1, 3, 3, and the second pass then writes 3 to
        // all three rows.
        var maxLevels = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in _tables.Rows)
            maxLevels[row.levelUpTargetGroup] = maxLevels.TryGetValue(row.levelUpTargetGroup, out var max) ? Math.Max(max, row.level) : row.level;
        foreach (var row in _tables.Rows)
            row.maxLevel = maxLevels[row.levelUpTargetGroup];
    }

    public BuildingTable? GetBuildingTable(string id) =>
        _tables.Find(id, static key => "BuildingTable not found. id: " + key);

    /// <summary>The first row of the chain at that level, or none; neither cached nor logged.</summary>
    public BuildingTable? GetBuildingTableByGroup(string levelUpTargetGroup, int level)
    {
        foreach (var row in _tables.Rows)
            if (row.level == level && string.Equals(row.levelUpTargetGroup, levelUpTargetGroup, StringComparison.Ordinal))
                return row;
        return null;
    }
}
