using Vexla.Game.Account;

namespace Vexla.Game.Shell.Loading;

/// <summary>Sign in with Apple, for the login screen and the sign-in button. It stores the identity; its caller connects.</summary>
public sealed class AppleLoginManager : Singleton<AppleLoginManager>
{
    static IAppleSignIn Service => Services.AppleSignIn;

    /// <summary>Asks whether a stored id still holds. One that was revoked, or is unknown, is forgotten.</summary>
    public void CheckCredentialStatusForUserId(string userId, Action authorized, Action failed) =>
        Service.GetCredentialState(
            userId,
            state =>
            {
                if (state is AppleCredentialState.Revoked or AppleCredentialState.NotFound)
                    KXPrefStore.DeleteKey(Prefs.Apid);
                if (state == AppleCredentialState.Authorized)
                {
                    KXPrefStore.SetString(Prefs.UserId, "");
                    UserManager.Instance.IsAppleLoggedIn = true;
                }
                KXPrefStore.Flush();
                (state == AppleCredentialState.Authorized ? authorized : failed)();
            },
            error =>
            {
                Debug.LogWarning($"Error while trying to get credential state {error.Code} {error.Text}");
                failed();
            });

    /// <summary>The quick login for a player whose id is stored, and the interactive sign-in for any other.</summary>
    public void SignIn(Action? loading, Action? succeeded, Action? failed)
    {
        if (KXPrefStore.GetString(Prefs.Apid).Length > 0)
            AttemptQuickLogin(loading, succeeded, failed);
        else
            SignInWithApple(loading, succeeded, failed);
    }

    /// <summary>Falls back on the interactive sign-in unless the player cancels.</summary>
    public void AttemptQuickLogin(Action? loading, Action? succeeded, Action? failed)
    {
        if (!Service.IsSupported || ModalManager.Instance.CanShowNetworkError(checkRouter: false))
        {
            failed?.Invoke();
            return;
        }

        loading?.Invoke();
        Debug.Log("Start quick login.............");
        Service.QuickLogin(credential => Accept(credential, succeeded), error =>
        {
            Debug.Log("Quick login error " + error.Text);
            if (error.Code == AppleErrorCode.Canceled)
                failed?.Invoke();
            else
                SignInWithApple(loading, succeeded, failed);
        });
    }

    public void SignInWithApple(Action? loading, Action? succeeded, Action? failed)
    {
        if (!Service.IsSupported)
        {
            failed?.Invoke();
            return;
        }

        Debug.Log("SignIn with apple ................");
        loading?.Invoke();
        Service.SignIn(credential => Accept(credential, succeeded), error =>
        {
            if (error.Code is not (AppleErrorCode.Unknown or AppleErrorCode.Canceled))
                ModalManager.Instance.OpenNotice("LOGIN_ERR", error.Code.ToString());
            Debug.Log("SignIn error " + error.Text);
            failed?.Invoke();
        });
    }

    /// <summary>From now on, forgets the stored id when the player withdraws the app's access.</summary>
    public void WatchForRevocation() => Service.CredentialsRevoked = text =>
    {
        Debug.Log("Received revoked callback " + text);
        KXPrefStore.DeleteKey(Prefs.Apid);
    };

    static void Accept(AppleCredential credential, Action? succeeded)
    {
        KXPrefStore.SetString(Prefs.UserId, "");
        KXPrefStore.SetString(Prefs.Apid, credential.UserId);
        if (credential.IdentityToken is { } token)
            KXPrefStore.SetString(Prefs.ApIdToken, token);
        if (credential.GivenName is { } name && KXPrefStore.GetString(Prefs.Name).Length == 0)
            KXPrefStore.SetString(Prefs.Name, name);
        if (credential.Email is { } email)
            KXPrefStore.SetString(Prefs.AppleEmail, email);
        KXPrefStore.Flush();
        succeeded?.Invoke();
    }
}
