/*
 * Builds walls, roofs and round parts from a middle x, a base y and a size; y grows downwards, so
 * heights are subtracted. Block and the pitched roofs share one slant for their side faces, which
 * lets a Gable or Roof placed at a block's top line up with it. Nothing is sorted by distance:
 * what is drawn later covers what came before, so callers work from back to front. Paths with
 * computed numbers go through Invariant, because a decimal comma from the user's culture would
 * break them.
 */
using static System.FormattableString;
using static Vexla.Game.City.Art.Paint;

namespace Vexla.Game.City.Art;

// Walls and roofs, seen from the front and a little from the upper right.
abstract partial class CityPainter
{
    /// <summary>
    /// The far edge of a block lies 20 to the right and 11 up from its near edge. Gable and Roof
    /// use the same pair, so a change here moves walls and roofs together.
    /// </summary>
    const float Depth = 20;
    const float Rise = 11;

    protected enum Siding
    {
        Plain,
        Planks,
        Logs,
        Bricks,
        Timber,
    }

    /// <summary>
    /// The side and top faces come first and the front closes over their near edges. A block at
    /// (-8, 0) of 88 by 56 has its front from -52 to 36 and its top at -56; the side face reaches
    /// on to x = 56, which neighbours must allow for.
    /// </summary>
    protected void Block(float x, float y, float width, float height, Paint paint, Siding siding = Siding.Plain)
    {
        var (left, right, top) = (x - width / 2, x + width / 2, y - height);
        Face(Polygon((right, y), (right + Depth, y - Rise), (right + Depth, top - Rise), (right, top)), paint.Dark);
        Face(Polygon((left, top), (left + Depth, top - Rise), (right + Depth, top - Rise), (right, top)), IsSnowy ? Snow : paint.Light);
        Shape(Box(x, y, width, height, 0), paint);
        Clad(x, y, width, height, paint, siding);
        // A band of shade just below the top edge, from top + 1 to top + 9, laid over the
        // cladding.
        Patch(Box(x, top + 9, width - 2, 8, 0), Ink, 0.1f);
    }

    /// <summary>A roof that shows its triangular end.</summary>
    protected void Gable(float x, float y, float width, float height, Paint roof, Paint wall)
    {
        // Here y is the top of the wall below. The roof reaches 7 past the wall on each side and 5
        // below its top, so the thick edge drawn last hides the joint.
        var (reach, eave, top) = (width / 2 + 7, y + 5, y - height);
        Shape(Polygon((x, top - 4), (x + Depth + 4, top - Rise - 4), (x + reach + Depth + 4, eave - Rise), (x + reach, eave + 2)),
            IsSnowy ? Snow : roof.Dark);
        Shape(Polygon((x - width / 2, y), (x, top), (x + width / 2, y)), wall);
        Rod(Through((x - reach, eave), (x, top), (x + reach, eave)), roof, 9);
        Line(Through((x - reach, eave - 3), (x, top - 3), (x + reach, eave - 3)), IsSnowy ? White : roof.Light, IsSnowy ? 6 : 2.5f);
    }

    /// <summary>A tiled roof that slopes towards the viewer.</summary>
    protected void Roof(float x, float y, float width, float height, Paint paint)
    {
        var (left, right, top) = (x - width / 2 - 8, x + width / 2 + 5, y - height);
        Face(Polygon((right, y + 3), (right + Depth + 2, y - Rise + 1), (right - 6, top)), paint.Dark);
        Shape(Polygon((left, y + 3), (left + 20, top), (right - 6, top), (right, y + 3)), paint);
        for (var row = y - 8; row > top + 4; row -= 11)
        {
            // The left edge leans in by 20 over the full height, so each row starts further right,
            // 6 inside that edge. For a roof at (68, -42) of 56 by 30, left is 32 and the rows at
            // -50 and -61 start at 43.3 and 50.7.
            var start = left + 6 + 20 * (y - row) / height;
            Line(Through((start, row)) + Scallops(right - 7 - start, (int)(width / 14), 3), paint.Dark, 1.8f, 0.7f);
        }

        // Snow lies over the upper half and comes after the tiles, so rows still show beneath it.
        if (IsSnowy)
            Shape(Through((left + 10, top + height / 2)) + Scallops(right - left - 11, (int)(width / 22), 5)
                + Invariant($"L{right - 3} {top - 4}H{left + 18}Z"), Snow);
    }

    /// <summary>A round wall, which may narrow towards its top.</summary>
    protected void Tower(float x, float y, float width, float topWidth, float height, Paint paint) =>
        Round(Invariant($"M{x - width / 2} {y}q{width / 2} {width / 5} {width} 0L{x + topWidth / 2} {y - height}")
            + Invariant($"q{-topWidth / 2} {topWidth / 5} {-topWidth} 0Z"), paint);

    /// <summary>A round, flat platform or cornice.</summary>
    protected void Rim(float x, float y, float width, Paint paint)
    {
        // Tower's top edge is a curve whose control point lies width / 5 down, and such a curve
        // sinks half as far. A vertical radius of width / 10 therefore meets it.
        Face(Oval(x, y - 7, width / 2, width / 10), paint.Light);
        Tower(x, y, width, width, 7, paint);
    }

    protected void Cone(float x, float y, float width, float height, Paint paint)
    {
        var half = width / 2;
        // At 40% of the height a straight side would be 0.6 * half from the middle; pulling it to
        // a third of half makes the sides curve inwards to the tip.
        Round(Invariant($"M{x - half} {y}q{half} {width / 4} {width} 0Q{x + half / 3} {y - height * 0.4f} {x} {y - height}")
            + Invariant($"Q{x - half / 3} {y - height * 0.4f} {x - half} {y}Z"), paint);
    }

    protected void Dome(float x, float y, float width, float height, Paint paint)
    {
        // The arc's radii are half the width and the full height, so it is half an ellipse exactly
        // height tall.
        Round(Invariant($"M{x - width / 2} {y}q{width / 2} {width / 5} {width} 0a{width / 2} {height} 0 0 0 {-width} 0Z"), paint);
        At(x - width / 5, y - height * 0.6f, () => Patch(Oval(0, 0, width / 9, height / 9), White, 0.55f), degrees: -35);
    }

    protected void OnionDome(float x, float y, float width, Paint paint) => At(x, y, () =>
    {
        // All proportions follow from r. The control points at 1.6 * r pull the bulge out to only
        // about r, so the dome ends up roughly as wide as asked, and its tip is at -2 * r.
        var r = width / 2;
        Rod(Invariant($"M0 {-2 * r}v-9"), Gold, 2);
        Round(Invariant($"M{-0.75f * r} 0Q0 {0.3f * r} {0.75f * r} 0C{1.6f * r} {-1.2f * r} {0.3f * r} {-1.4f * r} 0 {-2 * r}")
            + Invariant($"C{-0.3f * r} {-1.4f * r} {-1.6f * r} {-1.2f * r} {-0.75f * r} 0Z"), paint);
        Line(Invariant($"M{-0.6f * r} {-0.45f * r}q{-0.1f * r} {-0.4f * r} {0.3f * r} {-0.7f * r}"), White, 3, 0.6f);
        Shape(Disc(0, -2 * r - 10, 3.5f), Gold);
    });

    protected void Battlements(float x, float y, float width, Paint paint)
    {
        // The teeth end at y - 2, inside the ledge that follows, which spans y - 4 to y + 5 and
        // hides their feet.
        Spread(x - width / 2 + 4, x + width / 2 - 4, (int)(width / 18) + 1, at => Shape(Box(at, y - 2, 11, 13), paint));
        Shape(Box(x, y + 5, width + 6, 9), paint);
    }

    protected void Column(float x, float y, float height)
    {
        Round(Box(x, y, 14, height), Snow);
        Spread(y, y - height + 7, 2, at => Shape(Box(x, at, 21, 7), Gold));
    }

    /// <summary>A plank floor on stilts, its top <paramref name="height"/> above the ground.</summary>
    protected void Deck(float x, float y, float width, float height)
    {
        // The posts run the full height and the floor then covers their tops. It is 8 thick, with
        // its base at y - height + 8, so its top is exactly height above y.
        Spread(x - width / 2 + 8, x + width / 2 - 4, (int)(width / 40) + 1, at => Round(Box(at, y, 9, height), Bark));
        Block(x, y - height + 8, width, 8, Wood);
    }

    /// <summary>
    /// Called by Block once the front is painted. Plain has no case and leaves the wall bare.
    /// </summary>
    void Clad(float x, float y, float width, float height, Paint paint, Siding siding)
    {
        var (left, right, top) = (x - width / 2, x + width / 2, y - height);
        switch (siding)
        {
            case Siding.Planks:
                for (var row = y - 10; row > top + 3; row -= 10)
                    Line(Through((left + 2, row), (right - 2, row)), paint.Dark, 1.6f, 0.55f);
                break;
            case Siding.Logs:
                // The logs are stretched to fill the wall exactly: a height of 56 gives 5 logs of
                // 11.2. The height must be at least 11, or there would be no log to divide by.
                var logs = (int)(height / 11);
                Spread(y, top + height / logs, logs, row =>
                {
                    Shape(Box(x, row, width + 8, height / logs, 5), paint);
                    Face(Disc(right + 1, row - height / logs / 2, 5), Straw);
                });
                break;
            case Siding.Bricks:
                // One brick per 420 units of area, spread by fixed strides instead of chance. On a
                // wall of 88 by 56 there are 12 bricks in 5 rows; brick 2 lands at 9 + 74 % 70 =
                // 13 from the left, one row up. The wall must be wider than 18 and at least 15
                // high, or the remainders have nothing to divide by.
                for (var i = 0; i < width * height / 420; i++)
                    Patch(Box(left + 9 + i * 37 % (width - 18), y - 4 - i * 3 % (int)((height - 6) / 9) * 9, 12, 5), paint.Dark, 0.4f);
                break;
            case Siding.Timber:
                Spread(left + 4, right - 4, (int)(width / 34) + 1, at => Line(Through((at, y - 3), (at, top + 3)), Bark, 4));
                Spread(y - 3, top + 3, 2, row => Line(Through((left + 4, row), (right - 4, row)), Bark, 4));
                break;
        }
    }
}
