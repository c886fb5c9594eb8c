/*
 * Gathers one simulated device's platform services and registers them with a Host. A test holds on
 * to the instance, sets facts on Settings and Device, lets the app run, then reads what the other
 * services hold. Install hands over these same objects each time, so a second Host finds the state
 * that the first one left in them.
 */
using Vexla.Desktop.Platform;
using Vexla.Game.Platform;

namespace Vexla.Testing.Platform;

/// <summary>A platform whose facts a test sets and whose calls it reads back. Install it again to restart on the same data.</summary>
public sealed class TestPlatform(string dataDir)
{
    /// <summary>
    /// Install passes on the object held at that moment, so a replacement takes effect at the next
    /// Install and must carry its own DataDir.
    /// </summary>
    public DeploymentSettings Settings { get; set; } = new() { DataDir = dataDir };
    public TestDevice Device { get; } = new();
    public RecordingApps Apps { get; } = new();
    public RecordingAlerts Alerts { get; } = new();
    public RecordingHttp Http { get; } = new();
    public RecordingLog Log { get; } = new();
    public RecordingCrashes Crashes { get; } = new();
    public RecordingAppServices AppServices { get; } = new();
    public RecordingAttribution Attribution { get; } = new();
    public RecordingSessions SessionRecording { get; } = new();
    public HeldNotifications Notifications { get; } = new();
    public RecordingFacebook Facebook { get; } = new();
    public RecordingAppleSignIn AppleSignIn { get; } = new();
    public RecordingStore Store { get; } = new();
    public RecordingAds Ads { get; } = new();
    public RecordingConsent Consent { get; } = new();
    public MemorySharedPreferences SharedPreferences { get; } = new();

    public void Install(Host host)
    {
        host.Provide(Settings);
        // Made anew for each host and registered under its own type; a request for IHttp still
        // gets the recorder below.
        host.Provide(new DesktopHttp(host));
        // The interface is named because inference would register the concrete type.
        host.Provide<IDevice>(Device);
        host.Provide<IExternalApps>(Apps);
        host.Provide<IAlerts>(Alerts);
        host.Provide<IHttp>(Http);
        host.Provide<ILog>(Log);
        host.Provide<ICrashReporter>(Crashes);
        host.Provide<IAppServices>(AppServices);
        host.Provide<IAttribution>(Attribution);
        host.Provide<ISessionRecording>(SessionRecording);
        host.Provide<ILocalNotifications>(Notifications);
        host.Provide<IFacebook>(Facebook);
        host.Provide<IAppleSignIn>(AppleSignIn);
        host.Provide<IPurchasing>(Store);
        host.Provide<IAds>(Ads);
        host.Provide<IConsent>(Consent);
        host.Provide<ISharedPreferences>(SharedPreferences);
    }
}
