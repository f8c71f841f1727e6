using Tessik.Sdk.Clients;

namespace Tessik.Standins.Platform.Services;

/// <summary>Answers "available", or the failure status a test sets.</summary>
public sealed class StandInDependencyCheck : IServiceDependencyCheck
{
    public string Status { get; set; } = IServiceDependencyCheck.Available;

    public Task<string> CheckAndFixDependenciesAsync() => Task.FromResult(Status);
}
