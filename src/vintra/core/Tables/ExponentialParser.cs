using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Tessik.Vintra.Tables;

/// <summary>The short exponential form of amounts in table cells: 1.5E+3 is exactly 1500.</summary>
public static partial class ExponentialParser
{
    /// <summary>
    /// The most decimal digits an amount in a table may have. A larger exponential cell is refused
    /// before its number is built: 1.0E+2000000000 would otherwise take the load's time and memory.
    /// </summary>
    public const int MaxDigits = 100_000;

    /// <summary>
    /// True with the exact value when the whole text is one digit, a point, digits, "E+" and digits.
    /// Digits beyond the exponent are cut off (1.2345E+2 is 123). An exponent beyond the 32-bit
    /// range, or a value of more than <see cref="MaxDigits"/> digits, throws <see cref="OverflowException"/>;
    /// the mantissa has no size limit.
    /// </summary>
    public static bool TryParse(string exponentialString, out BigInteger result)
    {
        if (!TryParse(exponentialString, out result, out var oversized))
            return false;
        return oversized
            ? throw new OverflowException($"{exponentialString} has more than {MaxDigits} digits.")
            : true;
    }

    /// <summary>As the public form; a value of more than <see cref="MaxDigits"/> digits sets <paramref name="oversized"/> instead of being built.</summary>
    internal static bool TryParse(string exponentialString, out BigInteger result, out bool oversized)
    {
        result = default;
        oversized = false;
        if (!Form().IsMatch(exponentialString))
            return false;
        var e = exponentialString.IndexOf('E');
        var digits = string.Concat(exponentialString.AsSpan(0, 1), exponentialString.AsSpan(2, e - 2));
        var exponent = int.Parse(exponentialString.AsSpan(e + 2), NumberStyles.None, CultureInfo.InvariantCulture);
        var shift = (long)exponent - (e - 2);
        var significant = digits.TrimStart('0').Length;
        if (significant == 0 || significant + shift <= 0)
            return true; // zero, or every digit cut off
        if (significant + shift > MaxDigits)
        {
            oversized = true;
            return true;
        }
        var mantissa = BigInteger.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
        result = shift >= 0
            ? mantissa * BigInteger.Pow(10, (int)shift)
            : BigInteger.Divide(mantissa, BigInteger.Pow(10, (int)-shift));
        return true;
    }

    /// <summary>
    /// The short form: values of up to four digits as they are, longer ones as d.ddd E+n with the
    /// further digits cut off, not rounded (199999 gives 1.999E+5). A negative value is "-" and the
    /// form of its absolute value.
    /// </summary>
    public static string ToExponential(BigInteger bigInteger)
    {
        if (bigInteger.Sign < 0)
            return "-" + ToExponential(BigInteger.Negate(bigInteger));
        var s = bigInteger.ToString(CultureInfo.InvariantCulture);
        if (s.Length < 5)
            return s;
        return string.Create(CultureInfo.InvariantCulture, $"{s[0]}.{s.AsSpan(1, 3)}E+{s.Length - 1}");
    }

    [GeneratedRegex(@"\A[0-9]\.[0-9]+E\+[0-9]+\z", RegexOptions.CultureInvariant)]
    private static partial Regex Form();
}
