using SkiaSharp;
using Tessik.Engine.Drawing;

namespace Tessik.Engine.Ui;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges stretch one way, the centre both.</summary>
    Sliced,

    /// <summary>Only a part, by <see cref="Image.FillAmount"/> (bars, timers).</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>From the bottom edge.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>
/// A sprite from the atlas, tinted by <see cref="Graphic.Color"/>. With no sprite key it is a flat
/// rectangle of the colour; with a key the atlas lacks it draws nothing (the atlas logs the key once).
/// </summary>
public sealed class Image : Graphic
{
    private string _sprite = "";
    private Sprite? _resolved;
    private bool _lookedUp;
    private SKPath? _wedge;
    private SKRect _wedgeRect;
    private float _wedgeAmount;

    public Image()
    {
    }

    public Image(string sprite) => Sprite = sprite;

    /// <summary>The atlas key, such as "ui/button_blue".</summary>
    public string Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value)
                return;
            _sprite = value;
            _lookedUp = false;
            _resolved = null;
        }
    }

    public ImageType Type { get; set; }

    /// <summary>Fits the sprite inside the rectangle, centred, keeping its proportions.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Nine-slice borders in sprite units, for <see cref="ImageType.Sliced"/>.</summary>
    public Thickness Slice { get; set; }

    public FillMethod FillMethod { get; set; }

    private float _fillAmount = 1f;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public override void Draw(DrawContext context, SKRect rect, float alpha)
    {
        if (_sprite.Length == 0)
        {
            context.FillRect(rect, Color, alpha);
            return;
        }
        if (!_lookedUp)
        {
            _resolved = context.Atlas.Find(_sprite);
            _lookedUp = true;
        }
        if (_resolved is not { } sprite)
            return;
        if (PreserveAspect)
            rect = Fit(rect, sprite.Size);
        switch (Type)
        {
            case ImageType.Sliced when !Slice.IsZero:
                DrawSliced(context, sprite, rect, alpha);
                break;
            case ImageType.Filled:
                DrawFilled(context, sprite, rect, alpha);
                break;
            default:
                context.DrawSprite(sprite, sprite.Source, rect, Color, alpha, 0f, keepStretched: true);
                break;
        }
    }

    // A wedge from twelve o'clock, clockwise on screen, large enough to cover the corners; kept while
    // neither the rectangle nor the amount changes.
    private SKPath Wedge(SKRect rect, float amount)
    {
        if (_wedge is not null && _wedgeRect == rect && _wedgeAmount == amount)
            return _wedge;
        _wedge?.Dispose();
        using var builder = new SKPathBuilder();
        var radius = MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height);
        var centre = new SKPoint(rect.MidX, rect.MidY);
        builder.MoveTo(centre);
        builder.ArcTo(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius),
            -90, 360 * amount, false);
        builder.Close();
        _wedge = builder.Detach();
        _wedgeRect = rect;
        _wedgeAmount = amount;
        return _wedge;
    }

    protected internal override void OnDestroy()
    {
        _wedge?.Dispose();
        _wedge = null;
    }

    private static SKRect Fit(SKRect rect, SKSize size)
    {
        if (size.Width <= 0 || size.Height <= 0)
            return rect;
        var scale = Math.Min(rect.Width / size.Width, rect.Height / size.Height);
        var w = size.Width * scale;
        var h = size.Height * scale;
        var x = rect.MidX - w / 2;
        var y = rect.MidY - h / 2;
        return new SKRect(x, y, x + w, y + h);
    }

    private void DrawSliced(DrawContext context, Sprite sprite, SKRect rect, float alpha)
    {
        var s = Slice;
        // Borders shrink together when the rectangle is smaller than they are.
        var shrink = Math.Min(1f, Math.Min(
            rect.Width / Math.Max(0.001f, s.Left + s.Right),
            rect.Height / Math.Max(0.001f, s.Top + s.Bottom)));
        Span<float> sourceX = [0, s.Left, sprite.Size.Width - s.Right, sprite.Size.Width];
        Span<float> sourceY = [0, s.Top, sprite.Size.Height - s.Bottom, sprite.Size.Height];
        Span<float> destX = [rect.Left, rect.Left + s.Left * shrink, rect.Right - s.Right * shrink, rect.Right];
        Span<float> destY = [rect.Top, rect.Top + s.Top * shrink, rect.Bottom - s.Bottom * shrink, rect.Bottom];
        // Pieces that meet inside a pixel leave a faint seam; on a straight canvas they meet on whole pixels.
        var m = context.Canvas.TotalMatrix;
        if (m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.ScaleX > 0 && m.ScaleY > 0)
        {
            for (var i = 0; i < 4; i++)
            {
                destX[i] = (MathF.Round(destX[i] * m.ScaleX + m.TransX) - m.TransX) / m.ScaleX;
                destY[i] = (MathF.Round(destY[i] * m.ScaleY + m.TransY) - m.TransY) / m.ScaleY;
            }
        }
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (destX[column + 1] - destX[column] <= 0 || destY[row + 1] - destY[row] <= 0)
                    continue;
                var source = sprite.SourceOf(new SKRect(sourceX[column], sourceY[row], sourceX[column + 1], sourceY[row + 1]));
                var destination = new SKRect(destX[column], destY[row], destX[column + 1], destY[row + 1]);
                context.DrawSprite(sprite, source, destination, Color, alpha, 0f, keepStretched: true);
            }
        }
    }

    private void DrawFilled(DrawContext context, Sprite sprite, SKRect rect, float alpha)
    {
        var amount = _fillAmount;
        if (amount <= 0)
            return;
        var size = sprite.Size;
        if (FillMethod == FillMethod.Horizontal)
        {
            var source = sprite.SourceOf(new SKRect(0, 0, size.Width * amount, size.Height));
            var destination = new SKRect(rect.Left, rect.Top, rect.Left + rect.Width * amount, rect.Bottom);
            context.DrawSprite(sprite, source, destination, Color, alpha);
        }
        else if (FillMethod == FillMethod.Vertical)
        {
            var source = sprite.SourceOf(new SKRect(0, size.Height * (1 - amount), size.Width, size.Height));
            var destination = new SKRect(rect.Left, rect.Bottom - rect.Height * amount, rect.Right, rect.Bottom);
            context.DrawSprite(sprite, source, destination, Color, alpha);
        }
        else if (amount >= 1)
        {
            context.DrawSprite(sprite, rect, Color, alpha);
        }
        else
        {
            var canvas = context.Canvas;
            canvas.Save();
            canvas.ClipPath(Wedge(rect, amount), SKClipOperation.Intersect, true);
            context.DrawSprite(sprite, rect, Color, alpha);
            canvas.Restore();
        }
    }
}
