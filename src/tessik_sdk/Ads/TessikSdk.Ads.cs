/*
 * Forwards the game's ad calls to AdsModule and keeps two events of its own, one for rewards and
 * one for failed rewarded videos. Banner, interstitial and rewarded calls pass CheckIsInitialized
 * first, while the interval queries read the remote config and the not-ready popup goes straight
 * to TessikSimplePopup. Rewarded videos all run through ShowRewardedAdAsync; the void overloads
 * start it without waiting and turn its bool into an event or a callback.
 */
using System.Collections;
using Tessik.Engine.Loop;
using Tessik.Sdk.Ads;
using Tessik.Sdk.Popups;

namespace Tessik.Sdk;

public sealed partial class TessikSdk
{
    /// <summary>The game's door to adverts. The operations that show or query ads need the layer initialised.</summary>
    public static class Ads
    {
        public const string AdNotReadyPopup = "TessikAdNotReadyPopup";

        public static event Action<int>? OnReceivedReward;

        public static event Action<int>? OnRewardedAdFailed;

        public static bool IsInitialized => AdsModule.IsInitialized;

        /// <summary>
        /// Handlers are stored in AdsModule, not here, so ResetEvents leaves them in place.
        /// </summary>
        public static event Action? OnInitialized
        {
            add => AdsModule.OnInitialized += value;
            remove => AdsModule.OnInitialized -= value;
        }

        public static void ShowBannerAd()
        {
            CheckIsInitialized();
            AdsModule.ShowBanner();
        }

        /// <summary>Hides the banner; <see cref="ShowBannerAd"/> shows it again.</summary>
        public static void DestroyBanner()
        {
            CheckIsInitialized();
            AdsModule.DestroyBanner();
        }

        public static void ShowInterstitialAd(int placementId, string placementName)
        {
            CheckIsInitialized();
            AdsModule.TryShowInterstitial(placementId, placementName);
        }

        /// <summary>
        /// A negative interval switches interstitials off; 0 still counts as allowed. So -1 gives
        /// false, while 0 and 30 give true.
        /// </summary>
        public static bool CanActivateInterstitialAd() => RemoteConfig.Predefined.INTERSTITIAL_AD_TIME_INTERVAL >= 0;

        /// <summary>Meant: the pacing alone decides; whether an interstitial is loaded plays no part.</summary>
        public static bool IsInterstitialAdReady()
        {
            CheckIsInitialized();
            return AdsModule.CheckInterstitialCondition() == TessikAds.InterstitialCondition.Success;
        }

        public static int GetInterstitialAdInterval() => RemoteConfig.Predefined.INTERSTITIAL_AD_TIME_INTERVAL;

        public static bool IsRewardedAdReady()
        {
            CheckIsInitialized();
            return AdsModule.IsRVReady();
        }

        /// <summary>True when the player earned the reward. Before initialisation the task faults.</summary>
        public static async Task<bool> ShowRewardedAdAsync(int placementId, string placementName)
        {
            CheckIsInitialized();
            return await AdsModule.ShowRVAsync(placementId, placementName);
        }

        /// <summary>Shows a rewarded video and raises <see cref="OnRewardedAdFailed"/> when it gives no reward.</summary>
        public static void ShowRewardedAd(int placementId, string placementName) =>
            ShowAndReport(placementId, placementName).Forget("A rewarded video");

        /// <summary>
        /// Exactly one callback runs once the show returns a result, and OnRewardedAdFailed is not
        /// raised on this path. If the show throws, neither callback runs and the exception ends up
        /// in the task given to Forget.
        /// </summary>
        public static void ShowRewardedAd(int placementId, string placementName, Action? onReceivedReward, Action? onFailed) =>
            ShowAndCall(placementId, placementName, onReceivedReward, onFailed).Forget("A rewarded video");

        public static void InvokeOnReceivedReward(int placementId)
        {
            CheckIsInitialized();
            OnReceivedReward?.Invoke(placementId);
        }

        public static void ShowAdNotReadyPopup() => ShowAdNotReadyPopupTask().Forget("The ad-not-ready popup");

        public static Task ShowAdNotReadyPopupTask() => TessikSimplePopup.ShowFromResourceTask(AdNotReadyPopup);

        /// <summary>
        /// Yields once per engine step until the popup task ends. IsCompleted is also true for a
        /// faulted or cancelled task, so the loop ends then too, and the exception stays on the
        /// task.
        /// </summary>
        public static IEnumerator ShowAdNotReadyPopupCoroutine()
        {
            var task = ShowAdNotReadyPopupTask();
            while (!task.IsCompleted)
                yield return null;
        }

        /// <summary>
        /// Drops the handlers of the two events stored in this class.
        /// </summary>
        internal static void ResetEvents()
        {
            OnReceivedReward = null;
            OnRewardedAdFailed = null;
        }

        // A true result raises nothing more: the reward listener has raised the reward event already.
        private static async Task ShowAndReport(int placementId, string placementName)
        {
            // The placement id passed in is the one reported, so a listener can tell which request
            // gave no reward.
            if (!await ShowRewardedAdAsync(placementId, placementName))
                OnRewardedAdFailed?.Invoke(placementId);
        }

        private static async Task ShowAndCall(int placementId, string placementName, Action? onReceivedReward, Action? onFailed)
        {
            if (await ShowRewardedAdAsync(placementId, placementName))
                onReceivedReward?.Invoke();
            else
                onFailed?.Invoke();
        }
    }
}
