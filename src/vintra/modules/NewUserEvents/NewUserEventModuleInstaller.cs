using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;

namespace Tessik.Vintra.NewUserEvents;

/// <summary>Binds the new-user event with its shared factories and its default database when the game bound none.</summary>
public sealed class NewUserEventModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindSharedFactories();
        Container.BindSingleIfMissing<DefaultNewUserEventDatabase>();
        Container.Bind<NewUserMissionGroup.Factory>().AsSingle().NonLazy();
        Container.Bind<NewUserPackageGroup.Factory>().AsSingle().NonLazy();
        Container.BindSingle<NewUserEvent>();
    }
}
