using System.Runtime.CompilerServices;
using Tessik.Vintra.Config;
using Tessik.Vintra.Launcher;
using Tessik.Vintra.Missions;
using Tessik.Vintra.Profile;
using Tessik.Vintra.Quests;

namespace Tessik.Vintra;

/// <summary>
/// Offers the modules' configuration kinds and configurable types to the core's registries as soon as
/// the modules are loaded, so that whatever reads the configuration first finds them.
/// </summary>
internal static class ModuleTypes
{
#pragma warning disable CA2255 // Registering with the core's registries is what a module initialiser is for.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        TypeUtility.Register(typeof(IAPModuleInstaller));
        VintraConfig.RegisterKind<MissionConfig>();
        VintraConfig.RegisterKind<PeriodicQuestConfig>();
        VintraConfig.RegisterKind<MyProfileConfig>();
        VintraConfig.RegisterKind<PlayerProfileConfig>();
    }
}
