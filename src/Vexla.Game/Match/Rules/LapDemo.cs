/*
 * Draws a scaled board with resting pawns and moves one runner along a list of stops in a
 * 14-second loop. Build makes the list once, from the start slot through the path to home, and the
 * loop turns its time into a fractional stop number. Run places and poses the runner from that
 * number alone, so a new lap needs no reset.
 */
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Pawns;
using Vexla.Rules;

namespace Vexla.Game.Match;

/// <summary>The whole board, on which one of the player's pawns runs from start to home over and over.</summary>
sealed class LapDemo : View
{
    const int Player = 0;
    const int Opponent = 2;
    const float Scale = 0.76f;

    protected override Node Build()
    {
        var path = TileUtility.GetClassicPathByPlayerIndex(Player);
        // The path step with this index is left out of the stops, so the runner goes straight from
        // the tile before it to the one after.
        var laneEntry = Positions.TrackLength - 1;
        Vector2[] stops = [BoardLayout.StartSlot(Player, 0), .. path.Where((_, step) => step != laneEntry).Select(BoardLayout.Tile)];
        var runner = Pawn(Player, 0);
        var board = Layout.Box(BoardLayout.Side, BoardLayout.Side,
                new BoardView(),
                Pawn(Player, 1), Pawn(Player, 2), Pawn(Opponent, 0), Pawn(Opponent, 1), Pawn(Opponent, 2),
                Signpost("RULES_START", BoardLayout.StartArea(Player) + new Vector2(0, 84)),
                Signpost("RULES_HOME_SIGN", stops[^1] + new Vector2(0, 84)),
                runner)
            .Scaled(Scale)
            .Looping(14, (_, t) => Run(runner, stops, Curve.Between(t, 0.06f, 0.9f) * (stops.Length - 1)));
        board.IgnoresPointer = true;
        // The box is 30 taller than the scaled board, which sits 15 off its centre.
        return Layout.Box(BoardLayout.Side * Scale, BoardLayout.Side * Scale + 30, board.At(0, 15));
    }

    static PawnFigure Pawn(int seat, int slot)
    {
        // The offset of 12 is the same as in Run, so the runner does not jump when the loop
        // starts.
        var pawn = new PawnFigure(BoardSkin.Default, 56).At(BoardLayout.StartSlot(seat, slot) - new Vector2(0, 12));
        pawn.ApplySkin(PawnFigure.SkinOf(seat));
        return pawn;
    }

    static Stack Signpost(string tag, Vector2 position) =>
        Layout.Row(Theme.Title(tag, TextSize.Body)).Padded(16, 4).Having(Theme.Rounded(Tone.Red)).At(position);

    static void Run(PawnFigure runner, Vector2[] stops, float step)
    {
        // Step 2.25 lies a quarter of the way from stop 2 to stop 3. The cap matters at the very
        // end: with 5 stops, step 4 gives from 3 and a fraction of 1, instead of reading past the
        // array.
        var from = Math.Min((int)step, stops.Length - 2);
        runner.At(Vector2.Lerp(stops[from], stops[from + 1], step - from) - new Vector2(0, 12));
        runner.Pose(step >= stops.Length - 1 ? Mood.Joy : Mood.Eager, lift: 0.25f * Curve.Arc(step - from));
    }
}
