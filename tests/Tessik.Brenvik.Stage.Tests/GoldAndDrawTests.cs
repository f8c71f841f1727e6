/*
 * Checks the stage's gold and its building draw through the parts of a fresh StageBench per test.
 * The gold tests change the amount and then set CurrentTick by hand, since income and tickets
 * follow the tick. The draw tests build their own pool from a few rows through PoolOf, so weights,
 * caps and thresholds are small enough to count by hand.
 */
using Tessik.Brenvik.Stage.Gold;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Vintra.Tables;

namespace Tessik.Brenvik.Stage.Tests;

public sealed class GoldAndDrawTests
{
    [Fact]
    public void IncomeIsTheMeanRiseOfTheTicksThatRoseOverTheLastSixtyTicks()
    {
        using var bench = new StageBench();
        var gold = bench.Gold;
        var clock = bench.Clock;
        Assert.Equal(60, gold.GoldAmount.CurrentValue);
        Assert.Equal(0f, gold.GoldPerSecond.CurrentValue);

        // Gold is added before the tick is set, so each rise is in the amount when that tick is
        // counted. Ticks 5, 10 and so on to 60 give 12 rises of 10: the mean is 120 / 12 = 10, not
        // 120 / 60.
        for (var tick = 1; tick <= 60; tick++)
        {
            if (tick % 5 == 0)
                gold.AddGold(10);
            clock.CurrentTick.Value = tick;
        }
        Assert.Equal(10f, gold.GoldPerSecond.CurrentValue);
        Assert.Equal(600f, gold.GoldPerMinute.CurrentValue);

        // Spent and earned in one tick: only the net rise counts; a rise leaves the window after 60 ticks.
        gold.AddGold(30);
        gold.UseGold(25);
        clock.CurrentTick.Value = 61;
        // The net rise of 30 - 25 = 5 joins the 12 rises of 10, all still in the window at tick
        // 61, so the mean is 125 / 13, about 9.615.
        Assert.Equal((120f + 5f) / 13f, gold.GoldPerSecond.CurrentValue, 3);
        clock.CurrentTick.Value = 125;
        Assert.Equal(0f, gold.GoldPerSecond.CurrentValue);
    }

    [Fact]
    public void SpendingMoreThanThereIsChangesNothingAndTicketsComeOnTheirTimer()
    {
        using var bench = new StageBench();
        var gold = bench.Gold;

        gold.UseGold(61);
        Assert.Equal(60, gold.GoldAmount.CurrentValue);
        Assert.False(gold.EnoughGold(61));

        gold.UseRefreshTicket();
        gold.UseRefreshTicket();
        Assert.Equal(0, gold.RefreshTicketAmount.CurrentValue);
        bench.Clock.CurrentTick.Value = 30;
        Assert.True(gold.HasRefreshTicket);
    }

    /// <summary>
    /// The rows must be overridden before Init, which loads the list from the table of that name.
    /// Each call replaces the rows of the call before.
    /// </summary>
    private static BuildingPoolManager PoolOf(StageBench bench, params BuildingPoolTable[] rows)
    {
        TableManager.Override(BuildingPoolTableList.TableName, rows.ToList());
        var list = new BuildingPoolTableList();
        bench.Rig.Await(list.Init());
        var pool = new BuildingPoolManager(bench.Get<Tessik.Brenvik.Stage.Clock.StageRandom>());
        pool.GeneratePool(StageTables.Buildings, list);
        return pool;
    }

    private static BuildingPoolTable Row(string id, int max, int[] weights, int[]? thresholds = null) =>
        new() { id = id, maxAmount = max, weight = [.. weights], weightStepThresholds = [.. thresholds ?? []] };

    [Fact]
    public void WeightStepsFollowTheDrawsAndAThresholdEqualToTheCountAlreadyCounts()
    {
        using var bench = new StageBench();
        var row = Row("House_1", 99, [1, 2, 3], [3, 8]);
        var pool = PoolOf(bench, row, Row("Unknown_1", 5, [100]));

        // Only House_1 becomes an entry: Unknown_1 has no building in the stage's table, so its
        // weight of 100 takes no draws.
        Assert.Single(pool.Entries);
        var steps = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            // The index is read before the draw, so the counts seen are 0 to 9: 0 to 2 give step
            // 0, 3 to 7 give step 1, 8 and 9 give step 2.
            steps.Add(pool.GetWeightIndex(row));
            pool.Draw();
        }
        Assert.Equal([0, 0, 0, 1, 1, 1, 1, 1, 2, 2], steps);
    }

    [Fact]
    public void ACappedBuildingLeavesTheDrawUntilARedrawGivesItsCountBack()
    {
        using var bench = new StageBench();
        var pool = PoolOf(bench, Row("Bank_1", 1, [1000]), Row("House_1", 99, [1]));

        Assert.Equal("Bank_1", pool.Draw()!.id);
        for (var i = 0; i < 20; i++)
            Assert.Equal("House_1", pool.Draw()!.id);

        var bank = StageTables.Buildings.GetBuildingTable("Bank_1")!;
        Assert.Equal("Bank_1", pool.RefreshDraw(bank)!.id);
        // One draw of the bank and 20 of the house make 21; the redraw gives one back and takes
        // one, so the total stays.
        Assert.Equal(21, pool.GlobalDrawCount);
    }

    [Fact]
    public void WithEveryCapReachedTheDrawFallsBackToTheLastWeightsAndAZeroTotalGivesTheLast()
    {
        using var bench = new StageBench();
        var pool = PoolOf(bench, Row("Bank_1", 1, [5, 0]), Row("Market_1", 1, [5, 0]));
        pool.Draw();
        pool.Draw();

        // Both caps of 1 are used up, so the last weights, 0 and 0, decide. Their total of 0
        // leaves nothing to pick by, and the last row wins without its own count rising.
        Assert.Equal("Market_1", pool.Draw()!.id);
        Assert.All(pool.Entries, entry => Assert.Equal(1, entry.IndividualDrawCount));
        Assert.Null(PoolOf(bench).Draw());
    }
}
