using System.Globalization;
using System.Text.RegularExpressions;

namespace Vexla.Game.Platform;

/// <summary>What differs from one deployment to the next. Hosts and web addresses start empty, so nothing leaves the machine.</summary>
/// <remarks>Each property is overridden by the variable named after it: <see cref="StatsHost"/> by VEXLA_STATS_HOST.</remarks>
public sealed partial record DeploymentSettings
{
    public string DataDir { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Vexla");

    public string ProductName { get; init; } = "Vexla";
    public string ApplicationId { get; init; } = "com.vexla.game";
    public string BuildNumber { get; init; } = "dev-6f5e9d270b";
    public string AppleId { get; init; } = "";

    public string RouterHost { get; init; } = "";
    public int RouterPort { get; init; } = 6081;
    public int RouterAltPort { get; init; } = 443;

    // The development servers that a development build offers beside the router host; one left empty is not offered.
    public string Dev1 { get; init; } = "";
    public string Dev2 { get; init; } = "";
    public string Dev3 { get; init; } = "";
    public string StatsHost { get; init; } = "";
    public string ReportHost { get; init; } = "";
    public string GraphHost { get; init; } = "";
    public string GraphAppToken { get; init; } = "";

    public string SupportEmail { get; init; } = "";
    public string TermsUrl { get; init; } = "";
    public string PrivacyUrl { get; init; } = "";
    public string PartnersPrivacyUrl { get; init; } = "";
    public string WebsiteUrl { get; init; } = "";
    public string FacebookUrl { get; init; } = "";
    public string InstagramUrl { get; init; } = "";
    public string TwitterUrl { get; init; } = "";

    /// <summary>The page that a desktop opens in place of a phone's app store.</summary>
    public string StoreUrl { get; init; } = "";

    /// <summary>Where invitation links point; empty makes no links, and the buttons that share one are not shown.</summary>
    public string InviteHost { get; init; } = "";

    // A cipher key is one of these four-character pieces followed by the device prefix. Changing one orphans the files written with it.
    public string PrefsKeyPiece { get; init; } = "vx9P";
    public string ConfigKeyPiece { get; init; } = "vx4C";
    public string FriendsKeyPiece { get; init; } = "vx7F";
    public string FallbackDevicePrefix { get; init; } = "a1b2";

    public string TestAdUnitId { get; init; } = "test-rewarded";
    public string AndroidAdUnitId { get; init; } = "";
    public string IosAdUnitId { get; init; } = "";
    public string AdPlacementId { get; init; } = "";

    public string SessionRecordingKey { get; init; } = "";
    public string AttributionAppToken { get; init; } = "";
    public string AttributionSandboxAppToken { get; init; } = "";

    /// <summary>The attribution service's event tokens, as "name=token" pairs joined by commas.</summary>
    public string EventTokens { get; init; } =
        "purchase=fy1ghk,first_open=pq7vka,D7_level4plus=ja8lrn,app_open_D0=tb2nlo,app_open_D1=gw5rye,app_open_D2=kd9sma,"
        + "app_open_D3=ve3xtq,app_open_D7=mo4kvb,app_open_D30=rz6pwd,"
        + "lvl5_D0=hn4cwq,level_3=b7ks2e,level_5=x3mf8u,level_10=q9dt4a,level_15=c2vy6n,level_20=w8jr3g,level_25=e5zp7k,"
        + "level_30=u4hb9s,level_35=n6ax2m,level_40=k3qe8d,level_45=s7gw5t,level_50=d9cn4y,level_75=m2ur6f,level_100=t8lz3b";

    /// <summary>The built-in defaults, overridden by whatever variables <paramref name="read"/> finds.</summary>
    /// <exception cref="FormatException">A variable's value does not suit its setting.</exception>
    public static DeploymentSettings FromEnvironment(Func<string, string?> read)
    {
        var settings = new DeploymentSettings();
        foreach (var property in typeof(DeploymentSettings).GetProperties().Where(property => property.CanWrite))
        {
            var variable = "VEXLA_" + WordStart().Replace(property.Name, "_").ToUpperInvariant();
            if (read(variable) is { Length: > 0 } text)
                property.SetValue(settings, Parse(variable, text, property.PropertyType));
        }

        return settings;
    }

    /// <summary>The token set for an attribution event; the event's own name when none is.</summary>
    public string EventToken(string name) =>
        EventTokens.Split(',').Select(pair => pair.Split('=', StringSplitOptions.TrimEntries))
            .FirstOrDefault(pair => pair.Length == 2 && pair[0] == name)?[1] ?? name;

    /// <summary>The address of a path on a host, HTTPS unless the host names a scheme itself; null when no host is set.</summary>
    public string? WebAddress(string host, string path) =>
        host.Length == 0 ? null : (host.Contains("://") ? host.TrimEnd('/') : "https://" + host) + path;

    static object Parse(string variable, string text, Type type)
    {
        if (variable.EndsWith("_KEY_PIECE") || variable.EndsWith("_DEVICE_PREFIX"))
            return text.Length == 4 ? text : throw new FormatException($"{variable} must be four characters long.");
        if (variable == "VEXLA_ROUTER_HOST" && Uri.CheckHostName(text) == UriHostNameType.Unknown)
            throw new FormatException($"{variable} must be a host name or address alone, without a scheme or a port.");

        try
        {
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new FormatException($"{variable} cannot be \"{text}\".", e);
        }
    }

    [GeneratedRegex("(?<=[a-z0-9])(?=[A-Z])")]
    private static partial Regex WordStart();
}
