using System.Globalization;
using System.Numerics;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.SystemUI;
using Tessik.Vintra.Tutorial;

namespace Tessik.Brenvik.Samples;

/// <summary>
/// What the Samples screen's buttons do: one per shell feature, so that each can be seen and tried.
/// Tapping a tutorial target through its hole ends the tutorial.
/// </summary>
public sealed class SamplesScreen : Component
{
    public const string ScrollBadgePath = "Samples/Scroll";

    private static readonly float[] GaugeSteps = [0.35f, 0.8f, 0.1f, 1f, 0.55f];

    public OverlayTutorial tutorial = null!;
    public Node targetA = null!;
    public Node targetB = null!;
    public BarGauge[] gauges = [];
    public Label countText = null!;
    public ScrollView scrollView = null!;
    public UiRect[] scrollRows = [];

    private int _gaugeStep;
    private int _count;
    private int _scrollRow;

    public int Count => _count;

    protected override void Start()
    {
        tutorial.SetTestTargets(targetA, targetB);
        for (var i = 0; i < gauges.Length; i++)
            gauges[i].Init(100, static (value, max) => string.Create(CultureInfo.InvariantCulture, $"{value:0} / {max:0}"), 100 * GaugeSteps[0]);
        RedDot.SetNotified(ScrollBadgePath, true);
    }

    public void Focus() => tutorial.TestFocusing();

    public void Point() => tutorial.TestPointing();

    public void Move() => tutorial.TestMoving();

    /// <summary>A target was tapped through its hole.</summary>
    public void TargetTapped(Node target)
    {
        target.PunchScale(new Vector2(0.2f), 0.4f).SetUnscaled();
        if (tutorial.IsOn)
            tutorial.Cancel();
    }

    /// <summary>Each gauge moves to the next share, one after another.</summary>
    public void StepGauges()
    {
        _gaugeStep = (_gaugeStep + 1) % GaugeSteps.Length;
        for (var i = 0; i < gauges.Length; i++)
            gauges[i].SetValue(100 * GaugeSteps[(_gaugeStep + i) % GaugeSteps.Length], onAnimation: true);
    }

    public void AddOne()
    {
        _count++;
        countText.Text = _count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Scrolls to the next of a few far-apart rows, and clears the button's badge.</summary>
    public void ScrollOn()
    {
        _scrollRow = (_scrollRow + 11) % scrollRows.Length;
        scrollView.ScrollTo(scrollRows[_scrollRow], 0.45f);
        RedDot.SetNotified(ScrollBadgePath, false);
    }

    public void Dialogue() =>
        SystemUI.ShowDialogue("Notice", "The system dialogue: one button, over every screen.").Forget("The sample dialogue");

    public void YesNo() => AskYesNo().Forget("The sample yes/no dialogue");

    public void Toast() => SystemUI.ShowToastMessage("Something Happened...");

    /// <summary>Covers the screen while a task runs that fails after a second; the error dialogue follows.</summary>
    public void AwaitFailure() => SystemUI.Await(FailLater()).Forget("The sample await");

    public void Review()
    {
        InAppReviewManager.ShowInAppReview();
        SystemUI.ShowToastMessage("Review prompt asked");
    }

    private static async Task AskYesNo()
    {
        var yes = await SystemUI.ShowDialogueYesNo("Question", "Is this a good day for a walk?");
        SystemUI.ShowToastMessage(yes ? "You said yes" : "You said no");
    }

    private static async Task FailLater()
    {
        await Frames.Delay(1f, realtime: true);
        throw new InvalidOperationException("The sample task failed on purpose.");
    }
}
