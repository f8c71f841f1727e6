using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Ui;

/// <summary>
/// A UI component that draws in its node's rectangle. <see cref="RaycastTarget"/> makes it take hits:
/// a node is under the pointer when one of its live graphics is a target and contains the point.
/// </summary>
public abstract class Graphic : Component
{
    public SKColor Color { get; set; } = SKColors.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Callbacks whose failure was logged already (bit 0: layout, bit 1: draw).</summary>
    internal int ReportedFailures { get; set; }

    /// <summary>Draws in <paramref name="rect"/> (node space; the context's canvas is already transformed).</summary>
    public abstract void Draw(DrawContext context, SKRect rect, float alpha);

    /// <summary>Called in the layout pass with the node's new rectangle, before hit tests and drawing.</summary>
    public virtual void OnLayout(DrawContext context, SKRect rect)
    {
    }

    /// <summary>Whether a point in node space hits this graphic; the whole rectangle by default.</summary>
    public virtual bool Contains(SKRect rect, Vector2 point) =>
        point.X >= rect.Left && point.X <= rect.Right && point.Y >= rect.Top && point.Y <= rect.Bottom;
}
