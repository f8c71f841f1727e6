using System.Numerics;
using Tessik.Engine.Loop;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Stage.BuildMode;

/// <summary>Window pixels and the stage's 1080 x 1920 canvas units (both y down), at the window's size now.</summary>
public static class StageScreen
{
    /// <summary>Window pixels per canvas unit.</summary>
    public static float CanvasScale()
    {
        var host = GameHost.Current;
        return CanvasScaler.ScaleFor(host.PixelWidth, host.PixelHeight,
            CanvasScaler.DefaultReferenceWidth, CanvasScaler.DefaultReferenceHeight);
    }

    public static Vector2 ToCanvas(Vector2 pixel) => pixel / CanvasScale();

    public static Vector2 ToPixel(Vector2 canvas) => canvas * CanvasScale();
}
