using System.Numerics;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Engine.Tweens;
using Tessik.Vintra.Pooling;

namespace Tessik.Brenvik.Stage.Texts;

/// <summary>
/// A pooled floating text: placed, it plays "show" and goes back to its pool at the clip's
/// "Restore_Event". It takes its factory's release over and calls it itself.
/// </summary>
public sealed class FloatingTextParticle : RecycleObject
{
    public const string ShowTrigger = "show";
    public const string RestoreEvent = "Restore_Event";

    public ClipAnimator animator = null!;

    private Action<RecycleObject>? _releaseToPool;
    private bool _hooked;

    /// <summary>The text it shows now.</summary>
    public string Text { get; private set; } = "";

    public override void InitializeByFactory(Action<RecycleObject> releaseAction) => _releaseToPool = releaseAction;

    public void Init(Vector2 position) => Node.Position = position;

    public void Play(string text)
    {
        Text = text;
        if (!_hooked)
        {
            _hooked = true;
            animator.Event += OnAnimatorEvent;
        }
        animator.SetTrigger(ShowTrigger);
    }

    private void OnAnimatorEvent(string name)
    {
        if (name == RestoreEvent)
            _releaseToPool?.Invoke(this);
    }
}
