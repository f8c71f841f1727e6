using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Stage.BuildMode;

/// <summary>
/// A card's body in its slot: it lifts when a drag starts, snaps back when a drop is refused, and
/// flips when a new card is drawn, the new face turning up at the middle of the flip. Each motion
/// starts from wherever the last one left the body, so the card answers at once; on real time.
/// </summary>
public sealed class CardMotion : Component
{
    public const float LiftSeconds = 0.12f;
    public const float SnapSeconds = 0.25f;
    public const float FlipSeconds = 0.3f;

    /// <summary>How far (canvas units) a lifted card rises, and how much it swells.</summary>
    public const float LiftHeight = 36f;
    public const float LiftScale = 1.08f;

    private static readonly Pose Resting = new(0f, Vector2.One, 1f);
    private static readonly Pose Lifted = new(-LiftHeight, new Vector2(LiftScale), 0.85f);
    private static readonly Pose Edge = new(0f, new Vector2(0f, 1f), 1f);

    private UiRect _rect = null!;
    private CanvasGroup? _group;
    private Tween? _lift;
    private Tween? _snap;
    private Tween? _flip;
    private Pose _from;
    private Pose _to;
    private Action? _onTurned;
    private Action<float> _applyMove = null!;
    private Action<float> _applyFlip = null!;

    /// <summary>The body's pose now: its rise (negative is up), scale and alpha.</summary>
    public Pose Current => new(_rect.AnchoredPosition.Y, Node.LocalScale, _group?.Alpha ?? 1f);

    public bool IsMoving => _lift is { IsPlaying: true } || _snap is { IsPlaying: true } || _flip is { IsPlaying: true };

    public void Lift() => Move(ref _lift, Lifted, LiftSeconds, Ease.OutQuad, _applyMove);

    public void SnapBack() => Move(ref _snap, Resting, SnapSeconds, Ease.OutBack, _applyMove);

    /// <summary>Turns the card over; <paramref name="onTurned"/> paints the new face when its edge faces the player.</summary>
    public void Flip(Action onTurned)
    {
        Move(ref _flip, Resting, FlipSeconds, Ease.Linear, _applyFlip);
        _onTurned = onTurned;
    }

    /// <summary>Stops any motion with the body at rest and its face painted.</summary>
    public void Rest()
    {
        Halt();
        Show(Resting);
    }

    protected override void Awake()
    {
        _rect = GetComponent<UiRect>()!;
        _group = GetComponent<CanvasGroup>();
        // Made once, with the card: no motion allocates when played, the first time or again.
        _applyMove = ApplyMove;
        _applyFlip = ApplyFlip;
        _lift = Tween.Held(() => Make(LiftSeconds, Ease.OutQuad, _applyMove));
        _snap = Tween.Held(() => Make(SnapSeconds, Ease.OutBack, _applyMove));
        _flip = Tween.Held(() => Make(FlipSeconds, Ease.Linear, _applyFlip));
    }

    private void Move(ref Tween? tween, Pose to, float seconds, Ease ease, Action<float> apply)
    {
        Halt();
        _from = Current;
        _to = to;
        if (tween is { IsKilled: false })
            tween.Restart();
        else
            tween = Make(seconds, ease, apply);
    }

    private Tween Make(float seconds, Ease ease, Action<float> apply) =>
        Tween.Value(0f, 1f, seconds, apply).SetEase(ease).SetUnscaled().SetOwner(Node);

    // Cuts the playing motion short; a flip cut short still turns up its new face.
    private void Halt()
    {
        _lift?.Pause();
        _snap?.Pause();
        _flip?.Pause();
        Turn();
    }

    private void Turn()
    {
        var turned = _onTurned;
        _onTurned = null;
        turned?.Invoke();
    }

    private void ApplyMove(float t) => Show(Pose.Lerp(_from, _to, t));

    private void ApplyFlip(float t)
    {
        if (t < 0.5f)
        {
            Show(Pose.Lerp(_from, Edge, Eases.Evaluate(Ease.InQuad, t * 2f)));
            return;
        }
        Turn();
        Show(Pose.Lerp(Edge, _to, Eases.Evaluate(Ease.OutBack, (t - 0.5f) * 2f)));
    }

    private void Show(Pose pose)
    {
        _rect.AnchoredPosition = new Vector2(_rect.AnchoredPosition.X, pose.Rise);
        Node.LocalScale = pose.Scale;
        if (_group is not null)
            _group.Alpha = pose.Alpha;
    }

    /// <summary>A body's rise (canvas units, negative is up), scale and alpha.</summary>
    public readonly record struct Pose(float Rise, Vector2 Scale, float Alpha)
    {
        public static Pose Lerp(Pose a, Pose b, float t) =>
            new(a.Rise + (b.Rise - a.Rise) * t, Vector2.Lerp(a.Scale, b.Scale, t), a.Alpha + (b.Alpha - a.Alpha) * t);
    }
}
