using System.Runtime.CompilerServices;

namespace Tessik.Brenvik.Stage.Tests;

/// <summary>
/// The shipped configuration holds the backend services' assets, whose kinds their own assembly
/// registers as it loads. These tests read that configuration without the backend, so they load it first.
/// </summary>
internal static class BackendConfigKinds
{
#pragma warning disable CA2255 // Registering with the core's registries before any test reads the configuration.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => RuntimeHelpers.RunModuleConstructor(typeof(Tessik.Pardel.PardelConfig).Module.ModuleHandle);
}
