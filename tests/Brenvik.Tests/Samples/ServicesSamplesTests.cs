using Tessik.Engine.Platform;
using Tessik.Engine.Text;
using Tessik.Sdk;
using Tessik.Standins.Platform.Services;
using Tessik.TestRig;
using Tessik.Vintra.SystemUI;

namespace Brenvik.Tests.Samples;

/// <summary>The Samples screen's "Services" group, pressed as a player presses it.</summary>
public sealed class ServicesSamplesTests
{
    [Theory]
    [InlineData("Watch", "Rewarded video: reward earned")]
    [InlineData("Close", "Rewarded video: no reward")]
    public void TheRewardedVideoButtonOpensTheAdvertAndToastsItsResult(string choice, string toast)
    {
        using var samples = Open();
        samples.Tap("Services", "RewardedVideo");
        samples.Rig.StepFrames(3);
        var advert = TessikSdk.PopupParent.Children.Single(n => n.Name == StandInAdTemplates.Advert);
        samples.Rig.SavePicture("samples-services-advert");

        samples.Rig.Tap(samples.PixelOf(advert.Find("Frame/" + choice)!));
        samples.Rig.StepFrames(3);
        Assert.Equal(toast, ShownToast(samples));
        Assert.Empty(TessikSdk.PopupParent.Children);
    }

    [Fact]
    public void TheConsentButtonForgetsTheStoredConsentAndOpensThePopup()
    {
        using var samples = Open();
        // Consent is stored first, so that the false read below can only come from the button
        // clearing it.
        Platform.Preferences.SetInt(TessikSdk.PrivacyPolicy.KEY_CONFIRMED, 1);
        samples.Tap("Services", "Consent");
        samples.Rig.StepFrames(2);
        Assert.False(TessikSdk.PrivacyPolicy.IsConfirmed);
        Assert.Equal([TessikSdk.PrivacyPolicy.PopupResource], TessikSdk.PopupParent.Children.Select(n => n.Name));
    }

    [Fact]
    public void TheInterstitialButtonWritesThePacingLineAndTheEventsReachTheStandIns()
    {
        using var samples = Open();
        samples.Tap("Services", "Interstitial");
        // Either line passes, because the interstitial can be held back by play time or by the
        // number of tries.
        Assert.True(samples.Rig.Log.Contains("TessikSdk QaLog :: Need more Play Time to show IS")
            || samples.Rig.Log.Contains("TessikSdk QaLog :: Need more 2 tries (code:1)"));

        var services = StandInPlatformServices.Current!;
        // Start-up has already made calls of its own. Skipping that many leaves just the eight
        // pressed here, in order; TimeSpent and Event both arrive as logEvent, hence the pair at
        // the end.
        var before = services.PlatformBridge.Calls.Count;
        foreach (var name in new[] { "PlayStart", "PlayEnd", "TutorialEnd", "Purchase", "Asset", "Item", "TimeSpent", "Event" })
            samples.Tap("Services", name);
        Assert.Equal(["startPlaySession", "endPlaySession", "finishTutorial", "purchaseIAP", "changeAssetAmount", "changeItemAmount", "logEvent", "logEvent"],
            services.PlatformBridge.Calls.Skip(before).Select(c => c.Method));
    }

    [Fact]
    public void TheConnectionSwitchCutsTheStandInAndTheLogSwitchShowsTheOnScreenLog()
    {
        using var samples = Open();
        samples.Rig.StepSeconds(0.5);
        samples.Rig.SavePicture("samples-services");
        samples.Tap("Services", "Connection");
        Assert.False(StandInPlatformServices.Current!.Reachability.Online);
        Assert.Equal("Connection: off", ShownToast(samples));

        samples.Tap("Services", "Log");
        // The log canvas is a sibling of the popup parent, so it is reached through their common
        // parent.
        var log = TessikSdk.PopupParent.Parent!.Find("LogCanvas")!;
        Assert.True(log.ActiveSelf);
        samples.Tap("Services", "Interstitial");
        Assert.Contains("Need more", log.Find("TextLog")!.GetComponent<Label>()!.Text, StringComparison.Ordinal);
        samples.Rig.StepSeconds(0.5);
        samples.Rig.SavePicture("samples-services-log");

        // The shipped settings make no banner at start, and the button says so.
        samples.Tap("Services", "BannerShow");
        Assert.Equal("No banner: the settings make none at start", ShownToast(samples));
    }

    private static SamplesFixture Open()
    {
        var samples = new SamplesFixture();
        // The rewarded advert loads after the SDK is up, and both must be ready before the
        // RewardedVideo button can open it.
        samples.Rig.StepUntil(() => TessikSdk.IsInitialized && TessikSdk.Ads.IsRewardedAdReady(), what: "the services layer");
        // With no scripted outcome the advert stays open until Watch or Close is tapped, which the
        // rewarded video test relies on.
        StandInPlatformServices.Current!.AdMediation.ScriptedOutcome = null;
        samples.ShowGroup("Services");
        return samples;
    }

    /// <summary>
    /// Inactive boxes are left out, the last one found wins, and the result is null when no toast
    /// is showing.
    /// </summary>
    private static string? ShownToast(SamplesFixture samples) => samples.Rig.Host.Scenes.Loaded
        .SelectMany(scene => scene.FindComponents<ToastMessageBox>(includeInactive: false))
        .Select(box => box.textMesh.Text)
        .LastOrDefault();
}
