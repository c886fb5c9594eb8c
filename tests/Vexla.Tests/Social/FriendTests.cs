/*
 * Checks the friend tables, the cached friend list, online counts, challenges and what is asked of
 * the server after a rejoin. Friends come from the Facebook graph or, failing that, from a file
 * kept per Facebook id; buddies come from the game server and are held in a table of their own.
 * Enter logs in, and pushes then change the state step by step, so within a test later
 * expectations build on earlier ones.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Networking;
using Vexla.Game.Platform;
using Vexla.Game.Social;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;

namespace Vexla.Tests.Social;

public sealed class FriendTests : SocialTest
{
    static readonly FacebookAnswer Offline = new(Error: "offline");

    [Fact]
    public void Friends_come_back_from_the_cache_until_the_graph_says_otherwise()
    {
        Enter();
        Assert.Equal(["Gf1", "Gf2", "BEA"], Friends.GetAllFriends().Values.Select(friend => friend.GameCode));

        // With the graph failing, the two friends stored at the first login come back from the
        // file.
        Assert.Equal(["f1", "f2"], FriendsAfterRestart(Offline));
        // The graph replaces the list: f1 is no longer named and goes, f3 is new, and f2 stays in
        // spite of its blank name. The entry with a numeric id and the bare 7 are passed over.
        Assert.Equal(["f2", "f3"], FriendsAfterRestart(
            new("""{"data":[{"id":"f3","name":"Flo"},{"id":4,"name":"x"},7,{"id":"f2","name":""}]}""")));
        Assert.Empty(FriendsAfterRestart(new("""{"data":[]}""")));

        // The empty answer left the file alone; reading it stops at its malformed second entry.
        Assert.Equal(["f3"], FriendsAfterRestart(new("[]")));
        Assert.False(Friends.IsLoaded());

        // The file that has just given f3 gives nothing under another device id.
        Platform.Device.UniqueId = "another device";
        Assert.Empty(FriendsAfterRestart(Offline));
    }

    [Fact]
    public void An_id_that_is_no_file_name_is_neither_read_nor_written()
    {
        Router.User.Fbid = "../../escaped";

        Enter();

        // Only the cache is skipped for such an id; both friends still arrive from the graph.
        Assert.Equal(2, Friends.GetFbFriends().Count);
        Assert.Empty(Directory.GetFiles(App.DataDir, "*_friend_config", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_was_on_its_way_at_a_logout_does_not_reach_the_next_account(bool graphWasAsked)
    {
        Network.Connect();
        // Two moments to log out at: with a graph request already out, or with the login done and
        // a file read just started. Neither result may land in the tables or the file of fb-2.
        App.RunUntil(() => graphWasAsked ? Platform.Facebook.Requests.Count > 0 : Account.UserGetDone);
        if (!graphWasAsked)
            Friends.LoadFBFriendsFromFile();

        Account.Reload();
        Load("{'FBID':'fb-2'}");
        Run(1);

        Assert.Empty(Friends.GetAllFriends());
        Assert.False(File.Exists(CacheFile("fb-2_friend_config")));
    }

    [Fact]
    public void Every_status_push_recounts_both_tables()
    {
        Enter();

        // A short "1" or a broken "1:x" still counts as online. The push with 'f1':null and RF
        // drops f2, which it does not name, and leaves f1 on; "0:0:0" then takes f1 off. The one
        // left is BEA, as her removal brings the count to 0.
        Assert.Equal(2, OnlineAfter("{'LS':{'f1':'1:1:1','f2':'1'}}"));
        // The same friend is found by game code and by Facebook id.
        Assert.Equal((GameMode.Public, MatchType.Rematch), (Friends.GetFriendData("Gf1").GameMode, Friends.GetFriendData("f1").MatchType));
        Assert.Equal(3, OnlineAfter("{'GB':{'BEA':'1:x'},'RF':true}"));
        Assert.Equal(2, OnlineAfter("{'LS':{'f1':null},'RF':true}"));
        Assert.Equal(1, OnlineAfter("{'LS':{'f1':'0:0:0'}}"));

        Friends.RemoveGameBuddy("BEA", "");
        Assert.Equal(0, Friends.GetActiveFriendCount());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rejoin_announces_the_player_and_asks_after_friends_unless_the_status_is_hidden(bool isHidden)
    {
        KXPrefStore.SetBool(Prefs.HideOnlineStatus, isHidden);
        // The bypass is set both on the server's user and in the local settings. The graph is then
        // never asked, so the two friends are put in by hand.
        KXPrefStore.SetBool(Prefs.BypassFBAuth, Router.User.BypassFBAuth = true);
        Enter();
        Friends.SetFBFriendsInfo([new() { Fbid = "f8" }, new() { Fbid = "f9" }]);
        Run(2);
        // Marks where the rejoin starts, so messages from the login are not counted.
        var earlier = Router.Received.Count;

        Router.Signal(RouterHeader.JoinAck);
        Run(2.1f);

        var sent = Router.Received.Skip(earlier).Where(message => message.Command is "SS" or "SG" or "FLC").ToList();
        // A hidden player neither announces a status nor asks for those of friends; only FLC still
        // goes out.
        Assert.Equal(isHidden ? ["FLC"] : ["SS", "SG", "FLC"], sent.Select(message => message.Command));
        Assert.All(sent.Where(message => message.Command == "SG"), request => Assert.Equal("f8|f9", request.Payload<StatusGet>().Friends));
        Assert.Empty(Platform.Facebook.Requests);
    }

    [Fact]
    public void Challenges_are_listed_newest_first_once_each_and_pushed_out_by_the_sixth()
    {
        Router.User.Challenges = [.. "abcde".Select(room => new ChallengeInfo { RoomID = $"{room}" })];
        Enter();
        var raised = Watch(Events.ChallengeUpdate);

        Router.Push(null, new Invite { Id = 1, UserId = "other", RoomId = "f" }, RouterHeader.Invite);
        // A second invite to room f under another id adds no second entry. As the sixth room, f
        // pushes out a, the oldest.
        Router.Push(null, new Invite { Id = 2, UserId = "other", RoomId = "f" }, RouterHeader.Invite);
        Run(0.1f);
        // An expired challenge stays listed but is no longer active, while a removed one leaves
        // the list. That gives four listed and three active: f, e and b.
        Friends.ExpireChallenge("c");
        Friends.RemoveChallenge("d");

        Assert.Equal(["f", "e", "c", "b"], Friends.GetChallenges().Select(challenge => challenge.RoomID));
        Assert.Equal((3, 3), (Friends.GetActiveChallengesCount(), raised.Count));
    }

    [Fact]
    public void A_buddy_text_may_lack_its_last_fields()
    {
        // AL's text ends before the frame, which then reads as empty. BO's text is empty, so with
        // no Facebook id the game code serves as the unique id.
        Friends.SetGameBuddy([new("AL", "fb-al|Al|3|http://picture"), new("BO", "")]);

        var buddy = Friends.GetFriendData("fb-al");
        Assert.Equal(("Al", "http://picture", ""), (buddy.Name, buddy.ProfilePicUrl, buddy.FrameID));
        Assert.Equal(["fb-al", "BO"], Friends.GetAllFriends().Values.Select(friend => friend.UniqueId));
        Assert.Equal(("AL", "Player"), (Friends.GetGameCodeForFbid("fb-al", ""), Friends.GetFriendData("nobody").Name));
    }

    List<string> FriendsAfterRestart(FacebookAnswer graph)
    {
        App.Restart(killed: true);
        // The answer must be in place before Enter, which logs in and sets off the graph request.
        SetGraphAnswer(graph);
        Enter();
        return [.. Friends.GetFbFriends().Keys];
    }

    int OnlineAfter(string push)
    {
        Push(UserPayloadURI.StatusUpdate, push);
        Run(0.1f);
        return Friends.GetActiveFriendCount();
    }
}
