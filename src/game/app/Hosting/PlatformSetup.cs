using Tessik.Desktop;
using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Hosting;

/// <summary>
/// Hands the desktop's outside world to the engine: files, preferences, content, log, randomness, HTTP and
/// the user's UI language.
/// </summary>
public static class PlatformSetup
{
    /// <summary>The content folder that the build copies beside the executable.</summary>
    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public static void Install(string dataFolder, ILog log)
    {
        Platform.Identify(GameIdentity.Names);
        // The log comes next: the preferences report an unreadable file through it.
        Platform.Log = log;
        var files = new DiskFileSystem();
        Platform.Files = files;
        Platform.PersistentDataPath = dataFolder;
        Platform.Preferences = new JsonPreferences(files, Path.Combine(dataFolder, DataFolder.PreferencesFile));
        Platform.Content = new FolderContent(ContentRoot);
        Platform.Random = SeededRandom.FromSystem();
        Platform.OpenUrl = UrlOpener.Open;
        Platform.Http = new HttpClientFacility();
        Platform.Device = Platform.Device with { SystemLanguage = UserLanguage.Read() };
    }
}
