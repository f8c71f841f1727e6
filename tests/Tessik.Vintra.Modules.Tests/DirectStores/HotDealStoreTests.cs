/*
 * Checks that hot deals survive a restart with their original end time and disappear once bought
 * or expired. One test takes two offers of different length through a failed purchase, a restart
 * with the clock moved on, and a successful purchase.
 */
using R3;
using Tessik.Engine.Injection;
using Tessik.Vintra.DirectStores;
using Tessik.Vintra.Products;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.DirectStores;

public sealed class HotDealStoreTests : LiveOpsTest
{
    public HotDealStoreTests()
    {
        TableManager.Override(HotDealStore.TableName, new List<HotDealProductData>
        {
            new() { id = 5, iapId = "deal", durationHours = 3 },
            new() { id = 6, iapId = "flash", durationHours = 1 },
        });
        Package("deal", "Diamond", 40);
    }

    private HotDealStore Open() => Install(container => container.Bind<HotDealStore>().AsSingle()).Resolve<HotDealStore>();

    [Fact]
    public async Task OffersAreRestoredWithTheirEndTimeAndThoseThatEndedWhileClosedLeaveUnannounced()
    {
        var store = Open();
        store.Activate(5);
        store.Activate(6);
        IAP.Failure = IAPFailureReason.PaymentFailed;
        Assert.False((await store.ActiveProducts[0].Purchase(Action)).isSuccess);
        var end = store.ActiveProducts[0].EndTime;
        Restart();
        // Two hours pass while closed: flash, with one hour, has ended, and deal still has one of
        // its three hours left.
        Rig.Clock.Advance(TimeSpan.FromHours(2));

        var events = 0;
        store = Open();
        store.OnProductActivated.Subscribe(_ => events++);
        store.OnProductRemoved.Subscribe(_ => events++);

        var offer = Assert.Single(store.ActiveProducts);
        Assert.Equal((5, end, 0), (offer.Id, offer.EndTime, events));
        IAP.Failure = null;
        Assert.True((await offer.Purchase(Action)).isSuccess);
        // The one event is the removal of the bought offer. The offer that ended while closed
        // added none.
        Assert.Equal((0, 1, 40), (store.ActiveProducts.Count, events, (int)Balance(DiamondType)));
        // Both attempts reached the store, the failed one included.
        Assert.Equal(["deal", "deal"], IAP.Purchases);
    }
}
