using System.Globalization;
using System.Numerics;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Tutorial;

using Canvas = Tessik.Engine.Ui.Canvas;

/// <summary>
/// Positions on an overlay canvas, in canvas units from its centre with y down, for points of the world,
/// of the window and of other canvases.
/// </summary>
public static class OverlayCanvasUtility
{
    public const string NotOverlayError = "Root canvas of {0} is not a screen-space overlay; use ConvertSceneObjectPosition";

    public static Vector2 ConvertSceneObjectPosition(Node target, Camera2D camera, Canvas targetCanvas) =>
        ConvertWorldToUIPosition(target.Position, camera, targetCanvas);

    public static Vector2 ConvertWorldToUIPosition(Vector2 position, Camera2D camera, Canvas targetCanvas)
    {
        var size = GetCameraSize(camera);
        var screen = Vector2.Transform(position, camera.WorldToScreenMatrix((int)size.X, (int)size.Y));
        return (screen - size * 0.5f) / targetCanvas.Scale;
    }

    /// <summary>The centre of a UI rectangle; one that lies under no canvas is logged and gives (0, 0).</summary>
    public static Vector2 ConvertOverlayUIPosition(UiRect target, Canvas targetCanvas)
    {
        if (FindRootCanvas(target) is null || NearestCanvas(target.Node) is not { } own)
        {
            Platform.Log.Error(string.Format(CultureInfo.InvariantCulture, NotOverlayError, target.Node.Name));
            return Vector2.Zero;
        }
        var rect = target.Rect;
        var centre = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), target.ToCanvas) * own.Scale;
        return ConvertScreenPosition(centre, targetCanvas);
    }

    /// <summary>A window point (pixels, y down) on the canvas.</summary>
    public static Vector2 ConvertScreenPosition(Vector2 screenPosition, Canvas targetCanvas)
    {
        var host = targetCanvas.Host;
        return (screenPosition - new Vector2(host.PixelWidth, host.PixelHeight) * 0.5f) / targetCanvas.Scale;
    }

    /// <summary>The camera draws the whole window.</summary>
    internal static Vector2 GetCameraSize(Camera2D camera) => new(camera.Host.PixelWidth, camera.Host.PixelHeight);

    /// <summary>The top-most canvas on the way up from the rectangle, or null.</summary>
    internal static Canvas? FindRootCanvas(UiRect rect)
    {
        Canvas? root = null;
        for (var up = rect.Node; up is not null; up = up.Parent)
            if (up.GetComponent<Canvas>() is { } canvas)
                root = canvas;
        return root;
    }

    /// <summary>The canvas whose layout a node's rectangle is measured in: the nearest one above it.</summary>
    internal static Canvas? NearestCanvas(Node node)
    {
        for (var up = node; up is not null; up = up.Parent)
            if (up.GetComponent<Canvas>() is { } canvas)
                return canvas;
        return null;
    }

    /// <summary>How much a rectangle is scaled on its canvas.</summary>
    internal static float ScaleOnCanvas(UiRect rect) => MathF.Sqrt(MathF.Abs(rect.ToCanvas.GetDeterminant()));
}
