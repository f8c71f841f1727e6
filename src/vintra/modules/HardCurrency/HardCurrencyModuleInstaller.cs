using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;

namespace Tessik.Vintra.HardCurrencies;

/// <summary>Binds the hard-currency packs; without a bound database the manager reads the table itself.</summary>
public sealed class HardCurrencyModuleInstaller : Installer
{
    public override void InstallBindings() => Container.BindSingle<HardCurrencyProductsManager>();
}
