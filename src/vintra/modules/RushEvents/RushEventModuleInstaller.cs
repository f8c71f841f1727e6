using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;

namespace Tessik.Vintra.RushEvents;

/// <summary>Binds the rush events; the game binds the progress handler and, for leaderboards, an adapter.</summary>
public sealed class RushEventModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindSingleIfMissing<DefaultRushEventDatabase>();
        Container.Bind<RushEventMissionGroup.Factory>().AsSingle().NonLazy();
        Container.Bind<RushEventPackageGroup.Factory>().AsSingle().NonLazy();
        Container.Bind<RushEvent.Factory>().AsSingle().NonLazy();
        Container.BindSingle<RushEventManager>();
    }
}
