namespace Tessik.Sdk.Clients;

/// <summary>What the ad-mediation client tells about one ad.</summary>
public sealed record AdInfo(string AdUnitId, string NetworkName, string Placement, string AdFormat, double Revenue);

/// <summary>A failure of the ad-mediation client, with its message.</summary>
public sealed record AdError(string Message);

/// <summary>A banner's rectangle on the screen, as the client reports it.</summary>
public readonly record struct BannerRect(float X, float Y, float Width, float Height);

public enum BannerPosition
{
    BottomCenter,
}

/// <summary>
/// The outside ad-mediation client: banners, interstitials and rewarded videos, with their events.
/// Every event is raised on the main thread.
/// </summary>
public interface IAdMediationClient
{
    bool IsInitialized { get; }

    event Action? Initialized;

    void SetTestDeviceAdvertisingIdentifiers(IReadOnlyList<string> identifiers);

    /// <summary>Starts the client's initialisation; <see cref="Initialized"/> follows.</summary>
    void Initialize();

    void CreateBanner(string adUnitId, BannerPosition position);

    /// <summary>Red, green, blue and alpha, each 0 to 1.</summary>
    void SetBannerBackgroundColor(string adUnitId, float red, float green, float blue, float alpha);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    BannerRect GetBannerLayout(string adUnitId);

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null);

    event Action<string, AdInfo>? BannerLoaded;
    event Action<string, AdError>? BannerLoadFailed;

    event Action<string, AdInfo>? InterstitialLoaded;
    event Action<string, AdError>? InterstitialLoadFailed;
    event Action<string, AdInfo>? InterstitialDisplayed;
    event Action<string, AdInfo>? InterstitialClicked;
    event Action<string, AdInfo>? InterstitialHidden;
    event Action<string, AdError, AdInfo>? InterstitialDisplayFailed;

    event Action<string, AdInfo>? RewardedLoaded;
    event Action<string, AdError>? RewardedLoadFailed;
    event Action<string, AdInfo>? RewardedDisplayed;
    event Action<string, AdInfo>? RewardedClicked;
    event Action<string, AdInfo>? RewardedHidden;
    event Action<string, AdError, AdInfo>? RewardedDisplayFailed;
    event Action<string, AdInfo>? RewardedReceivedReward;

    event Action<string, AdInfo>? InterstitialRevenuePaid;
    event Action<string, AdInfo>? RewardedRevenuePaid;
    event Action<string, AdInfo>? BannerRevenuePaid;
    event Action<string, AdInfo>? MRecRevenuePaid;
    event Action<string, AdInfo>? RewardedInterstitialRevenuePaid;
}
