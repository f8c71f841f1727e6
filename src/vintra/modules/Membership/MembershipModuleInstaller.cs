using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;

namespace Tessik.Vintra.Memberships;

/// <summary>Binds the memberships and their factory; without a bound database the manager reads the table itself.</summary>
public sealed class MembershipModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        // The factory first: the manager's injection method takes it as soon as the manager is made.
        Container.Bind<Membership.Factory>().AsSingle().NonLazy();
        Container.BindSingle<MembershipManager>();
    }
}
