namespace Vexla.Rules;

/// <summary>The kinds of board tile.</summary>
public enum TileType
{
    Normal,
    Safe,
    Home,
    Slider,
}

/// <summary>A tile of the board; its <paramref name="ID"/> is also its place in the board's list.</summary>
public record Tile(int ID, TileType TileType)
{
    public override string ToString() => $"Id: {ID}, Type: {TileType}";
}

/// <summary>A tile of a safety lane, which only that seat's pawns enter.</summary>
public sealed record SafeTile(int ID, ColorType Color) : Tile(ID, TileType.Safe)
{
    public override string ToString() => base.ToString();
}

/// <summary>The end of a safety lane; it holds any number of pawns.</summary>
public sealed record HomeTile(int ID, ColorType Color) : Tile(ID, TileType.Home)
{
    public override string ToString() => base.ToString();
}

/// <summary>The first tile of a slide that is <paramref name="SlideAmount"/> tiles long and carries pawns of the other colours.</summary>
public sealed record SliderTile(int ID, ColorType Color, int SlideAmount) : Tile(ID, TileType.Slider)
{
    public override string ToString() => $"{base.ToString()}, Color: {Color}, SlideAmount: {SlideAmount}";
}
