/*
 * Draws any kind of row in a grid that mixes dice with headings and dividers. All the parts are
 * stacked in one box; Initialise sets the height for the row's type, and SetInfo shows the single
 * part that the type calls for. The category then picks the heading texts, so the season and
 * specials grids can share this class.
 */
using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>A row of a dice grid: four dice cards, one of the two headings, or the divider between the groups.</summary>
public sealed class SeasonDiceScrollItem : BaseScrollItem<DiceScrollData>
{
    public const int ValuesInGroup = 4;
    /// <summary>
    /// Four cards of 134 and three gaps of 10 give 566.
    /// </summary>
    public const float Width = 4 * CardWidth + 3 * Gap;
    public const float CardWidth = 134;
    public const float CardHeight = 100 + CollectionsItemCard.Frame;
    public const float Gap = 10;

    readonly List<CollectionsItemCard> diceCards = [.. Enumerable.Range(0, ValuesInGroup).Select(_ => new CollectionsItemCard(CardWidth, CardHeight))];
    readonly Stack diceContainer = Layout.Row().Gap(Gap).InReadingOrder();
    readonly Label upperHeaderText = Theme.Title(null, TextSize.Large).Within(Width);
    readonly Label lowerHeaderText = Theme.Title(null, TextSize.Large).Within(Width);
    readonly Node currentSeasonHeaderText;
    readonly Node previousSeasonHeaderText;
    readonly Node sectionDividerLine = Layout.Box(Width - 40, 6).Having(new RoundedRect(Palette.SlotRim, 3));

    /// <summary>
    /// The headings are made here because a field initialiser cannot read the label fields.
    /// </summary>
    public SeasonDiceScrollItem()
    {
        currentSeasonHeaderText = Heading(upperHeaderText);
        previousSeasonHeaderText = Heading(lowerHeaderText);
    }

    public IReadOnlyList<CollectionsItemCard> DiceCards => diceCards;

    public override void Initialise(ScrollItemType type)
    {
        base.Initialise(type);
        // A dice row is as tall as a card plus its gap, a divider is 30, and any other type, such
        // as a heading, is 58.
        Node.Height = type switch
        {
            ScrollItemType.Dice => CardHeight + Gap,
            ScrollItemType.SeasonDiceDividerLine => 30,
            _ => 58,
        };
    }

    protected override Node Build() => Layout.Box(Width, CardHeight + Gap,
        diceContainer.With(diceCards).Pin(Anchor.Left),
        currentSeasonHeaderText,
        previousSeasonHeaderText,
        sectionDividerLine).MirroredInReading();

    protected override void SetInfo(DiceScrollData data)
    {
        // Everything is hidden first, as this item may have shown another kind of row before.
        diceContainer.Hidden();
        currentSeasonHeaderText.Hidden();
        previousSeasonHeaderText.Hidden();
        sectionDividerLine.Hidden();
        switch (data.ScrollItemType)
        {
            case ScrollItemType.Dice:
                diceContainer.SetActive(true);
                for (var i = 0; i < diceCards.Count; i++)
                {
                    // A last row with one dice leaves cards two to four hidden.
                    diceCards[i].SetActive(i < data.Dice.Count);
                    if (i < data.Dice.Count)
                        diceCards[i].Initialize(new DiceCollectionsItemCard(data.Dice[i]));
                }
                break;
            case ScrollItemType.CurrentSeasonDiceHeaderText:
                currentSeasonHeaderText.SetActive(true);
                break;
            case ScrollItemType.PreviousSeasonsDiceHeaderText:
                previousSeasonHeaderText.SetActive(true);
                break;
            case ScrollItemType.SeasonDiceDividerLine:
                sectionDividerLine.SetActive(true);
                break;
        }

        // Both labels are set whichever heading is shown. Rows with the category None, such as
        // dice rows, leave the texts alone, which does no harm while the headings are hidden.
        switch (data.ScrollablesCategory)
        {
            case ScrollablesCategory.Season:
                upperHeaderText.Localized("CURRENT_SEASON_DICE");
                lowerHeaderText.Localized("OLD_SEASON_STORE");
                break;
            case ScrollablesCategory.Specials:
                upperHeaderText.Localized("SPECIAL_DICE_ACTIVE");
                lowerHeaderText.Localized("SPECIAL_DICE_VAULT");
                break;
        }
    }

    static Node Heading(Label text) => Layout.Box(Width, 50, text);
}
