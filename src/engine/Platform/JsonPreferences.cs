using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tessik.Engine.Platform;

/// <summary>
/// Preferences kept in memory and written whole to one JSON file. Integers, floats and strings live
/// apart, as the game reads them apart; a key set as one kind is absent for the others.
/// </summary>
public sealed class JsonPreferences : IPreferences
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly IFileSystem _files;
    private readonly string? _path;
    private bool _dirty;
    private bool _writeFailing;

    /// <summary>A store that is never written (tests).</summary>
    public JsonPreferences() : this(new DiskFileSystem(), null)
    {
    }

    public JsonPreferences(IFileSystem files, string? path)
    {
        _files = files;
        _path = path;
        if (path is not null && files.Exists(path))
            Load(files.ReadAllText(path));
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        _strings.Remove(key);
        _floats.Remove(key);
        if (_ints.TryGetValue(key, out var old) && old == value)
            return;
        _ints[key] = value;
        _dirty = true;
    }

    public float GetFloat(string key, float defaultValue = 0) => _floats.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetFloat(string key, float value)
    {
        _ints.Remove(key);
        _strings.Remove(key);
        if (_floats.TryGetValue(key, out var old) && old.Equals(value))
            return;
        _floats[key] = value;
        _dirty = true;
    }

    public string GetString(string key, string defaultValue = "") =>
        _strings.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        _floats.Remove(key);
        if (_strings.TryGetValue(key, out var old) && old == value)
            return;
        _strings[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key) => _dirty |= _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    public void Save()
    {
        if (!_dirty || _path is null)
            return;
        var root = new JObject
        {
            ["ints"] = JObject.FromObject(_ints),
            ["floats"] = JObject.FromObject(_floats),
            ["strings"] = JObject.FromObject(_strings),
        };
        try
        {
            _files.WriteAllText(_path, root.ToString(Formatting.Indented));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The store is saved every frame: a disk that stays full is logged once, and the store
            // stays in memory, to be written whole once a write succeeds.
            if (!_writeFailing)
                Platform.Log.Error($"Preferences could not be written and stay in memory: {exception.Message}", exception);
            _writeFailing = true;
            return;
        }
        _dirty = false;
        _writeFailing = false;
    }

    private void Load(string text)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var root = JObject.Load(reader);
            if (root["ints"] is JObject ints)
                foreach (var (key, value) in ints)
                    if (value is { Type: JTokenType.Integer })
                        _ints[key] = value.Value<int>();
            if (root["floats"] is JObject floats)
                foreach (var (key, value) in floats)
                    if (value is { Type: JTokenType.Float or JTokenType.Integer })
                        _floats[key] = value.Value<float>();
            if (root["strings"] is JObject strings)
                foreach (var (key, value) in strings)
                    if (value is { Type: JTokenType.String })
                        _strings[key] = value.Value<string>()!;
        }
        catch (JsonException exception)
        {
            // An unreadable file is not fatal: the game starts with defaults and writes a good one later.
            Platform.Log.Error($"Preferences file is unreadable and was ignored: {exception.Message}");
        }
    }
}
