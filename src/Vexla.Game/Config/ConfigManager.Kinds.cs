/*
 * Gives callers typed access to the configuration tables, so that they need not name the generic
 * methods themselves. Reads go through GetConfig, where the type argument picks the table, and new
 * tables go through UpdateConfig. Nothing is cached or checked at this level, and the parts of the
 * class that answer questions about levels, packs and frames start from these getters. Some kinds
 * have only one of the two directions here.
 */
using Vexla.Protocol.Config;

namespace Vexla.Game.Config;

public sealed partial class ConfigManager
{
    /// <summary>
    /// GetStoreGrant searches this table's packs without a null check, so it relies on always
    /// getting a table back.
    /// </summary>
    public StoreConfig GetStoreConfig() => GetConfig<StoreConfig>();
    /// <summary>
    /// A null table is accepted and handed on as it is, here and in the other update methods; how
    /// it is treated is up to UpdateConfig.
    /// </summary>
    public void UpdateStoreConfig(StoreConfig? config) => UpdateConfig(config);

    /// <summary>
    /// Reads the row of BetConfig itself; the hypergammon and private tables are registered under
    /// their own types.
    /// </summary>
    public BetConfig GetBetConfig() => GetConfig<BetConfig>();
    public void UpdateBetConfig(BetConfig? config) => UpdateConfig(config);

    /// <summary>
    /// Level numbers start at 1 while the list starts at 0, so the title of level 1 comes from
    /// Levels[0]. ConfigCheck faults a table without levels.
    /// </summary>
    public LevelConfig GetLevelConfig() => GetConfig<LevelConfig>();
    /// <summary>
    /// Levels are worked out from the experience total at each call, so a new table can change the
    /// level that the same total gives.
    /// </summary>
    public void UpdateLevelConfig(LevelConfig? config) => UpdateConfig(config);

    public AppReviewConfig GetAppReviewConfig() => GetConfig<AppReviewConfig>();
    public void UpdateAppReviewConfig(AppReviewConfig? config) => UpdateConfig(config);

    public LuckyDiceConfig GetLuckyDiceConfig() => GetConfig<LuckyDiceConfig>();
    public void UpdateLuckyDiceConfig(LuckyDiceConfig? config) => UpdateConfig(config);

    /// <summary>
    /// Frame bands are looked up by score type first and leaderboard type second; where either is
    /// absent, a rank wins frame 0.
    /// </summary>
    public LeaderboardRewardConfig GetLeaderboardRewardConfig() => GetConfig<LeaderboardRewardConfig>();
    public void UpdateLeaderboardRewardConfig(LeaderboardRewardConfig? config) => UpdateConfig(config);

    /// <summary>
    /// Gifts are read through GetGiftById, which calls GetConfig directly and turns an unknown id
    /// into an empty gift.
    /// </summary>
    public void UpdateGiftConfig(GiftConfig? config) => UpdateConfig(config);

    public DailyQuestConfig GetDailyQuestConfig() => GetConfig<DailyQuestConfig>();
    public void UpdateDailyQuestConfig(DailyQuestConfig? config) => UpdateConfig(config);

    public AdRewardConfig GetAdRewardConfig() => GetConfig<AdRewardConfig>();
    public void UpdateAdRewardConfig(AdRewardConfig? config) => UpdateConfig(config);

    /// <summary>
    /// ConfigCheck faults an event with fewer reviving prices than multipliers: three multipliers
    /// need at least three prices.
    /// </summary>
    public XpBoostConfig GetXpBoostConfig() => GetConfig<XpBoostConfig>();
    public void UpdateXpBoostConfig(XpBoostConfig? config) => UpdateConfig(config);

    public DailyLoginRewardConfig GetDailyLoginRewardConfig() => GetConfig<DailyLoginRewardConfig>();
    public void UpdateDailyLoginRewardConfig(DailyLoginRewardConfig? config) => UpdateConfig(config);

    public LeagueConfig GetLeagueConfig() => GetConfig<LeagueConfig>();
    public void UpdateLeagueConfig(LeagueConfig? config) => UpdateConfig(config);

    /// <summary>
    /// Callers that read this table use the generic GetConfig with HypergammonConfig, the type it
    /// is registered under, although its kind is HypergammonBetConfig.
    /// </summary>
    public void UpdateHypergammonConfig(HypergammonConfig? config) => UpdateConfig(config);

    public void UpdatePrivateBetConfig(PrivateBetConfig? config) => UpdateConfig(config);

    public DiceConfig GetDiceConfig() => GetConfig<DiceConfig>();
    public void UpdateDiceConfig(DiceConfig? config) => UpdateConfig(config);

    public AvatarConfig GetAvatarConfig() => GetConfig<AvatarConfig>();
    public void UpdateAvatarConfig(AvatarConfig? config) => UpdateConfig(config);

    /// <summary>
    /// The tier deltas must add up to no more than 2147483647: steps of 2000000000 and 200000000
    /// are each valid but fail together.
    /// </summary>
    public SeasonPassConfig GetSeasonPassConfig() => GetConfig<SeasonPassConfig>();
    public void UpdateSeasonPassConfig(SeasonPassConfig? config) => UpdateConfig(config);

    /// <summary>
    /// Despite the method's name this reads LeagueFTUEBotsConfig, not BotProfilesConfig, which has
    /// its own row and file.
    /// </summary>
    public LeagueFTUEBotsConfig GetLeagueFTUEBotProfilesConfig() => GetConfig<LeagueFTUEBotsConfig>();

    /// <summary>
    /// An event that is present must list at least one recovery price; ConfigCheck faults a null or
    /// empty list.
    /// </summary>
    public OnARollConfig GetOnARollConfig() => GetConfig<OnARollConfig>();
    public void UpdateOnARollConfig(OnARollConfig? config) => UpdateConfig(config);

    public InvitometerConfig GetInvitometerConfig() => GetConfig<InvitometerConfig>();
    public void UpdateInvitometerConfig(InvitometerConfig? config) => UpdateConfig(config);

    public PriorityConfig GetPriorityConfig() => GetConfig<PriorityConfig>();
    public void UpdatePriorityConfig(PriorityConfig? config) => UpdateConfig(config);

    public LiveOpsRaceConfig GetLiveOpsRaceConfig() => GetConfig<LiveOpsRaceConfig>();
    public void UpdateLiveOpsRaceConfig(LiveOpsRaceConfig? config) => UpdateConfig(config);

    /// <summary>
    /// The tier deltas obey the same limit on their sum as those of the season pass.
    /// </summary>
    public DiceHeistConfig GetDiceHeistConfig() => GetConfig<DiceHeistConfig>();
    public void UpdateDiceHeistConfig(DiceHeistConfig? config) => UpdateConfig(config);

    public UserRatingColorConfig GetUserRatingColorConfig() => GetConfig<UserRatingColorConfig>();
    public void UpdateUserRatingColorConfig(UserRatingColorConfig? config) => UpdateConfig(config);

    public CardCollectionConfig GetCardCollectionConfig() => GetConfig<CardCollectionConfig>();
    public void UpdateCardCollectionConfig(CardCollectionConfig? config) => UpdateConfig(config);

    public CardCollectionDispensationConfig GetCardCollectionDispensationConfig() => GetConfig<CardCollectionDispensationConfig>();
    public void UpdateCardCollectionDispensationConfig(CardCollectionDispensationConfig? config) => UpdateConfig(config);

    public LoadingSceneConfig GetLoadingSceneConfig() => GetConfig<LoadingSceneConfig>();
    public void UpdateLoadingSceneConfig(LoadingSceneConfig? config) => UpdateConfig(config);

    public BoardSkinConfig GetBoardConfig() => GetConfig<BoardSkinConfig>();
    public void UpdateBoardConfig(BoardSkinConfig? config) => UpdateConfig(config);

    /// <summary>
    /// The record type is EverLastSaleConfig but its kind is EverlastConfig, so search for both
    /// spellings when changing it.
    /// </summary>
    public void UpdateEverLastSaleConfig(EverLastSaleConfig? config) => UpdateConfig(config);
}
