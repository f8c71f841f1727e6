using Newtonsoft.Json;
using Tessik.Engine.Platform;

namespace Tessik.Vintra.Screens;

/// <summary>
/// The process-wide table of sprites by key that styled images and buttons read. It is the JSON file
/// at <see cref="Address"/>: <c>{ "sprites": [ { "key": "button.blue", "sprite": "ui/button_blue" } ] }</c>.
/// </summary>
public sealed class StyleSheet
{
    public const string Address = "VintraStyleSheet.json";
    public const string MissingMessage = "VintraStyleSheet Address를 가진 StyleSheet 에셋이 없습니다.";

    private static StyleSheet? _instance;

    public SpriteEntry[] sprites = [];

    /// <summary>The process-wide sheet, loaded on first use; a missing one is logged on every request.</summary>
    public static StyleSheet? Instance
    {
        get
        {
            _instance ??= Read();
            if (_instance is null)
                Platform.Log.Error(MissingMessage);
            return _instance;
        }
    }

    public static void Load(StyleSheet sheet) => _instance = sheet;

    public static void Reset() => _instance = null;

    /// <summary>The sprite of the first entry with this key, or null.</summary>
    public string? GetSprite(string key)
    {
        foreach (var entry in sprites)
            if (string.Equals(entry.key, key, StringComparison.Ordinal))
                return entry.sprite;
        return null;
    }

    /// <summary>Every entry's key, in order, duplicates included.</summary>
    public IReadOnlyList<string> GetSpriteKeys()
    {
        var keys = new string[sprites.Length];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = sprites[i].key;
        return keys;
    }

    private static StyleSheet? Read()
    {
        var text = Platform.Content.ReadText(Address);
        if (text is null)
            return null;
        try
        {
            return JsonConvert.DeserializeObject<StyleSheet>(text);
        }
        catch (JsonException exception)
        {
            Platform.Log.Error($"{Address} could not be read: {exception.Message}", exception);
            return null;
        }
    }
}

/// <summary>One sprite of the style sheet: an atlas key under a style key.</summary>
public sealed record SpriteEntry(string sprite, string key);
