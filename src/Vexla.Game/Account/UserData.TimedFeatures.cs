using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Config;
using Vexla.Game.LiveOps;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserData
{
    const int MaxXpBoostStreak = 3;

    OrderedDictionary<int, int>? allTimeBestLeagueData;

    // Daily login

    public DailyLoginData GetDailyLoginData() => DailyLoginData;

    public float GetDailyLoginTimeLeft() => DailyLoginData.TimeLeft;

    public void SetDailyLoginTimeLeft(float seconds) => DailyLoginData.TimeLeft = seconds;

    public float GetDailyLoginIntervalTimeLeft() => DailyLoginData.IntervalExpireTime;

    public void SetDailyLoginIntervalTimeLeft(float seconds) => DailyLoginData.IntervalExpireTime = seconds;

    public void SetDailyLoginStreak(int streak) => DailyLoginData.LoginStreak = streak;

    public void SetDailyLoginDays(int days) => DailyLoginData.Days = days;

    // Win streaks

    public bool IsXpBoostEventActive() => XpBoostData is { EventEndTime: > 0 } && XpBoostConfig.IsXpBoostUnlocked();

    public int GetXpBoostStreak() => IsXpBoostEventActive() ? Math.Min(XpBoostData!.EventWinStreak, MaxXpBoostStreak) : 0;

    public float GetXpBoostMultiplier()
    {
        var streak = GetXpBoostStreak();
        if (streak <= 1)
            return 1;
        var multipliers = ConfigManager.Instance.GetXpBoostConfig().GetXpMultipliers(XpBoostData!.CurrentEventID);
        return streak <= multipliers.Count ? multipliers[streak - 1] : 1;
    }

    public bool IsOnARollEventActive() => OnARollData is { NextEndTime: > 0 } && OnARollConfig.IsOnARollUnlocked();

    public int GetOnARollWinCount() => IsOnARollEventActive() ? Math.Min(OnARollData!.WinCount, WUXConstants.MAX_ON_A_ROLL_WINS) : 0;

    public OnARollState GetOnARollState()
    {
        if (!OnARollConfig.IsOnARollUnlocked())
            return OnARollState.Locked;
        if (!IsOnARollEventActive())
            return OnARollState.Inactive;
        return GetOnARollWinCount() == WUXConstants.MAX_ON_A_ROLL_WINS ? OnARollState.MaxWin : OnARollState.Active;
    }

    public void ResetXpBoostData()
    {
        if (XpBoostData is { } boost)
            (boost.EventWinStreak, boost.PreviousWinStreak, boost.CanRecover) = (0, 0, false);
    }

    public void ResetOnARollData()
    {
        if (OnARollData is { } roll)
            (roll.WinCount, roll.PreviousWinCount, roll.RecoverCount, roll.CanRecover) = (0, 0, 0, false);
    }

    // League and rating

    public float GetLeagueSeasonTimeLeft() => LeagueSeasonTimeLeft;

    public float GetLeagueDailyTimeLeft() => LeagueDailyTimeLeft;

    public int GetCurrentRank() => CurrentLeagueRank;

    public void SetCurrentRank(int rank) => CurrentLeagueRank = rank;

    /// <summary>How often each league tier was reached.</summary>
    public OrderedDictionary<int, int>? GetAllTimeBestLeagueData() => allTimeBestLeagueData;

    public void SetAllTimeBestLeagueData(OrderedDictionary<int, int>? countByTier) => allTimeBestLeagueData = countByTier;

    public int GetUserRating() => (int)(RatingData?.Rating ?? 0);

    public RatingData? GetUserRatingData() => RatingData;

    public void SetUserRating(RatingData? rating) => RatingData = rating;

    // Season pass

    public SeasonPassData GetSeasonPassData() => SeasonPassData ??= new();

    public void SetSeasonPassData(SeasonPassData? season) => SeasonPassData = season;

    public int GetCurrentSeasonNumber() => GetSeasonPassData().SeasonNumber;

    public void AddSeasonPoints(int points) => SeasonPassData?.SeasonPoints += points;

    /// <summary>Marks a tier's reward as claimed; a bonus reward only when the bonus pass is owned.</summary>
    public void AddSeasonPassClaims(int tier, bool bonus)
    {
        if (SeasonPassData is not { } season)
            return;

        season.FreePassClaims ??= [];
        season.BonusPassClaims ??= [];
        if (!bonus)
            season.FreePassClaims[tier] = true;
        else if (season.BonusPassActive)
            season.BonusPassClaims[tier] = true;
    }

    public int GetUnclaimedSeasonTierRewardsCount(int points)
    {
        if (SeasonPassData is not { } season)
            return 0;

        var count = 0;
        var reached = SeasonPassConfig.GetTierForSeasonPoints(points);
        for (var tier = 0; tier <= reached; tier++)
        {
            var rewards = SeasonPassConfig.GetTierInfo(tier);
            if (!rewards.FreeReward.IsEmpty && season.FreePassClaims?.GetValueOrDefault(tier) != true)
                count++;
            if (season.BonusPassActive && !rewards.BonusReward.IsEmpty && season.BonusPassClaims?.GetValueOrDefault(tier) != true)
                count++;
        }
        return count;
    }

    public void ClaimAllPendingSeasonTierRewards()
    {
        if (SeasonPassData is null)
            return;

        var reached = SeasonPassConfig.GetTierForSeasonPoints(SeasonPassData.SeasonPoints);
        for (var tier = 0; tier <= reached; tier++)
        {
            AddSeasonPassClaims(tier, bonus: false);
            AddSeasonPassClaims(tier, bonus: true);
        }
    }

    // Dice heist

    public DiceHeistData GetDiceHeistData() => DiceHeistData ??= new();

    public void SetDiceHeistData(DiceHeistData? heist, bool notify = true)
    {
        DiceHeistData = heist;
        if (heist is not null && notify)
            Raise(Events.DiceHeistDataUpdate);
    }

    public int GetCurrentDiceHeistEventID() => GetDiceHeistData().EventID;

    public void AddDiceHeistPoints(int points) => GetDiceHeistData().DiceHeistPoints += points;

    public bool IsDiceHeistCompleted() =>
        DiceHeistConfig.GetTierForDiceHeistPoints(GetDiceHeistData().DiceHeistPoints) >= DiceHeistConfig.GetMaxTier();

    // Endless sale

    public EverLastSaleData? GetEverLastSaleData() => EverLastSaleData;

    public void SetEverLastSaleData(EverLastSaleData? sale) => EverLastSaleData = sale;

    public bool IsEverlastSaleEnabled() => EverLastSaleData is { EventID: > 0 };

    public float GetTimeLeftForEverLastSale() => EverLastSaleData?.SecondsToEndEvent ?? 0;

    public int GetActiveEverLastTierID() => EverLastSaleData?.ActiveTierID ?? 0;

    public void SetEverLastActiveTierID(int tierID) => EverLastSaleData?.ActiveTierID = tierID;

    public int GetAvailableEverLastTierCount() => Math.Max(0, EverLastSaleConfig.GetMaxTiers() + 1 - GetActiveEverLastTierID());

    public bool IsEverlastSaleComplete() => GetActiveEverLastTierID() > EverLastSaleConfig.GetMaxTiers();

    // Every timed event in one form

    public FeatureEventStatusData GetFeatureEventStatusData(FeatureEventType type) => type switch
    {
        FeatureEventType.XpBoost => EventStatus(type, ConfigManager.Instance.GetXpBoostConfig().UnlockLevel,
            XpBoostData is { } boost && XpBoostConfig.IsXpBoostUnlocked() ? (boost.EventEndTime, boost.NextEventStartTime) : null),
        FeatureEventType.OnARoll => EventStatus(type, ConfigManager.Instance.GetUnlockLevelForFeature(FeatureType.ON_A_ROLL),
            OnARollData is { } roll && OnARollConfig.IsOnARollUnlocked() ? (roll.NextEndTime, roll.NextStartTime) : null),
        FeatureEventType.DiceHeist => EventStatus(type, ConfigManager.Instance.GetDiceHeistConfig().UnlockLevel,
            DiceHeistData is { } heist && DiceHeistConfig.IsDiceHeistUnlocked()
                ? (heist.SecondsToEventEnd, heist.SecondsToStartNextEvent)
                : null),
        FeatureEventType.LiveOpsRace => LiveOpsRaceManager.Instance.GetFeatureEventStatus(),
        FeatureEventType.CardCollection => CardCollectionManager.Instance.GetFeatureEventStatus(),
        _ => new() { Type = type },
    };

    static FeatureEventStatusData EventStatus(FeatureEventType type, int unlockLevel, (float ToEnd, float ToStart)? times) => new()
    {
        Type = type,
        UnlockLevel = unlockLevel,
        Status = times switch
        {
            null => FeatureEventStatus.Locked,
            { ToEnd: > 0 } => FeatureEventStatus.Active,
            _ => FeatureEventStatus.Inactive,
        },
        TimeToEndInSeconds = times?.ToEnd ?? -1,
        TimeToStartInSeconds = times?.ToStart ?? -1,
    };
}
