/*
 * Builds the rows of the season grid from two separately sorted lists, so an equipped past dice
 * leads its own group and not the whole grid. An empty group gets no heading.
 */
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Config;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>The dice of this season, then those of past seasons, each group with the equipped dice first.</summary>
public sealed class SeasonDiceContainer : DiceGrid
{
    protected override List<string> FillRows(List<BaseScrollData> rows)
    {
        var current = DiceComparer.Sorted(SeasonPassConfig.GetCurrentSeasonDice());
        var past = DiceComparer.Sorted(SeasonPassConfig.GetOldSeasonDice());
        if (current.Count > 0)
        {
            AddRow(rows, ScrollItemType.CurrentSeasonDiceHeaderText, ScrollablesCategory.Season);
            AddDice(rows, current);
            AddRow(rows, ScrollItemType.SeasonDiceDividerLine, ScrollablesCategory.None);
        }

        if (past.Count > 0)
        {
            AddRow(rows, ScrollItemType.PreviousSeasonsDiceHeaderText, ScrollablesCategory.Season);
            AddDice(rows, past);
        }

        // Must match the order of the rows, because DiceGrid hands this list to the arrows of the
        // dice detail.
        return [.. current, .. past];
    }
}
