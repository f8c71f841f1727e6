using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Tests.Support;

/// <summary>
/// A purchase manager as the modules see it, scripted by the test: it reports its start when told,
/// and grants a product's package rewards (paid) through the property manager when a purchase
/// succeeds, at once or when the test completes it.
/// </summary>
public sealed class ScriptedStore(Func<PropertyManager> properties, Func<IPackageRewardsManager> rewards) : IIAPManager
{
    private readonly Subject<IAPResult> _onIAPProcessed = new();
    private readonly List<Action<bool>> _listeners = [];
    private readonly Queue<(string Id, TaskCompletionSource<IAPResult> Done)> _pending = new();
    private bool? _started = true;

    public bool IsInitialized => _started == true;

    public string CurrencyCode => "USD";

    public Observable<IAPResult> OnIAPProcessed => _onIAPProcessed;

    /// <summary>When set, purchases wait for <see cref="CompleteNext"/>.</summary>
    public bool Hold { get; set; }

    /// <summary>When set, the next purchases fail with it.</summary>
    public IAPFailureReason? Failure { get; set; }

    public List<string> Purchases { get; } = [];

    /// <summary>The start has not been reported yet: listeners wait for <see cref="ReportStart"/>.</summary>
    public void NotStartedYet() => _started = null;

    public void ReportStart(bool success)
    {
        _started = success;
        foreach (var listener in _listeners.ToArray())
            listener(success);
        _listeners.Clear();
    }

    public void Initialize()
    {
    }

    public void AddOnInitializedListener(Action<bool> listener)
    {
        if (_started is { } started)
            listener(started);
        else
            _listeners.Add(listener);
    }

    public Task<IAPResult> Purchase(string iapId)
    {
        Purchases.Add(iapId);
        if (!Hold)
            return Task.FromResult(Complete(iapId));
        var done = new TaskCompletionSource<IAPResult>();
        _pending.Enqueue((iapId, done));
        return done.Task;
    }

    /// <summary>Completes the oldest held purchase; the continuation runs before this returns.</summary>
    public void CompleteNext()
    {
        var (id, done) = _pending.Dequeue();
        done.SetResult(Complete(id));
    }

    public string GetLocalizedPriceString(string iapId) => "$0.99";

    public IAPProduct GetProduct(string iapId) => new(iapId, "Product/" + iapId, 100, rewards().GetPackageRewards(iapId, true), this);

    private IAPResult Complete(string iapId)
    {
        IAPResult result = Failure is { } reason
            ? new(iapId, CurrencyCode, 0.99m, false, null, reason)
            : new(iapId, CurrencyCode, 0.99m, true, properties().Obtain(rewards().GetPackageRewards(iapId, true), PlayerAction.UNTRACKED), IAPFailureReason.None);
        _onIAPProcessed.OnNext(result);
        return result;
    }
}
