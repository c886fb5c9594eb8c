/*
 * Keeps an Apple sign-in button in step with the connected accounts: OnEnable picks the caption
 * from the Apple and Facebook states, and OnClick reads them again to sign in, offer a log-out or
 * do nothing. IsBusy is raised before the sign-in starts and lowered by whichever callback
 * answers; on success OnSignedIn then starts over as an Apple login.
 */
using Vexla.Game.Account;
using Vexla.Game.Shell.Loading;

namespace Vexla.Game.Social;

/// <summary>Signs in with Apple, or offers to log out. It hides itself where there is no such sign-in.</summary>
public sealed class AppleBtn() : SignInButton(Tone.Night, "key")
{
    static bool IsWithApple => Users.IsAppleConnected(checkUser: true);

    protected override void OnEnable()
    {
        Caption.Localized((IsWithApple, IsWithFacebook) switch
        {
            (true, true) => "APPLE_CONNECTED",
            (true, false) => "LOGOUT",
            (false, true) => "CONNECT_WITH_APPLE",
            _ => "SIGN_IN_APPLE",
        });
        Tick.SetActive(IsWithApple && IsWithFacebook);
        IsBusy = false;
        if (!Services.AppleSignIn.IsSupported)
            Node.Active = false;
    }

    protected override void OnClick()
    {
        // With both accounts connected a tap does nothing; logging out is offered only while Apple
        // is connected without Facebook.
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: false) || (IsWithApple && IsWithFacebook))
            return;

        if (IsWithApple)
        {
            AskToLogOut(() => LogOut(alsoEmptied: Prefs.ApIdToken));
            return;
        }

        IsBusy = true;
        AppleLoginManager.Instance.SignIn(loading: null, OnSignedIn, failed: () => IsBusy = false);
    }

    void OnSignedIn()
    {
        IsBusy = false;
        StartOver(LoginType.Apple);
    }
}
