using R3;
using Tessik.Pardel;
using Tessik.Vintra.Time;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Standins.Platform.Notifications;

/// <summary>
/// The desktop's local notifications: the schedule lives in memory, numbers increase, and a due
/// notification is logged when its time passes on the game clock.
/// </summary>
public sealed class StandInLocalNotifications : ILocalNotifications, IDisposable
{
    private readonly SortedDictionary<int, LocalNotification> _scheduled = [];
    private IDisposable? _ticks;
    private int _next;

    public IReadOnlyDictionary<int, LocalNotification> Scheduled => _scheduled;

    public void RegisterChannel(NotificationChannel channel) =>
        EnginePlatform.Log.Info($"Stand-in notifications: channel {channel.Id} registered");

    public int Send(LocalNotification notification, string channelId)
    {
        // The clock's streams exist once the game has started; the first notification starts watching.
        _ticks ??= Clock.OnSecondTick.Subscribe(_ => FireDue());
        var number = ++_next;
        _scheduled[number] = notification;
        EnginePlatform.Log.Info($"Stand-in notifications: {number} scheduled on {channelId}");
        return number;
    }

    public void Cancel(int id)
    {
        _scheduled.Remove(id);
        EnginePlatform.Log.Info($"Stand-in notifications: {id} cancelled");
    }

    public void CancelAll()
    {
        _scheduled.Clear();
        EnginePlatform.Log.Info("Stand-in notifications: all cancelled");
    }

    public void ClearDisplayed() => EnginePlatform.Log.Info("Stand-in notifications: displayed ones cleared");

    public void FireDue()
    {
        var now = Clock.Now;
        foreach (var (number, notification) in _scheduled.ToList())
        {
            if (notification.FireTime > now)
                continue;
            _scheduled.Remove(number);
            EnginePlatform.Log.Info($"Local notification due: {number} {notification.Title}");
        }
    }

    public void Dispose() => _ticks?.Dispose();
}
