/*
 * Records attribution calls in public lists and flags, and logs the start, the events and the ad
 * revenues. Tokens pass through Secret.Mask before they reach a record or the log. TrackEvent and
 * TrackAdRevenue copy the caller's parameters, then build their log line with the Revenue and
 * Pairs helpers.
 */
using System.Globalization;
using System.Text;
using Tessik.Sdk.Clients;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Standins.Platform.Services;

/// <summary>
/// The desktop's attribution: it logs and records what it is given, with every token written as "***"
/// (an empty token stays empty, so that a test can tell the two apart).
/// </summary>
public sealed class StandInAttribution : IAttributionClient
{
    /// <summary>
    /// Token holds the masked form, so tests can't compare it with the real one. A null Revenue
    /// means an event without money.
    /// </summary>
    public sealed record Tracked(string Token, double? Revenue, string? Currency, IReadOnlyList<KeyValuePair<string, string>> Parameters);

    public sealed record TrackedRevenue(string Source, double Revenue, string Currency, string AdNetwork, string Placement, string AdUnit,
        IReadOnlyList<KeyValuePair<string, string>> Parameters);

    /// <summary>
    /// Shared by the calls to Pairs, which clears it first; two calls must not overlap.
    /// </summary>
    private readonly StringBuilder _pairs = new();

    public bool Started { get; private set; }

    public AttributionEnvironment Environment { get; private set; }

    public bool OfflineMode { get; private set; }

    /// <summary>
    /// Kept in call order with duplicate keys. They are not merged into the parameters of recorded
    /// events.
    /// </summary>
    public List<KeyValuePair<string, string>> GlobalParameters { get; } = [];

    public List<Tracked> Events { get; } = [];

    public List<TrackedRevenue> AdRevenues { get; } = [];

    /// <summary>
    /// The app token is masked for the log and not stored; only the environment is kept.
    /// </summary>
    public void Start(AttributionConfig config)
    {
        Started = true;
        Environment = config.Environment;
        EnginePlatform.Log.Info($"Stand-in attribution: started, app token {Secret.Mask(config.AppToken)}, {config.Environment}");
    }

    /// <summary>
    /// Flips the flag alone; tracking calls are recorded and logged just the same while offline.
    /// </summary>
    public void SwitchToOfflineMode() => OfflineMode = true;

    public void SwitchBackToOnlineMode() => OfflineMode = false;

    public void AddGlobalCallbackParameter(string key, string value) => GlobalParameters.Add(new(key, value));

    public void TrackEvent(AttributionEvent attributionEvent)
    {
        // Masked here once, so that both the stored record and the log line below take the masked
        // token.
        var tracked = new Tracked(Secret.Mask(attributionEvent.Token), attributionEvent.Revenue, attributionEvent.Currency,
            attributionEvent.CallbackParameters.ToArray());
        Events.Add(tracked);
        EnginePlatform.Log.Info($"Stand-in attribution: event {tracked.Token}{Revenue(tracked.Revenue, tracked.Currency)} ({Pairs(tracked.Parameters)})");
    }

    public void TrackAdRevenue(AdRevenueReport report)
    {
        // The report's fields are stored as given. ToArray detaches the parameters from the
        // caller's list.
        AdRevenues.Add(new TrackedRevenue(report.Source, report.Revenue, report.Currency, report.AdNetwork, report.Placement, report.AdUnit,
            report.CallbackParameters.ToArray()));
        EnginePlatform.Log.Info($"Stand-in attribution: ad revenue from {report.Source}{Revenue(report.Revenue, report.Currency)} ({Pairs(report.CallbackParameters)})");
    }

    /// <summary>
    /// Gives the log suffix with its leading comma, such as ", 0.5 USD" for 0.5 and USD, or nothing
    /// when the amount is null. Zero is still an amount and is written.
    /// </summary>
    private static string Revenue(double? amount, string? currency) =>
        amount is { } value ? $", {value.ToString(CultureInfo.InvariantCulture)} {currency}" : "";

    // "key=value" pairs joined by ", ", written into one reused buffer.
    private string Pairs(IReadOnlyList<KeyValuePair<string, string>> pairs)
    {
        _pairs.Clear();
        for (var i = 0; i < pairs.Count; i++)
        {
            // The separator goes before each pair but the first, so an empty list gives an empty
            // string.
            if (i > 0)
                _pairs.Append(", ");
            _pairs.Append(pairs[i].Key).Append('=').Append(pairs[i].Value);
        }
        return _pairs.ToString();
    }
}
