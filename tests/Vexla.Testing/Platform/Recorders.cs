/*
 * Keeps what the game asks of its platform services in public collections, for a test to read
 * afterwards. Calls that want an answer get it through Host.Current.Post, either a fixed one or
 * one from a property that the test sets. An alert differs: its callback is stored, and runs when
 * the test invokes it. The log and the crash reports sit in concurrent queues, which take writes
 * from several threads; the other collections have no locking.
 */
using System.Collections.Concurrent;
using Vexla.Game.Platform;

namespace Vexla.Testing.Platform;

// The platform services that need only remember what they were asked. Their answers come a frame later, as real ones would.

public sealed class RecordingApps : IExternalApps
{
    public List<string> OpenedUrls { get; } = [];
    public List<(string Recipient, string Subject)> Mails { get; } = [];
    public List<(string Text, string? Subject, string? App)> SharedTexts { get; } = [];
    public List<string> SharedImages { get; } = [];
    /// <summary>
    /// Filled by the test, not by calls. While it is empty, IsInstalled is false for every app.
    /// </summary>
    public HashSet<string> Installed { get; } = [];

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void ComposeMail(string recipient, string subject) => Mails.Add((recipient, subject));

    /// <summary>
    /// The chooser's title is dropped, as it is for images, so a test can't check it.
    /// </summary>
    public void ShareText(string chooserTitle, string text, string? subject = null, string? app = null) =>
        SharedTexts.Add((text, subject, app));

    public void ShareImage(string chooserTitle, string pngPath) => SharedImages.Add(pngPath);

    public bool IsInstalled(string app) => Installed.Contains(app);
}

public sealed class RecordingAlerts : IAlerts
{
    /// <summary>
    /// The game's callback is kept with its alert, so a test presses a button by calling Answer
    /// with true or false.
    /// </summary>
    public List<(Alert Alert, Action<bool> Answer)> Shown { get; } = [];

    public void Show(Alert alert, Action<bool> answered) => Shown.Add((alert, answered));
}

public sealed class RecordingLog : ILog
{
    public ConcurrentQueue<(LogLevel Level, string Line)> Lines { get; } = [];

    public void Write(LogLevel level, string line) => Lines.Enqueue((level, line));
}

public sealed class RecordingCrashes : ICrashReporter
{
    public ConcurrentQueue<Exception> Reports { get; } = [];
    /// <summary>
    /// Only holds what is set; Report queues exceptions the same way whatever its value.
    /// </summary>
    public bool ReportUncaughtAsFatal { get; set; }

    public void Report(Exception exception) => Reports.Enqueue(exception);
}

public sealed class RecordingAppServices : IAppServices
{
    public List<(string Name, IReadOnlyList<(string Key, object Value)> Parameters)> Events { get; } = [];
    public string? PushToken { get; set; }
    public bool IntentUpdated { get; set; }
    public IReadOnlyDictionary<string, string>? IntentData { get; set; }

    public void CheckDependencies(Action<string?> checkedOut) => Host.Current.Post(() => checkedOut(null));

    public void LogEvent(string name, IReadOnlyList<(string Key, object Value)> parameters) => Events.Add((name, parameters));

    public void RequestPushToken(Action<string> received)
    {
        // The token is copied at the time of the request, so deleting it before the next frame
        // doesn't change the answer. Without a token the callback is not called at all.
        if (PushToken is { } token)
            Host.Current.Post(() => received(token));
    }

    public void DeletePushToken() => PushToken = null;
}

public sealed class RecordingAttribution : IAttribution
{
    public List<AttributionConfig> Starts { get; } = [];
    public List<AttributionEvent> Events { get; } = [];
    public List<(string Source, double Revenue, string Currency)> AdRevenue { get; } = [];
    public string? DeviceId { get; set; }
    public string? Campaign { get; set; }
    public string? AdvertisingId { get; set; }

    public void RequestTrackingAuthorization(Action answered) => Host.Current.Post(answered);

    public void Start(AttributionConfig config) => Starts.Add(config);

    public void RequestAdvertisingId(Action<string> received)
    {
        // As with the push token, no id means no callback, so a caller must cope with silence.
        if (AdvertisingId is { } id)
            Host.Current.Post(() => received(id));
    }

    public void Track(AttributionEvent attributionEvent) => Events.Add(attributionEvent);

    public void TrackAdRevenue(string source, double revenue, string currency) => AdRevenue.Add((source, revenue, currency));
}

public sealed class RecordingSessions : ISessionRecording
{
    public List<string> RecordedUsers { get; } = [];
    /// <summary>
    /// Derived from the list, so it turns true with the first Start, and clearing the list turns it
    /// back.
    /// </summary>
    public bool IsRecording => RecordedUsers.Count > 0;

    public void Start(string apiKey, string userId) => RecordedUsers.Add(userId);
}

public sealed class MemorySharedPreferences : ISharedPreferences
{
    readonly Dictionary<string, object> entries = [];

    /// <summary>
    /// Gives null for a key that was not set. Values come back as the type they were stored as, so
    /// an int must be unboxed as an int.
    /// </summary>
    public object? Get(string key) => entries.GetValueOrDefault(key);

    public void Set(string key, object value) => entries[key] = value;
}
