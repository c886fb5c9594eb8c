using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>Which grid a heading row belongs to, and so what it reads.</summary>
public enum ScrollablesCategory
{
    None,
    Specials,
    Season,
}

/// <summary>One row of a dice grid: a heading, a divider, or up to a row's worth of dice.</summary>
public sealed class DiceScrollData : BaseScrollData
{
    public ScrollablesCategory ScrollablesCategory { get; init; }

    /// <summary>Empty for a heading or a divider.</summary>
    public IReadOnlyList<string> Dice { get; init; } = [];

    /// <summary>Groups the dice into rows of <paramref name="perRow"/>; the last row may be shorter.</summary>
    public static void AddToDiceScrollData(IEnumerable<string> diceIds, List<BaseScrollData> rows, int perRow) =>
        rows.AddRange(diceIds.Chunk(perRow).Select(group => new DiceScrollData { ScrollItemType = ScrollItemType.Dice, Dice = group }));
}
