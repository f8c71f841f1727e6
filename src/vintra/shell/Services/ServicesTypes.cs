using System.Runtime.CompilerServices;
using Tessik.Vintra.Config;

namespace Tessik.Brenvik;

/// <summary>Offers the services layer's launcher installer to the type registry as soon as the shell is loaded.</summary>
internal static class ServicesTypes
{
#pragma warning disable CA2255 // Registering with the core's registries is what a module initialiser is for.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => TypeUtility.Register(typeof(TessikSdkLauncherInstaller));
}
