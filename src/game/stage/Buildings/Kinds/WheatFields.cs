using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;

namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>Counts the wheat fields around a tile (rubble counts: it stays its tile's building).</summary>
internal static class WheatFields
{
    public static int Around(SpawnerGridManager grid, Spawner spawner, int range, OwnerType? owner)
    {
        var count = 0;
        var neighbours = grid.NeighbourCounts;
        grid.GetNeighbors(spawner.col, spawner.row, range, neighbours);
        foreach (var tile in neighbours)
            if (tile.Building is { GroupType: BuildingGroupType.WheatField } && (owner is null || tile.CurrentOwner == owner))
                count++;
        return count;
    }
}
