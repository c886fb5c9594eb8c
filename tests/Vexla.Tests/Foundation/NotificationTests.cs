/*
 * Checks which reminders the game schedules on the device when it is paused, and with which ids
 * and delays. Most tests prepare a user, pause the host and read Scheduled, which is keyed by
 * reminder id; resuming must empty it again. An id is the number of the kind times 100 plus an
 * index, so 1101 is the second reminder of kind 11.
 */
using Vexla.Game.Account.Notifications;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Tests.Foundation;

public sealed class NotificationTests : HostTest
{
    const int Day = 86400;

    /// <summary>
    /// xUnit builds the class anew for each test, so each starts from a newly initialised manager.
    /// </summary>
    public NotificationTests()
    {
        NotificationManager.Initialize();
        Host.Step(0);
    }

    IReadOnlyDictionary<int, LocalNotification> Scheduled => Platform.Notifications.Scheduled;

    [Fact]
    public void PausingSchedulesTheDailyRemindersAtTheHourOfTheFirstOpening()
    {
        KXPrefStore.SetLong(Prefs.FirstOpenTime, Time.Now.AddHours(-1).Ticks);
        GiveUser(new());
        Host.SetPaused(true);

        Assert.Equal([100, 301, 401, 501], Scheduled.Keys.Order());
        Assert.Equal(3600, Scheduled[100].DelaySeconds);
        // Three reminders a day apart, each repeating after three days, cover every day between
        // them. The first opening was an hour ago, so its hour next comes round in Day - 3600
        // seconds.
        var daily = Scheduled.Values.Where(reminder => reminder.RepeatSeconds == 3 * Day);
        Assert.Equal([Day - 3600, 2 * Day - 3600, 3 * Day - 3600], daily.Select(reminder => reminder.DelaySeconds).Order());
        Assert.All(Scheduled.Values, reminder => Assert.Contains(reminder.ChannelId, Platform.Notifications.Channels));
    }

    [Fact]
    public void ServerTimedRemindersSkipThePastAndAreAllCancelledOnResume()
    {
        // Times of zero or less are dropped before the index is given, so 60 becomes 1100 and not
        // 1102. Key 99 yields no reminder.
        GiveUser(new(new UserPayload()) { NotificationData = new() { [11] = [-5, 0, 60, 120], [99] = [60] } });
        Host.SetPaused(true);
        Assert.Equal([(1100, 60), (1101, 120)], Scheduled.Values.Select(reminder => (reminder.Id, reminder.DelaySeconds)));

        Host.SetPaused(false);
        Assert.Empty(Scheduled);
    }

    [Fact]
    public void AGiftDayAndASeasonHaveTheirRemindersButAPastSeasonWarningIsSkipped()
    {
        var user = GiveUser(new(new UserPayload()) { SeasonPassData = new() { NextSeasonStartTime = 3 * Day, SeasonEndTime = Day } });
        (user.Xp, user.DailyLoginData.IntervalExpireTime) = (1_000_000, 500);
        // On a gift day a second reminder falls due at the same moment as the first, 500 seconds
        // from now.
        user.DailyLoginData.Days = DailyLoginRewardConfig.GetGiftDays()[0];
        Host.SetPaused(true);

        Assert.Equal([(700, 500), (800, 500), (1200, 3 * Day)], Scheduled.Values.Select(reminder => (reminder.Id, reminder.DelaySeconds)));
    }

    /// <summary>
    /// A past delay that repeats moves on by one period: -10 + 86400 = 86390. Without a repeat,
    /// zero is refused, and so is 2147484, the first count of seconds whose milliseconds exceed the
    /// range of an int.
    /// </summary>
    [Theory]
    [InlineData(-10, Day, true, Day - 10)]
    [InlineData(0, 0, true, null)]
    [InlineData(2147484, 0, true, null)]
    [InlineData(60, 0, false, null)]
    public void DelaysAndTheSettingDecideWhatIsScheduled(int delay, int repeat, bool allowed, int? expected)
    {
        KXPrefStore.SetBool(Prefs.Notification, allowed);
        NotificationManager.Instance.ScheduleNotification(LocalNotificationType.InActivity, 0, delay, repeat);

        Assert.Equal(expected, Scheduled.GetValueOrDefault(600)?.DelaySeconds);
    }

    [Fact]
    public void EveryKindHasItsTextsWhateverTheStreak()
    {
        var user = GiveUser(new() { SeasonPassData = new() { SeasonNumber = 1 } });
        // The loop counts in the user's own LoginStreak, which the texts read. A placeholder left
        // unfilled, or an underscore from a bare tag, fails the match.
        for (user.DailyLoginData.LoginStreak = 0; user.DailyLoginData.LoginStreak <= 8; user.DailyLoginData.LoginStreak++)
        {
            foreach (var kind in Enum.GetValues<LocalNotificationType>())
                Assert.DoesNotMatch("XYZ|RNK|_", NotificationManager.GetTitle(kind) + NotificationManager.GetMessage(kind));
        }
    }
}
