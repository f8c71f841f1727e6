using System.Globalization;
using System.Numerics;

namespace Tessik.Vintra.Kit;

/// <summary>Short forms of large amounts: 1500 is "1.5K", 2500000 is "2.5M", then A to J.</summary>
public static class SimpleInt
{
    public const int ORDER_VALUE = 1000;
    public const int NUMBER_OF_DECIMAL_PLACES = 1;

    public static readonly string[] SimpleIntStrings = ["", "K", "M", "A", "B", "C", "D", "E", "F", "G", "H", "I", "J"];

    /// <summary>
    /// The decimal is truncated, not rounded (1999 is "1.9K"), and "J" is the last suffix, so 10^39 is
    /// "1000.0J". Always in the invariant culture: a German desktop must not show "1,5K".
    /// </summary>
    public static string ToSimpleInt(BigInteger value)
    {
        if (value <= 999)
            return value.ToString(CultureInfo.InvariantCulture);
        var order = SimpleIntStrings.Length - 1;
        var unit = BigInteger.Pow(ORDER_VALUE, order);
        while (order > 0 && value / unit == 0)
        {
            order--;
            unit /= ORDER_VALUE;
        }
        var tenths = (float)(value * 10 / unit) / 10;
        return string.Format(CultureInfo.InvariantCulture, "{0:F1}{1}", tenths, SimpleIntStrings[order]);
    }

    public static BigInteger CelingToSimpleInt(float value) => new(MathF.Ceiling(value));
}
