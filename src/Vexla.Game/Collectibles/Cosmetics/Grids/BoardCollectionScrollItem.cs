/*
 * Shows one row of the board grid with a fixed set of cards that SetInfo refills from the row's
 * data. BoardSkinContainer cuts its list by ValuesInGroup, so a row never brings more boards than
 * there are cards.
 */
using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>A row of up to three board cards.</summary>
public sealed class BoardCollectionScrollItem : BaseScrollItem<BoardSkinScrollData>
{
    public const int ValuesInGroup = 3;
    public const float CardWidth = 182;
    public const float CardHeight = 122 + CollectionsItemCard.Frame;
    const float Gap = 10;

    readonly List<CollectionsItemCard> boardCards = [.. Enumerable.Range(0, ValuesInGroup).Select(_ => new CollectionsItemCard(CardWidth, CardHeight))];
    readonly Stack boardContainer = Layout.Row().Gap(Gap).InReadingOrder();

    public IReadOnlyList<CollectionsItemCard> BoardCards => boardCards;

    /// <summary>
    /// Three cards of 182 and two gaps of 10 make the row 566 wide.
    /// </summary>
    protected override Node Build() =>
        Layout.Box(ValuesInGroup * CardWidth + (ValuesInGroup - 1) * Gap, CardHeight + Gap, boardContainer.With(boardCards).Pin(Anchor.Left))
            .MirroredInReading();

    protected override void SetInfo(BoardSkinScrollData data)
    {
        boardContainer.SetActive(true);
        for (var i = 0; i < boardCards.Count; i++)
        {
            // With two boards the third card is hidden and not initialised.
            boardCards[i].SetActive(i < data.Boards.Count);
            if (i < data.Boards.Count)
                boardCards[i].Initialize(new BoardCollectionsItemCard(data.Boards[i]));
        }
    }
}
