using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Match;
using Vexla.Game.Networking;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Transitions;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Networking;

/// <summary>What the player sees of the connection and the login, in the whole app.</summary>
public sealed class NoticeTests
{
    [Fact]
    public void ALostConnectionIsShownInTheLobbyUntilItIsBack()
    {
        using var app = TestApp.LoggedIn();
        app.Router.DropConnections();
        app.Run(1);
        Assert.False(app.Modals.IsModalOpen());

        (app.Router.SendsHeartbeats, app.Router.HoldsHandshakes) = (false, true);
        app.RunUntil(() => app.Sees("NO_INTERNET"));
        app.Router.ReleaseHandshakes();
        app.RunUntil(() => !app.Modals.IsModalOpen(), limit: 2);
        Assert.True(Network.IsConnected());
    }

    [Fact]
    public void ALostConnectionDoesNotInterruptAMatchAgainstTheBot()
    {
        using var app = TestApp.LoggedIn();
        GameManager.Instance.Init(new() { GameMode = GameMode.Public, RoomType = RoomType.Classic, RoomCost = 100, AgainstAI = true });
        app.RunUntil(() => app.Scene == Scenes.Game);
        (app.Router.SendsHeartbeats, app.Router.HoldsHandshakes) = (false, true);
        app.Run(22);

        Assert.False(Network.IsConnected());
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.CommonModal));
    }

    [Fact]
    public void TheRefusalNoticeSurvivesASceneChangeAndOnlyQuits()
    {
        using var app = TestApp.LoggedIn();
        app.Router.Signal("cr");
        app.Run(0.5f);
        VexlaTransitionScene.StartTransition(TransitionType.AnyToLoading);
        app.RunUntil(() => app.Scene == Scenes.Loading);
        app.Run(1);
        app.Back();
        app.Run(1);
        app.Screenshot("connection-refused");

        Assert.True(app.Sees("MULTIPLE_CONN"));
        app.Tap("CLOSE");
        Assert.True(app.Host.QuitRequested);
    }

    [Fact]
    public void AForcedUpdateStopsTheLoginAtItsNotice()
    {
        using var app = TestApp.Start();
        app.Router.User.UpdateType = 1;
        TestApp.StoreReturningPlayer();
        app.Run(15);
        app.Back();
        app.Tap("UPDATE");
        app.Run(1);
        app.Screenshot("update-forced");

        Assert.True(app.Sees("NEW_UPDATE_HARD"));
        Assert.False(UserManager.Instance.UserGetDone);
        Assert.StartsWith("market://details?id=", app.Platform.Apps.OpenedUrls.Single());
    }

    [Fact]
    public void AnOptionalUpdateIsOfferedInTheLobby()
    {
        using var app = TestApp.LoggedIn(script: router => router.User.UpdateType = 2);
        app.RunUntil(() => app.CanTap("LATER"));
        app.Tap("LATER");
        app.Run(1);
        Assert.False(app.Sees("NEW_UPDATE_SOFT"));
    }

    [Theory]
    [InlineData(2, "FB_DISABLED", true)]
    [InlineData(3, "The server is resting.", false)]
    public void ALoginErrorIsShownAndMostEndTheLogin(int code, string message, bool keepsLogin)
    {
        using var app = TestApp.LoggedIn();
        app.Router.Push("UGE", new UserGetErrorInfo { ErrorCode = code, Msg = "The server is resting." });
        app.Run(1);
        Assert.True(app.Sees(message));

        app.Tap("OKAY");
        Assert.Equal(keepsLogin, UserManager.Instance.UserGetDone);
        app.Run(5);
        Assert.Equal(keepsLogin ? 1 : 2, app.Router.Requests("UG").Count);
    }

    [Fact]
    public void ARefusedStoredLoginIsForgottenAtOnce()
    {
        using var app = TestApp.LoggedIn();
        app.Router.Push("UGE", new UserGetErrorInfo { ErrorCode = 1 });
        app.Step();

        Assert.Null(UserManager.Instance.UserData);
        Assert.Equal("", KXPrefStore.GetString(Prefs.UserId));
        app.RunUntil(() => app.Scene == Scenes.Loading);
    }

    [Fact]
    public void AClaimWaitsBehindTheLoaderOnlyWhenItCouldBeSent()
    {
        using var app = TestApp.LoggedIn();
        UserManager.Instance.SendSeasonPassRewardsClaim(new());
        app.Run(0.5f);
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.LoaderModal));
        Assert.Single(app.Router.Requests("CSTR"));

        app.Modals.CloseLoaderModal();
        Network.Reload();
        UserManager.Instance.SendDiceHeistRewardsClaim(new());
        app.Run(0.5f);
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.LoaderModal));
        Assert.True(app.Sees("SOMETHING_WENT_WRONG"));
    }

    [Fact]
    public void ADeclinedInvitationIsToldToTheRouter()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        var invite = new Invite { Id = 1, UserId = "pal", Name = "Mina", AvatarId = "4", RoomId = "77", RoomCost = 500 };
        (invite.GameMode, invite.RoomType) = (GameMode.Private, RoomType.Classic);
        app.Router.Push(null, invite, "iv");
        app.RunUntil(() => app.CanTap("CANCEL"));
        app.Run(1);
        app.Screenshot("invitation-push");
        app.Tap("CANCEL");
        app.Run(1);

        Assert.Equal("77", app.Router.Requests("RPC").Single().Payload<RejectPrivateChallenge>().RejectedRoomID);
    }

    [Fact]
    public void NewReferralsAreTakenAlwaysButInvitedToOnlyOutsideAMatch()
    {
        using var app = TestApp.LoggedIn();
        var invitations = 0;
        app.Modals.Register(ModalNames.InviteBuddyPopup, () => new Counted(() => invitations++));
        app.Router.Push(null, new ReferralRewardInfo { RewardClaimCount = 1 }, "uir");
        app.Run(0.5f);
        Assert.Equal(1, invitations);

        GameManager.Instance.Init(new() { GameMode = GameMode.Public, RoomType = RoomType.Classic, RoomCost = 100, AgainstAI = true });
        app.RunUntil(() => app.Scene == Scenes.Game);
        app.Router.Push(null, new ReferralRewardInfo { RewardClaimCount = 2 }, "uir");
        app.Run(0.5f);
        Assert.Equal((1, 2), (invitations, app.User.ReferralRewardInfo!.RewardClaimCount));
    }

    [Theory]
    [InlineData(true, false, 0, "GUEST_LOGIN_REWARD", "CLAIM_PLAY")]
    [InlineData(false, true, 4000, "FB_LOGIN_REWARD", "CLAIM")]
    public void ALoginRewardIsHeldBackUntilItIsClaimed(bool isNew, bool facebook, long heldCoins, string message, string button)
    {
        var user = CannedAnswers.Guest();
        (user.NewlyCreated, user.FbReward, user.FbLoginCoins, user.FbLoginGems) = (isNew, facebook, 1000, 20);
        using var app = TestApp.LoggedIn(user);
        app.RunUntil(() => app.Sees(message));
        app.Run(2);
        Assert.Equal(heldCoins, app.User.Coins);

        app.Tap("Terms");
        app.Tap(button);
        app.Run(5);
        Assert.Equal((5000, 200), (app.User.Coins, app.User.Gems));
        Assert.Equal(isNew, GameManager.Instance.GameConfig is { IsRemoteGame: true, RoomCost: 100 });
    }

    sealed class Counted(Action opened) : BaseModal
    {
        public override void Initialize(ModalData? data)
        {
            opened();
            CloseModal();
        }

        protected override Node Build() => new();
    }
}
