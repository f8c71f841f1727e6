/*
 * Checks how remote config values are fetched, converted to their types and replaced by defaults.
 * The SdkRig script plants remote texts or fetch failures before the start, because the layer
 * fetches during initialization. The tests then read the static Predefined members or the typed
 * getters. Error lines that may appear are announced to the log first, and separate assertions
 * decide whether they did.
 */
using Tessik.Engine.Platform;
using Predefined = Tessik.Sdk.TessikSdk.RemoteConfig.Predefined;

namespace Tessik.Sdk.Tests;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// Members are passed as functions so that they are read after the fetch, not when the table is
    /// built. Whole-number keys differ in how strictly they read: one drops the fraction (59.9
    /// gives 59, -0.5 gives 0), while another rejects 2.5 and takes its default 1. 4294967297 is
    /// 2^32 + 1, and only its low 32 bits remain, giving 1. The device list must be a JSON array of
    /// strings; an object, a number inside or broken text gives an empty list. REVIEW_MODE ignores
    /// outer spaces and is true for 0.1.0 alone among these texts.
    /// </summary>
    public static TheoryData<string, string, Func<object?>, object?, bool> Values => new()
    {
        // key, remote text, member, expected, logs the unreadable-value error
        { "INTERSTITIAL_AD_TIME_INTERVAL", "59.9", () => Predefined.INTERSTITIAL_AD_TIME_INTERVAL, 59, false },
        { "INTERSTITIAL_AD_TIME_INTERVAL", "-0.5", () => Predefined.INTERSTITIAL_AD_TIME_INTERVAL, 0, false },
        { "INTERSTITIAL_AD_TIME_INTERVAL", "abc", () => Predefined.INTERSTITIAL_AD_TIME_INTERVAL, 60, true },
        { "INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT", "5", () => Predefined.INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT, 5, false },
        { "INTERSTITIAL_AD_FREQUENCY_INTERVAL", "", () => Predefined.INTERSTITIAL_AD_FREQUENCY_INTERVAL, 60, true },
        { "INTERSTITIAL_FIRST_SHOW_TIME", "4294967297", () => Predefined.INTERSTITIAL_FIRST_SHOW_TIME, 1, false },
        { "INTERSTITIAL_SESSION_SHOW_TIME", "2.5", () => Predefined.INTERSTITIAL_SESSION_SHOW_TIME, 1, true },
        { "INTERSTITIAL_AD_INTERVAL_DEPENDENCY", " and ", () => Predefined.INTERSTITIAL_AD_INTERVAL_DEPENDENCY, " and ", false },
        { "RV_RESET_INT_QUEUE", "false", () => Predefined.RV_RESET_INT_QUEUE, false, false },
        { "RV_RESET_INT_QUEUE", "yes", () => Predefined.RV_RESET_INT_QUEUE, true, true },
        { "TEST_AD_MODE", "true", () => Predefined.TEST_AD_MODE, true, false },
        { "SHOW_PRIVACY_POLICY_POPUP_ON_START", "maybe", () => Predefined.SHOW_PRIVACY_POLICY_POPUP_ON_START, false, true },
        { "TEST_DEVICES_IDFA", "[\"a\",\"b\"]", () => string.Join("|", Predefined.TEST_DEVICES_IDFA!), "a|b", false },
        { "TEST_DEVICES_IDFA", "{\"a\":1}", () => Predefined.TEST_DEVICES_IDFA!.Count, 0, true },
        { "TEST_DEVICES_IDFA", "[1]", () => Predefined.TEST_DEVICES_IDFA!.Count, 0, true },
        { "TEST_DEVICES_IDFA", "not json", () => Predefined.TEST_DEVICES_IDFA!.Count, 0, true },
        { "REVIEW_MODE", " 0.1.0 ", () => Predefined.REVIEW_MODE, true, false },
        { "REVIEW_MODE", "0", () => Predefined.REVIEW_MODE, false, false },
        { "REVIEW_MODE", "", () => Predefined.REVIEW_MODE, false, false },
        { "REVIEW_MODE", "0.2.0", () => Predefined.REVIEW_MODE, false, false },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void ARemoteValueIsReadAsItsKeysTypeAndAnUnreadableOneTakesItsDefault(string key, string remote, Func<object?> member, object? expected, bool unreadable)
    {
        using var sdk = new SdkRig(script: s => s.RemoteConfig.Remote[key] = remote);
        // This is announced for readable rows too, so it only permits the error; the assertion on
        // the flag below decides whether it must appear.
        sdk.Log.ExpectError("Remote value of " + key + " is unreadable, default used: ");
        sdk.StartInitialized();

        Assert.Equal(expected, member());
        Assert.Equal(unreadable, sdk.Log.Contains("Remote value of " + key + " is unreadable", Tessik.TestRig.LogLevel.Error));
        // An unreadable value costs only that key its remote text; the fetch as a whole still
        // counts as completed.
        Assert.True(TessikSdk.RemoteConfig.IsFetchCompleted);
    }

    /// <summary>
    /// The three ways are a fetch that reports failure, one that is cancelled and one that throws.
    /// </summary>
    [Theory]
    [InlineData("failure")]
    [InlineData("cancelled")]
    [InlineData("exception")]
    public void AFailedFetchOnAFreshInstallLeavesExactlyTheDefaults(string how)
    {
        using var sdk = new SdkRig(script: s =>
        {
            // The remote side offers 5 so that a value slipping through a failed fetch would
            // differ from the default 60 checked below.
            s.RemoteConfig.Remote["INTERSTITIAL_AD_TIME_INTERVAL"] = "5";
            switch (how)
            {
                case "failure":
                    s.RemoteConfig.FetchFailure = "Throttled";
                    break;
                case "cancelled":
                    s.RemoteConfig.CancelFetch = true;
                    break;
                default:
                    s.RemoteConfig.FetchException = new HttpRequestException("no route");
                    break;
            }
        });
        // The first error appears in each of the three cases, while the others belong to single
        // cases and are merely permitted.
        sdk.Log.ExpectError("error prod, use default");
        sdk.Log.ExpectError("Fetch failed :: Throttled");
        sdk.Log.ExpectError("canceled");
        sdk.Log.ExpectError("no route");
        sdk.StartInitialized();

        Assert.Equal(60, Predefined.INTERSTITIAL_AD_TIME_INTERVAL);
        Assert.Equal(1, Predefined.INTERSTITIAL_SESSION_SHOW_TIME);
        Assert.Equal(60, Predefined.INTERSTITIAL_FIRST_SHOW_TIME);
        Assert.Equal(3, Predefined.INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT);
        Assert.Equal("OR", Predefined.INTERSTITIAL_AD_INTERVAL_DEPENDENCY);
        Assert.True(Predefined.RV_RESET_INT_QUEUE);
        Assert.False(Predefined.REVIEW_MODE);
        Assert.Empty(Predefined.TEST_DEVICES_IDFA!);
        Assert.True(sdk.Log.Contains("error prod, use default", Tessik.TestRig.LogLevel.Error));
    }

    [Fact]
    public void TypedReadsOfAnyKeyNeedTheLayerAndAKeyWithoutAValueReadsAsZero()
    {
        using var sdk = new SdkRig(script: s => s.RemoteConfig.Remote["GAME_RATE"] = "1.5");
        // Start boots the scene without waiting for initialization, which leaves the layer in the
        // state where a typed read must throw.
        sdk.Start();
        Assert.Throws<TessikSdk.TessikSdkNotInitializedException>(() => TessikSdk.RemoteConfig.GetDoubleValue("GAME_RATE"));
        sdk.StepUntilInitialized();

        Assert.Equal(1.5, TessikSdk.RemoteConfig.GetDoubleValue("GAME_RATE"));
        // This key has no remote text here, so the getter falls back to the registered default.
        Assert.Equal("OR", TessikSdk.RemoteConfig.GetStringValue("INTERSTITIAL_AD_INTERVAL_DEPENDENCY"));
        // A key with neither a remote value nor a default gives the zero value of the requested
        // type and does not throw.
        Assert.Equal((0, false, "", 0.0), (TessikSdk.RemoteConfig.GetIntValue("NO_SUCH_KEY"), TessikSdk.RemoteConfig.GetBooleanValue("NO_SUCH_KEY"),
            TessikSdk.RemoteConfig.GetStringValue("NO_SUCH_KEY"), TessikSdk.RemoteConfig.GetDoubleValue("NO_SUCH_KEY")));
    }

    [Fact]
    public void TheStandInsFileInTheDataFolderOverlaysTheDefaults()
    {
        using var sdk = new SdkRig();
        var folder = Path.Combine(Platform.PersistentDataPath, "standins");
        Directory.CreateDirectory(folder);
        Platform.Files.WriteAllText(Path.Combine(folder, "remote_config.json"), "{\"INTERSTITIAL_AD_TIME_INTERVAL\": 59.9, \"TEST_AD_MODE\": true, \"TEST_DEVICES_IDFA\": [\"x\"]}");
        sdk.StartInitialized();

        Assert.Equal(59, Predefined.INTERSTITIAL_AD_TIME_INTERVAL);
        Assert.True(Predefined.TEST_AD_MODE);
        Assert.Equal(["x"], Predefined.TEST_DEVICES_IDFA!);
        // The device list must also reach the mediation, not just the config member.
        Assert.Equal(["x"], sdk.Services.AdMediation.TestDevices);
        Assert.True(sdk.Log.Contains("TessikSdk Log :: TEST_AD_MODE: True"));
    }

    [Fact]
    public void TheCompletionEventSeesTheFlagSetAndHoldsUntilTheFetchEnds()
    {
        using var sdk = new SdkRig();
        Assert.Equal(60, Predefined.INTERSTITIAL_FIRST_SHOW_TIME);
        // Before the fetch this member holds 30, while the fetched default is 1, so the change at
        // the end shows that the fetch result was applied.
        Assert.Equal(30, Predefined.INTERSTITIAL_SESSION_SHOW_TIME);
        sdk.Start();
        // Null means the event has not been raised, so the final assertion fails both for a
        // missing event and for a flag set too late.
        bool? seen = null;
        // The handler is added after Start and before initialization completes, while the fetch
        // has still to report its end.
        TessikSdk.RemoteConfig.OnFetchCompleted += () => seen = TessikSdk.RemoteConfig.IsFetchCompleted;
        sdk.StepUntilInitialized();
        Assert.True(seen);
        Assert.Equal(1, Predefined.INTERSTITIAL_SESSION_SHOW_TIME);
    }
}
