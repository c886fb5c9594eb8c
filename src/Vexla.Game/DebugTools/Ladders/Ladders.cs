namespace Vexla.Game.DebugTools.Ladders;

/// <summary>The form that the ladder tools share: a line for each number.</summary>
static class Ladders
{
    public static Stack Form(params ReadOnlySpan<(string Caption, NumberField Number)> numbers)
    {
        var lines = new List<INode?>();
        foreach (var (caption, number) in numbers)
            lines.Add(DebugLayout.Line(caption, number.Field));
        return DebugLayout.Group("Values", [.. lines]);
    }
}
