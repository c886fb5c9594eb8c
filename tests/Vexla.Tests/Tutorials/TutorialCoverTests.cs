/*
 * Checks that invites, referral rewards and lobby popups hold back while a tutorial speaks, and
 * appear once it is skipped. One test takes a single app from login through the lobby tutorial and
 * the first game and back home. Along the way it pushes messages through the router, lets time
 * pass and asserts that neither a toast nor a modal is open. The order of the steps matters, since
 * the last assertions wait for things that earlier steps set off.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Modals;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Testing;
using static Vexla.Tests.Tutorials.TutorialPlay;

namespace Vexla.Tests.Tutorials;

/// <summary>What the player did not ask for waits while a tutorial speaks, and then comes in its order.</summary>
public sealed class TutorialCoverTests
{
    [Fact]
    public void A_seasoned_player_on_a_new_device_follows_the_tutorials_with_nothing_over_them()
    {
        using var app = TestApp.Start();
        app.Router.User = SampleLogin.User();
        UserManager.HideSplash = true;
        app.Tap("CONTINUE");
        app.RunUntil(() => UserManager.Instance.UserGetDone);
        app.RunToLobby();
        app.Run(3);
        AssertUncovered(app, "TAP_TO_CONTINUE");
        app.Screenshot("tutorial-uncovered");

        Challenge(app, "77");
        app.Router.Push(null, new ReferralRewardInfo { RewardClaimCount = 1, ReferralUserIds = ["pal", "pal2"] }, RouterHeader.UpdateInvitometerRewardData);
        app.Run(2);
        AssertUncovered(app, "TAP_TO_CONTINUE");

        app.ReachFirstGame();
        Challenge(app, "78");
        app.Run(2);
        AssertUncovered(app, "FIRST_GAME_TITLE");

        app.WinFirstGame();
        app.FollowHintsUntil(() => app.Scene == Scenes.Home && app.CanTap("SKIP"));
        app.Run(2);
        // SKIP can be tapped here, so the tutorial is still up and the held messages must still be
        // out of sight.
        Assert.False(app.Modals.IsGameToastOpen() || app.Modals.IsModalOpen());
        app.Tap("SKIP");

        // The challenges come first, while they may still be taken up, and the lobby's popups after them.
        app.RunUntil(() => app.Modals.IsGameToastOpen(), 1);
        app.Screenshot("tutorial-let-go");
        // The limit is 15 against 1 for the toast, which leaves room for the toasts that come
        // before the popup.
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.InviteBuddyPopup), 15);
    }

    /// <summary>
    /// The room must parse as a long, because it also becomes the invite's id: "77" gives Id 77 and
    /// RoomId "77". The two calls use different rooms, so they make two separate invites.
    /// </summary>
    static void Challenge(TestApp app, string room) => app.Router.Push(
        null,
        new Invite { Id = long.Parse(room), UserId = "pal", Name = "Mina", AvatarId = "4", RoomId = room, RoomCost = 500, GameMode = GameMode.Private },
        RouterHeader.Invite);

    /// <summary>
    /// The tag is checked first, because finding no toast or modal proves nothing unless the
    /// tutorial's text is on screen. The last message is built even when the check passes, hence
    /// the null-conditional read of TopModal.
    /// </summary>
    static void AssertUncovered(TestApp app, string tag)
    {
        Assert.True(app.Sees(tag), tag);
        Assert.False(app.Modals.IsGameToastOpen(), "a toast covers " + tag);
        Assert.False(app.Modals.IsModalOpen(), $"{app.Modals.TopModal?.GetType().Name} covers {tag}");
    }
}
