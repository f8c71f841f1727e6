using System.Globalization;
using System.Numerics;

namespace Tessik.Vintra.Tables;

/// <summary>
/// Types a cleaned cell by its column before any field is known. A "_big" column holds plain
/// digits only; every other cell tries the exponential form, a 32-bit integer, a float and a date,
/// and otherwise stays text.
/// </summary>
internal static class CellTyping
{
    public const string DateFormat = "yyyy-MM-dd H:mm";

    public static object Type(string columnName, string s)
    {
        if (columnName.EndsWith("_big", StringComparison.Ordinal))
            return BigInteger.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var big) ? big : s;
        if (ExponentialParser.TryParse(s, out var exponential, out var oversized))
            return oversized ? new OversizedAmount(s) : exponential;
        if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var integer))
            return integer;
        if (TryParseFloat(s, out var single))
            return single;
        if (DateTime.TryParseExact(s, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return date;
        return s;
    }

    /// <summary>
    /// Invariant float notation without thousands separators. Words such as NaN or Infinity, which
    /// .NET would take, and values beyond the float range are not numbers in a table.
    /// </summary>
    public static bool TryParseFloat(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value);
}
