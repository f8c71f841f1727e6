using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;

namespace Tessik.Vintra.Products;

/// <summary>
/// A product that can be bought a fixed number of times, made of components offered in order
/// (say, free a few times, then for a video). The count lives in the owner's save object; a red dot
/// is lit while a free purchase waits.
/// </summary>
public sealed class LimitedProduct : IDisposable
{
    private readonly List<Component> _components;
    private readonly SaveData _saveData;
    private readonly Subject<Unit> _onPurchased = new();
    private int _pending;

    private LimitedProduct(List<Component> components, SaveData saveData)
    {
        _components = components;
        _saveData = saveData;
        foreach (var component in components)
        {
            Limit += component.limit;
            if (component.product.Price is not FreePrice)
                LimitExceptFree += component.limit;
        }
    }

    public int Limit { get; }

    public int LimitExceptFree { get; }

    public bool IsSoldOut => Remaining <= 0;

    public int Remaining => Limit - _saveData.count;

    /// <summary>The first component whose own limit is above the count (not the running sum); else the last.</summary>
    public Product Product
    {
        get
        {
            foreach (var component in _components)
                if (component.limit > _saveData.count)
                    return component.product;
            return _components[^1].product;
        }
    }

    public string? RedDotPath { get; private set; }

    /// <summary>One notification per purchase attempt that was not refused, whatever its outcome.</summary>
    public Observable<Unit> OnPurchased => _onPurchased;

    /// <summary>
    /// Buys the current product once. Purchases still pending count against the limit, so a second
    /// purchase started during a video or a store purchase cannot pass it.
    /// </summary>
    public async Task<PurchaseResult> PurchaseAsync(PlayerAction playerAction)
    {
        if (Remaining - Volatile.Read(ref _pending) <= 0)
            return PurchaseResult.Failure("Limit exceeded");
        var product = Product;
        Interlocked.Increment(ref _pending);
        PurchaseResult result;
        try
        {
            result = await product.Purchase(playerAction);
        }
        finally
        {
            Interlocked.Decrement(ref _pending);
        }
        if (result.isSuccess)
        {
            _saveData.count++;
            UpdateRedDot();
        }
        _onPurchased.OnNext(Unit.Default);
        return result;
    }

    /// <summary>
    /// The blocking form: runs the purchase on a pool thread and waits. Never call it on the main
    /// thread for a purchase that needs the main thread (a video, a store purchase).
    /// </summary>
    public PurchaseResult Purchase(PlayerAction playerAction) =>
        Task.Run(() => PurchaseAsync(playerAction)).GetAwaiter().GetResult();

    public void LinkRedDot(string path)
    {
        RedDotPath = path;
        UpdateRedDot();
    }

    /// <summary>Sets the count to 0 (the owner's periodic reset) and updates the red dot.</summary>
    public void Reset()
    {
        _saveData.count = 0;
        UpdateRedDot();
    }

    public void Dispose() => _onPurchased.Dispose();

    private void UpdateRedDot()
    {
        if (RedDotPath is null)
            return;
        RedDot.SetNotified(RedDotPath, Remaining > 0 && Product.Price is FreePrice);
    }

    public readonly struct Component(Product product, int limit)
    {
        public readonly Product product = product;
        public readonly int limit = limit;
    }

    public sealed class SaveData
    {
        public int count;
    }

    /// <summary>
    /// Builds limited products. The collaborators are taken when first needed: one that is not bound,
    /// or that cannot be made yet, fails only the operations that need it.
    /// </summary>
    public sealed class Factory(
        PropertyManager propertyManager,
        Lazy<IPackageRewardsManager>? packageRewardsManager = null,
        Lazy<RVPrice.Factory>? rvPriceFactory = null,
        Lazy<Product.Factory>? productFactory = null,
        Lazy<IIAPManager>? iapManager = null)
    {
        /// <summary>A factory over collaborators at hand (tests); internal, so that the container takes the lazy form.</summary>
        internal Factory(PropertyManager propertyManager, IPackageRewardsManager? packageRewardsManager, RVPrice.Factory? rvPriceFactory,
            Product.Factory? productFactory, IIAPManager? iapManager)
            : this(propertyManager, Wrap(packageRewardsManager), Wrap(rvPriceFactory), Wrap(productFactory), Wrap(iapManager))
        {
        }

        public LimitedProduct Create(Product product, int limit, SaveData saveData) =>
            new([new Component(product, limit)], saveData);

        public LimitedProduct Create(IPrice price, List<Property> rewards, int limit, SaveData saveData) =>
            Create(Products.Create(price, rewards), limit, saveData);

        public LimitedProduct CreateIAPProduct(string packageId, int limit, SaveData saveData) =>
            Create(Require(iapManager).GetProduct(packageId), limit, saveData);

        public LimitedProduct CreateFreeProduct(string packageId, int limit, SaveData saveData) =>
            Create(new FreePrice(), FreeRewards(packageId), limit, saveData);

        public LimitedProduct CreateFreeProduct(Property rewards, int limit, SaveData saveData) =>
            Create(new FreePrice(), [rewards], limit, saveData);

        public LimitedProduct CreateFreeProduct(List<Property> rewards, int limit, SaveData saveData) =>
            Create(new FreePrice(), rewards, limit, saveData);

        /// <summary>Free <paramref name="freeLimit"/> times (when above 0), then for a video; both share one reward list.</summary>
        public LimitedProduct CreateRvProduct(string packageId, int freeLimit, int rvLimit, int placementId, string placementName,
            SaveData saveData)
        {
            var rewards = FreeRewards(packageId);
            var components = new List<Component>(2);
            if (freeLimit > 0)
                components.Add(new Component(Products.Create(new FreePrice(), rewards), freeLimit));
            var price = Require(rvPriceFactory).Create(placementId, placementName);
            components.Add(new Component(Products.Create(price, rewards), rvLimit));
            return new LimitedProduct(components, saveData);
        }

        public LimitedProduct CreatePropertyProduct(string packageId, int limit, Property price, SaveData saveData) =>
            Create(new PropertyPrice(price, propertyManager), FreeRewards(packageId), limit, saveData);

        private Product.Factory Products => Require(productFactory);

        private List<Property> FreeRewards(string packageId) => Require(packageRewardsManager).GetPackageRewards(packageId, false);

        private static T Require<T>(Lazy<T>? collaborator) where T : class =>
            collaborator?.Value ?? throw new InvalidOperationException($"No {typeof(T).Name} is bound for limited products.");

        private static Lazy<T>? Wrap<T>(T? collaborator) where T : class => collaborator is null ? null : new Lazy<T>(collaborator);
    }
}
