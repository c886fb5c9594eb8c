/*
 * Builds four looping scenes on a strip of eight tiles: a walk, a bump, a slide and the way home.
 * Track lays the tiles and puts the pieces over them. On each update Hop and KnockOff work out
 * position and pose from the loop's time, so a scene starts over without a reset. In the scenes
 * that add to a pawn's X, Hop must run first, because it sets X afresh.
 */
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Pawns;

namespace Vexla.Game.Match;

/// <summary>Short stretches of track on which pawns act out one rule each, in a loop.</summary>
static class TrackDemo
{
    const int Tiles = 8;
    const float Pitch = 56;
    const float TileY = -24;
    const float PawnY = TileY - 12;
    const float LoopSeconds = 4;
    const string PlainTile = "Board/tile";

    /// <summary>
    /// The target lies where the hops end: 3 steps from tile 2 reach tile 5. More than 5 steps
    /// would leave the strip.
    /// </summary>
    public static Node Walk(int steps)
    {
        var red = Pawn("red", 2);
        return Track(_ => PlainTile, Over(2 + steps, Theme.Art("Board/target", Pitch + 10)), red)
            .Looping(LoopSeconds, (_, t) => Hop(red, 2, steps, Curve.Between(t, 0.3f, 0.6f)));
    }

    public static Node Bump()
    {
        var (red, blue) = (Pawn("red", 2), Pawn("blue", 5));
        return Track(_ => PlainTile, Over(5, Theme.Art("Board/target", Pitch + 10)), blue, red).Looping(LoopSeconds, (_, t) =>
        {
            Hop(red, 2, 3, Curve.Between(t, 0.3f, 0.6f));
            // Starts just before the hop ends at 0.6, so blue is thrown off as red comes down.
            KnockOff(blue, Curve.Between(t, 0.58f, 0.8f));
        });
    }

    public static Node Slide()
    {
        var (red, blue) = (Pawn("red", 0), Pawn("blue", 4));
        // The picture is centred on tile 4 and spans the five yellow tiles, 2 to 6.
        var slide = Over(4, Theme.Art("Board/yellow/slide-5", 5 * Pitch + 3));
        return Track(tile => tile is >= 2 and <= 6 ? "Board/yellow/tile" : PlainTile, slide, blue, red).Looping(LoopSeconds, (_, t) =>
        {
            Hop(red, 0, 2, Curve.Between(t, 0.25f, 0.45f));
            // Red slides from tile 2 to 6 between 0.5 and 0.7. The easing is symmetric, so at 0.6
            // red is halfway, on blue's tile 4.
            KnockOff(blue, Curve.Between(t, 0.6f, 0.82f));
            // Comes after Hop, whose pose it replaces while red slides.
            if (t is > 0.5f and < 0.7f)
                red.Pose(Mood.Joy, lean: 18);
            red.Node.X += 4 * Pitch * Curve.Between(t, 0.5f, 0.7f, Ease.InOutSine);
        });
    }

    public static Node Lane()
    {
        var red = Pawn("red", 0);
        var home = Over(6.4f, Theme.Art("Board/red/home", 104));
        // Tile 0 is plain, 1 to 5 are the lane, and 6 and 7 stay empty to make room for the home
        // picture.
        return Track(tile => tile switch { 0 => PlainTile, <= 5 => "Board/red/lane", _ => null }, home, red).Looping(LoopSeconds, (_, t) =>
        {
            Hop(red, 0, 6, Curve.Between(t, 0.2f, 0.7f));
            // Hop ends on tile 6, but home is centred at 6.4, so the rest is a short glide.
            red.Node.X += 0.4f * Pitch * Curve.Between(t, 0.62f, 0.7f);
        });
    }

    /// <summary>
    /// Centres the strip on 0: tile 0 is at -196 and tile 7 at 196.
    /// </summary>
    static float XOf(float tile) => (tile - (Tiles - 1) / 2f) * Pitch;

    static Image Over(float tile, Image picture) => picture.At(XOf(tile), TileY);

    static Node Track(Func<int, string?> artOf, params ReadOnlySpan<INode?> pieces) =>
        Layout.Box(RulesPage.Width, 160).Having(Theme.Rounded(Tone.Green, 22))
            .With(Enumerable.Range(0, Tiles).Select(tile => artOf(tile) is { } art ? Over(tile, Theme.Art(art, Pitch)) : null))
            .With(pieces);

    static PawnFigure Pawn(string colour, int tile)
    {
        var pawn = new PawnFigure(BoardSkin.Default, 74).At(XOf(tile), PawnY);
        pawn.ApplySkin(colour);
        return pawn;
    }

    static void Hop(PawnFigure pawn, int from, int steps, float progress)
    {
        // The remainder restarts the arc for each tile. With 3 steps, progress 0.5 gives 1.5, the
        // middle of the second hop; progress 1 gives 0, back on the ground.
        var lift = Curve.Arc(progress * steps % 1);
        pawn.Node.X = XOf(from + progress * steps);
        pawn.Pose(progress < 1 ? Mood.Eager : Mood.Joy, lift: 0.3f * lift, stretch: 0.1f * lift);
    }

    static void KnockOff(PawnFigure pawn, float progress)
    {
        // The square keeps the pawn visible for longer: halfway through it still has 0.75 of its
        // opacity.
        pawn.Node.Alpha = 1 - progress * progress;
        pawn.Pose(progress > 0 ? Mood.Dizzy : Mood.Scared, lift: 0.5f * progress, spin: -360 * progress, shift: new(progress, 0));
    }
}
