/*
 * Checks how the record stores lobby chat: which messages it accepts, how it orders and limits
 * them, how it counts unread ones, and when lucky dice may be sent again. The constructor loads
 * the player ME and two friends before each test; friends must be known first, because messages
 * and counts from other codes are discarded.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Social;
using Vexla.Game.Social.LuckyDice;
using Vexla.Protocol.Social;

namespace Vexla.Tests.Account;

public sealed class LobbyChatStoreTests : AccountTest
{
    public LobbyChatStoreTests()
    {
        Load("{'UI':'u','GC':'ME','LDT':60}");
        FriendsManager.Instance.SetGameBuddiesInfo([new() { GameCode = "ANN" }, new() { GameCode = "BOB", Fbid = "fb-bob" }]);
    }

    [Fact]
    public void AFetchSkipsStrangersAndRepeatsButNotAnotherGuestsMessageOfTheSameMoment()
    {
        var fetched = Watch(Events.LobbyChatFetched);
        User.AddAndSortLobbyChats([Line("ANN", age: 60), Line("ANN", age: 10), Line("STRANGER", age: 5), null]);
        // No time passes between the two fetches, so ANN's age of 60 gives the same moment and is
        // a repeat, while BOB's equal age is kept for its different sender. An age of
        // long.MaxValue is accepted too, making 4 in total.
        User.AddAndSortLobbyChats([Line("ANN", age: 60), Line("BOB", age: 60), Line("BOB", age: long.MaxValue)]);

        Assert.Equal(["10", "60"], User.GetChatMessages("ANN").Select(line => line.Message));
        // Messages arrive with an age in seconds, which is turned into the ticks of the moment
        // they were sent, newest first.
        Assert.Equal(Time.Now.AddSeconds(-10).Ticks, User.LobbyChats[0].TimeDifference);
        Assert.Equal((2, 4), (User.GetLobbyMessageCount("BOB"), User.GetLobbyMessageCount(null, total: true)));
        Run(1.1f);
        Assert.Equal(2, fetched.Count);
    }

    [Fact]
    public void AThreadKeepsItsNewestHundredUnderBothOfItsKeys()
    {
        User.AddAndSortLobbyChats(Enumerable.Range(0, 130).Select(age => Line("BOB", age, "fb-bob")));

        // Ages 0 to 129 are added and the newest hundred stay, so the oldest one left is 99.
        Assert.Equal("99", User.GetChatMessages("fb-bob")[^1].Message);
        Assert.Equal((100, 100, 100), (User.LobbyChats.Count, User.GetChatMessages("BOB").Count, User.GetLobbyMessageCount("BOB")));

        User.ClearConversation("fb-bob", "BOB");
        Assert.Equal((0, 0, 0), (User.LobbyChats.Count, User.SortedLobbyChats.Count, User.GetLobbyMessageCount(null, total: true)));
    }

    [Fact]
    public void ThePlayersOwnLineIsFiledUnderItsRecipient()
    {
        User.AddLobbychat(new() { GameCode = "ME", RecipientGameCode = "ANN" }, self: true);
        var line = Assert.Single(User.GetChatMessages("ANN"));
        // The stored line names the player as recipient although it was sent to ANN; Self is what
        // marks its direction.
        Assert.Equal((true, "ME"), (line.Self, line.ReceipientGameCode));
    }

    [Fact]
    public void TheSliderOpensOnlyForMessagesThatAreStillUnread()
    {
        var sliders = Watch(Events.OpenLobbyChatSlider);
        var line = Line("ANN", age: 0);
        User.AddLobbychat(line, self: false);
        User.ShowLobbyMessageToast(new() { ["ANN"] = 1 }, line, pauseWaitlist: false);
        User.LobbyMessageRead("ANN");
        // The same count of 1 is passed again, but the thread has been read since, so the record's
        // own unread state decides.
        User.ShowLobbyMessageToast(new() { ["ANN"] = 1 }, line, pauseWaitlist: false);

        Assert.Single(sliders);
    }

    [Theory]
    [InlineData("""{"ANN":2,"GONE":5}""", 2)]
    [InlineData("null", 0)]
    [InlineData("{broken", 0)]
    public void StoredUnreadCountsAreKeptForFriendsOnly(string stored, int total)
    {
        KXPrefStore.SetString(Prefs.LobbyChatNewMessageCount, stored);
        // Called for its effect: it reads the stored text into the record. Only ANN's 2 survive
        // because GONE is no friend, and text that is null or does not parse counts as nothing.
        User.GetUnreadMessageCount();
        Assert.Equal(total, User.GetLobbyMessageCount(null, total: true));
    }

    [Fact]
    public void TheNextLuckyDiceIsDueWhenTheFirstFriendsWaitEnds()
    {
        UserData.SetLuckyDiceSendTime("ANN");
        UserData.SetLuckyDiceSendTime(UserData.LuckyDiceBotGameCode);
        StayAway(20);
        // The bot's dice are not counted as sent, and BOB has had none yet, so sending is still
        // possible.
        Assert.Equal((1, true), (User.SentLuckyDicesCount(), User.CanSendLuckyDiceToAny()));

        UserData.SetLuckyDiceSendTime("fb-bob");
        // ANN's wait of 60 seconds has 60 - 20 = 40 left, which is shorter than BOB's fresh 60.
        // BOB is blocked through the Facebook id, not the game code.
        Assert.Equal((40, false), (User.GetMinTimeTillNextLuckyDice(), User.CanSendLuckyDiceToAny()));
    }

    /// <summary>
    /// The age doubles as the message text, so a test can read the order and what was kept from the
    /// texts alone.
    /// </summary>
    static LobbyChatMessage Line(string code, long age, string fbid = "") =>
        new() { GameCode = code, FbID = fbid, RecipientGameCode = "ME", TimeDifference = age, Timestamp = $"{age}", Message = $"{age}" };
}
