using System.Numerics;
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
    private readonly List<SceneContext> _modules = [];
    private readonly List<PackageRewardsManager.PackageReward> _packageRewards = [];

    protected LiveOpsTest()
    {
        IAP = new ScriptedStore(() => Properties, () => Project.Resolve<IPackageRewardsManager>());
        TableManager.Override(PackageRewardsManager.TableName, _packageRewards);
    }

    protected ScriptedStore IAP { get; }

    /// <summary>Runs the installers in a scope below the project's, as a game installs a module after start-up.</summary>
    protected Container Install(Action<Container>? bind, params Installer[] installers)
    {
        var context = new SceneContext { ParentContainer = Project };
        if (bind is not null)
            context.Installers.Add(new Binder(bind));
        context.Installers.AddRange(installers);
        context.Run();
        _modules.Add(context);
        return context.Container;
    }

    /// <summary>Hands a module's handler to the property manager, as whoever installs the module does.</summary>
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

    /// <summary>Ends the modules' scopes, then saves (unless told not to) and starts a new run on the saved text.</summary>
    protected void NewRun(bool save = true)
    {
        if (save)
            Store.Save();
        EndModules();
        Restart(save: false);
    }

    protected static BigInteger Big(long value) => value;

    public override void Dispose()
    {
        EndModules();
        base.Dispose();
    }

    private void EndModules()
    {
        foreach (var context in _modules)
            context.Container.Dispose();
        _modules.Clear();
    }

    // Resolved late: the base builds the first run before this class has made its store.
    protected override void InstallProject(Container container) => container.Bind<IIAPManager>().FromMethod(_ => IAP).AsSingle();

    private sealed class Binder(Action<Container> bind) : Installer
    {
        public override void InstallBindings() => bind(Container);
    }
}
