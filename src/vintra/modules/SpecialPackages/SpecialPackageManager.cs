using R3;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.SpecialPackages;

/// <summary>
/// Special packages offered in chains: a row without a condition is on offer from the start, a
/// row with one once the package it names is sold out. Sold-out packages stay on the list.
/// </summary>
public sealed class SpecialPackageManager : IDisposable
{
    public const string SaveKey = "specialPackage";

    private readonly SaveData _saveData;
    private readonly LimitedProduct.Factory _limitedProductFactory;
    private readonly List<SpecialPackageData> _rows;
    private readonly bool[] _isOffered;
    private readonly List<SpecialPackage> _packages = [];

    public SpecialPackageManager(SaveDataManager saveDataManager, ISpecialPackageDatabase specialPackageDatabase,
        LimitedProduct.Factory limitedProductFactory)
    {
        _limitedProductFactory = limitedProductFactory;
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        _rows = specialPackageDatabase.GetSpecialPackageDatas();
        _isOffered = new bool[_rows.Count];
        for (var i = 0; i < _rows.Count; i++)
            if (_rows[i].condition == 0)
                Add(i);
        // Repeated until nothing comes: a chain restores whatever order the table lists it in.
        bool added;
        do
        {
            added = false;
            for (var i = 0; i < _rows.Count; i++)
            {
                if (_isOffered[i] || _rows[i].condition == 0 || Find(_rows[i].condition) is not { IsSoldOut: true })
                    continue;
                Add(i);
                added = true;
            }
        }
        while (added);
    }

    /// <summary>The packages on offer, sold-out ones included, in the order they came on offer.</summary>
    public IReadOnlyList<SpecialPackage> SpecialPackages => _packages;

    public void Dispose()
    {
        foreach (var package in _packages)
            package.LimitedProduct.Dispose();
    }

    private SpecialPackage? Find(int id)
    {
        foreach (var package in _packages)
            if (package.Id == id)
                return package;
        return null;
    }

    private void Add(int row)
    {
        var data = _rows[row];
        _isOffered[row] = true;
        var record = _saveData.productSaveDatas.GetOrAdd(data.id);
        var package = new SpecialPackage(data.id, _limitedProductFactory.CreateIAPProduct(data.iapProductId, data.limit, record));
        _packages.Add(package);
        package.OnPurchased.Subscribe((this, package), static (_, state) => state.Item1.OnPurchased(state.package));
    }

    // After each purchase attempt: a package now sold out brings its followers on offer, each row once.
    private void OnPurchased(SpecialPackage package)
    {
        if (!package.IsSoldOut)
            return;
        for (var i = 0; i < _rows.Count; i++)
            if (!_isOffered[i] && _rows[i].condition != 0 && _rows[i].condition == package.Id)
                Add(i);
    }

    public sealed class SaveData
    {
        public Dictionary<int, LimitedProduct.SaveData> productSaveDatas = [];
    }
}
