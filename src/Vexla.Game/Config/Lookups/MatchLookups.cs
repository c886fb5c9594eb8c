using Vexla.Game.Account;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Match;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Config;

/// <summary>Picks the arena, the board and the opponent of a match.</summary>
public static class MatchLookups
{
    extension(BetConfig)
    {
        public static long GetLowestBetForClassic() =>
            ConfigManager.Instance.GetBetConfig().GetBetOptions().FirstOrDefault()?.BetAmount ?? 0;

        /// <summary>The arena of the match being set up; the first arena when there is none.</summary>
        public static string GetCurrentArenaName() =>
            GameManager.Instance.GameConfig is { RoomCost: not 0 } match
            && ConfigManager.Instance.GetBetConfig().GetBetOption(match.RoomCost)?.ArenaName is { Length: > 0 } name
                ? name
                : BoardSkinConfig.DefaultBoardId;
    }

    extension(BoardSkinConfig skins)
    {
        /// <summary>The skin that the user has equipped, else the arena's own.</summary>
        public string GetCurrentBoardId() => UserManager.Instance.UserData switch
        {
            null => BoardSkinConfig.DefaultBoardId,
            { ActiveBoardId: { Length: > 0 } equipped } => equipped,
            _ => BetConfig.GetCurrentArenaName(),
        };

        public string GetCurrentBoardAssetPrefix() => skins.GetBoardAssetPrefixFromBoardId(skins.GetCurrentBoardId());

        public string GetCurrentTokenAssetPrefix() => skins.GetTokenAssetPrefixFromBoardId(skins.GetCurrentBoardId());

        /// <summary>The boards that the collection lists: those the user owns, then the one that the running album awards.</summary>
        public OrderedDictionary<string, BoardSkinData> GetBoardListToDisplay()
        {
            var boards = new OrderedDictionary<string, BoardSkinData>(UserManager.Instance.GetUserBoardSkins() ?? []);
            if (CardCollectionManager.Instance.GetFeatureEventStatus().Status == FeatureEventStatus.Active
                && ConfigManager.Instance.GetCardCollectionConfig().GetAlbumBoardSkin() is { Length: > 0 } prize)
                boards.TryAdd(prize, new() { BoardSkinId = prize });
            return boards;
        }
    }

    public static BotProfile GetRandomBot(this BotProfilesConfig profiles) => Chance.Pick(profiles.Bots ?? []);
}
