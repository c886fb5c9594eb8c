using Vexla.Game.Config;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Protocol.Config;

namespace Vexla.Game.Account;

// Every gate is closed while there is no record.
public sealed partial class UserManager
{
    public bool IsRerollUnlocked() => HasReached(UserData?.RerollUnlockLevel);

    public bool IsMagicPickUnlocked() => UserData is { MagicPickUnlockExperiment: true } || HasReached(UserData?.MagicPickUnlockLevel);

    public bool IsLuckyDiceUnlocked() => HasReached(UserData?.LuckyDiceUnlockLevel);

    public bool IsLeaderbaordUnlocked() => HasReached(UserData?.LeaderboardUnlockLevel);

    public bool IsDailyQuestsUnlocked() => HasReached(UserData?.DailyQuestUnlockLevel);

    public bool IsSuperBoostUnlocked() => IsSuperBoostActive() || HasReached(UserData?.SuperBoostUnlockLevel);

    public bool IsSeasonPassUnlocked() => HasReached(UserData?.SeasonPassUnlockLevel);

    public bool IsSuperBoostActive() => UserData is { SuperBoostTime: > 0 };

    public bool IsSeasonPassLive() => UserData?.SeasonPassData is { SeasonEndTime: > 0 };

    public bool IsSeasonCooldown() => UserData?.SeasonPassData is { SeasonEndTime: <= 0, NextSeasonStartTime: > 0 };

    public bool IsSeasonPassPurchased() => UserData?.SeasonPassData is { BonusPassActive: true };

    public bool IsDiceHeistRoyalPassPurchased() => UserData?.DiceHeistData is { RoyalPassActive: true };

    public bool IsSeasonPassPurchasable() =>
        UserData?.SeasonPassData is { BonusPassActive: false, SeasonEndTime: > 0 and var timeLeft }
        && IsSeasonPassUnlocked()
        && timeLeft > SeasonPassConfig.GetSeasonPurchaseDisableTimeInSeconds();

    public bool IsDiceHeistLive() => UserData?.DiceHeistData is { SecondsToEventEnd: > 0 } && DiceHeistConfig.IsDiceHeistUnlocked();

    public bool IsDiceHeistRoyalPassPurchasable() => IsTumblerDicePurchasable() && !IsDiceHeistRoyalPassPurchased();

    public bool IsTumblerDicePurchasable() =>
        IsDiceHeistLive() && User.GetDiceHeistData().SecondsToEventEnd > DiceHeistConfig.GetDiceHeistPurchaseDisableTimeInSeconds();

    public bool CanSurfaceMagicPick() => UserData is { IsMagicPickSurfacingEnabled: true } && UserData.GetAvailableMagicPicks() > 0;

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

    public bool IsNewAdFlow() => UserData is { NewAdFlow: true };

    public int GetMagicPickCardMultiplier() => UserData switch
    {
        { CardsCount100: > 0 } => 100,
        { CardsCount: > 0 } => 10,
        _ => 1,
    };

    bool HasReached(int? level) => UserData is not null && ConfigManager.Instance.GetLevelForXp(UserData.Xp) >= level;
}
