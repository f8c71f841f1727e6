using Tessik.Engine.Injection;
using Tessik.Standins.Platform.Store;
using Tessik.Vintra.IAP;
using Tessik.Vintra.IAP.Store;
using Tessik.Vintra.Launcher;
using Tessik.Vintra.Products;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Tests.Support;

/// <summary>
/// A <see cref="ModuleTest"/> whose project scope has the purchase module over the stand-in store, with a
/// catalogue of three products: "gems" (100 diamonds), "pack" (50 diamonds and 1000 coins) and "other".
/// Each run has a store of its own on the same data folder, as a restarted phone has.
/// </summary>
public abstract class StoreTest : ModuleTest
{
    protected override void PrepareContent()
    {
        TableManager.Override(IAPManager.TableName, new List<IAPManager.IAPProductInfo>
        {
            Info("gems", "Gems"),
            Info("pack", "Pack"),
            Info("other", "Other"),
        });
        TableManager.Override(PackageRewardsManager.TableName, new List<PackageRewardsManager.PackageReward>
        {
            new() { packageId = "gems", rewardTypeAlias = "Diamond", rewardAmount = 100 },
            new() { packageId = "pack", rewardTypeAlias = "Diamond", rewardAmount = 50 },
            new() { packageId = "pack", rewardTypeAlias = "Coin", rewardAmount = 1000 },
            new() { packageId = "other", rewardTypeAlias = "Coin", rewardAmount = 1 },
        });
    }

    protected StandInStore Shop { get; private set; } = null!;

    protected IAPManager Iap => Project.Resolve<IAPManager>();

    protected static IAPManager.IAPProductInfo Info(string id, string name) => new()
    {
        productId = id,
        productIdGoogle = "google." + id,
        productIdApple = "apple." + id,
        productType = StoreProductKind.Consumable,
        productName = name,
        nameKey = "IAP/" + name,
        efficiency = 120,
    };

    protected override void InstallProject(Container container)
    {
        Shop = new StandInStore(Rig.DataFolder);
        container.BindInstance<IPurchasingService>(Shop);
        new IAPModuleInstaller().InstallTo(container);
    }

    /// <summary>Runs the start-up step as the launcher does and waits for it.</summary>
    protected void StartStore() => Rig.Await(Project.Resolve<IAPModuleLaunchingProcess>().Run(new Title()));

    protected IAPResult Buy(string id) => Rig.Await(Iap.Purchase(id));

    protected sealed class Title : ITitleScreen
    {
        public List<float> Reports { get; } = [];

        public void Report(float value) => Reports.Add(value);

        public void Show()
        {
        }

        public void Hide()
        {
        }

        public void SetMessage(string message)
        {
        }
    }
}
