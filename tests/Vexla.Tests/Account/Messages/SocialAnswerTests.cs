/*
 * Hands buddy, status, challenge, block and chat answers to the dispatch and checks the friends
 * manager, the user record and the events raised. Tests build their starting state from earlier
 * answers, so the order of the Receive calls matters. The one on confirmed requests also logs in,
 * because it looks at what the router was asked.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Social;

namespace Vexla.Tests.Account.Messages;

public sealed class SocialAnswerTests : MessageTest
{
    static FriendsManager Friends => FriendsManager.Instance;

    /// <summary>
    /// 'BA' makes a buddy but leaves the pending request and raises no decision. 'ACK' does both
    /// and clears the request. 'AC' settles the request without making a buddy yet.
    /// </summary>
    [Theory]
    [InlineData("'BA':true", true, 0)]
    [InlineData("'ACK':true", true, 1)]
    [InlineData("'AC':true", false, 1)]
    public void AConfirmedRequestMakesABuddyWhoseStatusIsAskedFor(string outcome, bool isBuddy, int ownDecisions)
    {
        LogIn();
        var decisions = Watch(Events.BuddyResponse);
        Receive("ABR", "{'GC':'PAL','NM':'Mina'}");
        Receive("BR", $"{{'GC':'PAL','NM':'Mina',{outcome}}}");
        // Gives the status request time to go out before the router is asked for it.
        Run(0.02f);

        Assert.Equal((isBuddy, ownDecisions), (Friends.IsGameBuddy("PAL"), decisions.Count));
        Assert.Equal(1 - ownDecisions, Friends.GetPendingBuddyRequestsCount());
        Assert.Equal(
            isBuddy ? ["st PAL"] : [], Router.Requests("SGF").Select(ask => $"{ask.Header} {ask.Payload<List<string>>().Single()}"));
    }

    [Fact]
    public void ABuddyIsDroppedByARemovalOrByAProfileThatSaysSo()
    {
        var (updates, fetched) = (Carried(Events.BuddyUpdate), Carried(Events.ProfileFetched));
        Receive("FBG", "{'gbi':[{'GC':'A','FBID':'1'},{'GC':'B'},{'GC':'C'}]}");
        Receive("RB", "{'gc':'A','fbid':'1'}");
        // Error 2 with a profile drops that player, B. Error 1 leaves C in the list, and error 2
        // without a profile drops nobody.
        Receive("GP", "{'err':2,'prf':{'GC':'B'}}");
        Receive("GP", "{'err':1,'prf':{'GC':'C'}}");
        Receive("GP", "{'err':2}");

        Assert.Equal(["C"], Friends.GetGameBuddies().Keys);
        // The removal is announced under both ids of the player, '1' and 'A'.
        Assert.Equal([new EventData<string?>("1"), new EventData<string?>("A")], updates);
        Assert.Equal([new ProfileFetchedEventData(null, "C", 1), new ProfileFetchedEventData("", "", 2)], fetched.Skip(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHiddenPlayerDoesNotSeeWhoIsOnline(bool hidden)
    {
        KXPrefStore.SetBool(Prefs.HideOnlineStatus, hidden);
        // The buddy must exist before the status arrives, so this answer comes first.
        Receive("BU", "{'BM':{'A':'|Mina|3|'}}");
        Receive("SU", "{'GB':{'A':'1:0:0'}}");
        Assert.Equal(!hidden, Friends.GetGameBuddies()["A"].Online);
    }

    [Fact]
    public void AChallengeIsDeletedOrLeftExpired()
    {
        Friends.SetChallenges([new() { RoomID = "1" }, new() { RoomID = "2" }]);
        // The deleted room 1 leaves the list, while room 2, answered without 'DL', stays in it
        // marked as expired.
        Receive("CS", "{'RI':'1','DL':true}");
        Receive("CS", "{'RI':'2'}");
        Assert.True(Friends.GetChallenges().Single().Expired);
    }

    [Fact]
    public void TheBlockListFollowsTheAnswersOwnIds()
    {
        // A is blocked twice but must be listed once.
        foreach (var player in "A A B".Split(' '))
            Receive("BLUA", $"{{'BUI':'{player}','IUB':true}}");
        Assert.Equal(["A", "B"], User.BlockedUsers);
        AssertShown("PLAYER_IS_BLOCKED");

        Receive("UBLUA", "{'UBGC':'A','IUB':true}");
        Assert.Equal(["B"], User.BlockedUsers);
        AssertShown("PLAYER_IS_UNBLOCKED");
    }

    [Fact]
    public void ChatSettingsFollowTheAnswers()
    {
        // The record starts with the entry 'fb', and the answer names that id along with 'A'. The
        // muted list must end up holding just 'A'.
        Given("'LMF':['fb']");
        Receive("LMUA", "{'FBID':'fb','GC':'A'}");
        Receive("LNDA", "{'LND':true}");

        Assert.Equal(["A"], User.LobbyChatMutedUsers);
        Assert.True(User.LobbyChatNotificationDisabled);
        AssertShown("Chat notifications are OFF.");
    }
}
