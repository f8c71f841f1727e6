using System.Numerics;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Kit;

public static class ScrollUtilities
{
    /// <summary>
    /// Scrolls so that the target's pivot sits <paramref name="normalizedOffset"/> of the viewport's height
    /// below its top, at once or over <paramref name="duration"/> seconds of unscaled time. Content that
    /// fits the viewport does not scroll.
    /// </summary>
    public static void Scroll(ScrollView scrollView, UiRect target, float duration = 0, float normalizedOffset = 0.5f)
    {
        var viewport = HeightOnCanvas(scrollView.viewport);
        var content = HeightOnCanvas(scrollView.content);
        if (content <= viewport)
            return;
        var contentTop = OnCanvas(scrollView.content, new Vector2(0, scrollView.content.Rect.Top)).Y;
        var targetPivot = OnCanvas(target, new Vector2(
            target.Rect.Left + target.Pivot.X * target.Rect.Width, target.Rect.Top + target.Pivot.Y * target.Rect.Height)).Y;
        var position = 1f - (targetPivot - contentTop - Math.Clamp(normalizedOffset, 0f, 1f) * viewport) / (content - viewport);
        position = Math.Clamp(position, 0f, 1f);
        scrollView.ScrollTween?.Kill();
        if (duration <= 0)
        {
            scrollView.VerticalNormalizedPosition = position;
            return;
        }
        scrollView.ScrollTween = Tween.To(() => scrollView.VerticalNormalizedPosition, v => scrollView.VerticalNormalizedPosition = v,
            position, duration).SetEase(Ease.OutCubic).SetUnscaled().SetOwner(scrollView.Node);
    }

    private static Vector2 OnCanvas(UiRect rect, Vector2 local) => Vector2.Transform(local, rect.ToCanvas);

    private static float HeightOnCanvas(UiRect rect) => rect.Rect.Height * MathF.Sqrt(MathF.Abs(rect.ToCanvas.GetDeterminant()));
}
