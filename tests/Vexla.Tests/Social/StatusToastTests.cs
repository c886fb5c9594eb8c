/*
 * Checks which friends get a toast on coming into the lobby, in which order, and that a toast's
 * challenge button sets up a private game.
 */
using Vexla.Game.Match;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Social;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Testing;

namespace Vexla.Tests.Social;

public sealed class StatusToastTests
{
    [Fact]
    public void Those_who_come_into_the_lobby_are_toasted_closest_first_and_can_be_challenged()
    {
        using var app = TestApp.LoggedIn();
        string[] friends = ["playing", "blocked", "both", "plain", "close"];
        FriendsManager.Instance.SetFBFriendsInfo(friends.Select(id => new FriendOrBuddyInfo { Fbid = id, GameCode = id, Name = id }));
        // "both" is a Facebook friend and also the buddy "BUDDY", so one person can arrive by two
        // lists.
        FriendsManager.Instance.SetGameBuddiesInfo([new() { Fbid = "both", GameCode = "BUDDY", Name = "buddy" }]);
        (app.User.BlockedUsers, app.User.Synergy) = (["blocked"], new() { ["close"] = 9 });
        var push = new StatusUpdate
        {
            List = new(friends.ToDictionary(id => id, id => id == "playing" ? "1:1:0" : "1:0:0")),
            BuddiesList = new() { ["BUDDY"] = "1:0:0" },
        };

        app.Router.Push(UserPayloadURI.StatusUpdate, push);
        var toasted = new List<string>();
        app.RunUntil(() =>
        {
            // Toasts come one after another, so the names are gathered as they appear, each once.
            toasted.AddRange(app.Texts.Intersect([.. friends, "buddy"]).Except(toasted).ToList());
            return toasted.Contains("buddy");
        });
        // Synergy 9 puts "close" first. "playing" has a different status and "blocked" is blocked,
        // so neither appears, and "both" shows once, as the buddy.
        Assert.Equal(["close", "plain", "buddy"], toasted);

        app.Router.Push(UserPayloadURI.StatusUpdate, push);
        app.Run(0.5f);
        app.Screenshot("friend-online");
        app.Tap("CHALLENGE");
        app.Run(0.5f);

        var game = GameManager.Instance.GameConfig!;
        Assert.Equal((GameMode.Private, "", "BUDDY"), (game.GameMode, game.ChallengedFbID, game.ChallengedGameCode));
        Assert.False(ToastManager.Instance.AnyPendingToasts());
    }
}
