using Vexla.Game.Account;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>What a season reward looks like as a reward of the rest of the game, so that the shared reward pictures can show it.</summary>
static class SeasonRewards
{
    /// <summary>A tier's lane: its dice and avatar are the season's own, picked by the reward's order.</summary>
    public static GameRewardsInfo ForLane(RewardDetail reward, bool isFree)
    {
        var season = SeasonPassConfig.GetSeasonInfo(UserManager.Instance.UserData?.SeasonPassData?.SeasonNumber ?? 0);
        return reward.Type switch
        {
            // The free lane keeps its dice a surprise.
            GameRewardType.Dice when isFree => new() { Type = GameRewardType.DiceFace },
            GameRewardType.Dice => Picked(season.BonusDice, reward.Order) is { } dice
                ? new() { Type = GameRewardType.Dice, DiceInfo = new() { DiceId = dice, Quantity = 1 } }
                : new() { Type = GameRewardType.DiceFace },
            GameRewardType.DiceFace => new() { Type = GameRewardType.DiceFace },
            GameRewardType.Avatar => Picked(season.Avatars, reward.Order) is { } avatar
                ? new() { Type = GameRewardType.Avatar, AvatarId = avatar }
                : new() { Type = GameRewardType.None },
            _ => Amount(reward),
        };
    }

    /// <summary>A reward just received: its dice or avatar id is its value.</summary>
    public static GameRewardsInfo ForClaim(RewardDetail reward) => reward.Type switch
    {
        GameRewardType.Dice => new() { Type = GameRewardType.Dice, DiceInfo = new() { DiceId = reward.Value, Quantity = 1 } },
        GameRewardType.DiceFace => new()
        {
            Type = GameRewardType.DiceFace,
            DiceInfo = new() { DiceId = reward.Value, DiceFaceNumber = reward.Order, Quantity = 1 },
        },
        GameRewardType.Avatar => new() { Type = GameRewardType.Avatar, AvatarId = reward.Value },
        _ => Amount(reward),
    };

    /// <summary>The lane's line under its picture; empty for a kind that no season grants.</summary>
    public static string ValueText(RewardDetail reward) => reward.Type switch
    {
        GameRewardType.Coin or GameRewardType.Gem or GameRewardType.Pips => NumberFormatter.ToSimpleK(reward.Quantity),
        GameRewardType.Boost => KXTime.FormatTime(reward.Quantity * 60, 1, false),
        GameRewardType.Dice => LocaleManager.Instance.GetLocaleString("DICE"),
        GameRewardType.DiceFace => LocaleManager.Instance.GetLocaleString("DICE_FACE"),
        GameRewardType.Avatar => LocaleManager.Instance.GetLocaleString("AVATAR"),
        _ => "",
    };

    static GameRewardsInfo Amount(RewardDetail reward) => reward.Type switch
    {
        GameRewardType.Coin => new() { Type = GameRewardType.Coin, Coin = reward.Quantity },
        GameRewardType.Gem => new() { Type = GameRewardType.Gem, Gem = reward.Quantity },
        GameRewardType.Pips => new() { Type = GameRewardType.Pips, Pip = reward.Quantity },
        GameRewardType.Boost => new() { Type = GameRewardType.Boost, XpMulInfo = new() { Minutes = reward.Quantity } },
        _ => new() { Type = GameRewardType.None },
    };

    static string? Picked(List<string>? list, int index) => list is not null && index >= 0 && index < list.Count ? list[index] : null;
}
