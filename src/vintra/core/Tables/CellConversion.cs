/*
 * Fits a cell that CellTyping has already typed into the type of the record field it is meant for.
 * ToField settles oversized amounts, enums, big integers and lists itself and leaves the rest to
 * Convert, which splits into FromNumber for numeric cells and FromText for text. List pieces are
 * always text, so they follow the text rules even where a whole cell of the same digits would
 * follow the numeric ones.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Tessik.Vintra.Tables;

/// <summary>
/// Converts a typed cell to a row field's type. Failures throw <see cref="FormatException"/>,
/// <see cref="InvalidCastException"/> or <see cref="OverflowException"/>; the reader logs them per cell.
/// </summary>
internal static class CellConversion
{
    public static object? ToField(object cell, Type fieldType)
    {
        // Tested before any field type, so even a text field refuses an oversized amount, and the
        // message keeps the amount as the table had it.
        if (cell is OversizedAmount oversized)
            throw new OverflowException($"{oversized.Text} is beyond what a {fieldType.Name} field can hold.");
        if (fieldType.IsEnum)
        {
            // A text cell must name a member, while Enum.ToObject also accepts a number that no
            // member has.
            return cell switch
            {
                string name => ParseEnumMember(name, fieldType),
                int number => Enum.ToObject(fieldType, number),
                _ => throw Mismatch(cell, fieldType),
            };
        }
        // The explicit cast throws OverflowException outside the int range instead of dropping
        // high digits.
        if (fieldType == typeof(int) && cell is BigInteger big)
            return (int)big;
        // Digits in a column without the "_big" ending arrive as int, so a BigInteger field needs
        // this widening; Convert would refuse it.
        if (fieldType == typeof(BigInteger) && cell is int small)
            return new BigInteger(small);
        if (fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(List<>))
            return ToList(cell, fieldType);
        return Convert(cell, fieldType);
    }

    /// <summary>A cell's text form, as it would reach a text field; invariant.</summary>
    public static string ToText(object cell) => cell switch
    {
        string text => text,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => cell.ToString() ?? "",
    };

    // Only a text in brackets is a list; any other cell leaves the field with no list (kept as authored).
    private static IList? ToList(object cell, Type listType)
    {
        // The null is assigned, so it replaces a list the record's constructor made. An empty cell
        // never gets here, as the reader skips it.
        if (cell is not string text || !text.StartsWith('[') || !text.EndsWith(']'))
            return null;
        var elementType = listType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(listType)!;
        // "[1;2;3]" gives three pieces. One bad piece throws for the whole cell, so the field
        // keeps its earlier value and no partial list is assigned. Pieces are not trimmed, so an
        // enum piece with a leading space matches no member.
        foreach (var piece in text.Trim('[', ']').Split(';'))
            list.Add(elementType.IsEnum ? ParseEnumMember(piece, elementType) : Convert(piece, elementType));
        return list;
    }

    private static object Convert(object value, Type target)
    {
        if (target.IsInstanceOfType(value))
            return value;
        // Big integers take no part in the conversions below, which go through double and would
        // lose digits. A "_big" cell therefore cannot fill a text, long or float field.
        if (value is BigInteger || target == typeof(BigInteger))
            throw Mismatch(value, target);
        if (target == typeof(string))
        {
            // The text is rebuilt from the typed value: an int cell 7 gives "7", whatever leading
            // zeros the table had.
            return value is DateTime or int or float
                ? ToText(value)
                : throw Mismatch(value, target);
        }
        return value switch
        {
            int number => FromNumber(number, target, value),
            float number => FromNumber(number, target, value),
            string text => FromText(text, target),
            _ => throw Mismatch(value, target),
        };
    }

    /// <summary>
    /// Both int and float fit a double exactly, so one path serves them; cell is the value before
    /// widening, kept for the decimal case and for error messages.
    /// </summary>
    private static object FromNumber(double number, Type target, object cell)
    {
        if (target == typeof(bool))
            return number != 0;
        if (target == typeof(float))
            return (float)number;
        // A float cell brings only float precision: 0.1 arrives as 0.10000000149011612.
        if (target == typeof(double))
            return number;
        // Casting straight from float rounds to about seven digits, so 0.1 stays 0.1; going
        // through the double would give 0.100000001490116.
        if (target == typeof(decimal))
            return cell is float single ? (decimal)single : (decimal)number;
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4. The range is tested
        // after rounding, so 255.4 fits a byte, while 300 or -1 throws OverflowException because
        // of checked.
        var rounded = Math.Round(number, MidpointRounding.ToEven);
        return checked(Type.GetTypeCode(target) switch
        {
            TypeCode.Int32 => (object)(int)rounded,
            TypeCode.Int64 => (long)rounded,
            TypeCode.Int16 => (short)rounded,
            TypeCode.Byte => (byte)rounded,
            TypeCode.SByte => (sbyte)rounded,
            TypeCode.UInt16 => (ushort)rounded,
            TypeCode.UInt32 => (uint)rounded,
            TypeCode.UInt64 => (ulong)rounded,
            _ => throw Mismatch(cell, target),
        });
    }

    /// <summary>
    /// Parses cells left as text and list pieces. Nothing is rounded here: the piece "1.5" fails
    /// for an int list, though a float cell 1.5 fills an int field with 2. Likewise the piece "1"
    /// is no bool, though an int cell 1 is true.
    /// </summary>
    private static object FromText(string text, Type target)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (target == typeof(bool))
        {
            if (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase))
                return true;
            if (string.Equals(text, "false", StringComparison.OrdinalIgnoreCase))
                return false;
            throw new FormatException($"\"{text}\" is not true or false.");
        }
        if (target == typeof(float))
            return CellTyping.TryParseFloat(text, out var single) ? single : throw new FormatException($"\"{text}\" is not a number.");
        // .NET parses words such as NaN, and turns values that are too large into infinity,
        // without failing, so the finite test has to refuse them.
        if (target == typeof(double))
            return double.TryParse(text, NumberStyles.Float, invariant, out var value) && double.IsFinite(value)
                ? value
                : throw new FormatException($"\"{text}\" is not a number.");
        if (target == typeof(decimal))
            return decimal.Parse(text, NumberStyles.Float, invariant);
        return Type.GetTypeCode(target) switch
        {
            TypeCode.Int32 => int.Parse(text, NumberStyles.Integer, invariant),
            TypeCode.Int64 => long.Parse(text, NumberStyles.Integer, invariant),
            TypeCode.Int16 => short.Parse(text, NumberStyles.Integer, invariant),
            TypeCode.Byte => byte.Parse(text, NumberStyles.Integer, invariant),
            TypeCode.SByte => sbyte.Parse(text, NumberStyles.Integer, invariant),
            TypeCode.UInt16 => ushort.Parse(text, NumberStyles.Integer, invariant),
            TypeCode.UInt32 => uint.Parse(text, NumberStyles.Integer, invariant),
            TypeCode.UInt64 => ulong.Parse(text, NumberStyles.Integer, invariant),
            _ => throw Mismatch(text, target),
        };
    }

    // Exact member names only: no numbers in text, no letter case, no comma lists.
    private static object ParseEnumMember(string name, Type enumType)
    {
        // Enum.Parse alone would also take "2" or "A, B", so the text must first equal a listed
        // name.
        foreach (var member in Enum.GetNames(enumType))
            if (string.Equals(member, name, StringComparison.Ordinal))
                return Enum.Parse(enumType, member);
        throw new FormatException($"\"{name}\" is not a member of {enumType.Name}.");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write throw inside a
    /// switch arm. The reader catches this type and goes on with the next column.
    /// </summary>
    private static InvalidCastException Mismatch(object value, Type target) =>
        new($"A {value.GetType().Name} cell cannot fill a {target.Name} field.");
}
