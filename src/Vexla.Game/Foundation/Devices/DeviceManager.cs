namespace Vexla.Game.Foundation;

/// <summary>Facts about the build and the device, and control of the frame rate.</summary>
public sealed class DeviceManager : Singleton<DeviceManager>
{
    const int LowEndMegabytes = 2048;

    int targetFPS = 60;

    public static bool IsDevBuild => Services.Device.IsDevBuild;
    public static bool IsAndroid => Services.Device.Kind == PlatformKind.Android;
    public static bool IsIOSBuild => Services.Device.Kind == PlatformKind.IOS;
    public static bool IsLowEndDevice => GetDeviceRAM() is > 0 and <= LowEndMegabytes;

    public int ClientVersion => 90;

    /// <summary>The platform code that the servers know.</summary>
    public int Os => (int)Services.Device.Kind;

    public string BuildNumber => Services.Settings.BuildNumber;

    /// <summary>In megabytes; 0 when unknown.</summary>
    public static int GetDeviceRAM() => Services.Device.MemoryMegabytes;

    public string GetAppVersion() => Services.Device.AppVersion;

    public int GetSDKInt() => Services.Device.SdkLevel;

    public string GetSupportEmail() => Services.Settings.SupportEmail;

    public string GetAppleId() => Services.Settings.AppleId;

    /// <summary>The stored device id, which is the platform's unless something replaced it.</summary>
    public string GetDeviceId()
    {
        if (KXPrefStore.GetString(Prefs.DeviceId).Length == 0)
            KXPrefStore.SetString(Prefs.DeviceId, Device.GetDeviceId());
        return KXPrefStore.GetString(Prefs.DeviceId);
    }

    public string GetDeviceIdPrefix() => Device.GetDeviceIdPrefix();

    /// <summary>Opens the game's page in the app store.</summary>
    public void OpenApplicationURL() => Services.Apps.OpenUrl("market://details?id=" + Services.Settings.ApplicationId);

    public int GetTargetFPS() => targetFPS;

    /// <summary>Sets the rate that <see cref="RevertToTargetFPS"/> returns to.</summary>
    public void SetTargetFPS(int framesPerSecond) => targetFPS = framesPerSecond;

    public void SetTempFPS(int framesPerSecond)
    {
        if (!CheckAndSetCustomFPS())
            Host.TargetFrameRate = framesPerSecond;
    }

    public void RevertToTargetFPS() => SetTempFPS(targetFPS);

    /// <summary>Applies the frame rate forced by the debug options, if there is one.</summary>
    public bool CheckAndSetCustomFPS()
    {
        var custom = KXPrefStore.GetBool(DebugPrefs.UseCustomFPS) ? KXPrefStore.GetInt(DebugPrefs.CustomFPS) : 0;
        if (custom > 0)
            Host.TargetFrameRate = custom;
        return custom > 0;
    }
}
