/*
 * Checks how the client handles server messages that move a player's holdings. The Answers table
 * pairs a message code with the request it answers, a way to push it and the change it should
 * cause; the first theory runs through the table, and the later ones look up requests in it. A
 * test logs in a sample user, makes the router ignore the request, sends it through PayloadSender,
 * pushes the answer and runs the app for a moment before it compares. Holdings and Album turn the
 * user's state into comparable values, and HearRefusals records what a waiting screen is told. Two
 * facts at the end cover messages that are valid without a request.
 */
using Vexla.Game.Account;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Json;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Networking;

/// <summary>A server that repeats its answers, or sends them unasked: each answer that credits or charges counts once, against its own request.</summary>
public sealed class AnswerGateTests
{
    /// <summary>An answer, the request that it answers, and what it moves by how much.</summary>
    sealed record Answer(string Request, Action<ScriptedRouter> Push, Func<UserData, long> Measure, long Change)
    {
        /// <summary>Readies the record for the answer to mean something.</summary>
        public Action<UserData> Given { get; init; } = _ => { };
    }

    /// <summary>
    /// Keyed by the code of the answer; the request inside may be the same code, as for
    /// DailyLoginDataUpdate, or another, as for AdRewardAck. Change is signed, so a credit of 600
    /// gems is 600 and a price of 40 is -40. Rewards in one answer add up: the dice heist's 10 on
    /// the free pass and 5 on the royal pass make 15. Codes lists the keys, so a new entry is
    /// tested without further work, provided that its change shows on the sample user.
    /// </summary>
    static readonly Dictionary<string, Answer> Answers = new()
    {
        [UserPayloadURI.ClaimInvitometerRewardsAck] = new(UserPayloadURI.ClaimInvitometerRewards,
            router => router.Push(UserPayloadURI.ClaimInvitometerRewardsAck, new ClaimInvitometerRewardsAck { GemDelta = 600 }), Gems, 600),
        [UserPayloadURI.ClaimLiveOpsRaceRewardAck] = new(UserPayloadURI.ClaimLiveOpsRaceReward,
            router => router.PushRaw(UserPayloadURI.ClaimLiveOpsRaceRewardAck, """{"grs":[{"typ":1,"coin":800}]}"""), Coins, 800),
        [UserPayloadURI.DailyLoginDataUpdate] = new(UserPayloadURI.DailyLoginDataUpdate,
            router => router.Push(UserPayloadURI.DailyLoginDataUpdate, new DailyLoginDataUpdate { Coins = 500, TimeLeft = 3600 }), Coins, 500),
        [UserPayloadURI.AdRewardAck] = new(UserPayloadURI.GetAdReward,
            router => router.Push(UserPayloadURI.AdRewardAck, new AdRewardAck { AdReward = new() { CurrencyType = GameCurrencyType.Coin, CurrencyCount = 300 } }),
            Coins, 300),
        [UserPayloadURI.PurchaseOldSeasonDice] = new(UserPayloadURI.PurchaseOldSeasonDice,
            router => router.Push(UserPayloadURI.PurchaseOldSeasonDice, new OldSeasonDicePurchase { DiceId = "203", Gems = 40 }), Gems, -40),
        [UserPayloadURI.RecoverOnARoll] = new(UserPayloadURI.RecoverOnARoll,
            router => router.Push(UserPayloadURI.RecoverOnARoll, new OnARollRecover { RecoverCost = 30 }), Gems, -30),
        [UserPayloadURI.UnlockSeasonPassTier] = new(UserPayloadURI.UnlockSeasonPassTier,
            router => router.Push(UserPayloadURI.UnlockSeasonPassTier, new UnlockSeasonPassTier { Gems = 50, SeasonPoints = 10 }), Gems, -50),
        [UserPayloadURI.OnTumblerDicePurchaseSuccess] = new(UserPayloadURI.BuyTumblerDice,
            router => router.Push(UserPayloadURI.OnTumblerDicePurchaseSuccess, new TumblerDicePurchaseResponse { TumblerDiceCount = 5, GemsDeducted = 100 }),
            Gems, -100),
        [UserPayloadURI.ClaimTumblerDice] = new(UserPayloadURI.ClaimTumblerDice,
            router => router.Push(UserPayloadURI.ClaimTumblerDice, new TumblerDiceClaim { DiceAwarded = 3 }), user => user.GetDiceHeistData().TumblerDice, 3),
        [UserPayloadURI.GetTumblerDiceRoll] = new(UserPayloadURI.GetTumblerDiceRoll,
            router => router.Push(UserPayloadURI.GetTumblerDiceRoll, new TumblerDiceRollData { TotalScore = 12, RemainingTumblerDice = 1 }),
            user => user.GetDiceHeistData().DiceHeistPoints, 12),
        [UserPayloadURI.CardSelectResponse] = new(UserPayloadURI.CardSelectResponse,
            router => router.Push(UserPayloadURI.CardSelectResponse, new CardSelectResponse { Quantity = 250, Type = 1 }), Coins, 250),
        [UserPayloadURI.GetLeagueRewards] = new(UserPayloadURI.GetLeagueRewards, router => router.Push(UserPayloadURI.GetLeagueRewards, new LeaguePacket
        {
            LeagueChanged = true,
            LeagueData = new() { CurrentTier = 2, LastTier = 1, LastRank = 2, LastLeagueRewards = new() { ["gold"] = 800 } },
        }), Coins, 800),
        [UserPayloadURI.ClaimDiceHeistRewards] = new(UserPayloadURI.ClaimDiceHeistRewards,
            router => router.PushRaw(UserPayloadURI.ClaimDiceHeistRewards, """{"SC":[{"free_pass":[{"typ":1,"coin":10}],"royal_pass":[{"typ":1,"coin":5}]}]}"""),
            Coins, 15),
        [UserPayloadURI.ClaimSeasonPassRewards] = new(UserPayloadURI.ClaimSeasonPassRewards,
            router => router.PushRaw(UserPayloadURI.ClaimSeasonPassRewards, """{"SC":{"1":[{"quantity":50}]}}"""), Coins, 50),
        [UserPayloadURI.ClaimEverLastTier] = new(UserPayloadURI.ClaimEverLastTier,
            router => router.PushRaw(UserPayloadURI.ClaimEverLastTier, """{"SC":[{"typ":1,"coin":5}]}"""), Coins, 5),
        [UserPayloadURI.SendLuckyDiceAck] = new(UserPayloadURI.SendLuckyDice,
            router => router.Push(UserPayloadURI.SendLuckyDiceAck, new SendLuckyDiceAck { SuccessSend = 1, RequestSendCount = 1 }),
            user => user.QuestsData!.Sum(quest => quest.CurrentProgress), 1)
        {
            // The measure sums the progress of all quests, so one active quest of the matching
            // type with room for progress is needed for a single successful send to raise the sum
            // by 1.
            Given = user => user.QuestsData!.Add(new() { QuestID = "IG_900", QuestType = QuestType.SendLuckyDice, QuestState = QuestState.Active, MaxProgress = 5 }),
        },
        [UserPayloadURI.ClaimQuestAck] = new(UserPayloadURI.ClaimQuestReward,
            router => router.Push(UserPayloadURI.ClaimQuestAck, new ClaimQuestAck { ClaimedQuests = ["IG_104", "IG_113"] }),
            user => user.QuestsData?.Count ?? 0, -2)
        {
            // Marks all quests as completed so that the two named ones can be claimed. The count
            // must then drop by exactly 2, which needs both IDs in the sample user's list and the
            // other quests left in place.
            Given = user => user.QuestsData!.ForEach(quest => quest.QuestState = QuestState.Completed),
        },
    };

    /// <summary>
    /// Passes the codes instead of the Answer records, because xUnit can serialize and name strings
    /// but not the delegates that a record holds.
    /// </summary>
    public static TheoryData<string> Codes => [.. Answers.Keys];

    static long Coins(UserData user) => user.Coins;

    static long Gems(UserData user) => user.Gems;

    [Theory]
    [MemberData(nameof(Codes))]
    public void An_answer_counts_once_for_its_request_and_not_at_all_unasked(string code)
    {
        // Runs two rounds on one user: first an answer without a request, which must change
        // nothing, then one request with two identical answers, of which only the first may count.
        var answer = Answers[code];
        using var app = TestApp.LoggedIn(SampleLogin.User());
        // Comes before the request is sent, so that the pushes written out below are the answers
        // being counted.
        app.Router.Ignore(answer.Request);
        // Must run before the first measurement, since it changes the very quests that some
        // entries measure.
        answer.Given(app.User);
        var before = answer.Measure(app.User);

        answer.Push(app.Router);
        app.Run(0.3f);
        Assert.Equal(before, answer.Measure(app.User));

        // An empty message is enough, because the answer is matched to the request's code and not
        // to its contents. The first push uses the request up, so the second finds none open.
        PayloadSender.Send(answer.Request, new KXMessage());
        answer.Push(app.Router);
        answer.Push(app.Router);
        app.Run(0.5f);

        Assert.Equal(before + answer.Change, answer.Measure(app.User));
        // One drop is the unasked push of the first round and the other is the repeat in the
        // second: 1 + 1 = 2. A higher count would mean that the legitimate answer was refused as
        // well.
        Assert.Equal(2, app.Platform.Log.Lines.Count(line => line.Line.StartsWith($"Dropped a bad message us/{code}:", StringComparison.Ordinal)));
        Assert.Empty(app.Platform.Crashes.Reports);
    }

    /// <summary>What waits for an answer: nothing, the loader over the screen, or a screen that hears of the answer by its event.</summary>
    public enum Wait
    {
        /// <summary>
        /// With None the test neither opens the loader nor listens for an event, so only the
        /// holdings, the log and the crash list tell the outcome.
        /// </summary>
        None,
        Loader,
        Screen,
    }

    /// <summary>
    /// Several payloads put a good amount beside a bad one, such as 10 coins with -500 gems, to
    /// show that the good part isn't credited either. The value -9223372036854775808 is the
    /// smallest long and has no positive counterpart: negating it gives the same number again, so
    /// code that merely flips the sign of a price would get it wrong.
    /// </summary>
    [Theory]
    [InlineData(UserPayloadURI.PurchaseOldSeasonDice, """{"DID":"203","G":-500}""", Wait.None)]
    [InlineData(UserPayloadURI.PurchaseOldSeasonDice, """{"DID":"203","G":-9223372036854775808}""", Wait.None)]
    [InlineData(UserPayloadURI.ClaimInvitometerRewardsAck, """{"gem":-600}""", Wait.None)]
    [InlineData(UserPayloadURI.DailyLoginDataUpdate, """{"UC":-500}""", Wait.None)]
    [InlineData(UserPayloadURI.ClaimEverLastTier, """{"SC":[{"typ":1,"coin":-500}]}""", Wait.Screen)]
    [InlineData(UserPayloadURI.ClaimEverLastTier, """{"SC":[{"typ":2,"gem":5},{"typ":3,"xpi":{"min":-30}}]}""", Wait.Screen)]
    [InlineData(UserPayloadURI.ClaimLiveOpsRaceRewardAck, """{"grs":[{"typ":1,"coin":-500}]}""", Wait.None)]
    [InlineData(UserPayloadURI.ClaimLiveOpsRaceRewardAck, """{"grs":[{"typ":6,"dinf":{"did":"203","dfn":1,"qty":-2}}]}""", Wait.None)]
    [InlineData(UserPayloadURI.ClaimDiceHeistRewards, """{"SC":[{"free_pass":[{"typ":1,"coin":10}],"royal_pass":[{"typ":2,"gem":-500}]}]}""", Wait.Loader)]
    [InlineData(UserPayloadURI.ClaimSeasonPassRewards, """{"SC":{"1":[{"quantity":-500}]}}""", Wait.Loader)]
    [InlineData(UserPayloadURI.ClaimSeasonPassRewards, """{"SC":{"2":[{"quantity":5}],"12":[{"quantity":-3}]}}""", Wait.Loader)]
    [InlineData(UserPayloadURI.GetLeagueRewards, """{"LC":true,"LD":{"LT":1,"LLR":{"gold":-500,"gems":-500}}}""", Wait.None)]
    [InlineData(UserPayloadURI.GetLeagueRewards, """{"LC":true,"LD":{"LT":1,"LLR":{"gold":-9223372036854775808,"gems":-9223372036854775808}}}""", Wait.None)]
    [InlineData(UserPayloadURI.GetLeagueMembers, """{"LC":true,"LD":{"LT":1,"LSR":{"gold":100,"gems":-500}}}""", Wait.None)]
    [InlineData(UserPayloadURI.UseLuckyDiceAck, """{"GOLD":-500,"GM":-500}""", Wait.Screen)]
    [InlineData(UserPayloadURI.UseLuckyDiceAck, """{"RT":1,"GOLD":5000,"GM":-9223372036854775808}""", Wait.Screen)]
    [InlineData(UserPayloadURI.Purchase, """{"SU":true,"EVPP":[{"typ":1,"coin":-500}]}""", Wait.None)]
    [InlineData(UserPayloadURI.OpenCardCollectionCardPack, """{"opd":{"ptp":1,"crd":[]},"scr":{"1":[{"typ":1,"coin":10}],"2":[{"typ":1,"coin":-500}]}}""", Wait.Screen)]
    [InlineData(UserPayloadURI.OpenCardCollectionCardPack, """{"opd":{"ptp":1,"crd":[]},"acr":[{"typ":2,"gem":5},{"typ":3,"xpi":{"min":-30}}]}""", Wait.Screen)]
    [InlineData(UserPayloadURI.OpenCardCollectionCardPack, """{"opd":{"ptp":1,"crd":[]},"uwcc":-1,"uds":4}""", Wait.Screen)]
    [InlineData(UserPayloadURI.UseCCWildCardAck, """{"CTU":{"stn":1,"crd":2},"NSD":{},"ACR":[{"typ":2,"gem":-500}]}""", Wait.Screen)]
    [InlineData(UserPayloadURI.UseCCWildCardAck, """{"CTU":{"stn":1,"crd":2},"NWCC":-1,"NSD":{},"SCR":{"1":[{"typ":1,"coin":50}]}}""", Wait.Screen)]
    [InlineData(UserPayloadURI.CardSelectAgainAck, """{"QU":-500,"TY":2}""", Wait.Screen)]
    [InlineData(UserPayloadURI.GetTumblerDiceRoll, """{"TS":12,"TD":-500}""", Wait.Loader)]
    public void A_price_or_an_amount_that_cannot_be_one_is_refused_whole(string code, string payload, Wait wait)
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        var user = app.User;
        // Looks in the table first and then names the requests of codes that the table lacks. A
        // null means that no request is sent, as for Purchase, which the client accepts unasked.
        var request = Answers.GetValueOrDefault(code)?.Request ?? code switch
        {
            UserPayloadURI.UseLuckyDiceAck => UserPayloadURI.UseLuckyDice,
            UserPayloadURI.GetLeagueMembers => UserPayloadURI.GetLeagueMembers,
            UserPayloadURI.OpenCardCollectionCardPack => UserPayloadURI.OpenCardCollectionCardPack,
            UserPayloadURI.UseCCWildCardAck => UserPayloadURI.UseCCWildCard,
            UserPayloadURI.CardSelectAgainAck => UserPayloadURI.CardSelectAgain,
            _ => null,
        };
        // Keeps the references themselves, because the holdings don't include league or race data.
        // An answer that swapped in its new data before its reward was refused would be caught by
        // the Same assertions.
        var (league, race) = (user.LeagueData, LiveOpsRaceManager.Instance.GetLiveOpsRaceData());
        var before = Holdings(user);
        List<bool> heard = [];
        // Listening has to begin before the push, or the refusal would pass unheard.
        if (wait == Wait.Screen)
            HearRefusals(code, heard.Add);
        // The request is really sent, so that the refusal can only be due to the amount and not to
        // a missing request, which would leave the same kind of line in the log.
        if (request is not null)
        {
            app.Router.Ignore(request);
            PayloadSender.Send(request, new KXMessage());
        }
        // Opened after the request, as a waiting player would see it. The refusal has to close it
        // again, which is asserted below; otherwise the player would be stuck behind it.
        if (wait == Wait.Loader)
            ModalManager.Instance.OpenLoaderModal("LOADING");

        app.Router.PushRaw(code, payload);
        app.Run(0.3f);

        // Compares values taken before and after, so a partly applied answer fails even when only
        // one of its rewards got through.
        Assert.Equal(before, Holdings(user));
        Assert.Same(league, user.LeagueData);
        Assert.Same(race, LiveOpsRaceManager.Instance.GetLiveOpsRaceData());
        Assert.Contains(app.Platform.Log.Lines, line => line.Line.StartsWith($"Dropped a bad message us/{code}:", StringComparison.Ordinal));
        Assert.False(ModalManager.Instance.IsModalOpenByName(ModalNames.LoaderModal));
        // The list must hold exactly one true: an empty list means that the screen was left
        // waiting, a false that it was told of a success, and a second entry that it was told
        // twice.
        Assert.Equal(wait == Wait.Screen ? [true] : Array.Empty<bool>(), heard);
        Assert.Empty(app.Platform.Crashes.Reports);
    }

    /// <summary>
    /// Two quantities of 2147483647 add up to 4294967294, which no int can hold, so the credit
    /// stops at 2147483647. In the league case two rewards of the largest long meet in the same way
    /// and stop at that maximum.
    /// </summary>
    [Theory]
    [InlineData(UserPayloadURI.ClaimSeasonPassRewards, """{"SC":{"1":[{"quantity":2147483647},{"quantity":2147483647}]}}""", int.MaxValue)]
    [InlineData(UserPayloadURI.GetLeagueRewards, """{"LC":true,"LD":{"LT":1,"LSR":{"gold":9223372036854775807},"LLR":{"gold":9223372036854775807}}}""", long.MaxValue)]
    public void Rewards_that_add_up_beyond_their_type_stop_at_its_maximum(string code, string payload, long credited)
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        var coins = app.User.Coins;
        app.Router.Ignore(Answers[code].Request);

        PayloadSender.Send(Answers[code].Request, new KXMessage());
        app.Router.PushRaw(code, payload);
        app.Run(0.3f);

        // Plain addition of a positive balance and the largest long would wrap round to a negative
        // number, so the expected value goes through Balances.Sum.
        Assert.Equal(Balances.Sum(coins, credited), app.User.Coins);
        Assert.Empty(app.Platform.Crashes.Reports);
    }

    /// <summary>Everything that a crediting answer could move.</summary>
    static (long, long, long, string, int, int, int, float, string) Holdings(UserData user) => (user.Coins, user.Gems, user.Pips,
        string.Join(',', user.DiceData), user.LuckyDices.Count, user.CardsCount, user.GetDiceHeistData().TumblerDice, user.SuperBoostTime,
        Album());

    /// <summary>The card album as the answers change it; its event's countdowns run on by themselves.</summary>
    static string Album()
    {
        // Works on a clone, so that clearing the event times for the comparison doesn't clear them
        // in the running game.
        var album = CardCollectionManager.Instance.CardCollectionAlbumData.Clone();
        album.FeatureEventTimeData = null;
        // Text compares by content. Two references to one album would be equal even after an
        // answer had changed it in place.
        return WireJson.WriteText(album);
    }

    /// <summary>Hears, by the event that tells the waiting screen of the answer, whether the screen was told of a refusal.</summary>
    static void HearRefusals(string code, Action<bool> heard)
    {
        var events = EventManager.Instance;
        // Each event carries its error in its own way, and anything but 0 counts as a refusal. A
        // success is recorded too, as false, so that the caller can tell it from silence.
        switch (code)
        {
            case UserPayloadURI.UseLuckyDiceAck:
                events.StartListening(Events.UseLuckyDiceAck, ack => heard(ack.ErrCode != 0));
                break;
            case UserPayloadURI.OpenCardCollectionCardPack:
                events.StartListening(Events.OnOpenCardCollectionPackResponse, opening => heard(opening.Error != 0));
                break;
            case UserPayloadURI.UseCCWildCardAck:
                events.StartListening(Events.CardOpenedWithWildCard, opening => heard(opening.Error != 0));
                break;
            case UserPayloadURI.CardSelectAgainAck:
                events.StartListening(Events.CardSelectAgain, ack => heard(ack.ErrorCode != 0));
                break;
            default:
                // Serves ClaimEverLastTier, the one remaining code that the theory marks with
                // Screen. Its event has no argument, so being raised at all counts as the refusal.
                // Another such code needs its own case, or the test would listen to the wrong
                // event.
                events.StartListening(Events.OnEverlastSaleRefresh, () => heard(true));
                break;
        }
    }

    [Fact]
    public void The_endless_sales_delayed_rewards_are_the_servers_own_word_and_need_no_request()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        var gems = app.User.Gems;

        // Nothing is sent beforehand, yet the 20 gems must arrive: Purchase is exempt from the
        // need for a request, though a negative amount in the same field is still refused.
        app.Router.PushRaw(UserPayloadURI.Purchase, """{"SU":true,"EVPP":[{"typ":2,"gem":20}]}""");
        app.Run(0.3f);

        Assert.Equal(gems + 20, app.User.Gems);
    }

    [Fact]
    public void A_pushed_streak_revival_charges_only_when_it_gives_back_a_lost_streak()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        var gems = app.User.Gems;
        // The streak to revive is fixed at one above the current streak before anything is pushed.
        // The first push therefore raises the streak and charges 20 gems; by the second the user
        // already has that streak, so there is nothing to give back.
        var revival = new XpBoostStreakRevive { StreakToRevive = app.User.XpBoostData!.EventWinStreak + 1, RevivingGems = 20 };

        app.Router.Push(UserPayloadURI.GetXPBoostStreakRevive, revival);
        app.Router.Push(UserPayloadURI.GetXPBoostStreakRevive, revival);
        app.Run(0.3f);

        // Two pushes must cost 20 gems together and not 40. No request was sent, so what prevents
        // the second charge is the streak itself.
        Assert.Equal((gems - 20, revival.StreakToRevive), (app.User.Gems, app.User.XpBoostData.EventWinStreak));
    }
}
