namespace Vexla.Protocol.Config;

/// <summary>The rewards of the login calendar and of its gift boxes.</summary>
public sealed class DailyLoginRewardConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "adRewardMultiplier")] public int AdRewardMultiplier { get; set; }
    [Wire(3, "dailyLoginTimeGap")] public int DailyLoginTimeGap { get; set; }

    /// <summary>The counts of login days on which a gift box opens.</summary>
    [Wire(4, "giftDays")] public int[]? GiftDays { get; set; }

    /// <summary>The calendar under "days" and the gift boxes under "mlsr".</summary>
    [Wire(5, "rewards")] public OrderedDictionary<string, List<DailyLoginReward>>? DailyLoginRewards { get; set; }

    [Wire(6, "levelBasedRewards")] public List<LevelBasedRewards>? LevelBasedDailyLoginRewards { get; set; }

    /// <summary>A reward list: that of the first band reaching the level when rewards scale, else the plain one.</summary>
    public List<DailyLoginReward> GetRewards(string listName, int level, bool scaleByLevel)
    {
        var band = scaleByLevel ? LevelBasedDailyLoginRewards?.Find(band => band.Level >= level) : null;
        return (band?.DailyLoginRewards ?? DailyLoginRewards)?.GetValueOrDefault(listName) ?? [];
    }
}

/// <summary>The reward of one login day or gift box.</summary>
public record struct DailyLoginReward
{
    [Wire(1, "gold")] public long Gold { get; set; }
    [Wire(2, "gems")] public long Gems { get; set; }
    [Wire(3, "avatarId")] public string? AvatarId { get; set; }
}

/// <summary>The login rewards of players up to a level.</summary>
public record struct LevelBasedRewards
{
    [Wire(1, "level")] public long Level { get; set; }
    [Wire(2, "rewards")] public OrderedDictionary<string, List<DailyLoginReward>>? DailyLoginRewards { get; set; }
}
