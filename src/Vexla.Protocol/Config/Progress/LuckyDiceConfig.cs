namespace Vexla.Protocol.Config;

/// <summary>What a lucky dice roll pays, and how many lucky dice can be stored.</summary>
public sealed class LuckyDiceConfig : Config
{
    [Wire(1, "VS")] public override int Version { get; set; }
    [Wire(2, "RW")] public OrderedDictionary<int, LuckyDiceReward>? Rewards { get; set; }
    [Wire(3, "SL")] public int StartLevel { get; set; }
    [Wire(4, "EL")] public int EndLevel { get; set; }
    [Wire(5, "MIN")] public int MinCap { get; set; }
    [Wire(6, "MAX")] public int MaxCap { get; set; }

    /// <summary>The storage cap of each level between the start level and the end level.</summary>
    [Wire(7, "CAP")] public OrderedDictionary<int, int>? Capacity { get; set; }
}

/// <summary>What one kind of roll pays: the gems or the gold, as the server decides.</summary>
public sealed class LuckyDiceReward
{
    [Wire(1, "TG")] public string? Tag { get; set; }
    [Wire(2, "GEM")] public long Gems { get; set; }
    [Wire(3, "GOLD")] public long Gold { get; set; }
}
