/*
 * Joins each database row's two store products to the saved record of its group id. The
 * constructor does this once and then registers the weekly reset, which runs through the same
 * group list. Disposing ends that registration and leaves the groups as they are.
 */
using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.HardCurrencies;

/// <summary>The hard-currency pack groups; every Monday's reset offers each group's double pack again.</summary>
public sealed class HardCurrencyProductsManager : IDisposable
{
    public const string SaveKey = "hard_currency_products_manager";

    private readonly IDisposable _reset;
    private readonly List<HardCurrencyProductGroup> _groups = [];

    public HardCurrencyProductsManager(SaveDataManager saveDataManager, PeriodicResetHandler periodicResetHandler,
        [Inject(Optional = true)] IHardCurrencyProductGroupDatabase? productGroupDatabase, IIAPManager iapManager)
    {
        var saveData = saveDataManager.Get<SaveData>(SaveKey);
        var database = productGroupDatabase ?? new DefaultHardCurrencyProductGroupDatabase();
        foreach (var row in database.GetProductGroupDataList())
        {
            // IAPManager.GetProduct reads reward overrides from its save object, so it throws
            // unless Initialize ran first.
            var baseProduct = iapManager.GetProduct(row.baseProductId);
            var doubleProduct = iapManager.GetProduct(row.doubleProductId);
            // The id keys the saved state, so a group whose id changes in the database starts on a
            // fresh record.
            var record = saveData.productGroupSaveDatas.GetOrAdd(row.groupId);
            _groups.Add(new HardCurrencyProductGroup(baseProduct, doubleProduct, record));
        }
        // Registered last, so that a reset finds every group in the list.
        _reset = periodicResetHandler.Register(ResetPeriod.Weekly, SaveKey, Reset);
    }

    public IReadOnlyList<HardCurrencyProductGroup> HardCurrencyProductGroups => _groups;

    public void Reset()
    {
        foreach (var group in _groups)
            group.Reset();
    }

    public void Dispose() => _reset.Dispose();

    public sealed class SaveData
    {
        public Dictionary<int, HardCurrencyProductGroup.SaveData> productGroupSaveDatas = [];
    }
}
