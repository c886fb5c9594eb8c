using Vexla.Game.DebugTools.Ladders;
using Vexla.Game.DebugTools.TestBoard;
using Vexla.Rules;

namespace Vexla.Game.DebugTools;

/// <summary>The openers of the development build's tools; in a release build they open nothing.</summary>
public static class DebugOpeners
{
    extension(ModalManager manager)
    {
        public void OpenTestCardModal() => manager.Open<TestDiceNumsModal>();

        public void OpenCustomLeaderboardMembersModal() => manager.Open<CustomLBMembersModal>();

        public void OpenCustomLeagueMembersModal() => manager.Open<CustomLeagueMembersModal>();

        public void OpenCustomDelightModal() => manager.Open<CustomLeagueDelightPopup>();

        /// <summary>The board set-up keeps only the configuration: its done control starts the match, so the two actions are not kept.</summary>
        public void OpenTestBoardSetupModal(GameConfiguration configuration, Action? callback, Action? closeCallback) =>
            manager.OpenModal(ModalNames.TestBoardSetupModal, new ModalData<GameConfiguration>(configuration));
    }
}
