using System.Numerics;
using R3;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.SystemUI;

/// <summary>
/// One toast: it swells in, stays for its duration, fades out and reports <see cref="OnComplete"/>;
/// it rises by <see cref="offset"/> each time a newer toast appears below it. Everything runs on
/// unscaled time, so that toasts also come and go while the game is paused.
/// </summary>
public sealed class ToastMessageBox : Component
{
    public const float SwellSeconds = 0.2f;
    public const float FadeSeconds = 0.2f;
    public const float RiseSeconds = 0.2f;

    private readonly Subject<Unit> _onComplete = new();
    private float _offset;
    private Tween? _offsetTween;
    private UiRect _rect = null!;

    public CanvasGroup canvasGroup = null!;

    public Label textMesh = null!;

    /// <summary>How far (canvas units, upwards) the box rises for each newer toast.</summary>
    public float offset = 80f;

    public Observable<Unit> OnComplete => _onComplete;

    /// <summary>The accumulated rise.</summary>
    public float Offset => _offset;

    private UiRect Rect => _rect ??= GetComponent<UiRect>()!;

    public void Show(string message, float duration)
    {
        _offset = 0;
        canvasGroup.Alpha = 1;
        textMesh.Text = message;
        Node.LocalScale = Vector2.Zero;
        Tween.Sequence()
            .Append(Node.ScaleTo(1f, SwellSeconds))
            .AppendInterval(duration)
            .Append(Tween.To(() => canvasGroup.Alpha, alpha => canvasGroup.Alpha = alpha, 0f, FadeSeconds))
            .AppendCallback(() =>
            {
                _offsetTween?.Kill();
                _onComplete.OnNext(Unit.Default);
            })
            .SetOwner(Node)
            .SetUnscaled();
    }

    public void IncreaseOffset()
    {
        _offset += offset;
        _offsetTween?.Kill();
        // Canvas units point down: a rise is a smaller y.
        var rect = Rect;
        _offsetTween = Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y),
                -_offset, RiseSeconds)
            .SetOwner(Node)
            .SetUnscaled();
    }

    protected override void OnDestroy() => _onComplete.Dispose();
}
