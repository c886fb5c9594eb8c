/*
 * Stands in for Facebook sign-in, with no network behind it. Initialize restores a session saved
 * by an earlier run; LogIn asks the player, saves the granted permissions and sets Token, and
 * LogOut undoes both. Get and AppRequest return canned answers as long as Token is set. Except for
 * the sign-in question, answers come through host.Post.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>A make-believe Facebook account for development builds. In a release build the service never initialises.</summary>
/// <param name="sessionFile">Holds the granted permissions while the account is signed in, so that a restart stays signed in.</param>
sealed class SandboxFacebook(Host host, string sessionFile) : IFacebook
{
    static readonly FacebookAnswer Unavailable = new(Error: "FB_CON_MSG");

    public bool IsInitialized { get; private set; }
    public FacebookToken? Token { get; private set; }

    public void Initialize(Action done) => host.Post(() =>
    {
        IsInitialized = Services.Device.IsDevBuild;
        // A null read means that nobody is signed in. Token is restored before done runs, so the
        // callback already sees the signed-in state.
        if (IsInitialized && DataFile.ReadText(sessionFile) is { } session)
            Grant(session.Split('\n'));
        done();
    });

    public void ActivateApp() => Debug.Log("Sandbox Facebook: app activated");

    public void LogAppEvent(string name, double? valueToSum = null, params (string Key, string Value)[] parameters) =>
        Debug.Log($"Sandbox Facebook: app event {name}");

    public void LogIn(IReadOnlyList<string> permissions, Action<FacebookAnswer> done)
    {
        if (!IsInitialized)
        {
            host.Post(() => done(Unavailable));
            return;
        }

        SandboxSignIn.Ask("Facebook", accepted =>
        {
            if (accepted)
            {
                AtomicFile.WriteAllText(sessionFile, string.Join('\n', permissions));
                Grant(permissions);
            }
            done(accepted ? new FacebookAnswer("{}") : new FacebookAnswer(Cancelled: true));
        });
    }

    public void LogOut()
    {
        if (Token is not null)
            DataFile.Delete(sessionFile);
        Token = null;
    }

    public void Get(string path, Action<FacebookAnswer> done)
    {
        // "/me?fields=first_name" gets {"first_name":"Sandbox"}; any path without that prefix gets
        // an empty list.
        var answer = path.StartsWith("/me?") ? $$"""{"first_name":"{{SandboxSignIn.GivenName}}"}""" : """{"data":[]}""";
        // Token is checked when the posted action runs, so a sign-out in between yields
        // Unavailable.
        host.Post(() => done(Token is null ? Unavailable : new FacebookAnswer(answer)));
    }

    public void AppRequest(string message, string filter, string title, Action<FacebookAnswer> done)
    {
        Debug.Log($"Sandbox Facebook: app request \"{title}\" to {filter}: {message}");
        host.Post(() => done(Token is null ? Unavailable : new FacebookAnswer("{}")));
    }

    /// <summary>
    /// The 60 days count from this call, so restoring a session at start renews its expiry.
    /// </summary>
    void Grant(IReadOnlyList<string> permissions) =>
        Token = new FacebookToken(SandboxSignIn.UserId, "sandbox", Time.UtcNow.AddDays(60), permissions);
}
