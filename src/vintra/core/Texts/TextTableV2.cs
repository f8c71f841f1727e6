using System.Globalization;
using Tessik.Engine.Platform;
using Tessik.Vintra.Config;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Texts;

/// <summary>
/// Every display text, by group and key, in each supported language, read from the text tables
/// that <see cref="TextTableConfig"/> names. A missing text is "[MISSING TEXT]_group/key" and is
/// not logged. Placeholders "{[name]}" take parameters, "{[$group/key]}" nested texts.
/// </summary>
public static class TextTableV2
{
    public const string LANGUAGE_KEY = "vintra.text.language";
    public const string MissingPrefix = "[MISSING TEXT]_";

    // An expansion that feeds itself (a value holding its own placeholder) is cut off here.
    public const int MaxNestedLookups = 16;
    public const int MaxReplacements = 1000;

    private static readonly OrderedDictionary<string, OrderedDictionary<string, Dictionary<SystemLanguage, string>>> _textTable = new(StringComparer.Ordinal);
    private static TextTableConfig? _config;
    private static bool _isInitialized;
    private static List<string>? _keysCache;
    // The enabled text setters, told of a language change before the event's subscribers. A pooled grid
    // switches thousands of them off and on: a list each knows its place in takes one in or out at once,
    // where a delegate's list is copied whole.
    private static readonly List<VNXTextSetter> _setters = [];

    /// <summary>Told of every language change. Each initialisation drops the subscribers made before it.</summary>
    public static event Action<SystemLanguage>? OnLanguageChanged;

    public static SystemLanguage Language { get; private set; }

    public static List<SystemLanguage> SupportedLanguages => Config.SupportedLanguages;

    private static TextTableConfig Config => _config ?? VintraConfig.Create<TextTableConfig>();

    /// <summary>
    /// Start-up hook before the first scene, and again whenever an operation finds the service
    /// uninitialised: configuration, language (saved, else the device's, else the first supported), tables.
    /// </summary>
    public static void Initialize()
    {
        OnLanguageChanged = null;
        DropSetters();
        // Without an asset (the registry logs it) the defaults serve: English and the table "Text".
        _config = VintraConfig.Get<TextTableConfig>() ?? VintraConfig.Create<TextTableConfig>();
        Language = ChooseLanguage(_config.SupportedLanguages);
        RefreshTable();
        _isInitialized = true;
        var count = 0;
        foreach (var keys in _textTable.Values)
            count += keys.Count;
        Platform.Log.Info(string.Create(CultureInfo.InvariantCulture, $"TextTableV2 Loaded: {count} texts, language {Language}"));
    }

    /// <summary>Reads every configured table anew. A missing table or column, or a repeated key, fails it.</summary>
    public static void RefreshTable()
    {
        _textTable.Clear();
        _keysCache = null;
        var languages = Config.SupportedLanguages;
        foreach (var tableName in Config.tableNames)
        {
            var rows = TableManager.Get(tableName)
                ?? throw new InvalidOperationException($"Text table {tableName} could not be loaded.");
            foreach (var row in rows)
            {
                var entry = new Dictionary<SystemLanguage, string>(languages.Count);
                foreach (var language in languages)
                    entry[language] = CellText(row, language.ToString());
                AddTextTableEntry(CellText(row, "group"), CellText(row, "key"), entry);
            }
        }
    }

    /// <summary>Makes the language current, saves it and tells the subscribers. It is not tested against the supported ones.</summary>
    public static void ChangeLanguage(SystemLanguage language)
    {
        EnsureInitialized();
        Platform.Preferences.SetInt(LANGUAGE_KEY, (int)language);
        Language = language;
        VNXTextSetter[] setters;
        lock (_setters)
            setters = [.. _setters];
        foreach (var setter in setters)
            setter.LanguageChanged();
        OnLanguageChanged?.Invoke(language);
    }

    /// <summary>Tells the setter of every language change from now until it leaves or the next initialisation.</summary>
    internal static void Join(VNXTextSetter setter)
    {
        lock (_setters)
        {
            if (setter.ListIndex >= 0)
                return;
            setter.ListIndex = _setters.Count;
            _setters.Add(setter);
        }
    }

    internal static void Leave(VNXTextSetter setter)
    {
        lock (_setters)
        {
            var index = setter.ListIndex;
            if (index < 0 || index >= _setters.Count || _setters[index] != setter)
                return;
            var last = _setters[^1];
            _setters[index] = last;
            last.ListIndex = index;
            _setters.RemoveAt(_setters.Count - 1);
            setter.ListIndex = -1;
        }
    }

    private static void DropSetters()
    {
        lock (_setters)
        {
            foreach (var setter in _setters)
                setter.ListIndex = -1;
            _setters.Clear();
        }
    }

    public static string Get(string key, params Param[] parameters)
    {
        EnsureInitialized();
        return Get(key, Language, parameters);
    }

    public static string Get(string key, SystemLanguage language, params Param[] parameters)
    {
        var (group, name) = Split(key);
        return Get(group, name, language, parameters);
    }

    public static string Get(string group, string key, params Param[] parameters)
    {
        EnsureInitialized();
        return Get(group, key, Language, parameters);
    }

    /// <summary>The text in that language with its placeholders expanded; a language the entries do not hold throws.</summary>
    public static string Get(string group, string key, SystemLanguage language, params Param[] parameters)
    {
        EnsureInitialized();
        var budget = new Budget();
        return Lookup(group, key, language, parameters, ref budget);
    }

    public static bool Exists(string key)
    {
        var (group, name) = Split(key);
        return Exists(group, name);
    }

    public static bool Exists(string group, string key)
    {
        EnsureInitialized();
        return _textTable.TryGetValue(group, out var keys) && keys.ContainsKey(key);
    }

    /// <summary>Adds one entry; a group/key pair already present throws.</summary>
    public static void AddTextTableEntry(string group, string key, Dictionary<SystemLanguage, string> entry)
    {
        if (!_textTable.TryGetValue(group, out var keys))
            _textTable.Add(group, keys = new OrderedDictionary<string, Dictionary<SystemLanguage, string>>(StringComparer.Ordinal));
        keys.Add(key, entry);
    }

    public static (FontAsset? fontAsset, FontMaterial? fontMaterial) GetFontAndMaterial(FontType fontType)
    {
        EnsureInitialized();
        return GetFontAndMaterial(fontType, Language);
    }

    public static (FontAsset? fontAsset, FontMaterial? fontMaterial) GetFontAndMaterial(FontType fontType, SystemLanguage language)
    {
        EnsureInitialized();
        return Config.GetFontInfo(language, fontType);
    }

    /// <summary>Every group/key in the order added; built once per refresh. It does not initialise the service.</summary>
    public static List<string> GetKeys()
    {
        if (_keysCache is { Count: > 0 })
            return _keysCache;
        _keysCache = [];
        foreach (var (group, keys) in _textTable)
            foreach (var key in keys.Keys)
                _keysCache.Add(group + "/" + key);
        return _keysCache;
    }

    public static void Reset()
    {
        OnLanguageChanged = null;
        DropSetters();
        _textTable.Clear();
        _config = null;
        _isInitialized = false;
        _keysCache = null;
        Language = default;
    }

    private static void EnsureInitialized()
    {
        if (!_isInitialized)
            Initialize();
    }

    // A saved language that is no longer supported counts as none saved; otherwise every lookup would throw.
    private static SystemLanguage ChooseLanguage(List<SystemLanguage> supported)
    {
        if (Platform.Preferences.HasKey(LANGUAGE_KEY))
        {
            var saved = (SystemLanguage)Platform.Preferences.GetInt(LANGUAGE_KEY, -1);
            if (supported.Contains(saved))
                return saved;
        }
        if (Enum.TryParse<SystemLanguage>(Platform.Device.SystemLanguage, ignoreCase: false, out var device)
            && Enum.IsDefined(device) && supported.Contains(device))
            return device;
        return supported[0];
    }

    private static string Lookup(string group, string key, SystemLanguage language, Param[] parameters, ref Budget budget)
    {
        if (!Exists(group, key))
            return MissingPrefix + group + "/" + key;
        var text = _textTable[group][key][language];
        var p = Placeholder.Find(text, 0, out var end, out var name);
        while (p >= 0)
        {
            string? replacement = null;
            if (name.StartsWith('$'))
            {
                if (budget.NestedLookups < MaxNestedLookups)
                {
                    budget.NestedLookups++;
                    var (nestedGroup, nestedKey) = Split(name[1..]);
                    replacement = Lookup(nestedGroup, nestedKey, language, [], ref budget);
                }
            }
            else
            {
                foreach (var parameter in parameters)
                {
                    if (string.Equals(parameter.key, name, StringComparison.Ordinal))
                    {
                        if (parameter.IsValid)
                            replacement = parameter.value;
                        break;
                    }
                }
            }
            if (replacement is not null)
            {
                if (budget.Replacements >= MaxReplacements)
                    break;
                budget.Replacements++;
                text = Placeholder.Replace(text, p, end, replacement);
            }
            // One past the hit: an inserted text is searched in turn, except at its first character.
            p = Placeholder.Find(text, p + 1, out end, out name);
        }
        return text;
    }

    private static (string Group, string Key) Split(string key)
    {
        var slash = key.IndexOf('/');
        if (slash < 0)
            throw new ArgumentOutOfRangeException(nameof(key), key, "A text key is group/key.");
        return (key[..slash], key[(slash + 1)..]);
    }

    private static string CellText(Dictionary<string, object> row, string column) =>
        row.TryGetValue(column, out var cell)
            ? CellConversion.ToText(cell)
            : throw new KeyNotFoundException($"A text row lacks its \"{column}\" cell.");

    private struct Budget
    {
        public int NestedLookups;
        public int Replacements;
    }

    /// <summary>A named value for a placeholder; valid when key and value are both non-empty.</summary>
    public readonly record struct Param(string key, string value)
    {
        public Param(string key, int value) : this(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
        }

        public bool IsValid => !string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value);
    }
}
