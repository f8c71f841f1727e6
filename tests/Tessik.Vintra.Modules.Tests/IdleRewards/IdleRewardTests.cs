/*
 * Checks how an idle reward generator turns elapsed time into coins, through claims, quick
 * earnings, videos and a restart. A test calls Run, which builds a generator over the nested
 * provider and the saved record, then moves the test clock and compares what is paid. Amounts
 * follow from one batch per 600 seconds: two hours hold 12 batches, one hour holds 6.
 */
using Tessik.Engine.Injection;
using Tessik.Vintra.IdleRewards;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.IdleRewards;

public sealed class IdleRewardTests : LiveOpsTest
{
    private readonly Provider _provider = new();

    private sealed class Provider : IIdleRewardDataProvider
    {
        public float CoinsPerBatch { get; set; } = 1;
        public string Id => "farm";
        public string RedDotPath => "Idle/farm";
        /// <summary>
        /// Settable because one test lowers it while the generator runs, so the generator has to
        /// read it again at claim time.
        /// </summary>
        public int IdleHoursMax { get; set; } = 2;
        public int RewardGenerationSeconds => 600;
        public Property QuickEarningCost => new(PropertyType.Get("Diamond"), 5);
        public int QuickEarningHours => 1;
        public int QuickEarningPerDay => 3;
        public int RVQuickEarningsPerDay => 1;
        public int QuickEarningRVPlacementId => 9;
        public string QuickEarningRVPlacementName => "idle";
        public List<IdleReward> GetIdleRewardsPerGeneration() => [new(PropertyType.Get("Coin"), CoinsPerBatch)];
    }

    private IdleRewardGenerator Run()
    {
        var scope = Install(container => container.Bind<IdleRewardGenerator.Factory>().AsSingle());
        // The key must stay the same between runs, since the restart test finds its heap and clock
        // again through it.
        var generator = scope.Resolve<IdleRewardGenerator.Factory>().Create(_provider, Store.Get<IdleRewardGenerator.SaveData>("idle_farm"));
        generator.Run();
        return generator;
    }

    [Fact]
    public void TimeAwayIsCaughtUpInWholeIntervalsUpToTheMaximumAndAClaimStartsAfresh()
    {
        using var generator = Run();
        // Three hours would be 18 batches, but the two-hour maximum stops the heap at 12.
        Advance(TimeSpan.FromHours(3));
        Assert.Equal((12, true, true), (generator.RewardGenerationMax, generator.IsRewardHeapMax, Lit("Idle/farm")));

        Assert.Equal([Coin(12)], generator.ClaimRewards(Action));
        // The surplus hour must not count after the claim: ten minutes give nothing, and one
        // second more gives the first new batch.
        Advance(TimeSpan.FromMinutes(10));
        Assert.Empty(generator.GetCurrentRewards());
        Advance(TimeSpan.FromSeconds(1));
        Assert.Equal([Coin(1)], generator.GetCurrentRewards());
        Assert.Equal(12, Balance(CoinType));
    }

    [Fact]
    public void AClaimKeepsThePartOfTheRunningIntervalAlreadySpent()
    {
        using var generator = Run();
        Advance(TimeSpan.FromMinutes(25));
        // 25 minutes are two whole batches and 5 minutes over. The claim pays the two and leaves
        // the 5 minutes on the clock.
        Assert.Equal([Coin(2)], generator.ClaimRewards(Action));
        Assert.False(Lit("Idle/farm"));
        Assert.Equal(TimeSpan.FromMinutes(5), generator.IdleTime);

        Advance(TimeSpan.FromMinutes(5));
        Assert.Empty(generator.GetCurrentRewards()); // exactly on the interval's end: nothing yet
        Advance(TimeSpan.FromSeconds(1));
        Assert.Equal([Coin(1)], generator.GetCurrentRewards());
    }

    [Fact]
    public void TimeSpentFullIsNotPaidAgainAfterTheMaximumWasLowered()
    {
        using var generator = Run();
        Advance(TimeSpan.FromHours(4));
        // The heap is already full at 12 batches when the maximum drops to 6. If the claim moved
        // the clock on by the new maximum alone, the remaining hours would be paid a second time.
        _provider.IdleHoursMax = 1;

        generator.ClaimRewards(Action);
        Advance(TimeSpan.FromMinutes(10) + TimeSpan.FromSeconds(1));

        Assert.Equal([Coin(1)], generator.GetCurrentRewards());
    }

    [Fact]
    public void FractionsStayInTheHeapUntilTheyMakeAWholeAmount()
    {
        _provider.CoinsPerBatch = 0.4f;
        using var generator = Run();
        // Two batches make 0.8 coins, so the claim pays nothing and must leave the fraction in the
        // heap. The third brings it to 1.2: one coin is paid and 0.2 stays.
        Advance(TimeSpan.FromMinutes(20) + TimeSpan.FromSeconds(1));
        Assert.Empty(generator.ClaimRewards(Action));

        Advance(TimeSpan.FromMinutes(10));
        Assert.Equal([Coin(1)], generator.ClaimRewards(Action));
        Assert.Equal(0.2f, Store.Get<IdleRewardGenerator.SaveData>("idle_farm").rewardHeap[PropertyTypeGroup.Default][1], 3);
    }

    [Fact]
    public void QuickEarningsPayAnHourAFewTimesADayAndRestockAtTheDailyReset()
    {
        using var generator = Run();
        // One hour at 600 seconds a batch is 6 coins, paid directly without touching the heap or
        // the idle clock.
        for (var i = 0; i < 3; i++)
            Assert.Equal([Coin(6)], generator.ClaimQuickEarningRewards(Action));
        Assert.Empty(generator.ClaimQuickEarningRewards(Action));
        Assert.Empty(generator.GetCurrentRewards());

        AdvanceTo(new DateTime(2026, 3, 3, 5, 0, 1));
        Assert.Equal((3, 0), (generator.QuickEarningLeft, generator.QuickEarningCount));
    }

    [Fact]
    public async Task VideoQuickEarningsThatOverlapCannotPayMoreThanTheAllowanceLeft()
    {
        using var generator = Run();
        var first = generator.ClaimQuickEarningRewardsByRV(Action);
        var second = generator.ClaimQuickEarningRewardsByRV(Action);
        // The second call ends empty while the first video is still playing, so it queues no video
        // and the later Dequeue calls meet the first and third.
        Assert.Empty(await second);

        // A video that was not completed gives the single daily allowance back, which lets the
        // third call pay.
        Videos.Playing.Dequeue().SetResult(false);
        Assert.Empty(await first);
        Assert.Equal(1, generator.RVQuickEarningLeft);

        var third = generator.ClaimQuickEarningRewardsByRV(Action);
        Videos.Playing.Dequeue().SetResult(true);
        Assert.Equal([Coin(6)], await third);
        Assert.Equal((0, 3), (generator.RVQuickEarningLeft, generator.QuickEarningLeft));
    }

    [Fact]
    public void TheHeapAndTheClockSurviveARestart()
    {
        var generator = Run();
        Advance(TimeSpan.FromMinutes(25));
        // Disposed by hand because the generator has to end before the restart. The 5 minutes left
        // over from 25 join the next 10, making three batches from 35 minutes.
        generator.Dispose();
        Restart();
        Advance(TimeSpan.FromMinutes(10));

        using var again = Run();
        Assert.Equal([Coin(3)], again.ClaimRewards(Action));
    }
}
