namespace Tessik.Vintra.IAP.Store;

/// <summary>The handle to an initialised store.</summary>
public interface IStoreController
{
    /// <summary>The products the store knows, in catalogue order.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The store's product of that id, or null.</summary>
    StoreProduct? GetProduct(string productId);

    /// <summary>Starts a purchase; the outcome reaches the listener later.</summary>
    void InitiatePurchase(string productId);

    /// <summary>Tells the store that a purchase it delivered is granted; until then it delivers it again at each start.</summary>
    void ConfirmPendingPurchase(StoreProduct purchase);
}
