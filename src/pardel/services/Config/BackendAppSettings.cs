using Tessik.Vintra.Config;

namespace Tessik.Pardel;

/// <summary>
/// Application settings of the backend services beside <see cref="PardelConfig"/>: the store page
/// and the two lookups of the player's country. "{backend}" in an address stands for the server URL,
/// so by default no player address leaves for a service that no setting names.
/// </summary>
public sealed class BackendAppSettings : VintraConfig
{
    public const string BackendToken = "{backend}";

    /// <summary>The store page's address without the application identifier; empty opens nothing.</summary>
    public string storeUrl = "";

    /// <summary>Answers the caller's public address as plain text.</summary>
    public string ipEchoUrl = BackendToken + "/lookup/ip";

    /// <summary>Followed by an address and "/json/", answers a JSON object with "country_name".</summary>
    public string geoLookupUrl = BackendToken + "/lookup/geo/";

    public string Resolve(string address, string serverUrl) => address.Replace(BackendToken, serverUrl, StringComparison.Ordinal);

    /// <summary>The asset, or its defaults when the content has none.</summary>
    public static BackendAppSettings Current => Get<BackendAppSettings>() ?? new BackendAppSettings();
}
