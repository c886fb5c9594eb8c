using System.Text;
using Vexla.Engine.Graphics;
using Vexla.Game.Account;
using Vexla.Game.City;
using Vexla.Game.Foundation;
using Vexla.Game.Networking;
using Vexla.Game.Platform;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Loading;
using Vexla.Game.Shell.Transitions;
using Vexla.Protocol;
using Vexla.Protocol.Json;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Platform;
using static Vexla.Tests.City.CityPlay;

namespace Vexla.Tests.Shell;

public sealed class LoginScreenTests : IDisposable
{
    static readonly FacebookToken Expired = new("fb-1", "old", DateTime.UnixEpoch, []);

    readonly TestApp app = TestApp.Start();

    public LoginScreenTests() => (app.Router.User.Coins, app.Router.User.Name) = (777, "Marlow");

    RecordingFacebook Facebook => app.Platform.Facebook;
    UserGet LoginRequest => app.Router.Requests(UserPayloadURI.UserGet)[^1].Payload<UserGet>();

    public void Dispose() => app.Dispose();

    [Fact]
    public void AGuestIsLoggedInOnceAndTheLobbyShowsTheServersUser()
    {
        app.Run(2);
        app.Screenshot("loading-login");
        // The login has settled: the bar waits at its checkpoint for the hand-over, and no longer says that it connects.
        Assert.True(UserManager.Instance.UserGetDone);
        Assert.True(app.Sees("75%") && app.Sees("LOADING") && !app.Sees("CONNECTING"));
        app.Tap("CONTINUE");
        app.RunToLobby();

        // The first words of the building tutorial cover the top bar.
        app.TapAt(Vector2.Zero);
        app.Run(1);
        app.Screenshot("lobby-server-user");
        Assert.True(app.Sees("Marlow") && app.Sees("777") && !app.Sees("5000"));
        Assert.Single(app.Router.Joins);
        Assert.Equal((777, 0), (app.User.Coins, KXPrefStore.GetInt(Prefs.PreviousLoginMethod, -1)));
    }

    [Fact]
    public void AFacebookSessionIsKeptRatherThanReplacedByAGuest()
    {
        TestApp.StoreReturningPlayer();
        Facebook.Token = Facebook.GrantedToken;
        KXPrefStore.SetString(Prefs.Fbid, "fb-1");
        KXPrefStore.SetString(Prefs.FbToken, "fb-secret");
        app.RunToLobby();
        Assert.Single(app.Router.Joins);
        Assert.Equal(("fb-1", LoginType.Facebook), (LoginRequest.Fbid, UserManager.Instance.LoginType));
        Assert.Equal(("app_open", "fbLoggedIn"), (Facebook.AppEvents[0], Facebook.AppEvents[^1]));
    }

    [Fact]
    public void AnExpiredSessionIsRenewed()
    {
        TestApp.StoreReturningPlayer();
        Facebook.Token = Expired;
        app.RunToLobby();
        Assert.Single(Facebook.Logins);
        Assert.Equal(("fb-secret", "Ada", "ada@example.com"), (LoginRequest.FbToken, LoginRequest.Name, LoginRequest.Email));
        Assert.Equal(-1, KXPrefStore.GetInt(Prefs.EligibleForDiceRewardTutorial));
    }

    [Theory]
    [InlineData("cancelled", null)]
    [InlineData("refused", "Account locked")]
    [InlineData("tokenless", "FB_CON_MSG")]
    public void AFailedFacebookLoginForgetsTheIdentityAndOffersTheOthers(string failure, string? message)
    {
        Facebook.Token = Expired;
        Facebook.GrantedToken = null;
        Facebook.LoginAnswer = new("{}", failure == "refused" ? message! : "", failure == "cancelled");
        KXPrefStore.SetString(Prefs.Fbid, "fb-1");
        app.Run(2);
        Assert.Equal(("", message is not null), (KXPrefStore.GetString(Prefs.Fbid), app.Modals.IsModalOpen()));
        Assert.True(app.Sees(message ?? "LOGIN_WITH_FB"));
        Assert.Empty(app.Router.Joins);

        app.Modals.CloseCommonModal();
        app.Tap("PLAY_AS_GUEST");
        app.Platform.Alerts.Shown.Single().Answer(false);
        app.RunUntil(() => app.User.Coins == 777);
    }

    [Theory]
    [InlineData(AppleCredentialState.Authorized, 1, "apple-1")]
    [InlineData(AppleCredentialState.Revoked, 1, "")]
    [InlineData(AppleCredentialState.Transferred, 0, "apple-1")]
    public void AStoredAppleIdIsCheckedFirst(AppleCredentialState state, int joins, string storedAfter)
    {
        TestApp.StoreReturningPlayer();
        (app.Platform.AppleSignIn.IsSupported, app.Platform.AppleSignIn.State) = (true, state);
        KXPrefStore.SetString(Prefs.Apid, "apple-1");
        app.RunUntil(() => app.Scene == Scenes.Home, 4);
        Assert.Equal((joins, storedAfter), (app.Router.Joins.Count, KXPrefStore.GetString(Prefs.Apid)));
        Assert.Equal(state == AppleCredentialState.Authorized, UserManager.Instance.IsAppleLoggedIn);
    }

    [Fact]
    public void WithoutInternetNothingIsTriedAndThePanelsFollowTheConnection()
    {
        var apple = app.Platform.AppleSignIn;
        (app.Platform.Device.IsOnline, apple.IsSupported) = (false, true);
        app.Run(2);
        app.Screenshot("loading-offline");
        Assert.True(app.CanTap("PLAY_OFFLINE") && !app.Modals.IsModalOpen());

        app.Platform.Device.IsOnline = true;
        app.Run(1);
        app.Screenshot("loading-choice");
        Assert.Empty(app.Router.Joins);
        app.Tap("SIGN_IN_APPLE");
        app.RunUntil(() => UserManager.Instance.UserGetDone);
        Assert.Equal("apple-1", LoginRequest.Apid);
    }

    /// <summary>
    /// The window draws ahead in long frames only behind the intro, whose real time a long frame does not lengthen: from the loading
    /// screen on, a long frame is a still gap that the player sees.
    /// </summary>
    [Fact]
    public void OnlyTheIntroCountsAsBehindTheSplash()
    {
        app.Run(0.2f);
        Assert.True(IsBehindSplash());
        app.Run(Logo.IntroSeconds);
        Assert.Equal(Scenes.Loading, app.Scene);
        Assert.False(IsBehindSplash());

        bool IsBehindSplash()
        {
            app.Host.MakeCurrent();
            return Rehearsal.IsBehindSplash;
        }
    }

    /// <summary>The lobby comes half a second after the intro, as on the local profile, and the reply is applied there as it arrives.</summary>
    [Fact]
    public void ASilentServerHoldsNothingUpAndALateReplyStillCounts()
    {
        TestApp.StoreReturningPlayer();
        UserManager.Instance.SettingsLoginType = LoginType.Apple;
        app.Router.Ignore(UserPayloadURI.UserGet);
        app.Run(Logo.IntroSeconds + VexlaLoadingScene.HandOverDelay - 0.05f);
        Assert.Equal(Scenes.Loading, app.Scene);
        app.RunUntil(() => app.Scene == Scenes.Home, 0.2f);
        app.Run(0.4f);
        Assert.Equal(5000, app.User.Coins);

        Assert.True(app.Sees("Clover Hollow"));

        // The late record is the player's from now on: the city behind the lobby and its build cards follow it at once.
        app.Router.User.Xp = 12_400;
        app.Router.User.CurrentCityInfo = new() { ID = 2, BuildindInfoList = [.. Enumerable.Range(1, 4).Select(id => new BuildingInfo { ID = id })] };
        app.Router.Push(UserPayloadURI.UserGet, app.Router.User);
        app.RunUntil(() => UserManager.Instance.SettingsLoginType == LoginType.Guest, 1);
        app.Run(0.5f);
        app.Screenshot("lobby-late-login");
        Assert.Equal(777, app.User.Coins);
        Assert.True(app.Sees("Coral Cove") && !app.Sees("Clover Hollow") && app.Sees("Marlow") && !app.Sees("Level 7"));
        Assert.Equal(4, app.Home.BuildScreen.Cards.Count(card => card.Node.Active));
        Assert.Equal(4, app.Home.CityHandler.Buildings.Count(building => building.Node.Active));
    }

    [Fact]
    public void ARejectionGreysFacebookAndHoldsTheScreenUntilItIsRead()
    {
        RejectLogins(2);
        app.Run(5);
        Assert.Equal(Scenes.Loading, app.Scene);
        app.Tap("OKAY");
        app.Tap("LOGIN_WITH_FB");
        app.Run(0.3f);
        Assert.True(app.Sees("FB_DISABLED_MSG"));
        Assert.Empty(Facebook.Logins);
        app.RunToLobby();
    }

    /// <summary>
    /// The lobby does not wait for the login, so a refusal may come while the scenes are swapped: in the window a socket's message
    /// is handed over at the start of a frame, before the swap of that frame. It is asked in the lobby then, rather than going with
    /// the loading screen, and its answer still leads back there.
    /// </summary>
    [Fact]
    public void ARefusalThatComesAsTheLobbyLoadsIsAskedThere()
    {
        TestApp.StoreReturningPlayer();
        app.Router.Ignore(UserPayloadURI.UserGet);
        app.RunUntil(() => VexlaTransitionScene.CurrentPlaying == TransitionType.LoadingToHome);
        var refusal = new UserGetError
        {
            RouterHeader = RouterHeader.User,
            PayloadURI = UserPayloadURI.UserGetError,
            Payload = new() { ErrorCode = 3, Msg = "Try again later" },
        };
        app.Host.Post(() => Network.Data(refusal, Encoding.UTF8.GetBytes(WireJson.WriteText(refusal))));
        app.RunToLobby();
        Assert.True(app.Sees("Try again later"));
        app.Tap("OKAY");
        app.RunUntil(() => app.Scene == Scenes.Loading && !VexlaTransitionScene.IsPlaying);
    }

    [Fact]
    public void AServerThatKeepsRejectingDoesNotLockThePlayerOut()
    {
        RejectLogins(1);
        app.RunToLobby();
        Assert.Equal((2, 5000), (app.Router.Joins.Count, app.User.Coins));
    }

    void RejectLogins(int code)
    {
        TestApp.StoreReturningPlayer();
        app.Router.On(UserPayloadURI.UserGet, _ => app.Router.Push(UserPayloadURI.UserGetError, new UserGetErrorInfo { ErrorCode = code }));
    }
}
