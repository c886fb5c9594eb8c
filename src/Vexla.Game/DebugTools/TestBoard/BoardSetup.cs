/*
 * Holds ready-made positions for the layout editor, in one list for the classic game and one for
 * hyper. The presets are built through Of from the occupied points only. In each, the pieces on
 * points and in the tray add up to 15 a side for classic and 3 for hyper.
 */
namespace Vexla.Game.DebugTools.TestBoard;

/// <summary>A preset of the piece-layout editor: a signed count for each of the 24 points (above 0 the user's), and each side's bar and tray.</summary>
public sealed record BoardSetup(int[] PointerTokenCounts, int BarTokenCounts0 = 0, int BarTokenCounts1 = 0, int BearOffTokenCounts0 = 0,
    int BearOffTokenCounts1 = 0)
{
    public const int PointCount = 24;

    /// <summary>
    /// Must stay above ClassicBoardSetups, as static initializers run in textual order and the list
    /// would otherwise hold nulls. That list holds this same instance twice, array included.
    /// </summary>
    static readonly BoardSetup Opening = Of([(0, 2), (11, 5), (16, 3), (18, 5), (5, -5), (7, -3), (12, -5), (23, -2)]);

    public static IReadOnlyList<BoardSetup> ClassicBoardSetups { get; } =
    [
        Opening,
        Of([(18, 2), (5, -2)], bearOff0: 13, bearOff1: 13),
        Of([(18, 15), (5, -15)]),
        Of([(18, 2), (5, -2), (19, -13)], bearOff0: 13),
        Of([(4, 13), (18, 2), (0, -2)], bearOff1: 13),
        Opening,
    ];

    public static IReadOnlyList<BoardSetup> HyperBoardSetups { get; } =
    [
        Of([(0, 1), (1, 1), (2, 1), (21, -1), (22, -1), (23, -1)]),
        Of([(3, -1), (4, -1), (5, -1), (18, 1), (19, 1), (20, 1)]),
        Of([(5, -1), (19, -2), (18, 2)], bearOff0: 1),
    ];

    /// <summary>
    /// Points are indexes from 0 to 23; others throw. Unlisted points stay 0, and a point listed
    /// twice keeps its last count.
    /// </summary>
    static BoardSetup Of(ReadOnlySpan<(int Point, int Count)> counts, int bearOff0 = 0, int bearOff1 = 0)
    {
        var points = new int[PointCount];
        foreach (var (point, count) in counts)
            points[point] = count;
        return new BoardSetup(points, BearOffTokenCounts0: bearOff0, BearOffTokenCounts1: bearOff1);
    }
}
