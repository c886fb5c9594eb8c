/*
 * Builds the rows of the specials grid from the two lists that UserManager fills, and returns the
 * dice in that same order for the arrows of the dice detail.
 */
using Vexla.Game.Account;
using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>The special dice that can be won now, then, below a divider, those the player owns.</summary>
public sealed class SpecialsContainer : DiceGrid
{
    protected override List<string> FillRows(List<BaseScrollData> rows)
    {
        List<string> winnable = [], owned = [];
        UserManager.Instance.PopulateSpecialDice(winnable, owned);
        if (winnable.Count > 0)
        {
            AddRow(rows, ScrollItemType.CurrentSeasonDiceHeaderText, ScrollablesCategory.Specials);
            AddDice(rows, winnable);
        }

        if (owned.Count > 0)
        {
            // The divider belongs to the owned group, so a player without special dice sees none.
            AddRow(rows, ScrollItemType.SeasonDiceDividerLine, ScrollablesCategory.Specials);
            AddRow(rows, ScrollItemType.PreviousSeasonsDiceHeaderText, ScrollablesCategory.Specials);
            AddDice(rows, owned);
        }

        return [.. winnable, .. owned];
    }
}
