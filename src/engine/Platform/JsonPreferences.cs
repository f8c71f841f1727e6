using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tessik.Engine.Platform;

/// <summary>Preferences written whole to one JSON file: <c>{"ints": {...}, "strings": {...}}</c>.</summary>
public sealed class JsonPreferences : MemoryPreferences
{
    private readonly IFileSystem _files;
    private readonly string _path;
    private bool _writeFailing;
    private bool _keptOffDisk;

    public JsonPreferences(IFileSystem files, string path)
    {
        _files = files;
        _path = path;
        if (files.Exists(path) && Load(files.ReadAllText(path)) is { } problem)
            SetAside(path, problem);
    }

    public override void Save()
    {
        if (!Changed || _keptOffDisk)
            return;
        var root = new JObject
        {
            ["ints"] = JObject.FromObject(Ints),
            ["strings"] = JObject.FromObject(Strings),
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
        Changed = false;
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
                    // An integer out of range (a hand-edited file) is skipped like any other wrong value.
                    if (value is JValue { Type: JTokenType.Integer, Value: long number } && number is >= int.MinValue and <= int.MaxValue)
                        ints.Add((key, (int)number));
            if (root["strings"] is JObject stringTokens)
                foreach (var (key, value) in stringTokens)
                    if (value is { Type: JTokenType.String })
                        strings.Add((key, value.Value<string>()!));
        }
        catch (JsonException exception)
        {
            return exception.Message;
        }
        foreach (var (key, value) in ints)
            SetInt(key, value);
        foreach (var (key, value) in strings)
            SetString(key, value);
        Changed = false;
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
