using Tessik.Sdk;
using Tessik.Sdk.Clients;

namespace Tessik.Standins.Platform.Services;

/// <summary>The desktop's stand-ins for the phone's outside services, handed to the services layer together.</summary>
public sealed class StandInPlatformServices
{
    public StandInAdMediation AdMediation { get; } = new();
    public StandInAttribution Attribution { get; } = new();
    public StandInAnalytics Analytics { get; } = new();
    public StandInRemoteConfig RemoteConfig { get; } = new();
    public StandInDependencyCheck DependencyCheck { get; } = new();
    public StandInPlatformBridge PlatformBridge { get; } = new();
    public StandInReachability Reachability { get; } = new();

    /// <summary>The set the services layer uses in this run.</summary>
    public static StandInPlatformServices? Current { get; private set; }

    public TessikSdkClients Clients => new()
    {
        AdMediation = AdMediation,
        Attribution = Attribution,
        Analytics = Analytics,
        RemoteConfig = RemoteConfig,
        DependencyCheck = DependencyCheck,
        PlatformBridge = PlatformBridge,
        Reachability = Reachability,
    };

    /// <summary>Makes a fresh set and hands it to the services layer.</summary>
    public static StandInPlatformServices Install()
    {
        var services = new StandInPlatformServices();
        Current = services;
        TessikSdk.Clients = services.Clients;
        return services;
    }

    public static void Reset() => Current = null;
}
