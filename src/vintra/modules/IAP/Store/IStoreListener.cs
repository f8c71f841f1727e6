namespace Tessik.Vintra.IAP.Store;

/// <summary>What the store reports, on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(StoreInitializationFailure reason);

    void OnInitializeFailed(StoreInitializationFailure reason, string message);

    /// <summary>A completed purchase; a pending answer keeps it with the store until it is confirmed.</summary>
    PurchaseProcessing ProcessPurchase(StoreProduct purchase);

    void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureDescription description);

    void OnPurchaseFailed(StoreProduct product, StorePurchaseFailure reason);
}
