using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Kit;

/// <summary>
/// A vertical list that the player drags or scrolls with the wheel: <see cref="content"/> (anchored and pivoted
/// at its top) moves inside <see cref="viewport"/>, which clips it. A position of 1 shows the top of the
/// content, 0 its bottom.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Reference pixels (canvas units) that one notch of the wheel moves the content.</summary>
    public const float NotchDistance = 120f;

    public UiRect viewport = null!;
    public UiRect content = null!;

    internal Tween? ScrollTween;

    public float ViewportHeight => viewport.Rect.Height;

    public float ContentHeight => content.Rect.Height;

    public float VerticalNormalizedPosition
    {
        get
        {
            var range = ContentHeight - ViewportHeight;
            return range > 0 ? Math.Clamp(1f + content.AnchoredPosition.Y / range, 0f, 1f) : 1f;
        }
        set
        {
            var range = Math.Max(0f, ContentHeight - ViewportHeight);
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, -(1f - Math.Clamp(value, 0f, 1f)) * range);
        }
    }

    public void ScrollTo(UiRect target, float duration = 0, float normalizedOffset = 0.5f) =>
        ScrollUtilities.Scroll(this, target, duration, normalizedOffset);

    public void OnBeginDrag(PointerEventData data) => ScrollTween?.Kill();

    public void OnDrag(PointerEventData data) => MoveContent(data.Delta.Y);

    /// <summary>A turn towards the user shows what lies further down; a touchpad's fraction moves in proportion.</summary>
    public void OnScroll(PointerEventData data)
    {
        ScrollTween?.Kill();
        MoveContent(data.ScrollDelta.Y * NotchDistance);
    }

    // Moves the content down the viewport by a distance, its ends kept inside.
    private void MoveContent(float distance)
    {
        var range = ContentHeight - ViewportHeight;
        if (range <= 0)
            return;
        var y = Math.Clamp(content.AnchoredPosition.Y + distance, -range, 0f);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
    }

    public void OnEndDrag(PointerEventData data)
    {
    }
}
