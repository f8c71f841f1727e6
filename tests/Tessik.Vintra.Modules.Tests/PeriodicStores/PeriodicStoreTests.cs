/*
 * Checks the periodic stores, whose products have purchase limits that refill at a daily, weekly
 * or monthly reset. The constructor fills the config and the product table first, so that they are
 * in place when Open builds the manager. The tests then buy through the store's products, move the
 * clock with AdvanceTo, and call Restart followed by Open to see which counts were saved.
 */
using Tessik.Engine.Injection;
using Tessik.Vintra.Config;
using Tessik.Vintra.PeriodicStores;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.PeriodicStores;

public sealed class PeriodicStoreTests : LiveOpsTest
{
    public PeriodicStoreTests()
    {
        // Root of the badge paths, followed by the period and the product id, as in Shop/Daily/1.
        GameConfig.Set(DefaultPeriodicStoreDatabase.RedDotPathKey, "Shop");
        GameConfig.Set("vintra_bm/prdc_store_daily_rv_id", "11");
        GameConfig.Set("vintra_bm/prdc_store_daily_rv_name", "daily");
        GameConfig.Set("vintra_bm/prdc_store_weekly_rv_id", "12");
        GameConfig.Set("vintra_bm/prdc_store_weekly_rv_name", "weekly");
        // With isFree = 1 the limit counts what comes after the free take: limit 2 allows 1 + 2 =
        // 3 per period, limit 0 just the free one.
        TableManager.Override(DefaultPeriodicStoreDatabase.TableName, new List<PeriodicStoreProductData>
        {
            new() { resetPeriod = ResetPeriod.Daily, productId = 1, isFree = 1, iapId = "free_coins", limit = 2 },
            new() { resetPeriod = ResetPeriod.Daily, productId = 2, isFree = 0, iapId = "daily_pack", limit = 1 },
            new() { resetPeriod = ResetPeriod.Weekly, productId = 1, isFree = 1, iapId = "free_coins", limit = 0 },
            new() { resetPeriod = ResetPeriod.Monthly, productId = 3, isFree = 2, iapId = "monthly_pack", limit = 1 },
        });
        Package("free_coins", "Coin", 10);
        Package("daily_pack", "Diamond", 50);
        Package("monthly_pack", "Diamond", 500);
    }

    private PeriodicStoreManager Open() => Install(null, new PeriodicStoreModuleInstaller()).Resolve<PeriodicStoreManager>();

    [Fact]
    public void TheStoresAreBuiltWhenTheStoreReportsReadyAndNotAtAllWhenItFailed()
    {
        // Has to come before Open. The other tests leave it out and find their stores built at
        // once.
        IAP.NotStartedYet();
        var manager = Open();
        Assert.Throws<InvalidOperationException>(() => manager.GetStore(ResetPeriod.Daily));
        IAP.ReportStart(true);
        Assert.Equal([2, 1, 1], new[] { ResetPeriod.Daily, ResetPeriod.Weekly, ResetPeriod.Monthly }.Select(p => manager.GetStore(p).Products.Count));

        Restart();
        IAP.NotStartedYet();
        manager = Open();
        IAP.ReportStart(false);
        Assert.True(Log.Contains("PeriodicStoreManager :: IAPManager 초기화 실패"));
        Assert.Throws<InvalidOperationException>(() => manager.GetStore(ResetPeriod.Weekly));
    }

    [Fact]
    public async Task AFreeProductIsFreeOnceThenPaidByVideosAndRestockedAtItsOwnReset()
    {
        var manager = Open();
        var daily = manager.GetStore(ResetPeriod.Daily).Products[0];
        var weekly = manager.GetStore(ResetPeriod.Weekly).Products[0];
        Assert.True(Lit("Shop/Daily/1") && Lit("Shop/Weekly/1"));

        Assert.True((await daily.PurchaseAsync(Action)).isSuccess);
        Assert.False(Lit("Shop/Daily/1"));
        // The free take is used up, so the next two are paid by videos and the fourth exceeds 1 +
        // 2.
        Videos.Outcome = true;
        await daily.PurchaseAsync(Action);
        await daily.PurchaseAsync(Action);
        Assert.Equal("Limit exceeded", (await daily.PurchaseAsync(Action)).errorMessage);
        await weekly.PurchaseAsync(Action);
        // Three daily takes and one weekly take of 10 coins make 40.
        Assert.Equal(("Limit exceeded", 40), ((await weekly.PurchaseAsync(Action)).errorMessage, (int)Balance(CoinType)));
        Assert.Equal([(11, "daily"), (11, "daily")], Videos.Shown);

        // Just past 05:00 on the next day the daily product is restocked and its badge lit again,
        // while the weekly one stays sold out.
        AdvanceTo(new DateTime(2026, 3, 3, 5, 0, 1));
        Assert.Equal((false, true, true), (daily.IsSoldOut, weekly.IsSoldOut, Lit("Shop/Daily/1")));
    }

    [Fact]
    public async Task StoreProductsAreBoughtThroughTheStoreAndCountsSurviveARestart()
    {
        var monthly = Open().GetStore(ResetPeriod.Monthly).Products[0];
        // The isFree = 2 row is bought through the in-app store, and its limit of 1 then sells it
        // out.
        Assert.True((await monthly.PurchaseAsync(Action)).isSuccess);
        Assert.Equal(500, Balance(DiamondType));
        Assert.Equal(["monthly_pack"], IAP.Purchases);
        Restart();

        Assert.True(Open().GetStore(ResetPeriod.Monthly).Products[0].IsSoldOut);
        // The manager opened after this jump reads a count saved in March, which the monthly reset
        // has made void.
        AdvanceTo(new DateTime(2026, 4, 1, 5, 0, 1));
        Assert.False(Open().GetStore(ResetPeriod.Monthly).Products[0].IsSoldOut);
    }
}
