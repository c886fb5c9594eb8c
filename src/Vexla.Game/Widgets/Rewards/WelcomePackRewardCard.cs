using Vexla.Protocol;

namespace Vexla.Game.Widgets.Rewards;

/// <summary>One of the things in the welcome pack: an amount of coins or gems, or a die.</summary>
public sealed class WelcomePackRewardCard : View
{
    readonly RewardPicture rewardIcon = new(84);
    readonly Label amountText = Theme.Number().Within(130);

    /// <param name="text">The amount as it is to be shown, or the die's id.</param>
    public void Initialize(GameRewardType type, string text)
    {
        if (type is not (GameRewardType.Coin or GameRewardType.Gem or GameRewardType.Dice))
            return;
        rewardIcon.Show(new GameRewardsInfo { Type = type, DiceInfo = new DiceRewardInfo { DiceId = text } });
        amountText.SetActive(type != GameRewardType.Dice).Text = text;
    }

    protected override Node Build() => Layout.Column(rewardIcon, amountText).Gap(2).Sized(146, 156).Having(Theme.Well());
}
