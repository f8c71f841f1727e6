using Tessik.Engine.Platform;

namespace Tessik.Vintra.Config;

/// <summary>Reads files shipped in the read-only data folder beside the game.</summary>
public static class DataFolderReader
{
    /// <summary>The whole text of the file, or null (logged) when it is missing or unreadable. A leading BOM is dropped.</summary>
    public static string? ReadText(string filePath)
    {
        var path = Platform.Content.ReadOnlyDataPath + "/" + filePath;
        if (!Platform.Files.Exists(path))
        {
            Platform.Log.Warning($"Data file {filePath} not found");
            return null;
        }
        string text;
        try
        {
            text = Platform.Files.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Platform.Log.Error($"Data file {filePath} could not be read: {exception.Message}", exception);
            return null;
        }
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }
}
