using Vexla.Game.Match.Pawns;
using Vexla.Rules;

namespace Vexla.Game.Match.Board;

/// <summary>A seat's start, with the glow that says a pawn may leave it, and the nudge that points at its home.</summary>
public sealed class SeatArea(int seat) : View
{
    const float NudgeHeight = 66;

    public Node StartPad { get; } = new Image(BoardSkin.SeatArt(seat, "start")).At(BoardLayout.StartArea(seat));

    public Node StartOverlay { get; } = new Image("Art/Board/start-glow")
        .At(BoardLayout.StartCentre(seat) - BoardLayout.StartArea(seat)).Rotated(seat * 90).Pulsing(0.03f, 0.7f).Hidden();

    public TokenTooltipHandler HomeNudge { get; } = new();

    /// <summary>Lifts the start above the dimmed board, or puts it back.</summary>
    public void SetSortingLayer(SortingLayer layer) => StartPad.Sorting = layer == SortingLayer.Overlay ? MatchSorting.Areas : null;

    protected override Node Build() => new("",
        StartPad.With(StartOverlay),
        HomeNudge.At(BoardLayout.Tile(Positions.HomeTile(seat)) + new Vector2(0, NudgeHeight)));
}
