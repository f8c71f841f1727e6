using System.Collections.Concurrent;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SkiaSharp;
using Tessik.Engine.Platform;

namespace Tessik.Engine.Assets;

/// <summary>
/// The game's colours by name, read from one content file (<see cref="Address"/>: an object of name to
/// "#RRGGBB" or "#RRGGBBAA"), so that every layer draws with the same palette. The file is read again
/// when <see cref="Platform.Platform.Content"/> is replaced. Every name asked for is remembered, so that
/// the content check can tell a colour that nothing uses.
/// </summary>
public static class ColourPalette
{
    public const string Address = "art/palette.json";

    /// <summary>What an unknown name draws with: loud on purpose, and its error is logged once.</summary>
    public static readonly SKColor Unknown = new(0xFF, 0x00, 0xFF);

    private static readonly ConcurrentDictionary<string, byte> Asked = new(StringComparer.Ordinal);
    private static volatile Loaded? _loaded;

    /// <summary>Every name asked for through <see cref="Get"/> since the process started.</summary>
    public static string[] NamesAsked() => Asked.Keys.ToArray();

    public static SKColor Get(string name)
    {
        if (!Asked.ContainsKey(name))
            Asked.TryAdd(name, 0);
        var content = Platform.Platform.Content;
        var loaded = _loaded;
        if (loaded is null || !ReferenceEquals(loaded.Content, content))
            _loaded = loaded = new Loaded(content, Read(content));
        if (loaded.Colours.TryGetValue(name, out var colour))
            return colour;
        if (loaded.Reported.TryAdd(name, 0))
            Platform.Platform.Log.Error($"No colour \"{name}\" in {Address}.");
        return Unknown;
    }

    /// <summary>The palette file's colours; a missing or malformed file is an error.</summary>
    public static IReadOnlyDictionary<string, SKColor> Read(IContent content)
    {
        var text = content.ReadText(Address) ?? throw new InvalidDataException($"{Address} is missing.");
        JObject entries;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            entries = JObject.Load(reader, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
        }
        catch (JsonReaderException error)
        {
            throw new InvalidDataException($"{Address}: {error.Message}", error);
        }
        var colours = new Dictionary<string, SKColor>(StringComparer.Ordinal);
        foreach (var (name, value) in entries)
        {
            if (value is not JValue { Type: JTokenType.String, Value: string hex } || !TryParse(hex, out var colour))
                throw new InvalidDataException($"{Address}: \"{name}\" is {value?.ToString(Formatting.None)}, not \"#RRGGBB\" or \"#RRGGBBAA\".");
            colours.Add(name, colour);
        }
        return colours;
    }

    /// <summary>"#RRGGBB", or "#RRGGBBAA" with the alpha last, as style sheets write it.</summary>
    public static bool TryParse(string hex, out SKColor colour)
    {
        colour = default;
        if (hex.Length is not (7 or 9) || hex[0] != '#'
            || !uint.TryParse(hex.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        if (hex.Length == 7)
            value = (value << 8) | 0xFF;
        colour = new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    private sealed class Loaded(IContent content, IReadOnlyDictionary<string, SKColor> colours)
    {
        public IContent Content { get; } = content;

        public IReadOnlyDictionary<string, SKColor> Colours { get; } = colours;

        public ConcurrentDictionary<string, byte> Reported { get; } = new(StringComparer.Ordinal);
    }
}
