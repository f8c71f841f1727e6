using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessik.Sdk.Clients;
using EnginePlatform = Tessik.Engine.Platform.Platform;
using Predefined = Tessik.Sdk.TessikSdk.RemoteConfig.Predefined;

namespace Tessik.Sdk.Remote;

/// <summary>
/// Registers the built-in defaults, fetches and activates the remote values once per run and copies
/// them into <see cref="Predefined"/>. Whatever happens, the attempt ends with the flag set and the
/// event raised, since the start-up sequence waits for the flag.
/// </summary>
public sealed class TessikRemoteConfig
{
    private readonly IRemoteConfigClient _client = TessikSdk.RequiredClients.RemoteConfig;

    public bool IsFetchCompleted { get; private set; }

    public event Action? OnFetchCompleted;

    public IRemoteConfigClient RemoteConfigInstance => _client;

    /// <summary>The built-in defaults, in registration order.</summary>
    public static IReadOnlyDictionary<string, object> GetDefaults() => new Dictionary<string, object>
    {
        ["TEST_AD_MODE"] = false,
        ["INTERSTITIAL_AD_TIME_INTERVAL"] = 60,
        ["INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT"] = 3,
        ["INTERSTITIAL_AD_FREQUENCY_INTERVAL"] = 60,
        ["INTERSTITIAL_AD_INTERVAL_DEPENDENCY"] = "OR",
        ["RV_RESET_INT_QUEUE"] = true,
        ["INTERSTITIAL_FIRST_SHOW_TIME"] = 60,
        ["INTERSTITIAL_SESSION_SHOW_TIME"] = 1,
        ["REVIEW_MODE"] = "0",
        ["SHOW_PRIVACY_POLICY_POPUP_ON_START"] = false,
        ["TEST_DEVICES_IDFA"] = "[]",
    };

    public int GetIntValue(string key) => unchecked((int)_client.GetLong(key));

    public bool GetBooleanValue(string key) => _client.GetBoolean(key);

    public string GetStringValue(string key) => _client.GetString(key);

    public double GetDoubleValue(string key) => _client.GetDouble(key);

    public async Task Initialize()
    {
        TessikSdk.AddSdkLog("Starting remote configuration fetch (production)");
        try
        {
            await _client.SetDefaultsAsync(GetDefaults());
            EnginePlatform.Log.Info("Fetching data...");
            // A cache age of zero: the values always come from the service.
            await _client.FetchAsync(TimeSpan.Zero);
            if (_client.LastFetchStatus != RemoteFetchStatus.Success)
                throw new InvalidOperationException($"Fetch failed :: {_client.LastFetchFailureReason}");
            await _client.ActivateAsync();
        }
        catch (Exception exception)
        {
            EnginePlatform.Log.Error("error prod, use default");
            EnginePlatform.Log.Error(exception.Message);
        }
        TessikSdk.AddSdkLog("RemoteConfig configured and ready!");
        OnCompleteFetch();
    }

    /// <summary>Copies the values into <see cref="Predefined"/>, key by key, then ends the attempt.</summary>
    public void OnCompleteFetch()
    {
        var defaults = GetDefaults();
        Predefined.TEST_AD_MODE = Read("TEST_AD_MODE", GetBooleanValue, (bool)defaults["TEST_AD_MODE"]);
        Predefined.INTERSTITIAL_AD_TIME_INTERVAL = Read("INTERSTITIAL_AD_TIME_INTERVAL", ReadTruncated, (int)defaults["INTERSTITIAL_AD_TIME_INTERVAL"]);
        Predefined.INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT = Read("INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT", ReadTruncated, (int)defaults["INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT"]);
        Predefined.INTERSTITIAL_AD_FREQUENCY_INTERVAL = Read("INTERSTITIAL_AD_FREQUENCY_INTERVAL", ReadTruncated, (int)defaults["INTERSTITIAL_AD_FREQUENCY_INTERVAL"]);
        Predefined.INTERSTITIAL_AD_INTERVAL_DEPENDENCY = Read("INTERSTITIAL_AD_INTERVAL_DEPENDENCY", GetStringValue, (string)defaults["INTERSTITIAL_AD_INTERVAL_DEPENDENCY"]);
        Predefined.RV_RESET_INT_QUEUE = Read("RV_RESET_INT_QUEUE", GetBooleanValue, (bool)defaults["RV_RESET_INT_QUEUE"]);
        Predefined.INTERSTITIAL_FIRST_SHOW_TIME = Read("INTERSTITIAL_FIRST_SHOW_TIME", GetIntValue, (int)defaults["INTERSTITIAL_FIRST_SHOW_TIME"]);
        Predefined.INTERSTITIAL_SESSION_SHOW_TIME = Read("INTERSTITIAL_SESSION_SHOW_TIME", GetIntValue, (int)defaults["INTERSTITIAL_SESSION_SHOW_TIME"]);
        Predefined.SHOW_PRIVACY_POLICY_POPUP_ON_START = Read("SHOW_PRIVACY_POLICY_POPUP_ON_START", GetBooleanValue, (bool)defaults["SHOW_PRIVACY_POLICY_POPUP_ON_START"]);
        Predefined.REVIEW_MODE = Read("REVIEW_MODE", _ => IsReviewMode(), false);
        Predefined.TEST_DEVICES_IDFA = Read("TEST_DEVICES_IDFA", ReadTextList, []);

        TessikSdk.AddSdkLog("TEST_AD_MODE: " + (Predefined.TEST_AD_MODE ? "True" : "False"));
        if (Predefined.REVIEW_MODE)
            TessikSdk.AddQaLog("Review Mode");
        IsFetchCompleted = true;
        OnFetchCompleted?.Invoke();
    }

    /// <summary>True when the remote "REVIEW_MODE" is this build's version; "0" is off.</summary>
    public bool IsReviewMode()
    {
        var remote = GetStringValue("REVIEW_MODE").Trim();
        if (remote == "0")
            return false;
        return remote == EnginePlatform.Device.AppVersion.Trim();
    }

    // A value that cannot be read as its key's type would end the attempt before the flag is set and
    // hold the start-up for ever: that key alone takes its default.
    private static T Read<T>(string key, Func<string, T> read, T fallback)
    {
        try
        {
            return read(key);
        }
        catch (Exception exception)
        {
            EnginePlatform.Log.Error($"Remote value of {key} is unreadable, default used: {exception.Message}");
            return fallback;
        }
    }

    private int ReadTruncated(string key) => (int)Math.Truncate(GetDoubleValue(key));

    private IReadOnlyList<string> ReadTextList(string key)
    {
        using var reader = new JsonTextReader(new StringReader(GetStringValue(key))) { DateParseHandling = DateParseHandling.None };
        if (JToken.ReadFrom(reader) is not JArray array)
            throw new FormatException("not a JSON array");
        var texts = new List<string>(array.Count);
        foreach (var item in array)
            texts.Add(item.Type == JTokenType.String ? item.Value<string>()! : throw new FormatException("an element is not a text"));
        return texts;
    }
}
