namespace Vexla.Protocol.Config;

/// <summary>When the player may be asked for a store review.</summary>
public sealed class AppReviewConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "dw")] public long TimeToWaitInSeconds { get; set; }
    [Wire(3, "ws")] public int WinStreak { get; set; }

    /// <summary>After this many refusals the question is never asked again.</summary>
    [Wire(4, "li")] public int Limit { get; set; }
}
