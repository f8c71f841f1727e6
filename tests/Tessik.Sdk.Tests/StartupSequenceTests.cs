using System.Text.RegularExpressions;
using Tessik.Engine.Platform;
using Tessik.Standins.Platform.Services;

namespace Tessik.Sdk.Tests;

public sealed partial class StartupSequenceTests
{
    [Fact]
    public void AFreshStartCountsASessionMakesAnIdSendsTheFirstTutorialAndSetsThePluginUpLast()
    {
        var folder = Directory.CreateTempSubdirectory("brenvik-sdk-").FullName;
        try
        {
            string firstId;
            using (var sdk = new SdkRig(dataFolder: folder))
            {
                var order = new List<string>();
                sdk.Start();
                TessikSdk.OnInitialized += () => order.Add($"initialised {TessikSdk.IsInitialized}, set up {sdk.Services.PlatformBridge.Calls.Any(c => c.Method == "setup")}");
                sdk.StepUntilInitialized();

                Assert.Equal(["initialised True, set up False"], order);
                Assert.Equal(1, TessikSdk.Context.Session);
                firstId = Platform.Preferences.GetString(TessikSdk.KEY_CUID);
                Assert.Matches(Uuid(), firstId);
                Assert.Equal(firstId, TessikSdk.CUID);
                Assert.Equal(firstId, sdk.Services.Analytics.UserProperties["cuid"]);
                var calls = sdk.Services.PlatformBridge.Calls;
                Assert.Equal(["finishTutorial", "setup"], calls.Select(c => c.Method));
                Assert.Equal(["0", "init_tutorial"], calls[0].Values.Take(2));
                Assert.Equal(["TessikSdk", "", "0.1.0"], calls[1].Values);
                Assert.True(sdk.Log.Contains("TessikSdk Log :: RemoteConfig configured and ready!"));
                Assert.True(sdk.Log.Contains("TessikSdk Log :: TEST_AD_MODE: False"));
                Assert.True(sdk.Services.Attribution.Started);
                Assert.True(TessikSdk.Ads.IsInitialized);
                Platform.Preferences.Save();
            }
            using (var sdk = new SdkRig(dataFolder: folder).StartInitialized())
            {
                Assert.Equal(2, TessikSdk.Context.Session);
                Assert.Equal(firstId, TessikSdk.CUID);
                Assert.DoesNotContain(sdk.Services.PlatformBridge.Calls, c => c.Method == "finishTutorial");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AFailedDependencyCheckEndsTheStartWithItsStatusAndTheLayerStaysShut()
    {
        using var sdk = new SdkRig(script: s => s.DependencyCheck.Status = "MissingPlayServices");
        sdk.Log.ExpectError("Service dependency check failed: MissingPlayServices");
        sdk.Start();
        sdk.Rig.StepSeconds(2);

        Assert.False(TessikSdk.IsInitialized);
        Assert.Equal("MissingPlayServices", TessikSdk.StartFailure);
        Assert.Equal(0, TessikSdk.Context.Session);
        Assert.Equal("", TessikSdk.CUID);
        Assert.Equal(0, sdk.Services.RemoteConfig.Fetches);
        Assert.True(sdk.Log.Contains("TessikSdk Log :: Services failed to initialize"));
        var show = TessikSdk.Ads.ShowRewardedAdAsync(1, "x");
        Assert.IsType<TessikSdk.TessikSdkNotInitializedException>(show.Exception!.InnerException);
        Assert.Throws<TessikSdk.TessikSdkNotInitializedException>(() => TessikSdk.Event.LogPlayStart(1));
        Assert.Throws<TessikSdk.TessikSdkNotInitializedException>(() => TessikSdk.RemoteConfig.GetIntValue("INTERSTITIAL_AD_TIME_INTERVAL"));
    }

    [Fact]
    public void AMissingSettingsAssetEndsTheStartWithTheExceptionAsItsReason()
    {
        using var sdk = new SdkRig();
        sdk.Settings = null;
        sdk.Log.ExpectError("Services failed to initialize");
        sdk.Start();
        sdk.Rig.StepFrames(5);

        Assert.False(TessikSdk.IsInitialized);
        Assert.Equal("The settings asset TessikSdkConfigs is missing.", TessikSdk.StartFailure);
    }

    [Theory]
    [InlineData("[\"http://127.0.0.1:9/a\", \"http://127.0.0.1:9/b\"]")]
    [InlineData("null")]
    public void ProbeAddressesThatAreNotThreeEndTheStartWithTheReason(string probeUrls)
    {
        using var sdk = new SdkRig();
        sdk.Set("probeUrls", probeUrls);
        sdk.Log.ExpectError("Services failed to initialize");
        sdk.Start();
        sdk.Rig.StepFrames(5);

        Assert.False(TessikSdk.IsInitialized);
        Assert.Equal("The setting probeUrls must hold three addresses.", TessikSdk.StartFailure);
    }

    [Fact]
    public void AFailureAfterTheFlagIsSetIsLoggedAndTheLayerStaysInitialised()
    {
        using var sdk = new SdkRig(script: s => s.PlatformBridge.Fail = method => method == "finishTutorial" ? new InvalidOperationException("plug-in missing") : null);
        sdk.Log.ExpectError("plug-in missing");
        var raised = false;
        sdk.Start();
        TessikSdk.OnInitialized += () => raised = true;
        sdk.StepUntilInitialized();
        sdk.Rig.StepFrames(2);

        Assert.True(TessikSdk.IsInitialized);
        Assert.False(raised);
        Assert.Null(TessikSdk.StartFailure);
        Assert.Equal(0, sdk.Services.PlatformBridge.OpenHandles);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSignedInPlayersIdIsKeptWhetherItComesBeforeOrAfterTheLayersOwn(bool signInFirst)
    {
        using var sdk = new SdkRig();
        sdk.Start();
        if (signInFirst)
            TessikSdk.SetCUID("player-1");
        sdk.StepUntilInitialized();
        if (!signInFirst)
            TessikSdk.SetCUID("player-1");

        Assert.Equal("player-1", TessikSdk.CUID);
        Assert.Equal("player-1", sdk.Services.Analytics.UserProperties["cuid"]);
        // The layer's own id is stored all the same, and never replaced by the sign-in's.
        Assert.Matches(Uuid(), Platform.Preferences.GetString(TessikSdk.KEY_CUID));
    }

    [Fact]
    public void WithoutAutomaticIdsTheStartWaitsForANonEmptyIdFromOutside()
    {
        using var sdk = new SdkRig();
        sdk.Set("autoCUID", "false");
        sdk.Start();
        sdk.Rig.StepSeconds(2);
        TessikSdk.SetCUID("");
        sdk.Rig.StepSeconds(1);
        Assert.False(TessikSdk.IsInitialized);

        TessikSdk.SetCUID("player-7");
        sdk.StepUntilInitialized();
        Assert.False(Platform.Preferences.HasKey(TessikSdk.KEY_CUID));
    }

    [Fact]
    public void TheConsentPopupHoldsTheStartUntilThePlayerStartsFromIt()
    {
        using var sdk = new SdkRig(script: s => s.RemoteConfig.Remote["SHOW_PRIVACY_POLICY_POPUP_ON_START"] = "true");
        sdk.Start();
        sdk.Rig.StepSeconds(1);
        Assert.False(TessikSdk.IsInitialized);
        Assert.Equal(["TessikPrivacyPolicyPopup"], sdk.Open());

        sdk.Press("TessikPrivacyPolicyPopup", "Panel/AgreeAll");
        sdk.StepUntilInitialized();
        Assert.True(TessikSdk.PrivacyPolicy.IsConfirmed);
        Assert.True(TessikSdk.Context.NotificationAgreed);
        Assert.Empty(sdk.Open());
    }

    [Fact]
    public void AFocusLossBeforeThePlayTimerIsLoadedLeavesTheStoredTotalAlone()
    {
        using var sdk = new SdkRig(script: s => s.Reachability.Online = false);
        Platform.Preferences.SetFloat(TessikPlayTimer.KEY_TIMER, 5000f);
        sdk.Start();
        sdk.Rig.StepSeconds(3);
        sdk.Rig.Host.SetFocus(false);
        sdk.Rig.Host.Quit();

        Assert.Equal(5000f, Platform.Preferences.GetFloat(TessikPlayTimer.KEY_TIMER));
    }

    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$")]
    private static partial Regex Uuid();
}
