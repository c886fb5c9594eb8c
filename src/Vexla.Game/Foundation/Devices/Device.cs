namespace Vexla.Game.Foundation;

/// <summary>The platform's identifier of this device, which the preference store needs before any manager exists.</summary>
public static class Device
{
    const int PrefixLength = 4;

    public static string GetDeviceId() => Services.Device.UniqueId;

    /// <summary>The device's half of every cipher key.</summary>
    public static string GetDeviceIdPrefix() =>
        GetDeviceId() is { Length: >= PrefixLength } id ? id[..PrefixLength] : Services.Settings.FallbackDevicePrefix;
}
