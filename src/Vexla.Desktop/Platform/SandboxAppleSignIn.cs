/*
 * Signs in with one fixed sandbox user, whose id, name and yes-or-no prompt come from
 * SandboxSignIn. Both login methods take the same path, and availability follows the device's
 * development flag.
 */
using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>A make-believe Apple account for development builds. A release build does not support the sign-in.</summary>
sealed class SandboxAppleSignIn(Host host) : IAppleSignIn
{
    public bool IsSupported => Services.Device.IsDevBuild;

    public Action<string>? CredentialsRevoked { get; set; }

    /// <summary>
    /// Answers through done even for a stranger: another user id, or a release build, gives
    /// NotFound, and failed is not called.
    /// </summary>
    public void GetCredentialState(string userId, Action<AppleCredentialState> done, Action<AppleError> failed)
    {
        var isKnown = IsSupported && userId == SandboxSignIn.UserId;
        host.Post(() => done(isKnown ? AppleCredentialState.Authorized : AppleCredentialState.NotFound));
    }

    public void QuickLogin(Action<AppleCredential> done, Action<AppleError> failed) => SignIn(done, failed);

    public void SignIn(Action<AppleCredential> done, Action<AppleError> failed)
    {
        if (!IsSupported)
        {
            host.Post(() => failed(new AppleError(AppleErrorCode.NotHandled, "Sign in with Apple is unavailable.")));
            return;
        }

        // Declining the prompt is reported as Canceled, which callers can tell apart from the
        // NotHandled of an unsupported build.
        SandboxSignIn.Ask("Apple", accepted =>
        {
            if (accepted)
                done(new AppleCredential(SandboxSignIn.UserId, "sandbox", SandboxSignIn.GivenName));
            else
                failed(new AppleError(AppleErrorCode.Canceled));
        });
    }
}
