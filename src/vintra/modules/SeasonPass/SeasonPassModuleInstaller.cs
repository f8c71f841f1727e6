using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Passes;

namespace Tessik.Vintra.SeasonPasses;

/// <summary>Binds the season pass and, when none is bound, the pass factory. The game binds the exp source (and may bind a database).</summary>
public sealed class SeasonPassModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindSharedFactories();
        Container.BindSingle<SeasonPass>();
    }
}
