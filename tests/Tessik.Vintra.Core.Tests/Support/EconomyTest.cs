/*
 * Gives economy tests a ready chain: two registered property types, a store, a handler that keeps
 * its data there, a manager over that handler and a product factory over the manager. The
 * constructor builds the links in that order because each takes an earlier one. ScriptedVideos and
 * BrokenStore stand in for the ad and purchase services, so a test can choose when and how those
 * end.
 */
using System.Numerics;
using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Tests.Support;

/// <summary>A linked save store, the default handler and a property manager over Coin and Diamond.</summary>
public abstract class EconomyTest : CoreTest
{
    protected EconomyTest()
    {
        CoinType = PropertyType.AddType(PropertyTypeGroup.Default, 1, "Coin");
        DiamondType = PropertyType.AddType(PropertyTypeGroup.Default, 2, "Diamond");
        Store = OpenLinkedStore();
        Handler = new DefaultPropertyHandler(Store);
        Manager = new PropertyManager([], new(() => [Handler]), new(() => []));
        Products = new Product.Factory(Manager);
    }

    protected PropertyType CoinType { get; }

    protected PropertyType DiamondType { get; }

    protected SaveDataManager Store { get; }

    protected DefaultPropertyHandler Handler { get; }

    protected PropertyManager Manager { get; }

    protected Product.Factory Products { get; }

    /// <summary>
    /// Initializers run before the base constructors, so this value must not depend on anything
    /// they or the constructor above set up.
    /// </summary>
    protected PlayerAction Action { get; } = new(7000, "Shop", 7001, "Buy");

    protected Property Coin(BigInteger amount, bool paid = false) => new(CoinType, amount, paid);

    protected Property Diamond(BigInteger amount, bool paid = false) => new(DiamondType, amount, paid);

    /// <summary>A rewarded-video provider whose videos end when the test says so.</summary>
    protected sealed class ScriptedVideos : IRVAdapter
    {
        public List<(int Id, string Name)> Shown { get; } = [];

        /// <summary>
        /// Null until a video is shown while Outcome is unset; a further video replaces it, so
        /// complete the earlier one first.
        /// </summary>
        public TaskCompletionSource<bool>? Pending { get; private set; }

        /// <summary>When set, every video ends at once with this outcome.</summary>
        public bool? Outcome { get; set; }

        public Task<bool> ShowRewardedAdAsync(int placementId, string placementName)
        {
            Shown.Add((placementId, placementName));
            if (Outcome is { } outcome)
                return Task.FromResult(outcome);
            // Code awaiting the video does not run inside the test's SetResult call, so a test
            // must await the outcome before asserting on it.
            Pending = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            return Pending.Task;
        }
    }

    /// <summary>A store that is not ready, or whose purchases throw.</summary>
    protected sealed class BrokenStore(bool initialized) : IIAPManager
    {
        public int Purchases { get; private set; }
        public bool IsInitialized => initialized;
        public string CurrencyCode => "EUR";
        public Observable<IAPResult> OnIAPProcessed => Observable.Empty<IAPResult>();
        public void Initialize() { }
        /// <summary>
        /// Answers at once, and also with false when the store is not ready.
        /// </summary>
        public void AddOnInitializedListener(Action<bool> listener) => listener(initialized);
        public Task<IAPResult> Purchase(string iapId)
        {
            // Counted before the throw, so failed attempts show up too. The method is not async:
            // the exception leaves the call directly, not through the task.
            Purchases++;
            throw new InvalidOperationException("store crashed");
        }
        public string GetLocalizedPriceString(string iapId) => "€1";
        public IAPProduct GetProduct(string iapId) => new(iapId, null, 0, [], this);
    }
}
