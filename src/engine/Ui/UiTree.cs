using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Ui;

/// <summary>
/// Walks one canvas's tree for layout, drawing and hit tests. Children draw after (over) their parent and in
/// sibling order; hit tests go front to back. Inactive nodes, and nested canvases (drawn on their own), are skipped.
/// </summary>
internal static class UiTree
{
    public static void Layout(Canvas canvas, int pixelWidth, int pixelHeight, DrawContext context)
    {
        var frame = canvas.Resolve(pixelWidth, pixelHeight);
        LayoutNode(canvas.Node, frame, context, isRoot: true, clip: null);
    }

    public static void Draw(Canvas canvas, DrawContext context)
    {
        var frame = new UiFrame(new SKRect(0, 0, canvas.Size.Width, canvas.Size.Height), Matrix3x2.Identity);
        DrawNode(canvas.Node, frame, 1f, canvas.Scale, context, isRoot: true, clip: null);
    }

    /// <summary>Adds every UI node under a point (canvas units) to <paramref name="results"/>, front first.</summary>
    public static void Raycast(Canvas canvas, Vector2 point, List<Node> results)
    {
        var frame = new UiFrame(new SKRect(0, 0, canvas.Size.Width, canvas.Size.Height), Matrix3x2.Identity);
        HitNode(canvas.Node, frame, point, results, isRoot: true, clip: null);
    }

    // Below a mask, a node out of view keeps its own rectangle up to date (a scroll to it reads it), but
    // what lies below it is laid out only when it comes into view, as drawing culls it (see DrawNode).
    private static void LayoutNode(Node node, in UiFrame parent, DrawContext context, bool isRoot, SKRect? clip)
    {
        if (!node.ActiveInHierarchy)
            return;
        var parts = Classify(node);
        if (parts.NestedCanvas && !isRoot)
            return;
        var frame = parts.Rect is { } rect && !isRoot ? rect.Resolve(parent) : parent;
        if (clip is { } shown && parts.Rect is not null && !isRoot && !InView(frame, shown))
            return;
        if (parts.Mask)
        {
            var masked = CanvasBounds(frame);
            clip = clip is { } outer ? SKRect.Intersect(outer, masked) : masked;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            try
            {
                graphic.OnLayout(context, frame.Rect);
            }
            catch (Exception exception)
            {
                Report(graphic, "OnLayout", exception);
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            LayoutNode(children[i], frame, context, isRoot: false, clip);
    }

    // Below a mask, a node that lies wholly outside what the mask shows is not drawn, nor is anything
    // below it (a long scrolled list draws only what is in view). A node's children may stand a little
    // outside it (a badge, a sparkle), so it counts as half its size larger on every side.
    private static void DrawNode(Node node, in UiFrame parent, float alpha, float scale, DrawContext context, bool isRoot, SKRect? clip)
    {
        if (!node.ActiveInHierarchy)
            return;
        var parts = Classify(node);
        if (parts.NestedCanvas && !isRoot)
            return;
        if (parts.Group is { } group)
        {
            alpha *= group.Alpha;
            if (alpha <= 0)
                return;
        }
        var frame = parts.Rect is { } rect && !isRoot ? new UiFrame(rect.Rect, rect.ToCanvas) : parent;
        if (clip is { } shown && parts.Rect is not null && !isRoot && !InView(frame, shown))
            return;
        var canvas = context.Canvas;
        var placed = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                if (!placed)
                    placed = Place(canvas, frame.ToCanvas, scale, context);
                var saves = canvas.SaveCount;
                try
                {
                    graphic.Draw(context, frame.Rect, alpha);
                }
                catch (Exception exception)
                {
                    canvas.RestoreToCount(saves);
                    Report(graphic, "Draw", exception);
                }
            }
        }
        var children = node.Children;
        if (children.Count == 0)
            return;
        if (parts.Mask)
        {
            if (!placed)
                Place(canvas, frame.ToCanvas, scale, context);
            canvas.Save();
            canvas.ClipRect(frame.Rect, SKClipOperation.Intersect, true);
            var masked = CanvasBounds(frame);
            clip = clip is { } outer ? SKRect.Intersect(outer, masked) : masked;
        }
        for (var i = 0; i < children.Count; i++)
            DrawNode(children[i], frame, alpha, scale, context, isRoot: false, clip);
        if (parts.Mask)
            canvas.Restore();
    }

    // Whether a node below a mask may show: its box, half its size larger on every side, meets what the mask
    // shows. A node without area (a list's content grown by its children, an anchor point) is never left out.
    private static bool InView(in UiFrame frame, SKRect shown)
    {
        var bounds = CanvasBounds(frame);
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return true;
        bounds.Inflate(bounds.Width / 2, bounds.Height / 2);
        return bounds.IntersectsWith(shown);
    }

    // The node's rectangle in canvas units: the box round its four corners.
    private static SKRect CanvasBounds(in UiFrame frame)
    {
        var r = frame.Rect;
        var m = frame.ToCanvas;
        if (m.M12 == 0 && m.M21 == 0)
        {
            // Neither turned nor skewed (most nodes): two corners give the box.
            var left = r.Left * m.M11 + m.M31;
            var right = r.Right * m.M11 + m.M31;
            var top = r.Top * m.M22 + m.M32;
            var bottom = r.Bottom * m.M22 + m.M32;
            return new SKRect(MathF.Min(left, right), MathF.Min(top, bottom), MathF.Max(left, right), MathF.Max(top, bottom));
        }
        var a = Vector2.Transform(new Vector2(r.Left, r.Top), m);
        var b = Vector2.Transform(new Vector2(r.Right, r.Top), m);
        var c = Vector2.Transform(new Vector2(r.Left, r.Bottom), m);
        var d = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        return new SKRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    // A graphic that fails is logged once and the frame goes on; it would fail again every frame.
    private static void Report(Graphic graphic, string callback, Exception exception)
    {
        var bit = callback == "Draw" ? 2 : 1;
        if ((graphic.ReportedFailures & bit) != 0)
            return;
        graphic.ReportedFailures |= bit;
        Platform.Platform.Log.Error(
            $"{graphic.GetType().Name}.{callback} failed on '{graphic.Node.Name}': {exception.Message}", exception);
    }

    // Node space to window pixels; only nodes that draw or clip need it.
    private static bool Place(SKCanvas canvas, Matrix3x2 m, float scale, DrawContext context)
    {
        canvas.SetMatrix(new SKMatrix(
            m.M11 * scale, m.M21 * scale, m.M31 * scale,
            m.M12 * scale, m.M22 * scale, m.M32 * scale,
            0, 0, 1));
        context.NodeScale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        return true;
    }

    // A node that layout left out of view (below a mask) is not hit, nor anything below it: their rectangles are stale.
    private static void HitNode(Node node, in UiFrame parent, Vector2 point, List<Node> results, bool isRoot, SKRect? clip)
    {
        if (!node.ActiveInHierarchy)
            return;
        var parts = Classify(node);
        if ((parts.NestedCanvas && !isRoot) || parts.Group is { BlocksRaycasts: false })
            return;
        var frame = parts.Rect is { } rect && !isRoot ? new UiFrame(rect.Rect, rect.ToCanvas) : parent;
        if (clip is { } shown && parts.Rect is not null && !isRoot && !InView(frame, shown))
            return;
        if (parts.Mask)
        {
            var masked = CanvasBounds(frame);
            clip = clip is { } outer ? SKRect.Intersect(outer, masked) : masked;
        }
        if (!Matrix3x2.Invert(frame.ToCanvas, out var inverse))
            return;
        var local = Vector2.Transform(point, inverse);
        var inside = local.X >= frame.Rect.Left && local.X <= frame.Rect.Right
            && local.Y >= frame.Rect.Top && local.Y <= frame.Rect.Bottom;
        if (parts.Mask && !inside)
            return;
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            HitNode(children[i], frame, point, results, isRoot: false, clip);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic
                && graphic.Contains(frame.Rect, local))
            {
                results.Add(node);
                return;
            }
        }
    }

    // What a node's components are is kept on the node until they change; whether each is enabled is read
    // every time. A node with two of a kind (never built so) is looked through in full.
    private static Parts Classify(Node node)
    {
        ref var found = ref node.UiParts;
        if (!found.Known || found.Version != node.ComponentsVersion)
            found = Find(node);
        if (found.Repeated)
            return ClassifyAll(node);
        return new Parts
        {
            Rect = found.Rect,
            Group = found.Group is { IsActiveAndEnabled: true } group ? group : null,
            Mask = found.Mask is { IsActiveAndEnabled: true },
            NestedCanvas = found.Canvas is { IsActiveAndEnabled: true },
        };
    }

    private static FoundUiParts Find(Node node)
    {
        var found = new FoundUiParts { Known = true, Version = node.ComponentsVersion };
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiRect rect:
                    found.Repeated |= found.Rect is not null;
                    found.Rect = rect;
                    break;
                case CanvasGroup group:
                    found.Repeated |= found.Group is not null;
                    found.Group = group;
                    break;
                case Mask mask:
                    found.Repeated |= found.Mask is not null;
                    found.Mask = mask;
                    break;
                case Canvas canvas:
                    found.Repeated |= found.Canvas is not null;
                    found.Canvas = canvas;
                    break;
            }
        }
        return found;
    }

    private static Parts ClassifyAll(Node node)
    {
        var parts = default(Parts);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiRect rect:
                    parts.Rect = rect;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    parts.Group = group;
                    break;
                case Mask { IsActiveAndEnabled: true }:
                    parts.Mask = true;
                    break;
                case Canvas { IsActiveAndEnabled: true }:
                    parts.NestedCanvas = true;
                    break;
            }
        }
        return parts;
    }

    private struct Parts
    {
        public UiRect? Rect;
        public CanvasGroup? Group;
        public bool Mask;
        public bool NestedCanvas;
    }
}

/// <summary>The UI components of a node, as the walk last found them (see <c>Node.UiParts</c>).</summary>
internal struct FoundUiParts
{
    public bool Known;
    public bool Repeated;
    public int Version;
    public UiRect? Rect;
    public CanvasGroup? Group;
    public Mask? Mask;
    public Canvas? Canvas;
}
