namespace Tessik.Vintra.Texts;

/// <summary>The "{[name]}" placeholders of display texts.</summary>
internal static class Placeholder
{
    /// <summary>
    /// The first placeholder that opens at or after <paramref name="from"/>: its start, or -1 when
    /// there is none or it never closes (the rest of the text then stays as written).
    /// </summary>
    public static int Find(string text, int from, out int end, out string name)
    {
        end = -1;
        name = "";
        var start = text.IndexOf("{[", from, StringComparison.Ordinal);
        if (start < 0)
            return -1;
        end = text.IndexOf("]}", start, StringComparison.Ordinal);
        if (end < 0)
            return -1;
        name = text.Substring(start + 2, end - start - 2);
        return start;
    }

    /// <summary>The text with the placeholder from <paramref name="start"/> to <paramref name="end"/> replaced.</summary>
    public static string Replace(string text, int start, int end, string value) =>
        string.Concat(text.AsSpan(0, start), value, text.AsSpan(end + 2));
}
