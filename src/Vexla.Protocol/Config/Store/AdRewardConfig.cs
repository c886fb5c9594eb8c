namespace Vexla.Protocol.Config;

/// <summary>What watching ads earns.</summary>
public sealed class AdRewardConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }

    /// <summary>Rewards by batch and then by stage, both counted from 1.</summary>
    [Wire(2, "RB")] public OrderedDictionary<int, OrderedDictionary<int, GameReward>>? RewardBox { get; set; }

    [Wire(3, "GER")] public OrderedDictionary<int, OrderedDictionary<string, GameReward>>? GameEndReward { get; set; }
}
