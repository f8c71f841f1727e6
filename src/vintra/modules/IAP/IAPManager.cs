using R3;
using Tessik.Engine.Platform;
using Tessik.Vintra.Events;
using Tessik.Vintra.IAP.Store;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.IAP;

/// <summary>
/// Sells the catalogue "iap_product_infos" through the phone's store and turns each completed purchase
/// into properties. A purchase is granted once: its transaction id is saved with the rewards before the
/// store is told it is done, so a purchase the store delivers again (after a crash or a failed save)
/// is granted only when its rewards were lost with it.
/// </summary>
public sealed class IAPManager : IIAPManager, IPropertyManagerRequirer, IStoreListener
{
    public const string SaveKey = "iap_manager";
    public const string TableName = "iap_product_infos";
    public const int ActionGroupId = 15000;
    public const string ActionGroupName = "iap";

    private readonly SaveDataManager _saveDataManager;
    private readonly IPackageRewardsManager _packageRewardsManager;
    private readonly IPurchasingService? _purchasingService;
    private readonly List<IAPProductInfo> _productInfos;
    private readonly Subject<IAPResult> _onIAPProcessed = new();
    private readonly Queue<StoreProduct> _waitingPurchases = new();
    private readonly List<(string IapId, TaskCompletionSource<IAPResult> Completion)> _waitingCalls = [];
    private PropertyManager? _propertyManager;
    private IStoreController? _controller;
    private SaveData? _saveData;

    public IAPManager(SaveDataManager saveDataManager, IPackageRewardsManager packageRewardsManager,
        IPurchasingService? purchasingService = null)
    {
        _saveDataManager = saveDataManager;
        _packageRewardsManager = packageRewardsManager;
        _purchasingService = purchasingService;
        _productInfos = Rows.Of<IAPProductInfo>(TableName);
    }

    /// <summary>The listeners waiting for the store's start; each is called once and dropped.</summary>
    public event Action<bool>? OnInitialized;

    public bool IsInitialized { get; private set; }

    /// <summary>The currency of the store's first product; the empty text while the store lists none.</summary>
    public string CurrencyCode { get; private set; } = "";

    public Observable<IAPResult> OnIAPProcessed => _onIAPProcessed;

    /// <summary>Set once by the property manager when it is made; purchases that arrived before are granted then, in order.</summary>
    public PropertyManager PropertyManager
    {
        private get => _propertyManager!;
        set
        {
            _propertyManager = value;
            while (_propertyManager is not null && _waitingPurchases.TryDequeue(out var purchase))
                Grant(purchase);
        }
    }

    public void Initialize()
    {
        _saveData = _saveDataManager.Get<SaveData>(SaveKey);
        var definitions = new List<StoreProductDefinition>(_productInfos.Count);
        foreach (var info in _productInfos)
        {
            definitions.Add(new StoreProductDefinition(info.productId, info.productType, new Dictionary<string, string>
            {
                [StoreProductDefinition.GooglePlay] = info.productIdGoogle ?? "",
                [StoreProductDefinition.AppleAppStore] = info.productIdApple ?? "",
            }));
            PlayerAction.Add(ActionGroupId, ActionGroupName, GetActionId(info.productId), info.productName ?? "");
        }
        (_purchasingService ?? PurchasingPlatform.Service).Initialize(definitions, this);
    }

    public void AddOnInitializedListener(Action<bool> listener)
    {
        if (IsInitialized)
            listener(true);
        else
            OnInitialized += listener;
    }

    /// <summary>
    /// Completes with the first result of this product published from now on; calls for one product are
    /// served oldest first. Before a successful start, or for a product the store does not know, it fails at once.
    /// </summary>
    public Task<IAPResult> Purchase(string iapId)
    {
        var product = _controller?.GetProduct(iapId);
        if (!IsInitialized || product is null)
        {
            Platform.Log.Error(IsInitialized
                ? $"IAPManager.Purchase: the store does not know the product {iapId}."
                : $"IAPManager.Purchase: {iapId} cannot be bought before the store has started.");
            return Task.FromResult(new IAPResult(iapId, CurrencyCode, 0m, false, null, IAPFailureReason.PaymentFailed));
        }
        var completion = new TaskCompletionSource<IAPResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        var call = (iapId, completion);
        _waitingCalls.Add(call);
        try
        {
            _controller!.InitiatePurchase(iapId);
        }
        catch (Exception exception)
        {
            _waitingCalls.Remove(call);
            return Task.FromException<IAPResult>(exception);
        }
        return completion.Task;
    }

    public string GetLocalizedPriceString(string iapId) => _controller?.GetProduct(iapId)?.Metadata.LocalizedPriceString ?? "";

    public IAPProduct GetProduct(string iapId)
    {
        var info = FindInfo(iapId);
        return new IAPProduct(iapId, info?.nameKey, info?.efficiency ?? 0, GetRewards(iapId), this);
    }

    /// <summary>The paid rewards of the product, or of the package it is redirected to.</summary>
    public List<Property> GetRewards(string packageId)
    {
        var saveData = RequireSaveData();
        var granted = saveData.overridenRewards.TryGetValue(packageId, out var overriden) ? overriden : packageId;
        return _packageRewardsManager.GetPackageRewards(granted, true);
    }

    public int GetPurchaseCount(string iapId) => RequireSaveData().purchaseCount.GetValueOrDefault(iapId);

    public void OverrideRewards(string iapId, string overridenPackageId) => RequireSaveData().overridenRewards[iapId] = overridenPackageId;

    public void ResetOverrideRewards(string iapId) => RequireSaveData().overridenRewards.Remove(iapId);

    void IStoreListener.OnInitialized(IStoreController controller)
    {
        _controller = controller;
        CurrencyCode = controller.Products.Count > 0 ? controller.Products[0].Metadata.IsoCurrencyCode : "";
        IsInitialized = true;
        CallListeners(true);
    }

    void IStoreListener.OnInitializeFailed(StoreInitializationFailure reason)
    {
        Platform.Log.Error($"IAPManager.OnInitializeFailed: {reason}");
        CallListeners(false);
    }

    void IStoreListener.OnInitializeFailed(StoreInitializationFailure reason, string message)
    {
        Platform.Log.Error("IAPManager.OnInitializeFailed: " + message);
        CallListeners(false);
    }

    PurchaseProcessing IStoreListener.ProcessPurchase(StoreProduct purchase)
    {
        Grant(purchase);
        return PurchaseProcessing.Pending;
    }

    void IStoreListener.OnPurchaseFailed(StoreProduct product, StorePurchaseFailureDescription description)
    {
        Publish(Failed(product));
        Platform.Log.Error("IAPManager.OnPurchaseFailed: " + description.ProductId + "_" + description.Message);
    }

    void IStoreListener.OnPurchaseFailed(StoreProduct product, StorePurchaseFailure reason)
    {
        Publish(Failed(product));
        Platform.Log.Error($"IAPManager.OnPurchaseFailed: {reason}");
    }

    private static int GetActionId(string iapId) => IAPActionId.Of(iapId);

    private string? GetProductName(string iapId) => FindInfo(iapId)?.productName;

    private IAPProductInfo? FindInfo(string iapId)
    {
        foreach (var info in _productInfos)
            if (string.Equals(info.productId, iapId, StringComparison.Ordinal))
                return info;
        return null;
    }

    private SaveData RequireSaveData() =>
        _saveData ?? throw new InvalidOperationException("The purchase manager is used before Initialize fetched its save object.");

    private void CallListeners(bool isInitialized)
    {
        var listeners = OnInitialized;
        OnInitialized = null;
        listeners?.Invoke(isInitialized);
    }

    // Obtain, count and record the transaction, save, and only then confirm: the store delivers an
    // unconfirmed purchase again, and the saved transaction ids tell whether it was granted.
    private void Grant(StoreProduct purchase)
    {
        if (_propertyManager is null)
        {
            _waitingPurchases.Enqueue(purchase);
            return;
        }
        var saveData = RequireSaveData();
        var id = purchase.Id;
        var transactionId = purchase.TransactionId;
        if (!string.IsNullOrEmpty(transactionId) && saveData.grantedTransactions.Contains(transactionId))
        {
            Platform.Log.Info($"IAPManager: the purchase {transactionId} of {id} was granted before; it is only confirmed.");
            Confirm(purchase);
            return;
        }

        List<Property> obtained;
        try
        {
            var rewards = GetRewards(id);
            // Every reward must have a keeper before any is granted, so that a failure grants nothing.
            foreach (var reward in rewards)
                _propertyManager.GetBalance(reward.type!);
            obtained = _propertyManager.Obtain(rewards, PlayerAction.Get(ActionGroupId, GetActionId(id)));
        }
        catch (Exception exception)
        {
            Platform.Log.Error($"IAPManager: the purchase of {id} could not be granted ({exception.Message}); it stays unconfirmed.", exception);
            Publish(Failed(purchase));
            return;
        }

        saveData.purchaseCount[id] = saveData.purchaseCount.GetValueOrDefault(id) + 1;
        if (!string.IsNullOrEmpty(transactionId))
            saveData.grantedTransactions.Add(transactionId);
        var isSaved = false;
        try
        {
            _saveDataManager.Save();
            isSaved = true;
        }
        catch (Exception exception)
        {
            Platform.Log.Error($"IAPManager: the purchase of {id} is granted but was not saved ({exception.Message}); "
                + "it stays unconfirmed for the store to deliver again.", exception);
        }
        if (isSaved)
        {
            Confirm(purchase);
            // The purchase is granted and saved by now: a listener that fails must not keep its result from the waiting call.
            try
            {
                BroadcastComplete(purchase);
            }
            catch (Exception exception)
            {
                Platform.Log.Error($"IAPManager: a listener of the completed purchase of {id} failed ({exception.Message}).", exception);
            }
        }
        Publish(new IAPResult(id, purchase.Metadata.IsoCurrencyCode, purchase.Metadata.LocalizedPrice, true, obtained, IAPFailureReason.None));
    }

    // A confirmation that fails leaves the purchase with the store, which delivers it again; the saved
    // transaction ids then keep it from being granted twice, so the grant goes on.
    private void Confirm(StoreProduct purchase)
    {
        try
        {
            _controller?.ConfirmPendingPurchase(purchase);
        }
        catch (Exception exception)
        {
            Platform.Log.Error($"IAPManager: the store did not take the confirmation of {purchase.Id} ({exception.Message}); it will deliver it again.", exception);
        }
    }

    private void BroadcastComplete(StoreProduct purchase)
    {
        var metadata = purchase.Metadata;
        var info = FindInfo(purchase.Id);
        EventBus.Broadcast(new EVIAPComplete(metadata.IsoCurrencyCode, (double)metadata.LocalizedPrice, purchase.Id,
            GetProductName(purchase.Id), OrderId.FromReceipt(purchase.Receipt), info?.productIdGoogle ?? "", metadata.LocalizedTitle));
    }

    private static IAPResult Failed(StoreProduct product) =>
        new(product.Id, product.Metadata.IsoCurrencyCode, product.Metadata.LocalizedPrice, false, null, IAPFailureReason.PaymentFailed);

    // One result completes at most one waiting call: the oldest one of its product.
    private void Publish(IAPResult result)
    {
        for (var i = 0; i < _waitingCalls.Count; i++)
        {
            if (!string.Equals(_waitingCalls[i].IapId, result.iapId, StringComparison.Ordinal))
                continue;
            var completion = _waitingCalls[i].Completion;
            _waitingCalls.RemoveAt(i);
            completion.TrySetResult(result);
            break;
        }
        _onIAPProcessed.OnNext(result);
    }

    /// <summary>One row of the catalogue.</summary>
    public struct IAPProductInfo
    {
        [CSVColumn] public string productId;
        [CSVColumn] public string productIdGoogle;
        [CSVColumn] public string productIdApple;
        [CSVColumn] public StoreProductKind productType;
        [CSVColumn] public string productName;
        [CSVColumn] public string nameKey;
        [CSVColumn] public int efficiency;
    }

    public sealed class SaveData
    {
        public Dictionary<string, int> purchaseCount = [];
        public Dictionary<string, string> overridenRewards = [];

        /// <summary>The transaction ids already granted; files written before it existed read as none.</summary>
        public HashSet<string> grantedTransactions = [];
    }
}
