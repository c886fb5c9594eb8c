/*
 * Shows one row of the showcase editor. DiceShowCaseModal cuts its list by ValuesInGroup, and
 * SetInfo hands each id to an element, which finds its own slot number.
 */
using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>A row of the showcase editor: up to three dice.</summary>
public sealed class DiceShowcaseScrollItem : BaseScrollItem<DiceScrollData>
{
    public const int ValuesInGroup = 3;
    const float Gap = 14;

    readonly DiceShowcaseElement[] diceElements = [.. Enumerable.Range(0, ValuesInGroup).Select(_ => new DiceShowcaseElement())];
    readonly Stack diceContainer = Layout.Row().Gap(Gap);

    public IReadOnlyList<DiceShowcaseElement> Elements => diceElements;

    /// <summary>
    /// Three elements of 140 and two gaps of 14 make the row 448 wide.
    /// </summary>
    protected override Node Build() =>
        Layout.Box(ValuesInGroup * DiceShowcaseElement.Side + (ValuesInGroup - 1) * Gap, DiceShowcaseElement.Side + Gap, diceContainer.With(diceElements).Pin(Anchor.Left));

    protected override void SetInfo(DiceScrollData data)
    {
        for (var i = 0; i < diceElements.Length; i++)
        {
            // Elements past the end of a short last row are hidden and keep their old dice.
            diceElements[i].SetActive(i < data.Dice.Count);
            if (i < data.Dice.Count)
                diceElements[i].Initialize(data.Dice[i]);
        }
    }
}
