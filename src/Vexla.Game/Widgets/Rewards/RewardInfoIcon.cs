/*
 * Fills one cell of the tooltip. The tooltip keeps its cells and initializes them again for
 * another list, so picture, text and divider are all set on each call.
 */
using Vexla.Game.Config;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Widgets.Rewards;

/// <summary>One entry of a rewards tooltip: a small picture and an amount, after a divider.</summary>
public sealed class RewardInfoIcon : View
{
    readonly RewardPicture picture = new(52);
    readonly Label amountText = Theme.Body(null, TextSize.Small).Sized(96, 28);
    readonly Node divider = new RoundedRect(Palette.Well, 1).Sized(3, 70).Straddle(Anchor.Left, -4);

    public bool HasDivider => divider.Active;

    public void Initialize(GameRewardsInfo reward, bool showDivider)
    {
        picture.Show(reward);
        // Only a whole die is named here; a die's face takes its text from RewardTexts like the
        // rest.
        amountText.Text = reward.Type == GameRewardType.Dice
            ? DiceConfig.GetDiceName(reward.DiceInfo.DiceId)
            : RewardTexts.ValueOf(reward);
        divider.Active = showDivider;
    }

    protected override Node Build() => Layout.Column(picture, amountText, divider).Gap(2);
}
