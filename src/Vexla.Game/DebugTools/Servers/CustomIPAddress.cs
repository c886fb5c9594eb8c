using Vexla.Game.Networking;

namespace Vexla.Game.DebugTools.Servers;

/// <summary>The servers that a development build may pick, by row label; the deployment settings hold their addresses.</summary>
public static class CustomIPAddress
{
    /// <summary>
    /// The row that forgets the pick, so that the host with nothing chosen holds again (or none); it is left out when that host
    /// is a development server's, whose own row does the same.
    /// </summary>
    public const string Default = "Default";

    /// <summary>The local machine's host name.</summary>
    public const string Local = "localhost";

    public const char Separator = '#';

    public static string Dev1 => Services.Settings.Dev1;
    public static string Dev2 => Services.Settings.Dev2;
    public static string Dev3 => Services.Settings.Dev3;

    /// <summary>Row labels to addresses, in screen order: the deployment's servers that are set, this machine, then the typed ones.</summary>
    public static OrderedDictionary<string, string> Options()
    {
        var options = new OrderedDictionary<string, string>();
        (string Label, string Host)[] servers = [("Dev01", Dev1), ("Dev02", Dev2), ("Dev03", Dev3)];
        if (!Array.Exists(servers, server => server.Host.Length > 0 && server.Host == RouterAddress.DefaultHost))
            options[Default] = RouterAddress.DefaultHost;
        foreach (var (label, host) in servers)
        {
            if (host.Length > 0)
                options[label] = host;
        }
        options["local"] = Local;
        foreach (var typed in GetCustomIPs())
            options[typed] = typed;
        return options;
    }

    /// <summary>The typed addresses in the order they were stored, twice if typed twice.</summary>
    public static string[] GetCustomIPs() =>
        PlainPrefs.GetString(Prefs.CustomIPs).Split(Separator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The main ports on offer; the deployment's own is among them.</summary>
    public static List<int> Ports() => WithDeployment([80, 6081], Services.Settings.RouterPort);

    public static List<int> AltPorts() => WithDeployment([443, 6081], Services.Settings.RouterAltPort);

    static List<int> WithDeployment(List<int> ports, int deployed)
    {
        if (deployed > 0 && !ports.Contains(deployed))
            ports.Add(deployed);
        return ports;
    }
}
