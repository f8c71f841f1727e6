/*
 * Checks how NotificationManager decides whether notifications are on, and what follows for the
 * device token and for scheduled messages. Each test assigns its scripted clients to
 * PardelPlatform before it builds the manager, then steps frames until IsInitialized. The switch
 * is stored in the preferences under NotificationOffKey, where 1 means off. Device registrations
 * are read from the requests that the fake backend received.
 */
using R3;
using Tessik.Engine.Platform;

namespace Tessik.Pardel.Services.Tests;

public sealed class NotificationTests
{
    private sealed class ScriptedServicesLayer : IServicesLayer
    {
        public bool IsInitialized { get; set; }

        /// <summary>
        /// Emits no value, so the manager learns that the layer is ready from the IsInitialized
        /// property.
        /// </summary>
        public Observable<Unit> OnInitialized => Observable.Empty<Unit>();

        public bool NotificationAgreed { get; set; }

        public bool ShowPrivacyPolicyPopupOnStart { get; set; }

        public string? Cuid { get; private set; }

        public void SetCUID(string cuid) => Cuid = cuid;
    }

    private sealed class Push : IPushMessaging
    {
        private Action<string>? _tokenReceived;

        /// <summary>
        /// Starts as true so that a test can see the manager turn it off.
        /// </summary>
        public bool AutoRegister { get; set; } = true;

        /// <summary>A token that the client already holds and reports to each new subscriber at once.</summary>
        public string? Known { get; set; }

        /// <summary>
        /// Written out by hand because a known token is reported while the subscription is still
        /// being made. The handler therefore runs before += returns, and its owner must be ready
        /// for that.
        /// </summary>
        public event Action<string>? TokenReceived
        {
            add
            {
                _tokenReceived += value;
                if (Known is { } token)
                    value?.Invoke(token);
            }
            remove => _tokenReceived -= value;
        }

        public event Action<PushMessage>? MessageReceived;

        public void Report(string token) => _tokenReceived?.Invoke(token);

        public void Message(string from) => MessageReceived?.Invoke(new PushMessage(from));
    }

    private sealed class Local : ILocalNotifications
    {
        public List<int> Scheduled { get; } = [];

        public int CancelledAll { get; private set; }

        public void RegisterChannel(NotificationChannel channel)
        {
        }

        public int Send(LocalNotification notification, string channelId)
        {
            // The id is the new length of the list, so the first two messages get 1 and 2.
            Scheduled.Add(Scheduled.Count + 1);
            return Scheduled.Count;
        }

        /// <summary>
        /// Remove on a list of int goes by value, so this takes out the id itself and not the entry
        /// at that position.
        /// </summary>
        public void Cancel(int id) => Scheduled.Remove(id);

        public void CancelAll()
        {
            CancelledAll++;
            Scheduled.Clear();
        }

        public void ClearDisplayed()
        {
        }
    }

    private static int Registrations(ServicesFixture f) => f.Backend.Sent("POST", "/v1/notifications/register-device").Count();

    /// <summary>
    /// The switch starts off in just one case, when the popup was asked for and consent is missing;
    /// a popup with consent, or no popup at all, leaves it on.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)] // popup asked for and no consent: off
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void TheFirstDefaultWaitsForTheConsentPopupAndNoTokenIsRegisteredBefore(bool popup, bool agreed, int off)
    {
        using var f = new ServicesFixture();
        var sdk = new ScriptedServicesLayer();
        var push = new Push();
        PardelPlatform.ServicesLayer = sdk;
        PardelPlatform.PushMessaging = push;
        PardelPlatform.LocalNotifications = new Local();
        f.Backend.On("POST", "/v1/notifications/", 200, "{}");
        var notifications = new NotificationManager(f.SignedInGuest());
        f.Rig.StepFrames(2);

        // Reported before the services layer is ready, so the manager has to hold the token back:
        // no default is stored and no device registered yet.
        push.Report("device-token");
        f.Rig.StepFrames(5);
        Assert.False(Platform.Preferences.HasKey(NotificationManager.NotificationOffKey));
        Assert.Equal(0, Registrations(f));

        sdk.ShowPrivacyPolicyPopupOnStart = popup;
        sdk.NotificationAgreed = agreed;
        sdk.IsInitialized = true;
        f.StepUntil(() => notifications.IsInitialized, "the notification set-up");
        f.Rig.StepFrames(2);

        Assert.Equal(off, Platform.Preferences.GetInt(NotificationManager.NotificationOffKey));
        Assert.False(push.AutoRegister);
        // The token from before the set-up is registered now without a second report. That makes
        // one registration when the switch is on and none when it is off.
        Assert.Equal(1 - off, Registrations(f));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void ATokenReportedAtSubscriptionIsRegisteredWhenTheStoredSwitchIsOn(int off, int registrations)
    {
        using var f = new ServicesFixture();
        // Stored before the manager is built, so it finds a choice already made and does not work
        // out a first default.
        Platform.Preferences.SetInt(NotificationManager.NotificationOffKey, off);
        PardelPlatform.PushMessaging = new Push { Known = "device-token" };
        PardelPlatform.LocalNotifications = new Local();
        f.Backend.On("POST", "/v1/notifications/", 200, "{}");
        var notifications = new NotificationManager(f.SignedInGuest());
        f.StepUntil(() => notifications.IsInitialized, "the notification set-up");
        f.Rig.StepFrames(2);

        Assert.Equal(registrations, Registrations(f));
    }

    [Fact]
    public void SwitchingOffCancelsEverythingAndUnregistersAndASecondSendUnderOneKeyLeavesTheFirst()
    {
        using var f = new ServicesFixture();
        var push = new Push();
        var local = new Local();
        PardelPlatform.PushMessaging = push;
        PardelPlatform.LocalNotifications = local;
        f.Backend.On("POST", "/v1/notifications/", 200, "{}");
        var notifications = new NotificationManager(f.SignedInGuest());
        f.StepUntil(() => notifications.IsInitialized, "the notification set-up");
        push.Report("device-token");
        f.Rig.StepFrames(2);

        notifications.Send("daily", "Come back", "Your village waits.", new DateTime(2026, 3, 3, 9, 0, 0));
        notifications.Send("daily", "Come back", "Your village waits.", new DateTime(2026, 3, 4, 9, 0, 0));
        // The key remembers the id of the latest message, 2. The first message stays scheduled as
        // 1, but no key leads to it any more.
        Assert.Equal(2, Platform.Preferences.GetInt("daily"));
        Assert.Contains(f.Log.Messages(Tessik.TestRig.LogLevel.Info), line => line == "Send Notification: daily  2026-03-03 09:00:00");
        // Takes out the remembered id 2 and leaves 1.
        notifications.Cancel("daily");
        Assert.Equal([1], local.Scheduled);

        notifications.IsNotificationOff = true;
        f.Rig.StepFrames(2);

        // Switching off also removes message 1, which Cancel could no longer reach through its
        // key.
        Assert.Empty(local.Scheduled);
        Assert.Single(f.Backend.Sent("POST", "/v1/notifications/unregister-device"));
        // While the switch is off, Send stores no id under the key.
        notifications.Send("later", "t", "x", new DateTime(2026, 3, 5));
        Assert.False(Platform.Preferences.HasKey("later"));
    }
}
