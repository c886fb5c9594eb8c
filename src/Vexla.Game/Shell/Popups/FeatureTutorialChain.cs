/*
 * Starts at most one tutorial per call. StartFirstDue walks the table from the top, runs each
 * check against the current user's data and triggers the event of the first tutorial that is due.
 * The checks rely on marks kept in KXPrefStore, and the level-based ones also write them, so
 * asking whether a tutorial is due can change stored state.
 */
using Vexla.Game.Account;
using Vexla.Game.Collectibles;
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Shell.Popups;

/// <summary>The lobby's feature tutorials in order of importance. Each is started by an event that its feature hears.</summary>
static class FeatureTutorialChain
{
    static readonly (Event Start, Func<UserData, bool> IsDue)[] Tutorials =
    [
        (Events.ShowAdFTUE, CheckAdFTUE),
        (Events.ShowCcFtue, _ => CardCollectionManager.Instance.CanShowLobbyFtue()),
        (Events.SeasonPassFTUE, _ => !KXPrefStore.GetBool(Prefs.SeasonPassFTUE) && UserManager.Instance.IsSeasonPassUnlocked()),
        (Events.TriggerSuperBoostFTUE, _ => !KXPrefStore.GetBool(Prefs.SuperBoostFTUE) && UserManager.Instance.IsSuperBoostActive()),
        (Events.HypergammonFTUE, CheckTutorialForHypergammon),
        (Events.LeagueFTUE, _ => IsDueFromLevel(LeagueConfig.GetLeagueUnlockLevel(), Prefs.LeagueUnlocked)),
        (Events.TriggerOnARollFTUE, user => !KXPrefStore.GetBool(Prefs.OnARollFTUE) && user.IsOnARollEventActive()),
    ];

    public static void StartFirstDue()
    {
        if (UserManager.Instance.UserData is not { } user)
            return;
        // The query is lazy, so checks after the first due entry do not run, nor do their writes
        // to the marks.
        foreach (var (start, _) in Tutorials.Where(tutorial => tutorial.IsDue(user)).Take(1))
            EventManager.Instance.TriggerEvent(start);
    }

    /// <summary>
    /// This mark reads the other way round from the rest: true, also the default when unset, means
    /// still to be shown.
    /// </summary>
    static bool CheckAdFTUE(UserData user) =>
        KXPrefStore.GetBool(Prefs.ShowAdFTUE, true)
        && user.Coins < BetConfig.GetLowestBetForClassic()
        && user.GameStat.GamesPlayed > 0
        && !ModalManager.Instance.IsModalOpenByName(ModalNames.RewardBoxModal)
        && !ModalManager.Instance.IsModalOpenByName(ModalNames.RewardedAdModal);

    static bool CheckTutorialForHypergammon(UserData user)
    {
        if (!IsDueFromLevel(ConfigManager.Instance.GetBetConfig().ConfigUnlockLevel, Prefs.HypergammonTutorial))
            return false;
        // With 0 games played the tutorial stays due; from 1 game on it is marked done without
        // being started.
        if (user.GameStat.HypergammonGamesPlayed < 1)
            return true;
        MarkDone(Prefs.HypergammonTutorial, true);
        return false;
    }

    /// <summary>Below the level the mark is cleared, so that another account on this device gets its own introduction.</summary>
    static bool IsDueFromLevel(int unlockLevel, string doneKey)
    {
        // With an unlock level of 5, level 5 is due until marked, while level 4 clears the mark.
        if (ConfigManager.Instance.GetCurrentLevel() >= unlockLevel)
            return !KXPrefStore.GetBool(doneKey);
        MarkDone(doneKey, false);
        return false;
    }

    static void MarkDone(string key, bool done)
    {
        KXPrefStore.SetBool(key, done);
        KXPrefStore.Flush();
    }
}
