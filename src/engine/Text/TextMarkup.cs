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
        var segments = new List<TextSegment>();
        var colors = new List<SKColor>();
        var pending = new System.Text.StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1).Trim();
                    if (TryColorOpen(tag, out var color))
                    {
                        Flush(segments, pending, colors);
                        colors.Add(color);
                        i = close + 1;
                        continue;
                    }
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0)
                    {
                        Flush(segments, pending, colors);
                        colors.RemoveAt(colors.Count - 1);
                        i = close + 1;
                        continue;
                    }
                    if (TrySprite(tag, out var name))
                    {
                        Flush(segments, pending, colors);
                        segments.Add(new TextSegment("", colors.Count > 0 ? colors[^1] : null, name));
                        i = close + 1;
                        continue;
                    }
                }
            }
            pending.Append(text[i]);
            i++;
        }
        Flush(segments, pending, colors);
        return segments;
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

    private static bool TrySprite(ReadOnlySpan<char> tag, out string name)
    {
        name = "";
        if (!tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
            return false;
        var rest = tag["sprite".Length..].TrimStart();
        if (!rest.StartsWith("name=", StringComparison.OrdinalIgnoreCase))
            return false;
        var value = Unquote(rest["name=".Length..]);
        if (value.IsEmpty)
            return false;
        name = value.ToString();
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
            value = value[1..^1];
        return value.Trim();
    }

    private static void Flush(List<TextSegment> segments, System.Text.StringBuilder pending, List<SKColor> colors)
    {
        if (pending.Length == 0)
            return;
        segments.Add(new TextSegment(pending.ToString(), colors.Count > 0 ? colors[^1] : null));
        pending.Clear();
    }
}
