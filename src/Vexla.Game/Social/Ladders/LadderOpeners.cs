/*
 * Adds opening methods to ModalManager, so callers write manager.OpenLeagueModal() without naming
 * the modal's type. Most go through the typed Open, which ties a modal to its data record at
 * compile time.
 */
namespace Vexla.Game.Social.Ladders;

/// <summary>The openers of the leaderboards and the league.</summary>
public static class LadderOpeners
{
    extension(ModalManager manager)
    {
        public void OpenLeaderboardModal() => manager.Open<LeaderboardModal>();

        public void OpenLeaderboardInfoModal() => manager.Open<LeaderboardInfoModal>();

        public void OpenLeaderboardGlobalResult() => manager.Open<LastLeaderboardRewardModal>();

        public void OpenLeagueModal() => manager.Open<LeagueModal>();

        // Opened by name, so the link to the modal is the name in its Modal attribute, and the
        // modal casts the data itself.
        public void OpenLastLeaderboardResultsModal(LastLeaderboardResultData data) =>
            manager.OpenModal(ModalNames.LastLeaderboarResultsModal, data);

        public void OpenLeaderboardLastDayModal(LastDayModalData data) => manager.Open<LeaderboardLastDayModal, LastDayModalData>(data);

        public void OpenLeagueInfoModal(LeagueInfoModalData data) => manager.Open<LeagueInfoModal, LeagueInfoModalData>(data);

        /// <summary>Opens nothing while the league's tutorial is under way.</summary>
        public void OpenLeagueDelightModal(ModalData? data)
        {
            if (LeagueFtueManager.IsComplete)
                manager.OpenModal(ModalNames.LeagueDelightModal, data);
        }
    }
}
