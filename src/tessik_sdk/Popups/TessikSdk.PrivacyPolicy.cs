using Tessik.Engine.Loop;
using Tessik.Sdk.Popups;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Sdk;

public sealed partial class TessikSdk
{
    /// <summary>Whether consent is needed, and the wait for it.</summary>
    public static class PrivacyPolicy
    {
        public const string KEY_CONFIRMED = "tessik-pp_confirmed";
        public const string PopupResource = "TessikPrivacyPolicyPopup";

        /// <summary>Consent was given: the key exists, whatever its value.</summary>
        public static bool IsConfirmed => EnginePlatform.Preferences.HasKey(KEY_CONFIRMED);

        /// <summary>Completes once consent exists; at once when it was given in an earlier run.</summary>
        public static async Task ShowPopup()
        {
            if (IsConfirmed)
                return;
            var node = GameHost.Current.Templates.Instantiate(PopupResource, PopupParent);
            var popup = node.GetComponent<TessikPrivacyPolicyPopUp>()
                ?? throw new InvalidOperationException($"The template {PopupResource} carries no consent popup.");
            var started = new TaskCompletionSource();
            popup.OnStartGame += () =>
            {
                EnginePlatform.Preferences.SetInt(KEY_CONFIRMED, 1);
                started.TrySetResult();
            };
            popup.Show();
            await started.Task;
            await Frames.Delay(0.1f, realtime: true);
        }

        /// <summary>The Korean policy page for "Korean", the English one for any other language.</summary>
        public static string GetTermsLink(string language) =>
            language == "Korean" ? SdkConfigs.termsUrlKorean : SdkConfigs.termsUrlEnglish;

        /// <summary>
        /// Opens a policy page: a web address in the browser, anything else as a content path whose text
        /// is shown in a panel of the game's own window.
        /// </summary>
        public static void OpenTermsPage(string link)
        {
            if (link.StartsWith("https://", StringComparison.OrdinalIgnoreCase)
                || link.StartsWith("http://", StringComparison.OrdinalIgnoreCase))
            {
                EnginePlatform.OpenUrl(link);
                return;
            }
            var text = EnginePlatform.Content.ReadText(link);
            if (text is null)
            {
                EnginePlatform.Log.Warning($"The policy page {link} is missing.");
                return;
            }
            var node = GameHost.Current.Templates.Instantiate(TessikPolicyPage.Resource, PopupParent);
            node.GetComponent<TessikPolicyPage>()!.Show(text);
        }
    }
}
