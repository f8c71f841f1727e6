using Tessik.Vintra.SystemUI;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Standins.Platform.Review;

/// <summary>The desktop's store review: it logs each request and reports no error to both calls, at once.</summary>
public sealed class StandInReviewService : IInAppReviewService
{
    public void RequestReviewInfo(Action<ReviewErrorCode, object?> completed)
    {
        EnginePlatform.Log.Info("Stand-in store review: review information requested.");
        completed(ReviewErrorCode.NoError, this);
    }

    public void LaunchReviewFlow(object reviewInfo, Action<ReviewErrorCode> completed)
    {
        EnginePlatform.Log.Info("Stand-in store review: review flow launched.");
        completed(ReviewErrorCode.NoError);
    }
}
