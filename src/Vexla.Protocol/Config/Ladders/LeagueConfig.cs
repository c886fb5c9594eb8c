namespace Vexla.Protocol.Config;

/// <summary>The leagues, lowest first, and what they pay. Tiers count from 1.</summary>
public sealed class LeagueConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "leagues")] public List<LeagueTierInfo>? LeagueTiers { get; set; }
    [Wire(3, "bucket_size")] public int BucketSize { get; set; }
    [Wire(4, "unlock_level")] public int LeagueUnlockLevel { get; set; }
    [Wire(5, "season_rewards")] public OrderedDictionary<int, OrderedDictionary<string, long>>? SeasonRewards { get; set; }

    /// <summary>The coins of a weekly rank; 0 for rank 0, below the last band and in a tier that the table lacks.</summary>
    public long GetRewardsForRank(int playerRank, int tier) => GetLeagueRewardsDictForRank(playerRank, tier)?.GetValueOrDefault("gold") ?? 0;

    /// <summary>The amounts of a weekly rank by currency name; null for rank 0, below the last band and for an unknown tier.</summary>
    public OrderedDictionary<string, long>? GetLeagueRewardsDictForRank(int playerRank, int tier)
    {
        if (playerRank == 0 || tier < 1 || tier > (LeagueTiers?.Count ?? 0))
            return null;
        var bands = LeagueTiers![tier - 1].Rewards ?? [];
        return bands.OrderBy(band => band.Key).FirstOrDefault(band => band.Key >= playerRank).Value;
    }

    public OrderedDictionary<string, long>? GetSeasonRewards(int tier) => tier == 0 ? null : (SeasonRewards ?? [])[tier];
}

/// <summary>One league.</summary>
public sealed class LeagueTierInfo
{
    /// <summary>The name of the league.</summary>
    [Wire(1, "type")] public string? Type { get; set; }

    /// <summary>Amounts by currency name, under the last rank of each band.</summary>
    [Wire(2, "rewards")] public OrderedDictionary<int, OrderedDictionary<string, long>>? Rewards { get; set; }
}
