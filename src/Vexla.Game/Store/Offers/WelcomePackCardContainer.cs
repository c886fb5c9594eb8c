using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Offers;

/// <summary>A row of the welcome pack's reward cards: coins, then the first die, then gems, as many as it has cards.</summary>
public sealed class WelcomePackCardContainer(int cardCount) : View
{
    readonly WelcomePackRewardCard[] cards = [.. Enumerable.Range(0, cardCount).Select(_ => new WelcomePackRewardCard())];

    public IReadOnlyList<WelcomePackRewardCard> Cards => cards;

    public void Initialize(Offer offer)
    {
        List<(GameRewardType, string)> shown = [];
        if (offer.Coins > 0)
            shown.Add((GameRewardType.Coin, NumberFormatter.ToSimpleK(offer.Coins)));
        if (offer.Dice is [var firstDice, ..])
            shown.Add((GameRewardType.Dice, firstDice));
        if (offer.Gems > 0)
            shown.Add((GameRewardType.Gem, NumberFormatter.ToSimpleK(offer.Gems)));
        foreach (var (card, (type, value)) in cards.Zip(shown))
            card.Initialize(type, value);
    }

    protected override Node Build() => Layout.Row(cards).Gap(14).Node;
}
