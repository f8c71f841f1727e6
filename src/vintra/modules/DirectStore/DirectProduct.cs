using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;

namespace Tessik.Vintra.DirectStores;

/// <summary>A timed offer of the direct store, shown with the template <see cref="PrefabKey"/>.</summary>
public sealed class DirectProduct : TimedOffer
{
    private readonly DirectStore _store;

    internal DirectProduct(SaveData saveData, IAPProduct product, string prefabKey, DirectStore store) : base(saveData, product)
    {
        PrefabKey = prefabKey;
        _store = store;
    }

    public string PrefabKey { get; }

    private protected override void OnBought() => _store.RemoveProduct(this);

    /// <summary>The saved record of one active offer.</summary>
    public sealed class SaveData : TimedOfferRecord;
}
