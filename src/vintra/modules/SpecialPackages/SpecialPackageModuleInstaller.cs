using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;

namespace Tessik.Vintra.SpecialPackages;

/// <summary>Binds the special packages, with the default database when none is bound; both are made when first asked for.</summary>
public sealed class SpecialPackageModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<DefaultSpecialPackageDatabase>().AsSingle().IfNotBound();
        Container.BindInterfacesAndSelfTo<SpecialPackageManager>().AsSingle();
    }
}
