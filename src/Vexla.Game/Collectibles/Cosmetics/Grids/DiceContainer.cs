using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>
/// The dice it is given, in plain rows of four without headings. Its list starts empty, so the collections page keeps it
/// hidden; while hidden it hears nothing, and so never takes the dice detail's order from the grid on show.
/// </summary>
public sealed class DiceContainer(IEnumerable<string>? diceIds = null) : DiceGrid(new DynamicScrollView(() => new DiceScrollItem()))
{
    readonly List<string> diceIds = [.. diceIds ?? []];

    public IReadOnlyList<string> DiceIds => diceIds;

    protected override List<string> FillRows(List<BaseScrollData> rows)
    {
        AddDice(rows, diceIds);
        return [.. diceIds];
    }

    protected override void OnDiceChanged() => Initialize();
}
