/*
 * Checks products with a purchase limit that are sold for free, for a video, for a property or
 * through the store. The factory is wired with scripted helpers: _videos decides how a video ends,
 * and _packages holds the single package "daily" of 10 coins. The number of sales is kept in the
 * SaveData passed in, so a product's limit depends on which object it was given. OnPurchased
 * announces a failed payment as well as a sale, but not a refusal at the limit or a purchase that
 * throws.
 */
using R3;
using Tessik.Engine.Loop;
using Tessik.Vintra.Events;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Products;

public sealed class LimitedProductTests : EconomyTest
{
    private readonly GameHost _host = new();
    private readonly ScriptedVideos _videos = new() { Outcome = true };
    private readonly MockPackageRewardsManager _packages = new();
    private readonly LimitedProduct.Factory _factory;
    private readonly LimitedProduct.SaveData _save = new();

    public LimitedProductTests()
    {
        _packages.AddPackageRewards("daily", [Coin(10)]);
        _factory = new LimitedProduct.Factory(Manager, _packages, new RVPrice.Factory(_videos), Products,
            new MockIAPManager(_packages) { PropertyManager = Manager });
    }

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public async Task AFreeThenVideoProductSellsUpToItsLimitAndLightsItsDotWhileFree()
    {
        // One free purchase and three for a video make a limit of 4. The free part is sold first,
        // so the price is a FreePrice until it is used up.
        var product = _factory.CreateRvProduct("daily", 1, 3, 7, "daily_video", _save);
        var purchases = 0;
        using var _ = product.OnPurchased.Subscribe(_ => purchases++);
        product.LinkRedDot("Daily/Free");

        Assert.Equal((4, 3), (product.Limit, product.LimitExceptFree));
        Assert.True(RedDot.GetNotified("Daily/Free"));
        Assert.IsType<FreePrice>(product.Product.Price);

        Assert.True((await product.PurchaseAsync(Action)).isSuccess);
        Assert.False(RedDot.GetNotified("Daily/Free"));
        // The free purchase must not show a video.
        Assert.Empty(_videos.Shown);
        for (var i = 0; i < 3; i++)
            Assert.True((await product.PurchaseAsync(Action)).isSuccess);
        // The fifth attempt is refused before a video is shown and is not announced, so the counts
        // stay at 3 videos and 4 purchases. Four sales of 10 coins give 40.
        var refused = await product.PurchaseAsync(Action);

        Assert.Equal("Limit exceeded", refused.errorMessage);
        Assert.Equal(3, _videos.Shown.Count);
        Assert.Equal(40, Manager.GetBalance(CoinType));
        Assert.Equal(4, purchases);
        Assert.True(product.IsSoldOut);
    }

    [Fact]
    public void WithoutAFreeLimitThereIsOneComponentAndNoDot()
    {
        var product = _factory.CreateRvProduct("daily", 0, 2, 7, "daily_video", _save);
        // The dot stands for a free purchase, so with a free limit of 0 it stays dark although the
        // product can be bought.
        product.LinkRedDot("Daily/Video");

        Assert.Equal((2, 2), (product.Limit, product.LimitExceptFree));
        Assert.False(RedDot.GetNotified("Daily/Video"));
        Assert.IsType<RVPrice>(product.Product.Price, exactMatch: false);
    }

    [Fact]
    public async Task AVideoClosedEarlyCountsNothingButIsAnnounced()
    {
        _videos.Outcome = false;
        var product = _factory.CreateRvProduct("daily", 0, 2, 7, "daily_video", _save);
        var purchases = 0;
        using var _ = product.OnPurchased.Subscribe(_ => purchases++);

        Assert.Equal("Payment failed", (await product.PurchaseAsync(Action)).errorMessage);
        // The failed payment leaves the count at 0 but is still announced once.
        Assert.Equal((0, 1), (_save.count, purchases));
    }

    [Fact]
    public async Task ASecondPurchaseWhileTheLastOneIsPendingIsRefused()
    {
        // A null outcome leaves the video open until the test completes Pending itself.
        _videos.Outcome = null;
        var product = _factory.CreateRvProduct("daily", 0, 1, 7, "daily_video", _save);
        var purchases = 0;
        using var _ = product.OnPurchased.Subscribe(_ => purchases++);

        var first = product.PurchaseAsync(Action);
        var second = product.PurchaseAsync(Action);
        // The limit is 1 and the open purchase already holds that unit. Checking for completion
        // before the await makes a regression fail here instead of hanging on a second video.
        Assert.True(second.IsCompleted, "the second purchase waits for a video of its own");
        Assert.Equal("Limit exceeded", (await second).errorMessage);
        Assert.Equal(0, purchases);

        // The video ends without its reward, which gives the held unit back so that it can be sold
        // afterwards.
        _videos.Pending!.SetResult(false);
        while (!first.IsCompleted)
            _host.Step(0.016); // the purchase continues on the main thread, in a frame
        Assert.False((await first).isSuccess);
        _videos.Outcome = true;
        Assert.True((await product.PurchaseAsync(Action)).isSuccess); // the pending one was released
        Assert.Equal(1, _save.count);
    }

    [Fact]
    public async Task ResetRestocksAndRelightsAndALoweredLimitStaysSoldOut()
    {
        var product = _factory.CreateFreeProduct("daily", 1, _save);
        product.LinkRedDot("Gift");
        await product.PurchaseAsync(Action);
        Assert.False(RedDot.GetNotified("Gift"));

        // Reset clears the sales count, which brings the free purchase back and lights the linked
        // dot again.
        product.Reset();
        Assert.Equal(product.Limit, product.Remaining);
        Assert.True(RedDot.GetNotified("Gift"));

        // Written directly to imitate a save with more sales than the limit now allows. Remaining
        // is 1 - 5 = -4 and is not raised to 0, so IsSoldOut is the check to rely on.
        _save.count = 5;
        Assert.True(product.IsSoldOut);
        Assert.Equal(-4, product.Remaining);
    }

    [Fact]
    public async Task AThrowingPurchaseCountsAndAnnouncesNothing()
    {
        // The limit of 2 leaves room for the second attempt, so it gets as far as the price and
        // throws again.
        var product = _factory.Create(Products.Create(new ThrowingPrice(), Coin(1)), 2, _save);
        var purchases = 0;
        using var _ = product.OnPurchased.Subscribe(_ => purchases++);

        await Assert.ThrowsAsync<InvalidOperationException>(() => product.PurchaseAsync(Action));
        Assert.Equal((0, 0), (_save.count, purchases));
        await Assert.ThrowsAsync<InvalidOperationException>(() => product.PurchaseAsync(Action)); // not left pending
    }

    [Fact]
    public void TheBlockingFormBuysAFreeProductOnAPoolThread()
    {
        var product = _factory.CreateFreeProduct([Coin(3), Diamond(1)], 1, _save);

        // Purchase blocks the calling thread until the result is there. A free price suits it, as
        // it needs no video and no stepped frame.
        Assert.True(product.Purchase(Action).isSuccess);
        Assert.Equal("Limit exceeded", product.Purchase(Action).errorMessage);
        Assert.Equal(3, Manager.GetBalance(CoinType));
    }

    [Fact]
    public async Task PropertyAndStoreProductsAndMissingCollaborators()
    {
        Manager.Obtain(Diamond(5), Action);
        var priced = _factory.CreatePropertyProduct("daily", 2, Diamond(5), _save);
        Assert.True((await priced.PurchaseAsync(Action)).isSuccess);
        // The price of 5 diamonds uses the whole balance, and the package adds its 10 coins.
        Assert.Equal((0, 10), (Manager.GetBalance(DiamondType), (int)Manager.GetBalance(CoinType)));

        // Needs a SaveData of its own: _save already counts one sale, which would exhaust this
        // limit of 1.
        var store = _factory.CreateIAPProduct("daily", 1, new LimitedProduct.SaveData());
        Assert.IsType<IAPProduct>(store.Product);
        Assert.True((await store.PurchaseAsync(Action)).isSuccess);

        // Built with the manager alone. The missing helpers show when a product is created, not at
        // its first purchase.
        var bare = new LimitedProduct.Factory(Manager);
        Assert.Throws<InvalidOperationException>(() => bare.CreateFreeProduct("daily", 1, _save));
        Assert.Throws<InvalidOperationException>(() => bare.CreateFreeProduct(Coin(1), 1, _save));
    }

    /// <summary>
    /// Reports itself payable so that the purchase reaches Pay, which throws at the call rather
    /// than returning a failed task.
    /// </summary>
    private sealed class ThrowingPrice : IPrice
    {
        public Task<bool> Pay(PlayerAction playerAction) => throw new InvalidOperationException("broken price");
        public bool IsPayable() => true;
        public string GetPriceString() => "";
    }
}
