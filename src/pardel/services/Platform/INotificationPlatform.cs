namespace Tessik.Pardel;

/// <summary>The push-messaging client: reports the device's registration token and incoming messages.</summary>
public interface IPushMessaging
{
    /// <summary>Whether the client registers the device by itself at start-up.</summary>
    bool AutoRegister { get; set; }

    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;
}

public sealed record PushMessage(string From, string? Title = null, string? Body = null);

/// <summary>The device's local notifications.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules the notification and returns its number.</summary>
    int Send(LocalNotification notification, string channelId);

    void Cancel(int id);

    void CancelAll();

    void ClearDisplayed();
}

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

public sealed record LocalNotification(string Title, string Text, DateTime FireTime, string SmallIcon, string LargeIcon);
