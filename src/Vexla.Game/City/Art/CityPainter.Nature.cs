/*
 * Draws each plant, rock, cloud or bird around the origin, so that Scatter or At can move and
 * scale one drawing to many places. Strew and Road differ: they take coordinates of the sheet
 * itself. Later strokes cover earlier ones, so shadows and trunks come first. Pine and Rock ask
 * the city's IsSnowy how much white to add.
 */
using static Vexla.Game.City.Art.Paint;

namespace Vexla.Game.City.Art;

// Plants, rocks and weather, each drawn on the origin to be scattered.
abstract partial class CityPainter
{
    protected void Shadow(float radius) => Patch(Oval(3, 1, radius, radius / 4), Ink, 0.18f);

    protected void Tree(Paint leaves, Paint? fruit = null)
    {
        Shadow(26);
        Round("M-7 2Q-3-14-5-30H5Q3-14 7 2Z", Bark);
        Shape("M-20-24C-40-26-38-52-24-54-26-78 8-84 16-64 38-66 42-36 26-30 20-18 4-22 0-24-6-20-16-20-20-24Z", leaves);
        Line("M-18-56Q-16-68-4-69", White, 4, 0.4f);
        Line("M4-33q10 3 15-5M-22-35q5 5 12 2", leaves.Dark, 2.4f, 0.6f);
        if (fruit is { } paint)
            Scatter(() => Patch(Disc(0, 0, 4), paint), (-16, -44, 1), (2, -56, 1), (18, -48, 1), (0, -39, 1));
    }

    protected void Pine(Paint needles)
    {
        Shadow(24);
        Round(Box(0, 2, 10, 18), Bark);
        // One tier is drawn three times, from the widest up, so each covers the tip of the one
        // below. The snow sits in the same action and shrinks with its tier.
        Scatter(() =>
        {
            Shape("M-28 0" + Scallops(56, 3, 4) + "Q10-16 0-36-10-16-28 0Z", needles);
            if (IsSnowy)
                Patch("M-16-12" + Scallops(32, 3, 4) + "Q6-22 0-33-6-22-16-12Z", White);
        }, (0, -14, 1), (0, -35, 0.82f), (0, -54, 0.62f));
    }

    protected void Palm()
    {
        Shadow(22);
        Round("M-7 2Q-4-40 8-76L15-74Q5-38 7 2Z", Wood);
        Line("M-4-14l9 1M-2-30l8 2M1-46l8 2", Bark, 1.8f);
        foreach (var degrees in (int[])[-100, -55, -10, 25])
            At(11, -76, () => Shape("M0 0Q22-22 48 4L36 0 34 5 24-2 20 4Z", Green), degrees: degrees);
        // Mirrored fronds for the left: turning the right-hand one that far would leave its ragged
        // edge on top.
        foreach (var degrees in (int[])[30, -18])
            At(11, -76, () => Shape("M0 0Q-22-22-48 4L-36 0-34 5-24-2-20 4Z", Green), degrees: degrees);
        Scatter(() => Shape(Disc(0, 0, 5), Bark), (6, -72, 1), (15, -70, 1));
    }

    protected void Bush(Paint? blossom = null)
    {
        Shape("M-18 0C-28-6-22-18-13-17-10-30 10-30 13-17 24-19 28-4 18 0Z", Green);
        if (blossom is { } paint)
            Scatter(() => Patch(Disc(0, 0, 3), paint), (-13, -8, 1), (-2, -18, 1), (3, -7, 1), (14, -11, 1));
    }

    protected void Flower(Paint paint)
    {
        Line("M0 0V-9", Green.Dark);
        Line(Star(0, -12, 4, 5, 0.3f), paint, 4);
        Patch(Disc(0, -12, 2.2f), Gold);
    }

    protected void Rock(Paint paint)
    {
        Shape("M-24 0-19-17-5-25 13-20 24 0Q0 6-24 0Z", paint);
        Patch("M-16-16-5-22 10-18-3-13Z", White, IsSnowy ? 1 : 0.4f);
    }

    protected void Cloud(Paint paint)
    {
        Patch("M-52 14a20 20 0 0 1 8-38 30 30 0 0 1 56-6 24 24 0 0 1 34 44Z", paint, 0.92f);
        Patch("M-52 14q-8-3-11-10 50 8 118 0-3 7-9 10Z", Blue, 0.12f);
    }

    protected void Bird() => Line("M-11-3Q-5-8 0 0 5-8 11-3", Slate, 2.4f);

    protected void Ripple() => Line("M-15 0" + Scallops(30, 2, 3), White, 2.4f, 0.6f);

    /// <summary>Strews small things over a band of the landscape, evenly but with no visible order.</summary>
    protected void Strew(float top, float bottom, int count, Action draw)
    {
        // Fixed fractional steps stand in for chance, so a redraw puts everything back in the same
        // place, and top shifts x so that bands differ. With top 470, bottom 1120 and i = 1, x is
        // 0.600 * 640 = 384, y is 470 + 0.5698 * 650 = 840, and the scale is 0.97; scales stay
        // from 0.6 up to 1.2.
        for (var i = 1; i <= count; i++)
            At((i * 0.7549f + top / 97) % 1 * 640, float.Lerp(top, bottom, i * 0.5698f % 1), draw, 0.6f + i * 0.37f % 0.6f);
    }

    protected void Road(string path, Paint paint, float width)
    {
        // The edge goes under the surface and shows 3.5 on either side.
        Line(path, Ground.Mix(Ink, 0.08f), width + 7);
        Line(path, paint, width);
    }
}
