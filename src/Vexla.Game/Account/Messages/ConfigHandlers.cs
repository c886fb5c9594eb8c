using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;

namespace Vexla.Game.Account.Messages;

/// <summary>The pushes that replace a configuration table. They need no user record.</summary>
sealed class ConfigHandlers : MessageHandlers
{
    public override void AddTo(CommandTable table)
    {
        var config = ConfigManager.Instance;
        table.OnOptional<StoreConfig>(ConfigURI.StoreConfig, config.UpdateStoreConfig);
        table.OnOptional<BetConfig>(ConfigURI.BetConfig, config.UpdateBetConfig);
        table.OnOptional<LevelConfig>(ConfigURI.LevelConfig, config.UpdateLevelConfig);
        table.OnOptional<AppReviewConfig>(ConfigURI.AppleReviewConfig, config.UpdateAppReviewConfig);
        table.OnOptional<LuckyDiceConfig>(ConfigURI.LuckyDiceConfig, config.UpdateLuckyDiceConfig);
        table.OnOptional<LeaderboardRewardConfig>(ConfigURI.LeaderboardRewardConfig, config.UpdateLeaderboardRewardConfig);
        table.OnOptional<GiftConfig>(ConfigURI.GiftConfig, config.UpdateGiftConfig);
        table.OnOptional<AdRewardConfig>(ConfigURI.AdRewardConfig, config.UpdateAdRewardConfig);
        table.OnOptional<DailyQuestConfig>(ConfigURI.DailyQuestConfig, config.UpdateDailyQuestConfig);
        table.OnOptional<DailyLoginRewardConfig>(ConfigURI.DailyLoginRewardConfig, config.UpdateDailyLoginRewardConfig);
        table.OnOptional<XpBoostConfig>(ConfigURI.XPBoostConfig, config.UpdateXpBoostConfig);
        table.OnOptional<LeagueConfig>(ConfigURI.LeagueConfig, config.UpdateLeagueConfig);
        table.OnOptional<HypergammonConfig>(ConfigURI.HypergammonConfig, config.UpdateHypergammonConfig);
        table.OnOptional<PrivateBetConfig>(ConfigURI.PrivateBetConfig, config.UpdatePrivateBetConfig);
        table.OnOptional<DiceConfig>(ConfigURI.DiceConfig, config.UpdateDiceConfig);
        table.OnOptional<AvatarConfig>(ConfigURI.AvatarConfig, config.UpdateAvatarConfig);
        table.OnOptional<SeasonPassConfig>(ConfigURI.SeasonPassConfig, config.UpdateSeasonPassConfig);
        table.OnOptional<OnARollConfig>(ConfigURI.OnARollConfig, config.UpdateOnARollConfig);
        table.OnOptional<DiceHeistConfig>(ConfigURI.DiceHeistConfig, config.UpdateDiceHeistConfig);
        table.OnOptional<UserRatingColorConfig>(ConfigURI.UserRatingColorConfig, config.UpdateUserRatingColorConfig);
        table.OnOptional<EverLastSaleConfig>(UserPayloadURI.EverLastSaleConfig, config.UpdateEverLastSaleConfig);
        table.OnOptional<CardCollectionConfig>(ConfigURI.CardCollectionConfig, config.UpdateCardCollectionConfig);
        table.OnOptional<CardCollectionDispensationConfig>(
            ConfigURI.CardCollectionDispensationConfig, config.UpdateCardCollectionDispensationConfig);
        table.OnOptional<InvitometerConfig>(ConfigURI.InvitometerConfig, config.UpdateInvitometerConfig);
        table.OnOptional<PriorityConfig>(ConfigURI.PriorityConfig, config.UpdatePriorityConfig);
        table.OnOptional<LoadingSceneConfig>(ConfigURI.LoadingSceneConfig, config.UpdateLoadingSceneConfig);
        table.OnOptional<BoardSkinConfig>(ConfigURI.UpdateBoardConfig, config.UpdateBoardConfig);
        table.OnOptional<LiveOpsRaceConfig>(ConfigURI.LiveOpsRaceConfig, config.UpdateLiveOpsRaceConfig);
        table.On<EverLastSaleRefresh>(UserPayloadURI.EverLastSaleRefresh, OnNewEndlessSale);
    }

    static void OnNewEndlessSale(EverLastSaleRefresh refresh)
    {
        ConfigManager.Instance.UpdateEverLastSaleConfig(refresh.EverLastSaleConfig);
        Users.UserData?.SetEverLastSaleData(refresh.EverlastSaleData);
        Raise(EventType.OnEverlastSaleRefresh);
    }
}
