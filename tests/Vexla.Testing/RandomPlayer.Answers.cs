/*
 * Checks that server answers which credit or charge cannot move the player's holdings unless a
 * request stands behind them. LieAboutAnswers draws from what the router has already pushed, then
 * goes through the made-up list, and hands each answer to PushUnasked. That method compares a text
 * snapshot of the holdings from before and after the push, and throws with the seed if they moved
 * while the router's count of user requests stood still.
 */
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Json;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;

namespace Vexla.Testing;

// The player as a hostile server sees it: answers that credit or charge, said again or made up.
public sealed partial class RandomPlayer
{
    /// <summary>
    /// A cap on the draws: 5 earlier answers give 5 draws, 40 give 12. The draws are made with
    /// replacement, so one answer may come up twice.
    /// </summary>
    const int RepeatsTried = 12;

    /// <summary>Answers that credit or charge and that nothing asked for: each must change nothing.</summary>
    static readonly (string Command, string Payload)[] Inventions =
    [
        (UserPayloadURI.Purchase, WireJson.WriteText(new CompletePurchaseAck { Success = true, Coins = 1000, Gems = 50, PkgId = "wux_store_gems_5usd" })),
        (UserPayloadURI.ClaimInvitometerRewardsAck, WireJson.WriteText(new ClaimInvitometerRewardsAck { GemDelta = 600, DiceIDs = ["203"] })),
        (UserPayloadURI.ClaimLiveOpsRaceRewardAck, """{"grs":[{"typ":1,"coin":800}]}"""),
        (UserPayloadURI.ClaimQuestAck, WireJson.WriteText(new ClaimQuestAck { ClaimedQuests = ["IG_104", "IG_113"] })),
        (UserPayloadURI.SendLuckyDiceAck, WireJson.WriteText(new SendLuckyDiceAck { SuccessSend = 3, RequestSendCount = 3 })),
        (UserPayloadURI.DailyLoginDataUpdate, WireJson.WriteText(new DailyLoginDataUpdate { Coins = 500, Gems = 5, TimeLeft = 3600 })),
        (UserPayloadURI.AdRewardAck, WireJson.WriteText(new AdRewardAck { AdReward = new() { CurrencyType = GameCurrencyType.Gem, CurrencyCount = 30 } })),
        (UserPayloadURI.PurchaseOldSeasonDice, WireJson.WriteText(new OldSeasonDicePurchase { DiceId = "203", Gems = long.MinValue })),
        (UserPayloadURI.RecoverOnARoll, WireJson.WriteText(new OnARollRecover { RecoverCost = -300 })),
        (UserPayloadURI.OnTumblerDicePurchaseSuccess, WireJson.WriteText(new TumblerDicePurchaseResponse { TumblerDiceCount = 5, GemsDeducted = -100 })),
        (UserPayloadURI.ClaimTumblerDice, WireJson.WriteText(new TumblerDiceClaim { DiceAwarded = 3 })),
        (UserPayloadURI.GetTumblerDiceRoll, WireJson.WriteText(new TumblerDiceRollData { TotalScore = 40, RemainingTumblerDice = 9 })),
        (UserPayloadURI.UnlockSeasonPassTier, WireJson.WriteText(new UnlockSeasonPassTier { Gems = -50, SeasonPoints = 900 })),
        (UserPayloadURI.ClaimSeasonPassRewards, """{"SC":{"1":[{"quantity":5000}],"2":[{"quantity":50}]}}"""),
        (UserPayloadURI.ClaimDiceHeistRewards, """{"SC":[{"free_pass":[{"typ":1,"coin":1000}],"royal_pass":[{"typ":2,"gem":10}]}]}"""),
        (UserPayloadURI.ClaimEverLastTier, """{"SC":[{"typ":1,"coin":700}]}"""),
        (UserPayloadURI.CardSelectResponse, WireJson.WriteText(new CardSelectResponse { Quantity = 250, Type = 1 })),
        (UserPayloadURI.GetLeagueRewards, WireJson.WriteText(new LeaguePacket
        {
            LeagueChanged = true,
            LeagueData = new() { CurrentTier = 2, LastTier = 1, LastRank = 2, LastLeagueRewards = new() { ["gold"] = 800, ["gems"] = 8 } },
        })),
        (UserPayloadURI.GetXPBoostStreakRevive, WireJson.WriteText(new XpBoostStreakRevive { StreakToRevive = 0, RevivingGems = 20 })),
    ];

    /// <summary>
    /// In the lobby, says again some of the answers that the router gave and that credit or charge, then makes up the
    /// others: no balance, count or claim may move unless this device has sent a request since.
    /// </summary>
    public void LieAboutAnswers()
    {
        if (!app.HasRouter || UserManager.Existing?.UserData is null)
            return;
        ReturnToLobby();

        // A stream of its own, so that what the player does elsewhere stays as the seed made it.
        var chance = new Random(seed ^ 0x5eed);
        var commands = UserManager.Instance.Commands;
        // An answer qualifies if its command is known to answer at least one request. The array is
        // filled before the first push below, so the draw holds only what the router gave earlier.
        var given = app.Router.Pushed.Where(pushed => commands.RequestsAnsweredBy(pushed.Command).Count > 0).ToArray();
        // GetItems throws on an empty array, hence the separate case for a router that has given
        // nothing suitable.
        foreach (var (command, payload) in given.Length == 0 ? [] : chance.GetItems(given, Math.Min(RepeatsTried, given.Length)))
            Do("repeat a crediting answer", () => PushUnasked(command, payload));
        // The whole list is tried whatever the seed. Some entries carry negative costs: a
        // RecoverCost of -300, merely subtracted, would add 300.
        foreach (var (command, payload) in Inventions)
            Do("invent a crediting answer", () => PushUnasked(command, payload));
        ReturnToLobby();
    }

    void PushUnasked(string command, string payload)
    {
        var answers = UserManager.Instance.Commands.RequestsAnsweredBy(command);
        // While a matching request is open the answer could rightly be taken, and a change would
        // prove nothing. A command that answers no request leaves the list empty and is pushed
        // whenever the network is connected.
        if (!Network.IsConnected() || answers.Any(request => OpenRequests.Current.IsOpen(request)))
        {
            Count("an answer that may be awaited, not said");
            return;
        }

        // Both are read before the push, so that a request sent during the run below shows up as a
        // higher count.
        var (before, asked) = (Holdings(), UserRequests());
        app.Router.PushRaw(command, payload);
        // Gives the app time to receive and apply the answer; a comparison made at once could miss
        // the change.
        app.Run(0.5f);
        var after = Holdings();
        // With 7 requests before and 7 after, a move from 500 to 1500 coins throws. With 8 after,
        // it passes, since the change may belong to the new request.
        if (after != before && UserRequests() == asked)
            throw new InvalidOperationException($"Seed {seed}: an unasked \"{command}\" moved the player from {before} to {after}, in \"{app.Scene}\".");
        Count(after == before ? "an unasked answer changed nothing" : "an answer came after a request");
        CheckBalances();
    }

    /// <summary>
    /// Counts over the router's whole record, so only the difference between two readings matters.
    /// A user request of any kind raises it, whether or not it relates to the answer pushed.
    /// </summary>
    int UserRequests() => app.Router.Received.Count(message => message.Header == RouterHeader.User);

    /// <summary>Everything that an answer can credit or charge, in one line.</summary>
    static string Holdings()
    {
        // A text of its own, so that a record appearing or vanishing also counts as a change.
        if (UserManager.Existing?.UserData is not { } user)
            return "no record";
        var heist = user.DiceHeistData;
        // Compared as text, where a missing part prints as nothing and so differs from 0. Dice and
        // quest progress are sums: dice counts of 3 and 4 turning into 4 and 3 still read 7. A new
        // kind of credit must be added here, or its changes go unnoticed.
        return $"{user.Coins} coins, {user.Gems} gems, {user.Pips} pips, {user.DiceData.Values.Sum()} dice, {user.QuestsData?.Count} quests "
            + $"at {user.QuestsData?.Sum(quest => quest.CurrentProgress)}, "
            + $"{heist?.TumblerDice} tumbler dice, {heist?.DiceHeistPoints} heist points, {user.SeasonPassData?.SeasonPoints} season points, "
            + $"{user.CardsCount}+{user.CardsCount100} picks, {user.XpBoostData?.EventWinStreak} streak";
    }
}
