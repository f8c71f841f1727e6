/*
 * Checks how play time is counted, stored and turned into time_spent events. The tests write the
 * stored values before the start, since the layer loads them then, and step the rig by exact
 * frames or seconds to compare the totals in TessikSdk.Context with the preferences and the logged
 * events.
 */
using Tessik.Engine.Platform;

namespace Tessik.Sdk.Tests;

public sealed class PlayTimerTests
{
    [Fact]
    public void ALongStoredTotalStillGrowsByEveryFrameAndIsSavedOnFocusLoss()
    {
        using var sdk = new SdkRig();
        // At 2^20 neighbouring floats are 0.125 apart, so adding a frame of 1/60 s straight to
        // such a float would leave it unchanged.
        const float start = 1 << 20;
        Platform.Preferences.SetFloat(TessikPlayTimer.KEY_TIMER, start);
        sdk.StartInitialized();
        var loaded = TessikSdk.Context.PlayTime;
        Assert.InRange(loaded, start, start + 1);

        // 36000 frames at 60 a second make 600 s.
        sdk.Rig.StepFrames(10 * 60 * 60);
        Assert.InRange(TessikSdk.Context.PlayTime - loaded, 599.9f, 600.1f);
        Assert.InRange(TessikSdk.Context.SessionPlayTime, 600f, 601f);

        sdk.Rig.Host.SetFocus(false);
        Assert.Equal(TessikSdk.Context.PlayTime, Platform.Preferences.GetFloat(TessikPlayTimer.KEY_TIMER));
    }

    [Fact]
    public void TheFrameAfterFocusReturnsAddsNothingAndTimeScaleZeroStillCounts()
    {
        using var sdk = new SdkRig().StartInitialized();
        sdk.Rig.Host.Time.TimeScale = 0;
        var before = TessikSdk.Context.PlayTime;
        sdk.Rig.StepFrames(60);
        Assert.InRange(TessikSdk.Context.PlayTime - before, 0.99f, 1.01f);

        sdk.Rig.Host.SetFocus(false);
        sdk.Rig.Host.SetFocus(true);
        before = TessikSdk.Context.PlayTime;
        // This step is 5 s long, so time counted from the absence would show clearly in the total.
        sdk.Rig.Step(5);
        Assert.Equal(before, TessikSdk.Context.PlayTime);
        sdk.Rig.Step(0.5);
        Assert.InRange(TessikSdk.Context.PlayTime - before, 0.49f, 0.51f);
    }

    [Fact]
    public void TheFirstTimeSpentEventCarriesOverTheLastRunsRestAndCountsMinutesAcrossRuns()
    {
        // 500 - 480 leaves 20 s already played towards the next event, so it is due after 40 s:
        // none at 39.5 s, one at 40.5 s. The stored 3 minutes become 4, reported as 4 * 60 = 240.
        using var sdk = new SdkRig();
        // The last run stopped 20 s of play after its last event, its third.
        Platform.Preferences.SetFloat(TessikPlayTimer.KEY_TIMER, 500);
        Platform.Preferences.SetFloat("tessikSdk.last_time_spent", 480);
        Platform.Preferences.SetInt("tessikSdk.minutes_passed", 3);
        sdk.StartInitialized();
        int TimeSpent() => sdk.Services.PlatformBridge.Calls.Count(c => c.Method == "logEvent" && (string?)c.Values[0] == "time_spent");

        sdk.Rig.StepSeconds(39.5);
        Assert.Equal(0, TimeSpent());
        sdk.Rig.StepSeconds(1);
        Assert.Equal(1, TimeSpent());
        Assert.Equal(4, Platform.Preferences.GetInt("tessikSdk.minutes_passed"));
        Assert.Contains("\"play_time\":\"240\"", (string)sdk.Services.PlatformBridge.Calls.Last(c => c.Method == "logEvent").Values[1]!);

        sdk.Rig.StepSeconds(60);
        Assert.Equal(2, TimeSpent());

        // Game time at scale 0 holds the next event back while play time goes on.
        sdk.Rig.Host.Time.TimeScale = 0;
        sdk.Rig.StepSeconds(120);
        Assert.Equal(2, TimeSpent());
    }
}
