/*
 * Holds the record's side of the timed features: daily login, win streaks, league, season pass,
 * dice heist and endless sale. Most methods read or change one event record that login or a setter
 * put in place, and that record may be null. Win streak readers first check that the event is
 * running and unlocked, and yield neutral values otherwise. Season pass and dice heist getters
 * create an empty record on first use, so calling them changes the state.
 * GetFeatureEventStatusData passes the question to the registered feature, and TimedEventStatus
 * turns a pair of countdowns into the common form.
 */
using Vexla.Game.Config;
using Vexla.Game.Shell.Features;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserData
{
    /// <summary>
    /// Longer streaks count as this many, so a streak of 5 earns the multiplier of 3.
    /// </summary>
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

    /// <summary>
    /// The null-forgiving access relies on IsXpBoostEventActive, which is true only when
    /// XpBoostData exists.
    /// </summary>
    public int GetXpBoostStreak() => IsXpBoostEventActive() ? Math.Min(XpBoostData!.EventWinStreak, MaxXpBoostStreak) : 0;

    public float GetXpBoostMultiplier()
    {
        var streak = GetXpBoostStreak();
        // Covers an inactive event too, since its streak reads as 0; past this point XpBoostData
        // is known to exist.
        if (streak <= 1)
            return 1;
        var multipliers = ConfigManager.Instance.GetXpBoostConfig().GetXpMultipliers(XpBoostData!.CurrentEventID);
        // The table is indexed from streak 1, so a streak of 2 reads entry 1. A table with only
        // two entries gives a streak of 3 the neutral multiplier 1.
        return streak <= multipliers.Count ? multipliers[streak - 1] : 1;
    }

    public bool IsOnARollEventActive() => OnARollData is { NextEndTime: > 0 } && OnARollConfig.IsOnARollUnlocked();

    public int GetOnARollWinCount() => IsOnARollEventActive() ? Math.Min(OnARollData!.WinCount, WUXConstants.MAX_ON_A_ROLL_WINS) : 0;

    public OnARollState GetOnARollState()
    {
        // The lock is tested first because IsOnARollEventActive is also false for a locked
        // feature, which would then be reported as Inactive.
        if (!OnARollConfig.IsOnARollUnlocked())
            return OnARollState.Locked;
        if (!IsOnARollEventActive())
            return OnARollState.Inactive;
        // The win count is capped at the maximum, so equality also catches a stored count above
        // it.
        return GetOnARollWinCount() == WUXConstants.MAX_ON_A_ROLL_WINS ? OnARollState.MaxWin : OnARollState.Active;
    }

    /// <summary>
    /// Clears the streak and its recovery but leaves the event id and end time, so a running event
    /// goes on from a streak of 0.
    /// </summary>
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

    /// <summary>
    /// A player without rating data reads as 0.
    /// </summary>
    public int GetUserRating() => (int)(RatingData?.Rating ?? 0);

    public RatingData? GetUserRatingData() => RatingData;

    public void SetUserRating(RatingData? rating) => RatingData = rating;

    // Season pass

    public SeasonPassData GetSeasonPassData() => SeasonPassData ??= new();

    public void SetSeasonPassData(SeasonPassData? season) => SeasonPassData = season;

    public int GetCurrentSeasonNumber() => GetSeasonPassData().SeasonNumber;

    /// <summary>
    /// Points are dropped when there is no season record; this does not create one as
    /// GetSeasonPassData does.
    /// </summary>
    public void AddSeasonPoints(int points) => SeasonPassData?.SeasonPoints += points;

    /// <summary>Marks a tier's reward as claimed; a bonus reward only when the bonus pass is owned.</summary>
    public void AddSeasonPassClaims(int tier, bool bonus)
    {
        if (SeasonPassData is not { } season)
            return;

        // Both claim collections are created before the choice below, so they exist afterwards
        // even when a bonus claim is ignored for lack of the pass.
        season.FreePassClaims ??= [];
        season.BonusPassClaims ??= [];
        if (!bonus)
            season.FreePassClaims[tier] = true;
        else if (season.BonusPassActive)
            season.BonusPassClaims[tier] = true;
    }

    // Dice heist

    public DiceHeistData GetDiceHeistData() => DiceHeistData ??= new();

    /// <summary>
    /// Passing null clears the record without raising the event, and the next GetDiceHeistData puts
    /// an empty one in its place.
    /// </summary>
    public void SetDiceHeistData(DiceHeistData? heist, bool notify = true)
    {
        DiceHeistData = heist;
        if (heist is not null && notify)
            Raise(Events.DiceHeistDataUpdate);
    }

    public int GetCurrentDiceHeistEventID() => GetDiceHeistData().EventID;

    /// <summary>
    /// Goes through the getter, so points given without a heist record are kept in a newly created
    /// one, unlike season points.
    /// </summary>
    public void AddDiceHeistPoints(int points) => GetDiceHeistData().DiceHeistPoints += points;

    // Endless sale

    public EverLastSaleData? GetEverLastSaleData() => EverLastSaleData;

    public void SetEverLastSaleData(EverLastSaleData? sale) => EverLastSaleData = sale;

    public bool IsEverlastSaleEnabled() => EverLastSaleData is { EventID: > 0 };

    public float GetTimeLeftForEverLastSale() => EverLastSaleData?.SecondsToEndEvent ?? 0;

    public int GetActiveEverLastTierID() => EverLastSaleData?.ActiveTierID ?? 0;

    /// <summary>
    /// Does nothing when there is no sale.
    /// </summary>
    public void SetEverLastActiveTierID(int tierID) => EverLastSaleData?.ActiveTierID = tierID;

    /// <summary>
    /// The active tier itself still counts: with 10 tiers and tier 3 active, 10 + 1 - 3 leaves 8.
    /// Once the active tier is 11 the result is 0, which is also when IsEverlastSaleComplete
    /// becomes true.
    /// </summary>
    public int GetAvailableEverLastTierCount() => Math.Max(0, EverLastSaleConfig.GetMaxTiers() + 1 - GetActiveEverLastTierID());

    public bool IsEverlastSaleComplete() => GetActiveEverLastTierID() > EverLastSaleConfig.GetMaxTiers();

    // Every timed event in one form

    /// <summary>How a timed event stands, as the feature that runs it reads the record; an event that no feature runs is neither.</summary>
    public FeatureEventStatusData GetFeatureEventStatusData(FeatureEventType type) =>
        FeatureRegistry.TimedEvents.TryGetValue(type, out var timed) ? timed.Status(this) : new() { Type = type };

    /// <summary>An event's standing from its two countdowns, or locked when there are none.</summary>
    public static FeatureEventStatusData TimedEventStatus(FeatureEventType type, int unlockLevel, (float ToEnd, float ToStart)? times) => new()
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
