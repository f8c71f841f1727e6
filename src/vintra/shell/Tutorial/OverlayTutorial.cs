using System.Numerics;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Tutorial;

using Canvas = Tessik.Engine.Ui.Canvas;

/// <summary>
/// Darkens the whole screen, cuts one hole over a target (or two over two targets) and shows a finger
/// that taps on the target or glides from the first to the second. Whatever runs the tutorial's steps
/// drives it; the fades and holes run on unscaled time.
/// </summary>
public sealed class OverlayTutorial : Component
{
    public const float FadeSeconds = 0.35f;

    public Canvas canvas = null!;
    public TutorialFinger tutorialFinger = null!;
    public TutorialFocusPoint pointA = null!;
    public TutorialFocusPoint pointB = null!;
    public CanvasGroup screenCanvasGroup = null!;

    private Node? _testTargetA;
    private Node? _testTargetB;
    private Camera2D? _camera;
    private Tween? _alphaTween;

    /// <summary>Drawn and taking touches: from a focus until the fade-out of <see cref="Cancel"/> ends.</summary>
    public bool IsOn => canvas.Enabled;

    protected override void Awake()
    {
        canvas.Enabled = false;
        SetCamera(Host.Renderer.MainCamera);
    }

    public void SetCamera(Camera2D? camera)
    {
        _camera = camera;
        pointA.SetCamera(camera);
        pointB.SetCamera(camera);
    }

    /// <summary>The targets of the three test operations.</summary>
    public void SetTestTargets(Node? targetA, Node? targetB)
    {
        _testTargetA = targetA;
        _testTargetB = targetB;
    }

    /// <summary>A dark screen with one hole over the target, and no finger.</summary>
    public void FocusOn(Node target)
    {
        TurnOn();
        pointB.Node.SetActive(false);
        pointA.FocusOn(target);
        tutorialFinger.Node.SetActive(false);
    }

    /// <summary><see cref="FocusOn"/> with a finger tapping on the target.</summary>
    public void Point(Node target, bool fingerXFlipped = false, bool fingerYFlipped = false)
    {
        FocusOn(target);
        tutorialFinger.Node.SetActive(true);
        tutorialFinger.StartPointing(pointA, fingerXFlipped, fingerYFlipped);
    }

    /// <summary>Holes over both targets and a finger gliding from the first to the second.</summary>
    public void Move(Node from, Node to)
    {
        BeginMove(from);
        pointB.FocusOn(to);
        StartFinger();
    }

    /// <summary>The same, with the second hole fixed over a world point, placed through the tutorial's camera.</summary>
    public void Move(Node from, Vector2 position)
    {
        BeginMove(from);
        pointB.FocusOn(position);
        StartFinger();
    }

    public void SetFocusPointSize(Vector2 size)
    {
        pointA.SetSize(size);
        pointB.SetSize(size);
    }

    /// <summary>Fades the overlay out from wherever its fade is, then switches its canvas off.</summary>
    public void Cancel()
    {
        pointA.StopTracking();
        pointB.StopTracking();
        tutorialFinger.Cancel();
        // The finger stays active: the fade and the switched-off canvas hide it.
        pointB.Node.SetActive(true);
        _alphaTween?.Kill();
        _alphaTween = Fade(0f).OnComplete(() => canvas.Enabled = false);
    }

    public void TestPointing() => Point(_testTargetA!);

    public void TestFocusing() => FocusOn(_testTargetA!);

    public void TestMoving() => Move(_testTargetA!, _testTargetB!);

    // A move after a focus finds pointB switched off: a move always shows both holes.
    private void BeginMove(Node from)
    {
        TurnOn();
        pointB.Node.SetActive(true);
        pointA.FocusOn(from);
    }

    private void StartFinger()
    {
        tutorialFinger.Node.SetActive(true);
        tutorialFinger.StartMoving(pointA, pointB);
    }

    private void TurnOn()
    {
        _alphaTween?.Kill();
        canvas.Enabled = true;
        screenCanvasGroup.Alpha = 0f;
        _alphaTween = Fade(1f);
    }

    private Tween Fade(float alpha) =>
        Tween.To(() => screenCanvasGroup.Alpha, a => screenCanvasGroup.Alpha = a, alpha, FadeSeconds).SetUnscaled().SetOwner(Node);
}
