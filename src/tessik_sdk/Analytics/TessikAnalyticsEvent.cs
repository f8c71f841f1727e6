/*
 * Turns each paid impression of an interstitial, rewarded, banner or medium rectangle ad into two
 * analytics events with the same parameters. Initialize enables collection, then subscribes to the
 * mediation client's revenue events, at once or when that client reports it is initialised. From
 * then on OnAdRevenuePaidEvent does the work for all four formats.
 */
using Tessik.Sdk.Clients;

namespace Tessik.Sdk.Analytics;

/// <summary>Reports every paid ad impression to the analytics client as "ad_impression" and "paid_ad_impression".</summary>
public sealed class TessikAnalyticsEvent
{
    /// <summary>The "ad_platform" text: the ad-mediation platform in use.</summary>
    public const string AdPlatform = "mediation";

    private readonly IAnalyticsClient _analytics = TessikSdk.RequiredClients.Analytics;
    private readonly IAdMediationClient _mediation = TessikSdk.RequiredClients.AdMediation;

    public void Initialize()
    {
        _analytics.SetAnalyticsCollectionEnabled(true);
        // A client that is already initialised may not raise Initialized again, so the tracking
        // starts directly in that case.
        if (_mediation.IsInitialized)
            StartImpressionTrack();
        else
            _mediation.Initialized += StartImpressionTrack;
    }

    /// <summary>Meant: rewarded interstitials are not reported.</summary>
    public void StartImpressionTrack()
    {
        // Removing a handler that was not added does nothing, so both paths from Initialize may
        // run this. Each further call would subscribe again and log every impression twice over.
        _mediation.Initialized -= StartImpressionTrack;
        _mediation.InterstitialRevenuePaid += OnAdRevenuePaidEvent;
        _mediation.RewardedRevenuePaid += OnAdRevenuePaidEvent;
        _mediation.BannerRevenuePaid += OnAdRevenuePaidEvent;
        _mediation.MRecRevenuePaid += OnAdRevenuePaidEvent;
    }

    public void OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        LogEvent("ad_impression", Parameters(adInfo));
        LogEvent("paid_ad_impression", Parameters(adInfo));
    }

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) => _analytics.LogEvent(eventName, parameters);

    private static AnalyticsParameter[] Parameters(AdInfo adInfo) =>
    [
        AnalyticsParameter.Of("ad_platform", AdPlatform),
        AnalyticsParameter.Of("ad_source", adInfo.NetworkName),
        AnalyticsParameter.Of("ad_unit_name", adInfo.AdUnitId),
        AnalyticsParameter.Of("ad_format", adInfo.AdFormat),
        AnalyticsParameter.Of("value", adInfo.Revenue),
        AnalyticsParameter.Of("currency", "USD"),
    ];
}
