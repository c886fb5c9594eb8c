/*
 * Runs a button that starts a Facebook sign-in or, for a player signed in that way, asks about
 * logging out. OnEnable picks the caption and look from the current sign-in state, and OnClick
 * reads that state again when pressed. A sign-in ends in OnSignedIn or OnFailed, and both clear
 * IsBusy.
 */
using Vexla.Game.Account;
using Vexla.Game.Shell.Loading;
using Vexla.Game.Widgets.Buttons;

namespace Vexla.Game.Social;

/// <summary>Signs in with Facebook, or offers to log out.</summary>
public sealed class FacebookLoginBtn() : SignInButton(Tone.Blue, "friends")
{
    readonly ButtonToggler buttonToggler = new();

    public string LoginText { get; init; } = "LOGIN_WITH_FB";
    public bool ShouldHideOnLogin { get; init; }

    /// <summary>Reads as a sign-in even for a player who is signed in.</summary>
    public bool AskForPermission { get; init; }

    protected override Node Build() => Button.Having(buttonToggler);

    protected override void OnEnable()
    {
        // Worked out on enabling, so a button that stays enabled keeps its caption until it is
        // enabled again.
        var offersLogout = IsWithFacebook && !AskForPermission;
        Caption.Localized(offersLogout ? "LOGOUT" : LoginText);
        buttonToggler.Toggle(!offersLogout, noClickActionOnDisable: false);
        if (offersLogout && ShouldHideOnLogin)
            Node.Active = false;
    }

    protected override void OnClick()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        if (Users.ShouldBypassFbAuth())
        {
            // With authentication bypassed, the stored identity is emptied before starting over
            // and Facebook is not called.
            Empty(Prefs.Fbid, Prefs.Name, Prefs.Email, Prefs.UserId);
            StartOver();
        }
        else if (!Services.Facebook.IsInitialized)
            FacebookSignIn.ShowError("FB_CON_MSG");
        else if (IsWithFacebook)
            AskToLogOut(LogOutOfFacebook);
        else
        {
            // Set before the call, so that a callback arriving at once is not overwritten.
            IsBusy = true;
            FacebookSignIn.Start(OnSignedIn, OnFailed);
        }
    }

    static void LogOutOfFacebook()
    {
        Services.Facebook.LogOut();
        AppServicesManager.Instance.DeleteToken();
        LogOut(alsoEmptied: Prefs.FbPicUrl);
    }

    void OnSignedIn()
    {
        IsBusy = false;
        StartOver(LoginType.Facebook);
        Users.GetFBProfilePicUrl();
    }

    // A session without a stored identity would be taken for a sign-in at the next start.
    void OnFailed(string error)
    {
        IsBusy = false;
        FacebookSignIn.ShowError(error);
        // No token means no session was opened, so there is nothing to undo.
        if (Services.Facebook.Token is null)
            return;

        Services.Facebook.LogOut();
        Empty(Prefs.FbPicUrl);
        KXPrefStore.Flush();
    }
}
