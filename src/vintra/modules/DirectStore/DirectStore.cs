using R3;
using Tessik.Engine.Platform;
using Tessik.Vintra.IAP;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.DirectStores;

/// <summary>
/// Timed store offers activated by the game by id, each shown with its row's template. It takes the
/// purchase manager as its class, so the real one must be bound as itself.
/// </summary>
public sealed class DirectStore : IDisposable
{
    public const string SaveKey = "direct_store";

    private readonly IAPManager _iapManager;
    private readonly List<DirectProductData> _rows;
    private readonly TimedOfferStore<DirectProduct, DirectProduct.SaveData> _offers;

    public DirectStore(IDirectStoreDatabase database, IAPManager iapManager, SaveDataManager saveDataManager)
    {
        _iapManager = iapManager;
        var saveData = saveDataManager.Get<SaveData>(SaveKey);
        _rows = database.GetProductDatas();
        _offers = new TimedOfferStore<DirectProduct, DirectProduct.SaveData>(saveData.activeProductDatas,
            record => Row(record.id) is { } row ? new DirectProduct(record, _iapManager.GetProduct(row.iapId), row.prefabKey, this) : null, nameof(DirectStore));
    }

    public IReadOnlyList<DirectProduct> ActiveProducts => _offers.ActiveProducts;

    public Observable<DirectProduct> OnProductActivated => _offers.OnProductActivated;

    public Observable<DirectProduct> OnProductRemoved => _offers.OnProductRemoved;

    /// <summary>Puts the offer of that id on sale for its hours; an id already on sale gives a second offer.</summary>
    public void Activate(int directProductId)
    {
        if (Row(directProductId) is not { } row)
        {
            Platform.Log.Error($"DirectStore: no offer of id {directProductId}; nothing is activated.");
            return;
        }
        var record = new DirectProduct.SaveData { id = row.id, endTime = Clock.Now.AddHours(row.durationHours) };
        _offers.Activate(record, new DirectProduct(record, _iapManager.GetProduct(row.iapId), row.prefabKey, this));
    }

    /// <summary>Takes the offer and its own record off sale; an offer no longer on sale changes nothing.</summary>
    public void RemoveProduct(DirectProduct product) => _offers.Remove(product);

    public void CheckDeactivation() => _offers.CheckDeactivation();

    public void Dispose() => _offers.Dispose();

    private DirectProductData? Row(int id)
    {
        foreach (var row in _rows)
            if (row.id == id)
                return row;
        return null;
    }

    public sealed class SaveData
    {
        public List<DirectProduct.SaveData> activeProductDatas = [];
    }
}
