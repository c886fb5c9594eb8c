using Vexla.Game.Social;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Account.Messages;

public sealed class BuddyToastTests
{
    [Theory]
    [InlineData("ACCEPT", 5, true, 1)]
    [InlineData("ACCEPT", 0, null, 1)]
    [InlineData("REJECT", 5, false, 0)]
    public void ARequestIsAnsweredFromItsToast(string button, int buddyLimit, bool? accepted, int stillPending)
    {
        var user = CannedAnswers.Guest();
        user.BuddyLimit = buddyLimit;
        using var app = TestApp.LoggedIn(user);
        app.Router.Push("ABR", new PendingBuddies { GameCode = "PAL0001", Name = "Mina" });
        app.RunUntil(() => app.CanTap(button));
        app.Run(0.5f);
        app.Screenshot("buddy-request");
        app.Tap(button);
        app.Run(0.5f);

        Assert.Equal(accepted, app.Router.Requests("BR").SingleOrDefault()?.Payload<BuddyResponse>().Accepted);
        Assert.Equal(accepted is null, app.Sees("GAME_BUDDY_LIMIT"));
        Assert.Equal(stillPending, FriendsManager.Instance.GetPendingBuddyRequestsCount());
    }
}
