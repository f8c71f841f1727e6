using System.Globalization;
using Tessik.Engine.Platform;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Config;

/// <summary>
/// Text values keyed "group/key", read before the first scene from the table "game_config" and
/// read back as text, numbers or property-type groups. Typed reads parse a key once and serve it
/// from a cache; a missing key is a warning and gives the caller's default.
/// </summary>
public static class GameConfig
{
    public const string TableName = "game_config";

    private static readonly Dictionary<string, string> _configTable = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> _intCache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, float> _floatCache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, PropertyTypeGroup> _propertyTypeGroupCache = new(StringComparer.Ordinal);

    /// <summary>
    /// Start-up hook before the first scene. A key that occurs twice stops the load at that row, the rows
    /// before it kept: a copied row then fails the start-up where it stands, instead of one of its two
    /// values winning unseen.
    /// </summary>
    public static void Load()
    {
        Clear();
        var rows = TableManager.Get<Entry>(TableName);
        if (rows is null)
            return;
        foreach (var row in rows)
        {
            var key = row.group + "/" + row.key;
            if (!_configTable.TryAdd(key, row.value))
                throw new ArgumentException($"GameConfig - duplicate key: {key}");
        }
        Platform.Log.Info(string.Create(CultureInfo.InvariantCulture, $"GameConfig Loaded: {_configTable.Count}"));
    }

    public static void Clear()
    {
        _configTable.Clear();
        _intCache.Clear();
        _floatCache.Clear();
        _propertyTypeGroupCache.Clear();
    }

    public static void Reset() => Clear();

    public static bool HaveKey(string key) => _configTable.ContainsKey(key);

    public static bool HaveKey(string group, string key) => HaveKey(group + "/" + key);

    /// <summary>Adds or replaces the key's text; typed reads see the new text.</summary>
    public static void Set(string key, string value)
    {
        _configTable[key] = value;
        _intCache.Remove(key);
        _floatCache.Remove(key);
        _propertyTypeGroupCache.Remove(key);
    }

    public static void Set(string group, string key, string value) => Set(group + "/" + key, value);

    public static string? GetString(string key)
    {
        if (_configTable.TryGetValue(key, out var value))
            return value;
        Platform.Log.Warning("GameConfig - key not found: " + key);
        return null;
    }

    public static string? GetString(string group, string key) => GetString(group + "/" + key);

    /// <summary>The key as an integer; a text that is not one throws, and nothing is cached.</summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        GetParsed(_intCache, key, defaultValue, static (_, text) => int.Parse(text, CultureInfo.InvariantCulture));

    public static int GetInt(string group, string key, int defaultValue = 0) => GetInt(group + "/" + key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) =>
        GetParsed(_floatCache, key, defaultValue, static (_, text) => float.Parse(text, CultureInfo.InvariantCulture));

    public static float GetFloat(string group, string key, float defaultValue = 0f) => GetFloat(group + "/" + key, defaultValue);

    /// <summary>A group written as its number (the name hash) or as its member name; missing gives Default.</summary>
    public static PropertyTypeGroup GetPropertyTypeGroup(string key) =>
        GetParsed(_propertyTypeGroupCache, key, PropertyTypeGroup.Default, static (key, text) =>
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                ? (PropertyTypeGroup)GetInt(key, number)
                : ParseMember(text));

    public static PropertyTypeGroup GetPropertyTypeGroup(string group, string key) => GetPropertyTypeGroup(group + "/" + key);

    // A missing key gives the default uncached; a text that does not parse throws and is not cached either.
    private static T GetParsed<T>(Dictionary<string, T> cache, string key, T defaultValue, Func<string, string, T> parse)
    {
        if (cache.TryGetValue(key, out var cached))
            return cached;
        if (GetString(key) is not { } text)
            return defaultValue;
        var value = parse(key, text);
        cache[key] = value;
        return value;
    }

    private static PropertyTypeGroup ParseMember(string text)
    {
        foreach (var name in Enum.GetNames<PropertyTypeGroup>())
            if (string.Equals(name, text, StringComparison.Ordinal))
                return Enum.Parse<PropertyTypeGroup>(name);
        throw new FormatException($"\"{text}\" is neither a number nor a property-type group.");
    }

    /// <summary>A row of "game_config".</summary>
    public sealed class Entry
    {
        [CSVColumn] public string group = "";
        [CSVColumn] public string key = "";
        [CSVColumn] public string value = "";
    }
}
