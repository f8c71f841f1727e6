using Tessik.Brenvik.Equipments;
using Tessik.Vintra.Launcher;
using Tessik.Vintra.Passes;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Tessik.Brenvik.Composition;

/// <summary>
/// Binds what the project scope otherwise lacks of the framework core: the one property manager
/// with its default handler, the shared simple values, the periodic resets, the product and price
/// factories, the package rewards, the equipment model and the clock driver. Everything that reads a save object is
/// single and lazy, so nothing fetches one before the save store's launching process has linked it.
/// </summary>
public sealed class CoreInstaller : LauncherInstaller
{
    public override void InstallBindings()
    {
        // The default handler comes first: a module left at group Default then displaces it, visibly.
        Container.BindInterfacesAndSelfTo<DefaultPropertyHandler>().AsSingle();
        Container.Bind<PropertyManager>().AsSingle();
        Container.Bind<SimpleValues>().AsSingle();
        Container.Bind<PeriodicResetHandler>().AsSingle();
        Container.Bind<IPackageRewardsManager>().To<PackageRewardsManager>().AsSingle().IfNotBound();
        Container.Bind<Product.Factory>().AsSingle();
        Container.Bind<RVPrice.Factory>().AsSingle();
        Container.Bind<PropertyPrice.Factory>().AsSingle();
        Container.Bind<LimitedProduct.Factory>().AsSingle();
        Container.Bind<GrowthLevel.Factory>().AsSingle();
        // The equipment system is a property handler with a save object of its own: lazy like the rest,
        // so it is made at the property manager's first use, after the store is linked.
        EquipmentSystemInstaller.Install(Container);

        // The clock must tick from the start, so its driver is made at once, on the launcher's scene;
        // a launcher installer may have bound one already, and two would tick twice a second.
        Container.Bind<ClockComponent>().FromNewComponentOnNewNode("Clock").AsSingle().NonLazy().IfNotBound();
    }
}
