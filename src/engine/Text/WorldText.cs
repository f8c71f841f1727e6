using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Text;

/// <summary>
/// One line (or a few, split by "\n") of text in the world, centred on its node, drawn by the camera over
/// every world sprite. Sizes are in sprite units (<see cref="SpriteRenderer.PixelsPerUnit"/> to a world
/// unit). It is shaped once per text and drawn through the camera's matrix, so it is sharp at any window
/// size; a node scale that animates is snapped to eighths so the glyph cache is not refilled every frame.
/// </summary>
public sealed class WorldText : Component
{
    private readonly TextBuffer _content;
    private float _fontSize = 40;
    private TextBlock? _block;
    // An empty block made ahead by Reserve, taken by the first shaping.
    private TextBlock? _reserved;
    private bool _dirty = true;
    private int _layer;
    private int _order;

    public WorldText()
        : this("")
    {
    }

    public WorldText(string text) => _content = new TextBuffer(text);

    public string Text
    {
        get => _content.Text;
        set
        {
            if (_content.Set(value))
                _dirty = true;
        }
    }

    /// <summary>
    /// Sets the text from a buffer of the caller's. The text keeps a copy and is shaped in place, so that
    /// a pooled text shown again with another number allocates nothing once warm.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (_content.Set(text))
            _dirty = true;
    }

    /// <summary>
    /// Makes ahead the room that a text of up to <paramref name="characters"/> set by <see cref="SetText"/>
    /// needs when it is set and first drawn, for a pooled text whose first show must allocate nothing.
    /// </summary>
    public void Reserve(int characters)
    {
        _content.Reserve(characters);
        if (_block is null)
            _reserved ??= new TextBlock(characters);
    }

    public float FontSize
    {
        get => _fontSize;
        set
        {
            value = Math.Max(1, value);
            if (_fontSize == value)
                return;
            _fontSize = value;
            _dirty = true;
        }
    }

    public SKColor Color { get; set; } = SKColors.White;

    public SKColor OutlineColor { get; set; } = SKColors.Black;

    /// <summary>How far the outline reaches outside the glyphs, in sprite units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Multiplies the colours' alpha; for fades.</summary>
    public float Alpha { get; set; } = 1f;

    public int SortingLayer
    {
        get => _layer;
        set
        {
            _layer = value;
            Resort();
        }
    }

    public int SortingOrder
    {
        get => _order;
        set
        {
            _order = value;
            Resort();
        }
    }

    /// <summary>The shaped text from the last draw, or null before the first.</summary>
    public TextBlock? Block => _block;

    internal static int Compare(WorldText a, WorldText b) =>
        a._layer != b._layer ? a._layer.CompareTo(b._layer) : a._order.CompareTo(b._order);

    internal void Draw(DrawContext context, Matrix3x2 worldToScreen)
    {
        if (Alpha <= 0f || _content.Current.Length == 0)
            return;
        if (_dirty || _block is null)
        {
            // Width 0 with centred lines: every line is centred on the node.
            var options = new TextOptions(_fontSize, HorizontalAlign.Center, false, false, _fontSize, 1f);
            _block = _content.Shape(context.Text, _block ?? _reserved, options, 0f, 0f, context.Atlas);
            _reserved = null;
            _dirty = false;
        }
        var block = _block;
        var world = Node.WorldMatrix;
        var nodeScale = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        var snapped = Math.Max(0.125f, MathF.Round(nodeScale * 8) / 8);
        var fix = nodeScale > 0 ? snapped / nodeScale : 1f;
        // Text space is y down; the world is y up.
        var m = Matrix3x2.CreateScale(fix / SpriteRenderer.PixelsPerUnit, -fix / SpriteRenderer.PixelsPerUnit) * world * worldToScreen;
        var canvas = context.Canvas;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        var y = -block.Size.Height / 2;
        if (OutlineWidth > 0)
        {
            for (var i = 0; i < block.Runs.Count; i++)
                context.OutlineText(block.Runs[i].Blob, 0f, y, OutlineColor, Alpha, OutlineWidth);
            for (var i = 0; i < block.Glyphs.Count; i++)
            {
                var glyph = block.Glyphs[i];
                context.OutlineText(glyph.Blob, glyph.At.X, y + glyph.At.Y, OutlineColor, Alpha, OutlineWidth);
            }
        }
        for (var i = 0; i < block.Sprites.Count; i++)
        {
            var (key, rect) = block.Sprites[i];
            if (context.Atlas.Find(key) is { } sprite)
                context.DrawSprite(sprite, new SKRect(rect.Left, rect.Top + y, rect.Right, rect.Bottom + y), SKColors.White, Alpha * (Color.Alpha / 255f));
        }
        for (var i = 0; i < block.Runs.Count; i++)
        {
            var (blob, color) = block.Runs[i];
            context.FillText(blob, 0f, y, color ?? Color, Alpha);
        }
        for (var i = 0; i < block.Glyphs.Count; i++)
        {
            var glyph = block.Glyphs[i];
            context.FillText(glyph.Blob, glyph.At.X, y + glyph.At.Y, glyph.Color ?? Color, Alpha);
        }
    }

    protected internal override void OnEnable() => Host.Renderer.AddText(this);

    protected internal override void OnDisable() => Host.Renderer.RemoveText(this);

    protected internal override void OnDestroy()
    {
        _block?.Dispose();
        _block = null;
    }

    private void Resort()
    {
        if (IsActiveAndEnabled)
            Host.Renderer.MarkSpritesUnsorted();
    }
}
