/*
 * Checks the purchase reward events, whose tiers are reached by days with a purchase or by money
 * spent in one currency. Open overrides the schedule and tier tables and then resolves the
 * manager. StartStore brings up the shop, and the events depend on its result and on its currency.
 * Buy sends purchases through that shop, AdvanceTo moves through the schedule's days, and Restart
 * followed by StartStore and Open shows what was saved.
 */
using Tessik.Standins.Platform.Store;
using Tessik.Vintra.Config;
using Tessik.Vintra.EventSchedules;
using Tessik.Vintra.PurchaseMilestones;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;
using Row = Tessik.Vintra.PurchaseMilestones.DefaultPurchaseRewardsDatabase.PurchaseRewardsTableData;

namespace Tessik.Vintra.Tests.PurchaseMilestones;

// Schedule 1 runs a Day ladder (group 10) for the first week, schedule 2 an Amount ladder (group 20) from day 2 to day 3.
public sealed class PurchaseMilestoneTests : StoreTest
{
    /// <summary>
    /// The "[p]" prefix marks a paid reward: "[p]Diamond" with amount 3 becomes Diamond(3) with
    /// isPaid set. Group 20 has one tier per currency, and the currency of the store decides which
    /// one applies.
    /// </summary>
    private readonly List<Row> _tiers =
    [
        new() { groupId = 10, type = PurchaseRewardsType.Day, objective = 1, pAlias0 = "Coin", pAmount0 = 10 },
        new() { groupId = 10, type = PurchaseRewardsType.Day, objective = 2, pAlias0 = "Coin", pAmount0 = 20, pAlias1 = "", pAmount1 = 5, pAlias2 = "[p]Diamond", pAmount2 = 3 },
        new() { groupId = 20, type = PurchaseRewardsType.Amount, currencyCode = "KRW", objective = 7000, pAlias0 = "Diamond", pAmount0 = 1 },
        new() { groupId = 20, type = PurchaseRewardsType.Amount, currencyCode = "USD", objective = 1, pAlias0 = "Diamond", pAmount0 = 2 },
    ];

    /// <summary>
    /// The third value picks the tier group and the last two are the first and last day. Open
    /// passes this same list, so an entry added by a test counts from the next Open.
    /// </summary>
    private readonly List<EventScheduleData> _schedules = [new(1, "purchase_rewards", 10, 1, 1, 7), new(2, "purchase_rewards", 20, 1, 2, 3)];

    private PurchaseRewardsEventManager Open()
    {
        GameConfig.Set(DefaultPurchaseRewardsDatabase.RedDotPathKey, "Milestones");
        TableManager.Override(DefaultEventScheduleDatabase.TableName, _schedules);
        TableManager.Override(DefaultPurchaseRewardsDatabase.TableName, _tiers);
        return ModuleScope(container =>
        {
            new EventScheduleModuleInstaller().InstallTo(container);
            new PurchaseRewardsModuleInstaller().InstallTo(container);
        }).Resolve<PurchaseRewardsEventManager>();
    }

    /// <summary>
    /// Callers write the prices before StartStore. The product "other" stays in dollars, so a won
    /// event can meet a foreign price.
    /// </summary>
    private void UseWonPrices() => WriteContent(StandInStore.PriceFileAddress,
        "productId,priceText,price,currency,title\ngems,₩1200,1200,KRW,Gems\npack,₩5900,5900,KRW,Pack\nother,$0.99,0.99,USD,Other\n");

    [Fact]
    public void ADayEventCountsDaysWithAPurchaseAndItsTiersLightUntilClaimed()
    {
        Log.ExpectError("IAPManager.OnPurchaseFailed");
        StartStore();
        var manager = Open();
        var day = Assert.Single(manager.ActiveEvents);
        var second = day.PurchaseRewardsList[1];
        Assert.Equal([Coin(20), Diamond(3)], second.Rewards);
        Assert.True(second.Rewards[1].isPaid);

        Buy("gems");
        Buy("gems");
        // The failure is queued for the next purchase, so it hits pack and lets other succeed.
        Shop.NextPurchases.Enqueue(StandInPurchaseOutcome.Failure);
        Buy("pack");
        Buy("other");
        // Three purchases that succeed and one that fails, all on day 1, count as a single day.
        Assert.Equal(1, day.Progress);
        // The path is the root, the event id and the index of the tier.
        Assert.True(RedDot.GetNotified("Milestones/1/0"));
        Assert.False(RedDot.GetNotified("Milestones/1/1"));

        Restart();
        // Goes straight to day 3. Day 2 had no purchase, so progress stays 1 until the next one,
        // and the counted days need not be consecutive.
        AdvanceTo(new DateTime(2026, 3, 4, 5, 0, 1));
        StartStore();
        manager = Open();
        // Schedule 2 spans day 3 as well, so the event is picked by id.
        day = Assert.Single(manager.ActiveEvents, active => active.EventId == 1);
        Assert.Equal(1, day.Progress);
        Buy("gems");
        Assert.Equal(2, day.Progress);
        Assert.True(RedDot.GetNotified("Milestones/1/1"));

        // Claiming puts the badge out and marks the tier but leaves the day count at 2.
        day.PurchaseRewardsList[1].Claim(Action);
        Assert.False(RedDot.GetNotified("Milestones/1/1"));
        Assert.True(day.PurchaseRewardsList[1].IsClaimed);
        Assert.Equal(2, day.PurchaseRewardsList[1].Progress);
    }

    [Fact]
    public void AnAmountEventAddsPricesInItsCurrencyAndStartsAgainInAnother()
    {
        UseWonPrices();
        StartStore();
        var manager = Open();
        // Noon on day 2, when schedule 2 is running.
        AdvanceTo(new DateTime(2026, 3, 3, 12, 0, 0));
        var amount = Assert.Single(manager.ActiveEvents, active => active.Type == PurchaseRewardsType.Amount);
        Assert.Equal("KRW", amount.CurrencyCode);

        Buy("gems");
        Buy("pack");
        // 1200 + 5900 = 7100, which passes the objective of 7000.
        Assert.Equal(7100, amount.Progress);
        Assert.True(amount.PurchaseRewardsList[0].IsClaimable);
        Buy("other");
        // A price in dollars discards the 7100 won, and the count starts from 0.99.
        Assert.Equal(0.99m, amount.Progress);

        // A currency that differs only in letter case is the same one; on a store with another currency the count starts again.
        Store.Get<PurchaseRewardsEventManager.SaveData>(PurchaseRewardsEventManager.SaveKey).eventSaveDatas[2].currencyCode = "krw";
        // The record now says "krw" while the store sells in KRW. Had the two not matched, the
        // 0.99 would be gone after this restart.
        Restart();
        StartStore();
        Assert.Equal(0.99m, Assert.Single(Open().ActiveEvents, active => active.EventId == 2).Progress);
        // Group 20 has tiers for KRW and USD but none for EUR, which is what the warning reports.
        WriteContent(StandInStore.PriceFileAddress, "productId,priceText,price,currency,title\ngems,€1,1,EUR,Gems\n");
        Restart();
        StartStore();
        var events = Open().ActiveEvents;
        Assert.Equal(0, Assert.Single(events).Progress);
        Assert.True(Log.Contains("Amount event is not available for currency code EUR", Tessik.TestRig.LogLevel.Warning));
    }

    [Fact]
    public void AnEndedEventLeavesWithItsBadgesAndKeepsItsRecord()
    {
        UseWonPrices();
        StartStore();
        var manager = Open();
        AdvanceTo(new DateTime(2026, 3, 3, 12, 0, 0));
        Buy("gems");
        Buy("pack");
        Assert.True(RedDot.GetNotified("Milestones/2/0"));

        // Day 4, one day past the end of schedule 2.
        AdvanceTo(new DateTime(2026, 3, 5, 5, 0, 1));

        Assert.DoesNotContain(manager.ActiveEvents, active => active.EventId == 2);
        Assert.False(RedDot.GetNotified("Milestones/2/0"));
        // Leaving ActiveEvents does not delete the saved record, so the 7100 can still be read.
        var record = Store.Get<PurchaseRewardsEventManager.SaveData>(PurchaseRewardsEventManager.SaveKey).eventSaveDatas[2];
        Assert.Equal(7100, record.progress);
    }

    [Fact]
    public void WithoutAStartedStoreThereAreNoEventsAndAGroupWithoutRowsIsSkipped()
    {
        Log.ExpectError("IAPManager.OnInitializeFailed");
        // Applies to the next start. Open comes first here, so the manager is waiting when the
        // failure is reported, and the later StartStore succeeds.
        Shop.NextStart = StandInStoreStart.FailWithReason;
        var manager = Open();
        StartStore();
        Assert.Empty(manager.ActiveEvents);
        Assert.True(Log.Contains("PurchaseRewardsEventManager :: IAPManager 초기화 실패", Tessik.TestRig.LogLevel.Info));

        // Group 99 has no tiers, so event 3 is logged and skipped without holding back event 1.
        // Schedule 2 has not begun on day 1.
        _schedules.Add(new(3, "purchase_rewards", 99, 1, 1, 7));
        Log.ExpectError("Purchase rewards event 3: No purchase rewards event data found for groupId: 99");
        Restart();
        StartStore();
        Assert.Equal([1], Open().ActiveEvents.Select(active => active.EventId));
    }
}
