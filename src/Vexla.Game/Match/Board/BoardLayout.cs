using static Vexla.Rules.Positions;

namespace Vexla.Game.Match.Board;

/// <summary>Where things lie, from the board's centre. Seat 0's quarter is given; each next seat's is that one turned clockwise.</summary>
public static class BoardLayout
{
    public const float TileSize = 38;

    /// <summary>The side of the board with its frame.</summary>
    public const float Side = 634;

    const int TilesASide = TrackLength / SeatCount;

    /// <summary>How far a seat's first tile lies from the corner behind it.</summary>
    const int FirstTileRow = 4;

    const int LaneRow = 2;
    const float StartSlotGap = 42;

    public static Vector2 Tile(int id)
    {
        if (IsOnTrack(id))
        {
            var (side, row) = Math.DivRem((id + FirstTileRow) % TrackLength, TilesASide);
            return Cell(side, 0, row);
        }

        var (seat, step) = Math.DivRem(id - HOMELANE_START_POS, HOMELANE_LENGTH);
        return Cell(seat, IsInHome(seat, id) ? 6.82f : step + 1, LaneRow);
    }

    public static bool IsCorner(int id) => IsOnTrack(id) && (id + FirstTileRow) % TilesASide == 0;

    /// <summary>Whether the tile lies on the top or bottom side of the ring.</summary>
    public static bool IsOnHorizontalSide(int id) => IsOnTrack(id) && (id + FirstTileRow) / TilesASide % 2 == 1;

    /// <summary>The seat whose lane or home the tile is.</summary>
    public static int LaneOwner(int id) => (id - HOMELANE_START_POS) / HOMELANE_LENGTH;

    public static Vector2 StartArea(int seat) => Cell(seat, 2.6f, FirstTileRow);

    /// <summary>The middle slot, a little off the area's centre because of the tip that points at the track.</summary>
    public static Vector2 StartCentre(int seat) => StartSlot(seat, 1);

    public static Vector2 StartSlot(int seat, int pawn) => StartArea(seat) + Turned(seat, new Vector2(3 + (pawn - 1) * StartSlotGap, 0));

    public static Vector2 HomeSlot(int seat, int pawn) =>
        Tile(HomeTile(seat)) + pawn switch { 0 => new Vector2(0, 20), 1 => new Vector2(-22, -10), _ => new Vector2(22, -10) };

    /// <summary>Where a pawn stands at a position.</summary>
    public static Vector2 Spot(int seat, int pawn, int position) =>
        IsInStart(position) ? StartSlot(seat, pawn) : IsInHome(seat, position) ? HomeSlot(seat, pawn) : Tile(position);

    /// <summary>The way from a tile to a badge about it: beside the track, so that the badge hides no other tile.</summary>
    public static Vector2 BadgeOffset(int id)
    {
        var tile = Tile(id);
        var inward = new Vector2(-Math.Sign(tile.X) * 46, tile.Y > 0 ? -44 : 58);
        return IsCorner(id) ? inward : IsOnHorizontalSide(id) ? inward with { X = 0 } : inward with { Y = 6 };
    }

    static Vector2 Cell(int seat, float column, float row) =>
        Turned(seat, (new Vector2(column, row) - new Vector2(TilesASide / 2f)) * TileSize);

    static Vector2 Turned(int seat, Vector2 point) => seat == 0 ? point : Turned(seat - 1, new Vector2(point.Y, -point.X));
}
