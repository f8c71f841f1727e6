using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tessik.Engine.Platform;

/// <summary>Preferences written whole to one JSON file: <c>{"ints": {...}, "floats": {...}, "strings": {...}}</c>.</summary>
public sealed class JsonPreferences : MemoryPreferences
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly IFileSystem _files;
    private readonly string _path;
    // The file's text and bytes are written into buffers kept from one save to the next, as the store
    // is saved in any frame that changed it (the per-minute play time, for one).
    private readonly StringBuilder _text = new();
    private byte[] _bytes = [];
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
        var length = Write();
        try
        {
            _files.WriteAllBytes(_path, _bytes.AsSpan(0, length));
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

    // The three maps as one indented JSON object, into the byte buffer; returns its length.
    private int Write()
    {
        _text.Clear();
        using (var writer = new JsonTextWriter(new StringWriter(_text, CultureInfo.InvariantCulture)) { Formatting = Formatting.Indented })
        {
            writer.WriteStartObject();
            writer.WritePropertyName("ints");
            writer.WriteStartObject();
            foreach (var (key, value) in Ints)
            {
                writer.WritePropertyName(key);
                writer.WriteValue(value);
            }
            writer.WriteEndObject();
            writer.WritePropertyName("floats");
            writer.WriteStartObject();
            foreach (var (key, value) in Floats)
            {
                writer.WritePropertyName(key);
                writer.WriteValue(value);
            }
            writer.WriteEndObject();
            writer.WritePropertyName("strings");
            writer.WriteStartObject();
            foreach (var (key, value) in Strings)
            {
                writer.WritePropertyName(key);
                writer.WriteValue(value);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        var most = Utf8.GetMaxByteCount(_text.Length);
        if (_bytes.Length < most)
            _bytes = new byte[Math.Max(most, _bytes.Length * 2)];
        var length = 0;
        foreach (var chunk in _text.GetChunks())
            length += Utf8.GetBytes(chunk.Span, _bytes.AsSpan(length));
        return length;
    }

    // Null when the file was read; otherwise what is wrong with it, and nothing is taken from it.
    private string? Load(string text)
    {
        var ints = new List<(string, int)>();
        var floats = new List<(string, float)>();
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
            if (root["floats"] is JObject floatTokens)
                foreach (var (key, value) in floatTokens)
                    if (value is { Type: JTokenType.Float or JTokenType.Integer })
                        floats.Add((key, value.Value<float>()));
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
        foreach (var (key, value) in floats)
            SetFloat(key, value);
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
