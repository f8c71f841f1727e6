using Tessik.Engine.Platform;
using Tessik.Vintra.Config;

namespace Tessik.Vintra.SystemUI;

/// <summary>
/// Asks the store for its review prompt until one launched review flow has reported back; with the
/// debug switch on it asks every time.
/// </summary>
public static class InAppReviewManager
{
    public const string REVIEWED_KEY = "vintra.wasReviewed";

    /// <summary>The platform's review service, handed in at start-up.</summary>
    public static IInAppReviewService? Service { get; set; }

    public static bool ShouldReviewBlocked => Platform.Preferences.GetInt(REVIEWED_KEY, 0) == 1 && !DebugConfig.UseDebug;

    /// <summary>Returns at once; the rest runs in the service's callbacks and never fails towards the caller.</summary>
    public static void ShowInAppReview()
    {
        if (ShouldReviewBlocked)
        {
            Platform.Log.Info("Already reviewed.");
            return;
        }
        if (Service is not { } service)
        {
            Platform.Log.Warning("No store review service is installed.");
            return;
        }
        service.RequestReviewInfo((infoError, info) =>
        {
            if (infoError != ReviewErrorCode.NoError || info is null)
            {
                Platform.Log.Info("Error launching review prompt (review info): " + infoError);
                return;
            }
            service.LaunchReviewFlow(info, flowError =>
            {
                if (flowError != ReviewErrorCode.NoError)
                    Platform.Log.Info("Error launching review prompt (review flow): " + flowError);
                // Set even when the flow reports an error, as meant.
                Platform.Preferences.SetInt(REVIEWED_KEY, 1);
            });
        });
    }

    public static void Reset() => Service = null;
}
