using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Ui;

/// <summary>
/// A UI node's rectangle within its parent's, in canvas units with y pointing down: anchor (0, 0) is the
/// parent's top left and (1, 1) its bottom right; a positive <see cref="AnchoredPosition"/>.Y moves down.
/// The size is the span between the anchors plus <see cref="SizeDelta"/>; <see cref="Pivot"/> (0..1 of the
/// node's own rectangle) is the point placed at the anchors plus the anchored position. The node's
/// <see cref="Node.LocalScale"/> and <see cref="Node.LocalRotation"/> (degrees, counter-clockwise on screen)
/// apply about the pivot; its <see cref="Node.LocalPosition"/> is not used by UI nodes.
/// A UI node without this component fills its parent.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Both anchors at once.</summary>
    public Vector2 Anchor
    {
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>The rectangle from the last layout, in the node's own space (its parent's, before scale and rotation).</summary>
    public SKRect Rect { get; private set; }

    /// <summary>From the node's own space to canvas units, from the last layout.</summary>
    public Matrix3x2 ToCanvas { get; private set; } = Matrix3x2.Identity;

    /// <summary>Stretches over the whole parent, less a margin on every side.</summary>
    public static UiRect Fill(float margin = 0) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        SizeDelta = new Vector2(-2 * margin),
    };

    /// <summary>The rectangle these settings give inside a parent rectangle.</summary>
    public static SKRect Place(SKRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var minX = parent.Left + anchorMin.X * parent.Width;
        var minY = parent.Top + anchorMin.Y * parent.Height;
        var maxX = parent.Left + anchorMax.X * parent.Width;
        var maxY = parent.Top + anchorMax.Y * parent.Height;
        var width = maxX - minX + sizeDelta.X;
        var height = maxY - minY + sizeDelta.Y;
        var pivotX = minX + (maxX - minX) * pivot.X + anchoredPosition.X;
        var pivotY = minY + (maxY - minY) * pivot.Y + anchoredPosition.Y;
        var left = pivotX - pivot.X * width;
        var top = pivotY - pivot.Y * height;
        return new SKRect(left, top, left + width, top + height);
    }

    internal UiFrame Resolve(in UiFrame parent)
    {
        var rect = Place(parent.Rect, AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta);
        var matrix = parent.ToCanvas;
        var scale = Node.LocalScale;
        var rotation = Node.LocalRotation;
        if (scale != Vector2.One || rotation != 0)
        {
            var pivot = new Vector2(rect.Left + Pivot.X * rect.Width, rect.Top + Pivot.Y * rect.Height);
            var local = Matrix3x2.CreateTranslation(-pivot)
                * Matrix3x2.CreateScale(scale)
                * Matrix3x2.CreateRotation(-rotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(pivot);
            matrix = local * matrix;
        }
        Rect = rect;
        ToCanvas = matrix;
        return new UiFrame(rect, matrix);
    }
}

/// <summary>A laid-out UI node: its rectangle in its own space and the map from that space to canvas units.</summary>
internal readonly record struct UiFrame(SKRect Rect, Matrix3x2 ToCanvas);
