using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>Holds the schedule of reminders without ever showing one: a desktop does not wake a game that is not running.</summary>
public sealed class HeldNotifications : ILocalNotifications
{
    readonly Dictionary<string, NotificationChannel> channels = [];
    readonly Dictionary<int, LocalNotification> scheduled = [];

    public IReadOnlyDictionary<string, NotificationChannel> Channels => channels;
    public IReadOnlyDictionary<int, LocalNotification> Scheduled => scheduled;

    public bool PermissionRequested { get; private set; }

    public void RequestPermission() => PermissionRequested = true;

    public void CreateChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public void DeleteChannel(string id) => channels.Remove(id);

    public void Queue(LocalNotification notification) => scheduled[notification.Id] = notification;

    public void Remove(int id) => scheduled.Remove(id);
}
