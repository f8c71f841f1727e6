namespace Tessik.Engine.Platform;

/// <summary>What the game may ask of the device it runs on.</summary>
public sealed record DeviceInfo(
    string SystemLanguage,
    string DeviceModel,
    string AppVersion,
    string AppIdentifier,
    string InstallerName,
    string PlatformName)
{
    public static DeviceInfo Desktop(string appIdentifier) => new("English", "Desktop", "0.1.0", appIdentifier, "", "Desktop");
}
