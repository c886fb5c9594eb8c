/*
 * Drives a running app through one buddy request, from the pushed message to the tapped toast
 * button, then compares three results: the answer sent to the router, the limit notice, and the
 * number of requests still pending.
 */
using Vexla.Game.Social;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Account.Messages;

public sealed class BuddyToastTests
{
    // A limit that the login reply leaves out, or one not above zero, is none known: the device refuses nothing then.
    [Theory]
    [InlineData("ACCEPT", 5, false, true, 1)]
    [InlineData("ACCEPT", 0, false, true, 1)]
    [InlineData("ACCEPT", -1, false, true, 1)]
    [InlineData("ACCEPT", 1, true, null, 1)]
    [InlineData("REJECT", 5, false, false, 0)]
    public void ARequestIsAnsweredFromItsToast(string button, int buddyLimit, bool hasBuddies, bool? accepted, int stillPending)
    {
        var user = CannedAnswers.Guest();
        user.BuddyLimit = buddyLimit;
        if (hasBuddies)
            user.RecentGames = SampleLogin.User().RecentGames;
        using var app = TestApp.LoggedIn(user);
        // The limit can be held against the buddies only once they are loaded, so the case with
        // limit 1 waits for at least one.
        app.RunUntil(() => !hasBuddies || FriendsManager.Instance.GetGameBuddies().Count > 0);
        app.Router.Push("ABR", new PendingBuddies { GameCode = "PAL0001", Name = "Mina" });
        app.RunUntil(() => app.CanTap(button));
        app.Run(0.5f);
        app.Screenshot("buddy-request");
        app.Tap(button);
        app.Run(0.5f);

        // No answer gives null here, which is what the full list expects, while a second answer
        // would make SingleOrDefault throw.
        Assert.Equal(accepted, app.Router.Requests("BR").SingleOrDefault()?.Payload<BuddyResponse>().Accepted);
        Assert.Equal(accepted is null, app.Sees("GAME_BUDDY_LIMIT"));
        Assert.Equal(stillPending, FriendsManager.Instance.GetPendingBuddyRequestsCount());
    }
}
