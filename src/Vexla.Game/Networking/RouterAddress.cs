namespace Vexla.Game.Networking;

/// <summary>Where the router is: the deployment's settings, which a development build can override.</summary>
public static class RouterAddress
{
    public const string HostKey = "current-ip";
    public const string PortKey = "current-port";
    public const string AltPortKey = "current-altport";
    const string Path = "/shws";

    /// <summary>Without a host the game runs on the local profile alone.</summary>
    public static bool IsSet => GetHost().Length > 0;

    public static string GetHost() =>
        DeviceManager.IsDevBuild ? PlainPrefs.GetString(HostKey, Services.Settings.RouterHost) : Services.Settings.RouterHost;

    public static int GetPort() => Overridden(PortKey, Services.Settings.RouterPort);

    public static int GetAltPort() => Overridden(AltPortKey, Services.Settings.RouterAltPort);

    public static Uri At(int port) => new($"ws://{GetHost()}:{port}{Path}");

    public static void RememberPort(int port)
    {
        PlainPrefs.SetInt(PortKey, port);
        PlainPrefs.Save();
    }

    static int Overridden(string key, int port) => DeviceManager.IsDevBuild ? PlainPrefs.GetInt(key, port) : port;
}
