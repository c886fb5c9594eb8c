namespace Vexla.Game.Networking;

/// <summary>Where the router is: the deployment's settings, which a development build can override.</summary>
public static class RouterAddress
{
    public const string HostKey = "current-ip";
    public const string PortKey = "current-port";
    public const string AltPortKey = "current-altport";
    const string Path = "/shws";

    /// <summary>Without a host, or with one that names no machine, the game runs on the local profile alone.</summary>
    public static bool IsSet => IsHost(GetHost());

    public static string GetHost() => DeviceManager.IsDevBuild ? PlainPrefs.GetString(HostKey, DefaultHost) : Services.Settings.RouterHost;

    /// <summary>
    /// The host with nothing chosen: the second development server in a development build that has one, as the deployment's
    /// servers are laid out, else the deployment's router host.
    /// </summary>
    public static string DefaultHost =>
        DeviceManager.IsDevBuild && Services.Settings.Dev2.Length > 0 ? Services.Settings.Dev2 : Services.Settings.RouterHost;

    public static int GetPort() => Overridden(PortKey, Services.Settings.RouterPort);

    public static int GetAltPort() => Overridden(AltPortKey, Services.Settings.RouterAltPort);

    /// <summary>A bare name or address, without a scheme or a port; an IPv6 address may come with or without brackets.</summary>
    public static bool IsHost(string host) => Uri.CheckHostName(host) != UriHostNameType.Unknown;

    public static Uri At(int port) => new UriBuilder("ws", GetHost(), port, Path).Uri;

    public static void RememberPort(int port)
    {
        PlainPrefs.SetInt(PortKey, port);
        PlainPrefs.Save();
    }

    static int Overridden(string key, int port) => DeviceManager.IsDevBuild ? PlainPrefs.GetInt(key, port) : port;
}
