using System.Globalization;

namespace Tessik.Brenvik.Stage.Texts;

/// <summary>
/// A number after a fixed text, written into a shared buffer for a label's buffer setter (which copies it),
/// so that a text redone on every gold change allocates nothing.
/// </summary>
public static class NumberText
{
    private static readonly char[] Buffer = new char[128];

    /// <summary><paramref name="prefix"/> then <paramref name="value"/>; valid until the next call.</summary>
    public static ReadOnlySpan<char> Format(string prefix, int value)
    {
        if (prefix.Length > Buffer.Length - 11)
            return (prefix + value.ToString(CultureInfo.InvariantCulture)).AsSpan();
        prefix.AsSpan().CopyTo(Buffer);
        value.TryFormat(Buffer.AsSpan(prefix.Length), out var written, default, CultureInfo.InvariantCulture);
        return Buffer.AsSpan(0, prefix.Length + written);
    }
}
