using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Passes;

namespace Tessik.Vintra.RegularPasses;

/// <summary>Binds the regular passes, with the default database and the pass factory when none is bound. The game binds the progress provider.</summary>
public sealed class RegularPassModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindSharedFactories();
        Container.BindSingleIfMissing<DefaultRegularPassDatabase>();
        Container.Bind<RegularPass.Factory>().AsSingle().NonLazy();
        Container.BindSingle<RegularPassManager>();
    }
}
