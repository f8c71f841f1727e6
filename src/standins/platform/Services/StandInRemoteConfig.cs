using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessik.Sdk.Clients;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Standins.Platform.Services;

/// <summary>
/// The desktop's remote configuration: the fetch succeeds and its values are the defaults, overlaid by
/// the optional file "standins/remote_config.json" in the data folder (an object of key and value) and
/// by a test's own values. Values are kept as texts; a typed read of one that is not of that type throws.
/// </summary>
public sealed class StandInRemoteConfig : IRemoteConfigClient
{
    public const string OverridesFile = "remote_config.json";

    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;

    /// <summary>Values a test sets, over the file's.</summary>
    public Dictionary<string, string> Remote { get; } = new(StringComparer.Ordinal);

    /// <summary>When set, the fetch ends unsuccessfully with this reason.</summary>
    public string? FetchFailure { get; set; }

    public bool CancelFetch { get; set; }

    /// <summary>When set, the fetch throws this.</summary>
    public Exception? FetchException { get; set; }

    public int Fetches { get; private set; }

    public RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.Pending;

    public string LastFetchFailureReason { get; private set; } = "";

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        foreach (var (key, value) in defaults)
            _defaults[key] = value switch
            {
                bool flag => flag ? "true" : "false",
                IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
                _ => value.ToString() ?? "",
            };
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Fetches++;
        if (CancelFetch)
            return Task.FromCanceled(new CancellationToken(canceled: true));
        if (FetchException is { } exception)
            return Task.FromException(exception);
        if (FetchFailure is { } reason)
        {
            LastFetchStatus = RemoteFetchStatus.Failure;
            LastFetchFailureReason = reason;
            return Task.CompletedTask;
        }
        _fetched = new Dictionary<string, string>(_defaults, StringComparer.Ordinal);
        foreach (var (key, value) in ReadFile())
            _fetched[key] = value;
        foreach (var (key, value) in Remote)
            _fetched[key] = value;
        LastFetchStatus = RemoteFetchStatus.Success;
        LastFetchFailureReason = "";
        return Task.CompletedTask;
    }

    public Task<bool> ActivateAsync()
    {
        if (_fetched is null)
            return Task.FromResult(false);
        foreach (var (key, value) in _fetched)
            _active[key] = value;
        _fetched = null;
        return Task.FromResult(true);
    }

    // A key with no value at all reads as its type's zero, as a real client's static default.
    public long GetLong(string key) => Value(key) switch
    {
        null => 0,
        var text => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : throw NotOf(key, "an integer"),
    };

    public bool GetBoolean(string key) => Value(key)?.ToLowerInvariant() switch
    {
        null => false,
        "true" => true,
        "false" => false,
        _ => throw NotOf(key, "a boolean"),
    };

    public string GetString(string key) => Value(key) ?? "";

    public double GetDouble(string key) => Value(key) switch
    {
        null => 0,
        var text => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : throw NotOf(key, "a number"),
    };

    // What was activated, else the defaults, else nothing.
    private string? Value(string key) =>
        _active.TryGetValue(key, out var value) ? value : _defaults.TryGetValue(key, out var fallback) ? fallback : null;

    private FormatException NotOf(string key, string kind) => new($"the value '{Value(key)}' of {key} is not {kind}");

    private static IEnumerable<KeyValuePair<string, string>> ReadFile()
    {
        var path = Path.Combine(EnginePlatform.PersistentDataPath, "standins", OverridesFile);
        if (!EnginePlatform.Files.Exists(path))
            yield break;
        JObject root;
        try
        {
            using var reader = new JsonTextReader(new StringReader(EnginePlatform.Files.ReadAllText(path))) { DateParseHandling = DateParseHandling.None };
            root = JObject.Load(reader);
        }
        catch (JsonException exception)
        {
            EnginePlatform.Log.Warning($"Stand-in remote configuration: {OverridesFile} is unreadable and was ignored: {exception.Message}");
            yield break;
        }
        foreach (var (key, token) in root)
        {
            if (token is null)
                continue;
            yield return new(key, token.Type switch
            {
                JTokenType.String => token.Value<string>()!,
                JTokenType.Boolean => token.Value<bool>() ? "true" : "false",
                _ => token.ToString(Formatting.None),
            });
        }
    }
}
