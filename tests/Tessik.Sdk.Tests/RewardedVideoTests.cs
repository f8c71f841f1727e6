/*
 * Checks that a rewarded video pays only for its own call, and what happens when it is closed,
 * cannot be displayed, is not loaded or is already on screen. Ready gives a started layer with a
 * loaded video and a chosen outcome: a scripted one ends the video by itself, while null leaves
 * the advert panel open for the test to press.
 */
using Tessik.Standins.Platform.Services;

namespace Tessik.Sdk.Tests;

public sealed class RewardedVideoTests
{
    [Theory]
    [InlineData(StandInAdMediation.Outcome.WatchToTheEnd, true)]
    [InlineData(StandInAdMediation.Outcome.Close, false)]
    public void AWatchedVideoPaysAndAClosedOneDoesNot(StandInAdMediation.Outcome outcome, bool paid)
    {
        using var sdk = Ready(outcome);
        var rewards = new List<int>();
        var failures = new List<int>();
        TessikSdk.Ads.OnReceivedReward += rewards.Add;
        TessikSdk.Ads.OnRewardedAdFailed += failures.Add;

        TessikSdk.Ads.ShowRewardedAd(12, "daily_gem");
        // The outcome arrives through the events after a frame, not inside the call.
        sdk.Rig.StepFrames(1);

        Assert.Equal(paid ? [12] : [], rewards);
        Assert.Equal(paid ? [] : [12], failures);
        Assert.Equal(12, TessikSdk.Context.LastRVPlacementId);
        Assert.Equal("daily_gem", TessikSdk.Context.LastRVPlacementName);
        // The close reloads the next video and, by the remote default, resets the interstitial queue.
        sdk.Rig.StepFrames(2);
        Assert.True(TessikSdk.Ads.IsRewardedAdReady());
        // 3 equals the default first placement, so (3 - 3) mod 60 = 0 and the next interstitial
        // request meets the frequency rule.
        Assert.Equal(3, TessikSdk.AdsModule.TryCountToShowIS);
    }

    [Fact]
    public void AFailureToDisplayEndsTheCallAndTheNextVideoPaysOnlyItsOwn()
    {
        using var sdk = Ready(StandInAdMediation.Outcome.WatchToTheEnd);
        // This affects a single display, so the second video below plays normally.
        sdk.Services.AdMediation.FailNextDisplay = true;
        var paid = new List<string>();

        // Each call brings its own callbacks; had the first pair survived the failure, the second
        // video would also report "first paid".
        TessikSdk.Ads.ShowRewardedAd(1, "first", () => paid.Add("first paid"), () => paid.Add("first failed"));
        sdk.Rig.StepFrames(3);
        TessikSdk.Ads.ShowRewardedAd(2, "second", () => paid.Add("second paid"), () => paid.Add("second failed"));
        sdk.Rig.StepFrames(3);

        Assert.Equal(["first failed", "second paid"], paid);
        Assert.True(sdk.Log.Contains("TessikSdk Log :: Failed to play rewarded video : standin-rewarded"));
    }

    [Fact]
    public void NothingIsShownOrRecordedWhenNoVideoIsReady()
    {
        // The retry after one failure comes 2 s later, so after two frames there is still no
        // video.
        using var sdk = new SdkRig(script: s => s.AdMediation.FailRewardedLoads = 1).StartInitialized();
        sdk.Rig.StepFrames(2);

        Assert.False(sdk.Rig.Await(TessikSdk.Ads.ShowRewardedAdAsync(5, "x")));
        // 0 is the value before any show, so the refused call must not have recorded its placement
        // 5.
        Assert.Equal(0, TessikSdk.Context.LastRVPlacementId);
        Assert.False(sdk.Log.Contains("Show RV Async"));
    }

    [Fact]
    public void ACallWhileAVideoIsOnScreenGivesFalseAtOnceAndThePanelDecidesTheFirst()
    {
        using var sdk = Ready(null);
        var first = TessikSdk.Ads.ShowRewardedAdAsync(1, "first");
        Assert.Equal([StandInAdTemplates.Advert], sdk.Open());

        var second = TessikSdk.Ads.ShowRewardedAdAsync(2, "second");
        Assert.True(second.IsCompletedSuccessfully);
        // A wait of 0 suffices because the second call is already finished; it must also leave the
        // first call's placement id in place.
        Assert.False(sdk.Rig.Await(second, 0));
        Assert.Equal(1, TessikSdk.Context.LastRVPlacementId);

        sdk.Press(StandInAdTemplates.Advert, "Frame/Watch");
        Assert.True(sdk.Rig.Await(first));
        Assert.Empty(sdk.Open());
    }

    [Fact]
    public void ThePanelsCloseButtonGivesFalse()
    {
        using var sdk = Ready(null);
        var call = TessikSdk.Ads.ShowRewardedAdAsync(1, "first");
        sdk.Press(StandInAdTemplates.Advert, "Frame/Close");
        Assert.False(sdk.Rig.Await(call));
    }

    /// <summary>
    /// The frames let the first load finish, and the assertion stops a test here if no video is
    /// ready. The caller owns the returned rig and must dispose it.
    /// </summary>
    private static SdkRig Ready(StandInAdMediation.Outcome? outcome)
    {
        var sdk = new SdkRig().StartInitialized();
        sdk.Services.AdMediation.ScriptedOutcome = outcome;
        sdk.Rig.StepFrames(2);
        Assert.True(TessikSdk.Ads.IsRewardedAdReady());
        return sdk;
    }
}
