using Vexla.Game.Match.Pawns;
using Vexla.Rules;

namespace Vexla.Game.Match.Board;

/// <summary>A slide, drawn over its tiles: a large arrow on the tile that starts it and a stud on the one where it ends.</summary>
public sealed class SliderHandler(SliderTile slider) : View
{
    /// <summary>The tiles that it lies on, first to last.</summary>
    public int[] Tiles { get; } = [.. Enumerable.Range(slider.ID, slider.SlideAmount).Select(id => id % Positions.TrackLength)];

    public int Seat => (int)slider.Color;

    public TokenTooltipHandler Badge { get; } = new();

    public void EnableSlider() => Node.Saturation = 1;

    public void DisableSlider() => Node.Saturation = 0;

    /// <summary>Says that a move which ends on its first tile goes on down the slide.</summary>
    public void ShowBadge() => Badge.Activate(TokenTooltipHandler.SLIDE);

    protected override Node Build()
    {
        var (first, last) = (BoardLayout.Tile(Tiles[0]), BoardLayout.Tile(Tiles[^1]));
        return new Node("",
            new Image(BoardSkin.SeatArt(Seat, $"slide-{slider.SlideAmount}")).At((first + last) / 2),
            Badge.At(first + BoardLayout.BadgeOffset(slider.ID)));
    }
}
