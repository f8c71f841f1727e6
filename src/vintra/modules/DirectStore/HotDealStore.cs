using R3;
using Tessik.Engine.Platform;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.DirectStores;

/// <summary>Timed store offers of "hotdeal_products", activated by the game by id; a game binds the store itself.</summary>
public sealed class HotDealStore : IDisposable
{
    public const string SaveKey = "hotDealStore";
    public const string TableName = "hotdeal_products";

    private readonly IIAPManager _iapManager;
    private readonly List<HotDealProductData> _rows;
    private readonly TimedOfferStore<HotDealProduct, HotDealProduct.SaveData> _offers;

    public HotDealStore(IIAPManager iapManager, SaveDataManager saveDataManager)
    {
        _iapManager = iapManager;
        var saveData = saveDataManager.Get<SaveData>(SaveKey);
        _rows = Rows.Of<HotDealProductData>(TableName);
        _offers = new TimedOfferStore<HotDealProduct, HotDealProduct.SaveData>(saveData.activeProductDatas,
            record => Row(record.id) is { } row ? new HotDealProduct(record, _iapManager.GetProduct(row.iapId), this) : null, nameof(HotDealStore));
    }

    public IReadOnlyList<HotDealProduct> ActiveProducts => _offers.ActiveProducts;

    public Observable<HotDealProduct> OnProductActivated => _offers.OnProductActivated;

    public Observable<HotDealProduct> OnProductRemoved => _offers.OnProductRemoved;

    /// <summary>Puts the offer of that id on sale for its hours; an id already on sale gives a second offer.</summary>
    public void Activate(int hotDealProductId)
    {
        if (Row(hotDealProductId) is not { } row)
        {
            Platform.Log.Error($"HotDealStore: no offer of id {hotDealProductId}; nothing is activated.");
            return;
        }
        var record = new HotDealProduct.SaveData { id = row.id, endTime = Clock.Now.AddHours(row.durationHours) };
        _offers.Activate(record, new HotDealProduct(record, _iapManager.GetProduct(row.iapId), this));
    }

    /// <summary>Takes the offer and its own record off sale; an offer no longer on sale changes nothing.</summary>
    public void RemoveProduct(HotDealProduct product) => _offers.Remove(product);

    public void CheckDeactivation() => _offers.CheckDeactivation();

    public void Dispose() => _offers.Dispose();

    private HotDealProductData? Row(int id)
    {
        foreach (var row in _rows)
            if (row.id == id)
                return row;
        return null;
    }

    public sealed class SaveData
    {
        public List<HotDealProduct.SaveData> activeProductDatas = [];
    }
}
