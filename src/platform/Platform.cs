namespace Tessik.Engine.Platform;

/// <summary>
/// The outside world, handed in by the host: time, randomness, files, preferences, HTTP, log and
/// content. The desktop host and the tests set these before the game starts; <see cref="Reset"/>
/// puts back the defaults so that a test can start the game again in one process.
/// </summary>
public static class Platform
{
    public static TimeProvider Time { get; set; } = TimeProvider.System;
    public static IRandom Random { get; set; } = SeededRandom.FromSystem();
    public static IFileSystem Files { get; set; } = new DiskFileSystem();
    public static IPreferences Preferences { get; set; } = new MemoryPreferences();
    public static ILog Log { get; set; } = new ConsoleLog();
    public static IContent Content { get; set; } = new FolderContent(FolderContent.FindDefaultRoot());
    public static IHttpFacility Http { get; set; } = NoHttp.Instance;
    public static DeviceInfo Device { get; set; } = DeviceInfo.Desktop(AppIdentity.Unnamed.AppIdentifier);

    /// <summary>The device time zone's standard offset from UTC, without daylight saving; settable so tests do not depend on the machine.</summary>
    public static TimeSpan StandardUtcOffset { get; set; } = TimeZoneInfo.Local.BaseUtcOffset;

    /// <summary>The persistent data folder: saves, preferences, logs.</summary>
    public static string PersistentDataPath { get; set; } = TemporaryDataPath(AppIdentity.Unnamed);

    /// <summary>The application's names; <see cref="Reset"/> keeps them.</summary>
    public static AppIdentity Identity { get; private set; } = AppIdentity.Unnamed;

    /// <summary>Asks the host to end the application at the end of this frame.</summary>
    public static Action Quit { get; set; } = static () => { };

    /// <summary>Puts a text on the system clipboard; without a window it is only kept in <see cref="CopiedText"/>.</summary>
    public static Action<string> CopyText { get; set; } = static text => CopiedText = text;

    /// <summary>The last text copied through the default <see cref="CopyText"/>.</summary>
    public static string? CopiedText { get; private set; }

    /// <summary>Asks the host to open a web address.</summary>
    public static Action<string> OpenUrl { get; set; } = static url => Log.Info($"Open URL: {url}");

    public static void Reset()
    {
        Time = TimeProvider.System;
        Random = SeededRandom.FromSystem();
        Files = new DiskFileSystem();
        Preferences = new MemoryPreferences();
        Log = new ConsoleLog();
        Content = new FolderContent(FolderContent.FindDefaultRoot());
        Http = NoHttp.Instance;
        Device = DeviceInfo.Desktop(Identity.AppIdentifier);
        StandardUtcOffset = TimeZoneInfo.Local.BaseUtcOffset;
        PersistentDataPath = TemporaryDataPath(Identity);
        Quit = static () => { };
        OpenUrl = static url => Log.Info($"Open URL: {url}");
        CopyText = static text => CopiedText = text;
        CopiedText = null;
    }

    /// <summary>
    /// Names the application: the device's identifier and the data folder until the host picks one.
    /// The host calls this first, since it sets <see cref="PersistentDataPath"/> again.
    /// </summary>
    public static void Identify(AppIdentity identity)
    {
        Identity = identity;
        Device = Device with { AppIdentifier = identity.AppIdentifier };
        PersistentDataPath = TemporaryDataPath(identity);
    }

    private static string TemporaryDataPath(AppIdentity identity) => Path.Combine(Path.GetTempPath(), identity.TemporaryDataFolder);
}
