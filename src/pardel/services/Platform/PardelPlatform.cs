namespace Tessik.Pardel;

/// <summary>
/// The outside services that the backend layer calls, handed in by the game before the launcher
/// builds its container. Nothing is set by default but a services layer that is not there; the game
/// hands in <see cref="TessikSdkServicesLayer"/>.
/// </summary>
public static class PardelPlatform
{
    private static IIdentityProvider? _identity;
    private static IGoogleSignIn? _googleSignIn;
    private static IPushMessaging? _pushMessaging;
    private static ILocalNotifications? _localNotifications;

    public static IIdentityProvider Identity
    {
        get => _identity ?? throw Missing(nameof(Identity));
        set => _identity = value;
    }

    public static IGoogleSignIn GoogleSignIn
    {
        get => _googleSignIn ?? throw Missing(nameof(GoogleSignIn));
        set => _googleSignIn = value;
    }

    public static IPushMessaging PushMessaging
    {
        get => _pushMessaging ?? throw Missing(nameof(PushMessaging));
        set => _pushMessaging = value;
    }

    public static ILocalNotifications LocalNotifications
    {
        get => _localNotifications ?? throw Missing(nameof(LocalNotifications));
        set => _localNotifications = value;
    }

    public static IServicesLayer ServicesLayer { get; set; } = new AbsentServicesLayer();

    /// <summary>The local notifications handed in, or null, for the reset that releases them.</summary>
    public static ILocalNotifications? LocalNotificationsOrNull => _localNotifications;

    public static void Reset()
    {
        _identity = null;
        _googleSignIn = null;
        _pushMessaging = null;
        _localNotifications = null;
        ServicesLayer = new AbsentServicesLayer();
    }

    private static InvalidOperationException Missing(string name) =>
        new($"No {name} service has been handed to the backend services.");
}
