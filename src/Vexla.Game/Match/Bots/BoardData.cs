namespace Vexla.Game.Match.Bots;

/// <summary>The opening position of the two-player dice game: 15 pieces a side on 24 points.</summary>
public static class BoardData
{
    static readonly int[][] PiecesByStack = [[0, 1, 2, 3, 4], [5, 6, 7], [8, 9, 10, 11, 12], [13, 14]];
    static readonly int[][] PointsByPlayer = [[18, 16, 11, 0], [5, 7, 12, 23]];

    /// <summary>The player's piece numbers by point.</summary>
    public static OrderedDictionary<int, List<int>> GetInitialPointTokensOrder(int player) =>
        new(PointsByPlayer[player].Zip(PiecesByStack, (point, pieces) => KeyValuePair.Create(point, pieces.ToList())));

    /// <summary>The point on which the piece starts; 0 for a piece that does not exist.</summary>
    public static int GetInitialTokenPointIndex(int player, int piece) =>
        GetInitialPointTokensOrder(player).FirstOrDefault(point => point.Value.Contains(piece)).Key;
}
