namespace Tessik.Sdk.Clients;

/// <summary>The outside services the layer talks to, handed in by the application before the load hook.</summary>
public sealed class TessikSdkClients
{
    public required IAdMediationClient AdMediation { get; init; }
    public required IAttributionClient Attribution { get; init; }
    public required IAnalyticsClient Analytics { get; init; }
    public required IRemoteConfigClient RemoteConfig { get; init; }
    public required IServiceDependencyCheck DependencyCheck { get; init; }
    public required IPlatformClassBridge PlatformBridge { get; init; }
    public required IReachability Reachability { get; init; }
}
