using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Drawing;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Tutorial;

/// <summary>
/// The tutorial's dark layer: its whole rectangle less the holes of the live cut-outs. It takes every
/// touch but those inside a hole whose raycast filter is on. It is meant to fill its canvas, so that its
/// own space is the canvas's.
/// </summary>
public sealed class CutoutScreen : Graphic
{
    /// <summary>The hole's corner radius as a share of its shorter side.</summary>
    private const float Roundness = 0.35f;

    private readonly SKRoundRect _shape = new();

    public List<Cutout> Cutouts { get; } = [];

    public override void Draw(DrawContext context, SKRect rect, float alpha)
    {
        var canvas = context.Canvas;
        canvas.Save();
        for (var i = 0; i < Cutouts.Count; i++)
        {
            if (!Cutouts[i].IsActiveAndEnabled)
                continue;
            var hole = Cutouts[i].Hole();
            var radius = Radius(hole);
            _shape.SetRect(hole, radius, radius);
            canvas.ClipRoundRect(_shape, SKClipOperation.Difference, true);
        }
        context.FillRect(rect, Color, alpha);
        canvas.Restore();
    }

    public override bool Contains(SKRect rect, Vector2 point)
    {
        for (var i = 0; i < Cutouts.Count; i++)
        {
            var cutout = Cutouts[i];
            if (cutout.IsActiveAndEnabled && cutout.RaycastFilter && InRoundRect(cutout.Hole(), point))
                return false;
        }
        return base.Contains(rect, point);
    }

    protected override void OnDestroy() => _shape.Dispose();

    private static float Radius(SKRect hole) => Math.Min(hole.Width, hole.Height) * Roundness;

    private static bool InRoundRect(SKRect hole, Vector2 point)
    {
        if (point.X < hole.Left || point.X > hole.Right || point.Y < hole.Top || point.Y > hole.Bottom)
            return false;
        var radius = Radius(hole);
        var cx = Math.Clamp(point.X, hole.Left + radius, hole.Right - radius);
        var cy = Math.Clamp(point.Y, hole.Top + radius, hole.Bottom - radius);
        return Vector2.DistanceSquared(point, new Vector2(cx, cy)) <= radius * radius;
    }
}
