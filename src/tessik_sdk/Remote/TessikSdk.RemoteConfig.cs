namespace Tessik.Sdk;

public sealed partial class TessikSdk
{
    /// <summary>The remote keys: the fetch's completion and typed reads of any key.</summary>
    public static class RemoteConfig
    {
        public static bool IsFetchCompleted => RemoteConfigModule.IsFetchCompleted;

        /// <summary>Raised once when the fetch attempt ends; a handler added after that is never called.</summary>
        public static event Action? OnFetchCompleted
        {
            add => RemoteConfigModule.OnFetchCompleted += value;
            remove => RemoteConfigModule.OnFetchCompleted -= value;
        }

        public static int GetIntValue(string key)
        {
            CheckIsInitialized();
            return RemoteConfigModule.GetIntValue(key);
        }

        public static bool GetBooleanValue(string key)
        {
            CheckIsInitialized();
            return RemoteConfigModule.GetBooleanValue(key);
        }

        public static string GetStringValue(string key)
        {
            CheckIsInitialized();
            return RemoteConfigModule.GetStringValue(key);
        }

        public static double GetDoubleValue(string key)
        {
            CheckIsInitialized();
            return RemoteConfigModule.GetDoubleValue(key);
        }

        /// <summary>The known keys as last read; until the fetch attempt ends they hold the values below.</summary>
        public static class Predefined
        {
            public static bool TEST_AD_MODE { get; set; }
            public static int INTERSTITIAL_AD_TIME_INTERVAL { get; set; }
            public static int INTERSTITIAL_AD_FREQUENCY_INTERVAL { get; set; }
            public static string? INTERSTITIAL_AD_INTERVAL_DEPENDENCY { get; set; }
            public static int INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT { get; set; }
            public static bool RV_RESET_INT_QUEUE { get; set; }
            public static bool REVIEW_MODE { get; set; }
            public static bool SHOW_PRIVACY_POLICY_POPUP_ON_START { get; set; }

            // Meant: 60 and 30 until the fetch ends, although the built-in default of the second is 1.
            public static int INTERSTITIAL_FIRST_SHOW_TIME { get; set; } = 60;
            public static int INTERSTITIAL_SESSION_SHOW_TIME { get; set; } = 30;
            public static IReadOnlyList<string>? TEST_DEVICES_IDFA { get; set; }

            internal static void Reset()
            {
                TEST_AD_MODE = false;
                INTERSTITIAL_AD_TIME_INTERVAL = 0;
                INTERSTITIAL_AD_FREQUENCY_INTERVAL = 0;
                INTERSTITIAL_AD_INTERVAL_DEPENDENCY = null;
                INTERSTITIAL_FIRST_SHOW_AT_PLACEMENT = 0;
                RV_RESET_INT_QUEUE = false;
                REVIEW_MODE = false;
                SHOW_PRIVACY_POLICY_POPUP_ON_START = false;
                INTERSTITIAL_FIRST_SHOW_TIME = 60;
                INTERSTITIAL_SESSION_SHOW_TIME = 30;
                TEST_DEVICES_IDFA = null;
            }
        }
    }
}
