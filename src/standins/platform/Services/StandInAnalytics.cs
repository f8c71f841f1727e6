/*
 * Keeps analytics calls in memory and writes each to the log, so that a run can be inspected
 * without a real service. Events pile up in call order, while user properties hold the latest
 * value for each name.
 */
using System.Globalization;
using Tessik.Sdk.Clients;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Standins.Platform.Services;

/// <summary>The desktop's analytics: it logs and records every event and user property.</summary>
public sealed class StandInAnalytics : IAnalyticsClient
{
    /// <summary>
    /// Only remembered: LogEvent and SetUserProperty record whatever its value.
    /// </summary>
    public bool CollectionEnabled { get; private set; }

    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = [];

    public Dictionary<string, string> UserProperties { get; } = [];

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // Copied, so a caller that reuses its list can't alter the record.
        Events.Add((name, parameters.ToArray()));
        // Text wins over the number when both are present; a number 3 named level gives "level=3"
        // in any system language.
        var text = string.Join(", ", parameters.Select(p => $"{p.Name}={p.Text ?? p.Number.ToString(CultureInfo.InvariantCulture)}"));
        EnginePlatform.Log.Info($"Stand-in analytics: {name} ({text})");
    }

    public void SetUserProperty(string name, string value)
    {
        UserProperties[name] = value;
        EnginePlatform.Log.Info($"Stand-in analytics: user property {name} = {value}");
    }
}
