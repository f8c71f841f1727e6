namespace Tessik.Sdk.Clients;

public enum RemoteFetchStatus
{
    Success,
    Failure,
    Pending,
}

/// <summary>
/// The outside remote-configuration client. A typed read of a value that is not of that type throws,
/// as a strict client does.
/// </summary>
public interface IRemoteConfigClient
{
    /// <summary>Defaults by key: booleans, 32-bit integers or texts.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    Task FetchAsync(TimeSpan cacheExpiration);

    RemoteFetchStatus LastFetchStatus { get; }

    string LastFetchFailureReason { get; }

    Task<bool> ActivateAsync();

    long GetLong(string key);

    bool GetBoolean(string key);

    string GetString(string key);

    double GetDouble(string key);
}
