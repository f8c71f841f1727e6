using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;

namespace Tessik.Vintra.PurchaseMilestones;

/// <summary>Binds the purchase-milestone events and their factories; the calendar and the purchase manager come from outside.</summary>
public sealed class PurchaseRewardsModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        // A live scope makes a bound instance at once, so what the manager needs is bound before it.
        Container.Bind<PurchaseRewards.Factory>().AsSingle().NonLazy();
        Container.Bind<PurchaseRewardsEvent.Factory>().AsSingle().NonLazy();
        Container.BindSingle<PurchaseRewardsEventManager>();
    }
}
