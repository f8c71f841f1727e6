using Tessik.Engine.Platform;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;
using Tessik.Vintra.SystemUI;

namespace Tessik.Brenvik.Lobby.Account;

/// <summary>Asks for a store review, and closes itself at once when a review was already given.</summary>
public sealed class InAppReviewPopup : UISlice
{
    public Button showReviewButton = null!;
    public Button skipReviewButton = null!;

    protected override void Awake()
    {
        showReviewButton.OnClick += () =>
        {
            InAppReviewManager.ShowInAppReview();
            CloseView();
        };
        skipReviewButton.OnClick += () => CloseView();
    }

    public override void Open(UIOpenArgs? openArgs)
    {
        base.Open(openArgs);
        if (!InAppReviewManager.ShouldReviewBlocked)
            return;
        Platform.Log.Info("Review was already done. Skip InAppReviewPopup.");
        CloseView();
    }
}

/// <summary>The mailbox's place; it shows an empty envelope and has no behaviour of its own.</summary>
public sealed class MailPopup : UISlice;
