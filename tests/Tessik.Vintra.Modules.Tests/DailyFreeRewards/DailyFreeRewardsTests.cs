/*
 * Checks free daily rewards that are handed out as limited products under a key. Products
 * requested with the same key share one claim, while each request can name its own red dot path.
 * The constructor must set the reward type and amount before Open, since installing the manager
 * reads them. Claims are stored with their day, so a new day frees a key whether or not the
 * manager was running at the reset.
 */
using Tessik.Engine.Injection;
using Tessik.Vintra.Config;
using Tessik.Vintra.DailyFreeRewards;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.DailyFreeRewards;

public sealed class DailyFreeRewardsTests : LiveOpsTest
{
    public DailyFreeRewardsTests()
    {
        GameConfig.Set(DailyFreeRewardsManager.RewardTypeKey, "Coin");
        GameConfig.Set(DailyFreeRewardsManager.RewardAmountKey, "25");
    }

    private IDailyFreeRewardsManager Open() => Install(null, new DailyFreeRewardsModuleInstaller()).Resolve<IDailyFreeRewardsManager>();

    [Fact]
    public async Task TwoRequestsOfAKeyShareOneClaimAndTheResetRestoresBoth()
    {
        var manager = Open();
        var shop = manager.GetDailyFreeRewards("shop", "Free/shop");
        var again = manager.GetDailyFreeRewards("shop", "Free/shop2");
        var lobby = manager.GetDailyFreeRewards("lobby", "Free/lobby");

        Assert.True((await again.PurchaseAsync(Action)).isSuccess);
        // The claim went through the other product object, so the refusal here shows that the
        // limit belongs to the key.
        Assert.Equal("Limit exceeded", (await shop.PurchaseAsync(Action)).errorMessage);
        Assert.True(Lit("Free/lobby") && !Lit("Free/shop2"));
        Assert.Equal(25, Balance(CoinType));

        AdvanceTo(new DateTime(2026, 3, 3, 5, 0, 1));
        Assert.True(Lit("Free/shop") && Lit("Free/shop2") && !shop.IsSoldOut && !lobby.IsSoldOut);
    }

    [Fact]
    public async Task AKeyClaimedOnAnEarlierDayIsClaimableAtTheNextStartEvenIfTheResetWasMissed()
    {
        await Open().GetDailyFreeRewards("shop", "Free/shop").PurchaseAsync(Action);
        Restart();
        Assert.True(Open().GetDailyFreeRewards("shop", "Free/shop").IsSoldOut);
        Restart();
        // The clock moves between Restart and Open, when no manager is there to hear the reset.
        // The claim must therefore be found outdated at the start.
        Rig.Clock.Advance(TimeSpan.FromDays(1));

        var shop = Open().GetDailyFreeRewards("shop", "Free/shop");
        Assert.False(shop.IsSoldOut);
        Assert.True((await shop.PurchaseAsync(Action)).isSuccess);
        Assert.Equal(50, Balance(CoinType));
    }

    [Fact]
    public async Task TheRewardNeedsItsTypeKeyAndTheMockSavesNothing()
    {
        // Removes the keys set by the constructor.
        GameConfig.Reset();
        Assert.ThrowsAny<Exception>(Open);

        var mock = new MockDailyFreeRewardsManager(Properties, Project.Resolve<Products.LimitedProduct.Factory>()) { Rewards = [Diamond(3)] };
        var product = mock.GetDailyFreeRewards("any", "Free/any");
        Assert.True((await product.PurchaseAsync(Action)).isSuccess);
        // A second request for the key just claimed is not sold out, because the mock keeps no
        // record of claims.
        Assert.False(mock.GetDailyFreeRewards("any", "Free/any").IsSoldOut);
        Assert.Equal(3, Balance(DiamondType));
    }
}
