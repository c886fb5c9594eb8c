/*
 * Registers the commands that deliver configuration tables and hands each table to its update
 * method on ConfigManager. The bytes pass two gates: Read parses them, and Apply compares the
 * result with a newly made table. A failure at either is reported through Refuse, and the update
 * is not called. The endless sale's table can also arrive inside a refresh message, which goes to
 * Apply without passing Read.
 */
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;
using Record = Vexla.Protocol.Config.Config;

namespace Vexla.Game.Account.Messages;

/// <summary>The pushes that replace a configuration table. They need no user record.</summary>
sealed class ConfigHandlers : MessageHandlers
{
    public override void AddTo(CommandTable table)
    {
        // The update methods below are bound to this instance when the commands are registered, so
        // a new ConfigManager needs AddTo to run again.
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
        // This message wraps a table together with the player's own sale data, so it is registered
        // as a plain payload and not through Add.
        table.On<EverLastSaleRefresh>(UserPayloadURI.EverLastSaleRefresh, OnNewEndlessSale);

        // Taking the raw bytes keeps the parsing inside Read, where the table's type is known and
        // a failure can be reported for it.
        void Add<T>(string command, Action<T> update) where T : Record, new() => table.OnBytes(command, json => Apply(Read<T>(json), update));
    }

    /// <summary>A table that does not read is refused like one that fails its check, and then dropped as a bad message.</summary>
    static T? Read<T>(byte[] json) where T : Record
    {
        try
        {
            return CommandTable.PayloadOf<T>(json);
        }
        catch (WireFormatException e)
        {
            ConfigManager.Instance.Refuse<T>(e.Message);
            // Rethrowing keeps Apply from running and passes the failure on to whoever called the
            // handler.
            throw;
        }
    }

    /// <summary>A table without even a version in it is refused: stored, it would leave the game without arenas or levels.</summary>
    static void Apply<T>(T? pushed, Action<T> update) where T : Record, new()
    {
        // A null table is ignored without a refusal, which lets a sale refresh arrive without a
        // new table.
        if (pushed is null)
            return;
        // Comparing the written JSON spots a table of nothing but defaults without a check for
        // each type. One written value that differs from a new T is enough to let the table
        // through.
        if (WireJson.WriteText(pushed) == WireJson.WriteText(new T()))
            ConfigManager.Instance.Refuse<T>("it is empty");
        else
            update(pushed);
    }

    /// <summary>
    /// The table and the sale data are handled before the event, so that its listeners find both in
    /// place. A refused table does not hold back the sale data, and without a user record the event
    /// is still raised.
    /// </summary>
    static void OnNewEndlessSale(EverLastSaleRefresh refresh)
    {
        Apply(refresh.EverLastSaleConfig, ConfigManager.Instance.UpdateEverLastSaleConfig);
        Users.UserData?.SetEverLastSaleData(refresh.EverlastSaleData);
        Raise(Events.OnEverlastSaleRefresh);
    }
}
