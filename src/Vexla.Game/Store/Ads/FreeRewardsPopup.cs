using Vexla.Game.Account;
using Vexla.Game.Shell.Popups;

namespace Vexla.Game.Store.Ads;

/// <summary>The popup pass's free rewards step: after new games, a few times in each interval, for players who have not bought.</summary>
static class FreeRewardsPopup
{
    public static void CheckForFreeRewardsModal(UserData user)
    {
        // Without the server's settings there is no interval to count in, and the popup never surfaces.
        if (PopupPriorityManager.Instance.LastGameConfiguration is null
            || KXPrefStore.GetInt(Prefs.LastUserGamesPlayed) == user.GameStat.GamesPlayed
            || user.RewardBoxData.AdExperimentsConfig.PopupSurfaceIntervalInSeconds <= 0)
            return;
        user.UpdatePrefsLastGamesPlayed();
        if (user.GetFreeRewardsModalSurfacingInfo().LastSurfaceIntervalId != user.GetCurrentFreeRewardsPopupIntervalID())
            user.ResetFreeRewardsModalSurfacingInfo();

        var (surfacing, limits) = (user.GetFreeRewardsModalSurfacingInfo(), user.RewardBoxData.AdExperimentsConfig);
        if (user.IsBuyer
            || user.GetAgeInDays() < limits.EnablePopupMinAgeInDays
            || surfacing.RewardBoxWatchCount >= limits.StopPopupSurfaceRBWatchCount
            || surfacing.LastSurfaceCount >= limits.MaxPopupCountPerInterval)
            return;

        PopupPriorityManager.Queue(ModalNames.FreeRewardsModal, () =>
        {
            ModalManager.Instance.OpenModal(ModalNames.FreeRewardsModal);
            var latest = user.GetFreeRewardsModalSurfacingInfo();
            latest.LastSurfaceCount++;
            KXPrefStore.SetObjectAsString(Prefs.FreeRewardsModalSurfaceInfo, latest, UserData.StoredForm);
        });
    }
}
