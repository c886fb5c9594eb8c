using Vexla.Protocol.LiveOps;

namespace Vexla.Protocol.Config;

using FrameBands = OrderedDictionary<LeaderboardType, List<FrameInfo>>;

/// <summary>The avatar frames won on the leaderboards.</summary>
public sealed class LeaderboardRewardConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }

    [Wire(2, "frameConfig")]
    public OrderedDictionary<LeaderboardScoreType, FrameBands>? FrameConfigByLeaderboardTypeByScoreType { get; set; }
}

/// <summary>A band of ranks, both ends included, and the frame it wins.</summary>
public sealed class FrameInfo
{
    [Wire(1, "min")] public int MinRank { get; set; }
    [Wire(2, "max")] public int MaxRank { get; set; }
    [Wire(3, "fid")] public int FrameID { get; set; }
}
