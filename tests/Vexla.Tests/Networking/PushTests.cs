/*
 * Feeds server pushes to a logged-in client and checks what they leave in the user's data, the
 * toasts and the raised events. The tests hand Router a message, or raw JSON, under a header such
 * as "sld" or "iv", then let the client run for a moment before they look at the result.
 * ShowsToast does this for invitations and reloads the toast manager first, so that an earlier
 * toast does not count.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Tests.Account;

namespace Vexla.Tests.Networking;

public sealed class PushTests : AccountTest
{
    [Fact]
    public void LuckyDiceAreTakenUntilTheStoreIsFull()
    {
        var raised = Watch(Events.LuckyDiceUpdate, Events.LuckyDiceReceived);
        LogIn();
        Router.Push(null, new ReceiveLuckyDice { Sender = "" }, "sld");
        // The bound is inclusive, so one more is sent than fits: a cap of 3 would send PAL0 to
        // PAL3 and keep PAL0 to PAL2. The empty sender above must not take a place.
        for (var i = 0; i <= User.GetStorageCap(); i++)
            Router.Push(null, new ReceiveLuckyDice { Sender = $"PAL{i}:1" }, "sld");
        Run(0.02f);

        Assert.Equal(Enumerable.Range(0, User.GetStorageCap()).Select(i => $"PAL{i}:1"), User.LuckyDices);
        Assert.Equal([Events.LuckyDiceUpdate, Events.LuckyDiceReceived], raised.Take(2));
    }

    [Fact]
    public void AnInvitationIsShownOnceAndNotToItsSender()
    {
        LogIn();
        Assert.False(ShowsToast(new() { Id = 1, UserId = User.Id }));
        Assert.True(ShowsToast(new() { Id = 2, UserId = "friend" }));
        Assert.False(ShowsToast(new() { Id = 2, UserId = "friend" }));
    }

    [Fact]
    public void PushesWithoutAUserOrAPayloadLeaveNoTrace()
    {
        // With the user request left unanswered, there is no user until Load supplies one below.
        Router.Ignore("UG");
        LogIn();
        Router.Push(null, new ReceiveLuckyDice { Sender = "PAL1:1" }, "sld");
        Router.Push(null, new ReferralRewardInfo(), "uir");
        Assert.False(ShowsToast(new() { Id = 7 }));

        Load("{'UI':'u','rri':{'rcc':2}}");
        foreach (var header in new[] { "iv", "sld", "uir" })
            Router.PushRaw(null, "null", header);
        // Invite 7 was refused before the user was loaded. That it shows now proves that the
        // refusal did not mark it as seen.
        Assert.True(ShowsToast(new() { Id = 7 }));
        Assert.Equal(2, User.ReferralRewardInfo!.RewardClaimCount);
    }

    [Fact]
    public void ARoomCheckAnswerGoesToTheLatestHandlerOnly()
    {
        var answered = new List<string>();
        LogIn();
        Network.RoomCheckAckHandler = _ => answered.Add("first");
        Network.RoomCheckAckHandler = _ => answered.Add("second");
        Router.PushRaw("RCA", "{}", "ga");
        Run(0.02f);

        Assert.Equal(["second"], answered);
    }

    bool ShowsToast(Invite invite)
    {
        ToastManager.Instance.Reload();
        Router.Push(null, invite, "iv");
        Run(0.02f);
        return ToastManager.Instance.IsFirstToastGameInvite();
    }
}
