using R3;
using Tessik.Brenvik.Lobby.Prices;
using Tessik.Engine.Platform;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;

namespace Tessik.Brenvik.Lobby.Shop;

/// <summary>
/// Five products a game day, drawn by weight from the entry table with a random discount, and one free
/// product of 100 gems paid by a rewarded video twice a day. The day's draw is saved, so a restart shows
/// the same offer until the next daily reset.
/// </summary>
public sealed class DailyShop : IDisposable
{
    public const string SaveKey = "daily_shop";
    public const string ResetId = "daily_shop";
    public const int FreeGemPlacementId = 3004;
    public const string FreeGemPlacementName = "free_gem";
    public const int FreeGemDailyLimit = 2;
    public const int ProductCount = 5;

    private readonly SaveData _saveData;
    private readonly PeriodicResetHandler _periodicResetHandler;
    private readonly IDailyShopEntryProvider _entryProvider;
    private readonly DiscountablePrice.Factory _priceFactory;
    private readonly DailyShopProduct.Factory _productFactory;
    private readonly Subject<Unit> _onReset = new();
    private bool _hasReset;

    public DailyShop(SaveDataManager saveDataManager, PeriodicResetHandler periodicResetHandler, IDailyShopEntryProvider dailyShopEntryProvider,
        DiscountablePrice.Factory discountablePriceFactory, DailyShopProduct.Factory dailyShopProductFactory,
        DailyLimitedRvPrice.Factory dailyLimitedRvPriceFactory, Product.Factory propertyProductFactory)
    {
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        _periodicResetHandler = periodicResetHandler;
        _entryProvider = dailyShopEntryProvider;
        _priceFactory = discountablePriceFactory;
        _productFactory = dailyShopProductFactory;
        FreeGemProduct = propertyProductFactory.Create(
            dailyLimitedRvPriceFactory.Create(FreeGemPlacementId, FreeGemPlacementName, FreeGemDailyLimit), new Property("Gem", 100));
        _periodicResetHandler.AddResetCallback(ResetPeriod.Daily, ResetId, Draw);
        if (!_hasReset)
            Restore();
    }

    public Product FreeGemProduct { get; }

    public List<DailyShopProduct> LoadedProducts { get; } = [];

    public TimeSpan TimeToReset => _periodicResetHandler.GetRemainingTime(ResetPeriod.Daily);

    /// <summary>After each new draw.</summary>
    public Observable<Unit> OnReset => _onReset;

    public void Dispose() => _periodicResetHandler.RemoveResetCallback(ResetPeriod.Daily, ResetId);

    private void Draw()
    {
        LoadedProducts.Clear();
        _saveData.loadedProducts.Clear();
        var entries = _entryProvider.GetDailyShopRawEntries();
        var total = entries.Sum(entry => entry.weight);
        var drawn = new List<DailyShopEntry>();
        for (var i = 0; i < ProductCount; i++)
        {
            var r = total > 0 ? Platform.Random.Next(0, total) : 0;
            var sum = 0;
            for (var e = 0; e < entries.Count; e++)
            {
                sum += entries[e].weight;
                if (sum <= r)
                    continue;
                drawn.Add(entries[e]);
                total -= entries[e].weight;
                entries.RemoveAt(e);
                break;
            }
        }
        foreach (var entry in drawn)
        {
            var record = new DailyShopProduct.SaveData { id = entry.id, isPurchased = false, discountRate = DrawDiscount() };
            LoadedProducts.Add(Make(entry, record));
            _saveData.loadedProducts.Add(record);
        }
        _hasReset = true;
        _onReset.OnNext(Unit.Default);
    }

    /// <summary>0 at 41 %, 0.1 and 0.2 at 20 % each, 0.3 at 10 % and 0.5 at 9 %.</summary>
    internal static decimal DrawDiscount() => Platform.Random.Next(0, 100) switch
    {
        <= 40 => 0m,
        <= 60 => 0.1m,
        <= 80 => 0.2m,
        <= 90 => 0.3m,
        _ => 0.5m,
    };

    // The saved day as it was: an id gone from the table shows the first entry, keeping its own record.
    private void Restore()
    {
        var entries = _entryProvider.GetDailyShopRawEntries();
        // With no entries at all there is nothing to show a saved product as; the save stays as it is.
        if (entries.Count == 0)
            return;
        foreach (var record in _saveData.loadedProducts)
        {
            var found = entries.FindIndex(entry => entry.id == record.id);
            var entry = found >= 0 && entries[found].id != 0 ? entries[found] : entries[0];
            LoadedProducts.Add(Make(entry, record));
        }
    }

    private DailyShopProduct Make(DailyShopEntry entry, DailyShopProduct.SaveData record) =>
        _productFactory.Create(_priceFactory.Create(new Property(entry.priceType, entry.priceAmount)),
            new Property(entry.goodsType, entry.goodsAmount), record, null);

    public sealed class SaveData
    {
        public List<DailyShopProduct.SaveData> loadedProducts = [];
    }
}
