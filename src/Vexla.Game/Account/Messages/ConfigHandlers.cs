using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;

namespace Vexla.Game.Account.Messages;

/// <summary>The pushes that replace a configuration table. They need no user record.</summary>
sealed class ConfigHandlers : MessageHandlers
{
    public override void AddTo(CommandTable table)
    {
        var config = ConfigManager.Instance;
        Add<StoreConfig>(ConfigURI.StoreConfig, config.UpdateStoreConfig);
        Add<BetConfig>(ConfigURI.BetConfig, config.UpdateBetConfig);
        Add<LevelConfig>(ConfigURI.LevelConfig, config.UpdateLevelConfig);
        Add<AppReviewConfig>(ConfigURI.AppleReviewConfig, config.UpdateAppReviewConfig);
        Add<LuckyDiceConfig>(ConfigURI.LuckyDiceConfig, config.UpdateLuckyDiceConfig);
        Add<LeaderboardRewardConfig>(ConfigURI.LeaderboardRewardConfig, config.UpdateLeaderboardRewardConfig);
        Add<GiftConfig>(ConfigURI.GiftConfig, config.UpdateGiftConfig);
        Add<AdRewardConfig>(ConfigURI.AdRewardConfig, config.UpdateAdRewardConfig);
        Add<DailyQuestConfig>(ConfigURI.DailyQuestConfig, config.UpdateDailyQuestConfig);
        Add<DailyLoginRewardConfig>(ConfigURI.DailyLoginRewardConfig, config.UpdateDailyLoginRewardConfig);
        Add<XpBoostConfig>(ConfigURI.XPBoostConfig, config.UpdateXpBoostConfig);
        Add<LeagueConfig>(ConfigURI.LeagueConfig, config.UpdateLeagueConfig);
        Add<HypergammonConfig>(ConfigURI.HypergammonConfig, config.UpdateHypergammonConfig);
        Add<PrivateBetConfig>(ConfigURI.PrivateBetConfig, config.UpdatePrivateBetConfig);
        Add<DiceConfig>(ConfigURI.DiceConfig, config.UpdateDiceConfig);
        Add<AvatarConfig>(ConfigURI.AvatarConfig, config.UpdateAvatarConfig);
        Add<SeasonPassConfig>(ConfigURI.SeasonPassConfig, config.UpdateSeasonPassConfig);
        Add<OnARollConfig>(ConfigURI.OnARollConfig, config.UpdateOnARollConfig);
        Add<DiceHeistConfig>(ConfigURI.DiceHeistConfig, config.UpdateDiceHeistConfig);
        Add<UserRatingColorConfig>(ConfigURI.UserRatingColorConfig, config.UpdateUserRatingColorConfig);
        Add<EverLastSaleConfig>(UserPayloadURI.EverLastSaleConfig, config.UpdateEverLastSaleConfig);
        Add<CardCollectionConfig>(ConfigURI.CardCollectionConfig, config.UpdateCardCollectionConfig);
        Add<CardCollectionDispensationConfig>(ConfigURI.CardCollectionDispensationConfig, config.UpdateCardCollectionDispensationConfig);
        Add<InvitometerConfig>(ConfigURI.InvitometerConfig, config.UpdateInvitometerConfig);
        Add<PriorityConfig>(ConfigURI.PriorityConfig, config.UpdatePriorityConfig);
        Add<LoadingSceneConfig>(ConfigURI.LoadingSceneConfig, config.UpdateLoadingSceneConfig);
        Add<BoardSkinConfig>(ConfigURI.UpdateBoardConfig, config.UpdateBoardConfig);
        Add<LiveOpsRaceConfig>(ConfigURI.LiveOpsRaceConfig, config.UpdateLiveOpsRaceConfig);
        table.On<EverLastSaleRefresh>(UserPayloadURI.EverLastSaleRefresh, OnNewEndlessSale);

        void Add<T>(string command, Action<T> update) where T : class, new() => table.On<T>(command, pushed => Apply(pushed, update));
    }

    /// <summary>A table without even a version in it is dropped: stored, it would leave the game without arenas or levels.</summary>
    static void Apply<T>(T? pushed, Action<T> update) where T : class, new()
    {
        if (pushed is not null && WireJson.WriteText(pushed) != WireJson.WriteText(new T()))
            update(pushed);
    }

    static void OnNewEndlessSale(EverLastSaleRefresh refresh)
    {
        Apply(refresh.EverLastSaleConfig, ConfigManager.Instance.UpdateEverLastSaleConfig);
        Users.UserData?.SetEverLastSaleData(refresh.EverlastSaleData);
        Raise(Events.OnEverlastSaleRefresh);
    }
}
