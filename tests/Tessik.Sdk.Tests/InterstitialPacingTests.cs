using Tessik.Sdk.Ads;
using Tessik.Standins.Platform.Services;
using Condition = Tessik.Sdk.Ads.TessikAds.InterstitialCondition;
using Predefined = Tessik.Sdk.TessikSdk.RemoteConfig.Predefined;

namespace Tessik.Sdk.Tests;

public sealed class InterstitialPacingTests
{
    /// <summary>
    /// The frequency rule passes when (try count - first placement) mod interval is 0: 63 gives (63
    /// - 3) mod 60 = 0, while 0 gives -3 and fails. An interval of 0 makes it fail, so OR then
    /// rests on the time since the close and AND cannot pass. Case and outer spaces of the
    /// dependency don't matter, and an empty one behaves as OR. Success can still end in "Need more
    /// 2 tries": the count rises from 0 to 1, and 3 - 1 are left before the first placement.
    /// </summary>
    public static TheoryData<int, float, string, int, int, int, int, Condition, string, int> Cases => new()
    {
        // session, play time, dependency, frequency interval, first placement, try count, seconds since the close
        //   -> outcome, log line, try count after
        { 1, 59.5f, "OR", 60, 3, 3, 600, Condition.SessionTimeFailed, "Need more Play Time to show IS", 3 },
        { 1, 60f, "OR", 60, 3, 3, 600, Condition.Success, "Show IS", 4 },
        { 2, 0.5f, "OR", 60, 3, 3, 600, Condition.SessionTimeFailed, "Need more Play Time to show IS", 3 },
        { 2, 5f, "OR", 60, 3, 0, 10, Condition.OrConditionFailed, "OR condition But all is not True", 0 },
        { 2, 5f, "OR", 60, 3, 3, 10, Condition.Success, "Show IS", 4 },
        { 2, 5f, "OR", 60, 3, 0, 60, Condition.Success, "Need more 2 tries (code:1)", 1 },
        { 2, 5f, "AND", 60, 3, 0, 60, Condition.AndConditionFailed, "AND condition But no show", 0 },
        { 2, 5f, " and ", 60, 3, 63, 60, Condition.Success, "Show IS", 64 },
        { 2, 5f, "And", 60, 3, 63, 59, Condition.AndConditionFailed, "AND condition But no show", 63 },
        { 2, 5f, "", 60, 3, 0, 60, Condition.Success, "Need more 2 tries (code:1)", 1 },
        { 2, 5f, "AND", 0, 3, 3, 600, Condition.AndConditionFailed, "AND condition But no show", 3 },
        { 2, 5f, "OR", 0, 3, 3, 600, Condition.Success, "Show IS", 4 },
        { 2, 5f, "OR", 0, 3, 3, 10, Condition.OrConditionFailed, "OR condition But all is not True", 3 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PacingDecidesByPlayTimeTheDependencyTheCountersAndTheLastClose(int session, float playTime, string dependency,
        int frequency, int firstPlacement, int tryCount, int sinceClose, Condition expected, string line, int countAfter)
    {
        // The overrides below must follow the start, because the remote fetch during
        // initialization writes the same Predefined members.
        using var sdk = new SdkRig().StartInitialized();
        sdk.Rig.StepFrames(2);
        TessikSdk.Context.Session = session;
        TessikSdk.Context.PlayTime = playTime;
        Predefined.INTERSTITIAL_AD_INTERVAL_DEPENDENCY = dependency;
        Predefined.INTERSTITIAL_AD_FREQUENCY_INTERVAL = frequency;
        Predefined.INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT = firstPlacement;
        var ads = TessikSdk.AdsModule;
        ads.TryCountToShowIS = tryCount;
        // Moving the last close into the past stands in for waiting; the rows with 59 and 60
        // seconds sit on either side of the 60 s time interval.
        ads.RecentTimeStampIsAds = TessikAds.GetCurrentTimeStamp() - sinceClose;

        Assert.Equal(expected, ads.CheckInterstitialCondition());
        // Neither this call nor the condition check above may raise the try count, or the count
        // compared below would be too high.
        Assert.Equal(expected == Condition.Success, TessikSdk.Ads.IsInterstitialAdReady());
        TessikSdk.Ads.ShowInterstitialAd(1, "sample");
        Assert.True(sdk.Log.Contains(" :: " + line), line);
        // A request refused by the condition leaves the count alone, while one that passes adds 1
        // even when the first placement is not reached yet.
        Assert.Equal(countAfter, ads.TryCountToShowIS);
        Assert.Equal(line == "Show IS", sdk.Services.AdMediation.Calls.Contains("ShowInterstitial standin-interstitial"));
    }

    [Fact]
    public void WithTheDefaultsTheThirdRequestShowsAndTheNextCloseStartsTheTimeAgain()
    {
        using var sdk = new SdkRig().StartInitialized();
        // 100 s is past the 60 s of play that a first session needs, so play time does not block
        // these requests.
        TessikSdk.Context.PlayTime = 100;
        string Request()
        {
            // Frames pass first so that an interstitial shown by the previous request can close
            // and the next one can load.
            sdk.Rig.StepFrames(2);
            var before = sdk.Log.Lines.Count;
            TessikSdk.Ads.ShowInterstitialAd(7, "stage_end");
            // Lines logged before the request are skipped, so the first layer message left is this
            // request's own outcome.
            return sdk.Log.Lines.Skip(before).First(l => l.Message.StartsWith("TessikSdk", StringComparison.Ordinal)).Message;
        }

        Assert.Equal("TessikSdk QaLog :: Need more 2 tries (code:1)", Request());
        Assert.Equal("TessikSdk QaLog :: Need more 1 tries (code:1)", Request());
        Assert.Equal("TessikSdk Log :: Show IS", Request());
        Assert.Equal(7, TessikSdk.Context.LastISPlacementId);
        // Within 60 s of that close the frequency alone passes once: (3 - 3) mod 60 = 0.
        Assert.Equal("TessikSdk Log :: Show IS", Request());
        // The count is now 4, so (4 - 3) mod 60 = 1 fails the frequency rule, and only a few
        // frames have passed since the close.
        Assert.Equal("TessikSdk QaLog :: OR condition But all is not True", Request());
    }

    [Fact]
    public void RequestsWhileNoneIsLoadedEachShowOnceALoadSucceedsAfterTheBackOff()
    {
        using var sdk = new SdkRig(script: s => s.AdMediation.FailInterstitialLoads = 3).StartInitialized();
        sdk.Rig.StepFrames(2);
        Assert.False(sdk.Services.AdMediation.IsInterstitialLoaded);
        TessikSdk.Context.PlayTime = 100;
        // With the first placement at 0 no request is held back for too few tries, which leaves
        // the missing ad as the reason for waiting.
        Predefined.INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT = 0;

        TessikSdk.Ads.ShowInterstitialAd(1, "a");
        TessikSdk.Ads.ShowInterstitialAd(2, "b");
        // Both requests are counted when they are made, though nothing has been shown yet.
        Assert.Equal(2, TessikSdk.AdsModule.TryCountToShowIS);
        sdk.Rig.StepSeconds(1);
        Assert.DoesNotContain("ShowInterstitial standin-interstitial", sdk.Services.AdMediation.Calls);

        sdk.Rig.StepSeconds(2.5);
        // The waiting requests are not merged into one: each gets its own show, and the second
        // leaves its placement id behind.
        Assert.Equal(2, sdk.Services.AdMediation.Calls.Count(c => c == "ShowInterstitial standin-interstitial"));
        Assert.Equal(2, TessikSdk.Context.LastISPlacementId);
    }

    [Fact]
    public void LoadFailuresRetryAfterTwoFourAndSoOnUpToSixtyFourSeconds()
    {
        // Seven scripted failures make the eighth load the first to succeed.
        using var sdk = new SdkRig(script: s => s.AdMediation.FailRewardedLoads = 7).StartInitialized();
        int Loads() => sdk.Services.AdMediation.Calls.Count(c => c == "LoadRewardedAd standin-rewarded");

        // Loads at 0, 2, 6, 14, 30, 62, 126 and 190 s: the sixth and seventh failures both wait 64 s.
        sdk.Rig.StepSeconds(125);
        // At 125 s the loads at 0, 2, 6, 14, 30 and 62 s have run, and the one due at 126 s has
        // not.
        Assert.Equal(6, Loads());
        sdk.Rig.StepSeconds(2);
        Assert.Equal(7, Loads());
        sdk.Rig.StepSeconds(62);
        Assert.Equal(7, Loads());
        sdk.Rig.StepSeconds(2);
        Assert.Equal(8, Loads());
        Assert.True(TessikSdk.Ads.IsRewardedAdReady());
        // A successful load sets the attempt counter back to 0, so a later failure starts again
        // from the shortest wait.
        Assert.Equal(0, TessikSdk.AdsModule.RewardedVideoLoadRetryAttempt);
    }

    [Fact]
    public void TheBannerShowsAtTheBottomAndDestroyOnlyHidesIt()
    {
        using var sdk = new SdkRig();
        // The setting has to be changed before the start, as the banner is shown during
        // initialization.
        sdk.Set("showBannerAdsOnInitialized", "true");
        sdk.StartInitialized();
        sdk.Rig.StepFrames(2);
        var mediation = sdk.Services.AdMediation;
        Assert.True(TessikSdk.AdsModule.IsBannerLoaded);
        Assert.Equal(320, TessikSdk.AdsModule.BannerLayout.Width);
        Assert.True(mediation.IsBannerShown("standin-banner"));

        TessikSdk.Ads.DestroyBanner();
        Assert.False(mediation.IsBannerShown("standin-banner"));
        TessikSdk.Ads.ShowBannerAd();
        Assert.True(mediation.IsBannerShown("standin-banner"));
        // One creation for two shows proves that DestroyBanner kept the banner and ShowBannerAd
        // reused it.
        Assert.Equal(1, mediation.Calls.Count(c => c == "CreateBanner standin-banner"));
    }
}
