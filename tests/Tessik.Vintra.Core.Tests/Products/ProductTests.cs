/*
 * Checks the purchase path: the price is paid first, the rewards are then granted through the
 * manager, and the result goes to the product's hook. A refused payment or a failed grant comes
 * back as an unsuccessful result, while an exception from the price reaches the caller. Store
 * products take another path through a purchase manager, which publishes its own results. The last
 * tests cover where package rewards come from, either a table or the mock's own lists.
 */
using R3;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Products;

public sealed class ProductTests : EconomyTest
{
    [Fact]
    public async Task AFreeProductGrantsOnEveryPurchase()
    {
        var product = Products.Create(new FreePrice(), [Coin(10), Diamond(1)], "Shop/Gift");

        var first = await product.Purchase(Action);
        // A plain product has no limit, so the second purchase grants again and the balance
        // reaches 2 * 10 = 20.
        await product.Purchase(Action);

        Assert.True(first.isSuccess);
        Assert.Equal([Coin(10), Diamond(1)], first.rewards);
        Assert.Equal(20, Manager.GetBalance(CoinType));
        Assert.Equal("Shop/Gift", product.NameKey);
        Assert.Equal("Free", product.Price.GetPriceString());
    }

    /// <summary>
    /// A balance of 100 covers the price exactly and leaves 0. With 99 nothing is taken, so the 99
    /// remain and no diamond is granted.
    /// </summary>
    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    public async Task APropertyPriceIsPaidOnlyInFull(int balance, bool success, int left)
    {
        Manager.Obtain(Coin(balance), Action);
        var product = Products.Create(new PropertyPrice(Coin(100), Manager), Diamond(1));

        var result = await product.Purchase(Action);

        Assert.Equal(success, result.isSuccess);
        Assert.Equal(success ? null : "Payment failed", result.errorMessage);
        Assert.Equal(left, Manager.GetBalance(CoinType));
        Assert.Equal(success ? 1 : 0, Manager.GetBalance(DiamondType));
        Assert.Equal("<sprite name=\"Coin\"> 100", product.Price.GetPriceString());
    }

    [Fact]
    public async Task AVideoEndedBeforeTheRewardFailsThePurchase()
    {
        var videos = new ScriptedVideos { Outcome = false };
        var price = new RVPrice.Factory(videos).Create(3, "shop_video");
        var product = Products.Create(price, Coin(5));

        var result = await product.Purchase(Action);

        Assert.Equal("Payment failed", result.errorMessage);
        // The placement id and name given to the factory must reach the video adapter unchanged.
        Assert.Equal([(3, "shop_video")], videos.Shown);
        Assert.Equal(0, Manager.GetBalance(CoinType));
        Assert.Equal("<sprite name=\"Ads\">", price.GetPriceString());
    }

    [Fact]
    public async Task AFailedGrantIsLoggedAndWhatWasPaidStaysPaid()
    {
        Manager.Obtain(Coin(10), Action);
        // The manager has nothing to handle this group with, so the grant fails after the price
        // has been paid.
        var orphan = PropertyType.AddType((PropertyTypeGroup)31337, 1, "Orphan");
        var hooked = new HookedProduct(new PropertyPrice(Coin(10), Manager), [new Property(orphan, 1)], Manager);

        var result = await hooked.Purchase(Action);

        Assert.False(result.isSuccess);
        Assert.Contains("group", result.errorMessage);
        // The 10 coins were taken before the grant and are not given back when it fails.
        Assert.Equal(0, Manager.GetBalance(CoinType));
        Assert.StartsWith("Purchase failed: ", Assert.Single(Log.TakeErrors()));
        // The hook receives failed results too, the same one the caller gets.
        Assert.Equal([result], hooked.Results);
    }

    [Fact]
    public async Task AFailingPriceReachesTheCallerWithoutTheHook()
    {
        var videos = new ThrowingVideos();
        // An empty reward list is enough, as the price fails before any grant.
        var hooked = new HookedProduct(new RVPrice.Factory(videos).Create(1, "x"), [], Manager);

        await Assert.ThrowsAsync<TimeoutException>(() => hooked.Purchase(Action));
        Assert.Empty(hooked.Results);
    }

    [Fact]
    public async Task StoreProductsAreBoughtThroughThePurchaseManager()
    {
        var packages = new MockPackageRewardsManager();
        packages.AddPackageRewards("gems", [Diamond(50, paid: true)]); // the mock hands out its lists as stored
        // The mock needs the manager to credit the rewards of a store purchase.
        var store = new MockIAPManager(packages) { PropertyManager = Manager };
        var processed = new List<IAPResult>();
        using var _ = store.OnIAPProcessed.Subscribe(processed.Add);
        var product = store.GetProduct("gems");

        var result = await product.Purchase(Action);

        Assert.True(result.isSuccess);
        Assert.True(Assert.Single(result.rewards!).isPaid);
        // The paid flag of the reward decides the side: 0 unpaid and 50 paid diamonds.
        Assert.Equal((0, 50), Handler.GetAmounts(DiamondType));
        Assert.Equal(("gems", 100, "USD0.01"), (product.IAPId, product.Efficiency, product.Price.GetPriceString()));

        // Changed on the store after the product was made, so the product must ask the store at
        // each purchase.
        store.IsSuccess = false;
        store.IAPFailureReason = IAPFailureReason.NetworkError;
        var failed = await product.Purchase(Action);

        // The name of the failure reason becomes the error message. The failure is published as
        // well, as a result without rewards.
        Assert.Equal("NetworkError", failed.errorMessage);
        Assert.Equal(50, Manager.GetBalance(DiamondType));
        Assert.Equal([true, false], processed.Select(r => r.isSuccess));
        Assert.Null(processed[1].rewards);
    }

    [Fact]
    public async Task AStoreThatIsNotReadyIsNotAskedAndOneThatThrowsIsLogged()
    {
        var notReady = new BrokenStore(initialized: false);
        Assert.Equal("IAP is not initialized", (await notReady.GetProduct("p").Purchase(Action)).errorMessage);
        // The refusal comes before the store is asked, so it counts no purchase.
        Assert.Equal(0, notReady.Purchases);

        var crashing = new BrokenStore(initialized: true);
        // Unlike an exception from a price, one from the store is turned into a result and logged
        // once.
        Assert.Equal("store crashed", (await crashing.GetProduct("p").Purchase(Action)).errorMessage);
        Assert.Equal("Purchase failed: store crashed", Assert.Single(Log.TakeErrors()));
    }

    [Fact]
    public void PackageRewardsComeFromTheTableAsWrittenWithTheAskedPaidFlag()
    {
        // Names the folder in which the rewards manager looks for its table, so it is written
        // before the manager is created.
        WriteContent("vintra.configs/tables.json", """{ "kind": "TableConfig", "rootFolderAddress": "Tables" }""");
        // The rows of "starter" are split by another package to show that they are gathered in
        // table order. "Starter" with a capital is a different id, so its 7 coins are left out.
        WriteContent("Tables/iap_rewards.csv", "packageId,rewardTypeAlias,rewardAmount\nstarter,Coin,100\nother,Coin,1\nstarter,Diamond,5\nStarter,Coin,7");
        var rewards = new PackageRewardsManager();

        Assert.Equal([Coin(100), Diamond(5)], rewards.GetPackageRewards("starter", true));
        // The table has no paid column; the flag comes from the argument, so the same rows can be
        // asked for either way.
        Assert.All(rewards.GetPackageRewards("starter", true), p => Assert.True(p.isPaid));
        Assert.All(rewards.GetPackageRewards("starter", false), p => Assert.False(p.isPaid));
        Assert.Empty(rewards.GetPackageRewards("none", false));
    }

    [Fact]
    public void AMissingRewardTableGivesNoRewards()
    {
        WriteContent("vintra.configs/tables.json", """{ "kind": "TableConfig", "rootFolderAddress": "Tables" }""");
        // The table was not written, so the lookup logs one error naming it and returns an empty
        // list instead of throwing.
        Assert.Empty(new PackageRewardsManager().GetPackageRewards("starter", false));
        Assert.Contains("iap_rewards", Assert.Single(Log.TakeErrors()));
    }

    [Fact]
    public void MockPackagesRefuseADuplicateId()
    {
        var packages = new MockPackageRewardsManager();
        List<Property> rewards = [Coin(1)];
        packages.AddPackageRewards("a", rewards);

        // The mock returns the stored list itself, so changing what it returns changes the
        // package.
        Assert.Same(rewards, packages.GetPackageRewards("a", false));
        Assert.Throws<ArgumentException>(() => packages.AddPackageRewards("a", []));
    }

    /// <summary>
    /// Records what the result hook receives, so a test can tell a purchase that ended in a result
    /// from one that threw.
    /// </summary>
    private sealed class HookedProduct(IPrice price, List<Property> rewards, PropertyManager manager)
        : Product(price, null, rewards, manager)
    {
        public List<PurchaseResult> Results { get; } = [];

        protected override void OnPurchaseResult(PurchaseResult result) => Results.Add(result);
    }

    private sealed class ThrowingVideos : IRVAdapter
    {
        /// <summary>
        /// Returns a failed task instead of throwing at the call, so the exception appears when the
        /// price awaits the video.
        /// </summary>
        public Task<bool> ShowRewardedAdAsync(int placementId, string placementName) =>
            Task.FromException<bool>(new TimeoutException());
    }
}
