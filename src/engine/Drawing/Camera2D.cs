using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Drawing;

/// <summary>
/// An orthographic view of the world (y up), centred on its node, <see cref="Size"/> world units from the
/// middle of the window to its top. The first live camera is the one drawn; the world is drawn under every canvas.
/// </summary>
public sealed class Camera2D : Component
{
    private float _size = 5f;

    /// <summary>Half the view's height in world units.</summary>
    public float Size
    {
        get => _size;
        set => _size = Math.Max(0.001f, value);
    }

    public SKColor Background { get; set; } = SKColors.Black;

    public Vector2 Center => Node.Position;

    /// <summary>Window pixels per world unit at a window height.</summary>
    public float PixelsPerUnit(int pixelHeight) => pixelHeight / (2 * _size);

    /// <summary>World to window pixels (y down, origin top left) for a window size.</summary>
    public Matrix3x2 WorldToScreenMatrix(int pixelWidth, int pixelHeight)
    {
        var scale = PixelsPerUnit(pixelHeight);
        return Matrix3x2.CreateTranslation(-Center)
            * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(pixelWidth / 2f, pixelHeight / 2f);
    }

    public Vector2 WorldToScreen(Vector2 world) =>
        Vector2.Transform(world, WorldToScreenMatrix(Host.PixelWidth, Host.PixelHeight));

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        Matrix3x2.Invert(WorldToScreenMatrix(Host.PixelWidth, Host.PixelHeight), out var inverse);
        return Vector2.Transform(screen, inverse);
    }

    protected internal override void OnEnable() => Host.Renderer.AddCamera(this);

    protected internal override void OnDisable() => Host.Renderer.RemoveCamera(this);
}
