using static Vexla.Rules.Positions;

namespace Vexla.Rules;

/// <summary>The geometry of the classic board: where a pawn's steps and slides take it. It changes no pawn.</summary>
sealed class Board
{
    readonly List<Tile> tiles = TileUtility.SetClassicBoard();
    readonly Route[] routes = [.. Enumerable.Range(0, SeatCount).Select(Route.Of)];

    /// <summary>The tiles of a forward move, or null when it would pass home or end on a pawn of the same seat.</summary>
    public List<int>? ForwardPath(TokenData token, int steps, IEnumerable<TokenData> allTokens) =>
        Unblocked(TilesAhead(token.PlayerIndex, token.Position, steps), token, allTokens);

    /// <summary>The tiles of a backward move, or null from start or home or onto a pawn of the same seat.</summary>
    public List<int>? BackwardPath(TokenData token, int steps, IEnumerable<TokenData> allTokens)
    {
        if (IsInStart(token.Position) || IsInHome(token.PlayerIndex, token.Position))
            return null;

        var route = routes[token.PlayerIndex];
        var way = IsOnTrack(token.Position) ? route.BackRoundRing : route.BackFromLane;
        return Unblocked(TileUtility.GetCircularRange(way, way.IndexOf(token.Position) + 1, steps), token, allTokens);
    }

    public bool CanSlide(TokenData token, int tileID) => SliderAt(tileID) is { } slider && (int)slider.Color != token.PlayerIndex;

    /// <summary>The tiles over which the slider at <paramref name="tileID"/> carries the pawn; null when it is no slider.</summary>
    public List<int>? SlidePath(TokenData token, int tileID) =>
        SliderAt(tileID) is { } slider ? TilesAhead(token.PlayerIndex, tileID, slider.SlideAmount - 1) : null;

    SliderTile? SliderAt(int tileID) => tiles.ElementAtOrDefault(tileID) as SliderTile;

    List<int>? TilesAhead(int seat, int position, int steps)
    {
        // Start, and the tile just before the seat's first, are not on the way: from both, a pawn sets out on a whole lap.
        var way = routes[seat].Forward;
        var first = way.IndexOf(position) + 1;
        return steps > 0 && first + steps <= way.Count ? way.GetRange(first, steps) : null;
    }

    static List<int>? Unblocked(List<int>? path, TokenData token, IEnumerable<TokenData> allTokens)
    {
        if (path is not [.., var destination])
            return null;

        var blocked = !IsInHome(token.PlayerIndex, destination) && allTokens.Any(
            other => other.PlayerIndex == token.PlayerIndex && other.Index != token.Index && other.Position == destination);
        return blocked ? null : path;
    }

    sealed record Route(List<int> Forward, List<int> BackRoundRing, List<int> BackFromLane)
    {
        public static Route Of(int seat)
        {
            var path = TileUtility.GetClassicPathByPlayerIndex(seat);
            var ring = path[..TrackLength];
            path.RemoveAt(TrackLength - 1);
            return new Route(path, [.. Enumerable.Reverse(ring)], [.. Enumerable.Reverse(path)]);
        }
    }
}
