using Tessik.Engine.Injection;

namespace Tessik.Vintra.BeginnerPackages;

/// <summary>Binds the beginner packages with their factories, and the default database when none is bound; all made when first asked for.</summary>
public sealed class BeginnerPackagesModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<DefaultBeginnerPackageDatabase>().AsSingle().IfNotBound();
        Container.BindInterfacesAndSelfTo<BeginnerPackagesManager>().AsSingle();
        Container.Bind<BeginnerPackage.Factory>().AsSingle();
        Container.Bind<BeginnerPackageComponent.Factory>().AsSingle();
    }
}
