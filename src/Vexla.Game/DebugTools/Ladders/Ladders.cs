using Vexla.Game.Widgets.Development;

namespace Vexla.Game.DebugTools.Ladders;

/// <summary>The form that the ladder tools share: a line for each number.</summary>
static class Ladders
{
    public static Stack Form(IEnumerable<(string Caption, NumberField Number)> numbers, INode? after = null) =>
        DebugLayout.Group("Values", [.. numbers.Select(entry => DebugLayout.Line(entry.Caption, entry.Number.Field)), after]);
}
