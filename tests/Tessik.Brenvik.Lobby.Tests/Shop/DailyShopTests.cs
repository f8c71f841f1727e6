/*
 * Tests the daily shop: the weighted draw of products, their discounts, what is saved between
 * starts, the daily reset, purchases and the free gems paid for by watching a video. Open builds a
 * shop on the store and reset handler the world holds at that moment, so after world.Restart a new
 * shop must be opened. Entries stands in for the product table and can be changed between two
 * openings. Two tests sample random draws and accept a range instead of an exact count.
 */
using Tessik.Brenvik.Lobby.Prices;
using Tessik.Brenvik.Lobby.Shop;
using Tessik.Vintra.Events;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;

namespace Tessik.Brenvik.Lobby.Tests.Shop;

public sealed class DailyShopTests
{
    /// <summary>
    /// An entry provider whose rows can be swapped while the test runs; each call returns a new
    /// list, so a shop cannot alter Rows through it.
    /// </summary>
    private sealed class Entries(params DailyShopEntry[] entries) : IDailyShopEntryProvider
    {
        public DailyShopEntry[] Rows { get; set; } = entries;

        public List<DailyShopEntry> GetDailyShopRawEntries() => [.. Rows];
    }

    /// <summary>
    /// The reward is ten times the id, so an amount shows which row it came from: 90 stones mean
    /// row 9.
    /// </summary>
    private static DailyShopEntry Entry(int id, int weight, int price = 100) =>
        new() { id = id, goodsType = "EquipmentStone", goodsAmount = id * 10, priceType = "Coin", priceAmount = price, weight = weight };

    /// <summary>
    /// Unless a test passes its own videos, each one ends at once with success, so a purchase paid
    /// by video does not wait.
    /// </summary>
    private static DailyShop Open(EquipmentWorld world, IDailyShopEntryProvider entries, IRVAdapter? videos = null) =>
        new(world.Store, world.Resets, entries, new DiscountablePrice.Factory(world.Manager), new DailyShopProduct.Factory(world.Manager),
            new DailyLimitedRvPrice.Factory(videos ?? new ScriptedVideos { Outcome = true }, world.SimpleValues, world.Resets), new Product.Factory(world.Manager));

    [Fact]
    public void AFirstStartDrawsFiveDifferentSavedProductsAndARestartTheSameDayShowsThemAgain()
    {
        using var world = new EquipmentWorld();
        var shop = Open(world, new DefaultDailyShopEntryProvider());
        Assert.Equal(5, shop.LoadedProducts.Select(p => p.Id).Distinct().Count());
        var drawn = shop.LoadedProducts.Select(p => (p.Id, p.DiscountRate, p.Price.Property.amount)).ToList();
        // Coins and gems are both granted because the product at index 2, and so its price, is
        // left to chance.
        world.Give(PropertyTypeAlias.Coin, 100_000);
        world.Manager.Obtain(new Property("Gem", 100_000), PlayerAction.TEST);
        var bought = shop.LoadedProducts[2];
        Assert.True(world.Rig.Await(bought.Purchase(PlayerAction.TEST)).isSuccess);
        shop.Dispose();

        world.Restart();
        var again = Open(world, new DefaultDailyShopEntryProvider());
        // Rates and prices must match as well as ids: the discount is saved with the product, not
        // drawn again.
        Assert.Equal(drawn, again.LoadedProducts.Select(p => (p.Id, p.DiscountRate, p.Price.Property.amount)));
        Assert.Equal([false, false, true, false, false], again.LoadedProducts.Select(p => p.IsPurchased));

        // The next game day draws anew.
        var resets = 0;
        using var _ = R3.ObservableSubscribeExtensions.Subscribe(again.OnReset, _ => resets++);
        // Less than 24 hours pass, yet the game day changes once, which gives one reset and clears
        // the purchase marks.
        world.Pass(TimeSpan.FromHours(18));
        Assert.Equal(1, resets);
        Assert.All(again.LoadedProducts, p => Assert.False(p.IsPurchased));
    }

    [Fact]
    public void OnlyEntriesOfPositiveWeightAreDrawnAndEachAtMostOnce()
    {
        using var world = new EquipmentWorld();
        // Three rows have a positive weight, so the shop holds three products; it does not repeat
        // any to fill five places.
        var shop = Open(world, new Entries(Entry(1, 0), Entry(2, 3), Entry(3, 1), Entry(4, 0), Entry(5, 7)));
        Assert.Equal([2, 3, 5], shop.LoadedProducts.Select(p => p.Id).Order());
    }

    [Fact]
    public void TwoEqualWeightsAreDrawnFirstAboutEquallyOften()
    {
        using var world = new EquipmentWorld();
        var firsts = 0;
        // Every round opens a shop on a new game day, so each opening draws again. About 200 of
        // the 400 first places are expected, with a standard deviation of 10, so 160 to 240 allows
        // four deviations either way.
        for (var day = 0; day < 400; day++)
        {
            var shop = Open(world, new Entries(Entry(1, 1), Entry(2, 1)));
            firsts += shop.LoadedProducts[0].Id == 1 ? 1 : 0;
            shop.Dispose();
            world.Pass(TimeSpan.FromDays(1));
        }
        Assert.InRange(firsts, 160, 240);
    }

    [Theory]
    [InlineData(150, 0.3, 105)]
    [InlineData(99, 0.5, 49)]
    [InlineData(1, 0.5, 0)]
    [InlineData(77, 0, 77)]
    public void ADiscountTruncatesTheChargedPriceAndKeepsTheOriginal(int amount, double rate, int charged)
    {
        using var world = new EquipmentWorld();
        // The fraction is cut off, not rounded: 99 × 0.5 = 49.5 becomes 49, and 1 × 0.5 becomes 0.
        // The rate arrives as a double because attributes cannot hold a decimal.
        var price = new DiscountablePrice(new Property(PropertyTypeAlias.Coin, amount, true), world.Manager);
        price.ApplyDiscount((decimal)rate);
        Assert.Equal((charged, false, amount), ((int)price.Property.amount, price.Property.isPaid, (int)price.OriginalPrice.amount));
    }

    [Fact]
    public void TheDiscountOddsAre41And20And20And10And9InAHundred()
    {
        using var world = new EquipmentWorld();
        var counts = Enumerable.Range(0, 20_000).Select(_ => DailyShop.DrawDiscount()).CountBy(rate => rate).ToDictionary();
        Assert.Equal([0m, 0.1m, 0.2m, 0.3m, 0.5m], counts.Keys.Order());
        // Dividing by 200 turns a count out of 20,000 into a percentage. The margin of 1.5 points
        // is more than four standard deviations even for the 41 percent share, so chance failures
        // are rare.
        foreach (var (rate, share) in new[] { (0m, 41), (0.1m, 20), (0.2m, 20), (0.3m, 10), (0.5m, 9) })
            Assert.InRange(counts[rate] / 200.0, share - 1.5, share + 1.5);
    }

    [Fact]
    public void ASavedProductMissingFromTheTableShowsTheFirstEntryAndAnEmptyTableRestoresNothing()
    {
        using var world = new EquipmentWorld();
        var entries = new Entries(Entry(1, 1), Entry(2, 1, price: 300));
        Open(world, entries).Dispose();
        world.Restart();
        // Neither saved id is in the table any more. The products keep their ids 1 and 2 but take
        // their reward from the first row, 9 × 10 = 90.
        entries.Rows = [Entry(9, 1, price: 40)];
        var shop = Open(world, entries);
        Assert.Equal([1, 2], shop.LoadedProducts.Select(p => p.Id).Order());
        Assert.All(shop.LoadedProducts, p => Assert.Equal(90, (int)p.Rewards[0].amount));
        shop.Dispose();

        world.Restart();
        // With no rows there is nothing to fall back on and the shop is empty; once rows return,
        // the next start shows two products again.
        entries.Rows = [];
        var empty = Open(world, entries);
        Assert.Empty(empty.LoadedProducts);
        world.Restart();
        entries.Rows = [Entry(1, 1), Entry(2, 1)];
        Assert.Equal(2, Open(world, entries).LoadedProducts.Count);
    }

    [Fact]
    public void TheFreeGemsAreTakenTwiceADayAndAPurchaseSpendsTheDiscountedPrice()
    {
        using var world = new EquipmentWorld();
        var shop = Open(world, new Entries(Entry(1, 1, price: 200)));
        var product = Assert.Single(shop.LoadedProducts);
        world.Give(PropertyTypeAlias.Coin, 200);
        Assert.True(world.Rig.Await(product.Purchase(PlayerAction.TEST)).isSuccess);
        // The discount is random, so the expected balance is worked out from the product's own
        // price and not from the table's 200.
        Assert.Equal((200 - (int)product.Price.Property.amount, 10), ((int)world.Balance(PropertyTypeAlias.Coin), (int)world.Balance(PropertyTypeAlias.EquipmentStone)));
        Assert.True(product.IsPurchased);

        // The third attempt is over the daily limit of two and gives nothing: 200 gems are two
        // rewards of 100. The price text counts what is left, hence 0/2.
        for (var i = 0; i < 3; i++)
            world.Rig.Await(shop.FreeGemProduct.Purchase(PlayerAction.TEST));
        Assert.Equal(200, (long)world.Manager.GetBalance(PropertyType.Get("Gem")));
        Assert.Equal("<sprite name=\"Ads\"> 0/2", shop.FreeGemProduct.Price.GetPriceString());
    }
}
