using System.Runtime.CompilerServices;
using Tessik.Vintra.Config;

namespace Tessik.Vintra.Profile;

/// <summary>Offers the profile's configuration kinds to the core's registry as soon as the modules are loaded.</summary>
internal static class ProfileTypes
{
#pragma warning disable CA2255 // Registering with the core's registries is what a module initialiser is for.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        VintraConfig.RegisterKind<MyProfileConfig>();
        VintraConfig.RegisterKind<PlayerProfileConfig>();
    }
}
