using Tessik.Engine.Injection;
using Tessik.Vintra.Config;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Tests.Support;

/// <summary>
/// A module test with a scripted purchase manager in the project scope, package rewards set by the
/// test, and modules installed through their own installers in a scope built after start-up.
/// </summary>
public abstract class LiveOpsTest : ModuleTest
{
    private readonly List<PackageRewardsManager.PackageReward> _packageRewards = [];

    protected LiveOpsTest()
    {
        IAP = new ScriptedStore(() => Properties, () => Project.Resolve<IPackageRewardsManager>());
        TableManager.Override(PackageRewardsManager.TableName, _packageRewards);
    }

    protected ScriptedStore IAP { get; }

    protected ScriptedVideos Videos { get; } = new();

    /// <summary>Runs the installers in a scope below the project's, as a game installs a module after start-up.</summary>
    protected Container Install(Action<Container>? bind, params Installer[] installers) => ModuleScope(container =>
    {
        bind?.Invoke(container);
        foreach (var installer in installers)
            installer.InstallTo(container);
    });

    /// <summary>Hands a handler that is not an activation handler (which joins by itself) to the property manager, as its binder does.</summary>
    protected T Handle<T>(T handler) where T : IPropertyHandler
    {
        Properties.AddPropertyHandler(handler);
        return handler;
    }

    /// <summary>A store product's package: what a purchase of it grants.</summary>
    protected void Package(string packageId, string alias, int amount) =>
        _packageRewards.Add(new PackageRewardsManager.PackageReward { packageId = packageId, rewardTypeAlias = alias, rewardAmount = amount });

    protected static PropertyTypeGroup Group(string key, int number)
    {
        GameConfig.Set(key, number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return (PropertyTypeGroup)number;
    }

    protected static bool Lit(string path) => RedDot.GetNotified(path);

    // Resolved late: the first run is built before this class has made its store.
    protected override void InstallProject(Container container)
    {
        container.Bind<IIAPManager>().FromMethod(_ => IAP).AsSingle();
        container.Bind<IRVAdapter>().FromMethod(_ => Videos).AsSingle();
    }
}
