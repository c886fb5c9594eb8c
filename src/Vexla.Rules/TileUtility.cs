using static Vexla.Rules.Positions;

namespace Vexla.Rules;

/// <summary>Lays out the classic board and each seat's way round it.</summary>
public static class TileUtility
{
    /// <summary>The 84 tiles in id order.</summary>
    public static List<Tile> SetClassicBoard()
    {
        var tiles = Enumerable.Range(0, TileCount).Select(id => new Tile(id, TileType.Normal)).ToList();
        for (var seat = 0; seat < SeatCount; seat++)
        {
            var color = (ColorType)seat;
            Put(new SliderTile((FirstTile(seat) + TrackLength - 3) % TrackLength, color, SlideAmount: 4));
            Put(new SliderTile(FirstTile(seat) + 5, color, SlideAmount: 5));
            for (var id = FirstLaneTile(seat); id < HomeTile(seat); id++)
                Put(new SafeTile(id, color));
            Put(new HomeTile(HomeTile(seat), color));
        }

        return tiles;

        void Put(Tile tile) => tiles[tile.ID] = tile;
    }

    /// <summary>The whole ring, starting at the seat's first tile, followed by its lane and home.</summary>
    public static List<int> GetClassicPathByPlayerIndex(int seat) =>
    [
        .. LeftShiftList([.. Enumerable.Range(0, TrackLength)], FirstTile(seat)),
        .. Enumerable.Range(FirstLaneTile(seat), HOMELANE_LENGTH),
    ];

    /// <summary>The list rotated to the left; a negative shift rotates it to the right.</summary>
    public static List<T> LeftShiftList<T>(List<T> list, int shift) =>
        list.Count < 2 ? list : GetCircularRange(list, (shift % list.Count + list.Count) % list.Count, list.Count);

    /// <summary><paramref name="count"/> entries from <paramref name="start"/> on, wrapping at the end of the list.</summary>
    public static List<T> GetCircularRange<T>(IReadOnlyList<T> list, int start, int count) =>
        [.. Enumerable.Range(start, count).Select(index => list[index % list.Count])];
}
