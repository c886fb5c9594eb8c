/*
 * Reports a login to Facebook, the app services and attribution when the account is 0, 1, 2, 3, 7
 * or 30 days old, with an extra event on day 0 and, from level 4, on day 7.
 */
using Vexla.Game.Config;

namespace Vexla.Game.Account.Login;

/// <summary>Reports a login on one of the days by which retention is measured.</summary>
static class AppOpenEvents
{
    const int EngagedLevel = 4;

    public static void Log(UserData user)
    {
        var day = user.GetAgeInDays();
        if (day is not (0 or 1 or 2 or 3 or 7 or 30))
            return;

        var name = $"app_open_D{day}";
        LogToFacebook(name);
        AppServicesManager.Instance.LogEvent(name);
        // On day 7 a player at level 4 sends both D7_level4plus and app_open_D7, one at level 3
        // just the latter.
        if (day == 0)
        {
            LogToFacebook("first_open");
            Attribute("first_open");
        }
        else if (day == 7 && ConfigManager.Instance.GetLevelForXp(user.Xp) >= EngagedLevel)
        {
            AppServicesManager.Instance.LogEvent("D7_level4plus");
            Attribute("D7_level4plus");
        }
        Attribute(name);
    }

    static void LogToFacebook(string name)
    {
        if (Services.Facebook.IsInitialized)
            Services.Facebook.LogAppEvent(name);
    }

    static void Attribute(string name) => Services.Attribution.Track(new(Services.Settings.EventToken(name)));
}
