namespace Tessik.Vintra.IAP.Store;

/// <summary>The kind of a store product; table cells name it or give its number.</summary>
public enum StoreProductKind
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>The answer to a completed purchase.</summary>
public enum PurchaseProcessing
{
    Complete,
    Pending,
}

public enum StoreInitializationFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

public enum StorePurchaseFailure
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>A catalogue product as it is registered: the game's id, its kind and its id in each store.</summary>
public sealed record StoreProductDefinition(string Id, StoreProductKind Kind, IReadOnlyDictionary<string, string> StoreIds)
{
    public const string GooglePlay = "GooglePlay";
    public const string AppleAppStore = "AppleAppStore";
}

/// <summary>What the store shows of a product: localised price text, title, currency and decimal price.</summary>
public sealed record StoreProductMetadata(string LocalizedPriceString, string LocalizedTitle, string IsoCurrencyCode, decimal LocalizedPrice);

/// <summary>
/// A product as the store reports it; a delivered purchase also carries its transaction id and receipt,
/// which a listed product has not.
/// </summary>
public sealed record StoreProduct(string Id, StoreProductKind Kind, StoreProductMetadata Metadata, string? TransactionId = null,
    string? Receipt = null);

public sealed record StorePurchaseFailureDescription(string ProductId, StorePurchaseFailure Reason, string Message);
