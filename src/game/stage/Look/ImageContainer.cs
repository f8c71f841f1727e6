using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Stage.Look;

/// <summary>
/// The stage's sprites by key: every picture of the label "Image" (the art folder of the stage),
/// cached once for the life of the process. A cached value is the atlas key of the picture.
/// </summary>
public static class ImageContainer
{
    public const string Label = "art/stage";
    public const string TempKey = "Temp";

    private static Dictionary<string, string> _cachedImage = new(StringComparer.Ordinal);

    public static int Count => _cachedImage.Count;

    /// <summary>Lists the label's pictures and caches each under its file name; a later duplicate wins.</summary>
    public static async Task InitializeAsync()
    {
        var content = Platform.Content;
        var locations = await Task.Run(() => content.List(Label, ".svg"));
        foreach (var address in locations)
        {
            var key = Path.GetFileNameWithoutExtension(address);
            // The atlas keys a picture by its path below the art folder, without the extension.
            _cachedImage[key] = address["art/".Length..^".svg".Length];
        }
    }

    public static bool Contains(string id) => _cachedImage.ContainsKey(id);

    /// <summary>The sprite of <paramref name="id"/>; a key that is not cached logs an error and gives "Temp".</summary>
    public static string GetImage(string id)
    {
        if (_cachedImage.TryGetValue(id, out var sprite))
            return sprite;
        Platform.Log.Error("Sprite : " + id + "가 없습니다.");
        return _cachedImage.TryGetValue(TempKey, out var temp) ? temp : "";
    }

    public static void Reset() => _cachedImage = new(StringComparer.Ordinal);
}
