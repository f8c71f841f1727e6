/*
 * Pins the exact content and order of the events the SDK sends. A logging call on TessikSdk.Event
 * generally reaches two recorders, the attribution service and the native plugin bridge, and the
 * layouts differ: attribution gets the fixed pairs first, while the plugin gets positional values.
 * Tests start a rig, set play time or stage on the static context, log, and then read the last
 * recorded entries, so the order of those steps matters. Ad revenue, store names, JSON writing and
 * the masking of tokens are covered as well.
 */
using Tessik.Engine.Platform;
using Tessik.Sdk.Attribution;
using Tessik.Sdk.Plugin;
using Tessik.Standins.Platform.Services;

namespace Tessik.Sdk.Tests;

public sealed class EventLayoutTests
{
    // The fixed parameters every event carries first: cuid, the stage now, then the six remote values.
    private static string[] Fixed(string cuid, int stage) =>
    [
        "cuid=" + cuid, "stage=" + stage, "INTERSTITIAL_AD_FREQUENCY_INTERVAL=60", "INTERSTITIAL_AD_INTERVAL_DEPENDENCY=OR",
        "INTERSTITIAL_AD_TIME_INTERVAL=60", "INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT=3", "INTERSTITIAL_FIRST_SHOW_TIME=60", "INTERSTITIAL_SESSION_SHOW_TIME=1",
    ];

    /// <summary>
    /// Pads to ten slots, because unused ones are sent as empty texts: Custom("a", "b") gives
    /// custom1=a, custom2=b and then custom3= to custom10=. Values past the tenth are ignored.
    /// </summary>
    private static string[] Custom(params string[] values) =>
        Enumerable.Range(1, 10).Select(i => $"custom{i}={(i <= values.Length ? values[i - 1] : "")}").ToArray();

    [Fact]
    public void PlayStartStoresTheStageBeforeSendingAndTheCustomSlotsFollowTheFixedPairs()
    {
        using var sdk = Started(out var cuid);
        TessikSdk.Event.SetAccountLevel(2);
        TessikSdk.Context.PlayTime = 40;
        // The event itself already carries stage=4, which holds only if the stage is stored before
        // the parameters are collected.
        TessikSdk.Event.LogPlayStart(4, "a", "b");

        var sent = sdk.Services.Attribution.Events.Last();
        // The recorder shows a mask in place of the token, so tests can tell that a token was set
        // but not which one.
        Assert.Equal("***", sent.Token);
        Assert.Equal([.. Fixed(cuid, 4), "account_lv=2", .. Custom("a", "b")], Pairs(sent.Parameters));
        var call = sdk.Services.PlatformBridge.Calls.Last();
        Assert.Equal("startPlaySession", call.Method);
        Assert.Equal(OstrelWrapperAndroid.OstrelWrapperClassName, call.ClassName);
        // The plugin's JSON holds only the account level and the custom slots; the fixed pairs are
        // for attribution.
        Assert.Equal("{\"account_lv\":\"2\",\"custom1\":\"a\",\"custom2\":\"b\",\"custom3\":\"\",\"custom4\":\"\",\"custom5\":\"\",\"custom6\":\"\",\"custom7\":\"\",\"custom8\":\"\",\"custom9\":\"\",\"custom10\":\"\"}", call.Values[0]);
        Assert.Equal("", call.Values[1]);
        // The play time at the start, 40, is kept as the mark from which the later play end is
        // measured.
        Assert.Equal(40f, TessikSdk.Event.LastPlayStartTime);
    }

    [Fact]
    public void PlayEndMeasuresFromTheMarksAndOnAFreshInstallBothEqualTheTotal()
    {
        using var sdk = Started(out _);
        TessikSdk.Context.PlayTime = 75.5f;
        TessikSdk.Event.LogPlayEnd("win");
        // Skip(8) passes over the eight fixed pairs: cuid, stage and six remote values. No mark
        // has been set yet, so both durations are the whole 75.5.
        Assert.Equal(["stage_time=75.5", "play_time=75.5", "result=win", "account_lv=0"], Pairs(sdk.Services.Attribution.Events.Last().Parameters).Skip(8).Take(4));

        TessikSdk.Event.LogPlayStart(1);
        TessikSdk.Context.PlayTime = 75.6f;
        TessikSdk.Event.LogPlayEnd("lose");
        var pairs = Pairs(sdk.Services.Attribution.Events.Last().Parameters).Skip(8).Take(2).ToArray();
        // The expected texts are calculated with the same float subtraction because 75.6f - 75.5f
        // is not exactly 0.1. The previous end and the new start both happened at 75.5, so the two
        // durations agree.
        Assert.Equal([$"stage_time={(75.6f - 75.5f).ToString(System.Globalization.CultureInfo.InvariantCulture)}", $"play_time={(75.6f - 75.5f).ToString(System.Globalization.CultureInfo.InvariantCulture)}"], pairs);
        Assert.Equal("endPlaySession", sdk.Services.PlatformBridge.Calls.Last().Method);
    }

    [Fact]
    public void ThePurchaseSendsBothFormsAndThePluginGetsNineTypedValues()
    {
        using var sdk = Started(out var cuid);
        TessikSdk.Event.LogIAP("KRW", 0.99, "tx-1", "gem_pack", "Gem pack", true, "c1");

        // One purchase produces two attribution events with equal revenue, currency and
        // parameters. The last two are taken so that anything sent during start-up is left out.
        var events = sdk.Services.Attribution.Events.TakeLast(2).ToArray();
        Assert.All(events, e => Assert.Equal((0.99, "KRW"), (e.Revenue!.Value, e.Currency)));
        // The transaction id comes before the fixed pairs here, unlike the other events, and the
        // test flag is written as 1.
        Assert.All(events, e => Assert.Equal(
            ["transaction_id=tx-1", .. Fixed(cuid, 0), "item_id=gem_pack", "item_name=Gem pack", "is_test_purchase=1", "account_lv=0", "store_type=unknown", .. Custom("c1")],
            Pairs(e.Parameters)));
        var call = sdk.Services.PlatformBridge.Calls.Last();
        Assert.Equal("purchaseIAP", call.Method);
        Assert.Equal(["unknown", "KRW", 0.99, "gem_pack", "tx-1", "gem_pack", "Gem pack", true], call.Values.Take(8));
        // Argument types are compared as well as values, since a native method is found by its
        // signature: the price has to stay a double and the flag a bool. The ninth argument is a
        // text.
        Assert.Equal([typeof(string), typeof(string), typeof(double), typeof(string), typeof(string), typeof(string), typeof(string), typeof(bool), typeof(string)], call.ArgumentTypes);
    }

    /// <summary>
    /// Only a change above zero is "in"; zero counts as "out". With -3 the amount goes from 10 to 7
    /// and var keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(1, "in")]
    [InlineData(0, "out")]
    [InlineData(-3, "out")]
    public void AssetAndItemChangesAreInOrOutByTheSignOfTheChange(int change, string gubun)
    {
        using var sdk = Started(out _);
        TessikSdk.Event.LogAsset(7, "gold", change, 10, 10 + change, 3, "buy", 9, "shop");
        var asset = Pairs(sdk.Services.Attribution.Events.Last().Parameters).Skip(8).Take(11).ToArray();
        Assert.Equal(["asset_id=7", "asset_name=gold", "gubun=" + gubun, "var=" + change, "pre_var=10", $"curr_var={10 + change}", "action_id=3", "action_name=buy", "object_id=9", "object_name=shop", "account_lv=0"], asset);
        // The plugin receives the signed change and the new amount as long and the ids as texts.
        // Neither gubun nor the previous amount is among these eight values.
        Assert.Equal(["7", "gold", (long)change, 10L + change, "3", "buy", "9", "shop"], sdk.Services.PlatformBridge.Calls.Last().Values.Take(8));

        TessikSdk.Event.LogItem("sword", "Sword", change, 1, 1 + change, 3, "merge", 9, "forge");
        var item = sdk.Services.PlatformBridge.Calls.Last();
        Assert.Equal("changeItemAmount", item.Method);
        Assert.Equal(["sword", "Sword", (long)change, 1L + change, "3", "merge", "9", "forge"], item.Values.Take(8));
        // Index 10 follows the eight fixed pairs, the item id and the item name.
        Assert.Equal("gubun=" + gubun, Pairs(sdk.Services.Attribution.Events.Last().Parameters)[10]);
    }

    [Fact]
    public void TutorialTimeSpentAndFreeEventsKeepTheirLayouts()
    {
        using var sdk = Started(out _);
        TessikSdk.Context.PlayTime = 30;
        TessikSdk.Event.LogTutorialEnd(5, "build");
        Assert.Equal(5, TessikSdk.Context.TutorialStage);
        Assert.Equal(30f, TessikSdk.Event.LastTutorialEndTime);
        Assert.Equal(["5", "build"], sdk.Services.PlatformBridge.Calls.Last().Values.Take(2));

        // The argument is multiplied by 60, so 3 becomes play_time=180; the context's own play
        // time of 30 plays no part. This event has no custom slots, which is why the comparison
        // runs to the end of the list.
        TessikSdk.Event.LogTimeSpent(3);
        var timeSpent = sdk.Services.Attribution.Events.Last();
        Assert.Equal(["stage=0", "play_time=180", "account_lv=0"], Pairs(timeSpent.Parameters).Skip(8));
        Assert.Equal(["time_spent", "{\"stage\":\"0\",\"play_time\":\"180\",\"account_lv\":\"0\"}", ""], sdk.Services.PlatformBridge.Calls.Last().Values);

        TessikSdk.Event.Log("ev_custom", "x");
        // A free event has nothing between the fixed pairs and the custom slots, not even the
        // account level.
        Assert.Equal([.. Custom("x")], Pairs(sdk.Services.Attribution.Events.Last().Parameters).Skip(8));
        Assert.Equal("ev_custom", sdk.Services.PlatformBridge.Calls.Last().Values[0]);
    }

    [Fact]
    public void AKindWithAnEmptyTokenIsSkippedButTheInAppPurchaseIsAlwaysHandedOn()
    {
        using var sdk = new SdkRig();
        // Field values are given as JSON text, hence the quoted quotes, and have to be set before
        // the SDK starts.
        foreach (var field in new[] { "eventId_play_start", "eventId_in_app_purchase", "eventId_mobile_purchase" })
            sdk.Set(field, "\"\"");
        sdk.StartInitialized();
        var before = sdk.Services.Attribution.Events.Count;

        TessikSdk.Event.LogPlayStart(1);
        Assert.Equal(before, sdk.Services.Attribution.Events.Count);
        // A skipped attribution event does not stop the plugin call.
        Assert.Equal("startPlaySession", sdk.Services.PlatformBridge.Calls.Last().Method);

        TessikSdk.Event.LogIAP("USD", 1, "t", "i", "n", false);
        // Of the purchase's two forms only one is left: the mobile purchase is skipped, while the
        // in-app purchase is handed on even with its token emptied.
        Assert.Equal([""], sdk.Services.Attribution.Events.Skip(before).Select(e => e.Token));
    }

    /// <summary>
    /// The theory below empties all of these but one. A new token field has to be added here, or it
    /// would stay set in the case meant to have a single token.
    /// </summary>
    private static readonly string[] TokenFields =
    [
        "eventId_play_start", "eventId_play_end", "eventId_time_spent", "eventId_tutorial", "eventId_in_app_purchase",
        "eventId_asset", "eventId_item", "eventId_mobile_purchase", "eventId_in_app_ads",
    ];

    [Theory]
    [InlineData("eventId_play_start", "play start")]
    [InlineData("eventId_play_end", "play end")]
    [InlineData("eventId_time_spent", "time spent")]
    [InlineData("eventId_tutorial", "tutorial")]
    [InlineData("eventId_asset", "asset")]
    [InlineData("eventId_item", "item")]
    [InlineData("eventId_mobile_purchase", "purchase")]
    public void EachEventGoesOutUnderItsOwnKindsTokenOnly(string field, string operation)
    {
        // Only this kind's token set: the event goes out (the purchase's own form always does).
        Assert.Equal(operation == "purchase" ? 2 : 1, Sent(TokenFields.Where(f => f != field), operation));
        // Every token but this kind's: the event is skipped.
        Assert.Equal(operation == "purchase" ? 1 : 0, Sent([field], operation));
    }

    // How many attribution events one operation sends with the given token fields emptied.
    private static int Sent(IEnumerable<string> emptied, string operation)
    {
        // A fresh rig for each call, because the token fields are read from settings made before
        // start-up.
        using var sdk = new SdkRig();
        foreach (var field in emptied)
            sdk.Set(field, "\"\"");
        sdk.StartInitialized();
        // Start-up may already have recorded events, so the result is the difference from this
        // count.
        var before = sdk.Services.Attribution.Events.Count;
        switch (operation)
        {
            case "play start":
                TessikSdk.Event.LogPlayStart(1);
                break;
            case "play end":
                TessikSdk.Event.LogPlayEnd("win");
                break;
            case "time spent":
                TessikSdk.Event.LogTimeSpent(1);
                break;
            case "tutorial":
                TessikSdk.Event.LogTutorialEnd(1, "build");
                break;
            case "asset":
                TessikSdk.Event.LogAsset(1, "gold", 5, 0, 5, 1, "buy", 1, "shop");
                break;
            case "item":
                TessikSdk.Event.LogItem("sword", "Sword", 1, 0, 1, 1, "merge", 1, "forge");
                break;
            // Handles "purchase", but also any operation name not listed above, so a misspelt name
            // in the test data would log a purchase.
            default:
                TessikSdk.Event.LogIAP("USD", 1, "t", "i", "n", false);
                break;
        }
        return sdk.Services.Attribution.Events.Count - before;
    }

    [Fact]
    public void ElevenCustomValuesAreAnErrorAndTheEleventhGoesNowhere()
    {
        using var sdk = Started(out _);
        // The expected error is announced before the call that logs it.
        sdk.Log.ExpectError("TessikSdk :: Custom parameter count must be less than 10");
        var values = Enumerable.Range(1, 11).Select(i => "v" + i).ToArray();
        TessikSdk.Event.Log("ev", values);

        Assert.True(sdk.Log.Contains("TessikSdk :: Custom parameter count must be less than 10", Tessik.TestRig.LogLevel.Error));
        // The first ten values still go out; only the eleventh is dropped, from the attribution
        // event and from the plugin's JSON alike.
        Assert.Equal(Custom(values[..10]), Pairs(sdk.Services.Attribution.Events.Last().Parameters).Skip(8));
        Assert.DoesNotContain("v11", (string)sdk.Services.PlatformBridge.Calls.Last().Values[1]!);
        // Called without values, the slots come back blank, so nothing from the previous event is
        // carried over.
        Assert.Equal(Custom(), TessikSdk.Event.CustomParameters().Select(p => $"{p.key}={p.value}"));
    }

    [Fact]
    public void AdRevenueIsReportedWithThePlacementOfItsFormatAndTwoAnalyticsEvents()
    {
        using var sdk = Started(out var cuid);
        // These must be set before revenue is raised, because the reports for MREC and rewarded
        // interstitial ads take the last rewarded placement. The banner has a placement of its
        // own, 1001.
        TessikSdk.Context.LastRVPlacementId = 12;
        TessikSdk.Context.LastRVPlacementName = "daily_gem";
        var mediation = sdk.Services.AdMediation;

        mediation.RaiseRevenue("BANNER", "standin-banner");
        mediation.RaiseRevenue("MREC", "standin-mrec");
        mediation.RaiseRevenue("REWARDED_INTERSTITIAL", "standin-ri");

        var reports = sdk.Services.Attribution.AdRevenues;
        Assert.Equal(["1001/banner_default", "12/daily_gem", "12/daily_gem"],
            reports.Select(r => Value(r.Parameters, "placement_id") + "/" + Value(r.Parameters, "placement_name")));
        // An ad revenue report orders its pairs differently: the stage follows the remote values,
        // so the first two fixed pairs are cut off and written out separately.
        Assert.Equal(["cuid=" + cuid, .. Fixed(cuid, 0)[2..], "stage=0", "placement_id=1001", "placement_name=banner_default"], Pairs(reports[0].Parameters));
        Assert.Equal(("mediation", 0.0012, "USD", "Standin"), (reports[0].Source, reports[0].Revenue, reports[0].Currency, reports[0].AdNetwork));
        // Each of the three raises sends one attribution event, so the third from the end belongs
        // to the banner.
        var adsEvent = sdk.Services.Attribution.Events[^3];
        Assert.Equal(["ad_revenue_network=Standin", "ad_revenue_placement=", "ad_revenue_unit=standin-banner"], Pairs(adsEvent.Parameters).Take(3));

        // Rewarded interstitials reach no analytics event.
        var analytics = sdk.Services.Analytics.Events;
        // Two events for the banner and two for MREC.
        Assert.Equal(["ad_impression", "paid_ad_impression", "ad_impression", "paid_ad_impression"], analytics.Select(e => e.Name));
        Assert.Equal(["ad_platform=mediation", "ad_source=Standin", "ad_unit_name=standin-banner", "ad_format=BANNER", "value=0.0012", "currency=USD"],
            analytics[0].Parameters.Select(p => $"{p.Name}={p.Text ?? p.Number.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
        // The value at index 4 travels as a number, not as text, which the formatted comparison
        // above would not reveal.
        Assert.Null(analytics[0].Parameters[4].Text);
    }

    [Fact]
    public void AttributionKeepsTheIdItStartedWithAndFollowsTheOfflineFlag()
    {
        using var sdk = Started(out var cuid);
        // Changing the id after start-up does not reach attribution; the next event still carries
        // the id read when the rig started.
        TessikSdk.SetCUID("player-1");
        TessikSdk.Event.Log("ev");
        Assert.Equal("cuid=" + cuid, Pairs(sdk.Services.Attribution.Events.Last().Parameters)[0]);

        TessikSdk.Context.IsOffline = true;
        Assert.True(sdk.Services.Attribution.OfflineMode);
        TessikSdk.Context.IsOffline = false;
        Assert.False(sdk.Services.Attribution.OfflineMode);
        Assert.True(sdk.Log.Contains("Attribution offline mode: on"));
    }

    /// <summary>
    /// The flat array alternates keys and values. A repeated key keeps its first position but takes
    /// the last value, so a=1, b=2, a=3 becomes a:3, b:2. Quotes, backslashes and line feeds are
    /// escaped.
    /// </summary>
    public static TheoryData<string[], string> JsonCases => new()
    {
        { [], "{}" },
        { ["a", "1", "b", "2", "a", "3"], "{\"a\":\"3\",\"b\":\"2\"}" },
        { ["q", "say \"hi\"\\", "nl", "a\nb"], "{\"q\":\"say \\\"hi\\\"\\\\\",\"nl\":\"a\\nb\"}" },
    };

    [Theory]
    [MemberData(nameof(JsonCases))]
    public void PairsBecomeOneJsonObjectOfTexts(string[] flat, string json)
    {
        // Pair i is taken from positions 2i and 2i + 1, so six texts make three pairs.
        var pairs = Enumerable.Range(0, flat.Length / 2).Select(i => new TessikAttribution.Param(flat[2 * i], flat[2 * i + 1])).ToArray();
        Assert.Equal(json, pairs.ToJsonString());
    }

    [Fact]
    public void DeviceInfoIsWrittenWithEveryNameInOrder()
    {
        var json = new OstrelDeviceInfo { DeviceId = "d\"1" }.ToJson();
        // Unset members are written as empty texts rather than left out, and a space follows each
        // colon and comma, unlike the pair writer tested above.
        Assert.Equal("{\"deviceId\": \"d\\\"1\", \"deviceModel\": \"\", \"deviceName\": \"\", \"deviceType\": \"\", \"deviceIdentifier\": \"\", \"locale\": \"\", "
            + "\"timezoneOffset\": \"\", \"operatingSystem\": \"\", \"operatingSystemFamily\": \"\", \"screenResolution\": \"\", \"screenDPI\": \"\"}", json);
    }

    /// <summary>
    /// Package names are compared with case, so "com.android.Vending" is unknown although it
    /// differs by one letter from the Google Play installer.
    /// </summary>
    [Theory]
    [InlineData("com.android.vending", "google_play")]
    [InlineData("com.sec.android.app.samsungapps", "galaxy_store")]
    [InlineData("com.skt.skaf.A000Z00040", "one_store")]
    [InlineData("com.apple.AppStore", "apple_app_store")]
    [InlineData("com.android.Vending", "unknown")]
    [InlineData("", "unknown")]
    public void TheInstallerNamesItsStore(string installer, string store)
    {
        // Platform.Device is static. The test works on a copy with another installer name and
        // restores the previous value even when the assertion fails.
        var before = Platform.Device;
        Platform.Device = before with { InstallerName = installer };
        try
        {
            Assert.Equal(store, TessikSdk.GetStoreName());
        }
        finally
        {
            Platform.Device = before;
        }
    }

    [Fact]
    public void NoRecordingOrLogLineHoldsATokenOrTheAccessKey()
    {
        using var sdk = new SdkRig();
        sdk.Set("ostrelAccessKey", "\"secret-key\"");
        sdk.StartInitialized();
        // These calls use the play start, purchase and ad revenue tokens, giving each a chance to
        // show up in a log line or recording.
        TessikSdk.Event.LogPlayStart(1);
        TessikSdk.Event.LogIAP("USD", 1, "t", "i", "n", false);
        sdk.Services.AdMediation.RaiseRevenue("INTER", "standin-interstitial");

        var secrets = new[] { "secret-key", "standin-app", "ev_play_start", "ev_in_app_purchase", "ev_mobile_purchase", "ev_in_app_ads", "ev_tutorial" };
        // Log messages are searched for a secret anywhere in the text, whereas plugin values are
        // compared whole.
        Assert.DoesNotContain(sdk.Log.Lines, line => secrets.Any(secret => line.Message.Contains(secret, StringComparison.Ordinal)));
        Assert.DoesNotContain(sdk.Services.PlatformBridge.Calls.SelectMany(c => c.Values), v => secrets.Contains(v as string));
        Assert.All(sdk.Services.Attribution.Events, e => Assert.Contains(e.Token, new[] { "", "***" }));
        // The access key is the second argument of the single setup call, and the recording shows
        // it masked.
        Assert.Equal("***", sdk.Services.PlatformBridge.Calls.Single(c => c.Method == "setup").Values[1]);
    }

    /// <summary>
    /// Reads the id only after initialisation, so it matches the one attribution started with. The
    /// caller disposes the rig.
    /// </summary>
    private static SdkRig Started(out string cuid)
    {
        var sdk = new SdkRig().StartInitialized();
        cuid = TessikSdk.CUID;
        return sdk;
    }

    /// <summary>
    /// Keeps the order of the pairs, so comparing the result checks the sequence of parameters as
    /// well as their values.
    /// </summary>
    private static string[] Pairs(IEnumerable<KeyValuePair<string, string>> pairs) => pairs.Select(p => $"{p.Key}={p.Value}").ToArray();

    /// <summary>
    /// Throws when the key is missing, so an absent parameter fails the test instead of comparing
    /// as null.
    /// </summary>
    private static string Value(IEnumerable<KeyValuePair<string, string>> pairs, string key) => pairs.First(p => p.Key == key).Value;
}
