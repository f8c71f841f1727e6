using System.Globalization;
using System.Text.RegularExpressions;
using Tessik.Engine.Platform;

namespace Tessik.Vintra.Tables;

/// <summary>
/// Reads comma-separated tables: first into raw rows (column name to typed cell), then into
/// records whose <see cref="CSVColumnAttribute"/> fields take the cells of their names.
/// </summary>
public static partial class CSVReader
{
    public const string SPLIT_RE = ",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))";
    public const string LINE_SPLIT_RE = "\\r\\n|\\n\\r|\\n|\\r";
    public const char TRIM_CHARS = '"';

    /// <summary>The raw rows of a table text; a header alone, or a text without a line break, gives none.</summary>
    public static List<Dictionary<string, object>> ReadCSV(string text)
    {
        var table = new List<Dictionary<string, object>>();
        if (text.Length > 0 && text[0] == '\uFEFF')
            text = text[1..];
        var lines = LineSplit().Split(text);
        if (lines.Length < 2)
            return table;
        var header = CellSplit().Split(lines[0]);
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
                continue;
            var cells = CellSplit().Split(lines[i]);
            var row = new Dictionary<string, object>(StringComparer.Ordinal);
            var count = Math.Min(header.Length, cells.Length);
            for (var j = 0; j < count; j++)
            {
                var name = header[j];
                if (name.StartsWith("//", StringComparison.Ordinal))
                    continue;
                row[name] = CellTyping.Type(name, Clean(cells[j]));
            }
            table.Add(row);
        }
        return table;
    }

    /// <summary>Records of <typeparamref name="T"/> made from a table text.</summary>
    public static List<T> ReadCSV<T>(string text) where T : new() => ReadTable<T>(ReadCSV(text));

    /// <summary>The raw rows of the built-in resource <c>Resources/path.csv</c>; empty (logged) when it is missing.</summary>
    public static List<Dictionary<string, object>> ReadResource(string path)
    {
        var text = Platform.Content.ReadText(ResourceAddress(path));
        if (text is null)
        {
            Platform.Log.Error("Failed to read resource at " + path);
            return [];
        }
        return ReadCSV(text);
    }

    public static List<T> ReadResource<T>(string path) where T : new() => ReadTable<T>(ReadResource(path));

    /// <summary>
    /// One record per raw row, whatever errors its cells had: a cell that cannot be assigned is
    /// logged and leaves its field at the value it had.
    /// </summary>
    internal static List<T> ReadTable<T>(List<Dictionary<string, object>> table) where T : new()
    {
        var columns = RowShape<T>.Columns;
        var result = new List<T>(table.Count);
        for (var r = 0; r < table.Count; r++)
        {
            var row = table[r];
            object record = new T();
            foreach (var column in columns)
            {
                if (!row.TryGetValue(column.Name, out var cell))
                    continue;
                if (cell is string { Length: 0 } && column.FieldType != typeof(string))
                    continue;
                try
                {
                    column.SetValue(record, CellConversion.ToField(cell, column.FieldType));
                }
                catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException or ArgumentException)
                {
                    Platform.Log.Error(string.Create(CultureInfo.InvariantCulture,
                        $"CSV 파싱 오류: {typeof(T).Name} {r + 1}행, {column.Name} 열, 값: {CellConversion.ToText(cell)} - {exception.Message}"));
                }
            }
            result.Add((T)record);
        }
        return result;
    }

    // Quotes at both ends go (inner and doubled ones stay), then every backslash, then the two escapes.
    private static string Clean(string cell) =>
        cell.Trim(TRIM_CHARS).Replace("\\", "", StringComparison.Ordinal)
            .Replace("<br>", "\n", StringComparison.Ordinal)
            .Replace("<c>", ",", StringComparison.Ordinal);

    private static string ResourceAddress(string path) => "Resources/" + path + ".csv";

    [GeneratedRegex(SPLIT_RE, RegexOptions.CultureInvariant)]
    private static partial Regex CellSplit();

    [GeneratedRegex(LINE_SPLIT_RE, RegexOptions.CultureInvariant)]
    private static partial Regex LineSplit();
}
