namespace Tessik.Pardel;

public enum AuthProvider
{
    Google = 0,
    Apple = 1,
}

/// <summary>The identity provider's ids of the two federated providers.</summary>
public static class AuthProviderIds
{
    public const string Google = "google.com";
    public const string Apple = "apple.com";

    public static string? GetId(AuthProvider provider) => provider switch
    {
        AuthProvider.Google => Google,
        AuthProvider.Apple => Apple,
        _ => null,
    };
}
