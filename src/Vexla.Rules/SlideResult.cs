namespace Vexla.Rules;

/// <summary>The tiles that a slide passes over, and the pawns it sweeps off them as pawn numbers by seat.</summary>
public readonly record struct SlideResult(IReadOnlyList<int> Path, OrderedDictionary<int, List<int>> Bumped)
{
    public static SlideResult None => new([], []);
}
