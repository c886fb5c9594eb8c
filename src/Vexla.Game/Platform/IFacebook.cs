namespace Vexla.Game.Platform;

/// <summary>Facebook login, Graph requests and app events. Answers arrive later, on the main thread.</summary>
public interface IFacebook
{
    /// <summary>Stays false where there is no such service.</summary>
    bool IsInitialized { get; }

    /// <summary>The signed-in user's token, or null when nobody is signed in.</summary>
    FacebookToken? Token { get; }

    /// <summary>Starts the service, with its automatic event logging off. <paramref name="done"/> runs whatever the outcome.</summary>
    void Initialize(Action done);

    void ActivateApp();

    void LogAppEvent(string name, double? valueToSum = null, params (string Key, string Value)[] parameters);

    void LogIn(IReadOnlyList<string> permissions, Action<FacebookAnswer> done);

    void LogOut();

    /// <summary>Requests a Graph path such as "/me?fields=first_name".</summary>
    void Get(string path, Action<FacebookAnswer> done);

    /// <summary>Opens the dialog that sends an app request, to the friends that <paramref name="filter"/> picks, with no recipients or data.</summary>
    void AppRequest(string message, string filter, string title, Action<FacebookAnswer> done);
}

public sealed record FacebookToken(string UserId, string Text, DateTime ExpiresUtc, IReadOnlyList<string> Permissions);

/// <summary>The outcome of a login or a Graph request: JSON text, an error text, or a cancellation.</summary>
public sealed record FacebookAnswer(string Raw = "", string Error = "", bool Cancelled = false)
{
    public bool Succeeded => Error.Length == 0 && !Cancelled && Raw.Length > 0;
}
