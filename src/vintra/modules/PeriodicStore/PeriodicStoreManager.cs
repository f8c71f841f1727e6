/*
 * Owns the daily, weekly and monthly stores and the save data behind them. The constructor only
 * loads that data and keeps its dependencies; the injection method then waits for the purchase
 * manager, and its ready callback has the factory build the stores. Until then GetStore throws,
 * and if the purchase manager reports failure a line is logged and no store is built.
 */
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.PeriodicStores;

/// <summary>The daily, weekly and monthly stores, built once the purchase manager reports that it is ready.</summary>
public sealed class PeriodicStoreManager : IDisposable
{
    public const string SaveKey = "periodic_store_manager";

    private static readonly ResetPeriod[] Periods = [ResetPeriod.Daily, ResetPeriod.Weekly, ResetPeriod.Monthly];

    private readonly SaveData _saveData;
    private readonly IIAPManager _iapManager;
    private readonly IPeriodicStoreDatabase _database;
    private readonly Dictionary<ResetPeriod, PeriodicStore> _stores = [];

    public PeriodicStoreManager(SaveDataManager saveDataManager, IIAPManager iapManager, IPeriodicStoreDatabase database)
    {
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        _iapManager = iapManager;
        _database = database;
    }

    public string? RedDotPath => _database.GetRedDotPath();

    [Inject]
    public void Inject(PeriodicStore.Factory periodicStoreFactory) =>
        _iapManager.WhenStoreReady(() =>
        {
            foreach (var period in Periods)
            {
                var record = _saveData.storeSaveDatas.GetOrAdd(period);
                // Should the callback run again, the earlier store gives up its reset registration
                // before its successor registers under the same key. The saved record is reused,
                // so purchase counts carry over.
                if (_stores.TryGetValue(period, out var earlier))
                    earlier.Dispose();
                _stores[period] = periodicStoreFactory.Create(period, record);
            }
        }, static () => Platform.Log.Info("PeriodicStoreManager :: IAPManager 초기화 실패"));

    /// <summary>The store of the period; fails before the stores are built.</summary>
    public PeriodicStore GetStore(ResetPeriod period) =>
        _stores.TryGetValue(period, out var store)
            ? store
            : throw new InvalidOperationException($"The {period} store is not built: the purchase manager has not reported that it is ready.");

    /// <summary>
    /// Ends the reset registrations of the stores built so far; before the callback there are none
    /// and this does nothing.
    /// </summary>
    public void Dispose()
    {
        foreach (var store in _stores.Values)
            store.Dispose();
    }

    public sealed class SaveData
    {
        /// <summary>
        /// Entries are added as the stores are built, so a new save stays empty until the purchase
        /// manager is ready.
        /// </summary>
        public Dictionary<ResetPeriod, PeriodicStore.SaveData> storeSaveDatas = [];
    }
}
