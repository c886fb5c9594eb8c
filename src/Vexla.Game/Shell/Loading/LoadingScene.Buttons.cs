/*
 * Turns the player's choice of login into a stored identity and then a connection. Facebook and
 * Apple sign-ins call AskPlayer while the provider's answer is open, then end in Connect or
 * GiveUp. The guest login has no provider to wait for, so it empties the stored identity and
 * connects at once. The flags set here steer the rest of the class: awaitsAnswer stops the retries
 * in Update, and asksPlayer holds up the hand-over to the lobby.
 */
using Vexla.Game.Account;
using Vexla.Game.Match.Starts;
using Vexla.Game.Social;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Shell.Loading;

// The logins that the player chooses.
public sealed partial class LoadingScene
{
    /// <summary>
    /// Emptied, not deleted, by a guest login; IsStored counts an empty string as absent.
    /// </summary>
    static readonly string[] IdentityPrefs = [Prefs.UserId, Prefs.Apid, Prefs.Fbid, Prefs.FbToken, Prefs.Name, Prefs.Email];

    /// <summary>Recommends Facebook first; the guest login follows if the player declines.</summary>
    public void OnGuestBtnClicked()
    {
        if (IsOutOfReach())
            return;
        var benefits = string.Join('\n', Enumerable.Range(1, 3).Select(number => "- " + Text($"FB_LOGIN_BENEFIT_{number}")));
        AlertDialog.ShowAlert(
            Text("FB_LOGIN_BENEFITS"), benefits, Text("LOGIN_WITH_FB"), Text("PLAY_AS_GUEST"),
            isCancellable: false, isCancelledOnTouchOutside: false, HandleGuestLoginAlertResponse);
        // Only the hand-over is held up. With awaitsAnswer untouched, the choice panel stays
        // behind the alert instead of giving way to the progress bar.
        asksPlayer = true;
    }

    public void OnFacebookBtnClicked()
    {
        if (IsOutOfReach())
            return;
        // OnUserGetError sets this and nothing resets it, so after a rejected login the button
        // only shows the message for as long as this screen lives.
        if (fbLoginHadError)
            ModalManager.Instance.OpenFloatMessage("FB_DISABLED_MSG");
        else if (Users.ShouldBypassFbAuth())
            ConnectAs(LoginType.Facebook);
        else
            LogInWithFacebook();
    }

    public void OnAppleBtnClicked() =>
        AppleLoginManager.Instance.SignIn(AskPlayer, WhileHere(SuccessAuthCallback), GiveUp);

    /// <summary>Explains that there is no internet, and offers a game on this device instead.</summary>
    public void OnStartOffline() =>
        AlertDialog.ShowAlert(
            Text("NO_INTERNET_TITLE"), Text("NO_INTERNET_MSG"), Text("TRY_AGAIN"), Text("PLAY_OFFLINE"),
            isCancellable: true, isCancelledOnTouchOutside: true, HandlePlayOfflineAlertResponse);

    void HandleGuestLoginAlertResponse(bool withFacebook)
    {
        // Cleared before anything can return early, or an alert answered while offline would leave
        // the lobby waiting for good.
        asksPlayer = false;
        if (IsDestroyed)
            return;
        if (withFacebook)
            OnFacebookBtnClicked();
        else if (!IsOutOfReach())
            LogInAsGuest();
    }

    void HandlePlayOfflineAlertResponse(bool tryAgain)
    {
        // The alert does not hold the hand-over up, so the lobby may have come in behind it.
        if (!tryAgain)
            ModalManager.Instance.OpenBetScreenOfflineModal(GameMode.Public, isLogin: !IsDestroyed);
    }

    void LogInAsGuest()
    {
        foreach (var key in IdentityPrefs)
            KXPrefStore.SetString(key, "");
        KXPrefStore.SetInt(Prefs.PreviousLoginMethod, (int)LoginType.Guest);
        // Ends with a flush, which also writes the emptied identity and the login method set
        // above.
        NoteFirstSession();
        ConnectAs(LoginType.Guest);
    }

    void LogInWithFacebook()
    {
        NoteFirstSession();
        if (!Services.Facebook.IsInitialized)
        {
            FacebookSignIn.ShowError("FB_CON_MSG");
            return;
        }

        // Only a change from another login method touches the tutorial's entry; a repeated
        // Facebook login leaves it alone.
        if (KXPrefStore.GetInt(Prefs.PreviousLoginMethod, -1) != (int)LoginType.Facebook)
        {
            KXPrefStore.SetInt(Prefs.EligibleForDiceRewardTutorial, -1);
            KXPrefStore.SetInt(Prefs.PreviousLoginMethod, (int)LoginType.Facebook);
            KXPrefStore.Flush();
        }

        // Comes before the request, because the callbacks clear what it sets.
        AskPlayer();
        FacebookSignIn.Start(WhileHere(OnFacebookSignedIn), OnFacebookFailed);
    }

    void OnFacebookSignedIn()
    {
        ConnectAs(LoginType.Facebook);
        Users.GetFBProfilePicUrl();
    }

    void OnFacebookFailed(string error)
    {
        Users.ForgetLogin();
        GiveUp();
        FacebookSignIn.ShowError(error);
    }

    void SuccessAuthCallback()
    {
        // The identity is already in the preferences by now, as AppleLoginManager stores it before
        // it reports success.
        Users.Reload();
        Users.IsAppleLoggedIn = true;
        Connect();
    }

    /// <summary>
    /// Connect later clears asksPlayer but keeps awaitsAnswer, since the server's reply is then
    /// still to come.
    /// </summary>
    void AskPlayer() => (awaitsAnswer, asksPlayer) = (true, true);

    /// <summary>
    /// With both cleared, Update brings the choice panel back if the device is online and no user
    /// has arrived.
    /// </summary>
    void GiveUp() => (awaitsAnswer, asksPlayer) = (false, false);

    static void NoteFirstSession()
    {
        // A missing entry counts as a first session, so the event is logged on the first login
        // attempt and not on later ones.
        if (KXPrefStore.GetBool(Prefs.IsFirstSession, true))
            AppServicesManager.Instance.LogEvent("first_player_login");
        KXPrefStore.SetBool(Prefs.IsFirstSession, false);
        KXPrefStore.Flush();
    }

    static bool IsOutOfReach() => ModalManager.Instance.CanShowNetworkError(checkRouter: false);

    static string Text(string tag) => LocaleManager.Instance.GetLocaleString(tag);
}
