namespace Tessik.Sdk.Clients;

/// <summary>Checks, and where it can fixes, the platform components the outside services need.</summary>
public interface IServiceDependencyCheck
{
    /// <summary>The status: <see cref="Available"/> when the services can run, a failure's name otherwise.</summary>
    Task<string> CheckAndFixDependenciesAsync();

    public const string Available = "Available";
}

/// <summary>Static calls on a class of the platform, such as the analytics plug-in's.</summary>
public interface IPlatformClassBridge
{
    /// <summary>A handle on the named class; dispose it when done, also after a failed call.</summary>
    IPlatformClassHandle Open(string className);
}

public interface IPlatformClassHandle : IDisposable
{
    void CallStatic(string methodName, params object?[] arguments);
}

/// <summary>Answers whether the device can reach the network when no probe address is configured.</summary>
public interface IReachability
{
    Task<bool> ProbeAsync(int timeoutSeconds);
}
