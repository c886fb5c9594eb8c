using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Account;

// The gates that the account and the layers below it ask. Every gate is closed while there is no record; a feature's own
// gates are declared in its folder.
public sealed partial class UserManager
{
    public bool IsRerollUnlocked() => HasReached(UserData?.RerollUnlockLevel);

    public bool IsLuckyDiceUnlocked() => HasReached(UserData?.LuckyDiceUnlockLevel);

    public bool IsSuperBoostUnlocked() => IsSuperBoostActive() || HasReached(UserData?.SuperBoostUnlockLevel);

    public bool IsSeasonPassUnlocked() => HasReached(UserData?.SeasonPassUnlockLevel);

    public bool IsSuperBoostActive() => UserData is { SuperBoostTime: > 0 };

    public bool IsSeasonPassLive() => UserData?.SeasonPassData is { SeasonEndTime: > 0 };

    public bool CanShowInvitometerPopUp() =>
        UserData is not null
        && UserData.InvitometerCohort != 0
        && (UserData.ReferralRewardInfo is not { } referrals
            || referrals.RewardClaimCount < ConfigManager.Instance.GetInvitometerConfig().GetMaxReferralCount());

    /// <summary>Whether the player may be asked to review the app.</summary>
    public bool CanRequestIAR()
    {
        var config = ConfigManager.Instance.GetAppReviewConfig();
        return UserData?.GameStat.WinStreak >= config.WinStreak
            && KXPrefStore.GetInt(Prefs.ReviewPopUpNotReallyClick) < config.Limit
            && !KXPrefStore.GetBool(Prefs.RateDone, false)
            && KXTime.UnixTimeNow() >= KXPrefStore.GetLong(Prefs.LastReviewPopupTime) + config.TimeToWaitInSeconds;
    }

    public bool CanShowUserRating() => UserData is { UserRatingCohort: 1 };

    public bool CanShowTrophy() => UserData is { IsTrophyEnabled: true };

    /// <summary>Whether the player's level has reached a feature's unlock level; never while there is no record.</summary>
    internal bool HasReached(int? level) => UserData is not null && ConfigManager.Instance.GetLevelForXp(UserData.Xp) >= level;
}
