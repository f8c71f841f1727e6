namespace Tessik.Engine.Platform;

/// <summary>
/// What the application is called on this machine. The engine names no application: the game
/// hands its own in through <see cref="Platform.Identify"/>.
/// </summary>
/// <param name="TemporaryDataFolder">The data folder's name in the temporary folder, before the host chooses one.</param>
/// <param name="AppIdentifier">The application's reverse-domain identifier, as the device reports it.</param>
public sealed record AppIdentity(string TemporaryDataFolder, string AppIdentifier)
{
    public static AppIdentity Unnamed { get; } = new("tessik-data", "com.tessik.unnamed");
}
