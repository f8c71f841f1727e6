using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tessik.Engine.Platform;

/// <summary>Preferences written whole to one JSON file: <c>{"ints": {...}, "strings": {...}}</c>.</summary>
public sealed class JsonPreferences : MemoryPreferences
{
    private readonly IFileSystem _files;
    private readonly string _path;
    private bool _writeFailing;

    public JsonPreferences(IFileSystem files, string path)
    {
        _files = files;
        _path = path;
        if (files.Exists(path))
            Load(files.ReadAllText(path));
    }

    public override void Save()
    {
        if (!Changed)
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

    private void Load(string text)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var root = JObject.Load(reader);
            if (root["ints"] is JObject ints)
                foreach (var (key, value) in ints)
                    // An integer out of range (a hand-edited file) is skipped like any other wrong value.
                    if (value is JValue { Type: JTokenType.Integer, Value: long number } && number is >= int.MinValue and <= int.MaxValue)
                        SetInt(key, (int)number);
            if (root["strings"] is JObject strings)
                foreach (var (key, value) in strings)
                    if (value is { Type: JTokenType.String })
                        SetString(key, value.Value<string>()!);
        }
        catch (JsonException exception)
        {
            // An unreadable file is not fatal: the game starts with defaults and writes a good one later.
            Platform.Log.Error($"Preferences file is unreadable and was ignored: {exception.Message}");
        }
        Changed = false;
    }
}
