/*
 * Turns game moments such as a play, a tutorial step, a purchase or a balance change into
 * key-value pairs and reports them to two receivers. Most methods check initialisation, update the
 * stored progress they depend on, build one list through Pairs and give that same list to
 * AttributionModule and, as JSON, to OstrelBridge. Durations come from differences between the
 * total play time and marks kept in preferences, so LogPlayStart has to precede the LogPlayEnd
 * that measures it. LogTimeSpent stands apart: the time-spent logger's coroutine drives it, and it
 * sends three pairs without custom slots.
 */
using System.Globalization;
using Tessik.Sdk.Attribution;
using EnginePlatform = Tessik.Engine.Platform.Platform;
using Param = Tessik.Sdk.Attribution.TessikAttribution.Param;
using PredefinedEvent = Tessik.Sdk.Attribution.TessikAttribution.PredefinedEvent;

namespace Tessik.Sdk;

public sealed partial class TessikSdk
{
    /// <summary>
    /// The game's analytics events. Each builds its pairs (then ten custom slots), sends them to the
    /// attribution client as an event of its kind and hands their JSON text to the analytics plug-in.
    /// </summary>
    public static class Event
    {
        /// <summary>
        /// The marks are stored under these keys across runs; a renamed key would no longer find
        /// the value an earlier run saved.
        /// </summary>
        public const string KEY_LAST_PLAY_START_TIME = "tessikSdk.last_play_start_time";
        public const string KEY_LAST_PLAY_END_TIME = "tessikSdk.last_play_end_time";
        public const string KEY_LAST_TUTORIAL_END_TIME = "tessikSdk.last_tutorial_end_time";

        /// <summary>
        /// A point on the Context.PlayTime scale, in seconds of total play over all runs, not a
        /// clock time. Differences therefore leave out the time the game was closed.
        /// </summary>
        public static float LastPlayStartTime
        {
            get => EnginePlatform.Preferences.GetFloat(KEY_LAST_PLAY_START_TIME);
            set => EnginePlatform.Preferences.SetFloat(KEY_LAST_PLAY_START_TIME, value);
        }

        public static float LastPlayEndTime
        {
            get => EnginePlatform.Preferences.GetFloat(KEY_LAST_PLAY_END_TIME);
            set => EnginePlatform.Preferences.SetFloat(KEY_LAST_PLAY_END_TIME, value);
        }

        public static float LastTutorialEndTime
        {
            get => EnginePlatform.Preferences.GetFloat(KEY_LAST_TUTORIAL_END_TIME);
            set => EnginePlatform.Preferences.SetFloat(KEY_LAST_TUTORIAL_END_TIME, value);
        }

        /// <summary>
        /// The stage goes into the context and is not among the pairs built here; LogTimeSpent
        /// later reads it from there. The start mark is taken from the same play time that
        /// LogPlayEnd subtracts it from.
        /// </summary>
        public static void LogPlayStart(int stage, params string[] customParamValues)
        {
            CheckIsInitialized();
            Context.Stage = stage;
            var pairs = Pairs(customParamValues, Param("account_lv", Text(Context.AccountLevel)));
            AttributionModule.LogEvent(PredefinedEvent.play_start, pairs);
            LastPlayStartTime = Context.PlayTime;
            OstrelBridge.StartPlaySession(pairs.ToJsonString(), "");
        }

        /// <summary>
        /// Stage time runs from the last play start, play time from the previous play end, so the
        /// latter also covers the time between plays. With the previous end at 40 s, a start at 100
        /// s and this end at 160 s, stage_time is 60 and play_time is 120.
        /// </summary>
        public static void LogPlayEnd(string result, params string[] customParamValues)
        {
            CheckIsInitialized();
            var stageTime = Context.PlayTime - LastPlayStartTime;
            var playTime = Context.PlayTime - LastPlayEndTime;
            var pairs = Pairs(customParamValues,
                Param("stage_time", Text(stageTime)),
                Param("play_time", Text(playTime)),
                Param("result", result),
                Param("account_lv", Text(Context.AccountLevel)));
            AttributionModule.LogEvent(PredefinedEvent.play_end, pairs);
            // Moved only after play_time has been computed; moved earlier, the difference would be
            // 0.
            LastPlayEndTime = Context.PlayTime;
            OstrelBridge.EndPlaySession(pairs.ToJsonString(), "");
        }

        public static void LogTutorialEnd(int tutorialId, string tutorialName, params string[] customParamValues)
        {
            CheckIsInitialized();
            // Measured from the previous tutorial end, before that mark moves to the current play
            // time below. With ends at 30 s and then 75 s, the second event carries 45.
            var elapsed = Context.PlayTime - LastTutorialEndTime;
            Context.TutorialStage = tutorialId;
            var pairs = Pairs(customParamValues,
                Param("play_time", Text(elapsed)),
                Param("tutorial_id", Text(tutorialId)),
                Param("tutorial_name", tutorialName),
                Param("account_lv", Text(Context.AccountLevel)));
            LastTutorialEndTime = Context.PlayTime;
            AttributionModule.LogEvent(PredefinedEvent.tutorial, pairs);
            OstrelBridge.FinishTutorial(Text(tutorialId), tutorialName, pairs.ToJsonString());
        }

        public static void LogIAP(string isoCurrencyCode, double price, string transactionId, string itemId, string itemName,
            bool isTestPurchase, params string[] customParamValues)
        {
            CheckIsInitialized();
            // Read once, so that the store_type pair and the plug-in's store argument agree.
            var store = GetStoreName();
            var pairs = Pairs(customParamValues,
                Param("item_id", itemId),
                Param("item_name", itemName),
                Param("is_test_purchase", isTestPurchase ? "1" : "0"),
                Param("account_lv", Text(Context.AccountLevel)),
                Param("store_type", store));
            // The same purchase goes to the attribution module twice, as two kinds of event, with
            // identical pairs.
            AttributionModule.LogIAPEvent(isoCurrencyCode, price, transactionId, pairs);
            AttributionModule.LogMobilePurchaseEvent(isoCurrencyCode, price, transactionId, pairs);
            OstrelBridge.PurchaseIAP(store, isoCurrencyCode, price, itemId, transactionId, itemId, itemName, isTestPurchase, pairs.ToJsonString());
        }

        /// <summary>
        /// The sign of var picks the direction: 5 gives "in", while -5 and 0 give "out", and the
        /// var pair keeps its sign. The three amounts are sent as given; nothing checks that
        /// previousVar plus var equals currentVar. The plug-in receives previousVar only inside the
        /// JSON.
        /// </summary>
        public static void LogAsset(int assetId, string assetName, long var, long previousVar, long currentVar,
            int actionId, string actionName, int objectId, string objectName, params string[] customParamValues)
        {
            CheckIsInitialized();
            var pairs = Pairs(customParamValues,
                Param("asset_id", Text(assetId)),
                Param("asset_name", assetName),
                Param("gubun", var > 0 ? "in" : "out"),
                Param("var", Text(var)),
                Param("pre_var", Text(previousVar)),
                Param("curr_var", Text(currentVar)),
                Param("action_id", Text(actionId)),
                Param("action_name", actionName),
                Param("object_id", Text(objectId)),
                Param("object_name", objectName),
                Param("account_lv", Text(Context.AccountLevel)));
            AttributionModule.LogEvent(PredefinedEvent.asset, pairs);
            OstrelBridge.ChangeAssetAmount(Text(assetId), assetName, var, currentVar, Text(actionId), actionName, Text(objectId), objectName, pairs.ToJsonString());
        }

        /// <summary>
        /// Follows the same direction rule as LogAsset, but amounts are 32-bit and the item id is
        /// already a text.
        /// </summary>
        public static void LogItem(string itemId, string itemName, int var, int previousVar, int currentVar,
            int actionId, string actionName, int objectId, string objectName, params string[] customParamValues)
        {
            CheckIsInitialized();
            var pairs = Pairs(customParamValues,
                Param("item_id", itemId),
                Param("item_name", itemName),
                Param("gubun", var > 0 ? "in" : "out"),
                Param("var", Text(var)),
                Param("pre_var", Text(previousVar)),
                Param("curr_var", Text(currentVar)),
                Param("action_id", Text(actionId)),
                Param("action_name", actionName),
                Param("object_id", Text(objectId)),
                Param("object_name", objectName),
                Param("account_lv", Text(Context.AccountLevel)));
            AttributionModule.LogEvent(PredefinedEvent.item, pairs);
            OstrelBridge.ChangeItemAmount(itemId, itemName, var, currentVar, Text(actionId), actionName, Text(objectId), objectName, pairs.ToJsonString());
        }

        /// <summary>The per-minute event; it has no initialisation check of its own.</summary>
        public static void LogTimeSpent(int minutesPassed)
        {
            // One list of pairs serves every minute: the receivers copy what they keep.
            var pairs = TimeSpentPairs;
            // Stage and account level are read afresh each minute; values from 0 to 1023 reuse a
            // cached text, which keeps this repeating event light.
            pairs[0] = Param("stage", SmallNumberText.Of(Context.Stage));
            // Seconds derived from the minute count, not from Context.PlayTime: 3 minutes give
            // 180. The product wraps instead of throwing once the count passes 35,791,394.
            pairs[1] = Param("play_time", Text(unchecked(minutesPassed * 60)));
            pairs[2] = Param("account_lv", SmallNumberText.Of(Context.AccountLevel));
            AttributionModule.LogEvent(PredefinedEvent.time_spent, pairs);
            OstrelBridge.LogEvent(nameof(PredefinedEvent.time_spent), pairs.ToJsonString(), "");
        }

        /// <summary>
        /// Overwritten on each call, so a receiver that held on to the array itself would see the
        /// next minute's values.
        /// </summary>
        private static readonly Param[] TimeSpentPairs = new Param[3];

        /// <summary>Meant: the event id itself is the attribution token.</summary>
        public static void Log(string eventId, params string[] customParamValues)
        {
            // Only the ten custom slots go out here; unlike the predefined events, no account_lv
            // is added.
            CheckIsInitialized();
            var pairs = CustomParameters(customParamValues);
            AttributionModule.LogEvent(eventId, pairs);
            OstrelBridge.LogEvent(eventId, pairs.ToJsonString(), "");
        }

        /// <summary>
        /// Sends no event itself. The level is written to preferences, and later events pick it up
        /// as account_lv, also in following runs.
        /// </summary>
        public static void SetAccountLevel(int accountLevel) => Context.AccountLevel = accountLevel;

        public static Param Param(string key, string value) => new(key, value);

        /// <summary>custom1 to custom10: the given texts, then empty ones. More than ten is an error; the rest is dropped.</summary>
        public static List<Param> CustomParameters(params string[] customParamValues)
        {
            // Meant: the message says "less than 10" although ten are allowed.
            if (customParamValues.Length > 10)
                EnginePlatform.Log.Error("TessikSdk :: Custom parameter count must be less than 10");
            // The list has ten entries whatever the input, so the keys sent stay the same. Given
            // "a" and "b", custom1 is "a", custom2 is "b" and custom3 to custom10 are empty.
            var pairs = new List<Param>(10);
            // The slot number counts from 1 and the array from 0, hence the i - 1. A null entry
            // becomes an empty text, but a null array throws at the length check above.
            for (var i = 1; i <= 10; i++)
                pairs.Add(new Param("custom" + i.ToString(CultureInfo.InvariantCulture), i <= customParamValues.Length ? customParamValues[i - 1] ?? "" : ""));
            return pairs;
        }

        // The custom pairs are built first, then the fixed pairs in order with the custom ones after them.
        private static List<Param> Pairs(string[] customParamValues, params Param[] fixedPairs)
        {
            var custom = CustomParameters(customParamValues);
            // Sized exactly, so the list never regrows: LogPlayEnd's four fixed pairs and ten
            // custom ones make 14.
            var pairs = new List<Param>(fixedPairs.Length + custom.Count);
            pairs.AddRange(fixedPairs);
            pairs.AddRange(custom);
            return pairs;
        }

        /// <summary>
        /// The invariant culture keeps numbers identical on every device; under some locales a
        /// float would otherwise get a decimal comma.
        /// </summary>
        private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

        private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

        /// <summary>The shortest text that reads back as the same 32-bit float.</summary>
        internal static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
