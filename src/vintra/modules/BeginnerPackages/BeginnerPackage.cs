using System.Globalization;
using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.BeginnerPackages;

/// <summary>
/// A store package whose parts open day by day from the game day of its purchase. The purchase only
/// grants the store product's rewards; the activating property among them marks the package bought.
/// </summary>
public sealed class BeginnerPackage
{
    private readonly IAPProduct _product;
    private readonly SaveData _saveData;
    private readonly List<BeginnerPackageComponent> _components = [];
    private readonly Subject<int> _onClaimed = new();
    private readonly CompositeDisposable _subscriptions = [];

    private BeginnerPackage(int id, IAPProduct product, SaveData saveData)
    {
        Id = id;
        _product = product;
        _saveData = saveData;
        NameKey = product.NameKey;
        Efficiency = product.Efficiency;
        LocalizedPriceString = product.Price.GetPriceString();
    }

    public int Id { get; }

    public string? NameKey { get; }

    public int Efficiency { get; }

    public string LocalizedPriceString { get; }

    public IReadOnlyList<BeginnerPackageComponent> Components => _components;

    public bool IsPurchased => _saveData.isPurchased;

    /// <summary>The day of each part claimed.</summary>
    public Observable<int> OnBeginnerPackageRewardClaimed => _onClaimed;

    /// <summary>Whether the store purchase succeeded; the package changes when its activating property arrives.</summary>
    public async Task<bool> Purchase() => (await _product.Purchase(PlayerAction.UNTRACKED)).isSuccess;

    /// <summary>Marks the package bought today; a package already bought keeps its date and its parts.</summary>
    public void SetPurchased()
    {
        if (_saveData.isPurchased)
            return;
        _saveData.isPurchased = true;
        _saveData.purchasedDate = Clock.GameDateNow;
        InitializeComponents();
    }

    public void InitializeComponents()
    {
        foreach (var component in _components)
        {
            component.UpdateClaimable(_saveData.purchasedDate);
            _subscriptions.Add(component.OnBeginnerPackageRewardClaimed.Subscribe(_onClaimed, static (day, stream) => stream.OnNext(day)));
        }
    }

    public void UpdateComponentsClaimable()
    {
        foreach (var component in _components)
            component.UpdateClaimable(_saveData.purchasedDate);
    }

    public void OnDispose() => _subscriptions.Dispose();

    public sealed class SaveData
    {
        public bool isPurchased;
        public GameDate purchasedDate;
        public Dictionary<int, BeginnerPackageComponent.SaveData> componentSaveDatas = [];
    }

    public sealed class Factory(IIAPManager iapManager, BeginnerPackageComponent.Factory componentFactory, IBeginnerPackageDatabase database)
    {
        public BeginnerPackage Create(BeginnerPackageData data, SaveData saveData)
        {
            var package = new BeginnerPackage(data.id, iapManager.GetProduct(data.iapId), saveData);
            foreach (var part in data.componentDataList)
            {
                // Parts of one day share their record.
                var component = componentFactory.Create(part.day, part.rewards, saveData.componentSaveDatas.GetOrAdd(part.day));
                component.LinkRedDot(string.Format(CultureInfo.InvariantCulture, "{0}/Package/{1}/{2}", database.GetRedDotPath(), data.id, part.day));
                package._components.Add(component);
            }
            if (saveData.isPurchased)
                package.InitializeComponents();
            return package;
        }
    }
}
