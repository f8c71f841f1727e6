/*
 * Covers timed offers that are activated by id, sold through the purchase manager and removed when
 * bought or expired. PrepareContent supplies the offer rows, and Open starts the store first
 * because the offers need its products. Open also records removals in a list, which lets the tests
 * check that an offer is announced as removed exactly once. Active offers are saved with their end
 * time and matched with the table rows again at the next start.
 */
using R3;
using Tessik.Engine.Injection;
using Tessik.Standins.Platform.Store;
using Tessik.Vintra.DirectStores;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.DirectStores;

/// <summary>The direct store over the real purchase manager and the stand-in store.</summary>
public sealed class DirectStoreTests : StoreTest
{
    /// <summary>
    /// Ids of removed offers in the order announced. It is not cleared by a restart, so it adds up
    /// over the stores a test opens.
    /// </summary>
    private readonly List<int> _removed = [];

    protected override void PrepareContent()
    {
        base.PrepareContent();
        TableManager.Override(DefaultDirectStoreDatabase.TableName, new List<DirectProductData>
        {
            new() { id = 1, iapId = "gems", durationHours = 2, prefabKey = "GemsOffer" },
            new() { id = 2, iapId = "pack", durationHours = 0, prefabKey = "PackOffer" },
        });
    }

    private DirectStore Open()
    {
        StartStore();
        var store = ModuleScope(new DirectStoreModuleInstaller().InstallTo).Resolve<DirectStore>();
        store.OnProductRemoved.Subscribe(offer => _removed.Add(offer.Id));
        return store;
    }

    [Fact]
    public void ABoughtOfferLeavesBeforeTheResultReturnsAndAFailedOneStays()
    {
        var store = Open();
        store.Activate(1);
        var offer = store.ActiveProducts[0];
        Assert.Equal(("GemsOffer", "gems", 100), (offer.PrefabKey, offer.IAPProduct.IAPId, (int)offer.Rewards[0].amount));

        // Only the first purchase is scripted. The queue is empty again at the second one, which
        // then succeeds.
        Shop.NextPurchases.Enqueue(StandInPurchaseOutcome.Failure);
        Log.ExpectError("IAPManager.OnPurchaseFailed");
        Assert.False(Rig.Await(offer.Purchase(Action)).isSuccess);
        Assert.Single(store.ActiveProducts);

        Assert.True(Rig.Await(offer.Purchase(Action)).isSuccess);
        Assert.Empty(store.ActiveProducts);
        Assert.Equal([1], _removed);
        Assert.Equal(100, Balance(DiamondType));
    }

    [Fact]
    public void BuyingOneOfTwoOffersOfAnIdKeepsTheOtherAcrossARestart()
    {
        var store = Open();
        store.Activate(1);
        // The first offer ends two hours after the start and the second three, so their end times
        // tell them apart although the id is the same.
        Advance(TimeSpan.FromHours(1));
        store.Activate(1);
        Assert.True(Rig.Await(store.ActiveProducts[0].Purchase(Action)).isSuccess);

        Restart();
        store = Open();
        var kept = Assert.Single(store.ActiveProducts);
        // Now is one hour after the start, so two hours left means the later offer was kept. The
        // tolerance absorbs the time that passes while the purchase and the restart run.
        Assert.Equal(Time.Clock.Now.AddHours(2), kept.EndTime, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void AnOfferThatExpiresWhileItsPurchaseRunsIsRemovedOnceAndStillGranted()
    {
        var store = Open();
        store.Activate(2);
        var purchase = store.ActiveProducts[0].Purchase(Action);

        // The offer expires here with its purchase still open. Expiry and completion both lead to
        // its removal, yet it may be announced only once, and the buyer still gets the 1000 coins.
        Advance(TimeSpan.FromSeconds(1));
        var result = Rig.Await(purchase);

        Assert.True(result.isSuccess);
        Assert.Equal([2], _removed);
        Assert.Equal(1000, Balance(CoinType));
    }

    [Fact]
    public void AnUnknownIdActivatesNothingAndARecordWithoutARowIsDropped()
    {
        var store = Open();
        Log.ExpectError("DirectStore: no offer of id 9");
        store.Activate(9);
        store.Activate(1);
        Assert.Single(store.ActiveProducts);

        // The saved record of offer 1 outlives its row, so the next start has nothing to build the
        // offer from and drops it.
        TableManager.Override(DefaultDirectStoreDatabase.TableName, new List<DirectProductData>());
        Restart();
        Log.ExpectError("DirectStore: saved offer 1 has no row");
        Assert.Empty(Open().ActiveProducts);
    }
}
