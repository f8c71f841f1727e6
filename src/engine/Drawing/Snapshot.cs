using SkiaSharp;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;

namespace Tessik.Engine.Drawing;

/// <summary>Takes a picture of the host's current frame on a CPU surface of any size.</summary>
public static class Snapshot
{
    /// <summary>Draws the frame at the given size; the host's own layout is restored afterwards.</summary>
    public static SKBitmap Capture(GameHost host, int pixelWidth, int pixelHeight)
    {
        var info = new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            host.Renderer.Layout(pixelWidth, pixelHeight);
            host.Renderer.Draw(canvas, pixelWidth, pixelHeight, info.ColorType);
            canvas.Flush();
        }
        host.Renderer.Layout(host.PixelWidth, host.PixelHeight);
        return bitmap;
    }

    /// <summary>Saves the frame as a PNG file, replacing any file at <paramref name="path"/>.</summary>
    public static void SavePng(GameHost host, string path, int pixelWidth, int pixelHeight)
    {
        using var bitmap = Capture(host, pixelWidth, pixelHeight);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("The frame could not be encoded as PNG.");
        Platform.Platform.Files.WriteAllBytes(path, data.ToArray());
    }
}
