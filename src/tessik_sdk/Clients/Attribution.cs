/*
 * Carries data one way from the layer to the attribution client: start-up settings, tracked events
 * and ad-revenue reports. A caller creates an event or report with its token or source, fills in
 * revenue and callback parameters, then hands the whole object to the client. Settings are fixed
 * once the config is built, while events and reports stay mutable.
 */
namespace Tessik.Sdk.Clients;

public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

public enum AttributionLogLevel
{
    Verbose,
    Info,
    Warning,
    Error,
}

/// <summary>How the attribution client is started.</summary>
public sealed class AttributionConfig
{
    public required string AppToken { get; init; }
    public required AttributionEnvironment Environment { get; init; }
    public bool AllowSuppressLogLevel { get; init; }
    /// <summary>
    /// Info applies when the caller sets no level; the token and environment have no such fallback
    /// and must be given.
    /// </summary>
    public AttributionLogLevel LogLevel { get; init; } = AttributionLogLevel.Info;
    public bool SendInBackground { get; init; }
    public bool LaunchDeferredDeeplink { get; init; }

    // Read only on iOS.
    public bool AdServicesAttribution { get; init; }
    public bool AdvertisingIdReading { get; init; }
    public bool StoreNetworkAttribution { get; init; }
}

/// <summary>One attribution event: a token, an optional revenue and callback parameters in order.</summary>
public sealed class AttributionEvent(string token)
{
    public string Token { get; } = token;
    /// <summary>
    /// Null until SetRevenue runs, so an event without revenue differs from one with a revenue of
    /// 0.
    /// </summary>
    public double? Revenue { get; private set; }
    public string? Currency { get; private set; }
    /// <summary>
    /// A list rather than a dictionary: it keeps the order of adding, and a key added twice stays
    /// twice.
    /// </summary>
    public List<KeyValuePair<string, string>> CallbackParameters { get; } = [];

    public void SetRevenue(double amount, string currency)
    {
        Revenue = amount;
        Currency = currency;
    }

    public void AddCallbackParameter(string key, string value) => CallbackParameters.Add(new(key, value));
}

/// <summary>One ad-revenue report for an ad-mediation source.</summary>
public sealed class AdRevenueReport(string source)
{
    public string Source { get; } = source;
    /// <summary>
    /// Unlike an event's revenue, this starts at 0 with an empty currency, so an unset amount reads
    /// the same as zero.
    /// </summary>
    public double Revenue { get; private set; }
    public string Currency { get; private set; } = "";
    public string AdNetwork { get; set; } = "";
    public string Placement { get; set; } = "";
    public string AdUnit { get; set; } = "";
    public List<KeyValuePair<string, string>> CallbackParameters { get; } = [];

    public void SetRevenue(double amount, string currency)
    {
        Revenue = amount;
        Currency = currency;
    }

    public void AddCallbackParameter(string key, string value) => CallbackParameters.Add(new(key, value));
}

/// <summary>The outside attribution client. It returns nothing: delivery stays inside it.</summary>
public interface IAttributionClient
{
    void Start(AttributionConfig config);

    void SwitchToOfflineMode();

    void SwitchBackToOnlineMode();

    void AddGlobalCallbackParameter(string key, string value);

    void TrackEvent(AttributionEvent attributionEvent);

    void TrackAdRevenue(AdRevenueReport report);
}
