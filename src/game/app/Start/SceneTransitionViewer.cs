using SkiaSharp;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Start;

/// <summary>
/// A full-screen cover: "On" covers, the work runs behind it, "Off" uncovers and the view closes.
/// Both clips run on real time, so that "Off" ends while game time stands still.
/// </summary>
public sealed class SceneTransitionViewer : Component
{
    public const string ConfigName = "SceneTransitionViewConfig";
    public const string OnTrigger = "On";
    public const string OffTrigger = "Off";
    public const string OnEndEvent = "OnAnimationEnd";
    public const string OffEndEvent = "OffAnimationEnd";
    public const float ClipSeconds = 0.35f;

    public ClipAnimator animator = null!;

    private SceneTransitionOpenArgs? _openArgs;
    private bool _hooked;

    public bool IsCovering { get; private set; }

    /// <summary>Plays "On"; without transition arguments the view still covers and uncovers, with no work.</summary>
    public void Open(object? openArgs)
    {
        if (!_hooked)
        {
            _hooked = true;
            animator.Event += OnAnimatorEvent;
        }
        _openArgs = openArgs as SceneTransitionOpenArgs;
        IsCovering = true;
        animator.SetTrigger(OnTrigger);
    }

    /// <summary>The work behind the cover; a failure is logged and the view still uncovers and closes.</summary>
    public void OnAnimationEnd_Event() => RunCovered().Forget("The transition");

    public void OffAnimationEnd_Event()
    {
        var close = _openArgs?.CloseCallback;
        _openArgs = null;
        IsCovering = false;
        GlobalScreen.Close(Node);
        close?.Invoke();
    }

    private async Task RunCovered()
    {
        try
        {
            if (_openArgs?.OnCallback is { } work)
                await work();
        }
        catch (OperationCanceledException)
        {
            // The host is going down: nothing is left to uncover.
            return;
        }
        catch (Exception exception)
        {
            Platform.Log.Error("The work behind the transition failed: " + exception.Message, exception);
        }
        animator.SetTrigger(OffTrigger);
    }

    private void OnAnimatorEvent(string name)
    {
        if (name == OnEndEvent)
            OnAnimationEnd_Event();
        else if (name == OffEndEvent)
            OffAnimationEnd_Event();
    }

    /// <summary>The view's template: a cover over everything, faded by its clips.</summary>
    public static Node Build()
    {
        var group = new CanvasGroup { Alpha = 0f };
        var animator = new ClipAnimator();
        animator.AddClip(OnTrigger, _ => Tween.Sequence()
            .Append(Tween.To(() => group.Alpha, value => group.Alpha = value, 1f, ClipSeconds).SetEase(Ease.Linear)))
            .AddEvent(ClipSeconds, OnEndEvent).SetUnscaled();
        animator.AddClip(OffTrigger, _ => Tween.Sequence()
            .Append(Tween.To(() => group.Alpha, value => group.Alpha = value, 0f, ClipSeconds).SetEase(Ease.Linear)))
            .AddEvent(ClipSeconds, OffEndEvent).SetUnscaled();
        return new Node(ConfigName)
        {
            UiRect.Fill(),
            group,
            animator,
            new ColorRect { Color = new SKColor(0x2B, 0x22, 0x33) },
            new SceneTransitionViewer { animator = animator },
        };
    }

    /// <summary>The work done while covered, and what runs once the view has closed.</summary>
    public sealed class SceneTransitionOpenArgs(Func<Task> onCallback, Action? closeCallback)
    {
        public Func<Task> OnCallback { get; } = onCallback;

        public Action? CloseCallback { get; } = closeCallback;
    }
}
