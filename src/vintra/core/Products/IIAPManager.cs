using R3;

namespace Tessik.Vintra.Products;

/// <summary>The in-app purchase manager as the framework calls it.</summary>
public interface IIAPManager
{
    bool IsInitialized { get; }

    void Initialize();

    /// <summary>Calls the listener once with the outcome of initialisation; at once when already initialised.</summary>
    void AddOnInitializedListener(Action<bool> listener);

    string CurrencyCode { get; }

    /// <summary>One value per processed purchase, success or failure.</summary>
    Observable<IAPResult> OnIAPProcessed { get; }

    /// <summary>Buys the product; on success the manager has already granted the rewards it lists.</summary>
    Task<IAPResult> Purchase(string iapId);

    string GetLocalizedPriceString(string iapId);

    IAPProduct GetProduct(string iapId);
}
