using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Tutorials;

public sealed partial class FtueHandler
{
    /// <summary>Whether a feature's tutorial is due. Asking may also bring its stored mark in line with the player's level.</summary>
    public static bool CanShowFtueForFeature(FeatureType feature)
    {
        var account = UserManager.Instance;
        if (account.UserData is not { } user)
            return false;

        var hasPlayed = user.GameStat.GamesPlayed > 0;
        return feature switch
        {
            FeatureType.MAGIC_PICK => user is { MagicPickFTUE: true, MagicPickUnlockExperiment: false }
                && KXPrefStore.GetBool(Prefs.MagicPickFTUE, true) && user.CanCollectBonus() && hasPlayed && account.IsMagicPickUnlocked(),
            FeatureType.LUCKY_DICE =>
                KXPrefStore.GetBool(Prefs.LuckyDiceFTUE, true) && user.GetLuckyDicesCount() > 0 && (hasPlayed || !user.NewlyCreated),
            FeatureType.SUPER_BOOST => !KXPrefStore.GetBool(Prefs.SuperBoostFTUE) && account.IsSuperBoostUnlocked(),
            FeatureType.Hypergammon => IsHypergammonDue(user),
            FeatureType.SEASON_PASS => !KXPrefStore.GetBool(Prefs.SeasonPassFTUE) && account.IsSeasonPassUnlocked(),
            FeatureType.LEAGUE => IsUnlockedAndUnseen(LeagueConfig.GetLeagueUnlockLevel(), Prefs.LeagueUnlocked),
            FeatureType.RewardBox => !ModalManager.Instance.IsModalOpenByName(ModalNames.RewardBoxModal)
                && !ModalManager.Instance.IsModalOpenByName(ModalNames.RewardedAdModal)
                && KXPrefStore.GetBool(Prefs.ShowAdFTUE, true) && user.Coins < BetConfig.GetLowestBetForClassic() && hasPlayed,
            _ => false,
        };
    }

    static bool IsHypergammonDue(UserData user)
    {
        if (!IsUnlockedAndUnseen(ConfigManager.Instance.GetBetConfig().ConfigUnlockLevel, Prefs.HypergammonTutorial))
            return false;
        if (user.GameStat.HypergammonGamesPlayed < 1)
            return true;

        MarkSeen(Prefs.HypergammonTutorial, true);
        return false;
    }

    static bool IsUnlockedAndUnseen(int unlockLevel, string key)
    {
        if (ConfigManager.Instance.GetCurrentLevel() >= unlockLevel)
            return !KXPrefStore.GetBool(key);

        MarkSeen(key, false);
        return false;
    }

    static void MarkSeen(string key, bool seen)
    {
        KXPrefStore.SetBool(key, seen);
        KXPrefStore.Flush();
    }
}
