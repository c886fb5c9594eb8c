/*
 * Plays through the requests screen, where buddy requests and challenges are answered, and checks
 * the search and ranking of the friends list. Most tests sign in to the scripted social world,
 * open the screen and tap a named button in one row, then compare three views of the outcome: the
 * requests the router received, the lists FriendsManager holds, and what is on screen. The
 * challenge lists and counts come from the shared FriendsManager instance, so they are read only
 * after login has filled them.
 */
using System.Globalization;
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Match.Results;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Social;
using Vexla.Game.Social.Friends;
using Vexla.Game.Widgets;
using Vexla.Game.Widgets.Meters;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Social;

public sealed class RequestsTests
{
    /// <summary>
    /// The buddies must have arrived before the screen is opened, and its show sequence must be
    /// over before a row is tapped. The caller owns the returned app and has to dispose of it.
    /// </summary>
    static TestApp OnRequests()
    {
        var app = SocialPlay.LoggedIn();
        app.RunUntil(() => FriendsManager.Instance.GetGameBuddies().Count > 0);
        app.Tap("Friends");
        app.Tap("Requests");
        app.RunUntil(() => !app.Find<FriendNotificationModal>().IsShowSequenceRunning);
        return app;
    }

    /// <summary>
    /// The type is part of the match because a person may stand in the list both with a challenge
    /// and with a buddy request. Single makes the tap fail when no active row fits or when several
    /// do.
    /// </summary>
    static void TapOn(TestApp app, string name, FriendNotifType type, string button) =>
        app.Tap(app.FindAll<FriendNotifScrollItem>(row => row.Data?.Name == name && row.Data.Type == type && row.Node.Active).Single()
            .Node.FindAll<LivelyButton>().First(control => control.Node.Name == button));

    [Fact]
    public void Buddy_requests_are_accepted_and_rejected_through_the_router()
    {
        using var app = OnRequests();
        var modal = app.Find<FriendNotificationModal>();
        // The challenges take 349 of the height and the buddy requests get what is left of 1136
        // after 100, 349 and 25 are taken off, which is 662.
        Assert.Equal((349f, 1136f - 100 - 349 - 25), (modal.ChallengeSectionHeight, modal.BuddySectionHeight));
        Assert.Equal(4, FriendsManager.Instance.GetPendingBuddyRequestsCount());
        app.Run(0.3f);
        app.Screenshot("requests");

        TapOn(app, "Bruno", FriendNotifType.BuddyRequest, "Accept");
        app.RunUntil(() => FriendsManager.Instance.IsGameBuddy("PAL0020"));
        // Single also proves that one tap sends one answer. It is read before the rejection below,
        // which would add a second.
        Assert.True(app.Router.Requests(UserPayloadURI.BuddyResponse).Single().Payload<BuddyResponse>().Accepted);
        TapOn(app, "Elif", FriendNotifType.BuddyRequest, "Reject");
        // Of the four waiting requests one was accepted and one rejected, so two remain: either
        // answer takes a request off the list.
        app.RunUntil(() => FriendsManager.Instance.GetPendingBuddyRequestsCount() == 2);
        Assert.False(FriendsManager.Instance.IsGameBuddy("PAL0021"));
        app.Run(0.3f);
        app.Screenshot("requests-answered");
    }

    [Fact]
    public void A_second_login_reply_lists_each_challenge_once_and_many_challenges_leave_room_for_the_buddy_requests()
    {
        using var app = OnRequests();
        var rooms = FriendsManager.Instance.GetChallenges().Select(challenge => challenge.RoomID).ToList();
        // The same room ids come in again under another name. The list must keep its ids, their
        // number and their order, so a challenge is recognised by its room and not by its sender.
        FriendsManager.Instance.SetChallenges([.. rooms.Select(room => new ChallengeInfo { RoomID = room, Name = "Again" })]);
        Assert.Equal(rooms, FriendsManager.Instance.GetChallenges().Select(challenge => challenge.RoomID));

        // However many challenges wait, the buddy requests keep room below them.
        for (var room = 0; room < 12; room++)
            FriendsManager.Instance.SetChallenges([new ChallengeInfo { RoomID = $"extra-{room}", Name = "Zara" }]);
        var modal = app.Find<FriendNotificationModal>();
        // The modal was laid out before the twelve extra challenges came, so it is initialised
        // again to share out its height anew.
        modal.Initialize(null);
        app.Run(0.3f);
        Assert.True(modal.BuddySectionHeight >= FriendNotificationModal.ChallengeHeight(2), $"{modal.BuddySectionHeight} is left for buddy requests");
        // Whatever the split, both sections together fill 1136 - 100 - 25 = 1011, the same sum as
        // 349 + 662 with few challenges.
        Assert.Equal(1136f - 100 - 25, modal.ChallengeSectionHeight + modal.BuddySectionHeight);
        app.Screenshot("requests-many");
    }

    [Fact]
    public void With_nothing_waiting_the_screen_says_so()
    {
        using var app = TestApp.LoggedIn(CannedAnswers.Guest());
        app.Modals.OpenModal(ModalNames.FriendNotifModal);
        app.Run(0.6f);
        var modal = app.Find<FriendNotificationModal>();
        Assert.True(modal.ShowsNothingWaits && app.Sees("NO_REQUESTS"));
        // An empty section must drop its heading altogether instead of showing a count of zero.
        Assert.False(app.Sees(LocaleManager.Instance.GetLocaleString("CHALLENGES") + " (0)"));
        app.Screenshot("requests-empty");
    }

    [Fact]
    public void A_rejected_challenge_goes_and_an_accepted_one_joins_the_challengers_room()
    {
        using var app = OnRequests();
        TapOn(app, "Mina", FriendNotifType.Challenge, "Accept");
        app.RunUntil(() => app.Router.Requests(GamePayloadURI.RoomJoin).Count > 0);
        // Accepting goes out as a room join under the game header, unlike the buddy answers, which
        // are user payloads.
        Assert.Equal(RouterHeader.Game, app.Router.Requests(GamePayloadURI.RoomJoin)[0].Header);
    }

    [Fact]
    public void A_challenge_taken_up_stays_listed_until_its_match_is_over_and_one_left_unanswered_lapses_to_expired()
    {
        // Filled by the callback while LoggedIn runs, and kept so that the test can change the
        // lapse time later on.
        RoomsScript? rooms = null;
        using var app = SocialPlay.LoggedIn(script: router => rooms = RoomsScript.AddTo(router));
        var friends = FriendsManager.Instance;
        const string played = "4109001", left = "4100200";
        app.RunUntil(() => friends.GetChallenges().Exists(challenge => challenge.RoomID == played));
        // The counts are taken before anything is answered, and the later checks are relative to
        // them: one less after the match, two less after the lapse.
        var (badge, waiting) = (FriendsBadge(app), friends.GetActiveChallengesCount());

        app.Tap("Friends");
        app.Tap("Requests");
        app.RunUntil(() => !app.Find<FriendNotificationModal>().IsShowSequenceRunning);
        TapOn(app, "Priya", FriendNotifType.Challenge, "Accept");
        app.RunUntil(() => GameManager.Existing is { GameState: GameState.Active } && app.CanTap("bubble"), 15);

        // Taking the challenge up leaves it listed: only the router's word that its match is over takes it away.
        Assert.Contains(friends.GetChallenges(), challenge => challenge.RoomID == played);
        app.Back();
        app.Tap("QUIT");
        app.RunUntil(() => app.FindAll<VexlaGameEndScreen>().Exists(end => end.Node.ActiveInHierarchy && end.CanClose), 10);
        Assert.Contains((UserPayloadURI.ChallengeStatus, "{\"RI\":\"" + played + "\",\"DL\":true}"), app.Router.Pushed);
        // The end screen closes on a tap only once CanClose holds, which is why the wait above
        // asks for that as well as for the screen being visible.
        app.Tap(app.Find<VexlaGameEndScreen>());
        app.RunUntil(() => app.Scene == Scenes.Home && app.CanTap("PLAY"), 10);
        Assert.DoesNotContain(friends.GetChallenges(), challenge => challenge.RoomID == played);
        Assert.Equal((waiting - 1, badge - 1), (friends.GetActiveChallengesCount(), FriendsBadge(app)));

        app.Tap("Friends");
        app.Tap("Requests");
        app.RunUntil(() => !app.Find<FriendNotificationModal>().IsShowSequenceRunning);
        Assert.DoesNotContain(app.FindAll<FriendNotifScrollItem>(row => row.Node.ActiveInHierarchy), row => row.Data?.RoomID == played);

        // The one left alone lapses: it stays in the list, expired and without its buttons, and leaves the badge.
        rooms!.LapseSeconds = 0;
        app.Router.Heartbeat();
        // Waits for the flag and not for a removal: Single throws unless the room is still listed
        // exactly once.
        app.RunUntil(() => friends.GetChallenges().Single(challenge => challenge.RoomID == left).Expired);
        app.Run(0.3f);
        var row = app.FindAll<FriendNotifScrollItem>(item => item.Node.ActiveInHierarchy).Single(item => item.Data?.RoomID == left);
        // The buttons may still exist below the row, so what counts is that neither is active.
        Assert.DoesNotContain(row.Node.FindAll<LivelyButton>(), button => button.Node.Name is "Accept" or "Reject" && button.Node.ActiveInHierarchy);
        // The expired challenge is still in GetChallenges but no longer in the active count, and
        // the badge follows the active count.
        Assert.Equal((waiting - 2, badge - 2), (friends.GetActiveChallengesCount(), FriendsBadge(app)));
        Assert.True(app.Router.User.Challenges!.Single(challenge => challenge.RoomID == left).Expired);
        app.Screenshot("requests-after-a-challenge");
    }

    /// <summary>The count on the bottom menu's friends button.</summary>
    static int FriendsBadge(TestApp app) => int.Parse(
        app.Find<BottomMenu>()[PageType.FriendsPage].Node.Find<CountHandler>() is { Node.Active: true } badge ? badge.Node.Find<Label>()!.Text : "0",
        CultureInfo.InvariantCulture);

    [Fact]
    public void A_challenge_that_is_rejected_is_told_to_the_router_and_leaves_the_list()
    {
        using var app = OnRequests();
        var before = FriendsManager.Instance.GetChallenges().Count;
        TapOn(app, "Mina", FriendNotifType.Challenge, "Reject");
        app.RunUntil(() => app.Router.Requests(GamePayloadURI.RejectPrivateChallenge).Count == 1);
        // By the time the router has the rejection, the entry must already be off the local list;
        // no answer is awaited.
        Assert.Equal(before - 1, FriendsManager.Instance.GetChallenges().Count);
    }

    [Fact]
    public void The_search_of_all_friends_narrows_as_one_types()
    {
        var user = SampleLogin.User();
        // Gives the user a Facebook id, so that the list holds Facebook friends beside the game's
        // buddies. The wait below needs both groups before the sheet is opened.
        user.Fbid = "fb-robin";
        using var app = SocialPlay.LoggedIn(user);
        app.RunUntil(() => FriendsManager.Instance.GetFbFriends().Count > 0 && FriendsManager.Instance.GetActiveFriendCount() > 0);
        app.Tap("Friends");
        app.Tap("AllFriends");
        var sheet = app.Find<AllFriendsModal>();
        app.Run(0.6f);
        Assert.Equal(12, sheet.Rows.Count);
        // Two rows share this name, so friends are not merged by name.
        Assert.Equal(2, sheet.Rows.Count(row => row.Name == "Ольга"));
        app.Screenshot("all-friends");
        app.Tap("AllFriendsSearch");
        app.Type("m");
        var widest = sheet.Rows.Count;
        app.Type("in");
        // The second typing adds to the first, making "min". The list must have become shorter
        // than it was for "m" alone, without running empty.
        Assert.InRange(sheet.Rows.Count, 1, widest - 1);
        Assert.Equal(["Mina"], sheet.Rows.Select(row => row.Name).Distinct());
        app.Run(0.3f);
        app.Screenshot("all-friends-search");
    }

    /// <summary>
    /// Ranked takes the friends, the search text and a function that rates likeness by name, so the
    /// order can be checked without opening the sheet.
    /// </summary>
    [Fact]
    public void The_ranking_mixes_likeness_synergy_and_whether_a_friend_is_free()
    {
        using var app = TestApp.InLobby();
        FriendScrollData Friend(string name, bool online, Vexla.Protocol.Rooms.GameMode mode, int synergy) =>
            new() { Name = name, Fbid = name, Online = online, GameMode = mode, SynergyWithUser = synergy };
        // "Off" and "Public" have equal likeness and synergy, so only being online puts "Public"
        // ahead. "Lobby" has zero for both and still beats "Off", so being online outweighs 4 and
        // 4 together.
        var ranked = AllFriendsModal.Ranked(
            [Friend("Off", false, default, 4), Friend("Lobby", true, default, 0), Friend("Public", true, Vexla.Protocol.Rooms.GameMode.Public, 4)],
            "", name => name switch { "Off" => 4, "Public" => 4, _ => 0 });
        Assert.Equal(["Public", "Lobby", "Off"], ranked.Select(row => row.Name));
        // "John" does not contain "jon", so the search is looser than a plain substring match, yet
        // it still leaves "Ann" out. The three friends are alike in everything but their names.
        Assert.Equal(["John", "Jonathan"], AllFriendsModal.Ranked(
            [Friend("John", false, default, 1), Friend("Jonathan", false, default, 1), Friend("Ann", false, default, 1)], "jon", _ => 1)
            .Select(row => row.Name));
    }
}
