using R3;
using Tessik.Standins.Platform.Store;
using Tessik.Vintra.Events;
using Tessik.Vintra.IAP;
using Tessik.Vintra.IAP.Store;
using Tessik.Vintra.Products;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.IAP;

public sealed class PurchaseManagerTests : StoreTest
{
    [Fact]
    public void TheStartRegistersTheCatalogueAndCallsEachWaitingListenerOnceInOrder()
    {
        // The file prices gems only, so pack keeps its default of $0.99. It has to exist before
        // the launching process starts the store.
        WriteContent(StandInStore.PriceFileAddress, "productId,priceText,price,currency,title\ngems,€1.99,1.99,EUR,Gem Pouch\n");
        var heard = new List<string>();
        Iap.AddOnInitializedListener(ok => heard.Add($"first {ok}"));
        Iap.AddOnInitializedListener(ok => heard.Add($"second {ok}"));
        var title = new Title();

        Rig.Await(Project.Resolve<IAPModuleLaunchingProcess>().Run(title));
        // Added after a successful start, so it is called at once with the known result.
        Iap.AddOnInitializedListener(ok => heard.Add($"late {ok}"));

        Assert.Equal(["first True", "second True", "late True"], heard);
        Assert.Equal([0f, 1f], title.Reports);
        Assert.True(Iap.IsInitialized);
        Assert.Equal("EUR", Iap.CurrencyCode);
        Assert.Equal("€1.99", Iap.GetLocalizedPriceString("gems"));
        Assert.Equal("$0.99", Iap.GetLocalizedPriceString("pack"));
        // An unknown product has an empty price text, which lets callers ask without checking
        // first.
        Assert.Equal("", Iap.GetLocalizedPriceString("unknown"));
        // The start also registers a player action for the product, under an id computed from the
        // product id.
        Assert.Equal("Gems", PlayerAction.Get(IAPManager.ActionGroupId, IAPActionId.Of("gems")).actionName);
        var product = Iap.GetProduct("pack");
        Assert.Equal(("IAP/Pack", 120), (product.NameKey, product.Efficiency));
        Assert.Equal([Diamond(50), Coin(1000)], product.Rewards);
        Assert.All(product.Rewards, reward => Assert.True(reward.isPaid));
    }

    [Theory]
    [InlineData(StandInStoreStart.FailWithReason, "IAPManager.OnInitializeFailed: PurchasingUnavailable")]
    [InlineData(StandInStoreStart.FailWithMessage, "IAPManager.OnInitializeFailed: the stand-in store is scripted to fail")]
    public void AFailedStartEndsTheStepTellsTheListenersAndRefusesPurchasesAtOnce(StandInStoreStart start, string line)
    {
        Log.ExpectError(line);
        Log.ExpectError("IAPManager.Purchase: gems cannot be bought before the store has started.");
        Shop.NextStart = start;
        var heard = new List<bool>();
        Iap.AddOnInitializedListener(heard.Add);
        var published = 0;
        Iap.OnIAPProcessed.Subscribe(_ => published++);

        StartStore();
        // After a failed start a late listener is not called, so heard keeps its single entry.
        // After a successful start it would be called at once.
        Iap.AddOnInitializedListener(heard.Add);
        var purchase = Iap.Purchase("gems");

        Assert.Equal([false], heard);
        // The task is complete before a frame has run, so a caller is not left waiting for a store
        // that did not start.
        Assert.True(purchase.IsCompleted);
        var result = Rig.Await(purchase);
        Assert.Equal((false, IAPFailureReason.PaymentFailed), (result.isSuccess, result.failureReason));
        // A purchase refused this early does not reach OnIAPProcessed.
        Assert.Equal(0, published);
        Assert.Equal("", Iap.GetLocalizedPriceString("gems"));
        Assert.True(Log.Contains(line));
    }

    [Fact]
    public void AStoreWithNoProductsStartsWithAnEmptyCurrency()
    {
        // The table is emptied before the restart, so the game comes up with a catalogue of no
        // products. The start must still succeed, although there is no product to take a currency
        // from.
        Tables.TableManager.Override(IAPManager.TableName, new List<IAPManager.IAPProductInfo>());
        Restart(save: false);

        StartStore();

        Assert.True(Iap.IsInitialized);
        Assert.Equal("", Iap.CurrencyCode);
    }

    [Fact]
    public void ABoughtProductIsGrantedAsPaidCountedConfirmedAnnouncedAndPublished()
    {
        StartStore();
        var announced = new List<EVIAPComplete>();
        // Subscribed before the purchase, because the announcement is made while the purchase is
        // being completed.
        EventBus.GetSubject<EVIAPComplete>().Subscribe(announced.Add);

        var result = Buy("pack");

        Assert.True(result.isSuccess);
        Assert.Equal([Diamond(50), Coin(1000)], result.rewards);
        Assert.Equal(("pack", "USD", 0.99m, IAPFailureReason.None), (result.iapId, result.currencyCode, result.price, result.failureReason));
        Assert.Equal((1000, 50), ((int)Balance(CoinType), (int)Balance(DiamondType)));
        Assert.Equal(1, Iap.GetPurchaseCount("pack"));
        // An empty list means the manager has confirmed the purchase to the store.
        Assert.Empty(Shop.Pending);
        var complete = Assert.Single(announced);
        // The announcement carries the store's own id, google.pack, as productId and the catalogue
        // id as itemId. Its price is a double, where the result has a decimal.
        Assert.Equal(("USD", 0.99, "pack", "Pack", "google.pack", "pack"),
            (complete.isoCurrencyCode, complete.price, complete.itemId, complete.itemName, complete.productId, complete.productName));
        Assert.Matches("^GPA\\.[0-9]{4}-[0-9]{4}-[0-9]{4}-[0-9]{5}$", complete.transactionId);
    }

    [Fact]
    public void AFailingListenerOfTheCompletedPurchaseStillLetsThePurchaseEndGrantedOnce()
    {
        Log.ExpectError("IAPManager: a listener of the completed purchase of gems failed");
        StartStore();
        // The listener throws after the grant. If that stopped the completion, the caller would
        // wait forever or the purchase would stay pending and be delivered again.
        EventBus.GetSubject<EVIAPComplete>().Subscribe(_ => throw new InvalidOperationException("listener broke"));

        var result = Buy("gems");

        Assert.True(result.isSuccess);
        Assert.Equal(100, (int)Balance(DiamondType));
        Assert.Equal(1, Iap.GetPurchaseCount("gems"));
        Assert.Empty(Shop.Pending);
    }

    [Fact]
    public void AConfirmationTheStoreRefusesEndsThePurchaseAndTheDeliveryAgainIsNotGranted()
    {
        Log.ExpectError("IAPManager: the store did not take the confirmation of gems");
        var refusing = new RefusingConfirmations(Shop);
        // A manager of its own, so that its store service can be the wrapper. The property manager
        // built below receives it in its list and is thereby connected to it for granting.
        var iap = new IAPManager(Store, new PackageRewardsManager(), refusing);
        var properties = new Tessik.Vintra.Properties.PropertyManager([iap],
            new(() => [Project.Resolve<Tessik.Vintra.Properties.DefaultPropertyHandler>()]), new(() => []));
        iap.Initialize();
        Rig.StepFrames(1);

        // The refused confirmation does not turn the result into a failure, since the rewards are
        // already granted.
        Assert.True(Rig.Await(iap.Purchase("gems")).isSuccess);
        Assert.Single(Shop.Pending);

        refusing.Refuses = false;
        // Starting the same store again delivers the pending purchase a second time. The wrapper
        // is passed as listener, so the delivery still reaches the manager, and the confirmation
        // now goes through.
        Shop.Initialize([new("gems", StoreProductKind.Consumable, new Dictionary<string, string>())], refusing);
        Rig.StepFrames(2);

        Assert.Empty(Shop.Pending);
        // Still the 100 diamonds of one grant: the manager recognised the purchase and only
        // confirmed it.
        Assert.Equal(100, (int)properties.GetBalance(DiamondType));
        Assert.Equal(1, iap.GetPurchaseCount("gems"));
    }

    // The stand-in store, with a controller whose confirmations throw while Refuses is set.
    private sealed class RefusingConfirmations(StandInStore store) : IPurchasingService, IStoreListener, IStoreController
    {
        /// <summary>
        /// The manager that events are passed on to. Initialize sets it, and the store must not
        /// call back before that.
        /// </summary>
        private IStoreListener _listener = null!;

        public bool Refuses { get; set; } = true;

        public IReadOnlyList<StoreProduct> Products => store.Products;

        public void Initialize(IReadOnlyList<StoreProductDefinition> products, IStoreListener listener)
        {
            _listener = listener;
            // Registers the wrapper in place of the manager, which is what lets OnInitialized hand
            // out the wrapper as controller.
            store.Initialize(products, this);
        }

        public StoreProduct? GetProduct(string productId) => store.GetProduct(productId);

        public void InitiatePurchase(string productId) => store.InitiatePurchase(productId);

        public void ConfirmPendingPurchase(StoreProduct purchase)
        {
            // Throwing before the call below leaves the purchase pending in the real store, as an
            // interrupted confirmation would.
            if (Refuses)
                throw new IOException("the store's state could not be written");
            store.ConfirmPendingPurchase(purchase);
        }

        /// <summary>
        /// Passes this object instead of the given controller. With the store's own controller the
        /// manager would confirm past the wrapper, and Refuses would have no effect.
        /// </summary>
        public void OnInitialized(IStoreController controller) => _listener.OnInitialized(this);

        public void OnInitializeFailed(StoreInitializationFailure reason) => _listener.OnInitializeFailed(reason);

        public void OnInitializeFailed(StoreInitializationFailure reason, string message) => _listener.OnInitializeFailed(reason, message);

        public PurchaseProcessing ProcessPurchase(StoreProduct purchase) => _listener.ProcessPurchase(purchase);

        public void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureDescription description) => _listener.OnPurchaseFailed(product, description);

        public void OnPurchaseFailed(StoreProduct product, StorePurchaseFailure reason) => _listener.OnPurchaseFailed(product, reason);
    }

    [Fact]
    public void OverlappingPurchasesEachCompleteWithTheirOwnResultAndAFailureIsReportedFailed()
    {
        Log.ExpectError("IAPManager.OnPurchaseFailed: pack_payment declined");
        StartStore();
        // Outcomes are taken in the order of the purchases: the first pack fails, then gems and
        // the second pack succeed.
        Shop.NextPurchases.Enqueue(StandInPurchaseOutcome.Failure);
        Shop.NextPurchases.Enqueue(StandInPurchaseOutcome.Success);
        Shop.NextPurchases.Enqueue(StandInPurchaseOutcome.Success);

        // Three purchases are open at once, two of them for the same id, so the id alone cannot
        // decide which task a result belongs to.
        var pack = Iap.Purchase("pack");
        var gems = Iap.Purchase("gems");
        var secondPack = Iap.Purchase("pack");
        Rig.StepUntil(() => pack.IsCompleted && gems.IsCompleted && secondPack.IsCompleted);

        var (first, other, second) = (Rig.Await(pack), Rig.Await(gems), Rig.Await(secondPack));
        Assert.Equal(("pack", false), (first.iapId, first.isSuccess));
        Assert.Equal(("gems", true), (other.iapId, other.isSuccess));
        Assert.Equal(("pack", true), (second.iapId, second.isSuccess));
        // 100 from gems and 50 from the one pack that succeeded.
        Assert.Equal(150, (int)Balance(DiamondType));
        Assert.Equal((1, 1), (Iap.GetPurchaseCount("pack"), Iap.GetPurchaseCount("gems")));
    }

    [Fact]
    public void ACancelledPurchaseFailsAndChangesNothing()
    {
        Log.ExpectError("IAPManager.OnPurchaseFailed: UserCancelled");
        StartStore();
        Shop.NextPurchases.Enqueue(StandInPurchaseOutcome.Cancel);

        var result = Buy("gems");

        // A cancellation is reported with the same reason as a declined payment, and rewards is
        // null rather than an empty list.
        Assert.Equal((false, IAPFailureReason.PaymentFailed, null), (result.isSuccess, result.failureReason, result.rewards));
        Assert.Equal(0, Iap.GetPurchaseCount("gems"));
        Assert.Equal(0, (int)Balance(DiamondType));
    }

    [Fact]
    public void AnOverriddenProductGrantsTheOtherPackageUntilTheOverrideIsReset()
    {
        StartStore();
        Iap.OverrideRewards("gems", "pack");

        Assert.Equal([Diamond(50), Coin(1000)], Iap.GetProduct("gems").Rewards);
        Buy("gems");
        Iap.ResetOverrideRewards("gems");
        Buy("gems");

        // The first purchase grants the contents of pack, 1000 coins and 50 diamonds, and the
        // second the 100 diamonds of gems. Both count as purchases of gems, because the override
        // changes the rewards and not the product.
        Assert.Equal((1000, 150), ((int)Balance(CoinType), (int)Balance(DiamondType)));
        Assert.Equal(2, Iap.GetPurchaseCount("gems"));
    }

    [Fact]
    public void APurchaseInterruptedBeforeItsConfirmationIsDeliveredAgainAndOnlyConfirmed()
    {
        StartStore();
        // The grant is made, but the store forgets the confirmation, as if the game had stopped
        // between the two.
        Shop.LosesConfirmations = true;
        Buy("gems");
        Assert.Single(Shop.Pending);

        // This restart saves, so the record of the grant is in storage when the store delivers the
        // purchase again. That record is what prevents a second grant.
        Restart();
        StartStore();
        Rig.StepFrames(2);

        Assert.Empty(Shop.Pending);
        Assert.Equal(100, (int)Balance(DiamondType));
        Assert.Equal(1, Iap.GetPurchaseCount("gems"));
    }

    // Writes through a grant: the grant's own save, then the save when the game stops (when it gets to).
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void AFailedWriteThroughAGrantThenARestartGrantsThePurchaseExactlyOnce(int failAt, bool savesAtStop)
    {
        Log.ExpectError("IAPManager: the purchase of gems is granted but was not saved");
        StartStore();
        // Writes out earlier changes first, so that the next write counted is the one made by the
        // grant.
        Store.Save();
        // Zero means that no write fails. Otherwise 1 picks the write of the grant and 2 the write
        // at the stop.
        Saver.FailAt = failAt == 0 ? 0 : Saver.Writes + failAt;

        var result = Buy("gems");
        // The buyer is told of success even when the write failed, since the rewards are in memory
        // and the unconfirmed purchase stays with the store.
        Assert.True(result.isSuccess);
        if (savesAtStop)
        {
            try
            {
                Store.Save();
            }
            catch (IOException)
            {
            }
        }
        // Storage works again from here, so the second start can save what it grants.
        Saver.FailAt = 0;
        Restart(save: false);
        // Read before the store starts, because the start delivers and confirms whatever is still
        // pending.
        var confirmedBefore = Shop.Pending.Count == 0;
        StartStore();
        Rig.StepFrames(2);

        Assert.Equal(100, (int)Balance(DiamondType));
        Assert.Equal(1, Iap.GetPurchaseCount("gems"));
        Assert.Empty(Shop.Pending);
        // Only a failed write of the grant holds the confirmation back. With (1, false) nothing
        // was stored, so the new delivery grants again. With (1, true) the stop stored the grant,
        // so the delivery is only confirmed. With (2, true) and (0, false) the grant was stored
        // and confirmed before the restart.
        Assert.Equal(failAt != 1, confirmedBefore);
    }

    [Fact]
    public void APurchaseCompletedBeforeThePropertyManagerExistsIsGrantedWhenItIsSet()
    {
        var shop = new StandInStore(Rig.DataFolder);
        var iap = new IAPManager(Store, new PackageRewardsManager(), shop);
        iap.Initialize();
        Rig.StepFrames(1);
        var published = new List<IAPResult>();
        iap.OnIAPProcessed.Subscribe(published.Add);

        var purchase = iap.Purchase("pack");
        Rig.StepFrames(2);
        // The store has completed the purchase, but without a property manager there is nowhere to
        // put the rewards. The manager keeps it open and unconfirmed instead of failing it.
        Assert.False(purchase.IsCompleted);
        Assert.Single(shop.Pending);

        // Building the property manager connects it to the purchase manager, and that grants the
        // waiting purchase.
        var properties = new Tessik.Vintra.Properties.PropertyManager([iap],
            new(() => [Project.Resolve<Tessik.Vintra.Properties.DefaultPropertyHandler>()]), new(() => []));
        Assert.True(Rig.Await(purchase).isSuccess);

        Assert.Single(published);
        Assert.Equal(1000, (int)properties.GetBalance(CoinType));
        Assert.Equal(1, iap.GetPurchaseCount("pack"));
        Assert.Empty(shop.Pending);
    }

    [Fact]
    public void ARewardWithoutAHandlerFailsThePurchaseAndLeavesItUnconfirmedAndUngranted()
    {
        Log.ExpectError("IAPManager: the purchase of other could not be granted");
        // A reward type that has an alias but belongs to a group without a handler.
        Vintra.Properties.PropertyType.AddType((Vintra.Properties.PropertyTypeGroup)777, 1, "Orphan");
        Tables.TableManager.Override(PackageRewardsManager.TableName, new List<PackageRewardsManager.PackageReward>
        {
            new() { packageId = "other", rewardTypeAlias = "Coin", rewardAmount = 1 },
            new() { packageId = "other", rewardTypeAlias = "Orphan", rewardAmount = 1 },
        });
        Restart(save: false);
        StartStore();

        var result = Buy("other");

        Assert.False(result.isSuccess);
        Assert.Equal(0, (int)Balance(CoinType));
        Assert.Equal(0, Iap.GetPurchaseCount("other"));
        // Left pending, the paid purchase is not lost and can be delivered again at a later start.
        Assert.Single(Shop.Pending);
    }

    [Fact]
    public void TheManagerRefusesToWorkBeforeItsSaveObjectIsFetched() =>
        Assert.Throws<InvalidOperationException>(() => Iap.GetRewards("gems"));

    [Theory]
    [InlineData("abc", 1099313834)]
    [InlineData("", unchecked((int)(5381u + 5381u * 1566083941u)))]
    public void TheActionIdOfAProductIsItsTwoLaneHash(string id, int expected)
    {
        Assert.Equal(expected, IAPActionId.Of(id));
        // The hash stops at the first null character, so text after it does not change the id.
        Assert.Equal(IAPActionId.Of(id), IAPActionId.Of(id + "\0tail"));
    }

    [Theory]
    [InlineData("{\"id\":\"GPA.1234-5678-9012-34567\",\"more\":1}", "GPA.1234-5678-9012-34567")]
    [InlineData("xxGPA.12", "GPA.12")]
    [InlineData("no order id", "")]
    [InlineData(null, "")]
    public void TheOrderIdIsTheTwentyFourCharactersFromTheFirstGpa(string? receipt, string expected) =>
        Assert.Equal(expected, OrderId.FromReceipt(receipt));
}
