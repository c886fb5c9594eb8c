/*
 * Turns the moments of a match into rows for the stat logger and events for the analytics and
 * attribution services. LogStart, LogEnd and LogResult write rows that share a room summary, while
 * LogQuit goes to analytics alone. The remaining methods report milestones when a count hits an
 * exact value, some of them only on the account's first day.
 */
using Vexla.Game.Account;
using Vexla.Protocol.Rooms;
using Vexla.Rules;
using static System.FormattableString;

namespace Vexla.Game.Match;

/// <summary>The statistics rows and analytics events of a match.</summary>
public static class MatchStats
{
    static long Coins => UserManager.Instance.UserData?.Coins ?? 0;

    /// <summary>
    /// With no user loaded the age is null, which does not equal 0, so nobody counts as new.
    /// </summary>
    static bool IsFirstDay => UserManager.Instance.UserData?.GetAgeInDays() == 0;

    public static void LogStart(GameConfiguration config, GameData data)
    {
        // The time is read once, so that both rows of a start carry the same stamp. The bet goes
        // into the economy row as a negative amount, since it leaves the balance.
        var (bet, room, now) = (config.GetBetOption().BetAmount, RoomSummary.Of(config).GetString(), KXTime.GetTimeNowUTC());
        var players = string.Join('_', data.GetPlayers().Select(player => player.Name).SkipWhile(name => name == ""));
        StatLogger.Instance.LogEconomyEvent("game_start", -bet, "gold", Coins, room, now, "");
        StatLogger.Instance.LogGameActionEvent("game_start", $"[{players}]", bet, 0, room, $"{config.RoomId}_{now}", "");
    }

    public static void LogEnd(GameConfiguration config, float seconds, WinLoseType type)
    {
        // The row's format has room for kills, goals and board counts, which this game does not keep.
        var (room, now) = (RoomSummary.Of(config).GetString(), KXTime.GetTimeNowUTC());
        StatLogger.Instance.LogGameActionEvent(
            "game_end", $"complete-0_0-0-{now}", 0, seconds, room, $"{config.RoomId}_{now}", $"{(int)type}");
    }

    /// <summary>
    /// A loss is logged with an amount of 0. The pips are formatted invariantly so that the
    /// device's language cannot change the row, and the result type is written as its enum number,
    /// so renumbering WinLoseType would change what the rows say.
    /// </summary>
    public static void LogResult(GameConfiguration config, GameEnd end, bool won, WinLoseType type) =>
        StatLogger.Instance.LogEconomyEvent(
            won ? "game_won" : "game_lost",
            won ? end.CoinsWon : 0,
            Invariant($"{end.PipsWon}"),
            Coins,
            RoomSummary.Of(config).GetString(),
            KXTime.GetTimeNowUTC(),
            $"{(int)type}");

    /// <summary>
    /// Leaving a bot match also logs a loss; against anyone else only the quit and the end are
    /// logged.
    /// </summary>
    public static void LogQuit(GameConfiguration config)
    {
        var analytics = AppServicesManager.Instance;
        analytics.LogGameQuitEvent(config, config.AgainstAI);
        if (config.AgainstAI)
            analytics.LogGameLostEvent(config, true);
        analytics.LogGameEndEvent(config, config.AgainstAI);
    }

    /// <summary>Counts a redraw in a server-hosted room, and reports a new user's second and fifth.</summary>
    public static void TriggerUndoStats()
    {
        // The count is saved and flushed on every call, but reported only on the first day: a
        // stored 1 becomes 2 and sends "reroll2_D0".
        var count = KXPrefStore.GetInt(Prefs.TotalUndoCount) + 1;
        KXPrefStore.SetInt(Prefs.TotalUndoCount, count);
        KXPrefStore.Flush();
        if (IsFirstDay && count is 2 or 5)
            LogMilestone($"reroll{count}_D0");
    }

    /// <summary>Reports the win counts that the attribution service follows.</summary>
    public static void LogGameWinStat(int gameWins)
    {
        // Only exact counts match, so the caller should pass each new total once; repeating 10
        // would report it twice.
        if (gameWins is 10 or 20 or 30 or 50 or 75 or 100)
            Track($"game_win_{gameWins}");
    }

    /// <summary>Reports a new user's fifth and tenth public win.</summary>
    public static void LogTotalGamePlayedEvents()
    {
        // Reads the stored win count as it stands, so 5 gives "public5_D0" and 6 gives nothing. A
        // missing user fails the pattern.
        if (IsFirstDay && UserManager.Instance.UserData?.GameStat.TwoGamesWon is int wins and (5 or 10))
            LogMilestone($"public{wins}_D0");
    }

    static void LogMilestone(string name)
    {
        AppServicesManager.Instance.LogEvent(name);
        Track(name);
    }

    /// <summary>
    /// The attribution service is sent the token that the settings hold for the name, not the name
    /// itself.
    /// </summary>
    static void Track(string name) => Services.Attribution.Track(new AttributionEvent(Services.Settings.EventToken(name)));
}
