/*
 * Wires one host to the desktop's implementations of the platform interfaces, in a single call.
 * The log comes first because the crash file writes through it, and the crash file is subscribed
 * to the host's faults before the other services are built. Services that keep something on disk
 * get paths under the settings' data folder, and several take the host itself to post their
 * callbacks.
 */
using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>Gives a host the desktop's side of every platform service.</summary>
public static class DesktopPlatform
{
    public static void Install(Host host, DeploymentSettings settings)
    {
        var log = new ConsoleLog();
        var crashes = new CrashFile(Path.Join(settings.DataDir, "crashes.log"), log);
        host.Faulted += crashes.ReportUncaught;

        var absent = new AbsentServices(host);
        host.Provide(settings);
        host.Provide<ILog>(log);
        host.Provide<ICrashReporter>(crashes);
        // Building the device reads or creates the device id at once, so a StartupException can
        // leave here with the later services not yet provided.
        host.Provide<IDevice>(new DesktopDevice(settings.DataDir));
        host.Provide<IExternalApps>(new DesktopApps(host, settings));
        host.Provide<IAlerts>(new WindowAlerts());
        host.Provide<IHttp>(new DesktopHttp(host));
        host.Provide<IWebSocketFactory>(new DesktopWebSocketFactory());
        host.Provide<IAppServices>(absent);
        host.Provide<IAttribution>(absent);
        host.Provide<ISessionRecording>(absent);
        host.Provide<ILocalNotifications>(new HeldNotifications());
        host.Provide<IFacebook>(new SandboxFacebook(host, Path.Join(settings.DataDir, "sandbox-facebook.txt")));
        host.Provide<IAppleSignIn>(new SandboxAppleSignIn(host));
        host.Provide<IPurchasing>(new SandboxStore(host, Path.Join(settings.DataDir, "sandbox-store.txt")));
        host.Provide<IAds>(new SandboxAds(host));
        host.Provide<IConsent>(new SandboxConsent(host));
        host.Provide<ISharedPreferences>(new SharedPreferencesFile(Path.Join(settings.DataDir, "shared-preferences.json")));
    }
}
