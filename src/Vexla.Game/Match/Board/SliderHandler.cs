using Vexla.Rules;

namespace Vexla.Game.Match.Board;

/// <summary>A slide, drawn over its tiles: a large arrow on the tile that starts it and a stud on the one where it ends.</summary>
public sealed class SliderHandler(SliderTile slider) : View
{
    /// <summary>The tiles that it lies on, first to last.</summary>
    public int[] Tiles { get; } = [.. Enumerable.Range(slider.ID, slider.SlideAmount).Select(id => id % Positions.TrackLength)];

    public int Seat => (int)slider.Color;

    public void EnableSlider() => Node.Saturation = 1;

    public void DisableSlider() => Node.Saturation = 0;

    protected override Node Build() =>
        new Image(BoardSkin.SeatArt(Seat, $"slide-{slider.SlideAmount}")).At((BoardLayout.Tile(Tiles[0]) + BoardLayout.Tile(Tiles[^1])) / 2);
}
