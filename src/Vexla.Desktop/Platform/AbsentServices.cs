using Vexla.Game.Foundation;
using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>
/// Analytics, push, attribution and session recording, for which a desktop has no service.
/// It knows no ids or tokens, and what it is given goes no further than the development log.
/// </summary>
sealed class AbsentServices(Host host) : IAppServices, IAttribution, ISessionRecording
{
    public bool IntentUpdated { get; set; }
    public IReadOnlyDictionary<string, string>? IntentData => null;
    public string? DeviceId => null;
    public string? Campaign => null;
    public bool IsRecording => false;

    // Crash reporting, the one part that does run here, needs nothing.
    public void CheckDependencies(Action<string?> checkedOut) => host.Post(() => checkedOut(null));

    public void RequestTrackingAuthorization(Action answered) => host.Post(answered);

    public void LogEvent(string name, IReadOnlyList<(string Key, object Value)> parameters) => Skip($"analytics event {name}");

    public void RequestPushToken(Action<string> received) => Skip("push token request");

    public void DeletePushToken() => Skip("push token deletion");

    public void Start(AttributionConfig config) => Skip("attribution");

    public void RequestAdvertisingId(Action<string> received) => Skip("advertising id request");

    public void Track(AttributionEvent attributionEvent) => Skip($"attribution event {attributionEvent.Token}");

    public void TrackAdRevenue(string source, double revenue, string currency) => Skip("ad revenue");

    public void Start(string apiKey, string userId) => Skip("session recording");

    static void Skip(string what) => Debug.Log($"No service on this platform for: {what}");
}
