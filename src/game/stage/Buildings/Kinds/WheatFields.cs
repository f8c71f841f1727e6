using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;

namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>Counts the wheat fields around a tile (rubble counts: it stays its tile's building).</summary>
internal static class WheatFields
{
    // Filled anew by each count: the counts run on the stage timers, and allocate nothing.
    private static readonly List<Spawner> Neighbours = new(SpawnerGridManager.MaxTiles);

    public static int Around(SpawnerGridManager grid, Spawner spawner, int range, OwnerType? owner)
    {
        var count = 0;
        grid.GetNeighbors(spawner.col, spawner.row, range, Neighbours);
        foreach (var tile in Neighbours)
            if (tile.Building is { GroupType: BuildingGroupType.WheatField } && (owner is null || tile.CurrentOwner == owner))
                count++;
        return count;
    }
}
