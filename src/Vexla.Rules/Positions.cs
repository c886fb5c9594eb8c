namespace Vexla.Rules;

/// <summary>The numbering of the board: -1 in start, 0 to 59 on the shared ring, then six tiles a seat, the last its home.</summary>
public static class Positions
{
    public const int START_POS = -1;
    public const int HOMELANE_START_POS = 60;
    public const int HOMELANE_LENGTH = 6;
    public const int PLAYER_TOKENS_COUNT = 3;
    public const int SeatCount = 4;
    public const int TrackLength = HOMELANE_START_POS;
    public const int TileCount = TrackLength + SeatCount * HOMELANE_LENGTH;

    /// <summary>The track tile on which the seat's pawns leave start.</summary>
    public static int FirstTile(int seat) => seat * (TrackLength / SeatCount);

    public static int FirstLaneTile(int seat) => HOMELANE_START_POS + seat * HOMELANE_LENGTH;

    public static int HomeTile(int seat) => FirstLaneTile(seat) + HOMELANE_LENGTH - 1;

    public static bool IsInStart(int position) => position == START_POS;

    public static bool IsOnTrack(int position) => position is >= 0 and < TrackLength;

    /// <summary>Whether the position is in a safety lane or at the home that ends it.</summary>
    public static bool IsInHomeLane(int position) => position >= HOMELANE_START_POS;

    /// <summary>Whether a pawn there is out of every opponent's reach.</summary>
    public static bool IsSafe(int position) => IsInStart(position) || IsInHomeLane(position);

    public static bool IsInHome(int seat, int position) => position == HomeTile(seat);
}
