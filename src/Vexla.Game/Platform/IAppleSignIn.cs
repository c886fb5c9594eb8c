namespace Vexla.Game.Platform;

/// <summary>Sign in with Apple. Answers arrive later, on the main thread.</summary>
public interface IAppleSignIn
{
    bool IsSupported { get; }

    /// <summary>Runs with the service's own text when the user withdraws the app's access. Null stops listening.</summary>
    Action<string>? CredentialsRevoked { get; set; }

    void GetCredentialState(string userId, Action<AppleCredentialState> done, Action<AppleError> failed);

    /// <summary>Signs a known user in without asking for anything.</summary>
    void QuickLogin(Action<AppleCredential> done, Action<AppleError> failed);

    /// <summary>Signs in interactively, asking for the user's name and e-mail address.</summary>
    void SignIn(Action<AppleCredential> done, Action<AppleError> failed);
}

public enum AppleCredentialState
{
    Revoked,
    Authorized,
    NotFound,
    Transferred,
}

public enum AppleErrorCode
{
    Unknown = 1000,
    Canceled,
    InvalidResponse,
    NotHandled,
    Failed,
}

public sealed record AppleCredential(string UserId, string? IdentityToken = null, string? GivenName = null, string? Email = null);

public sealed record AppleError(AppleErrorCode Code, string Text = "");
