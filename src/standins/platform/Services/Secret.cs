namespace Tessik.Standins.Platform.Services;

/// <summary>How the stand-ins write a token or a key: never as it is.</summary>
internal static class Secret
{
    public static string Mask(string? secret) => string.IsNullOrEmpty(secret) ? "" : "***";
}
