/*
 * Checks the tile grid: the order of neighbour and nearest-tile searches, and the rounding of
 * owned shares that decides the winner. Each test lays out its own board by giving StageBench a
 * size and a function from column and row to the tile's owner. The results are compared as column
 * and row pairs, so the order of a search is part of what is checked.
 */
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;

namespace Tessik.Brenvik.Stage.Tests;

public sealed class GridTests
{
    [Fact]
    public void NeighboursComeByColumnThenRowOffsetWithinTheManhattanRange()
    {
        using var bench = new StageBench();
        var grid = bench.Grid;

        Assert.Equal([(1, 2), (2, 1), (2, 3), (3, 2)], grid.GetNeighbors(2, 2, 1).Select(t => (t.col, t.row)));
        var two = grid.GetNeighbors(2, 2, 2);
        // Range 2 holds 4 tiles at distance 1 and 8 at distance 2; the centre is left out.
        Assert.Equal(12, two.Count);
        Assert.Equal([(0, 2), (1, 1), (1, 2), (1, 3), (2, 0)], two.Take(5).Select(t => (t.col, t.row)));
        Assert.Equal(2, grid.GetNeighbors(0, 0, 1).Count);
        Assert.Empty(grid.GetNeighbors(2, 2, 0));
        Assert.Empty(grid.GetNeighbors(null, 3));
        Assert.Null(grid.GetSpawner(5, 0));
    }

    [Fact]
    public void TheNearestEmptyTileFollowsTheSearchOrderAndNeverTheStart()
    {
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, col + row <= 1 ? OwnerType.Player : OwnerType.Enemy));
        var grid = bench.Grid;

        // The player owns only (0, 0), (0, 1) and (1, 0). The last two are equally near the start,
        // and the lower column comes first.
        Assert.Equal((0, 1), Cell(grid.GetNearestEmptySpawner(0, 0, OwnerType.Player)));
        Assert.Equal((0, 0), Cell(grid.GetNearestEmptySpawner(0, 1, OwnerType.Player)));
        bench.Build("Rock_1", 0, 1);
        bench.Build("Rock_1", 1, 0);
        // The start itself is still empty and owned by the player, yet it is not an answer, so the
        // search ends with null.
        Assert.Null(grid.GetNearestEmptySpawner(0, 0, OwnerType.Player));
        Assert.Null(grid.GetNearestEmptySpawner(-1, 0, OwnerType.Player));
    }

    /// <summary>
    /// The share is taken of the tiles that have an owner, neutral ones left out. With 3 against 2
    /// the single-precision 0.6 times 100 lands just above 60 and rounds up to 61; with no owned
    /// tiles the share is 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 75)]
    [InlineData(1, 2, 34)]
    [InlineData(3, 2, 61)]
    [InlineData(0, 0, 0)]
    public void TheShareOfOwnedTilesIsRoundedUpInSinglePrecision(int player, int enemy, int percent)
    {
        using var bench = new StageBench(width: 10, height: 1, tile: (col, row) =>
            new TileSettings(col, row, col < player ? OwnerType.Player : col < player + enemy ? OwnerType.Enemy : OwnerType.Neutral));

        Assert.Equal(percent, bench.Grid.PlayerPercent.CurrentValue);
        Assert.Equal(SpawnerGridManager.CeilPercent(player / 10f), bench.Grid.GetPlayerSpawnerPercentage());
    }

    [Fact]
    public void ATieWithTheClearPercentWinsAndPointSixNeedsSixtyOne()
    {
        // The shipped share to clear is 0.55: 11 of 20 tiles is a tie.
        using var bench = new StageBench(width: 20, height: 1, tile: (col, row) => new TileSettings(col, row, col < 11 ? OwnerType.Player : OwnerType.Enemy));

        // In single precision 0.55 times 100 comes to exactly 55, so here rounding up adds
        // nothing.
        Assert.Equal(55, bench.Grid.StageClearPercent);
        Assert.Equal(OwnerType.Player, bench.Grid.Winner);
        Assert.Equal(61, SpawnerGridManager.CeilPercent(0.6f));
        Assert.Equal(31, SpawnerGridManager.CeilPercent(3 / 10f));
    }

    private static (int, int)? Cell(Spawner? tile) => tile is null ? null : (tile.col, tile.row);
}
