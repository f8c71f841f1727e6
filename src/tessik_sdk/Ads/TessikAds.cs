/*
 * Drives banners, interstitials and rewarded videos through one ad-mediation client. Initialize
 * stores the ad units and waits for the remote values; the client is then started, and its
 * Initialized event attaches the listeners and begins the first loads. From there the listeners
 * keep adverts in stock: a close or failed display loads again at once, a failed load after a
 * growing delay. TryShowInterstitial applies the pacing rules to a try count and a timestamp,
 * which a closed rewarded video may also reset. ShowRVAsync adds handlers of its own for one show
 * and turns the first outcome into a task result.
 */
using Tessik.Sdk.Clients;
using EnginePlatform = Tessik.Engine.Platform.Platform;
using Predefined = Tessik.Sdk.TessikSdk.RemoteConfig.Predefined;

namespace Tessik.Sdk.Ads;

/// <summary>
/// Banners, interstitials and rewarded videos of the ad-mediation client, with the interstitial pacing
/// of the remote keys and load retries with a back-off. Nothing here is kept between runs.
/// </summary>
public sealed class TessikAds
{
    /// <summary>
    /// Taken at construction, so the clients must be set on TessikSdk before this object is made.
    /// </summary>
    private readonly IAdMediationClient _client = TessikSdk.RequiredClients.AdMediation;
    /// <summary>
    /// Null until Initialize; the unit properties below turn that into an empty string.
    /// </summary>
    private readonly string?[] _bannerAdUnits = [null];
    private readonly string?[] _interstitialAdUnits = [null];
    private readonly string?[] _rewardedAdUnits = [null];
    /// <summary>
    /// Counts tries that passed the condition check, not adverts shown. Showing one doesn't set it
    /// back.
    /// </summary>
    private int _tryCountToShowIS;
    /// <summary>
    /// The second at which the last interstitial closed or the pacing was reset. It starts at 0,
    /// long enough ago for the time interval to have passed.
    /// </summary>
    private int _recentTimeStampIsAds;
    private int _interstitialLoadRetryAttempt;
    private int _rewardedVideoLoadRetryAttempt;
    /// <summary>
    /// True from just before ShowRVAsync shows a video until its first outcome. ShowRV neither
    /// reads nor sets it.
    /// </summary>
    private bool _rewardedInFlight;

    public enum InterstitialCondition
    {
        Success = 0,
        SessionTimeFailed = 1,
        AndConditionFailed = 2,
        OrConditionFailed = 3,
    }

    /// <summary>
    /// Raised even when the set-up behind it failed, so it signals the end of the attempt, not that
    /// adverts are available.
    /// </summary>
    public event Action? OnInitialized;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Becomes true at the first banner load and stays so through later load failures and
    /// DestroyBanner.
    /// </summary>
    public bool IsBannerLoaded { get; private set; }

    public event Action? OnBannerLoaded;

    public BannerRect BannerLayout { get; private set; }

    internal int TryCountToShowIS
    {
        get => _tryCountToShowIS;
        set => _tryCountToShowIS = value;
    }

    internal int RecentTimeStampIsAds
    {
        get => _recentTimeStampIsAds;
        set => _recentTimeStampIsAds = value;
    }

    internal int InterstitialLoadRetryAttempt => _interstitialLoadRetryAttempt;

    internal int RewardedVideoLoadRetryAttempt => _rewardedVideoLoadRetryAttempt;

    private string BannerUnit => _bannerAdUnits[0] ?? "";

    private string InterstitialUnit => _interstitialAdUnits[0] ?? "";

    private string RewardedUnit => _rewardedAdUnits[0] ?? "";

    public void Initialize(AdUnitData adUnitData)
    {
        // Meant: only the Android units are read.
        _bannerAdUnits[0] = adUnitData.AOS_BA;
        _interstitialAdUnits[0] = adUnitData.AOS_IS;
        _rewardedAdUnits[0] = adUnitData.AOS_RV;
        // The client's start reads remote values such as the test devices, so it waits for the
        // fetch unless that has already completed.
        if (TessikSdk.RemoteConfig.IsFetchCompleted)
            InitializeMediationClient();
        else
            TessikSdk.RemoteConfig.OnFetchCompleted += InitializeMediationClient;
    }

    public void InitializeMediationClient()
    {
        _client.SetTestDeviceAdvertisingIdentifiers(Predefined.TEST_DEVICES_IDFA ?? []);
        // Attached before Initialize, so that a client which answers during the call is still
        // heard.
        _client.Initialized += OnMediationClientInitialized;
        _client.Initialize();
    }

    public void OnMediationClientInitialized()
    {
        // An exception skips the remaining set-up steps and is logged. IsInitialized and
        // OnInitialized still follow, so code waiting for them is not held up.
        try
        {
            TessikSdk.AddSdkLog("Ad mediation initialized");
            TessikSdk.AddSdkLog($"Banner unit: {BannerUnit}");
            TessikSdk.AddSdkLog($"Interstitial unit: {InterstitialUnit}");
            TessikSdk.AddSdkLog($"Rewarded unit: {RewardedUnit}");
            // Comes before the first loads, so that their results reach the retry counters.
            SetEventListeners();
            if (TessikSdk.Context.ShowBannerAdsOnInitialized)
            {
                InitializeBanner();
                ShowBanner();
            }
            LoadInterstitial();
            LoadRewardedAd();
        }
        catch (Exception exception)
        {
            TessikSdk.AddSdkLog(exception.Message);
            TessikSdk.AddSdkLog("Ad mediation initialization failed");
        }
        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    /// <summary>
    /// Meant to run once: a second call would attach each handler again, and one failed load would
    /// then count twice and schedule two retries.
    /// </summary>
    public void SetEventListeners()
    {
        _client.BannerLoaded += OnBannerAdLoadedEvent;
        _client.BannerLoadFailed += OnBannerAdLoadFailedEvent;
        _client.InterstitialLoaded += OnInterstitialLoadedEvent;
        _client.InterstitialLoadFailed += OnInterstitialLoadFailedEvent;
        _client.InterstitialDisplayed += OnInterstitialDisplayedEvent;
        _client.InterstitialClicked += OnInterstitialClickedEvent;
        _client.InterstitialHidden += OnInterstitialHiddenEvent;
        _client.InterstitialDisplayFailed += OnInterstitialDisplayFailedEvent;
        _client.RewardedLoaded += OnRewardedAdLoadedEvent;
        _client.RewardedLoadFailed += OnRewardedAdLoadFailedEvent;
        _client.RewardedDisplayed += OnRewardedAdDisplayedEvent;
        _client.RewardedClicked += OnRewardedAdClickedEvent;
        _client.RewardedHidden += OnRewardedAdHiddenEvent;
        _client.RewardedDisplayFailed += OnRewardedAdDisplayFailedEvent;
        _client.RewardedReceivedReward += OnRewardedAdReceivedRewardEvent;
    }

    public void InitializeBanner()
    {
        // The banner is created first, since the colour is set on it by its unit id.
        _client.CreateBanner(BannerUnit, BannerPosition.BottomCenter);
        _client.SetBannerBackgroundColor(BannerUnit, 0, 0, 0, 1);
    }

    // Meant: with the settings flag off this asks for a banner that was never created.
    public void ShowBanner()
    {
        TessikSdk.AddSdkLog("Show Ba");
        _client.ShowBanner(BannerUnit);
    }

    /// <summary>Meant: hides only; the banner stays created.</summary>
    public void DestroyBanner()
    {
        TessikSdk.AddQaLog("Destroy Banner");
        _client.HideBanner(BannerUnit);
    }

    // Interstitials ---------------------------------------------------------------------------------

    public void TryShowInterstitial(int placementId, string placementName)
    {
        // A try stopped by one of these conditions returns here and is not counted.
        switch (CheckInterstitialCondition())
        {
            case InterstitialCondition.SessionTimeFailed:
                TessikSdk.AddQaLog("Need more Play Time to show IS");
                return;
            case InterstitialCondition.AndConditionFailed:
                TessikSdk.AddQaLog("AND condition But no show");
                return;
            case InterstitialCondition.OrConditionFailed:
                TessikSdk.AddQaLog("OR condition But all is not True");
                return;
        }
        // Meant: the counter rises before the stop for more tries.
        _tryCountToShowIS++;
        var first = Predefined.INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT;
        // With a first show at 3, the first two counted tries stop here, with "2 tries" and then
        // "1 tries" still needed, and the third goes on to show.
        if (_tryCountToShowIS < first)
        {
            TessikSdk.AddQaLog($"Need more {first - _tryCountToShowIS} tries (code:1)");
            return;
        }
        ShowInterstitial(InterstitialUnit, placementId, placementName);
    }

    public InterstitialCondition CheckInterstitialCondition()
    {
        // Play time is a gate of its own: while it is too short, neither interval is looked at.
        if (!CheckSessionShowTime())
            return InterstitialCondition.SessionTimeFailed;
        // Spaces and case are ignored, so " and " counts as AND. Any other text, or null, means
        // OR.
        var isAnd = (Predefined.INTERSTITIAL_AD_INTERVAL_DEPENDENCY ?? "").Trim().ToUpperInvariant() == "AND";
        // AND needs both the time and the frequency interval to pass; the line after it needs just
        // one of them.
        if (isAnd)
            return CheckTimeInterval() && CheckFrequencyInterval() ? InterstitialCondition.Success : InterstitialCondition.AndConditionFailed;
        return CheckTimeInterval() || CheckFrequencyInterval() ? InterstitialCondition.Success : InterstitialCondition.OrConditionFailed;
    }

    /// <summary>Meant: the total play time of all runs, not this run's, against the session's threshold.</summary>
    public bool CheckSessionShowTime()
    {
        // Session 1 has its own threshold; other session numbers share the second one.
        var threshold = TessikSdk.Context.Session == 1 ? Predefined.INTERSTITIAL_FIRST_SHOW_TIME : Predefined.INTERSTITIAL_SESSION_SHOW_TIME;
        return TessikSdk.Context.PlayTime >= threshold;
    }

    /// <summary>
    /// Passes once no seconds remain. With a last close at 1000 and an interval of 30, the time
    /// 1029 leaves 1 and fails, while 1030 leaves 0 and passes.
    /// </summary>
    public bool CheckTimeInterval() =>
        unchecked(_recentTimeStampIsAds + Predefined.INTERSTITIAL_AD_TIME_INTERVAL - GetCurrentTimeStamp()) < 1;

    /// <summary>A frequency interval of 0 never passes; nothing divides by it.</summary>
    public bool CheckFrequencyInterval()
    {
        var interval = Predefined.INTERSTITIAL_AD_FREQUENCY_INTERVAL;
        if (interval == 0)
            return false;
        // TryShowInterstitial checks this before it adds the current try. With a first show at 3
        // and an interval of 2, a count of 1 gives -2 % 2 = 0 and passes, 2 gives -1 and fails,
        // and 3 gives 0 and passes.
        return unchecked(_tryCountToShowIS - Predefined.INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT) % interval == 0;
    }

    public void ShowInterstitial(string adUnitId, int placementId, string placementName)
    {
        TessikSdk.AddSdkLog("Show IS");
        if (IsMediationInterstitialReady())
        {
            // A ready interstitial is shown only for the configured unit; a request for another id
            // is logged and dropped.
            if (adUnitId != InterstitialUnit)
            {
                TessikSdk.AddSdkLog("different Ad Unit Id : " + InterstitialUnit);
                return;
            }
            // Placement is stored before the show, so it is already right if the client raises
            // events during the call.
            TessikSdk.Context.LastISPlacementId = placementId;
            TessikSdk.Context.LastISPlacementName = placementName;
            _client.ShowInterstitial(InterstitialUnit);
            return;
        }
        // Meant: every deferred request adds a one-shot handler of its own, and each tries a show.
        Action<string, AdInfo>? onLoaded = null;
        // Removes itself before trying again, because ShowInterstitial adds a new handler if the
        // advert is still not ready. The variable is declared first so that the lambda can name
        // itself.
        onLoaded = (_, _) =>
        {
            _client.InterstitialLoaded -= onLoaded;
            ShowInterstitial(adUnitId, placementId, placementName);
        };
        // Attached before the load, so a load that ends during the call is not missed. It also
        // outlives failed loads: the show then happens when a later retry succeeds.
        _client.InterstitialLoaded += onLoaded;
        LoadInterstitial();
    }

    public bool IsMediationInterstitialReady() => _client.IsInterstitialReady(InterstitialUnit);

    public void LoadInterstitial() => _client.LoadInterstitial(InterstitialUnit);

    public void ForceResetInterstitialQueue()
    {
        // At this count the difference in CheckFrequencyInterval is 0, so any interval but 0
        // passes, and the next try is past the first-show limit. The timestamp restarts the time
        // interval, so under AND the next interstitial waits for it.
        _tryCountToShowIS = Predefined.INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT;
        _recentTimeStampIsAds = GetCurrentTimeStamp();
    }

    /// <summary>Whole seconds since 1970-01-01 UTC, truncated to 32 bits.</summary>
    public static int GetCurrentTimeStamp() => unchecked((int)EnginePlatform.Time.GetUtcNow().ToUnixTimeSeconds());

    // Rewarded videos --------------------------------------------------------------------------------

    public bool IsRVReady() => _client.IsRewardedAdReady(RewardedUnit);

    /// <summary>
    /// Shows a rewarded video: true on the reward, false on a close before it or a failure to display,
    /// whichever comes first. A call while another is in flight gives false at once and shows nothing.
    /// </summary>
    public Task<bool> ShowRVAsync(int placementId, string placementName)
    {
        // Refused before any handler is added or placement stored, so the video in flight keeps
        // its own.
        if (_rewardedInFlight || !IsRVReady())
            return Task.FromResult(false);
        TessikSdk.AddSdkLog("Show RV Async");
        TessikSdk.Context.LastRVPlacementId = placementId;
        TessikSdk.Context.LastRVPlacementName = placementName;

        var result = new TaskCompletionSource<bool>();
        Action<string, AdInfo>? onReward = null;
        Action<string, AdInfo>? onHidden = null;
        Action<string, AdError, AdInfo>? onFailed = null;
        void Finish(bool rewarded)
        {
            // Removed at the first outcome, so the close that follows a reward can't turn true
            // into false.
            _client.RewardedReceivedReward -= onReward;
            _client.RewardedHidden -= onHidden;
            _client.RewardedDisplayFailed -= onFailed;
            // Cleared before the result is set, because awaiting code may continue inside
            // TrySetResult and ask for the next video.
            _rewardedInFlight = false;
            result.TrySetResult(rewarded);
        }
        onReward = (_, _) => Finish(true);
        onHidden = (_, _) => Finish(false);
        onFailed = (_, _, _) => Finish(false);
        _client.RewardedReceivedReward += onReward;
        _client.RewardedHidden += onHidden;
        _client.RewardedDisplayFailed += onFailed;
        // Set before the show: if the client reports an outcome during the call, Finish clears the
        // flag, and setting it afterwards would block later calls.
        _rewardedInFlight = true;
        try
        {
            _client.ShowRewardedAd(RewardedUnit);
        }
        catch
        {
            // Drops the handlers and the flag, or later calls would be refused. The exception then
            // leaves this method directly and not through the task.
            Finish(false);
            throw;
        }
        return result.Task;
    }

    /// <summary>
    /// Gives no result of its own; a reward reaches the game through the listener that calls
    /// InvokeOnReceivedReward with the placement id stored here.
    /// </summary>
    public void ShowRV(int placementId, string placementName)
    {
        if (!IsRVReady())
            return;
        TessikSdk.AddSdkLog("Show RV");
        TessikSdk.Context.LastRVPlacementId = placementId;
        TessikSdk.Context.LastRVPlacementName = placementName;
        _client.ShowRewardedAd(RewardedUnit);
    }

    public void LoadRewardedAd() => _client.LoadRewardedAd(RewardedUnit);

    // Listeners --------------------------------------------------------------------------------------

    private void OnBannerAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        IsBannerLoaded = true;
        // Read before OnBannerLoaded is raised, so that its subscribers find the new layout.
        BannerLayout = _client.GetBannerLayout(BannerUnit);
        OnBannerLoaded?.Invoke();
        TessikSdk.AddSdkLog("OnAdLoadedEvent : " + adUnitId);
    }

    /// <summary>
    /// Only logs: unlike the other two kinds, a failed banner load schedules no retry here.
    /// </summary>
    private void OnBannerAdLoadFailedEvent(string adUnitId, AdError error)
    {
        TessikSdk.AddSdkLog("Failed to load banner : " + adUnitId);
        if (!string.IsNullOrEmpty(error.Message))
            TessikSdk.AddSdkLog(error.Message);
    }

    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        TessikSdk.AddSdkLog("OnInterstitialLoadedEvent : " + adUnitId);
        // A success ends the back-off, so the next failure waits 2 seconds again.
        _interstitialLoadRetryAttempt = 0;
    }

    private void OnInterstitialLoadFailedEvent(string adUnitId, AdError error)
    {
        // Raised before the delay is worked out: the first failure is attempt 1 and waits 2
        // seconds, the third waits 8.
        _interstitialLoadRetryAttempt++;
        TessikSdk.AddSdkLog("load fail interstitial : " + adUnitId);
        TessikSdk.InvokeAfter(LoadInterstitial, RetryDelay(_interstitialLoadRetryAttempt));
    }

    private void OnInterstitialDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnInterstitialClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    /// <summary>
    /// The timestamp is left alone, so an interstitial that failed to display doesn't restart the
    /// time interval.
    /// </summary>
    private void OnInterstitialDisplayFailedEvent(string adUnitId, AdError error, AdInfo adInfo) => LoadInterstitial();

    private void OnInterstitialHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        // The interval runs from the close, so the time spent watching is not part of it.
        _recentTimeStampIsAds = GetCurrentTimeStamp();
        TessikSdk.AddSdkLog("interstitial dismissed : " + adUnitId);
        LoadInterstitial();
    }

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        TessikSdk.AddSdkLog("Loaded rewarded video : " + adUnitId);
        _rewardedVideoLoadRetryAttempt = 0;
    }

    private void OnRewardedAdLoadFailedEvent(string adUnitId, AdError error)
    {
        TessikSdk.AddSdkLog("Failed to load rewarded video : " + adUnitId);
        if (!string.IsNullOrEmpty(error.Message))
            TessikSdk.AddSdkLog(error.Message);
        // Has its own counter, so failures of rewarded videos don't lengthen the wait for
        // interstitials.
        _rewardedVideoLoadRetryAttempt++;
        TessikSdk.InvokeAfter(LoadRewardedAd, RetryDelay(_rewardedVideoLoadRetryAttempt));
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnRewardedAdDisplayFailedEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        TessikSdk.AddSdkLog("Failed to play rewarded video : " + adUnitId);
        // Loads a new video at once; the back-off applies just to failed loads.
        LoadRewardedAd();
        if (!string.IsNullOrEmpty(error.Message))
            TessikSdk.AddSdkLog(error.Message);
    }

    private void OnRewardedAdHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        TessikSdk.AddSdkLog("Rewarded video dismiss : " + adUnitId);
        LoadRewardedAd();
        // With this remote value on, a closed rewarded video restarts the interstitial pacing,
        // whether or not the reward was earned.
        if (Predefined.RV_RESET_INT_QUEUE)
            ForceResetInterstitialQueue();
    }

    // Added before any per-call handler, so every reward raises the facade's event once, first.
    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdInfo adInfo) =>
        TessikSdk.Ads.InvokeOnReceivedReward(TessikSdk.Context.LastRVPlacementId);

    /// <summary>2, 4, 8, 16, 32, then 64 seconds of game time for every later failure.</summary>
    internal static float RetryDelay(int attempts) => MathF.Pow(2, Math.Min(6, attempts));
}
