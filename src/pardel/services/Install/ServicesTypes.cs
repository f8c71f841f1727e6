using System.Runtime.CompilerServices;
using Tessik.Vintra.Config;

namespace Tessik.Pardel;

/// <summary>Offers the backend's configuration kinds and its installer to the core's registries as soon as this assembly loads.</summary>
internal static class ServicesTypes
{
#pragma warning disable CA2255 // Registering with the core's registries is what a module initialiser is for.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        VintraConfig.RegisterKind<PardelConfig>();
        VintraConfig.RegisterKind<BackendAppSettings>();
        TypeUtility.Register(typeof(PardelInstaller));
    }
}
