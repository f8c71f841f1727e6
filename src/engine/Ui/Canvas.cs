using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Ui;

/// <summary>
/// A screen-space UI root. Canvases draw over the world, bottom to top by <see cref="SortOrder"/>, then by
/// scene load order, then by the order of their root nodes; hit tests go the other way. A canvas inside
/// another is drawn on its own, by its own sort order. Its rectangle is the whole window in canvas units,
/// which a <see cref="CanvasScaler"/> on the same node sets; without one a canvas unit is a pixel.
/// </summary>
public sealed class Canvas : Component
{
    private static int _enabledCounter;

    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit, from the last layout.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The canvas's size in canvas units, from the last layout.</summary>
    public SKSize Size { get; private set; }

    internal int EnabledOrder { get; private set; }

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale;

    protected internal override void OnEnable()
    {
        EnabledOrder = ++_enabledCounter;
        Host.Renderer.AddCanvas(this);
    }

    protected internal override void OnDisable() => Host.Renderer.RemoveCanvas(this);

    internal UiFrame Resolve(int pixelWidth, int pixelHeight)
    {
        Scale = GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler
            ? scaler.ScaleFor(pixelWidth, pixelHeight)
            : 1f;
        Size = new SKSize(pixelWidth / Scale, pixelHeight / Scale);
        return new UiFrame(new SKRect(0, 0, Size.Width, Size.Height), Matrix3x2.Identity);
    }

    // Draw order: sort order, then scene load order, then root order within the scene.
    internal static int Compare(Canvas a, Canvas b)
    {
        if (a.SortOrder != b.SortOrder)
            return a.SortOrder.CompareTo(b.SortOrder);
        var sceneA = a.Node.Scene?.LoadIndex ?? 0;
        var sceneB = b.Node.Scene?.LoadIndex ?? 0;
        if (sceneA != sceneB)
            return sceneA.CompareTo(sceneB);
        var rootA = RootOf(a.Node).SiblingIndex;
        var rootB = RootOf(b.Node).SiblingIndex;
        if (rootA != rootB)
            return rootA.CompareTo(rootB);
        return a.EnabledOrder.CompareTo(b.EnabledOrder);
    }

    private static Node RootOf(Node node)
    {
        while (node.Parent is not null)
            node = node.Parent;
        return node;
    }
}
