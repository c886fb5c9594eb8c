/*
 * Writes client requests and compares them with literal JSON, character by character. The tests
 * fill in a few members and leave the others at their defaults, so the expected texts also fix the
 * order of keys and how unset values look. They are grouped into unusual envelopes, social, store
 * and ad, and live-ops requests. Sends does the comparison for them.
 */
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Json;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;

namespace Vexla.Tests.Protocol;

/// <summary>The exact texts that the server expects of the client's requests; a round trip would not notice a mistyped key.</summary>
public sealed class RequestTextTests
{
    [Fact]
    public void Requests_with_an_unusual_envelope()
    {
        // The payload has envelope members of its own, so RH, PU and SQ appear twice; only the
        // outer ones are set here.
        Sends(new ClaimDailyLoginRewardMessage { Payload = new() { RewardFactor = 1 }, RouterHeader = "us", PayloadURI = "CDR" },
            """{"PY":{"RF":1,"RH":null,"PU":null,"SQ":0},"RH":"us","PU":"CDR","SQ":0}""");
        // The payload is the bare list of quest ids, in the order given, with no object around it.
        Sends(new ClaimQuestReward { QuestIDs = ["q2", "q1"], RouterHeader = "us", PayloadURI = "CQR" },
            """{"PY":["q2","q1"],"RH":"us","PU":"CQR","SQ":0}""");
        // An unset payload of a reference type is still written, as null.
        Sends(new UpdateLiveOpsRaceDataMessage { RouterHeader = "us", PayloadURI = "CRR" },
            """{"PY":null,"RH":"us","PU":"CRR","SQ":0}""");
        // This payload is a number, so when unset it is written as 0 and not as null.
        Sends(new CardSelectAgainMessage { RouterHeader = "us", PayloadURI = "CBSA" },
            """{"PY":0,"RH":"us","PU":"CBSA","SQ":0}""");
        Sends(new BuddyStatusGetMessage { Payload = ["G7"], RouterHeader = "st", PayloadURI = "SGF" },
            """{"PY":["G7"],"RH":"st","PU":"SGF","SQ":0}""");

        // The payload key of this message is lower-case "py". Keys are matched by case, so "PY"
        // would be a different member.
        var wildCard = new UseCCWildCardReq { CardToUnlock = new() { SetNumber = 2, CardNumber = 5 } };
        Sends(new UseCCWildCardReqMessage { Payload = wildCard, RouterHeader = "us", PayloadURI = "UWC" },
            """{"py":{"CTU":{"stn":2,"crd":5}},"RH":"us","PU":"UWC","SQ":0}""");
    }

    [Fact]
    public void Social_requests()
    {
        // The keys follow the record's own order, not the order in which the initializer sets
        // them; GetProfile and UseLuckyDice below show the same rule.
        Sends(new Chat { ActiveIndex = 1, Message = "GOOD_LUCK", IsQuickChat = true }, """{"AI":1,"MS":"GOOD_LUCK","QC":true}""");
        Sends(new Report { GameCode = "G7", Message = "rude" }, """{"GC":"G7","MSG":"rude"}""");
        Sends(new GetProfile { Fbid = "f7", FriendGameCode = "G7" }, """{"fbid":"f7","fgc":"G7","nm":null,"ppu":null}""");
        Sends(new LobbyChatMessage { Name = "Zoë", GameCode = "G1", Message = "hi", RecipientGameCode = "G7" },
            """{"NM":"Zoë","FBID":null,"GC":"G1","MSG":"hi","TY":0,"TD":0,"RFD":null,"RGC":"G7","TS":null,"SF":false}""");
        Sends(new LobbyChatUserPref { NotificationStatus = true }, """{"FBID":null,"GC":null,"NS":true}""");
        Sends(new StatusGet { FbToken = "t", Fbid = "f1", GameCode = "G1", ClientVersion = 90, GameBuddy = true },
            """{"fbt":"t","fbid":"f1","gc":"G1","cv":90,"gb":true,"cid":null,"fr":null}""");
        // An empty string and an unset one remain distinct: fbid is "" while cid is null.
        Sends(new StatusSet { Fbid = "", GameCode = "G1" }, """{"fbid":"","gc":"G1","cid":null,"sts":false}""");
        Sends(new AddBuddy { GameCode = "G7", FirstRequest = true }, """{"IN":0,"GC":"G7","FR":true}""");
        Sends(new BuddyResponse { Accepted = true, GameCode = "G7" },
            """{"AC":true,"ACK":false,"BA":false,"IN":0,"GC":"G7","NM":null,"FI":null,"PU":null,"AV":null,"FRI":null,"XP":0}""");
        Sends(new RemoveBuddyUserserver { BuddyFbid = "f7", Fbid = "f1", BuddyGameCode = "G7" },
            """{"BF":"f7","fbid":"f1","gc":null,"bgc":"G7"}""");
        Sends(new BlockUserReq { GameCode = "G7", Source = "outgame" }, """{"gc":"G7","src":"outgame"}""");
        Sends(new GameInvite { Type = "game-invite", GameCode = "G7" },
            """{"TY":"game-invite","fbid":null,"gc":"G7","SSC":null,"SRK":null}""");
        // An empty list is written as [], in contrast to the lists that were never set, which are
        // null.
        Sends(new FriendsAndBuddiesGet { Fbids = [], GetGameBuddies = true },
            """{"fbids":[],"gbi":null,"fbfi":null,"gfb":false,"ggb":true}""");
    }

    [Fact]
    public void Store_and_ad_requests()
    {
        Sends(new CompletePurchase { PkgID = "gems_1", TransactionID = "tx", GoogleToken = "token" },
            """{"PK":"gems_1","TX":"tx","TK":"token","RC":null,"POD":0}""");
        // The bet is beyond the int range and must come out as plain digits, without an exponent.
        Sends(new LowGoldPack { BetAmount = 5_000_000_000, IsAllInBetPack = true },
            """{"BA":5000000000,"PI":null,"IAIBP":true,"ILTO":false,"ER":0}""");
        // Enums are written as their numbers, here RewardBox as 1; a renumbered enum would change
        // what is sent.
        Sends(new GetAdReward { RewardType = AdRewardType.RewardBox, StageIndex = 2 }, """{"RT":1,"SI":2,"BA":0,"IW":false,"RS":null}""");
    }

    [Fact]
    public void Live_ops_requests()
    {
        Sends(new UseLuckyDice { Info = "f7:1", Uid = "G1" }, """{"uid":"G1","IF":"f7:1"}""");
        // Nothing is set here, so the text shows the defaults alone: 0 for numbers and null for
        // references.
        Sends(new LeaderboardResult(), """{"RK":0,"SC":0,"FI":null,"TL":0,"NLI":null}""");
        // The expected text is joined from two literals. The second stands on lines of its own,
        // and a raw literal drops those outer line breaks and the indentation, so the joined text
        // has no white space. Global is written as 2.
        Sends(new LeaderboardData { Start = 1, End = 100, Type = "global", LeaderboardType = LeaderboardType.Global },
            """{"DT":false,"ST":1,"EN":100,"TY":"global","STY":null,"LTY":2,"ID":0,"SCT":0,"SR":0,"SS":0,""" +
            """
            "LST":0,"LSR":0,"LSS":0,"TFD":null,"ML":null,"LWT3":null,"LWC":null,"TL":0}
            """);
        Sends(new OpenCCCardPackRequest { PackType = 2 }, """{"pt":2}""");
        Sends(new DiceHeistRewardsClaimRequest { IsFreeReward = true, Tier = 7 }, """{"CA":false,"CT":false,"IFR":true,"T":7}""");
        Sends(new ActivateBoardReq { SetDefault = true }, """{"BI":null,"SD":true}""");
        Sends(new OnARollRecover { RecoverCost = 40 }, """{"oard":null,"cost":40,"err":0}""");
        Sends(new UnlockSeasonPassTier { Tier = 7, Gems = 50 }, """{"T":7,"G":50,"E":0,"SP":0}""");
        Sends(new SeasonPassRewardsClaim { IsBonusReward = true, Tier = 3 },
            """{"CAP":false,"IBR":true,"T":3,"E":0,"SC":null,"SPD":null}""");
    }

    /// <summary>
    /// T is inferred from the argument's static type, and that type decides which members are
    /// written. The whole text is compared, so a missing, extra or reordered key fails.
    /// </summary>
    static void Sends<T>(T record, string text) => Assert.Equal(text, WireJson.WriteText(record));
}
