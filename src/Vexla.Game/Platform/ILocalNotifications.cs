namespace Vexla.Game.Platform;

/// <summary>A group of notifications that the player can silence together in the system's settings.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public bool Lights { get; init; } = true;
    public bool Vibration { get; init; } = true;
    public bool Badge { get; init; } = true;

    /// <summary>1 is public.</summary>
    public int LockScreenVisibility { get; init; } = 1;

    /// <summary>4 is high.</summary>
    public int Importance { get; init; } = 4;
}

/// <summary>A reminder for the system to show while the game is in the background.</summary>
public sealed record LocalNotification(int Id, int Kind, int DelaySeconds, string Title, string Body, string ChannelId, int RepeatSeconds)
{
    public string SmallImage { get; init; } = "";
    public string BigImage { get; init; } = "";
    public string ImageId { get; init; } = "";
}

/// <summary>The system's schedule of reminders.</summary>
public interface ILocalNotifications
{
    /// <summary>Asks the player, once, whether the game may show notifications.</summary>
    void RequestPermission();

    void CreateChannel(NotificationChannel channel);

    void DeleteChannel(string id);

    /// <summary>Schedules a reminder, replacing any with the same id.</summary>
    void Queue(LocalNotification notification);

    void Remove(int id);
}
