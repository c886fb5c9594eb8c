/*
 * Maps each listed configuration record type to its kind, its download file and its built-in
 * default, and maps kinds to the text under which their versions are stored. A row found by record
 * type is a ConfigInfo, which builds its two paths from the names given here and calls back into
 * VersionKey when its own key is read. VersionKey consults the private table of texts and falls
 * back to the kind's number. Both tables are filled once, when the class is initialised, and
 * nothing here changes them later. A new kind needs a row in the first table to be found by type,
 * and an entry in the second to have a named key.
 */
using System.Globalization;
using Vexla.Protocol.Config;

namespace Vexla.Game.Config;

/// <summary>The table of configuration kinds: each record's number, files and version key.</summary>
public static class ConfigData
{
    /// <summary>
    /// The third argument is given only where the built-in default is named differently: BetConfig
    /// downloads to "download/config/bet_config" and defaults to "Config/betConfig", while
    /// BankConfig uses "bank_config" for both. The lookup matches the exact type, so a record
    /// derived from a listed one needs its own row. A repeated type would silently replace the
    /// earlier row, because the indexer form does not throw on duplicates. Static initialisers run
    /// in textual order, so VersionKeys is still null while these rows are built; that works
    /// because ConfigInfo asks for its key only when the property is read, not in its constructor.
    /// </summary>
    public static IReadOnlyDictionary<Type, ConfigInfo> ConfigInfo { get; } = new Dictionary<Type, ConfigInfo>
    {
        [typeof(StoreConfig)] = new(ConfigType.StoreConfig, "store_config", "storeConfig"),
        [typeof(BetConfig)] = new(ConfigType.BetConfig, "bet_config", "betConfig"),
        [typeof(CityConfig)] = new(ConfigType.CityConfig, "cities/city_config", "Cities/"),
        [typeof(BankConfig)] = new(ConfigType.BankConfig, "bank_config"),
        [typeof(LevelConfig)] = new(ConfigType.LevelConfig, "level_config", "levelConfig"),
        [typeof(AppReviewConfig)] = new(ConfigType.AppReviewConfig, "app_review_config"),
        [typeof(LuckyDiceConfig)] = new(ConfigType.LuckyDiceConfig, "lucky_dice_config"),
        [typeof(LeaderboardRewardConfig)] = new(ConfigType.LeaderboardRewardConfig, "leaderboard_reward_config"),
        [typeof(GiftConfig)] = new(ConfigType.GiftConfig, "gift_config"),
        [typeof(DailyQuestConfig)] = new(ConfigType.DailyQuestConfig, "daily_quest_config"),
        [typeof(AdRewardConfig)] = new(ConfigType.AdRewardConfig, "ad_reward_config"),
        [typeof(XpBoostConfig)] = new(ConfigType.XpBoostConfig, "xp_boost_config"),
        [typeof(DailyLoginRewardConfig)] = new(ConfigType.DailyLoginRewardConfig, "daily_login_reward_config"),
        [typeof(LeagueConfig)] = new(ConfigType.LeagueConfig, "league_config"),
        [typeof(HypergammonConfig)] = new(ConfigType.HypergammonBetConfig, "hypergammon_bet_config"),
        [typeof(PrivateBetConfig)] = new(ConfigType.PrivateBetConfig, "private_bet_config"),
        [typeof(DiceConfig)] = new(ConfigType.DiceConfig, "dice_config"),
        [typeof(AvatarConfig)] = new(ConfigType.AvatarConfig, "avatar_config"),
        [typeof(SeasonPassConfig)] = new(ConfigType.SeasonPassConfig, "season_pass_config"),
        [typeof(LeagueFTUEBotsConfig)] = new(ConfigType.LeagueFTUEBotsConfig, "league_ftue_bots.json", "league_ftue_bots"),
        [typeof(OnARollConfig)] = new(ConfigType.OnARollConfig, "on_a_roll_config"),
        [typeof(InvitometerConfig)] = new(ConfigType.InvitometerConfig, "invitometer_config"),
        [typeof(PriorityConfig)] = new(ConfigType.PriorityConfig, "priority_config"),
        [typeof(LiveOpsRaceConfig)] = new(ConfigType.LiveOpsRaceConfig, "liveops_race_config"),
        [typeof(DiceHeistConfig)] = new(ConfigType.DiceHeistConfig, "dice_heist_config"),
        [typeof(UserRatingColorConfig)] = new(ConfigType.UserRatingColorConfig, "user_rating_color_config"),
        [typeof(CardCollectionConfig)] = new(ConfigType.CardCollectionConfig, "card_collection_config"),
        [typeof(CardCollectionDispensationConfig)] =
            new(ConfigType.CardCollectionDispensationConfig, "card_collection_dispensation_config"),
        [typeof(LoadingSceneConfig)] = new(ConfigType.LoadingSceneConfig, "loading_scene_config"),
        [typeof(BoardSkinConfig)] = new(ConfigType.BoardSkinConfig, "board_skin_config"),
        [typeof(EverLastSaleConfig)] = new(ConfigType.EverlastConfig, "ever_last_sale_config"),
        [typeof(BotProfilesConfig)] = new(ConfigType.BotProfilesConfig, "bot_config"),
    };

    /// <summary>The preference entry that holds a kind's version; a number without a name is its own key.</summary>
    /// <remarks>
    /// Spelt out rather than taken from the kind's name, so that renaming a member cannot orphan stored versions, and because
    /// number 32 has two names: its key is "BotProfilesConfig", also for the album.
    /// </remarks>
    public static string VersionKey(ConfigType kind) =>
        VersionKeys.GetValueOrDefault(kind) ?? ((int)kind).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// These texts name stored entries, so changing one makes the lookup go to a different entry
    /// and the version saved under the old text is no longer found. They follow the kind, not the
    /// record type or file: EverLastSaleConfig, downloaded as "ever_last_sale_config", has the key
    /// "EverlastConfig". Enum names that share a number are one key here, so an entry added under
    /// the second name would replace the first one's text rather than throw. A kind left out still
    /// gets a key: number 40 would give "40".
    /// </summary>
    static readonly Dictionary<ConfigType, string> VersionKeys = new()
    {
        [ConfigType.StoreConfig] = "StoreConfig",
        [ConfigType.BetConfig] = "BetConfig",
        [ConfigType.LevelConfig] = "LevelConfig",
        [ConfigType.AppReviewConfig] = "AppReviewConfig",
        [ConfigType.LuckyDiceConfig] = "LuckyDiceConfig",
        [ConfigType.LeaderboardRewardConfig] = "LeaderboardRewardConfig",
        [ConfigType.GiftConfig] = "GiftConfig",
        [ConfigType.AdRewardConfig] = "AdRewardConfig",
        [ConfigType.DailyQuestConfig] = "DailyQuestConfig",
        [ConfigType.DailyLoginRewardConfig] = "DailyLoginRewardConfig",
        [ConfigType.XpBoostConfig] = "XpBoostConfig",
        [ConfigType.LeagueConfig] = "LeagueConfig",
        [ConfigType.HypergammonBetConfig] = "HypergammonBetConfig",
        [ConfigType.PrivateBetConfig] = "PrivateBetConfig",
        [ConfigType.DiceConfig] = "DiceConfig",
        [ConfigType.AvatarConfig] = "AvatarConfig",
        [ConfigType.SeasonPassConfig] = "SeasonPassConfig",
        [ConfigType.OnARollConfig] = "OnARollConfig",
        [ConfigType.LeagueFTUEBotsConfig] = "LeagueFTUEBotsConfig",
        [ConfigType.InvitometerConfig] = "InvitometerConfig",
        [ConfigType.PriorityConfig] = "PriorityConfig",
        [ConfigType.LiveOpsRaceConfig] = "LiveOpsRaceConfig",
        [ConfigType.DiceHeistConfig] = "DiceHeistConfig",
        [ConfigType.UserRatingColorConfig] = "UserRatingColorConfig",
        [ConfigType.BotLevelRatingConfig] = "BotLevelRatingConfig",
        [ConfigType.EverlastConfig] = "EverlastConfig",
        [ConfigType.CardCollectionDispensationConfig] = "CardCollectionDispensationConfig",
        [ConfigType.LoadingSceneConfig] = "LoadingSceneConfig",
        [ConfigType.BoardSkinConfig] = "BoardSkinConfig",
        [ConfigType.BotProfilesConfig] = "BotProfilesConfig",
        [ConfigType.CityConfig] = "CityConfig",
        [ConfigType.BankConfig] = "BankConfig",
    };
}
