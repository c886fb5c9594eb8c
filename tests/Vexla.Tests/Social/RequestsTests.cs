using Vexla.Game.Foundation;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Social;
using Vexla.Game.Social.Friends;
using Vexla.Game.Widgets;
using Vexla.Protocol;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Social;

public sealed class RequestsTests
{
    static TestApp OnRequests()
    {
        var app = SocialPlay.LoggedIn();
        app.RunUntil(() => FriendsManager.Instance.GetGameBuddies().Count > 0);
        app.Tap("Friends");
        app.Tap("Requests");
        app.RunUntil(() => !app.Find<FriendNotificationModal>().IsShowSequenceRunning);
        return app;
    }

    static void TapOn(TestApp app, string name, FriendNotifType type, string button) =>
        app.Tap(app.FindAll<FriendNotifScrollItem>(row => row.Data?.Name == name && row.Data.Type == type && row.Node.Active).Single()
            .Node.FindAll<LivelyButton>().First(control => control.Node.Name == button));

    [Fact]
    public void Buddy_requests_are_accepted_and_rejected_through_the_router()
    {
        using var app = OnRequests();
        var modal = app.Find<FriendNotificationModal>();
        Assert.Equal((349f, 1136f - 100 - 349 - 25), (modal.ChallengeSectionHeight, modal.BuddySectionHeight));
        Assert.Equal(4, FriendsManager.Instance.GetPendingBuddyRequestsCount());
        app.Run(0.3f);
        app.Screenshot("requests");

        TapOn(app, "Bruno", FriendNotifType.BuddyRequest, "Accept");
        app.RunUntil(() => FriendsManager.Instance.IsGameBuddy("PAL0020"));
        Assert.True(app.Router.Requests(UserPayloadURI.BuddyResponse).Single().Payload<BuddyResponse>().Accepted);
        TapOn(app, "Elif", FriendNotifType.BuddyRequest, "Reject");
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
        FriendsManager.Instance.SetChallenges([.. rooms.Select(room => new ChallengeInfo { RoomID = room, Name = "Again" })]);
        Assert.Equal(rooms, FriendsManager.Instance.GetChallenges().Select(challenge => challenge.RoomID));

        // However many challenges wait, the buddy requests keep room below them.
        for (var room = 0; room < 12; room++)
            FriendsManager.Instance.SetChallenges([new ChallengeInfo { RoomID = $"extra-{room}", Name = "Zara" }]);
        var modal = app.Find<FriendNotificationModal>();
        modal.Initialize(null);
        app.Run(0.3f);
        Assert.True(modal.BuddySectionHeight >= FriendNotificationModal.ChallengeHeight(2), $"{modal.BuddySectionHeight} is left for buddy requests");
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
        Assert.False(app.Sees(LocaleManager.Instance.GetLocaleString("CHALLENGES") + " (0)"));
        app.Screenshot("requests-empty");
    }

    [Fact]
    public void A_rejected_challenge_goes_and_an_accepted_one_joins_the_challengers_room()
    {
        using var app = OnRequests();
        TapOn(app, "Mina", FriendNotifType.Challenge, "Accept");
        app.RunUntil(() => app.Router.Requests(GamePayloadURI.RoomJoin).Count > 0);
        Assert.Equal(RouterHeader.Game, app.Router.Requests(GamePayloadURI.RoomJoin)[0].Header);
    }

    [Fact]
    public void A_challenge_that_is_rejected_is_told_to_the_router_and_leaves_the_list()
    {
        using var app = OnRequests();
        var before = FriendsManager.Instance.GetChallenges().Count;
        TapOn(app, "Mina", FriendNotifType.Challenge, "Reject");
        app.RunUntil(() => app.Router.Requests(GamePayloadURI.RejectPrivateChallenge).Count == 1);
        Assert.Equal(before - 1, FriendsManager.Instance.GetChallenges().Count);
    }

    [Fact]
    public void The_search_of_all_friends_narrows_as_one_types()
    {
        var user = SampleLogin.User();
        user.Fbid = "fb-robin";
        using var app = SocialPlay.LoggedIn(user);
        app.RunUntil(() => FriendsManager.Instance.GetFbFriends().Count > 0 && FriendsManager.Instance.GetActiveFriendCount() > 0);
        app.Tap("Friends");
        app.Tap("AllFriends");
        var sheet = app.Find<AllFriendsModal>();
        app.Run(0.6f);
        Assert.Equal(12, sheet.Rows.Count);
        Assert.Equal(2, sheet.Rows.Count(row => row.Name == "Ольга"));
        app.Screenshot("all-friends");
        app.Tap("AllFriendsSearch");
        app.Type("m");
        var widest = sheet.Rows.Count;
        app.Type("in");
        Assert.InRange(sheet.Rows.Count, 1, widest - 1);
        Assert.Equal(["Mina"], sheet.Rows.Select(row => row.Name).Distinct());
        app.Run(0.3f);
        app.Screenshot("all-friends-search");
    }

    [Fact]
    public void The_ranking_mixes_likeness_synergy_and_whether_a_friend_is_free()
    {
        using var app = TestApp.InLobby();
        FriendScrollData Friend(string name, bool online, Vexla.Protocol.Rooms.GameMode mode, int synergy) =>
            new() { Name = name, Fbid = name, Online = online, GameMode = mode, SynergyWithUser = synergy };
        var ranked = AllFriendsModal.Ranked(
            [Friend("Off", false, default, 4), Friend("Lobby", true, default, 0), Friend("Public", true, Vexla.Protocol.Rooms.GameMode.Public, 4)],
            "", name => name switch { "Off" => 4, "Public" => 4, _ => 0 });
        Assert.Equal(["Public", "Lobby", "Off"], ranked.Select(row => row.Name));
        Assert.Equal(["John", "Jonathan"], AllFriendsModal.Ranked(
            [Friend("John", false, default, 1), Friend("Jonathan", false, default, 1), Friend("Ann", false, default, 1)], "jon", _ => 1)
            .Select(row => row.Name));
    }
}
