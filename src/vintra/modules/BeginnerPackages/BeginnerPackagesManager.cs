/*
 * Tracks which beginner packages are bought and whether any part is still unclaimed. The
 * constructor only loads the save and registers for the package property group; the packages come
 * later, when the store reports ready and Build runs. Purchases arrive through Obtain, which
 * writes to the saved record before Build and to the live package after it. Claims recompute the
 * active flag, while the daily reset refreshes what can be claimed.
 */
using R3;
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.BeginnerPackages;

/// <summary>
/// The beginner packages, built once the purchase manager is ready; the handler of the package
/// group, whose properties mark their package bought. The parts' claimability follows the daily reset.
/// </summary>
public sealed class BeginnerPackagesManager : ActivationHandler, IDisposable
{
    public const string SaveKey = "beginner_packages_manager";

    private readonly SaveData _saveData;
    private readonly PeriodicResetHandler _periodicResetHandler;
    private readonly IIAPManager _iapManager;
    private readonly IBeginnerPackageDatabase _database;
    private readonly ReactiveProperty<bool> _isActive = new(false);
    private readonly List<BeginnerPackage> _packages = [];
    private readonly CompositeDisposable _subscriptions = [];
    /// <summary>
    /// Decides which path Obtain takes; set once every package is in the list.
    /// </summary>
    private bool _isBuilt;

    public BeginnerPackagesManager(SaveDataManager saveDataManager, PeriodicResetHandler periodicResetHandler, IIAPManager iapManager,
        IBeginnerPackageDatabase beginnerPackageDatabase)
    {
        _periodicResetHandler = periodicResetHandler;
        _iapManager = iapManager;
        _database = beginnerPackageDatabase;
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        // Registered here, ahead of Build, so a purchase can reach Obtain while the package list
        // is still empty.
        HandleGroup(_database.GetBeginnerPackageTypeGroup(), nameof(BeginnerPackagesManager));
    }

    /// <summary>True while some part of some package is not claimed (packages never bought included).</summary>
    public ReadOnlyReactiveProperty<bool> IsActive => _isActive;

    public IReadOnlyList<BeginnerPackage> BeginnerPackageList => _packages;

    public string RedDotPath => _database.GetRedDotPath();

    /// <summary>
    /// If the store fails, only an error is logged: the list stays empty, IsActive stays false and
    /// Obtain keeps writing to the records.
    /// </summary>
    [Inject]
    public void Inject(BeginnerPackage.Factory beginnerPackageFactory) =>
        _iapManager.WhenStoreReady(() => Build(beginnerPackageFactory),
            static () => Platform.Log.Error("BeginnerPackagesManager :: IAPManager is not initialized"));

    /// <summary>
    /// Runs at each daily reset and once at the end of Build, so a package bought earlier doesn't
    /// wait for the next reset.
    /// </summary>
    public void UpdatePackageComponents()
    {
        foreach (var package in _packages)
            if (package.IsPurchased)
                package.UpdateComponentsClaimable();
    }

    /// <summary>
    /// Marks the package of the property's id bought. One that arrives before the packages are built
    /// (a purchase delivered again at start) is written to its saved record, so the package is built as bought.
    /// </summary>
    public override void Obtain(Property property)
    {
        var id = property.type!.id;
        if (!_isBuilt)
        {
            foreach (var data in _database.GetBeginnerPackageDataList())
            {
                if (data.id != id)
                    continue;
                // Build later fetches the record under this same id, which is how the purchase
                // reaches the package.
                var record = _saveData.packageSaveDatas.GetOrAdd(id);
                // A purchase delivered twice keeps its first date, so the day count doesn't start
                // over.
                if (!record.isPurchased)
                {
                    record.isPurchased = true;
                    record.purchasedDate = Clock.GameDateNow;
                }
                return;
            }
            // An id that the table doesn't hold is ignored and leaves no record behind.
            return;
        }
        foreach (var package in _packages)
        {
            if (package.Id != id)
                continue;
            package.SetPurchased();
            return;
        }
    }

    public override void Use(Property property) => throw new NotImplementedException("Beginner packages are not spent.");

    public override void Set(Property property) => throw new NotImplementedException("Beginner packages are not set.");

    public void Dispose()
    {
        // Subscriptions end first, so nothing raised while the packages are disposed can reach
        // this manager.
        _subscriptions.Dispose();
        foreach (var package in _packages)
            package.OnDispose();
    }

    private void Build(BeginnerPackage.Factory factory)
    {
        foreach (var data in _database.GetBeginnerPackageDataList())
        {
            var package = factory.Create(data, _saveData.packageSaveDatas.GetOrAdd(data.id));
            _subscriptions.Add(package.OnBeginnerPackageRewardClaimed.Subscribe(this, static (_, manager) => manager.UpdateIsActive()));
            _packages.Add(package);
        }
        _isBuilt = true;
        UpdateIsActive();
        UpdatePackageComponents();
        _subscriptions.Add(_periodicResetHandler.Register(ResetPeriod.Daily, SaveKey, UpdatePackageComponents));
    }

    private void UpdateIsActive()
    {
        // One unclaimed part is enough: with package A fully claimed and B never bought, B's first
        // part gives true. No packages at all gives false.
        foreach (var package in _packages)
            foreach (var component in package.Components)
                if (!component.IsClaimed)
                {
                    _isActive.Value = true;
                    return;
                }
        _isActive.Value = false;
    }

    public sealed class SaveData
    {
        public Dictionary<int, BeginnerPackage.SaveData> packageSaveDatas = [];
    }
}
