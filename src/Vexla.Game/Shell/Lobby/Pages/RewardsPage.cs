/*
 * Shows the reward cards in a column and keeps the lucky dice card's notification in step with the
 * player's dice.
 */
using Vexla.Game.Account;
using Vexla.Game.Widgets.Rewards;

namespace Vexla.Game.Shell.Lobby;

/// <summary>A lobby page with a card for each source of free rewards.</summary>
public sealed class RewardsPage : TableItem
{
    readonly RewardsPageCard[] rewardCards = [new(), new(), new()];

    /// <summary>
    /// The enum's number is the index, so its values must stay within 0 to 2.
    /// </summary>
    public RewardsPageCard this[RewardsCardType type] => rewardCards[(int)type];

    public override void Initialize()
    {
        foreach (var type in Enum.GetValues<RewardsCardType>())
            this[type].SetInfo(type);
    }

    public void UpdateLuckyDiceNotif()
    {
        var card = this[RewardsCardType.LuckyDice];
        // Missing user data, a missing list and an empty one all clear the notification.
        if (UserManager.Instance.UserData?.LuckyDices is { Count: > 0 } dice)
            card.SetNotifActive(dice.Count);
        else
            card.SetNotifInactive(RewardsCardType.LuckyDice);
    }

    protected override Node Build() => Frame(Tone.Yellow, "gift", "REWARDS", Layout.Column(rewardCards.AsEnumerable()).Gap(24));
}
