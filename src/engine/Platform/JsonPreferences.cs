using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tessik.Engine.Platform;

/// <summary>
/// Preferences kept in memory and written whole to one JSON file. Integers and strings live
/// apart, as the game reads them apart; a key set as one kind is absent for the other.
/// </summary>
public sealed class JsonPreferences : IPreferences
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly IFileSystem _files;
    private readonly string? _path;
    private bool _dirty;
    private bool _writeFailing;
    private bool _keptOffDisk;

    /// <summary>A store that is never written (tests).</summary>
    public JsonPreferences() : this(new DiskFileSystem(), null)
    {
    }

    public JsonPreferences(IFileSystem files, string? path)
    {
        _files = files;
        _path = path;
        if (path is not null && files.Exists(path) && Load(files.ReadAllText(path)) is { } problem)
            SetAside(path, problem);
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        _strings.Remove(key);
        if (_ints.TryGetValue(key, out var old) && old == value)
            return;
        _ints[key] = value;
        _dirty = true;
    }

    public string GetString(string key, string defaultValue = "") =>
        _strings.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        if (_strings.TryGetValue(key, out var old) && old == value)
            return;
        _strings[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key) => _dirty |= _ints.Remove(key) | _strings.Remove(key);

    public void Save()
    {
        if (!_dirty || _path is null || _keptOffDisk)
            return;
        var root = new JObject
        {
            ["ints"] = JObject.FromObject(_ints),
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

    // Null when the file was read; otherwise what is wrong with it, and nothing is taken from it.
    private string? Load(string text)
    {
        var ints = new List<(string, int)>();
        var strings = new List<(string, string)>();
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var root = JObject.Load(reader);
            if (reader.Read())
                return "content after the JSON object";
            if (root["ints"] is JObject intTokens)
                foreach (var (key, value) in intTokens)
                    if (value is { Type: JTokenType.Integer })
                        ints.Add((key, value.Value<int>()));
            if (root["strings"] is JObject stringTokens)
                foreach (var (key, value) in stringTokens)
                    if (value is { Type: JTokenType.String })
                        strings.Add((key, value.Value<string>()!));
        }
        catch (Exception exception) when (exception is JsonException or OverflowException)
        {
            return exception.Message;
        }
        foreach (var (key, value) in ints)
            _ints[key] = value;
        foreach (var (key, value) in strings)
            _strings[key] = value;
        return null;
    }

    // An unreadable file holds the player's flags: it is kept beside, never written over, and the
    // game starts with defaults. When it cannot be moved, this run's preferences stay in memory.
    private void SetAside(string path, string problem)
    {
        try
        {
            var aside = _files.MoveAside(path);
            Platform.Log.Error($"Preferences file is unreadable ({problem}); moved to {aside}, starting with defaults.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _keptOffDisk = true;
            Platform.Log.Error($"Preferences file {path} is unreadable ({problem}) and could not be moved aside ({exception.Message}); "
                + "it is left as it is, and this run's preferences are not written.");
        }
    }
}
