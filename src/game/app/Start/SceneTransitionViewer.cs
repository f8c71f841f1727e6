using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Stage.Look;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;

namespace Tessik.Brenvik.Start;

/// <summary>
/// The slice of the view "SceneTransitionViewConfig", a full-screen cover: "On" covers, the work runs
/// behind it, "Off" uncovers and the view closes. Both clips run on real time, so that "Off" ends while
/// game time stands still.
/// </summary>
public sealed class SceneTransitionViewer : UISlice
{
    public const string ConfigName = "SceneTransitionViewConfig";
    public const string SliceAddress = "SceneTransitionViewer";
    public const string OnTrigger = "On";
    public const string OffTrigger = "Off";
    public const string OnEndEvent = "OnAnimationEnd";
    public const string OffEndEvent = "OffAnimationEnd";
    public const float ClipSeconds = 0.35f;

    public ClipAnimator animator = null!;

    private SceneTransitionOpenArgs? _openArgs;
    private bool _hooked;

    public bool IsCovering { get; private set; }

    /// <summary>The overlay that shows the cover over whatever view is open.</summary>
    public static readonly UIViewConfig Config = new(ConfigName, true, SliceAddress);

    public static void Register(Templates templates)
    {
        UIViewConfigs.Register(Config);
        templates.Register(SliceAddress, Build);
    }

    /// <summary>Plays "On"; without transition arguments the view still covers and uncovers, with no work.</summary>
    public override void Open(UIOpenArgs? openArgs)
    {
        base.Open(openArgs);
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
        if (CurrentView is not null)
            CloseView();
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

    private const string CoverSprite = "stage/Transition_Cover";

    /// <summary>The view's template: a cover with the game's crest over everything, faded by its clips.</summary>
    private static Node Build()
    {
        var group = new CanvasGroup { Alpha = 0f };
        var animator = new ClipAnimator();
        animator.AddClip(OnTrigger, _ => Tween.Sequence()
            .Append(Tween.To(() => group.Alpha, value => group.Alpha = value, 1f, ClipSeconds).SetEase(Ease.Linear)))
            .AddEvent(ClipSeconds, OnEndEvent).SetUnscaled();
        animator.AddClip(OffTrigger, _ => Tween.Sequence()
            .Append(Tween.To(() => group.Alpha, value => group.Alpha = value, 0f, ClipSeconds).SetEase(Ease.Linear)))
            .AddEvent(ClipSeconds, OffEndEvent).SetUnscaled();
        return new Node(SliceAddress)
        {
            UiRect.Fill(),
            group,
            animator,
            new ColorRect { Color = Palette.Outline },
            new Node("Crest") { new UiRect { SizeDelta = new Vector2(320, 320) }, new Image(CoverSprite) { RaycastTarget = false } },
            new SceneTransitionViewer { animator = animator },
        };
    }

    /// <summary>The work done while covered, and what runs once the view has closed.</summary>
    public sealed class SceneTransitionOpenArgs(Func<Task> onCallback, Action? closeCallback) : UIOpenArgs
    {
        public Func<Task> OnCallback { get; } = onCallback;

        public Action? CloseCallback { get; } = closeCallback;
    }
}
