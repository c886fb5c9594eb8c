using Vexla.Game.Config;
using Vexla.Protocol;

namespace Vexla.Game.Widgets.Rewards;

/// <summary>The words that go with a reward's picture.</summary>
public static class RewardTexts
{
    /// <summary>The amount of a reward that has one, else what kind of thing it is.</summary>
    public static string ValueOf(GameRewardsInfo reward) => reward.Type switch
    {
        GameRewardType.Coin => NumberFormatter.ToSimpleK(reward.Coin),
        GameRewardType.Gem => NumberFormatter.ToSimpleK(reward.Gem),
        GameRewardType.Pips => NumberFormatter.ToSimpleK(reward.Pip),
        GameRewardType.BetTicket => NumberFormatter.ToSimpleK(reward.BetTicket.BetAmount),
        GameRewardType.Boost => KXTime.FormatTime(reward.XpMulInfo.Minutes * KXTime.ONE_MINUTE, 1, shortForm: false).TrimEnd(),
        GameRewardType.Dice => LocaleManager.Instance.GetLocaleString("DICE"),
        GameRewardType.DiceFace => LocaleManager.Instance.GetLocaleString("DICE_FACE"),
        GameRewardType.Avatar => LocaleManager.Instance.GetLocaleString("AVATAR"),
        GameRewardType.GameBoard => LocaleManager.Instance.GetNameText(
            NameKind.Arena, ConfigManager.Instance.GetBoardConfig().GetBoardNameFromBoardId(reward.BoardSkinInfo?.BoardSkinId)),
        GameRewardType.CardPack => LocaleManager.Instance.GetLocaleString("ACE_PACK"),
        _ => "",
    };
}
