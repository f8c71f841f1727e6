using System.Globalization;
using System.Numerics;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Sdk;
using Tessik.Sdk.Connectivity;
using Tessik.Sdk.Popups;
using Tessik.Standins.Platform.Services;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Products;
using Tessik.Vintra.SystemUI;

using static Tessik.Brenvik.Samples.SampleParts;

namespace Tessik.Brenvik.Samples.Groups;

/// <summary>
/// The Samples screen's "Services" actions: every services popup, a rewarded video through the game's
/// adapter, an interstitial request, the banner, one of each event, the connection and the on-screen log.
/// </summary>
public sealed class ServicesSamples : Component
{
    public static readonly SampleGroup Group = new("Services", 800, Fill);

    /// <summary>
    /// The stored key is really removed, not just ignored for this popup, so it stays gone unless
    /// it is stored again.
    /// </summary>
    public void Consent()
    {
        // Forgets the stored consent first, so that the popup comes as on a first start.
        Platform.Preferences.DeleteKey(TessikSdk.PrivacyPolicy.KEY_CONFIRMED);
        TessikSdk.PrivacyPolicy.ShowPopup().Forget("The sample consent popup");
    }

    public void CheckInternet() => TessikSimplePopup.ShowFromResourceTask(TessikOfflineChecker.CheckInternetPopup).Forget("The sample popup");

    public void Restart() => TessikSimplePopup.ShowFromResourceTask(TessikOfflineChecker.RestartPleasePopup).Forget("The sample popup");

    public void AdNotReady() => TessikSdk.Ads.ShowAdNotReadyPopup();

    public void RewardedVideo() => WatchRewardedVideo().Forget("The sample rewarded video");

    public void Interstitial() => TessikSdk.Ads.ShowInterstitialAd(1, "sample");

    public void ShowBanner()
    {
        TessikSdk.Ads.ShowBannerAd();
        // Meant: the layer asks for the banner even when the settings made none at start.
        if (StandInPlatformServices.Current?.AdMediation.IsBannerShown(TessikSdk.SdkConfigs.adUnitData.AOS_BA) == false)
            SystemUI.ShowToastMessage("No banner: the settings make none at start");
    }

    public void HideBanner() => TessikSdk.Ads.DestroyBanner();

    /// <summary>
    /// This and the event actions down to FreeEvent send constants, so pressing a button again
    /// repeats the same values.
    /// </summary>
    public void PlayStart() => TessikSdk.Event.LogPlayStart(3, "sample");

    public void PlayEnd() => TessikSdk.Event.LogPlayEnd("win", "sample");

    public void TutorialEnd() => TessikSdk.Event.LogTutorialEnd(1, "sample_tutorial");

    /// <summary>
    /// The transaction id is fixed too, so repeated presses log the same transaction rather than
    /// new ones.
    /// </summary>
    public void Purchase() => TessikSdk.Event.LogIAP("USD", 0.99, "sample-transaction", "gem_pack", "Gem pack", true);

    public void Asset() => TessikSdk.Event.LogAsset(1, "gold", 50, 100, 150, 1, "sample", 0, "samples");

    public void Item() => TessikSdk.Event.LogItem("sword", "Sword", -1, 2, 1, 2, "merge", 0, "samples");

    public void TimeSpent() => TessikSdk.Event.LogTimeSpent(1);

    public void FreeEvent() => TessikSdk.Event.Log("sample_event", "a", "b");

    /// <summary>
    /// Unlike the other events, this one depends on the current state: a context level of 4 sends
    /// 5.
    /// </summary>
    public void AccountLevel() => TessikSdk.Event.SetAccountLevel(TessikSdk.Context.AccountLevel + 1);

    /// <summary>Cuts or restores the stand-in connection; the next check sees it.</summary>
    public void ToggleConnection()
    {
        if (StandInPlatformServices.Current is not { } services)
            return;
        services.Reachability.Online = !services.Reachability.Online;
        SystemUI.ShowToastMessage(services.Reachability.Online ? "Connection: on" : "Connection: off");
    }

    public void ToggleLog()
    {
        // The SDK component is looked up in the first scene, not in the one holding this panel; if
        // that scene is not loaded or has no such component, the press is ignored.
        if (Host.Scenes.GetLoaded(Composition.GameComposition.FirstScene)?.FindComponent<TessikSdk>() is not { } sdk)
            return;
        // Either log being on counts as on, so a mixed state is first switched off entirely: with
        // only showQaLog set, both become false, and the next press sets both.
        var on = !(sdk.showSdkLog || sdk.showQaLog);
        sdk.showSdkLog = on;
        sdk.showQaLog = on;
        // Called after both flags are set, so that it runs with the new values.
        sdk.InitLog();
    }

    /// <summary>Puts the group's buttons into its panel, three to a row below the heading.</summary>
    private static void Fill(Node panel, Scene scene)
    {
        // One instance serves all the buttons, and it must exist before the table below, whose
        // delegates are bound to it.
        var samples = new ServicesSamples();
        panel.Add(samples);
        (string Name, string Text, string Style, Action Run)[] buttons =
        [
            ("Consent", "Consent", KitButton.Blue, samples.Consent),
            ("CheckInternet", "Check internet", KitButton.Blue, samples.CheckInternet),
            ("Restart", "Restart", KitButton.Blue, samples.Restart),
            ("AdNotReady", "Ad not ready", KitButton.Blue, samples.AdNotReady),
            ("RewardedVideo", "Rewarded video", KitButton.Orange, samples.RewardedVideo),
            ("Interstitial", "Interstitial", KitButton.Orange, samples.Interstitial),
            ("BannerShow", "Banner show", KitButton.Orange, samples.ShowBanner),
            ("BannerHide", "Banner hide", KitButton.Orange, samples.HideBanner),
            ("Connection", "Connection", KitButton.Sand, samples.ToggleConnection),
            ("PlayStart", "Play start", KitButton.Sand, samples.PlayStart),
            ("PlayEnd", "Play end", KitButton.Sand, samples.PlayEnd),
            ("TutorialEnd", "Tutorial end", KitButton.Sand, samples.TutorialEnd),
            ("Purchase", "Purchase", KitButton.Sand, samples.Purchase),
            ("Asset", "Asset", KitButton.Sand, samples.Asset),
            ("Item", "Item", KitButton.Sand, samples.Item),
            ("TimeSpent", "Time spent", KitButton.Sand, samples.TimeSpent),
            ("Event", "Event", KitButton.Sand, samples.FreeEvent),
            ("AccountLevel", "Account lv +1", KitButton.Sand, samples.AccountLevel),
            ("Log", "On-screen log", KitButton.Blue, samples.ToggleLog),
        ];
        var size = new Vector2(290, 90);
        // Columns are centred at 182, 500 and 818, and rows lie 100 apart from 140. Index 4 lands
        // at (500, 240); the nineteenth button, index 18, starts a seventh row at (182, 740).
        // Inserting an entry moves all those after it.
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, text, style, run) = buttons[i];
            panel.Add(Button(name, text, style, new Vector2(182 + i % 3 * 318, 140 + i / 3 * 100), size, run));
        }
    }

    private static async Task WatchRewardedVideo()
    {
        // Uses the adapter registered in the project scope, so the sample takes the same route as
        // the game; without a project container it falls back to a new SDK adapter.
        var adapter = ProjectScope.Container?.Resolve<IRVAdapter>() ?? new TessikSdkRVAdapter();
        // Readiness is asked of the SDK, not of the adapter, and leaving here means the adapter is
        // never called and no result toast appears.
        if (!TessikSdk.Ads.IsRewardedAdReady())
        {
            TessikSdk.Ads.ShowAdNotReadyPopup();
            return;
        }
        // The method resumes only when the adapter reports its result, so the toast tells whether
        // the reward was earned, not merely that the video started.
        var rewarded = await adapter.ShowRewardedAdAsync(1, "sample");
        SystemUI.ShowToastMessage(string.Create(CultureInfo.InvariantCulture, $"Rewarded video: {(rewarded ? "reward earned" : "no reward")}"));
    }
}
