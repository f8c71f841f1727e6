using System.Numerics;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;

namespace Tessik.Vintra.SystemUI;

/// <summary>The system dialogue's slice: title, content, a yes button and, when asked for, a no button.</summary>
public sealed class SystemDialoguePopup : UISlice
{
    public Label titleText = null!;

    public Label contentText = null!;

    public Label yesText = null!;

    public Label noText = null!;

    public Button yesButton = null!;

    public Button noButton = null!;

    /// <summary>Where the yes button stands beside a no button; alone it stands in the middle.</summary>
    public float pairedYesX;

    protected override void Start()
    {
        yesButton.OnClick += () => CloseView(new Result(true));
        noButton.OnClick += () => CloseView(new Result(false));
    }

    public override void Open(UIOpenArgs? openArgs)
    {
        base.Open(openArgs);
        var args = (Args)openArgs!;
        // An empty text still shows its button.
        noButton.Node.SetActive(args.no is not null);
        if (yesButton.GetComponent<UiRect>() is { } yesRect)
            yesRect.AnchoredPosition = new Vector2(args.no is null ? 0 : pairedYesX, yesRect.AnchoredPosition.Y);
        titleText.Text = args.title;
        contentText.Text = args.content;
        yesText.Text = args.yes;
        noText.Text = args.no ?? "";
    }

    public sealed class Args(string title, string content, string yes, string? no) : UIOpenArgs
    {
        public readonly string title = title;
        public readonly string content = content;
        public readonly string yes = yes;
        public readonly string? no = no;
    }

    public sealed class Result(bool isYes) : UICloseResult
    {
        public readonly bool isYes = isYes;
    }
}
