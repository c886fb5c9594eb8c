/*
 * Ties each timer in the user record to what must happen when it runs out. An entry holds no
 * seconds itself: it reads and writes them through the record it is given, so a record that has
 * been replaced needs no new entry. The actions at zero raise an event, ask the server for new
 * data, restart the timer or queue a modal, some doing more than one of these. Nothing here takes
 * time off a timer; the list only describes them.
 */
using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;

namespace Vexla.Game.Account.Timers;

/// <summary>Every timer of the user record but the quests', in the order in which they are counted.</summary>
static class FeatureCountdowns
{
    /// <summary>
    /// Both functions of an entry must name the same field. Where a feature's record can be absent,
    /// reading gives null and writing does nothing. The two league timers are held while
    /// LeagueDisabled is set, and the season one has no action at zero.
    /// </summary>
    public static readonly IReadOnlyList<Countdown> All =
    [
        new(u => u.BankInfo.TimeLeft, (u, s) => u.BankInfo.TimeLeft = s, _ => Raise(Events.BankReward)),
        new(u => u.MagicPickTimeLeft, (u, s) => u.MagicPickTimeLeft = s, FreeMagicPickIsDue),
        new(u => u.LeaderboardTimeLeft, (u, s) => u.LeaderboardTimeLeft = s, _ => UserManager.Instance.RequestForLeaderboardRewards()),
        new(u => u.RerollAdSurfaceTimeLeft, (u, s) => u.RerollAdSurfaceTimeLeft = s, AllowRerollAd),
        new(u => u.RewardBoxData.ResetTimeLeft, (u, s) => u.RewardBoxData.ResetTimeLeft = s, ResetRewardBox),
        new(u => u.DailyLoginData.TimeLeft, (u, s) => u.DailyLoginData.TimeLeft = s, _ => OfferDailyLoginBonus()),
        new(u => u.DailyLoginData.IntervalExpireTime, (u, s) => u.DailyLoginData.IntervalExpireTime = s,
            _ => UserManager.Instance.RequestForDailyLoginData()),
        new(u => u.XpBoostData?.EventEndTime, (u, s) => u.XpBoostData?.EventEndTime = s, RenewXpBoost),
        new(u => u.XpBoostData?.NextEventStartTime, (u, s) => u.XpBoostData?.NextEventStartTime = s, RenewXpBoost),
        new(u => u.SuperBoostTime, (u, s) => u.SuperBoostTime = s, _ => Raise(Events.XpBoostUpdate)),
        new(u => u.LeagueDailyTimeLeft, (u, s) => u.LeagueDailyTimeLeft = s,
            _ => UserManager.Instance.EndLeagueDay(), IsHeld: u => u.LeagueDisabled),
        new(u => u.LeagueSeasonTimeLeft, (u, s) => u.LeagueSeasonTimeLeft = s, IsHeld: u => u.LeagueDisabled),
        new(u => u.SeasonPassData?.SeasonEndTime, (u, s) => u.SeasonPassData?.SeasonEndTime = s, RenewSeason),
        new(u => u.SeasonPassData?.NextSeasonStartTime, (u, s) => u.SeasonPassData?.NextSeasonStartTime = s, RenewSeason),
        new(u => u.OnARollData?.NextEndTime, (u, s) => u.OnARollData?.NextEndTime = s, RenewOnARoll),
        new(u => u.OnARollData?.NextStartTime, (u, s) => u.OnARollData?.NextStartTime = s, RenewOnARoll),
        new(u => u.DiceHeistData?.SecondsToEventEnd, (u, s) => u.DiceHeistData?.SecondsToEventEnd = s, EndDiceHeist),
        new(u => u.DiceHeistData?.SecondsToStartNextEvent, (u, s) => u.DiceHeistData?.SecondsToStartNextEvent = s, RenewDiceHeist),
        new(u => u.EverLastSaleData?.SecondsToEndEvent, (u, s) => u.EverLastSaleData?.SecondsToEndEvent = s, RenewSale),
        new(u => u.EverLastSaleData?.SecondsToStartNextEvent, (u, s) => u.EverLastSaleData?.SecondsToStartNextEvent = s, RenewSale),
    ];

    static void FreeMagicPickIsDue(UserData user)
    {
        // The bonus is cleared before the event, so that listeners see a record without it.
        user.CardBonus = null;
        Raise(Events.MagicPickUpdate);
    }

    /// <summary>
    /// Restarts its own timer, so the offer comes round again: with an interval of 600, the timer
    /// goes from 0 back to 600 and the flag is set once more.
    /// </summary>
    static void AllowRerollAd(UserData user)
    {
        user.RerollAdSurfaceTimeLeft = user.RerollAdSurfaceInterval;
        user.CanShowRerollAdPopup = true;
    }

    /// <summary>
    /// A new interval begins with no ads counted. With ResetInterval 3600 and 5 ads watched, the
    /// record holds 3600 and 0 by the time the event is raised.
    /// </summary>
    static void ResetRewardBox(UserData user)
    {
        user.RewardBoxData.ResetTimeLeft = user.RewardBoxData.ResetInterval;
        user.RewardBoxData.AdWatchCount = 0;
        Raise(Events.UpdateRewardBox);
    }

    static void OfferDailyLoginBonus()
    {
        var modals = ModalManager.Instance;
        // An open bonus modal is not queued again, or it could come back after the player closes
        // it.
        if (!modals.IsModalOpenByName(ModalNames.DailyLoginBonusModal))
            WaitlistManager.Instance.AddNewWaitlist(
                () => modals.OpenModal(ModalNames.DailyLoginBonusModal), WaitlistType.Reward, Scenes.Home, 0.5f, checkNoModal: true, Priority.HIGH);
    }

    /// <summary>
    /// Serves both the end of a boost and the start of the next. The old data is reset before the
    /// request, so that it does not linger while the answer is awaited.
    /// </summary>
    static void RenewXpBoost(UserData user)
    {
        user.ResetXpBoostData();
        PayloadSender.RequestXpBoostData();
    }

    /// <summary>
    /// Both on-a-roll timers end here, with the same order of reset and request as the XP boost.
    /// </summary>
    static void RenewOnARoll(UserData user)
    {
        user.ResetOnARollData();
        PayloadSender.RequestOnARollData();
    }

    /// <summary>
    /// Only the end of a heist raises OnDiceHeistOver; the start of the next one just asks for
    /// data.
    /// </summary>
    static void EndDiceHeist(UserData user)
    {
        RenewDiceHeist(user);
        Raise(Events.OnDiceHeistOver);
    }

    /// <summary>
    /// Leaves the record untouched and only sends a request, as the season and sale timers do. The
    /// unused parameter is there to fit AtZero.
    /// </summary>
    static void RenewDiceHeist(UserData user) => PayloadSender.RequestDiceHeistData();

    static void RenewSeason(UserData user) => PayloadSender.RequestSeasonPassData();

    static void RenewSale(UserData user) => PayloadSender.RequestEverlastData();

    static void Raise(Event key) => EventManager.Instance.TriggerEvent(key);
}
