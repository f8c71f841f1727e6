/*
 * Takes the booted game's purchase manager from the project scope and tests it against the shipped
 * product and reward tables. One test buys a product and follows the grant, one compares the two
 * tables with each other, and one makes the store fail to start and expects the game to go on.
 * Each boots its own game, so purchases and balances do not carry over.
 */
using Tessik.Engine.Injection;
using Tessik.Standins.Platform.Store;
using Tessik.TestRig;
using Tessik.Vintra.IAP;
using Tessik.Vintra.IAP.Store;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Texts;

namespace Brenvik.Tests.Game;

/// <summary>The game's purchases: the store starts behind the title screen, and the shipped catalogue can be bought.</summary>
public sealed class PurchaseGameTests
{
    [Fact]
    public void TheStoreStartsBehindTheTitleAndAShippedProductIsBoughtAndGrantedOnce()
    {
        using var game = new GameFixture();
        game.StepUntilBooted();
        Assert.True(game.Rig.Log.Contains("Title progress 100%: Initializing IAP Module", LogLevel.Info));
        var iap = ProjectScope.Container!.Resolve<IAPManager>();
        Assert.True(iap.IsInitialized);
        var diamonds = ProjectScope.Container.Resolve<PropertyManager>();
        // The balance is read before the purchase so that the check rests on the gain of 300,
        // whatever the game starts with.
        var before = diamonds.GetBalance(PropertyTypeAlias.Diamond);

        var result = game.Rig.Await(iap.Purchase("starter_pack"));

        Assert.True(result.isSuccess);
        Assert.Equal("$4.99", iap.GetLocalizedPriceString("starter_pack"));
        Assert.Equal(before + 300, diamonds.GetBalance(PropertyTypeAlias.Diamond));
        Assert.Equal(1, iap.GetPurchaseCount("starter_pack"));
        // Each matching warning is replaced by the same word, so comparing with a list of one
        // counts them: a second completion event would give two entries and fail.
        Assert.Equal(["StarterPack"], game.Rig.Log.Messages(LogLevel.Warning)
            .Where(line => line.Contains("EVIAPComplete", StringComparison.Ordinal)).Select(_ => "StarterPack"));
    }

    [Fact]
    public void EveryShippedProductHasItsNameAndRewardsThatTheGameKeeps()
    {
        using var game = new GameFixture();
        game.StepUntilBooted();
        var properties = ProjectScope.Container!.Resolve<PropertyManager>();
        var catalogue = TableManager.Get<IAPManager.IAPProductInfo>(IAPManager.TableName)!;
        var rewards = TableManager.Get<PackageRewardsManager.PackageReward>(PackageRewardsManager.TableName)!;

        Assert.Equal(3, catalogue.Count);
        foreach (var info in catalogue)
        {
            Assert.True(TextTableV2.Exists(info.nameKey), info.nameKey);
            // Together with the loop below this ties the tables both ways: a product without
            // rewards fails here, and a reward for an unknown package fails there.
            Assert.Contains(rewards, row => row.packageId == info.productId);
        }
        foreach (var row in rewards)
        {
            Assert.Contains(catalogue, info => info.productId == row.packageId);
            var reward = new Property(row.rewardTypeAlias, row.rewardAmount);
            Assert.True(reward.amount > 0);
            // The amount is of no interest; the call is made because a property type that the
            // manager cannot handle would throw and fail the test.
            _ = properties.GetBalance(reward.type!);
        }
    }

    [Fact]
    public void AStoreThatFailsToStartIsLoggedAndTheGameGoesOnToTheStage()
    {
        // The failing store is put in place by the prepare callback, which runs before the game
        // starts and so before the purchase manager asks for a store.
        using var game = new GameFixture(prepare: rig =>
            PurchasingPlatform.Service = new StandInStore(rig.DataFolder) { NextStart = StandInStoreStart.FailWithReason });
        game.Rig.Log.ExpectError("IAPManager.OnInitializeFailed: PurchasingUnavailable");

        game.StepUntilBooted();
        // The stage loads its tables and art off the main thread: game time first, then a real-time tail.
        game.Rig.StepUntilLoaded(() => game.Rig.Log.Contains("Scene loaded: Stage"), 10, "the stage");

        Assert.True(game.Rig.Log.Contains("IAPManager.OnInitializeFailed: PurchasingUnavailable", LogLevel.Error));
        // The manager must stay uninitialized even though the game has moved on, so its state
        // still tells that the store is missing.
        Assert.False(ProjectScope.Container!.Resolve<IAPManager>().IsInitialized);
    }
}
