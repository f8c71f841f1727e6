using System.Runtime.CompilerServices;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Vintra.Config;

namespace Tessik.Brenvik.Lobby;

/// <summary>
/// Offers the lobby's configuration kinds and installer types to the core's registries as soon as the
/// lobby is loaded, so that whatever reads the configuration first finds them.
/// </summary>
internal static class LobbyTypes
{
#pragma warning disable CA2255 // Registering with the core's registries is what a module initialiser is for.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        VintraConfig.RegisterKind<PropertyIconConfig>();
    }
}
