namespace Vexla.Game.Platform;

/// <summary>The current host's platform services.</summary>
public static class Services
{
    public static DeploymentSettings Settings => Host.Current.Get<DeploymentSettings>();
    public static IDevice Device => Host.Current.Get<IDevice>();
    public static IExternalApps Apps => Host.Current.Get<IExternalApps>();
    public static IAlerts Alerts => Host.Current.Get<IAlerts>();
    public static IHttp Http => Host.Current.Get<IHttp>();
    public static IWebSocketFactory Sockets => Host.Current.Get<IWebSocketFactory>();
    public static ILog Log => Host.Current.Get<ILog>();
    public static ICrashReporter Crashes => Host.Current.Get<ICrashReporter>();
    public static IAppServices AppServices => Host.Current.Get<IAppServices>();
    public static IAttribution Attribution => Host.Current.Get<IAttribution>();
    public static ISessionRecording SessionRecording => Host.Current.Get<ISessionRecording>();
    public static ILocalNotifications Notifications => Host.Current.Get<ILocalNotifications>();
    public static ISharedPreferences SharedPreferences => Host.Current.Get<ISharedPreferences>();
    public static IFacebook Facebook => Host.Current.Get<IFacebook>();
    public static IAppleSignIn AppleSignIn => Host.Current.Get<IAppleSignIn>();
    public static IPurchasing Purchasing => Host.Current.Get<IPurchasing>();
    public static IAds Ads => Host.Current.Get<IAds>();
    public static IConsent Consent => Host.Current.Get<IConsent>();
}
