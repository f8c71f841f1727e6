using SkiaSharp;

namespace Tessik.Engine.Drawing;

/// <summary>Draws the host's cameras and canvases.</summary>
public sealed class Renderer
{
    /// <summary>Lays out the UI for this frame, so that hit tests see what will be drawn.</summary>
    internal void Layout(int pixelWidth, int pixelHeight)
    {
    }

    public void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        canvas.Clear(SKColors.Black);
    }
}
