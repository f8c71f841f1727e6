/*
 * Exercises the in-app review prompt against a scripted store service, with no store involved.
 * Each case gets its own rig and so a new data folder, which means the reviewed flag starts unset.
 * The script answers inside the call, so the results can be asserted straight after the prompt is
 * asked for, without stepping frames.
 */
using Tessik.Engine.Platform;
using Tessik.TestRig;
using Tessik.Vintra.SystemUI;

namespace Tessik.Vintra.Shell.Tests.SystemUI;

public sealed class ReviewTests : IDisposable
{
    private readonly GameRig _rig = new();
    private readonly ScriptedReview _review = new();

    /// <summary>
    /// The rig's field initialiser has already run, so its platform and preferences are in place
    /// before the service is swapped in.
    /// </summary>
    public ReviewTests() => InAppReviewManager.Service = _review;

    public void Dispose()
    {
        // The service is static and would reach later tests; it is reset first because disposing
        // the rig can throw on unexpected logged errors.
        InAppReviewManager.Reset();
        _rig.Dispose();
    }

    [Theory]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.NoError, 1, null)]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.InternalError, 1, "Error launching review prompt (review flow): InternalError")]
    [InlineData(ReviewErrorCode.ServiceUnavailable, ReviewErrorCode.NoError, 0, "Error launching review prompt (review info): ServiceUnavailable")]
    public void AReportedFlowSetsTheFlagEvenWithAnErrorAndAFailedRequestLeavesIt(
        ReviewErrorCode info, ReviewErrorCode flow, int flag, string? line)
    {
        _review.Info = info;
        _review.Flow = flow;

        InAppReviewManager.ShowInAppReview();

        Assert.Equal(flag, Platform.Preferences.GetInt(InAppReviewManager.REVIEWED_KEY));
        // The flow is launched only after a successful info request: the ServiceUnavailable row
        // expects no launch and a flag of 0.
        Assert.Equal(info == ReviewErrorCode.NoError ? 1 : 0, _review.Launches);
        if (line is not null)
            Assert.True(_rig.Log.Contains(line, LogLevel.Info));
    }

    [Fact]
    public void OnceReviewedThePromptIsNotAskedAgain()
    {
        Platform.Preferences.SetInt(InAppReviewManager.REVIEWED_KEY, 1);

        InAppReviewManager.ShowInAppReview();

        Assert.True(InAppReviewManager.ShouldReviewBlocked);
        Assert.True(_rig.Log.Contains("Already reviewed.", LogLevel.Info));
        Assert.Equal(0, _review.Requests);
    }

    private sealed class ScriptedReview : IInAppReviewService
    {
        public ReviewErrorCode Info;
        public ReviewErrorCode Flow;
        public int Requests;
        public int Launches;

        public void RequestReviewInfo(Action<ReviewErrorCode, object?> completed)
        {
            Requests++;
            // A review info object is handed over only on success; a failure passes null.
            completed(Info, Info == ReviewErrorCode.NoError ? new object() : null);
        }

        public void LaunchReviewFlow(object reviewInfo, Action<ReviewErrorCode> completed)
        {
            Launches++;
            completed(Flow);
        }
    }
}
