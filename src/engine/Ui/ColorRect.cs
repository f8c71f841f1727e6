using SkiaSharp;
using Tessik.Engine.Drawing;

namespace Tessik.Engine.Ui;

/// <summary>A flat coloured rectangle, with rounded corners when <see cref="CornerRadius"/> is above zero.</summary>
public sealed class ColorRect : Graphic
{
    public float CornerRadius { get; set; }

    public override void Draw(DrawContext context, SKRect rect, float alpha) =>
        context.FillRect(rect, Color, alpha, CornerRadius);
}
