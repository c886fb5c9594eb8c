namespace Vexla.Game.LiveOps.Race;

/// <summary>The openers of the race's screens.</summary>
public static class RaceOpeners
{
    extension(ModalManager manager)
    {
        public void OpenLiveOpsRaceLeaderboardModal() => manager.OpenUnlessOpen(
            ModalNames.LiveOpsRaceLeaderboardModal, new ModalData<int>(LiveOpsRaceManager.Instance.GetLiveOpsRaceData().RaceLevel));

        /// <summary>Has the standings drawn ahead of a login's reply, whose popup pass may open them as the lobby arrives.</summary>
        internal void RehearseLiveOpsRaceLeaderboardModal() => manager.Rehearse(ModalNames.LiveOpsRaceLeaderboardModal, showsSoon: true);

        /// <summary>Offers the next race. The fourth level shares the popup of the third.</summary>
        public void OpenLiveOpsRaceStartModal()
        {
            string[] popups = [ModalNames.LiveOpsRace1StartPopup, ModalNames.LiveOpsRace2StartPopup, ModalNames.LiveOpsRace3StartPopup];
            if (LiveOpsRaceManager.Instance.GetNextLiveOpsRaceLevel() is >= 1 and <= 4 and var level && !popups.Any(manager.IsModalOpenByName))
                manager.OpenModal(popups[Math.Min(level, popups.Length) - 1], new ModalData<int>(level));
        }

        /// <summary>Opens the screen that the race's manager says is next.</summary>
        internal void OpenRaceScreen(bool openInfo)
        {
            switch (LiveOpsRaceManager.Instance.NextScreen(openInfo))
            {
                case RaceScreen.Info:
                    manager.Open<LiveOpsRaceInfoModal>();
                    break;
                case RaceScreen.Leaderboard:
                    manager.OpenLiveOpsRaceLeaderboardModal();
                    break;
                case RaceScreen.Start:
                    manager.OpenLiveOpsRaceStartModal();
                    break;
            }
        }
    }
}
