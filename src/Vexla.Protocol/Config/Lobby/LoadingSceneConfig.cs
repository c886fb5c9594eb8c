using System.Globalization;

namespace Vexla.Protocol.Config;

/// <summary>Dated backgrounds for the loading screen, in order of priority.</summary>
public sealed class LoadingSceneConfig : Config
{
    [Wire(1, "lsi")] public List<LoadingSceneItem>? CCEventItems { get; set; }
    [Wire(2, "version")] public override int Version { get; set; }

    public LoadingSceneItem? GetLoadingSceneItem(DateTime utcNow, TimeZoneInfo zone) =>
        CCEventItems?.Find(item => item.IsShown(utcNow, zone));
}

/// <summary>A loading background and its days, written "dd-MM-yyyy HH:mm" in UTC.</summary>
public sealed class LoadingSceneItem
{
    [Wire(1, "lb")] public string? LoadingBg { get; set; }
    [Wire(2, "sdt")] public string? StartDateTime { get; set; }
    [Wire(3, "edt")] public string? EndDateTime { get; set; }

    /// <summary>From the midnight that begins the local start day to the one that begins the end day; never with a bad date.</summary>
    public bool IsShown(DateTime utcNow, TimeZoneInfo zone) =>
        LocalDay(StartDateTime, zone) <= utcNow && utcNow <= LocalDay(EndDateTime, zone);

    static DateTime? LocalDay(string? text, TimeZoneInfo zone) =>
        DateTime.TryParseExact(text, "dd-MM-yyyy HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var utc)
            ? TimeZoneInfo.ConvertTimeFromUtc(utc, zone).Date
            : null;
}
