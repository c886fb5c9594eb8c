using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Features;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Rules;

namespace Vexla.Game.Shell.Popups;

/// <summary>Decides which popups the lobby owes the player. Earlier steps come first for the few places on the wait-list.</summary>
public sealed class PopupPriorityManager : Singleton<PopupPriorityManager>
{
    bool offerShownForTheSession;
    long lastCheckOnGamesPlayed;

    /// <summary>The match last started in this run; some popups come only after one.</summary>
    public GameConfiguration? LastGameConfiguration { get; set; }

    static WaitlistManager Waiting => WaitlistManager.Instance;
    static ModalManager Modals => ModalManager.Instance;
    static UserManager Users => UserManager.Instance;

    /// <summary>Whether the priority queue of the wait-list has a place left, counted afresh at each ask.</summary>
    public static bool HasRoom => Waiting.GetWaitlistCountForPriorityQueue() < WaitlistManager.MaxWaitlistInPriorityQueue;

    /// <summary>
    /// Replaces the automatic popups, progress notices and tutorials on the wait-list with those that are due now: each
    /// feature's step in turn (<see cref="FeatureRegistry.PopupSteps"/>), the steps of the lobby itself among them.
    /// </summary>
    public void CheckAllFTUEsAndPopups()
    {
        Waiting.RemoveWaitlistOfType(WaitlistType.AutoPopup);
        Waiting.RemoveWaitlistOfType(WaitlistType.FeatureProgress);
        Waiting.RemoveWaitlistOfType(WaitlistType.FTUE);
        if (Users.UserData is not { } user)
            return;
        foreach (var step in FeatureRegistry.PopupSteps)
            step.Check(user);
    }

    /// <summary>Queues a popup for the lobby that waits until no modal is open.</summary>
    public static void Queue(string what, Action open, WaitlistType type = WaitlistType.AutoPopup, float delay = 0) =>
        Waiting.AddNewWaitlist(open, type, Scenes.Home, delay, checkNoModal: true, info: $"{what} From Popup Priority");

    internal static void CheckForReview()
    {
        if (Users.CanRequestIAR())
            Queue("RatingReqModal", () => Modals.OpenModal(ModalNames.AppReviewModal));
    }

    internal static void CheckForTutorials()
    {
        if (HasRoom)
            Waiting.AddNewWaitlist(FeatureTutorialChain.StartFirstDue, WaitlistType.None, Scenes.Home, info: "Main FTUE  Popup Priority");
    }

    internal void CheckForEndlessSale(UserData user)
    {
        if (HasRoom && LastGameConfiguration is not null && user.IsEverlastSaleEnabled() && !user.IsEverlastSaleComplete())
            Queue("Ever last sale", () => Modals.OpenModal(ModalNames.EverlastSaleModal));
    }

    internal static void CheckForInvitation(UserData user)
    {
        if (CheckForReferrer(user))
            Queue("InviteBuddyPopup", () => Modals.OpenModal(ModalNames.InviteBuddyPopup), WaitlistType.Invitometer);
    }

    internal static void CheckForEventCallouts()
    {
        if (HasRoom)
            Queue("Event callout check", () => EventManager.Instance.TriggerEvent(Events.CheckForEventsCalloutPopup));
    }

    /// <summary>Offers gold to a player who ran out; otherwise the active offer, once for each count of games played.</summary>
    internal void CheckForOffers(UserData user)
    {
        if (!HasRoom)
            return;
        if (LastGameConfiguration is { IsRemoteGame: true } match
            && !user.IsGoldSufficient(BetConfig.GetLowestBetForClassic(), match.RoomType))
        {
            if (!match.IsAllInBet)
                Queue(ModalNames.LowGoldModal, () => Modals.OpenModal(ModalNames.LowGoldModal, new LowGoldModalData(match)));
            return;
        }

        if (user.ActiveOffers is not { Count: > 0 })
            return;
        if (lastCheckOnGamesPlayed < user.GameStat.GamesPlayed)
            (lastCheckOnGamesPlayed, offerShownForTheSession) = (user.GameStat.GamesPlayed, false);
        if (!offerShownForTheSession)
            Queue("OfferPackModal", () => Modals.OpenModal(ModalNames.OfferHandlerModal));
        offerShownForTheSession = true;
    }

    /// <summary>Whether to suggest inviting a friend: daily when gems are low, else weekly, and whenever a reward waits.</summary>
    static bool CheckForReferrer(UserData user)
    {
        var config = ConfigManager.Instance.GetInvitometerConfig();
        var referrals = user.ReferralRewardInfo;
        if (user.NewlyCreated || referrals?.RewardClaimCount >= config.GetMaxReferralCount())
            return false;
        if (referrals?.ReferralUserIds?.Length > referrals?.RewardClaimCount)
            return true;

        var shownAt = KXPrefStore.GetLong(Prefs.LastInvitometerShown);
        var shownOn = DateTime.UnixEpoch.AddSeconds(Math.Max(0, shownAt));
        var shownLately = user.Gems > config.GemBalanceToDisplayPopUp
            ? KXTime.IsDateInWeek(shownOn, Time.UtcNow)
            : KXTime.IsSameDay(shownOn, Time.UtcNow);
        if (shownLately || !Users.CanShowInvitometerPopUp())
            return false;

        KXPrefStore.SetLong(Prefs.LastInvitometerShown, KXTime.UnixTimeNow());
        KXPrefStore.Flush();
        return true;
    }

    internal void CheckForFreeRewardsModal(UserData user)
    {
        // Without the server's settings there is no interval to count in, and the popup never surfaces.
        if (LastGameConfiguration is null || KXPrefStore.GetInt(Prefs.LastUserGamesPlayed) == user.GameStat.GamesPlayed
            || user.RewardBoxData.AdExperimentsConfig.PopupSurfaceIntervalInSeconds <= 0)
            return;
        KXPrefStore.SetInt(Prefs.LastUserGamesPlayed, user.GameStat.GamesPlayed);
        if (user.GetFreeRewardsModalSurfacingInfo().LastSurfaceIntervalId != user.GetCurrentFreeRewardsPopupIntervalID())
            user.ResetFreeRewardsModalSurfacingInfo();

        var (surfacing, limits) = (user.GetFreeRewardsModalSurfacingInfo(), user.RewardBoxData.AdExperimentsConfig);
        if (user.IsBuyer
            || user.GetAgeInDays() < limits.EnablePopupMinAgeInDays
            || surfacing.RewardBoxWatchCount >= limits.StopPopupSurfaceRBWatchCount
            || surfacing.LastSurfaceCount >= limits.MaxPopupCountPerInterval)
            return;

        Queue(ModalNames.FreeRewardsModal, () =>
        {
            Modals.OpenModal(ModalNames.FreeRewardsModal);
            var latest = user.GetFreeRewardsModalSurfacingInfo();
            latest.LastSurfaceCount++;
            KXPrefStore.SetObjectAsString(Prefs.FreeRewardsModalSurfaceInfo, latest);
        });
    }
}
