using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;

namespace Tessik.Vintra.DirectStores;

/// <summary>Binds the direct store, with the default database when none is bound.</summary>
public sealed class DirectStoreModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindSingleIfMissing<DefaultDirectStoreDatabase>();
        Container.BindSingle<DirectStore>();
    }
}
