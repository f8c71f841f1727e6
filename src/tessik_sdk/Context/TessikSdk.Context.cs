using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Sdk;

public sealed partial class TessikSdk
{
    /// <summary>
    /// The layer's shared state: the player's progress as last reported, the session count, play time,
    /// the last ad placements, the notification consent and the offline flag. The first four are
    /// preferences, read and written straight through; the rest live in memory for the run.
    /// </summary>
    public static class Context
    {
        public const string KEY_SESSION = "tessikSdk.session";
        public const string KEY_STAGE = "tessikSdk.stage";
        public const string KEY_TUTORIAL_STAGE = "tessikSdk.tutorial_stage";
        public const string KEY_ACCOUNT_LV = "tessikSdk.account_lv";

        private static bool _isOffline;

        public static int Session
        {
            get => EnginePlatform.Preferences.GetInt(KEY_SESSION);
            set => EnginePlatform.Preferences.SetInt(KEY_SESSION, value);
        }

        public static int Stage
        {
            get => EnginePlatform.Preferences.GetInt(KEY_STAGE);
            set => EnginePlatform.Preferences.SetInt(KEY_STAGE, value);
        }

        public static int TutorialStage
        {
            get => EnginePlatform.Preferences.GetInt(KEY_TUTORIAL_STAGE);
            set => EnginePlatform.Preferences.SetInt(KEY_TUTORIAL_STAGE, value);
        }

        public static int AccountLevel
        {
            get => EnginePlatform.Preferences.GetInt(KEY_ACCOUNT_LV);
            set => EnginePlatform.Preferences.SetInt(KEY_ACCOUNT_LV, value);
        }

        public static bool ShowBannerAdsOnInitialized { get; set; } = true;

        /// <summary>Total play time over all runs, in seconds; the play timer publishes it.</summary>
        public static float PlayTime { get; set; }

        /// <summary>Play time of this run; never stored.</summary>
        public static float SessionPlayTime { get; set; }

        public static int LastISPlacementId { get; set; }

        public static string? LastISPlacementName { get; set; }

        public static int LastRVPlacementId { get; set; }

        public static string? LastRVPlacementName { get; set; }

        /// <summary>The consent popup's notification box; not stored, so false in a run without the popup.</summary>
        public static bool NotificationAgreed { get; set; }

        public static event Action<bool>? OnOfflineStatusChanged;

        public static bool IsOffline
        {
            get => _isOffline;
            set
            {
                if (_isOffline == value)
                    return;
                _isOffline = value;
                OnOfflineStatusChanged?.Invoke(value);
            }
        }

        internal static void Reset()
        {
            ShowBannerAdsOnInitialized = true;
            PlayTime = 0;
            SessionPlayTime = 0;
            LastISPlacementId = 0;
            LastISPlacementName = null;
            LastRVPlacementId = 0;
            LastRVPlacementName = null;
            NotificationAgreed = false;
            _isOffline = false;
            OnOfflineStatusChanged = null;
        }
    }
}
