using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;

namespace Tessik.Vintra.PeriodicStores;

/// <summary>Binds the periodic stores, with the default database when none is bound.</summary>
public sealed class PeriodicStoreModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindSingleIfMissing<DefaultPeriodicStoreDatabase>();
        // The factory first: the manager's injection method takes it as soon as the manager is made.
        Container.Bind<PeriodicStore.Factory>().AsSingle();
        Container.BindSingle<PeriodicStoreManager>();
    }
}
