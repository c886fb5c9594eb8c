using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Quests.DailyLogin;
using Vexla.Game.Shell.Modals;

namespace Vexla.Tests.Account.Messages;

public sealed class RewardAnswerTests : MessageTest
{
    /// <summary>
    /// Fills in the features that the answers touch, so that a refusal wrongly applied would have
    /// something to change.
    /// </summary>
    const string Everything =
        "'SPD':{'sp':10},'DHD':{'TD':2},'OARD':{'cei':'1','wc':2},'XBD':{'ews':1},'DI':'101','BLU':['A'],"
        + "'QD':[{'id':'MT_02','qs':1,'qt':7,'mp':5}]";

    /// <summary>
    /// Refusals come in many forms: an error number, an error as text, a fraction such as 0.5, a
    /// null or empty answer, a zero amount, or a block answer without its confirming flag. The
    /// amounts sent along, such as 'G':60, must then be ignored.
    /// </summary>
    [Theory]
    [InlineData("POSD", "{'DID':'102','G':60,'E':1}")]
    [InlineData("SLDA", "{'SR':3,'ER':1}")]
    [InlineData("USPT", "{'G':20,'SP':90,'E':1}")]
    [InlineData("CSTR", "{'SC':{'1':[{'quantity':5}]},'E':1}")]
    [InlineData("CSTR", "{'SC':{},'SPD':{}}")]
    [InlineData("CSTR", "null")]
    [InlineData("CDHR", "{'SC':[{'free_pass':[{'typ':1,'coin':5}]}],'E':1}")]
    [InlineData("GTRD", "{'TS':50,'E':1}")]
    [InlineData("CTD", "{'DA':0}")]
    [InlineData("ROAR", "{'cost':20,'err':0.5}")]
    [InlineData("XBSR", "{'SR':3,'RG':20,'EC':1}")]
    [InlineData("EQD", "{'DI':'0','E':1}")]
    [InlineData("LNDA", "{'LND':true,'ER':'1'}")]
    [InlineData("LMUA", "{'GC':'A','ER':'1'}", "LOBBY_CHAT_MUTE_FAILED")]
    [InlineData("TDPS", "{'TDC':5,'GD':20,'ER':1}", "ERROR_GENERIC")]
    [InlineData("BLUA", "{'BUI':'B'}", "BLOCK_LIMIT_REACHED")]
    [InlineData("UBLUA", "{'UBGC':'A'}", "UNBLOCK_LIMIT_REACHED")]
    public void ARefusalIsShownAndChangesNothing(string command, string payload, string message = "SOMETHING_WENT_WRONG")
    {
        Given(Everything);
        // These four answers arrive while a loader is up, and a refusal must take it down or the
        // player would be stuck behind it.
        if (command is "CSTR" or "CDHR" or "GTRD" or "CTD")
            App.Modals.OpenLoaderModal("LOADING");
        var before = User.ToString();
        Receive(command, payload);

        Assert.Equal(before, User.ToString());
        Assert.Empty(User.LobbyChatMutedUsers);
        Assert.False(App.Modals.IsModalOpenByName(ModalNames.LoaderModal));
        AssertShown(message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuestClaimPaysOnlyCompletedQuestsThatItNames(bool listIsOpen)
    {
        if (listIsOpen)
            OpenStandIn(ModalNames.DailyQuestModal);
        // IG_01 and IG_02 are complete, IG_03 is not, and the null entry must be skipped.
        Receive("DQD", "[{'id':'IG_01','qs':3},null,{'id':'IG_02','qs':3},{'id':'IG_03','qs':1}]");
        var raised = Watch(Events.DailyQuestClaimAck, Events.ConsumableUpdated);
        // IG_01 is named twice but the wallet gains 150 in all. IG_03 is named but unfinished and
        // IG_02 finished but not named, so both stay in the list, which the empty 'QD' does not
        // clear.
        Receive("CQA", "{'CQ':['IG_01','IG_01','IG_03'],'QD':[]}");

        Assert.Equal((1150, 100), Wallet);
        Assert.Equal(["IG_02", "IG_03"], User.QuestsData!.Select(quest => quest.QuestID));
        // With the quest list open one of the two events is held back; otherwise both are raised.
        Assert.Equal(listIsOpen ? 1 : 2, raised.Count);

        // A refusal that brings a quest list replaces the stored one with it.
        Receive("CQA", "{'ER':1,'QD':[{'id':'IG_09'}]}");
        Assert.Equal("IG_09", User.QuestsData!.Single().QuestID);
    }

    /// <summary>
    /// With the calendar open the streak stays at 0 instead of moving to 4, while the gifts, the
    /// avatar and both timers are still taken over.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    public void TheCalendarsDayStandsStillWhileItIsOnScreen(bool isOpen, int streak)
    {
        if (isOpen)
            OpenStandIn(ModalNames.DailyLoginBonusModal);
        Receive("DLDG", "{'LS':4,'DM':18,'TL':60,'ITL':90,'UC':50,'UG':5,'ULA':['100']}");

        var calendar = User.DailyLoginData;
        Assert.Equal(((1050, 105), streak, 60, 90), (Wallet, calendar.LoginStreak, calendar.TimeLeft, calendar.IntervalExpireTime));
        Assert.True(Account.IsUnlockedAvatar("100"));
    }

    [Fact]
    public void ARefusedCalendarAdIsPassedOnWithItsError()
    {
        var answers = Carried(Events.OnRecievingDailyLoginRewardAdAck);
        Receive("DLARA", "{'EC':4}");
        Assert.Equal([new EventDataDLARAck(0, 4)], answers);
    }

    /// <summary>
    /// Each state reads coins, gems, dice left and values. A success removes A and leaves B;
    /// without 'RV' the values stay 400, and a 'GM' of 0 is obeyed as a balance. A refusal takes
    /// over the dice and values sent, and when it sends none, the dice are emptied and the values
    /// go to 000.
    /// </summary>
    [Theory]
    [InlineData("{'GOLD':1500,'GM':0,'RV':[4,2,0]}", "1500 0 B 420")]
    [InlineData("{'GOLD':1500,'GM':90}", "1500 90 B 400")]
    [InlineData("{'EC':1,'LD':['C'],'RV':[1,0,0],'GOLD':7}", "7 100 C 100")]
    [InlineData("{'EC':1}", "1000 100  000")]
    public void ALuckyRollUsesOneDiceAndARefusalResynchronises(string answer, string state)
    {
        Given("'LDV':[4,0,0]");
        Receive("LDD", "{'LD':['A','B']}");
        // An answer without a list must not clear the dice A and B that were just received.
        Receive("LDD", "{}");
        Receive("ULDA", answer);
        Assert.Equal(state, $"{User.Coins} {User.Gems} {string.Concat(User.LuckyDices)} {string.Concat(User.LuckyDicesValues)}");
    }

    [Theory]
    [InlineData(1, "SENT_TO_ONE")]
    [InlineData(3, "Lucky dice sent to 3 friends!")]
    public void SentLuckyDiceAdvanceTheQuest(int count, string message)
    {
        Given(Everything);
        Receive("SLDA", $"{{'SR':{count}}}");
        Assert.Equal(count, User.QuestsData![0].CurrentProgress);
        AssertShown(message);
    }

    [Fact]
    public void TheMagicPickScreenHearsOfCardsOnceTheCountdownIsSet()
    {
        var (heard, updates) = (new List<float>(), Watch(Events.MagicPickUpdate));
        Receive("CBS", "{'CB':10}");
        // The callbacks read the countdown when they are called, so a callback run before the new
        // value is set would note the old one: 10 in place of 20.
        Account.OnGetCardSet = () => heard.Add(User.MagicPickTimeLeft);
        Account.OnGetSelectedCard = _ => heard.Add(User.MagicPickTimeLeft);
        Receive("CB", "{'CB':20,'QU':[1,2,3]}");
        Receive("CBS", "{'CB':30}");

        Assert.Equal([20, 30], heard);
        // The last answer has no quantities, and the three from the answer before it must survive.
        Assert.Equal((3, 3), (updates.Count, User.CardBonus!.Quantity!.Length));
    }

    [Fact]
    public void StreaksAreBoughtBackAndAnAnswerWithoutStateKeepsTheStoredOne()
    {
        Given(Everything);
        Receive("ROAR", "{'cost':10,'oard':{'wc':3}}");
        // The refused answer costs nothing, but its recover count of 2 is still stored. The gems
        // therefore fall by 10, 10 and 5, from 100 to 75.
        Receive("ROAR", "{'cost':10,'err':1,'oard':{'wc':0,'rc':2}}");
        Receive("ROAR", "{'cost':10}");
        Receive("XBSR", "{'SR':3,'RG':5}");

        Assert.Equal((75, 3, 2), (Saved.Gems, Saved.OnARollData!.WinCount, Saved.OnARollData.RecoverCount));
        Assert.Equal(3, Saved.XpBoostData!.EventWinStreak);
    }

    [Fact]
    public void TheLookFollowsTheAnswers()
    {
        var showcases = Carried(Events.DiceShowcaseUpdate);
        Receive("EQD", "{'DI':'201'}");
        Receive("ABRDA", "{'BI':'Harbor'}");
        Receive("UDS", "{'DI':['201','']}");
        // An answer without a list leaves the showcase as it was, and the empty slot sent before
        // is kept in its place.
        Receive("UDS", "{}");
        ((DiceShowcaseUpdateData)showcases[0]!).DiceList.Clear();

        // The list carried by the first event was cleared just above, so the showcase survives
        // only if the event does not share the record's own list.
        Assert.Equal(("201", "Harbor"), (User.DiceID, User.ActiveBoardId));
        Assert.Equal(["201", ""], User.GetShowcaseDice());
    }

    /// <summary>
    /// Coins alone get no screen, and a single reward of kind 12 is shown by itself. Several
    /// rewards are merged by kind, so 50 and 70 coins become one row of 120, two faces of one dice
    /// become one row, and empty or null entries drop out. A claim of all, marked 'CAP', or a tier
    /// of -1 raises no tier event.
    /// </summary>
    [Theory]
    [InlineData("{'SC':{'1':[{'quantity':100}]}}", "", true)]
    [InlineData("{'SC':{'12':[{'quantity':9}]}}", "one by one: Pips 9", true)]
    [InlineData("{'SC':{'1':[{'quantity':50},{'quantity':70}],'9':[{}],'2':null}}", "at once: Coin 120", true)]
    [InlineData("{'SC':{'6':[{'type':6,'value':'101','order':1},{'type':6,'value':'101','order':2}]}}", "at once: DiceFace 0", true)]
    [InlineData("{'SC':{'2':[{'quantity':5}]},'CAP':true}", "at once: Gem 5", false)]
    [InlineData("{'SC':{'3':[{'quantity':5}]},'T':-1}", "", false)]
    public void ASeasonClaimGetsTheScreenThatItsRewardsNeed(string answer, string screen, bool tellsTheTier)
    {
        var screens = StandIn<SeasonRewardClaimModalData>(ModalNames.SeasonPassRewardsClaimModal);
        var tierClaims = Watch(Events.OnSuccessfulSeasonPassTierRewardClaim);
        Receive("CSTR", answer);
        EnterLobby();

        Assert.Equal(screen, string.Concat(screens.Select(Describe)));
        Assert.Equal(tellsTheTier ? 1 : 0, tierClaims.Count);

        static string Describe(SeasonRewardClaimModalData? data) => (data!.IsClaimAllPending ? "at once: " : "one by one: ")
            + string.Join(", ", data.Rewards.Select(row => $"{row.Type} {row.Quantity}"));
    }

    [Fact]
    public void ASeasonClaimCreditsEveryKindAndATierUnlockCountsTheTiersGained()
    {
        Given(Everything);
        // From 1000 coins and 100 gems the claim leads to 1001 and 102, and a boost of 3 is stored
        // as 180. The two entries for dice 103 unlock its faces 2 and 5, not the whole dice. The
        // season points stay at 10.
        Receive("CSTR", "{'SC':{'1':[{'quantity':1}],'2':[{'quantity':2}],'3':[{'quantity':3}],'12':[{'quantity':4}],"
            + "'5':[{'value':'102'}],'6':[{'value':'103','order':2},{'value':'103','order':5}],'7':[{'value':'300'}]}}");
        Assert.Equal(((1001, 102), 180, 4, 10), (Wallet, User.SuperBoostTime, User.Pips, User.SeasonPassData!.SeasonPoints));
        Assert.True(Account.IsDiceOwned("102") && Account.IsUnlockedAvatar("300"));
        Assert.Equal([2, 5], DiceData.GetUnLockedFaces(Account.GetDiceValue("103")));

        // Costs 45 of the 102 gems and lifts the points from 10 to 90, which counts as two tiers.
        // The notified points follow, so they match the new total.
        Receive("USPT", "{'G':45,'SP':90}");
        Assert.Equal((57, 2, 90), (User.Gems, User.SeasonPassData.TiersUnlockedFromGems, KXPrefStore.GetInt(Prefs.NotifiedSeasonPoints)));
    }

    /// <summary>
    /// Each tier pays 10 free and 5 royal coins, shown as one sum: 15 for one tier, 45 for three.
    /// An open heist shows a single tier itself and gets the event; three tiers go to the merged
    /// screen even then.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(1, false, true)]
    [InlineData(3, true, true)]
    public void AHeistClaimIsShownByTheOpenHeistOrElseMerged(int tiers, bool heistIsOpen, bool merged)
    {
        var screens = StandIn<RewardClaimModalData>(ModalNames.RewardsClaimModal);
        var leftToTheHeist = Watch(Events.OnSuccessfulDiceHeistTierRewardClaim);
        Given(Everything);
        if (heistIsOpen)
            OpenStandIn(ModalNames.DiceHeistModal);
        var tier = "{'free_pass':[{'typ':1,'coin':10}],'royal_pass':[{'typ':1,'coin':5}]}";
        Receive("CDHR", $"{{'SC':[{string.Join(',', Enumerable.Repeat(tier, tiers))}]}}");
        EnterLobby();

        Assert.Equal((1000 + 15 * tiers, 2), (User.Coins, User.DiceHeistData!.TumblerDice));
        Assert.Equal(
            merged ? [(15 * tiers, tiers > 1)] : [], screens.Select(data => (data!.Rewards.Single().Coin, data.IsClaimAllPending)));
        Assert.Equal(merged ? 0 : 1, leftToTheHeist.Count);
    }

    [Fact]
    public void TumblerDiceAreClaimedBoughtAndRolledEvenWithoutAHeistRecord()
    {
        var screens = StandIn<PurchaseSuccessData>(ModalNames.PurchaseSuccessfulModal);
        // The record has no heist data, so the first answer must create it. The 2 free dice and
        // the 5 bought for 60 gems add up to 7.
        Receive("CTD", "{'DA':2}");
        Receive("TDPS", "{'TDC':5,'GD':60}");
        EnterLobby();
        var heist = User.DiceHeistData!;
        Assert.Equal((7, true, 40, 5), (heist.TumblerDice, heist.IsFreeTumblerDiceClaimed, User.Gems, screens.Single()!.Count));

        // Points add up, 30 and 12 to 42, whereas the dice count is set to the number sent. Both
        // are read through the heist object fetched earlier, so the answers must update that
        // object and not replace it.
        Receive("GTRD", "{'TS':30,'TD':6}");
        Receive("GTRD", "{'TS':12,'TD':5}");
        Assert.Equal((42, 5), (heist.DiceHeistPoints, heist.TumblerDice));
    }
}
