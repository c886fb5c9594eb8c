/*
 * Reports a level-up as LevelupModal closes on it: the server hears of every level, the measuring
 * services of level 5 reached on the account's first day, and attribution also of a fixed set of
 * milestone levels.
 */
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account.Levels;

/// <summary>Tells the server, and at milestones the measuring services, that the player has seen a level-up.</summary>
static class LevelReport
{
    const int FirstDayLevel = 5;
    const string FirstDayEvent = "lvl5_D0";

    public static void Send(int level)
    {
        PayloadSender.Send(UserPayloadURI.LevelledUp, new LevelledUpMessage { Payload = new LevelledUp { Level = level } });
        // Without user data the age is null, which does not equal 0, so the first-day event is
        // left out. Level 5 on day 0 tracks both this event and level_5.
        if (level == FirstDayLevel && UserManager.Instance.UserData?.GetAgeInDays() == 0)
        {
            AppServicesManager.Instance.LogEvent(FirstDayEvent);
            Services.Facebook.LogAppEvent(FirstDayEvent);
            Track(FirstDayEvent);
        }
        LogLevelUpAttributionEvent(level);
    }

    static void LogLevelUpAttributionEvent(int level)
    {
        if (level is 3 or 5 or 10 or 15 or 20 or 25 or 30 or 35 or 40 or 45 or 50 or 75 or 100)
            Track($"level_{level}");
    }

    static void Track(string name) => Services.Attribution.Track(new AttributionEvent(Services.Settings.EventToken(name)));
}
