using System.Globalization;
using SkiaSharp;

namespace Tessik.Engine.Text;

/// <summary>
/// Reads the tags that texts may carry: <c>&lt;color=#RRGGBB&gt;</c> or <c>#RRGGBBAA</c> up to
/// <c>&lt;/color&gt;</c> (they nest), and <c>&lt;sprite name=X&gt;</c> or <c>&lt;sprite name="X"&gt;</c>.
/// Anything else that looks like a tag is kept as text, so a stray '&lt;' shows as written.
/// </summary>
public static class TextMarkup
{
    public static List<TextSegment> Parse(string text)
    {
        var ranges = new List<MarkupRange>();
        Parse(text, ranges, []);
        var segments = new List<TextSegment>(ranges.Count);
        foreach (var range in ranges)
        {
            var piece = text.Substring(range.Start, range.Length);
            segments.Add(range.IsSprite ? new TextSegment("", range.Color, piece) : new TextSegment(piece, range.Color));
        }
        return segments;
    }

    /// <summary>
    /// The same reading into places of <paramref name="text"/>, into lists of the caller's (cleared first),
    /// so that a text set from a buffer is read without allocating. A text segment is one stretch of the
    /// source, since only a tag that is read splits the text.
    /// </summary>
    internal static void Parse(ReadOnlySpan<char> text, List<MarkupRange> ranges, List<SKColor> colors)
    {
        ranges.Clear();
        colors.Clear();
        var pending = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text[(i + 1)..].IndexOf('>');
                if (close >= 0)
                {
                    close += i + 1;
                    var tag = text[(i + 1)..close].Trim();
                    if (TryColorOpen(tag, out var color))
                    {
                        Flush(ranges, pending, i, colors);
                        colors.Add(color);
                        pending = i = close + 1;
                        continue;
                    }
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0)
                    {
                        Flush(ranges, pending, i, colors);
                        colors.RemoveAt(colors.Count - 1);
                        pending = i = close + 1;
                        continue;
                    }
                    if (TrySprite(tag, out var name))
                    {
                        Flush(ranges, pending, i, colors);
                        text.Overlaps(name, out var nameStart);
                        ranges.Add(new MarkupRange(nameStart, name.Length, colors.Count > 0 ? colors[^1] : null, true));
                        pending = i = close + 1;
                        continue;
                    }
                }
            }
            i++;
        }
        Flush(ranges, pending, text.Length, colors);
    }

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseColor(ReadOnlySpan<char> hex, out SKColor color)
    {
        color = default;
        if (hex.Length > 0 && hex[0] == '#')
            hex = hex[1..];
        if ((hex.Length != 6 && hex.Length != 8)
            || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        color = hex.Length == 6
            ? new SKColor((byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    private static bool TryColorOpen(ReadOnlySpan<char> tag, out SKColor color)
    {
        color = default;
        if (!tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            return false;
        return TryParseColor(Unquote(tag["color=".Length..]), out color);
    }

    private static bool TrySprite(ReadOnlySpan<char> tag, out ReadOnlySpan<char> name)
    {
        name = default;
        if (!tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
            return false;
        var rest = tag["sprite".Length..].TrimStart();
        if (!rest.StartsWith("name=", StringComparison.OrdinalIgnoreCase))
            return false;
        var value = Unquote(rest["name=".Length..]);
        if (value.IsEmpty)
            return false;
        name = value;
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
            value = value[1..^1];
        return value.Trim();
    }

    private static void Flush(List<MarkupRange> ranges, int start, int end, List<SKColor> colors)
    {
        if (end > start)
            ranges.Add(new MarkupRange(start, end - start, colors.Count > 0 ? colors[^1] : null, false));
    }
}

/// <summary>A stretch of a text read by <see cref="TextMarkup"/>: characters in one colour, or a sprite's name.</summary>
internal readonly record struct MarkupRange(int Start, int Length, SKColor? Color, bool IsSprite);
