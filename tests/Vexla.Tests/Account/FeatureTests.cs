/*
 * Covers quests, streak events, the season and heist passes, review prompts and changes of look.
 * Most tests put data straight into the loaded record, call the record or Account, and read the
 * result back; the last one logs in and inspects the outgoing messages. Features unlock by level,
 * so a test that needs them open gives the record TopXp, and one that checks the lock leaves XP at
 * its default.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Quests.DailyQuests;
using Vexla.Game.Social;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Tests.Account;

public sealed class FeatureTests : AccountTest
{
    const int TopXp = 100_000_000;

    static DailyQuestConfig Quests => ConfigManager.Instance.GetDailyQuestConfig();

    [Fact]
    public void OnlyTheFirstFewDueQuestsProgressAndEachCompletionLeavesANotice()
    {
        var user = Load();
        // One quest more than the limit is created, so the last lies beyond those that may
        // progress. The changes to indexes 1 and 2 need MaxQuests to be at least 3, or index 2
        // would itself be the last.
        user.QuestsData = [.. Enumerable.Range(0, Quests.MaxQuests + 1).Select(i => Quest($"q{i}", QuestType.WinMatch))];
        user.QuestsData[1].TimeToActivate = 60;
        user.QuestsData[2].QuestType = QuestType.KillToken;

        user.ProgressQuest(QuestType.WinMatch, 3);
        user.ProgressQuest(QuestType.KillToken);

        // Quest 0 started at 4 of 5 and ends at exactly 5, although 3 was passed.
        Assert.Equal((QuestState.Completed, 5), (user.QuestsData[0].QuestState, user.QuestsData[0].CurrentProgress));
        // The quest at index 1 is not due for 60 seconds and the last is over the limit, so both
        // keep their state and progress.
        Assert.All([user.QuestsData[1], user.QuestsData[^1]], q => Assert.Equal((QuestState.Locked, 4), (q.QuestState, q.CurrentProgress)));
        // A notice pairs the quest id with its progress before the change, hence 4 and not 5. The
        // win goes to the pending notices and the token kill to the in-game ones.
        Assert.Equal("q0:4", QuestInfo.GetPendingQuestNotifs()[0].ToString());
        Assert.Equal("q2:4", UserData.InGameQuestNotices.Single().ToString());
    }

    [Fact]
    public void ABetQuestCountsOnlyItsOwnBetAndAClaimPaysOnlyAKnownQuest()
    {
        // The definition stores its bet as text in LocalValue, so it is parsed here to get the one
        // amount that counts.
        var (id, definition) = Quests.Quests!.First(quest => quest.Value.QuestType == QuestType.PlayBet);
        var bet = long.Parse(definition.LocalValue!);
        var user = Load();
        QuestData known = Quest(id, QuestType.PlayBet), unknown = Quest("retired", QuestType.PlayBet);
        user.QuestsData = [known, unknown];

        user.ProgressQuest(QuestType.PlayBet, bet + 1);
        Assert.Empty(user.GetCompletedQuests());
        user.ProgressQuest(QuestType.PlayBet, bet);
        // Both quests are one step short and of the same type, but the one whose id has no
        // definition has no bet to match and stays incomplete.
        Assert.Equal([known], user.GetCompletedQuests());

        user.ClaimQuest(unknown, notify: false);
        // The reward may be in either currency, so the sum is compared. An unknown quest pays
        // nothing, yet claiming it still removes it, as the empty list at the end shows.
        Assert.Equal(0, user.Coins + user.Gems);
        user.ClaimQuest(known, notify: false);
        Assert.Equal(Quests.GetRewardForQuest(definition).CurrencyCount, user.Coins + user.Gems);
        Assert.Empty(user.QuestsData);
    }

    [Fact]
    public void AskingTheSameBuddyAgainDoesNotAdvanceTheQuestEvenAfterANewLogin()
    {
        Load();
        Assert.True(Account.CheckAndProgressBuddyRequestQuest("PAL12"));
        // The codes already asked have to outlive both this reload and the new record loaded after
        // it.
        Account.Reload();
        Load().QuestsData = [Quest("buddy", QuestType.SendBuddyRequest)];

        Assert.False(Account.CheckAndProgressBuddyRequestQuest("PAL12"));
        Assert.Empty(User.GetCompletedQuests());
        // PAL1 is the beginning of PAL12, so codes must be compared whole: a plain substring
        // search would wrongly treat it as already asked.
        Assert.True(Account.CheckAndProgressBuddyRequestQuest("PAL1"));
        Assert.Single(User.GetCompletedQuests());
    }

    [Fact]
    public void StreakEventsAreLockedByLevelCappedAtThreeAndOverWithTheirCountdown()
    {
        var user = Load("{'XBD':{'ceid':1,'ews':5,'eet':60},'OARD':{'wc':4,'net':60,'nst':3600}}");
        // The record holds streaks of 5 and 4, but at the default XP they read as 0 or Locked, and
        // both times are reported as -1.
        Assert.Equal((0, OnARollState.Locked), (user.GetXpBoostStreak(), user.GetOnARollState()));
        Assert.Equal((FeatureEventStatus.Locked, -1, -1), Status(FeatureEventType.OnARoll));

        user.Xp = TopXp;
        // Index 2 is the third multiplier, since a stored streak of 5 is capped at 3.
        Assert.Equal(ConfigManager.Instance.GetXpBoostConfig().GetXpMultipliers(1)[2], user.GetXpBoostMultiplier());
        Assert.Equal((3, OnARollState.MaxWin), (user.GetOnARollWinCount(), user.GetOnARollState()));
        Assert.Equal((FeatureEventStatus.Active, 60, 0), Status(FeatureEventType.XpBoost));

        // Ending the countdown is enough to make the win count read 0 although 4 wins are stored;
        // the status then gives the 3600 seconds until the next start.
        user.OnARollData!.NextEndTime = 0;
        Assert.Equal((0, OnARollState.Inactive), (user.GetOnARollWinCount(), user.GetOnARollState()));
        Assert.Equal((FeatureEventStatus.Inactive, 0, 3600), Status(FeatureEventType.OnARoll));
    }

    [Fact]
    public void BonusRewardsCountAndCanBeClaimedOnlyWithThePass()
    {
        var user = Load("{'SPD':{'sn':1,'sp':1000000}}");
        var free = user.GetUnclaimedSeasonTierRewardsCount(1_000_000);
        // Claiming tier 1's free reward takes exactly one off the count, which shows that claims
        // are tracked by tier.
        user.AddSeasonPassClaims(1, bonus: false);
        Assert.Equal(free - 1, user.GetUnclaimedSeasonTierRewardsCount(1_000_000));

        user.ClaimAllPendingSeasonTierRewards();
        Assert.Equal(0, user.GetUnclaimedSeasonTierRewardsCount(1_000_000));
        user.SeasonPassData!.BonusPassActive = true;
        // Free rewards are all claimed by now, so whatever is counted after activating the pass is
        // a bonus reward that was withheld before.
        Assert.True(user.GetUnclaimedSeasonTierRewardsCount(1_000_000) > 0);
        user.ClaimAllPendingSeasonTierRewards();
        Assert.Equal(0, user.GetUnclaimedSeasonTierRewardsCount(1_000_000));
    }

    /// <summary>
    /// The cut-off itself is already too late: one second before it the passes are for sale, at
    /// zero seconds they are not, and an owned pass is not offered again.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    public void APassIsSoldOnceAndNotJustBeforeItsEventEnds(int secondsBeforeCutOff, bool owned, bool forSale)
    {
        var user = Load($"{{'XP':{TopXp}}}");
        user.SeasonPassData = new()
        {
            BonusPassActive = owned,
            SeasonEndTime = SeasonPassConfig.GetSeasonPurchaseDisableTimeInSeconds() + secondsBeforeCutOff,
        };
        user.DiceHeistData = new()
        {
            RoyalPassActive = owned,
            SecondsToEventEnd = DiceHeistConfig.GetDiceHeistPurchaseDisableTimeInSeconds() + secondsBeforeCutOff,
        };

        Assert.Equal((forSale, forSale), (Account.IsSeasonPassPurchasable(), Account.IsDiceHeistRoyalPassPurchasable()));
        // Tumbler dice depend on the time only, so they stay purchasable for an owner of the royal
        // pass.
        Assert.Equal(secondsBeforeCutOff > 0, Account.IsTumblerDicePurchasable());
    }

    [Fact]
    public void AReviewIsAskedForOnAStreakButNotTwiceInARow()
    {
        Load().GameStat.WinStreak = ConfigManager.Instance.GetAppReviewConfig().WinStreak;
        Assert.True(Account.CanRequestIAR());
        // The streak still qualifies; only the time of the last prompt, set to now, blocks the
        // second request.
        KXPrefStore.SetLong(Prefs.LastReviewPopupTime, KXTime.UnixTimeNow());
        Assert.False(Account.CanRequestIAR());
    }

    [Fact]
    public void ChangesOfLookAreSentAndOnlyTheAvatarChangesBeforeTheAnswer()
    {
        LogIn();
        Account.SetAndUpdateAvatar("7");
        Account.EquipDice("101");
        Account.EquipDefaultBoard();
        Account.SendLuckyDice(["PAL1"]);
        // The messages go out as the game runs, so a short run is needed before looking at the
        // router.
        Run(0.02f);

        // The avatar changes at once, but the dice stay at 0 because no answer to the request has
        // been applied.
        Assert.Equal(("7", "0"), (User.GetAvatarID(), User.GetDiceID()));
        Assert.Equal(["AC", "EQD", "ABRD", "SLD"], Router.Received.TakeLast(4).Select(message => message.Command));
        Assert.Equal("GUEST01", Router.Requests("SLD").Single().Payload<SendLuckyDice>().Uid);
        Assert.True(Router.Requests("ABRD").Single().Payload<ActivateBoardReq>().SetDefault);
    }

    /// <summary>
    /// Progress starts at 4 of 5, so a single step that counts completes the quest and one that
    /// does not leaves it visibly at 4.
    /// </summary>
    static QuestData Quest(string id, QuestType type) => new() { QuestID = id, QuestType = type, CurrentProgress = 4, MaxProgress = 5 };

    static (FeatureEventStatus, float, float) Status(FeatureEventType type)
    {
        var status = User.GetFeatureEventStatusData(type);
        return (status.Status, status.TimeToEndInSeconds, status.TimeToStartInSeconds);
    }
}
