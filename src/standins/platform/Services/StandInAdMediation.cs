/*
 * Plays an ad client inside the process: loads finish one frame after the call, and shows raise
 * their events in a fixed order. LoadAd sets a ready flag for its format and a successful show
 * spends it, while banners live as nodes kept by ad-unit id. A rewarded show ends in Finish,
 * whether the outcome was scripted or chosen on the advert panel. The scripting properties are
 * read when a load completes or a show starts, so a test sets them beforehand.
 */
using SkiaSharp;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Sdk;
using Tessik.Sdk.Clients;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Standins.Platform.Services;

/// <summary>
/// The desktop's ad mediation. A load succeeds on the next frame unless scripted to fail; a show uses
/// up the loaded ad. A shown video opens the advert panel on the services canvas, which raises
/// displayed, then revenue paid, then the player's choice; a test can script the choice, a display
/// failure, load failures and the revenue instead.
/// </summary>
public sealed class StandInAdMediation : IAdMediationClient
{
    public const string NetworkName = "Standin";

    /// <summary>
    /// One node for each ad-unit id, compared by exact case. CreateBanner adds them, and showing or
    /// hiding only switches the node on or off.
    /// </summary>
    private readonly Dictionary<string, Node> _banners = new(StringComparer.Ordinal);
    /// <summary>
    /// One flag for the whole format, not for each ad unit: a load for one id makes
    /// IsInterstitialReady true for other ids as well. The rewarded flag works the same way.
    /// </summary>
    private bool _interstitialReady;
    private bool _rewardedReady;

    /// <summary>
    /// The choice matters only to rewarded videos, where it decides whether the reward is raised.
    /// For an interstitial either value just closes it at once.
    /// </summary>
    public enum Outcome
    {
        WatchToTheEnd,
        Close,
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Calls in order, with their ad-unit ids: "LoadRewardedAd standin-rewarded".</summary>
    public List<string> Calls { get; } = [];

    public IReadOnlyList<string> TestDevices { get; private set; } = [];

    /// <summary>How many of the next loads of each format fail.</summary>
    public int FailInterstitialLoads { get; set; }

    public int FailRewardedLoads { get; set; }

    public int FailBannerLoads { get; set; }

    /// <summary>The next show fails to display.</summary>
    public bool FailNextDisplay { get; set; }

    /// <summary>What a shown ad does at once; null opens the advert panel for the player.</summary>
    public Outcome? ScriptedOutcome { get; set; }

    /// <summary>When false, <see cref="Initialize"/> waits for <see cref="CompleteInitialization"/>.</summary>
    public bool InitializeAtOnce { get; set; } = true;

    /// <summary>
    /// Copied into each AdInfo as it is built, so a change affects later events, not an ad already
    /// on show.
    /// </summary>
    public double Revenue { get; set; } = 0.0012;

    public bool IsInterstitialLoaded => _interstitialReady;

    public bool IsRewardedLoaded => _rewardedReady;

    public event Action? Initialized;

    public event Action<string, AdInfo>? BannerLoaded;
    public event Action<string, AdError>? BannerLoadFailed;
    public event Action<string, AdInfo>? InterstitialLoaded;
    public event Action<string, AdError>? InterstitialLoadFailed;
    public event Action<string, AdInfo>? InterstitialDisplayed;
    // The stand-in's advert has nothing to click through to.
    public event Action<string, AdInfo>? InterstitialClicked
    {
        add { }
        remove { }
    }

    public event Action<string, AdInfo>? InterstitialHidden;
    public event Action<string, AdError, AdInfo>? InterstitialDisplayFailed;
    public event Action<string, AdInfo>? RewardedLoaded;
    public event Action<string, AdError>? RewardedLoadFailed;
    public event Action<string, AdInfo>? RewardedDisplayed;
    // The stand-in's advert has nothing to click through to.
    public event Action<string, AdInfo>? RewardedClicked
    {
        add { }
        remove { }
    }

    public event Action<string, AdInfo>? RewardedHidden;
    public event Action<string, AdError, AdInfo>? RewardedDisplayFailed;
    public event Action<string, AdInfo>? RewardedReceivedReward;
    public event Action<string, AdInfo>? InterstitialRevenuePaid;
    public event Action<string, AdInfo>? RewardedRevenuePaid;
    /// <summary>
    /// The banner, MRec and rewarded-interstitial revenue events are raised only by RaiseRevenue;
    /// loading or showing a banner pays nothing.
    /// </summary>
    public event Action<string, AdInfo>? BannerRevenuePaid;
    public event Action<string, AdInfo>? MRecRevenuePaid;
    public event Action<string, AdInfo>? RewardedInterstitialRevenuePaid;

    /// <summary>
    /// Takes a copy, so later changes to the caller's list do not show here.
    /// </summary>
    public void SetTestDeviceAdvertisingIdentifiers(IReadOnlyList<string> identifiers) => TestDevices = identifiers.ToArray();

    /// <summary>
    /// With InitializeAtOnce set, Initialized is raised inside this call, so a handler has to be
    /// subscribed before it.
    /// </summary>
    public void Initialize()
    {
        Record("Initialize", "");
        if (InitializeAtOnce)
            CompleteInitialization();
    }

    public void CompleteInitialization()
    {
        // Initialized is raised once; a repeated call has no effect.
        if (IsInitialized)
            return;
        IsInitialized = true;
        Initialized?.Invoke();
    }

    /// <summary>
    /// A repeated call for the same id keeps the existing node, with its colour and visibility, but
    /// starts another load.
    /// </summary>
    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        Record("CreateBanner", adUnitId);
        if (!_banners.ContainsKey(adUnitId))
        {
            var banner = GameHost.Current.Templates.Instantiate(StandInAdTemplates.Banner, TessikSdk.PopupParent);
            // Stays hidden until ShowBanner; the result of the load does not change its
            // visibility.
            banner.SetActive(false);
            _banners[adUnitId] = banner;
        }
        // Not awaited: the method returns first, and BannerLoaded or BannerLoadFailed follows on a
        // later frame.
        LoadBanner(adUnitId).Forget("A stand-in banner load");
    }

    public void SetBannerBackgroundColor(string adUnitId, float red, float green, float blue, float alpha)
    {
        Record("SetBannerBackgroundColor", adUnitId);
        // An id without a banner, or a banner without a ColorRect, is passed over; the call is
        // still recorded.
        if (_banners.TryGetValue(adUnitId, out var banner) && banner.GetComponent<ColorRect>() is { } background)
            background.Color = new SKColor(Byte(red), Byte(green), Byte(blue), Byte(alpha));
    }

    /// <summary>
    /// Clamps before scaling, so the cast cannot overflow: 1.2 gives 255, -0.3 gives 0, and 0.5
    /// gives 127.5, rounded to 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255);

    public void ShowBanner(string adUnitId)
    {
        Record("ShowBanner", adUnitId);
        if (_banners.TryGetValue(adUnitId, out var banner))
            banner.SetActive(true);
        else
            EnginePlatform.Log.Info($"Stand-in ad mediation: no banner was created for {adUnitId}");
    }

    public void HideBanner(string adUnitId)
    {
        Record("HideBanner", adUnitId);
        if (_banners.TryGetValue(adUnitId, out var banner))
            banner.SetActive(false);
    }

    /// <summary>The bar is 320 by 50 at the bottom centre of the screen.</summary>
    public BannerRect GetBannerLayout(string adUnitId) => new(-160, 0, 320, 50);

    public bool IsBannerShown(string adUnitId) => _banners.TryGetValue(adUnitId, out var banner) && banner.ActiveSelf;

    public void LoadInterstitial(string adUnitId)
    {
        Record("LoadInterstitial", adUnitId);
        LoadAd(adUnitId, interstitial: true).Forget("A stand-in interstitial load");
    }

    public bool IsInterstitialReady(string adUnitId) => _interstitialReady;

    public void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null)
    {
        Record("ShowInterstitial", adUnitId);
        var info = Info(adUnitId, "INTER");
        // The order of the tests matters: TakeDisplayFailure uses up the script, and it runs only
        // when an ad is ready. A show with nothing loaded therefore leaves FailNextDisplay set for
        // a later show.
        if (!_interstitialReady || TakeDisplayFailure())
        {
            // A scripted failure does not spend the ad. The flag is still true, which selects the
            // message here and lets the next show succeed without a new load.
            InterstitialDisplayFailed?.Invoke(adUnitId, new AdError(_interstitialReady ? "Scripted display failure" : "No ad is loaded"), info);
            return;
        }
        // Spent before the events, so a handler that checks readiness sees false and can ask for
        // the next load straight away.
        _interstitialReady = false;
        InterstitialDisplayed?.Invoke(adUnitId, info);
        InterstitialRevenuePaid?.Invoke(adUnitId, info);
        // A scripted outcome raises InterstitialHidden before this method returns; otherwise it
        // waits for the panel's callback, whose choice is ignored because an interstitial has no
        // reward.
        if (ScriptedOutcome is not null)
            InterstitialHidden?.Invoke(adUnitId, info);
        else
            StandInAdvertPanel.Open(rewarded: false, adUnitId, _ => InterstitialHidden?.Invoke(adUnitId, info));
    }

    public void LoadRewardedAd(string adUnitId)
    {
        Record("LoadRewardedAd", adUnitId);
        LoadAd(adUnitId, interstitial: false).Forget("A stand-in rewarded video load");
    }

    public bool IsRewardedAdReady(string adUnitId) => _rewardedReady;

    public void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null)
    {
        Record("ShowRewardedAd", adUnitId);
        var info = Info(adUnitId, "REWARDED");
        // Follows the same rules as ShowInterstitial: a missing ad leaves the script unused, and a
        // scripted failure leaves the ad loaded.
        if (!_rewardedReady || TakeDisplayFailure())
        {
            RewardedDisplayFailed?.Invoke(adUnitId, new AdError(_rewardedReady ? "Scripted display failure" : "No ad is loaded"), info);
            return;
        }
        _rewardedReady = false;
        RewardedDisplayed?.Invoke(adUnitId, info);
        RewardedRevenuePaid?.Invoke(adUnitId, info);
        // Scripted to WatchToTheEnd, one call raises displayed, revenue paid, reward and hidden,
        // in that order. With Close the reward is left out.
        if (ScriptedOutcome is { } outcome)
            Finish(adUnitId, info, outcome);
        else
            StandInAdvertPanel.Open(rewarded: true, adUnitId, chosen => Finish(adUnitId, info, chosen));
    }

    /// <summary>Raises a paid impression of a format that the stand-in does not show, as a client would.</summary>
    public void RaiseRevenue(string format, string adUnitId)
    {
        // Needs no loaded ad, changes no ready flag and adds nothing to Calls.
        var info = Info(adUnitId, format);
        switch (format)
        {
            case "BANNER":
                BannerRevenuePaid?.Invoke(adUnitId, info);
                break;
            case "MREC":
                MRecRevenuePaid?.Invoke(adUnitId, info);
                break;
            case "REWARDED_INTERSTITIAL":
                RewardedInterstitialRevenuePaid?.Invoke(adUnitId, info);
                break;
            case "INTER":
                InterstitialRevenuePaid?.Invoke(adUnitId, info);
                break;
            // An unlisted format goes to the rewarded event, while its AdInfo keeps the format
            // text it was given.
            default:
                RewardedRevenuePaid?.Invoke(adUnitId, info);
                break;
        }
    }

    /// <summary>
    /// The reward comes before hidden, so a handler of RewardedHidden can already know whether one
    /// was earned.
    /// </summary>
    private void Finish(string adUnitId, AdInfo info, Outcome outcome)
    {
        if (outcome == Outcome.WatchToTheEnd)
            RewardedReceivedReward?.Invoke(adUnitId, info);
        RewardedHidden?.Invoke(adUnitId, info);
    }

    /// <summary>
    /// Reading the script clears it, so one setting fails one show.
    /// </summary>
    private bool TakeDisplayFailure()
    {
        if (!FailNextDisplay)
            return false;
        FailNextDisplay = false;
        return true;
    }

    private async Task LoadAd(string adUnitId, bool interstitial)
    {
        // Waiting a frame lets the caller finish before an event arrives. The failure counter is
        // read only afterwards, so a value set in the meantime still counts.
        await Frames.Next();
        if (interstitial)
        {
            // With the counter at 1, the first of two loads fails and the second succeeds. A
            // failed load does not clear the flag, so an ad loaded earlier stays ready.
            if (FailInterstitialLoads > 0)
            {
                FailInterstitialLoads--;
                InterstitialLoadFailed?.Invoke(adUnitId, new AdError("Scripted load failure"));
                return;
            }
            // Set before the event, so a handler of InterstitialLoaded can show the ad at once.
            _interstitialReady = true;
            InterstitialLoaded?.Invoke(adUnitId, Info(adUnitId, "INTER"));
            return;
        }
        if (FailRewardedLoads > 0)
        {
            FailRewardedLoads--;
            RewardedLoadFailed?.Invoke(adUnitId, new AdError("Scripted load failure"));
            return;
        }
        _rewardedReady = true;
        RewardedLoaded?.Invoke(adUnitId, Info(adUnitId, "REWARDED"));
    }

    private async Task LoadBanner(string adUnitId)
    {
        await Frames.Next();
        if (FailBannerLoads > 0)
        {
            FailBannerLoads--;
            BannerLoadFailed?.Invoke(adUnitId, new AdError("Scripted load failure"));
            return;
        }
        // Only reports the result: no ready flag is kept for banners, and ShowBanner works without
        // waiting for this.
        BannerLoaded?.Invoke(adUnitId, Info(adUnitId, "BANNER"));
    }

    private AdInfo Info(string adUnitId, string format) => new(adUnitId, NetworkName, "", format, Revenue);

    private void Record(string call, string adUnitId)
    {
        // A call without an id is listed by its name alone, as "Initialize", with no trailing
        // space for a test to match.
        Calls.Add(adUnitId.Length > 0 ? $"{call} {adUnitId}" : call);
        EnginePlatform.Log.Info($"Stand-in ad mediation: {call} {adUnitId}".TrimEnd());
    }
}
