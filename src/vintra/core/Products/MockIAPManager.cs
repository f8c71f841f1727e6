/*
 * Stands in for a store by deciding each purchase from settable properties, with no waiting.
 * Purchase wraps FakePurchase in a finished task; FakePurchase looks up the id's rewards, obtains
 * them through the property manager and publishes the result. Products from GetProduct hold this
 * manager, so buying one comes back through Purchase.
 */
using System.Globalization;
using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Products;

/// <summary>A purchase manager without a store: every purchase completes at once as configured.</summary>
public sealed class MockIAPManager(IPackageRewardsManager packageRewardsManager) : IIAPManager, IPropertyManagerRequirer
{
    private readonly Subject<IAPResult> _onIAPProcessed = new();

    public string CurrencyCode { get; set; } = "USD";

    public decimal Price { get; set; } = 0.01m;

    public bool IsSuccess { get; set; } = true;

    public IAPFailureReason IAPFailureReason { get; set; } = IAPFailureReason.None;

    /// <summary>
    /// Must be set before a successful purchase, which grants through it; failing purchases never
    /// touch it.
    /// </summary>
    public PropertyManager PropertyManager { get; set; } = null!;

    public bool IsInitialized => true;

    public Observable<IAPResult> OnIAPProcessed => _onIAPProcessed;

    public void Initialize()
    {
    }

    public void AddOnInitializedListener(Action<bool> listener) => listener(true);

    public Task<IAPResult> Purchase(string iapId)
    {
        // Turns a synchronous throw into a faulted task, so callers meet the error when they
        // await.
        try
        {
            return Task.FromResult(FakePurchase(iapId));
        }
        catch (Exception exception)
        {
            return Task.FromException<IAPResult>(exception);
        }
    }

    /// <summary>The purchase's synchronous body: grants the id's rewards as paid, or fails with the configured reason.</summary>
    public IAPResult FakePurchase(string iapId)
    {
        IAPResult result;
        if (IsSuccess)
        {
            var granted = PropertyManager.Obtain(packageRewardsManager.GetPackageRewards(iapId, true), PlayerAction.TEST);
            result = new IAPResult(iapId, CurrencyCode, Price, true, granted, IAPFailureReason.None);
        }
        else
        {
            result = new IAPResult(iapId, CurrencyCode, Price, false, null, IAPFailureReason);
        }
        // Published after granting, so observers already see the new balances; a throw while
        // granting publishes nothing.
        _onIAPProcessed.OnNext(result);
        return result;
    }

    /// <summary>
    /// With the defaults this gives "USD0.01".
    /// </summary>
    public string GetLocalizedPriceString(string iapId) => CurrencyCode + Price.ToString(CultureInfo.InvariantCulture);

    public IAPProduct GetProduct(string iapId) =>
        new(iapId, "test", 100, packageRewardsManager.GetPackageRewards(iapId, true), this);
}
