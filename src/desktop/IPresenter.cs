using SkiaSharp;

namespace Tessik.Desktop;

/// <summary>Hands out a canvas the size of the window's drawable and shows what was drawn on it.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>A canvas of <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/>, or null when nothing can be drawn this frame.</summary>
    SKCanvas? BeginFrame(int pixelWidth, int pixelHeight);

    void EndFrame();
}
