using System.Globalization;

namespace Vexla.Protocol.Config;

/// <summary>Dated backgrounds for the loading screen, in order of priority.</summary>
public sealed class LoadingSceneConfig : Config
{
    [Wire(1, "lsi")] public List<LoadingSceneItem>? CCEventItems { get; set; }
    [Wire(2, "version")] public override int Version { get; set; }

    public LoadingSceneItem? GetLoadingSceneItem(DateTime utcNow, TimeSpan localOffset) =>
        CCEventItems?.Find(item => item.IsShown(utcNow, localOffset));
}

/// <summary>A loading background and its days, written "dd-MM-yyyy HH:mm" in UTC.</summary>
public sealed class LoadingSceneItem
{
    [Wire(1, "lb")] public string? LoadingBg { get; set; }
    [Wire(2, "sdt")] public string? StartDateTime { get; set; }
    [Wire(3, "edt")] public string? EndDateTime { get; set; }

    /// <summary>From the midnight that begins the local start day to the one that begins the end day; never with a bad date.</summary>
    public bool IsShown(DateTime utcNow, TimeSpan localOffset) =>
        LocalDay(StartDateTime, localOffset) <= utcNow && utcNow <= LocalDay(EndDateTime, localOffset);

    static DateTime? LocalDay(string? text, TimeSpan localOffset) =>
        DateTime.TryParseExact(text, "dd-MM-yyyy HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var utc)
            ? new DateTime(Math.Clamp(utc.Ticks + localOffset.Ticks, 0, DateTime.MaxValue.Ticks)).Date
            : null;
}
