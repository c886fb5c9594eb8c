using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Popups;

namespace Vexla.Game.Social.Invites;

/// <summary>The popup pass's invitation step: the suggestion to invite a friend, which the full queue does not hold back.</summary>
static class InvitationPopup
{
    public static void CheckForInvitation(UserData user)
    {
        if (CheckForReferrer(user))
            PopupPriorityManager.Queue("InviteBuddyPopup", ModalManager.Instance.OpenInviteBuddyPopup, WaitlistType.Invitometer);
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
        if (shownLately || !UserManager.Instance.CanShowInvitometerPopUp())
            return false;

        KXPrefStore.SetLong(Prefs.LastInvitometerShown, KXTime.UnixTimeNow());
        KXPrefStore.Flush();
        return true;
    }
}
