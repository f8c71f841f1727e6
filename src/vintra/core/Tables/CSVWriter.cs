using System.Globalization;
using System.Reflection;
using System.Text;
using Tessik.Engine.Platform;

namespace Tessik.Vintra.Tables;

/// <summary>Writes records in the table layout: every public field, in declaration order.</summary>
public static class CSVWriter
{
    /// <summary>
    /// Replaces the file with the records' table. Values are written as they are: nothing is quoted
    /// or escaped, so a value holding a comma, quote or line break does not read back the same.
    /// </summary>
    public static void Write<T>(string filePath, IEnumerable<T> dataList)
    {
        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);
        var text = new StringBuilder();
        text.AppendJoin(',', fields.Select(static field => field.Name)).Append('\n');
        foreach (var record in dataList)
        {
            for (var i = 0; i < fields.Length; i++)
            {
                if (i > 0)
                    text.Append(',');
                text.Append(Format(fields[i].GetValue(record)));
            }
            text.Append('\n');
        }
        Platform.Files.WriteAllText(filePath, text.ToString());
    }

    private static string Format(object? value) => value switch
    {
        null => "",
        bool flag => flag ? "TRUE" : "FALSE",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
