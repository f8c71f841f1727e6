namespace Tessik.Brenvik.Hosting;

/// <summary>Where the game keeps saves, preferences and logs.</summary>
public static class DataFolder
{
    public const string PreferencesFile = "preferences.json";

    /// <summary>Held for the whole run, so that two games never share a folder.</summary>
    public const string LockFile = "brenvik.lock";

    /// <summary>The chosen folder, or <c>Brenvik</c> in the user's application data.</summary>
    public static string Resolve(string? chosen) =>
        Path.GetFullPath(chosen ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData,
            Environment.SpecialFolderOption.DoNotVerify), "Brenvik"));
}
