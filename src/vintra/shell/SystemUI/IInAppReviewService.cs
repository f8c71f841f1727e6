namespace Tessik.Vintra.SystemUI;

/// <summary>The platform store's in-app review prompt. Both calls complete through their callbacks, on the main thread.</summary>
public interface IInAppReviewService
{
    /// <summary>Asks for the review information; it is handed back with <see cref="ReviewErrorCode.NoError"/>.</summary>
    void RequestReviewInfo(Action<ReviewErrorCode, object?> completed);

    /// <summary>Launches the review flow with the information; the code says how it ended.</summary>
    void LaunchReviewFlow(object reviewInfo, Action<ReviewErrorCode> completed);
}
