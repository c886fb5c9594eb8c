/*
 * Signs a guest in and out with Facebook and Apple from the settings, and judges the result mainly
 * by the last login request the router received. A successful change starts the app over through
 * the loading scene, so settings must be opened again afterwards. xUnit creates the class anew for
 * each case, so no case sees another's app.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Game.Shell;
using Vexla.Game.Social;
using Vexla.Protocol;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.Social;

public sealed class SignInButtonTests : IDisposable
{
    readonly TestApp app = TestApp.LoggedIn(configure: platform => platform.AppleSignIn.IsSupported = true);

    /// <summary>
    /// Looked up afresh at each use, so after a restart it is the newest login; it throws if none
    /// was sent.
    /// </summary>
    UserGet LastLogin => app.Router.Requests(UserPayloadURI.UserGet)[^1].Payload<UserGet>();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Facebook_signs_in_and_out_through_the_loading_screen()
    {
        OpenSettings();
        app.Screenshot("settings-sign-in");
        app.Router.User.Fbid = "fb-1";
        TapAndStartOver("LOGIN_WITH_FB");
        Assert.Equal(("fb-1", "fb-secret", "Ada", 1), (LastLogin.Fbid, LastLogin.FbToken, LastLogin.Name, LastLogin.SettingsLoginType));

        OpenSettings();
        Assert.True(app.Sees("CONNECT_WITH_APPLE"));
        // Set only so that its absence at the end shows that logging out clears stored
        // preferences.
        KXPrefStore.SetBool(Prefs.RateDone, true);
        app.Router.User.Fbid = null;
        app.Tap("LOGOUT");
        // Declining must leave the player signed in, so LOGOUT is tapped again, and then once more
        // in the question itself.
        app.Tap("NO");
        app.Run(0.5f);
        app.Tap("LOGOUT");
        app.Run(0.5f);
        app.Screenshot("log-out");
        TapAndStartOver("LOGOUT");

        Assert.Equal((null, null), (LastLogin.Fbid, LastLogin.FbToken));
        Assert.Null(app.Platform.Facebook.Token);
        Assert.False(KXPrefStore.HasKey(Prefs.RateDone));
    }

    [Fact]
    public void Apple_signs_in_and_with_Facebook_too_is_only_shown_as_connected()
    {
        OpenSettings();
        (app.Router.User.Apid, app.Router.User.Fbid) = ("apple-1", "fb-1");
        TapAndStartOver("SIGN_IN_APPLE");
        // The login type tells the services apart: 1 after Facebook, 2 after Apple.
        Assert.Equal(("apple-1", 2), (LastLogin.Apid, LastLogin.SettingsLoginType));

        OpenSettings();
        app.Screenshot("settings-signed-in");
        app.Tap("APPLE_CONNECTED");
        app.Run(0.5f);

        // Only the settings are open and Apple was called just once, so tapping the connected
        // button did nothing.
        Assert.Equal(1, app.Modals.GetModalCounts());
        Assert.Equal(["SignIn"], app.Platform.AppleSignIn.Calls);
    }

    [Theory]
    [InlineData("unavailable", "FB_CON_MSG")]
    [InlineData("no profile", "FB_CON_MSG")]
    [InlineData("refused", "Refused by the service")]
    [InlineData("apple", "InvalidResponse")]
    public void A_failed_sign_in_is_explained_and_changes_nothing(string failure, string message)
    {
        var facebook = app.Platform.Facebook;
        facebook.IsInitialized = failure != "unavailable";
        // Prepared in all four cases, but it matters only when Facebook's login succeeds: a reply
        // without a profile must fail the sign-in.
        facebook.Graph["/me?fields=first_name,email"] = new("[]");
        if (failure == "refused")
            facebook.LoginAnswer = new(Error: message);
        app.Platform.AppleSignIn.SignInError = new(AppleErrorCode.InvalidResponse);
        OpenSettings();

        app.Tap(failure == "apple" ? "SIGN_IN_APPLE" : "LOGIN_WITH_FB");
        app.Run(0.5f);

        Assert.True(app.Sees(message));
        Assert.Empty(app.FindAll<SignInButton>(button => button.IsBusy));
        Assert.Equal((true, null, "guest-1"), (UserManager.Instance.UserGetDone, facebook.Token, KXPrefStore.GetString(Prefs.UserId)));
    }

    void OpenSettings()
    {
        app.Modals.OpenSettingsModal();
        app.Run(0.6f);
    }

    void TapAndStartOver(string button)
    {
        app.Tap(button);
        // Waiting for the loading scene first keeps RunToLobby from settling for the lobby that is
        // still open.
        app.RunUntil(() => app.Scene == Scenes.Loading);
        app.RunToLobby();
    }
}
