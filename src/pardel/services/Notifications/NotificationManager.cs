/*
 * Runs its set-up once, on the first sign-in the auth manager reports: it registers the channel,
 * subscribes to push events and then settles the switch. The switch lives in the preferences and
 * is read from there each time, while the latest token is kept in a field. The token is registered
 * once it is known and the switch is on, whichever comes first. Scheduling stores the platform's
 * number under the caller's id, and cancelling looks it up there.
 */
using System.Globalization;
using R3;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>
/// The player's notification switch, the device's push registration with the backend, and local
/// notifications scheduled under keys of the callers' choosing. The first default of the switch
/// waits for the services layer's consent popup, and no token is registered before it is decided.
/// </summary>
public sealed class NotificationManager : IDisposable
{
    public const string NotificationOffKey = "notification_off";
    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "icon_1";

    private readonly AuthManager _authManager;
    private readonly IDisposable _authManagerDisposable;
    private bool _isInitialized;
    /// <summary>
    /// While false, OnTokenReceived only stores the token, because an undecided switch may still
    /// turn out to be off.
    /// </summary>
    private bool _isSwitchDecided;
    /// <summary>
    /// Kept even while the switch is off, so that turning it on later can register the device
    /// without a new token.
    /// </summary>
    private string? _fcmToken;

    public NotificationManager(AuthManager authManager)
    {
        _authManager = authManager;
        // Take(1) ends the subscription at the first true, so signing out and in again does not
        // repeat the set-up.
        _authManagerDisposable = authManager.IsSignedIn.Where(static signedIn => signedIn).Take(1).Subscribe(_ =>
        {
            Log("AuthManager signed in");
            Initialize().Forget("The notification set-up");
        });
    }

    private static string ChannelId => Platform.Device.AppIdentifier + ".default";

    public bool IsNotificationOff
    {
        get => Platform.Preferences.GetInt(NotificationOffKey) == 1;
        set
        {
            if (_isInitialized && value)
                PardelPlatform.LocalNotifications.CancelAll();
            // With no token yet there is nothing to tell the backend. The calls are not awaited,
            // so the preference is stored without waiting for their outcome.
            if (!string.IsNullOrEmpty(_fcmToken))
            {
                if (value)
                    UnregisterNotificationTokenAsync(_fcmToken).Forget("The push token unregistration");
                else
                    RegisterNotificationTokenAsync(_fcmToken).Forget("The push token registration");
            }
            Platform.Preferences.SetInt(NotificationOffKey, value ? 1 : 0);
        }
    }

    internal bool IsInitialized => _isInitialized;

    private async Task Initialize()
    {
        Log("NotificationManager Initialize");
        var push = PardelPlatform.PushMessaging;
        push.AutoRegister = false;
        var local = PardelPlatform.LocalNotifications;
        local.RegisterChannel(new NotificationChannel(ChannelId, ChannelId, "Generic notifications", 3));
        local.ClearDisplayed();
        Log("NotificationManager Messaging Subscribe");
        push.TokenReceived += OnTokenReceived;
        push.MessageReceived += OnMessageReceived;
        Log("NotificationManager Messaging Subscribe complete");

        // Without a stored value the default is worked out here: popup asked for and consent not
        // given stores 1 (off); with consent, or with no popup, it stores 0 (on). Later starts
        // find the key and take the other branch.
        if (!Platform.Preferences.HasKey(NotificationOffKey))
        {
            // The player answers the consent in the services layer's start-up, which may come later.
            var sdk = PardelPlatform.ServicesLayer;
            if (!sdk.IsInitialized)
                await Frames.Until(() => sdk.IsInitialized);
            // The setter registers a token that came meanwhile.
            IsNotificationOff = sdk.ShowPrivacyPolicyPopupOnStart && !sdk.NotificationAgreed;
            _isSwitchDecided = true;
        }
        else
        {
            _isSwitchDecided = true;
            // A client that knows its token reports it as soon as it is subscribed, before this line.
            if (!IsNotificationOff && !string.IsNullOrEmpty(_fcmToken))
                RegisterNotificationTokenAsync(_fcmToken).Forget("The push token registration");
        }
        Log(string.Create(CultureInfo.InvariantCulture, $"IsNotificationOff: {IsNotificationOff}"));
        // This also covers a default just set to off, since the setter skips its CancelAll while
        // _isInitialized is false.
        if (IsNotificationOff)
            local.CancelAll();
        _isInitialized = true;
        Log("NotificationManager Initialized");
    }

    private void OnTokenReceived(string token)
    {
        Log("Received a push registration token");
        _fcmToken = token;
        // Before the switch is decided the token is only kept; setting the switch registers it.
        if (_isSwitchDecided && !IsNotificationOff)
            RegisterNotificationTokenAsync(token).Forget("The push token registration");
    }

    private void OnMessageReceived(PushMessage message) => Log("Received a new message from: " + message.From);

    /// <summary>
    /// While the switch is off the request is dropped and no number is stored. Otherwise the number
    /// replaces an earlier one under the same id. Ids must differ from NotificationOffKey, which
    /// lives in the same preferences.
    /// </summary>
    public void Send(string id, string title, string text, DateTime time)
    {
        Log(string.Format(CultureInfo.InvariantCulture, "Send Notification: {0} {1: yyyy-MM-dd HH:mm:ss}", id, time));
        if (IsNotificationOff)
            return;
        var number = PardelPlatform.LocalNotifications.Send(new LocalNotification(title, text, time, SmallIcon, LargeIcon), ChannelId);
        Platform.Preferences.SetInt(id, number);
        Log(string.Create(CultureInfo.InvariantCulture, $"Notification ID: {number} sent"));
    }

    public void Cancel(string id)
    {
        if (Platform.Preferences.HasKey(id))
            PardelPlatform.LocalNotifications.Cancel(Platform.Preferences.GetInt(id));
    }

    public void Dispose() => _authManagerDisposable.Dispose();

    private static async Task RegisterNotificationTokenAsync(string token)
    {
        var api = await PardelApis.NotificationApi;
        // Three repeats after the first call make four attempts; the last failure ends up in the
        // task that the caller passes to Forget.
        await RequestHandler.Request(() => api.RegisterDeviceAsync(new PlayerFCMTokenRegisterReqDto(token)), repeatCount: 3);
    }

    private static async Task UnregisterNotificationTokenAsync(string token)
    {
        var api = await PardelApis.NotificationApi;
        await RequestHandler.Request(() => api.UnregisterDeviceAsync(new PlayerFCMTokenRegisterReqDto(token)), repeatCount: 3);
    }

    private static void Log(string line) => Platform.Log.Info(line);
}
