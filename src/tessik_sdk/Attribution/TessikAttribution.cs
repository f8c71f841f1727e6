/*
 * Sends events, purchases and ad revenue to the attribution client, each with the player's cuid,
 * the stage and six remote config values attached. Initialize has to run first: it registers
 * global parameters, fills the token map, starts the client and hooks up the mediation client's
 * revenue events. After that, LogEvent and the purchase methods send on request, while the revenue
 * handlers send by themselves for each paid impression. The cuid pair, the token map and the
 * remote value array are the state these paths share.
 */
using System.Globalization;
using Tessik.Sdk.Clients;
using EnginePlatform = Tessik.Engine.Platform.Platform;
using Predefined = Tessik.Sdk.TessikSdk.RemoteConfig.Predefined;

namespace Tessik.Sdk.Attribution;

/// <summary>
/// The sender to the attribution client: it starts the client, follows the offline flag, adds the fixed
/// callback parameters to everything it sends, sends the event facade's events by their tokens and
/// reports ad revenue for every paid impression.
/// </summary>
public sealed class TessikAttribution
{
    /// <summary>The attribution client's name for the ad-mediation source of revenue reports.</summary>
    public const string AdRevenueSource = "mediation";

    /// <summary>
    /// Both clients are taken when the object is built, so a client replaced later in
    /// RequiredClients is not picked up.
    /// </summary>
    private readonly IAttributionClient _client = TessikSdk.RequiredClients.Attribution;
    private readonly IAdMediationClient _mediation = TessikSdk.RequiredClients.AdMediation;
    /// <summary>
    /// Null until Initialize fills it. Until then TokenOf returns null and LogEvent by kind sends
    /// nothing.
    /// </summary>
    private Dictionary<PredefinedEvent, string>? _eventIds;
    private Param _param_cuid;
    private Param _param_ad_frequency_interval;
    private Param _param_ad_interval_dependency;
    private Param _param_ad_time_interval;
    private Param _param_ad_first_show_at_placement;
    private Param _param_ad_first_show_time;
    private Param _param_ad_session_show_time;
    /// <summary>
    /// Holds default pairs until SetRemoteConfigParameters puts a new array in its place. The old
    /// array is not altered, so a loop already running over it is undisturbed.
    /// </summary>
    private Param[] _remoteConfigParams = new Param[6];

    /// <summary>
    /// Keys of the token map. A new member also needs an entry in Initialize, or TokenOf returns
    /// null for it.
    /// </summary>
    public enum PredefinedEvent
    {
        play_start = 0,
        play_end = 1,
        time_spent = 2,
        in_app_purchase = 3,
        mobile_purchase = 4,
        asset = 5,
        item = 6,
        tutorial = 7,
        in_app_ads = 8,
    }

    /// <summary>One key and value of an event.</summary>
    public readonly record struct Param(string key, string value);

    public void Initialize()
    {
        // The event below reports only later changes, so the state at this moment is read and
        // applied by hand.
        if (TessikSdk.Context.IsOffline)
            _client.SwitchToOfflineMode();
        TessikSdk.Context.OnOfflineStatusChanged += OnOfflineStatusChanged;

        _param_cuid = new Param("cuid", TessikSdk.CUID);
        SetSessionParameter(_param_cuid.key, _param_cuid.value);
        var stage = GetStageParam();
        SetSessionParameter(stage.key, stage.value);
        // The remote values may arrive after the client has started. The handler is not removed
        // after its first run, so each later raise of OnFetchCompleted reads the values again and
        // registers them anew.
        if (TessikSdk.RemoteConfig.IsFetchCompleted)
            InitRemoteConfigParameters();
        else
            TessikSdk.RemoteConfig.OnFetchCompleted += InitRemoteConfigParameters;

        var configs = TessikSdk.SdkConfigs;
        // A missing id is stored as empty text, which LogEvent by kind and LogMobilePurchaseEvent
        // take as "do not send".
        _eventIds = new Dictionary<PredefinedEvent, string>
        {
            [PredefinedEvent.play_start] = configs.eventId_play_start ?? "",
            [PredefinedEvent.play_end] = configs.eventId_play_end ?? "",
            [PredefinedEvent.time_spent] = configs.eventId_time_spent ?? "",
            [PredefinedEvent.in_app_purchase] = configs.eventId_in_app_purchase ?? "",
            [PredefinedEvent.mobile_purchase] = configs.eventId_mobile_purchase ?? "",
            [PredefinedEvent.asset] = configs.eventId_asset ?? "",
            [PredefinedEvent.item] = configs.eventId_item ?? "",
            [PredefinedEvent.tutorial] = configs.eventId_tutorial ?? "",
            [PredefinedEvent.in_app_ads] = configs.eventId_in_app_ads ?? "",
        };
        // Started only now, so that the offline mode, the cuid and the stage are already set on
        // the client.
        StartAttributionWithConfig();
        SetAdTracking();
    }

    /// <summary>
    /// The fields are refreshed first, because the loop registers whatever the array holds at that
    /// moment.
    /// </summary>
    public void InitRemoteConfigParameters()
    {
        SetRemoteConfigParameters();
        foreach (var param in RemoteConfigParams())
            SetSessionParameter(param.key, param.value);
    }

    /// <summary>
    /// Copies the current remote values into the fields and then rebuilds the array. Param is a
    /// struct, so the array holds copies: changing a field alone would not reach what is sent. An
    /// INTERSTITIAL_AD_TIME_INTERVAL of 30, for example, is sent as the text "30".
    /// </summary>
    public void SetRemoteConfigParameters()
    {
        _param_ad_frequency_interval = new("INTERSTITIAL_AD_FREQUENCY_INTERVAL", Text(Predefined.INTERSTITIAL_AD_FREQUENCY_INTERVAL));
        _param_ad_interval_dependency = new("INTERSTITIAL_AD_INTERVAL_DEPENDENCY", Predefined.INTERSTITIAL_AD_INTERVAL_DEPENDENCY ?? "");
        _param_ad_time_interval = new("INTERSTITIAL_AD_TIME_INTERVAL", Text(Predefined.INTERSTITIAL_AD_TIME_INTERVAL));
        _param_ad_first_show_at_placement = new("INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT", Text(Predefined.INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT));
        _param_ad_first_show_time = new("INTERSTITIAL_FIRST_SHOW_TIME", Text(Predefined.INTERSTITIAL_FIRST_SHOW_TIME));
        _param_ad_session_show_time = new("INTERSTITIAL_SESSION_SHOW_TIME", Text(Predefined.INTERSTITIAL_SESSION_SHOW_TIME));
        _remoteConfigParams =
        [
            _param_ad_frequency_interval, _param_ad_interval_dependency, _param_ad_time_interval,
            _param_ad_first_show_at_placement, _param_ad_first_show_time, _param_ad_session_show_time,
        ];
    }

    public void StartAttributionWithConfig()
    {
        var configs = TessikSdk.SdkConfigs;
        _client.Start(new AttributionConfig
        {
            AppToken = configs.appToken ?? "",
            Environment = configs.attributionEnvironment,
            AllowSuppressLogLevel = false,
            LogLevel = AttributionLogLevel.Info,
            SendInBackground = false,
            LaunchDeferredDeeplink = true,
            AdServicesAttribution = true,
            AdvertisingIdReading = true,
            StoreNetworkAttribution = true,
        });
        TessikSdk.AddSdkLog("Attribution initialized");
    }

    public void SetAdTracking()
    {
        if (_mediation.IsInitialized)
            StartImpressionTrack();
        else
            _mediation.Initialized += StartImpressionTrack;
    }

    public void StartImpressionTrack()
    {
        // Does nothing when SetAdTracking called this directly; otherwise it keeps a second
        // Initialized from subscribing the handlers again. Call it once per object, since each
        // extra call doubles the revenue reports.
        _mediation.Initialized -= StartImpressionTrack;
        _mediation.InterstitialRevenuePaid += OnAdRevenuePaidEvent_IS;
        _mediation.RewardedRevenuePaid += OnAdRevenuePaidEvent_RV;
        _mediation.BannerRevenuePaid += OnAdRevenuePaidEvent_Banner;
        // Meant: medium rectangles and rewarded interstitials report the last rewarded placement.
        _mediation.MRecRevenuePaid += OnAdRevenuePaidEvent_RV;
        _mediation.RewardedInterstitialRevenuePaid += OnAdRevenuePaidEvent_RV;
    }

    public void SetSessionParameter(string param_key, string param_value) => _client.AddGlobalCallbackParameter(param_key, param_value);

    /// <summary>
    /// Reads the stage at each call, so events carry the stage at sending time. The global
    /// parameter registered in Initialize keeps the stage of that moment.
    /// </summary>
    public static Param GetStageParam() => new("stage", SmallNumberText.Of(TessikSdk.Context.Stage));

    /// <summary>Sends the event of a kind when its token is set; a kind with an empty token is skipped silently.</summary>
    public void LogEvent(PredefinedEvent predefinedEvent, IReadOnlyList<Param> parameters)
    {
        if (_eventIds is not null && _eventIds.TryGetValue(predefinedEvent, out var token) && !string.IsNullOrEmpty(token))
            LogEvent(token, parameters);
    }

    /// <summary>
    /// The fixed parameters go in before the caller's, so a caller's pair with the key "stage" is
    /// added after the fixed one.
    /// </summary>
    public void LogEvent(string eventToken, IReadOnlyList<Param> parameters)
    {
        var attributionEvent = new AttributionEvent(eventToken);
        AddFixedParams(attributionEvent);
        foreach (var param in parameters)
            AddParam(attributionEvent, param.key, param.value);
        _client.TrackEvent(attributionEvent);
    }

    /// <summary>Meant: handed to the client even when its token is empty.</summary>
    public void LogIAPEvent(string isoCurrencyCode, double price, string transactionId, IReadOnlyList<Param> parameters) =>
        SendPurchase(TokenOf(PredefinedEvent.in_app_purchase) ?? "", isoCurrencyCode, price, transactionId, parameters);

    public void LogMobilePurchaseEvent(string isoCurrencyCode, double price, string transactionId, IReadOnlyList<Param> parameters)
    {
        // The pattern rejects both null and empty text, so without a token the purchase is not
        // sent, unlike in LogIAPEvent.
        if (TokenOf(PredefinedEvent.mobile_purchase) is { Length: > 0 } token)
            SendPurchase(token, isoCurrencyCode, price, transactionId, parameters);
    }

    /// <summary>
    /// The placement id and name come from the last interstitial placement kept in Context, read
    /// when the revenue arrives. adInfo.Placement is sent separately.
    /// </summary>
    public void OnAdRevenuePaidEvent_IS(string adUnitId, AdInfo adInfo) =>
        OnAdRevenuePaidEvent(adUnitId, adInfo, Text(TessikSdk.Context.LastISPlacementId), TessikSdk.Context.LastISPlacementName ?? "");

    public void OnAdRevenuePaidEvent_RV(string adUnitId, AdInfo adInfo) =>
        OnAdRevenuePaidEvent(adUnitId, adInfo, Text(TessikSdk.Context.LastRVPlacementId), TessikSdk.Context.LastRVPlacementName ?? "");

    /// <summary>
    /// Banners report this constant id and name, whatever adInfo.Placement holds.
    /// </summary>
    public void OnAdRevenuePaidEvent_Banner(string adUnitId, AdInfo adInfo) =>
        OnAdRevenuePaidEvent(adUnitId, adInfo, "1001", "banner_default");

    /// <summary>
    /// Sends every impression twice: as an ad revenue report and as an in_app_ads event. Revenue of
    /// 0.02 appears as 0.02 USD in both, so the two must not be added together.
    /// </summary>
    public void OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo, string placementId, string placementName)
    {
        var report = new AdRevenueReport(AdRevenueSource)
        {
            AdNetwork = adInfo.NetworkName,
            Placement = adInfo.Placement,
            AdUnit = adInfo.AdUnitId,
        };
        report.SetRevenue(adInfo.Revenue, "USD");
        // Meant: here the stage follows the six remote values, unlike in events.
        AddParam(report, _param_cuid.key, _param_cuid.value);
        foreach (var param in RemoteConfigParams())
            AddParam(report, param.key, param.value);
        // Read once and used for both sends, so the report and the event agree on the stage.
        var stage = GetStageParam();
        AddParam(report, stage.key, stage.value);
        AddParam(report, "placement_id", placementId);
        AddParam(report, "placement_name", placementName);
        _client.TrackAdRevenue(report);

        var adsEvent = new AttributionEvent(TokenOf(PredefinedEvent.in_app_ads) ?? "");
        adsEvent.SetRevenue(adInfo.Revenue, "USD");
        // The report has own fields for network, placement and unit; the event carries them as
        // callback parameters instead.
        AddParam(adsEvent, "ad_revenue_network", adInfo.NetworkName);
        AddParam(adsEvent, "ad_revenue_placement", adInfo.Placement);
        AddParam(adsEvent, "ad_revenue_unit", adInfo.AdUnitId);
        AddParam(adsEvent, _param_cuid.key, _param_cuid.value);
        foreach (var param in RemoteConfigParams())
            AddParam(adsEvent, param.key, param.value);
        AddParam(adsEvent, stage.key, stage.value);
        AddParam(adsEvent, "placement_id", placementId);
        AddParam(adsEvent, "placement_name", placementName);
        _client.TrackEvent(adsEvent);
    }

    /// <summary>
    /// A null value becomes empty text, so the key is still sent.
    /// </summary>
    public static void AddParam(AdRevenueReport report, string key, string value) => report.AddCallbackParameter(key, value ?? "");

    public static void AddParam(AttributionEvent attributionEvent, string key, string value) => attributionEvent.AddCallbackParameter(key, value ?? "");

    private void SendPurchase(string token, string isoCurrencyCode, double price, string transactionId, IReadOnlyList<Param> parameters)
    {
        var purchase = new AttributionEvent(token);
        purchase.SetRevenue(price, isoCurrencyCode);
        // Added ahead of the fixed and the caller's parameters.
        AddParam(purchase, "transaction_id", transactionId);
        AddFixedParams(purchase);
        foreach (var param in parameters)
            AddParam(purchase, param.key, param.value);
        _client.TrackEvent(purchase);
    }

    // The cuid pair, the stage made now, then the six remote values.
    private void AddFixedParams(AttributionEvent attributionEvent)
    {
        AddParam(attributionEvent, _param_cuid.key, _param_cuid.value);
        var stage = GetStageParam();
        AddParam(attributionEvent, stage.key, stage.value);
        foreach (var param in RemoteConfigParams())
            AddParam(attributionEvent, param.key, param.value);
    }

    // The six remote values in their order, kept with their fields, so that sending walks no new sequence.
    private Param[] RemoteConfigParams() => _remoteConfigParams;

    /// <summary>
    /// Null means that the map is not filled yet or lacks the kind; an unset id gives empty text.
    /// The callers decide whether to skip or to send with an empty token.
    /// </summary>
    private string? TokenOf(PredefinedEvent kind) => _eventIds is not null && _eventIds.TryGetValue(kind, out var token) ? token : null;

    private void OnOfflineStatusChanged(bool offline)
    {
        if (offline)
            _client.SwitchToOfflineMode();
        else
            _client.SwitchBackToOnlineMode();
        EnginePlatform.Log.Info(offline ? "Attribution offline mode: on" : "Attribution offline mode: off");
    }

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign the same whatever the device's
    /// language.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
