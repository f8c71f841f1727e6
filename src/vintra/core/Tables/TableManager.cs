using System.Globalization;
using Tessik.Engine.Platform;
using Tessik.Vintra.Config;

namespace Tessik.Vintra.Tables;

/// <summary>
/// The game tables by name, read from <c>root/name.csv</c> with the root taken from
/// <see cref="TableConfig"/>. Nothing is cached: every read parses the table anew and returns a
/// new list, so callers read once and keep the rows. Rows registered with <see cref="Override{T}"/>
/// are returned instead, as the same list object, until the start-up reset.
/// </summary>
public static class TableManager
{
    /// <summary>The tables' no-value marker for numeric columns; an empty cell is a different thing.</summary>
    public const int MAGIC_NUMBER = -99999;

    private static readonly Dictionary<string, object?> _overridenTables = new(StringComparer.Ordinal);
    private static string? _rootPath;

    /// <summary>The raw rows of the table, or null when it cannot be found (logged).</summary>
    public static List<Dictionary<string, object>>? Get(string tableName) => Read(tableName, CSVReader.ReadCSV);

    /// <summary>Records of <typeparamref name="T"/>, or null when the table cannot be found (logged). A reader error reaches the caller.</summary>
    public static List<T>? Get<T>(string tableName) where T : new() => Read(tableName, CSVReader.ReadCSV<T>);

    /// <summary>
    /// Loads off the main thread and parses on the caller's context. A missing table and every load
    /// or parse error are logged and give null; an override of another row type fails the task.
    /// </summary>
    public static async Task<List<T>?> GetAsync<T>(string tableName) where T : new()
    {
        if (!TryResolveRoot())
            return null;
        if (TryGetOverride<T>(tableName, out var registered))
            return registered;
        var address = Address(tableName);
        try
        {
            var content = Platform.Content;
            var text = await Task.Run(() => content.ReadText(address));
            if (text is null)
            {
                Platform.Log.Error("Failed to load table at address " + address);
                return null;
            }
            return CSVReader.ReadCSV<T>(text);
        }
        catch (Exception exception)
        {
            Platform.Log.Error("Error loading table " + tableName + ": " + exception.Message, exception);
            return null;
        }
    }

    /// <summary>Every later read of the name returns <paramref name="table"/> itself (null included), until the start-up reset.</summary>
    public static void Override<T>(string tableName, List<T>? table) => _overridenTables[tableName] = table;

    /// <summary>
    /// Whether a cell or field value is the no-value marker: the 32-bit integer, a float within
    /// about 0.1 of it, or a text of the integer. A 64-bit or arbitrary-precision -99999 is not.
    /// </summary>
    public static bool IsMagicNumber(object? value) => value switch
    {
        int integer => integer == MAGIC_NUMBER,
        float single => MathF.Abs(MAGIC_NUMBER - single) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(single), -MAGIC_NUMBER), 8 * float.Epsilon),
        string text => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) && parsed == MAGIC_NUMBER,
        _ => false,
    };

    /// <summary>Start-up hook after the first scene: the root is resolved again and every override is dropped.</summary>
    public static void ResetOnFirstSceneLoaded()
    {
        _rootPath = null;
        _overridenTables.Clear();
    }

    public static void Reset() => ResetOnFirstSceneLoaded();

    // An empty root is fetched again on every read; without a TableConfig the registry has logged and nothing is read.
    private static bool TryResolveRoot()
    {
        if (string.IsNullOrEmpty(_rootPath))
            _rootPath = VintraConfig.Get<TableConfig>()?.RootFolderAddress;
        return _rootPath is not null;
    }

    private static bool TryGetOverride<T>(string tableName, out List<T>? rows)
    {
        rows = null;
        if (!_overridenTables.TryGetValue(tableName, out var registered))
            return false;
        if (registered is null)
            return true;
        rows = registered as List<T> ?? throw new InvalidCastException(
            $"Table {tableName} is overridden with rows of {registered.GetType().GetGenericArguments()[0].Name}, not {typeof(T).Name}.");
        return true;
    }

    // The synchronous reads: the override of the name, else the table parsed anew.
    private static List<TRow>? Read<TRow>(string tableName, Func<string, List<TRow>> parse)
    {
        if (!TryResolveRoot())
            return null;
        if (TryGetOverride<TRow>(tableName, out var registered))
            return registered;
        var address = Address(tableName);
        var text = Platform.Content.ReadText(address);
        if (text is null)
        {
            Platform.Log.Error("Failed to load table at address " + address);
            return null;
        }
        return parse(text);
    }

    private static string Address(string tableName) => _rootPath + "/" + tableName + ".csv";
}
