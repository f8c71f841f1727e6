using Tessik.Vintra.IAP;

namespace Tessik.Vintra.Launcher;

/// <summary>Binds the purchase manager and its start-up step in the project scope, both made at once.</summary>
public sealed class IAPModuleInstaller : LauncherInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<IAPManager>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<IAPModuleLaunchingProcess>().AsSingle().NonLazy();
    }
}
