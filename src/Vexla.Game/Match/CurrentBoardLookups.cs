using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Match;

/// <summary>Picks the arena and the board of the match being set up.</summary>
public static class CurrentBoardLookups
{
    extension(BetConfig)
    {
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
    }
}
