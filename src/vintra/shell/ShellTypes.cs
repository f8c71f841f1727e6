using System.Runtime.CompilerServices;
using Tessik.Vintra.Config;
using Tessik.Vintra.Launcher;

namespace Tessik.Vintra;

/// <summary>
/// Offers the shell's configuration kinds and configurable types to the core's registries as soon
/// as the shell is loaded, so that whatever reads the configuration first finds them.
/// </summary>
internal static class ShellTypes
{
#pragma warning disable CA2255 // Registering with the core's registries is what a module initialiser is for.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        VintraConfig.RegisterKind<LauncherConfig>();
        TypeUtility.Register(typeof(DefaultLauncherInstaller));
    }
}
