/*
 * Draws the small parts that painters put on buildings or around them, as path strings handed to
 * the drawing helpers. For most, x is the middle and y the foot, with up being negative; parts
 * without a position are drawn around the origin, for a caller to place and scale. Numbers are
 * formatted with the invariant culture, since a decimal comma would change the meaning of a path.
 */
using static System.FormattableString;
using static Vexla.Game.City.Art.Paint;

namespace Vexla.Game.City.Art;

// What hangs on a building or stands around it.
abstract partial class CityPainter
{
    static Paint[] Festive => [Red, Lamp, Aqua, Pink, Green];

    protected void Window(float x, float y, Paint? shutters = null)
    {
        // The shutters are one box behind the pane: 33 against 18 leaves 7.5 showing on either
        // side.
        if (shutters is { } paint)
            Shape(Box(x, y - 1, 33, 20), paint);
        Pane(x, y, 18, 22);
        Line(Invariant($"M{x} {y - 2}v-18m-7 9h14"), White, 1.8f, 0.9f);
    }

    protected void Pane(float x, float y, float width, float height)
    {
        Shape(Box(x, y, width, height, 4), Glass);
        // The glint is tied to the upper left corner, so it stays there for a pane of another
        // size.
        Line(Invariant($"M{x - width / 2 + 4} {y - height + 10}l6-6"), White, 2, 0.8f);
    }

    protected void ArchWindow(float x, float y, float width = 14, float height = 24) => Shape(Arch(x, y, width, height), Glass);

    /// <summary>
    /// Here y is the centre, not the foot. The default radius 9 gives a disc of 12 under glass of
    /// 8, so a ring of 4 shows.
    /// </summary>
    protected void Porthole(float x, float y, float radius = 9)
    {
        Shape(Disc(x, y, radius + 3), Snow);
        Shape(Disc(x, y, radius - 1), Glass);
    }

    protected void Door(float x, float y, Paint paint, float width = 24, float height = 36)
    {
        Shape(Arch(x, y, width, height), paint);
        Line(Through((x, y - 2), (x, y - height + 3)), paint.Dark, 1.6f);
        Patch(Disc(x + width / 4, y - height / 2.4f, 2.2f), Lamp);
    }

    /// <summary>A striped canopy whose fringe hangs at <paramref name="y"/>.</summary>
    protected void Awning(float x, float y, float width, Paint paint, float height = 18)
    {
        // Setting the lowest bit makes the count odd and at least 1, so both outer stripes get the
        // paint: a width of 80 gives 6, which becomes 7.
        var stripes = (int)(width / 13) | 1;
        // The top edge is 14 narrower than the fringe, so each stripe tapers: for a width of 74,
        // five stripes go from 14.8 to 12.
        var (stripe, upper) = (width / stripes, (width - 14) / stripes);
        Patch(Box(x, y + 12, width - 8, 14), Ink, 0.18f);
        for (var i = 0; i < stripes; i++)
        {
            var top = x - width / 2 + 7 + i * upper;
            Patch(Through((x - width / 2 + i * stripe, y)) + Scallops(stripe, 1, 6) + Invariant($"L{top + upper} {y - height}H{top}Z"),
                i % 2 == 0 ? paint : White);
        }

        // One outline around the whole canopy, drawn after the stripes so that they do not cover
        // it.
        Line(Through((x - width / 2, y)) + Scallops(width, stripes, 6) + Invariant($"l-7 {-height}h{14 - width}Z"), Ink, 2.6f);
    }

    protected void Railing(float x, float y, float width, Paint paint)
    {
        // Posts stand about 12 apart, with one more post than gaps: a width of 146 gives 13. The
        // rails come after them and cover their ends.
        Spread(x - width / 2, x + width / 2, (int)(width / 12) + 1, at => Rod(Through((at, y), (at, y - 13)), paint, 2));
        Spread(y, y - 14, 2, row => Rod(Through((x - width / 2 - 2, row), (x + width / 2 + 2, row)), paint, 3));
    }

    protected void Fence(float x, float y, float width, Paint paint)
    {
        Rod(Through((x - width / 2, y - 9), (x + width / 2, y - 9)), paint, 3);
        Spread(x - width / 2, x + width / 2, (int)(width / 13) + 1, at => Shape(Invariant($"M{at - 4} {y}v-16l4-5 4 5v16Z"), paint));
    }

    protected void Chimney(float x, float y, float height)
    {
        // The smoke is drawn first, so the chimney stands in front of it, and the puffs grow as
        // they drift up and right.
        Scatter(() => Patch(Disc(0, 0, 6), White, 0.8f), (x + 2, y - height - 13, 0.9f), (x + 9, y - height - 23, 1.2f),
            (x + 21, y - height - 31, 1.5f));
        Round(Box(x, y, 15, height), Brick);
        Shape(Box(x, y - height + 3, 21, 8), IsSnowy ? Snow : Stone);
    }

    protected void Flag(float x, float y, Paint paint)
    {
        Shape(Invariant($"M{x} {y - 27}q8-4 14 1t14 4q-6 8-14 7t-14 3Z"), paint);
        // The pole comes last, to cover the edge where the cloth is fixed.
        Rod(Through((x, y), (x, y - 28)), Lamp, 1.6f);
    }

    protected void Bunting(float fromX, float fromY, float toX, float toY) =>
        Garland(fromX, fromY, toX, toY, paint => Face("M-5 0H5L0 11Z", paint));

    protected void FairyLights(float fromX, float fromY, float toX, float toY) => Garland(fromX, fromY, toX, toY, paint =>
    {
        Glow(0, 3, 11, paint.Light);
        Patch(Disc(0, 3, 3.6f), paint.Light);
    });

    protected void Clock(float x, float y, float radius)
    {
        Shape(Disc(x, y, radius), Gold);
        Face(Disc(x, y, radius - 4.5f), White);
        // Both hands are one stroke that bends at the centre, the longer one pointing straight up.
        Line(Through((x, y - radius * 0.55f), (x, y), (x + radius * 0.4f, y + radius * 0.15f)), Ink, 2.6f);
    }

    protected void Crate(float x, float y, Paint? goods = null)
    {
        if (goods is { } paint)
            Spread(x - 8, x + 8, 3, at => Shape(Disc(at, y - 19 - (at == x ? 3 : 0), 5.5f), paint));
        Shape(Box(x, y, 28, 18), Wood);
        Line(Invariant($"M{x - 11} {y - 6}h22m0-6h-22"), Bark, 1.5f);
    }

    protected void Barrel(float x, float y)
    {
        Round(Invariant($"M{x - 9} {y}q-6-13 0-26h18q6 13 0 26Z"), Wood);
        Line(Invariant($"M{x - 11} {y - 7}h22m0-12h-22"), Slate, 2.4f);
    }

    protected void StreetLamp()
    {
        Glow(0, -56, 34, Lamp);
        Rod("M0 0V-48", Slate, 3);
        Shape("M-6-46-9-62H9L6-46Z", Lamp);
        Shape("M-12-62 0-71 12-62Z", IsSnowy ? Snow : Slate);
    }

    protected void Parasol(Paint paint)
    {
        Rod("M0 0V-40", Snow, 2);
        // The scallops must span 60, from -30 to 30, because the curve after them starts where
        // they end.
        Shape("M-30-36" + Scallops(60, 4, -3) + "C24-66-24-66-30-36Z", paint);
        Face("M-14-37Q-10-54 0-58 10-54 14-37 0-42-14-37Z", White);
    }

    protected void Sailboat(Paint paint)
    {
        Patch(Oval(0, 2, 36, 5), White, 0.5f);
        Shape("M2-16V-66Q28-44 28-16Z", Snow);
        Shape("M-3-16V-56L-24-16Z", paint);
        Shape("M-30-12H32Q26 2 16 2H-18Q-26 0-30-12Z", paint.Dark);
    }

    protected void Coin()
    {
        Shape(Disc(0, 0, 15), Gold);
        Patch(Star(0, 0.5f, 9), White, 0.85f);
    }

    protected void Sparkle() => Patch(Star(0, 0, 10, 4, 0.28f), White);

    void Garland(float fromX, float fromY, float toX, float toY, Action<Paint> ornament)
    {
        const float Sag = 12;
        // A quadratic curve passes halfway to its control point, so a control 24 below the middle
        // gives a sag of 12.
        Line(Invariant($"M{fromX} {fromY}Q{(fromX + toX) / 2} {(fromY + toY) / 2 + 2 * Sag} {toX} {toY}"), Ink, 1.6f);
        // About one ornament per 15 units of straight distance: 97 gives 6, and less than 15 gives
        // none, so the loop never divides by zero.
        var count = (int)(float.Hypot(toX - fromX, toY - fromY) / 15);
        for (var i = 0; i < count; i++)
        {
            var (t, paint) = ((i + 0.5f) / count, Festive[i % Festive.Length]);
            // The added 4 * Sag * t * (1 - t) is the cord's own curve, 12 at the middle and 0 at
            // the ends, so the ornaments hang on it. Change both together.
            At(float.Lerp(fromX, toX, t), float.Lerp(fromY, toY, t) + 4 * Sag * t * (1 - t), () => ornament(paint));
        }
    }
}
