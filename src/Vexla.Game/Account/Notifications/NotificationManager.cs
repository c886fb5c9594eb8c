using Vexla.Game.Config;
using Vexla.Protocol.Config;
using static Vexla.Game.Foundation.LocalNotificationType;

namespace Vexla.Game.Account.Notifications;

/// <summary>Schedules reminders when the app goes to the background, and cancels them all when it comes back.</summary>
/// <remarks>Development builds shorten the delays to minutes, so that the reminders can be tried out.</remarks>
public sealed partial class NotificationManager : Singleton<NotificationManager>
{
    const int Day = (int)KXTime.ONE_DAY;

    // The system counts the delay in milliseconds, in 32 bits.
    const int LongestDelay = int.MaxValue / 1000;

    readonly HashSet<int> scheduledIds = [];

    static ILocalNotifications? Plugin => DeviceManager.IsAndroid ? Services.Notifications : null;
    static DateTime? FirstOpenTime => KXPrefStore.GetLong(Prefs.FirstOpenTime) is > 0 and var ticks ? new DateTime(ticks) : null;

    /// <summary>Brings the manager into being, so that it hears the app pause.</summary>
    public static void Initialize() => _ = Instance;

    /// <summary>Schedules a reminder with its kind's texts. A past one is skipped or, if it repeats, moved to its next time.</summary>
    public void ScheduleNotification(LocalNotificationType kind, int order, int delay, int repeat = 0)
    {
        if (!KXPrefStore.GetBool(Prefs.Notification, true))
            return;

        if (delay < 1 && repeat < 1)
            Debug.Log("* * * outdated notification skipped");
        else if (delay > LongestDelay)
            Debug.LogWarning("* * * Notification can't be scheduled");
        else
            Queue(kind, GetIntentID(kind, order), delay < 1 ? repeat + delay % repeat : delay, repeat);
    }

    /// <summary>Cancels what this run scheduled, and every id that an earlier run is likely to have used.</summary>
    public void CancelNotifications()
    {
        foreach (var id in Enum.GetValues<LocalNotificationType>().SelectMany(UsualIds).Union(scheduledIds))
            Plugin?.Remove(id);
        scheduledIds.Clear();
    }

    /// <summary>The daily reminders timed from now, rather than from the hour at which the game was first opened.</summary>
    public void ScheduleDailyNotificationsAtQuit()
    {
        var inactivity = DeviceManager.IsDevBuild ? 120 : Day;
        ScheduleDailyPool(order: 0, firstDelay: inactivity, step: inactivity);
    }

    protected override void Start()
    {
        foreach (var channel in NotificationChannels.All)
            Plugin?.CreateChannel(channel);
        foreach (var id in NotificationChannels.Retired)
            Plugin?.DeleteChannel(id);
        CancelNotifications();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            CancelNotifications();
            return;
        }

        ScheduleDailyNotifications24hrs();
        ScheduleMagicPickNotification();
        if (User is not { } user)
            return;

        ScheduleDailyLoginNotification(user);
        ScheduleSeasonPassNotification(user);
        ScheduleNotificationsFromNotificationData(user);
    }

    static IEnumerable<int> UsualIds(LocalNotificationType kind)
    {
        int[] ids = [GetIntentID(kind), (int)kind];
        if (IsDailyRepeatingNotification(kind))
            return [.. ids, GetIntentID(kind, 1), (int)kind + 1000];

        return IsXpBoostNotification(kind) || kind >= OnARollStart ? [.. ids, .. Enumerable.Range(GetIntentID(kind, 1), 7)] : ids;
    }

    static int SecondsUntil(DateTime time) => (int)(time - Time.Now).TotalSeconds;

    void Queue(LocalNotificationType kind, int id, int delay, int repeat)
    {
        if (Plugin is not { } plugin)
            return;

        plugin.Queue(new LocalNotification(id, (int)kind, delay, GetTitle(kind), GetMessage(kind), GetChannelID(kind), repeat));
        scheduledIds.Add(id);
        Debug.Log($"* * * Android Notification : {kind} fireTime : {Time.Now.AddSeconds(delay)} with repeatSpan: {repeat}");
    }

    void ScheduleDailyNotifications24hrs()
    {
        if (FirstOpenTime is not { } firstOpen)
            return;

        var target = Time.Now.Date + new TimeSpan(firstOpen.Hour, firstOpen.Minute, firstOpen.Second);
        var delay = SecondsUntil(target > Time.Now ? target : target.AddDays(1));
        var (firstDelay, step) = DeviceManager.IsDevBuild ? (300, 300) : (delay, Day);
        ScheduleDailyPool(order: 1, firstDelay, step);
    }

    void ScheduleDailyPool(int order, int firstDelay, int step)
    {
        LocalNotificationType[] pool = User == null ? [PlayWithFriends, ShowYourSkill] : [ImproveRank, PlayWithFriends, ShowYourSkill];
        Chance.Source.Shuffle(pool);
        for (var i = 0; i < pool.Length; i++)
            ScheduleNotification(pool[i], order, firstDelay + i * step, repeat: pool.Length * Day);
    }

    void ScheduleMagicPickNotification()
    {
        if (User is { MagicPickTimeLeft: > 0 and var timeLeft })
            ScheduleNotification(MagicPickReady, 0, (int)timeLeft);
        else if (FirstOpenTime?.AddHours(2) is { } firstPick && firstPick > Time.Now)
            ScheduleNotification(MagicPickReady, 0, DeviceManager.IsDevBuild ? 60 : SecondsUntil(firstPick));
    }

    void ScheduleDailyLoginNotification(UserData user)
    {
        if (user.NewlyCreated || user.DailyLoginData is not { IntervalExpireTime: > 0 } login)
            return;

        ScheduleNotification(DailyLogin, 0, (int)login.IntervalExpireTime);
        if (DailyLoginRewardConfig.GetGiftDays().Contains(login.Days))
            ScheduleNotification(DailySpecialReward, 0, (int)login.IntervalExpireTime);
    }

    void ScheduleSeasonPassNotification(UserData user)
    {
        if (user.SeasonPassData is not { } season || !UserManager.Instance.IsSeasonPassUnlocked())
            return;

        ScheduleNotification(SeasonPassStart, 0, (int)season.NextSeasonStartTime);
        ScheduleNotification(SeasonPassEnd, 0, (int)season.SeasonEndTime - 2 * Day);
    }

    // The server gives each kind's times as seconds after the login.
    void ScheduleNotificationsFromNotificationData(UserData user)
    {
        var elapsed = (Time.Now - user.LoginTime).TotalSeconds;
        foreach (var (number, offsets) in user.NotificationData ?? [])
        {
            var kind = (LocalNotificationType)number;
            if (offsets == null || !CanScheduleNotification(kind))
                continue;

            foreach (var (order, offset) in offsets.Where(offset => offset > elapsed).Index())
                ScheduleNotification(kind, order, (int)(offset - elapsed));
        }
    }
}
