using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;

namespace Tessik.Vintra.DailyFreeRewards;

/// <summary>Binds the daily free rewards, made when first asked for.</summary>
public sealed class DailyFreeRewardsModuleInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<DailyFreeRewardsManager>().AsSingle();
}
