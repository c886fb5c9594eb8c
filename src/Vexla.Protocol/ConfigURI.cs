/*
 * Tells one kind of configuration from another by a short text code, held as constants with no
 * logic. No two members share a code, and a new one must keep it so, or the two kinds could not be
 * told apart. The compiler copies a constant's value into the assemblies that use it, so those
 * must be rebuilt after a change.
 */
namespace Vexla.Protocol;

/// <summary>The command codes under which the user channel pushes configuration.</summary>
public static class ConfigURI
{
    public const string StoreConfig = "SC";
    public const string BetConfig = "BC";
    public const string LevelConfig = "LC";
    public const string AppleReviewConfig = "AR";
    public const string LuckyDiceConfig = "LDC";
    public const string LeaderboardRewardConfig = "LRC";
    public const string GiftConfig = "GF";
    public const string AdRewardConfig = "ARC";
    public const string DailyQuestConfig = "DQC";
    public const string DailyLoginRewardConfig = "DLC";
    public const string XPBoostConfig = "XBC";
    public const string LeagueConfig = "LGC";
    public const string HypergammonConfig = "HC";
    public const string PrivateBetConfig = "PC";
    public const string DiceConfig = "DC";
    public const string AvatarConfig = "AVC";
    public const string SeasonPassConfig = "SPC";
    public const string OnARollConfig = "OARC";
    public const string DiceHeistConfig = "DHC";
    public const string UserRatingColorConfig = "URC";
    /// <summary>
    /// One letter separates this code from the next, CCC against CCDC, so a slip gives another
    /// valid code.
    /// </summary>
    public const string CardCollectionConfig = "CCC";
    public const string CardCollectionDispensationConfig = "CCDC";
    public const string InvitometerConfig = "IMC";
    public const string PriorityConfig = "PRC";
    public const string LoadingSceneConfig = "LSC";
    public const string UpdateBoardConfig = "UBC";
    public const string LiveOpsRaceConfig = "LORC";
}
