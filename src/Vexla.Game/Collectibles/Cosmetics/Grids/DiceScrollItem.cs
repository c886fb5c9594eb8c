/*
 * Shows one row of dice cards for grids without headings, such as DiceContainer. The sizes and the
 * card count come from SeasonDiceScrollItem, so both kinds of row line up and match the chunks
 * that DiceGrid.AddDice makes.
 */
using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>A plain row of up to four dice cards.</summary>
public sealed class DiceScrollItem : BaseScrollItem<DiceScrollData>
{
    readonly List<CollectionsItemCard> diceCards =
        [.. Enumerable.Range(0, SeasonDiceScrollItem.ValuesInGroup).Select(_ => new CollectionsItemCard(SeasonDiceScrollItem.CardWidth, SeasonDiceScrollItem.CardHeight))];

    public IReadOnlyList<CollectionsItemCard> DiceCards => diceCards;

    protected override Node Build() => Layout.Box(SeasonDiceScrollItem.Width, SeasonDiceScrollItem.CardHeight + SeasonDiceScrollItem.Gap,
        Layout.Row(diceCards).Gap(SeasonDiceScrollItem.Gap).InReadingOrder().Pin(Anchor.Left)).MirroredInReading();

    protected override void SetInfo(DiceScrollData data)
    {
        // Hides the cards left from the row shown before, since the loop below only turns cards
        // on.
        foreach (var card in diceCards)
            card.Hidden();
        for (var i = 0; i < Math.Min(data.Dice.Count, diceCards.Count); i++)
        {
            diceCards[i].SetActive(true);
            diceCards[i].Initialize(new DiceCollectionsItemCard(data.Dice[i]));
        }
    }
}
