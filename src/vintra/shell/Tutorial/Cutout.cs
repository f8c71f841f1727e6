using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Tutorial;

/// <summary>
/// One hole in the tutorial's dark layer (<see cref="CutoutScreen"/>). Every late frame it takes the place
/// and size of its fit target, when it has one; the hole is its own rectangle scaled by
/// <see cref="ScaleMultiplier"/> about the centre. With <see cref="RaycastFilter"/> on, a touch inside the
/// hole reaches what lies below the overlay; with it off the overlay takes every touch.
/// </summary>
public sealed class Cutout : Component
{
    public const float OpeningSeconds = 0.5f;
    public const float OpeningScale = 2f;

    private Tween? _hole;

    /// <summary>The rectangle the hole takes; null keeps the cut-out's own rectangle.</summary>
    public UiRect? FitTarget { get; set; }

    public float ScaleMultiplier { get; set; } = 1f;

    public bool RaycastFilter { get; set; }

    /// <summary>Canvas units of darkness left clear around the fit target, so that its outline shows.</summary>
    public float Padding { get; set; }

    public UiRect Rect { get; private set; } = null!;

    protected override void Awake() => Rect = GetComponent<UiRect>()
        ?? throw new InvalidOperationException($"Cutout on '{Node.Name}' needs a UiRect.");

    /// <summary>
    /// Shrinks the hole from twice its size onto the target in 0.5 s of unscaled time; touches pass only
    /// once it has closed in. A hole that was still opening is stopped first, so that its end cannot let
    /// touches through early.
    /// </summary>
    public void OpenHole()
    {
        StopHole();
        ScaleMultiplier = OpeningScale;
        RaycastFilter = false;
        _hole = Tween.Value(0f, 1f, OpeningSeconds, t => ScaleMultiplier = OpeningScale - (OpeningScale - 1f) * t * t * t * t)
            .SetEase(Ease.Linear) // quartic ease-in, applied above
            .SetUnscaled()
            .SetOwner(Node)
            .OnComplete(() => RaycastFilter = true);
    }

    /// <summary>Stops an opening hole where it is, without letting touches through.</summary>
    public void StopHole()
    {
        _hole?.Kill();
        _hole = null;
    }

    /// <summary>The hole in canvas units, from the last layout.</summary>
    public SKRect Hole()
    {
        var rect = Rect.Rect;
        var m = Rect.ToCanvas;
        var a = Vector2.Transform(new Vector2(rect.Left, rect.Top), m);
        var b = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), m);
        var centre = (a + b) * 0.5f;
        var half = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)) * 0.5f * ScaleMultiplier;
        return new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
    }

    protected override void LateUpdate()
    {
        if (FitTarget is not { } target || OverlayCanvasUtility.NearestCanvas(Node) is not { } overlay
            || OverlayCanvasUtility.NearestCanvas(target.Node) is not { } targetCanvas || Node.Parent?.GetComponent<UiRect>() is not { } parent)
            return;
        var centre = OverlayCanvasUtility.ConvertOverlayUIPosition(target, overlay);
        var parentCentre = OverlayCanvasUtility.ConvertOverlayUIPosition(parent, overlay);
        var scale = OverlayCanvasUtility.ScaleOnCanvas(target) * targetCanvas.Scale / overlay.Scale
            / OverlayCanvasUtility.ScaleOnCanvas(parent);
        Rect.Anchor = new Vector2(0.5f);
        Rect.Pivot = new Vector2(0.5f);
        Rect.AnchoredPosition = centre - parentCentre;
        Rect.SizeDelta = new Vector2(target.Rect.Width, target.Rect.Height) * scale + new Vector2(2 * Padding);
    }
}
