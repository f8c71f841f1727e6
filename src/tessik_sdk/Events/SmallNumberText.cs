using System.Globalization;

namespace Tessik.Sdk;

/// <summary>
/// The decimal texts of the small numbers that events carry again and again (a stage, an account
/// level), each made once; other numbers get a new text.
/// </summary>
internal static class SmallNumberText
{
    private static readonly string?[] Texts = new string?[1024];

    public static string Of(int value) =>
        (uint)value < (uint)Texts.Length
            ? Texts[value] ??= value.ToString(CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);
}
