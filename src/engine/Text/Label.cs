using SkiaSharp;
using Tessik.Engine.Drawing;
using Tessik.Engine.Ui;

namespace Tessik.Engine.Text;

/// <summary>
/// Text in the node's rectangle: size, colour, alignment, wrapping, shrinking to fit, an outline drawn
/// behind the fill, colour tags, inline sprites and line breaks. It is shaped in canvas units and drawn
/// through the canvas transform, so it is sharp at any window size; it is shaped again only when the
/// text, an option or the rectangle's width (its height too, when shrinking to fit) changes.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextBuffer _content;
    private float _fontSize = 48;
    private HorizontalAlign _horizontal = HorizontalAlign.Center;
    private VerticalAlign _vertical = VerticalAlign.Middle;
    private bool _wrap = true;
    private bool _autoSize;
    private float _minFontSize = 16;
    private float _lineSpacing = 1;
    private TextBlock? _block;
    private bool _dirty = true;
    private float _shapedWidth = float.NaN;
    private float _shapedHeight = float.NaN;

    public Label()
        : this("")
    {
    }

    public Label(string text) => _content = new TextBuffer(text);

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
    /// Sets the text from a buffer of the caller's, such as a number formatted into a span. The label keeps
    /// a copy and shapes it in place, so that a text changed every frame allocates nothing once warm.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (_content.Set(text))
            _dirty = true;
    }

    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(1, value));
    }

    public HorizontalAlign Horizontal
    {
        get => _horizontal;
        set => Set(ref _horizontal, value);
    }

    public VerticalAlign Vertical
    {
        get => _vertical;
        set => _vertical = value;
    }

    public bool Wrap
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    /// <summary>Shrinks the font (not below <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool AutoSize
    {
        get => _autoSize;
        set => Set(ref _autoSize, value);
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set => Set(ref _minFontSize, Math.Max(1, value));
    }

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    public SKColor OutlineColor { get; set; } = SKColors.Black;

    /// <summary>How far the outline reaches outside the glyphs, in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The shaped text from the last layout, or null before the first.</summary>
    public TextBlock? Block => _block;

    public override void OnLayout(DrawContext context, SKRect rect)
    {
        // A rectangle that only moves changes its width in the last bits: that is no change.
        if (!_dirty && MathF.Abs(rect.Width - _shapedWidth) < 0.01f
            && (!_autoSize || MathF.Abs(rect.Height - _shapedHeight) < 0.01f))
            return;
        var options = new TextOptions(_fontSize, _horizontal, _wrap, _autoSize, _minFontSize, _lineSpacing);
        _block = _content.Shape(context.Text, _block, options, rect.Width, rect.Height, context.Atlas);
        _shapedWidth = rect.Width;
        _shapedHeight = rect.Height;
        _dirty = false;
    }

    public override void Draw(DrawContext context, SKRect rect, float alpha)
    {
        if (_block is not { } block || block.IsEmpty)
            return;
        var canvas = context.Canvas;
        canvas.Save();
        // Text scaled continuously (a squeezing button) would be rasterised anew each frame: snap the
        // node's extra scale to eighths.
        var scale = context.NodeScale;
        var snapped = Math.Max(0.125f, MathF.Round(scale * 8) / 8);
        if (MathF.Abs(snapped - scale) > 0.0001f && scale > 0)
        {
            var factor = snapped / scale;
            canvas.Scale(factor, factor, rect.MidX, rect.MidY);
        }
        var x = rect.Left;
        var y = rect.Top + _vertical switch
        {
            VerticalAlign.Middle => (rect.Height - block.Size.Height) / 2,
            VerticalAlign.Bottom => rect.Height - block.Size.Height,
            _ => 0f,
        };
        if (OutlineWidth > 0)
        {
            for (var i = 0; i < block.Runs.Count; i++)
                context.OutlineText(block.Runs[i].Blob, x, y, OutlineColor, alpha, OutlineWidth);
            for (var i = 0; i < block.Glyphs.Count; i++)
            {
                var glyph = block.Glyphs[i];
                context.OutlineText(glyph.Blob, x + glyph.At.X, y + glyph.At.Y, OutlineColor, alpha, OutlineWidth);
            }
        }
        for (var i = 0; i < block.Sprites.Count; i++)
        {
            var (key, spriteRect) = block.Sprites[i];
            if (context.Atlas.Find(key) is { } sprite)
                context.DrawSprite(sprite, new SKRect(spriteRect.Left + x, spriteRect.Top + y, spriteRect.Right + x, spriteRect.Bottom + y),
                    SKColors.White, alpha * (Color.Alpha / 255f));
        }
        for (var i = 0; i < block.Runs.Count; i++)
        {
            var (blob, color) = block.Runs[i];
            context.FillText(blob, x, y, color ?? Color, alpha);
        }
        for (var i = 0; i < block.Glyphs.Count; i++)
        {
            var glyph = block.Glyphs[i];
            context.FillText(glyph.Blob, x + glyph.At.X, y + glyph.At.Y, glyph.Color ?? Color, alpha);
        }
        canvas.Restore();
    }

    protected internal override void OnDestroy()
    {
        _block?.Dispose();
        _block = null;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _dirty = true;
    }
}
