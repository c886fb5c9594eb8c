/*
 * Follows lobby chat lines between the server, the player's history in memory and the file on the
 * device. Enter logs in, Say pushes a live line, and DeliverWaitingLines sends what onServer
 * holds. A killed restart drops the memory, so what History shows afterwards has to come from the
 * file or from the server again. onServer is emptied only when the client asks for deletion, which
 * lets the tests see whether the client gave up the server's copy too early.
 */
using System.Collections.Concurrent;
using Vexla.Testing.Storage;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Social;
using Vexla.Game.Store;
using Vexla.Protocol;
using Vexla.Protocol.Json;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Testing;

namespace Vexla.Tests.Social;

public sealed class ChatHistoryTests : SocialTest
{
    /// <summary>
    /// Lines the server still holds. Fetching leaves them here; the delete request handled below
    /// clears them.
    /// </summary>
    readonly ConcurrentQueue<LobbyChatMessage> onServer = [];

    public ChatHistoryTests()
    {
        Router.On(ChatPayloadURI.FetchLobbyChat, _ => DeliverWaitingLines());
        Router.On(ChatPayloadURI.DeleteLobbyChat, _ => onServer.Clear());
    }

    /// <summary>
    /// Sorted by text, so tests compare content and not order of arrival; the digits in front of
    /// some texts keep the expected list readable.
    /// </summary>
    static IEnumerable<string?> History => User.LobbyChats.Select(line => line.Message).Order();

    [Theory]
    [InlineData("friends waiting pushed")]
    [InlineData("friends pushed waiting")]
    [InlineData("waiting friends pushed")]
    [InlineData("waiting pushed friends")]
    [InlineData("pushed friends waiting")]
    [InlineData("pushed waiting friends")]
    public void Chats_survive_a_restart_whichever_order_the_messages_arrive_in(string order)
    {
        Enter();
        Say("BEA", "1 old");
        App.Restart(killed: true);
        // The friends request goes unanswered from here on, so the test decides when AnswerFriends
        // comes among the three arrivals.
        Router.Ignore(UserPayloadURI.FriendsAndBuddiesGet);
        onServer.Enqueue(Line("f1", "2 waiting"));
        Enter();

        foreach (var arrival in order.Split(' '))
        {
            if (arrival == "friends")
                AnswerFriends(new());
            else if (arrival == "waiting")
                DeliverWaitingLines();
            else
                Say("BEA", "3 pushed");
            App.Step();
        }
        Run(0.2f);
        // The delete request has gone out, so after the next restart "2 waiting" can come only
        // from the file.
        Assert.Empty(onServer);

        App.Restart(killed: true);
        Enter();
        AnswerFriends(new());
        // A second friends answer must not load the history twice: exactly three lines are
        // expected.
        AnswerFriends(new());
        Run(0.2f);
        Assert.Equal(["1 old", "2 waiting", "3 pushed"], History);
    }

    [Fact]
    public void A_line_from_a_friend_whom_the_graph_has_not_named_yet_is_kept()
    {
        onServer.Enqueue(Line("f1", "hello"));
        Platform.Facebook.HoldsGraphAnswers = true;
        Enter();
        // While the graph's answer is held back, f1 is not known as a friend. The line must then
        // be neither discarded nor deleted from the server.
        Assert.Single(onServer);

        Platform.Facebook.HoldsGraphAnswers = false;
        Run(0.5f);

        Assert.Equal(["hello"], History);
        Assert.Empty(onServer);
    }

    [Fact]
    public void A_write_in_the_middle_of_a_read_loses_nothing()
    {
        Enter();
        Say("BEA", "1 theirs");
        Router.Ignore(ChatPayloadURI.FetchLobbyChat);

        // The read is started, and the new line and the write follow with no frame between. The
        // file must end up with the line it already had as well as the new one; onServer stays
        // empty throughout, so neither can come from there.
        User.LobbyChatOperations();
        User.AddLobbychat(Line("BEA", "2 mine"), self: true);
        Friends.WriteLobbyChats();
        Run(0.1f);
        App.Restart(killed: true);
        Enter();

        Assert.Equal(["1 theirs", "2 mine"], History);
    }

    [Fact]
    public void The_server_keeps_its_copy_when_the_file_cannot_be_written()
    {
        onServer.Enqueue(Line("BEA", "hello"));
        // The folder is unwritable only while Enter runs. The line still reaches the history in
        // memory, but as it was not stored, no delete may be sent, and the failure is reported.
        using (Damage.Unwritable(DataFolder.PathOf("")))
            Enter();

        Assert.Equal(["hello"], History);
        Assert.Single(onServer);
        Assert.NotEmpty(Platform.Crashes.Reports);
    }

    [Fact]
    public void Only_the_last_weeks_lines_of_current_friends_are_taken_back()
    {
        Router.User.LobbyChatMutedUsers = ["f2"];
        Enter();
        // Ages are in seconds, and a week is 168 * 3600 = 604800. At 604740 the line is kept, at
        // exactly 604800 it is dropped. The largest long counts as too old, the smallest, a
        // negative age, as recent.
        Say("f1", "nearly a week", age: 168 * 3600 - 60);
        Say("f1", "a week", age: 168 * 3600);
        Say("f1", "timeless", age: long.MaxValue);
        Say("f1", "from the future", age: long.MinValue);
        Say("f2", "muted");
        Say("BEA", "former buddy");
        // A body of plain null must not upset the client or the lines it already has.
        Router.PushRaw(ChatPayloadURI.FetchLobbyChatAck, "null", RouterHeader.Chat);
        Run(0.1f);

        App.Restart(killed: true);
        // BEA is no buddy at the second login, so her stored line is left out, as is that of the
        // muted f2.
        Buddies = [];
        Enter();

        Assert.Equal(["from the future", "nearly a week"], History);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_waiting_lines_are_fetched_all_the_same()
    {
        AtomicFile.WriteAllText(CacheFile("lobby_chat"), "not a cipher text");
        onServer.Enqueue(Line("BEA", "hello"));

        Enter();

        Assert.Equal(["hello"], History);
        // The unreadable text is kept word for word under the aside name, and this counts as no
        // crash.
        Assert.Equal("not a cipher text", File.ReadAllText(CacheFile("lobby_chat") + DataFile.AsideSuffix));
        Assert.Empty(Platform.Crashes.Reports);
    }

    [Fact]
    public void A_logout_leaves_nothing_of_one_account_to_the_next()
    {
        // The first account is given something of each kind that could leak: a race, a private
        // chat, a store, an online friend and three unopened card packs.
        var first = SampleLogin.User();
        (first.Fbid, first.LiveOpsRaceData) = ("fb-1", new() { RaceEndTime = 500, RaceLevel = 2 });
        onServer.Enqueue(Line("f1", "private"));
        LogIn(first);
        Run(0.5f);
        PurchaseManager.Instance.InitializePurchasing();
        Push(UserPayloadURI.StatusUpdate, "{'LS':{'f1':'1:0:0'}}");
        Push(UserPayloadURI.GetCardCollectionAlbumData, "{'csd':{'1':{'crd':1}},'ucp':{'1':3},'fed':{'TLTE':500}}");
        Run(0.1f);
        // A history read and a chat line are started right before the logout with no frame
        // between, so they are still under way when the account goes.
        User.LobbyChatOperations();
        ChatManagerHears(Line("BEA", "held back"));

        Account.Reload();
        Assert.False(LiveOpsRaceManager.Instance.IsLiveOpsRaceActive());
        Assert.False(CardCollectionManager.Instance.IsEventActive());
        Assert.False(PurchaseManager.Instance.IsInitialized());
        LogIn(new() { UserId = "second", GameCode = "SECOND" });
        // This album has no 'ucp', so a count other than 0 below could only be the first account's
        // three packs.
        Push(UserPayloadURI.GetCardCollectionAlbumData, "{'csd':{'1':{'crd':1}},'fed':{'TLTE':500}}");
        Run(3);

        Assert.Equal(["BEA"], Friends.GetAllFriends().Keys);
        // The three collections hold different types, hence Concat<object>; one check then covers
        // them all.
        Assert.Empty(Friends.GetRecentGames().Concat<object>(Friends.GetChallenges()).Concat(Friends.GetPendingBuddyRequests().Values));
        Assert.Empty(History);
        Assert.Equal((0, 0), (Friends.GetActiveFriendCount(), User.GetLobbyMessageCount("f1")));
        Assert.Equal(0, CardCollectionManager.Instance.CardCollectionAlbumData.GetTotalUnopenedPacksCount());
        Assert.Equal(0, WaitlistManager.Instance.GetCountByType(WaitlistType.LobbyChatToast));
        Assert.False(ToastManager.Instance.AnyPendingToasts());
    }

    /// <summary>
    /// A sender starting with a small f is written as a Facebook id, another as a game code: "f1"
    /// fills FbID, "BEA" fills GameCode. The text doubles as timestamp, so different texts also
    /// differ in time.
    /// </summary>
    static LobbyChatMessage Line(string from, string text, long age = 0) => new()
    {
        FbID = from.StartsWith('f') ? from : "",
        GameCode = from.StartsWith('f') ? "" : from,
        Message = text,
        Timestamp = text,
        TimeDifference = age,
    };

    /// <summary>
    /// Calls the chat manager directly instead of going through the router, so the line is in its
    /// hands before another frame runs.
    /// </summary>
    static void ChatManagerHears(LobbyChatMessage line) => ChatManager.Instance.OnMessage(
        ChatPayloadURI.SendLobbyChat, WireJson.Write(new LobbyChatReceived { Payload = line }));

    void DeliverWaitingLines() => Router.Push(ChatPayloadURI.FetchLobbyChatAck, onServer.ToList(), RouterHeader.Chat);

    void Say(string from, string text, long age = 0)
    {
        Router.Push(ChatPayloadURI.SendLobbyChat, Line(from, text, age), RouterHeader.Chat);
        // One frame lets the client handle the line before the test goes on.
        App.Step();
    }
}
