using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;
using Vexla.Game.Shell.Popups;

namespace Vexla.Game.Store.Offers;

/// <summary>The popup pass's offer step: gold for a player who ran out in a server match, otherwise the running offer.</summary>
static class OfferPopups
{
    static ModalManager Modals => ModalManager.Instance;

    /// <summary>Offers gold to a player who ran out; otherwise the active offer, once for each count of games played.</summary>
    public static void CheckForOffers(UserData user)
    {
        if (!PopupPriorityManager.HasRoom || OfferedLowGold(user))
            return;
        if (user.ActiveOffers is not { Count: > 0 })
            return;

        // Kept for the whole run, across logins, so that a second login does not offer again before a game is played.
        var memory = Host.Current.State<OfferMemory>();
        if (memory.LastCheckOnGamesPlayed < user.GameStat.GamesPlayed)
            (memory.LastCheckOnGamesPlayed, memory.ShownForTheSession) = (user.GameStat.GamesPlayed, false);
        if (!memory.ShownForTheSession)
            PopupPriorityManager.Queue("OfferPackModal", Modals.OpenOfferPackModal);
        memory.ShownForTheSession = true;
    }

    /// <summary>
    /// Whether the last match was a server's that the player can no longer afford to play again. The low-gold offer then
    /// takes the offer's place, unless that match was an all-in bet.
    /// </summary>
    static bool OfferedLowGold(UserData user)
    {
        if (PopupPriorityManager.Instance.LastGameConfiguration is not { IsRemoteGame: true } match
            || user.IsGoldSufficient(BetConfig.GetLowestBetForClassic(), match.RoomType))
            return false;
        if (!match.IsAllInBet)
            PopupPriorityManager.Queue(ModalNames.LowGoldModal, () => Modals.OpenLowGoldModal(new LowGoldModalData(match)));
        return true;
    }

    sealed class OfferMemory
    {
        public bool ShownForTheSession { get; set; }
        public long LastCheckOnGamesPlayed { get; set; }
    }
}
