using Vexla.Game.Foundation;
using Vexla.Game.Platform;

namespace Vexla.Testing.Platform;

/// <summary>A Facebook whose answers a test sets beforehand. Each arrives in the next frame.</summary>
public sealed class RecordingFacebook : IFacebook
{
    public bool IsAvailable { get; set; } = true;
    public bool IsInitialized { get; set; }
    public FacebookToken? Token { get; set; }
    public FacebookAnswer LoginAnswer { get; set; } = new("{}");

    /// <summary>The token that a successful login leaves behind.</summary>
    public FacebookToken? GrantedToken { get; set; } = new("fb-1", "fb-secret", DateTime.MaxValue, ["email", "user_friends"]);

    /// <summary>Graph answers by path; any other path gives an empty list.</summary>
    public Dictionary<string, FacebookAnswer> Graph { get; } = new()
    {
        ["/me?fields=first_name,email"] = new("""{"first_name":"Ada","email":"ada@example.com"}"""),
    };

    /// <summary>While set, Graph requests wait for their answers.</summary>
    public bool HoldsGraphAnswers { get; set; }

    public List<IReadOnlyList<string>> Logins { get; } = [];
    public List<string> Requests { get; } = [];

    /// <summary>Each app request as its title, filter and message.</summary>
    public List<(string Title, string Filter, string Message)> AppRequests { get; } = [];

    /// <summary>Each event's name, followed by its value and parameters when it has a value.</summary>
    public List<string> AppEvents { get; } = [];
    public int Activations { get; private set; }

    public void Initialize(Action done) => Host.Current.Post(() =>
    {
        IsInitialized = IsAvailable;
        done();
    });

    public void ActivateApp() => Activations++;

    public void LogAppEvent(string name, double? valueToSum = null, params (string Key, string Value)[] parameters) =>
        AppEvents.Add(valueToSum is null ? name : FormattableString.Invariant($"{name} {valueToSum} {string.Join(' ', parameters)}"));

    public void LogIn(IReadOnlyList<string> permissions, Action<FacebookAnswer> done)
    {
        Logins.Add(permissions);
        Host.Current.Post(() =>
        {
            if (LoginAnswer.Succeeded)
                Token = GrantedToken;
            done(LoginAnswer);
        });
    }

    public void LogOut() => Token = null;

    public void AppRequest(string message, string filter, string title, Action<FacebookAnswer> done)
    {
        AppRequests.Add((title, filter, message));
        Host.Current.Post(() => done(new FacebookAnswer("{}")));
    }

    public void Get(string path, Action<FacebookAnswer> done)
    {
        Requests.Add(path);
        Host.Current.Post(Answer);

        void Answer()
        {
            if (HoldsGraphAnswers)
                MainThreadDispatcher.Instance.RunAfterTime(0, Answer);
            else
                done(Graph.GetValueOrDefault(path) ?? new FacebookAnswer("""{"data":[]}"""));
        }
    }
}

/// <summary>A Sign in with Apple whose answers a test sets beforehand. Each arrives in the next frame.</summary>
public sealed class RecordingAppleSignIn : IAppleSignIn
{
    public bool IsSupported { get; set; }
    public Action<string>? CredentialsRevoked { get; set; }
    public AppleCredentialState State { get; set; } = AppleCredentialState.Authorized;
    public AppleCredential Credential { get; set; } = new("apple-1", "apple-secret", "Grace", "grace@example.com");
    public AppleError? StateError { get; set; }
    public AppleError? QuickLoginError { get; set; }
    public AppleError? SignInError { get; set; }
    public List<string> Calls { get; } = [];

    public void GetCredentialState(string userId, Action<AppleCredentialState> done, Action<AppleError> failed) =>
        Answer(nameof(GetCredentialState), StateError, () => done(State), failed);

    public void QuickLogin(Action<AppleCredential> done, Action<AppleError> failed) =>
        Answer(nameof(QuickLogin), QuickLoginError, () => done(Credential), failed);

    public void SignIn(Action<AppleCredential> done, Action<AppleError> failed) =>
        Answer(nameof(SignIn), SignInError, () => done(Credential), failed);

    void Answer(string call, AppleError? error, Action succeed, Action<AppleError> failed)
    {
        Calls.Add(call);
        Host.Current.Post(error is null ? succeed : () => failed(error));
    }
}
