namespace Vexla.Game.Platform;

/// <summary>The analytics and push-messaging service. Answers arrive on the main thread.</summary>
public interface IAppServices
{
    /// <summary>Set when a notification was tapped while the game ran; the game clears it once it has read the data.</summary>
    bool IntentUpdated { get; set; }

    /// <summary>The data of the notification that opened the game, if one did.</summary>
    IReadOnlyDictionary<string, string>? IntentData { get; }

    /// <param name="checkedOut">Gets null when the service can run, otherwise what it lacks.</param>
    void CheckDependencies(Action<string?> checkedOut);

    void LogEvent(string name, IReadOnlyList<(string Key, object Value)> parameters);

    /// <param name="received">Not called when the device has no push token.</param>
    void RequestPushToken(Action<string> received);

    void DeletePushToken();
}
