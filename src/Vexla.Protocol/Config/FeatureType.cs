namespace Vexla.Protocol.Config;

/// <summary>The lobby's features; a member's name is also the locale tag of the feature's title.</summary>
public enum FeatureType
{
    None = 0,
    REROLL = 1,
    MAGIC_PICK = 2,
    LUCKY_DICE = 3,
    LEADERBOARD = 4,
    DAILY_TASKS = 5,
    SUPER_BOOST = 6,
    Hypergammon = 7,
    SEASON_PASS = 8,
    LEAGUE = 9,
    RewardBox = 11,
    ON_A_ROLL = 12,
    AIR_SHOW = 13,
    DICE_HEIST = 14,
    EVER_LAST = 15,
    CARD_COLLECTION = 16,
}
