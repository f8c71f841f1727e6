/*
 * Animates the tutorial's hand with one tween sequence at a time, held in _fingerSequence.
 * StartPointing and StartMoving set the mode and call a loop method, which kills the running
 * sequence, resets the hand and builds a single cycle whose completion calls the same method
 * again. While pointing, LateUpdate puts the outer rectangle on the focus point; while moving, the
 * sequence's own callbacks do it. Cancel kills the sequence and so ends the repetition.
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Tutorial;

/// <summary>
/// The tutorial's finger. Pointing, it follows a focus point and taps on it, on unscaled time. Moving,
/// it appears on one point, glides to the other and vanishes, on scaled time, so it stands still while
/// the game is paused. Its own rectangle moves over the overlay; the inner one carries the image and taps.
/// </summary>
public sealed class TutorialFinger : Component
{
    private const float TapDistance = 100f;
    private const float TapSeconds = 0.5f;
    private const float FadeSeconds = 0.35f;
    private const float GlideSeconds = 0.7f;
    private const float RestSeconds = 0.5f;
    private const float FarScale = 1.5f;

    public Image fingerImage = null!;
    public UiRect fingerTransform = null!;

    private TutorialFocusPoint? _targetPoint;
    private Sequence? _fingerSequence;
    private Mode _mode;
    private UiRect _rect = null!;

    public enum Mode
    {
        Pointing = 0,
        Moving = 1,
    }

    public Mode CurrentMode => _mode;

    protected override void Awake() => _rect = GetComponent<UiRect>()
        ?? throw new InvalidOperationException($"TutorialFinger on '{Node.Name}' needs a UiRect.");

    /// <summary>Taps towards the lower right of the point (y down); each flip mirrors its axis.</summary>
    public void StartPointing(TutorialFocusPoint point, bool xFlipped = false, bool yFlipped = false)
    {
        _mode = Mode.Pointing;
        // A move that was cut short can leave the image transparent and the scale above 1, so both
        // are set afresh here.
        fingerImage.Color = SKColors.White;
        fingerTransform.Node.LocalScale = new Vector2(xFlipped ? -1 : 1, yFlipped ? -1 : 1);
        _targetPoint = point;
        PointingLoop(xFlipped, yFlipped);
    }

    public void StartMoving(TutorialFocusPoint pointSrc, TutorialFocusPoint pointDst)
    {
        _mode = Mode.Moving;
        MovingLoop(pointSrc, pointDst);
    }

    /// <summary>
    /// Mode and target point stay set, so after a cancelled pointing LateUpdate still copies the
    /// point's position.
    /// </summary>
    public void Cancel()
    {
        _fingerSequence?.Kill();
        _fingerSequence = null;
    }

    protected override void LateUpdate()
    {
        if (_mode == Mode.Pointing && _targetPoint is not null)
            _rect.AnchoredPosition = _targetPoint.AnchoredPosition;
    }

    private void PointingLoop(bool xFlipped, bool yFlipped)
    {
        fingerTransform.AnchoredPosition = Vector2.Zero;
        _fingerSequence?.Kill();
        // The offset is mirrored by hand because the flipped scale does not affect the rectangle's
        // own position: flipping x alone gives (-100, 100).
        var tap = new Vector2(xFlipped ? -TapDistance : TapDistance, yFlipped ? -TapDistance : TapDistance);
        var sequence = Tween.Sequence()
            .Append(MoveInner(tap, TapSeconds).SetEase(Ease.InOutQuad))
            .Append(MoveInner(Vector2.Zero, TapSeconds).SetEase(Ease.InOutQuad));
        // One cycle lasts 0.5 + 0.5 = 1 s and ends at zero offset, where the next begins.
        sequence.SetUnscaled().SetOwner(Node).OnComplete(() => PointingLoop(xFlipped, yFlipped));
        _fingerSequence = sequence;
    }

    private void MovingLoop(TutorialFocusPoint pointSrc, TutorialFocusPoint pointDst)
    {
        _fingerSequence?.Kill();
        // The fade starts from the image's current alpha, so it must be zero before the sequence
        // is built.
        fingerImage.Color = SKColors.White.WithAlpha(0);
        fingerTransform.AnchoredPosition = Vector2.Zero;
        var inner = fingerTransform.Node;
        inner.LocalScale = new Vector2(FarScale);
        // Joined tweens run beside the one before them, so a cycle takes 0.35 + 0.7 + 0.35 + 0.5 =
        // 1.9 s.
        var sequence = Tween.Sequence()
            .Append(inner.ScaleTo(1f, FadeSeconds))
            .Join(FadeImage(1f).OnUpdate(() => _rect.AnchoredPosition = pointSrc.AnchoredPosition))
            .Append(Tween.Value(0f, 1f, GlideSeconds, t =>
            {
                // Both ends are read on every update, so the glide follows targets that move.
                // Halfway from (0, 0) to (200, -100) the hand is at (100, -50).
                var from = pointSrc.AnchoredPosition;
                _rect.AnchoredPosition = from + (pointDst.AnchoredPosition - from) * Math.Clamp(t, 0f, 1f);
            }))
            .Append(inner.ScaleTo(FarScale, FadeSeconds))
            .Join(FadeImage(0f))
            .AppendInterval(RestSeconds);
        sequence.SetOwner(Node).OnComplete(() => MovingLoop(pointSrc, pointDst));
        _fingerSequence = sequence;
    }

    private Tween MoveInner(Vector2 to, float seconds) =>
        Tween.To(() => fingerTransform.AnchoredPosition, v => fingerTransform.AnchoredPosition = v, to, seconds);

    /// <summary>
    /// Adding 0.5 rounds to the nearest byte, as the cast alone cuts off: 0.5 becomes 128. The
    /// value must stay within 0 to 1 to fit the byte.
    /// </summary>
    private Tween FadeImage(float alpha) =>
        Tween.To(() => fingerImage.Color.Alpha / 255f, a => fingerImage.Color = SKColors.White.WithAlpha((byte)(a * 255 + 0.5f)),
            alpha, FadeSeconds);
}
