using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;

namespace Tessik.Vintra.DirectStores;

/// <summary>A timed offer of the hot-deal store.</summary>
public sealed class HotDealProduct : TimedOffer
{
    private readonly HotDealStore _store;

    internal HotDealProduct(SaveData saveData, IAPProduct product, HotDealStore store) : base(saveData, product) => _store = store;

    private protected override void OnBought() => _store.RemoveProduct(this);

    /// <summary>The saved record of one active offer.</summary>
    public sealed class SaveData : TimedOfferRecord;
}
