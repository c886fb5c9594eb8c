namespace Vexla.Protocol.Config;

/// <summary>The levels of the race and what winning each pays.</summary>
public sealed class LiveOpsRaceConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "ul")] public int UnlockLevel { get; set; }
    [Wire(3, "rli")] public OrderedDictionary<int, RaceLevelInfo>? RaceLevelsInfo { get; set; }

    /// <summary>What each event adds to the rewards of level 3.</summary>
    [Wire(4, "eir")] public OrderedDictionary<string, List<GameRewardsInfo>>? EventIdAdditionalReward { get; set; }
}

/// <summary>One level of the race.</summary>
public sealed class RaceLevelInfo
{
    [Wire(1, "lvl")] public int RaceLevel { get; set; }
    [Wire(2, "pc")] public int PlayerCount { get; set; }
    [Wire(3, "rwd")] public List<GameRewardsInfo>? Rewards { get; set; }
}
