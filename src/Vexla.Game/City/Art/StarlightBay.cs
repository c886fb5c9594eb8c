/*
 * Paints the scenery, the Traveller craft and the buildings of a harbour city at night by
 * appending SVG shapes to the sheet kept by Sketch, where later shapes cover earlier ones.
 * Landscape works from the sky down to the streets in scene coordinates; the buildings stand near
 * their own origin and grow towards negative y. Each building receives a level that adds parts and
 * stretches sizes, so fixed offsets have to agree with the computed heights. Variety in the
 * skyline and windows comes from remainders of positions and indexes, not from random numbers, so
 * those patterns repeat exactly on each drawing.
 */
using static Vexla.Game.City.Art.Paint;

namespace Vexla.Game.City.Art;

/// <summary>A neon harbour city at night.</summary>
sealed class StarlightBay : CityPainter
{
    static Paint Neon => new(0x4DF5FF);
    static Paint Steel => new(0xC9CFF2);

    protected override Action<int>[] Buildings => [Diner, Theatre, Observatory, SkyTower, RocketPort];
    protected override Paint Ground => new(0x7468CC);
    protected override Paint Glass => Lamp;

    protected override void Landscape()
    {
        Wash(Box(320, 380, 640, 380, 0), new(0x0E0A38), new(0x2E1F85), new(0xB048B8));
        Strew(10, 290, 70, () => Patch(Disc(0, 0, 1.6f), White, 0.85f));
        Scatter(Sparkle, (130, 190, 0.8f), (420, 120, 0.6f), (590, 250, 0.7f));
        Glow(490, 200, 110, Aqua.Light, 0.45f);
        Wash(Disc(490, 200, 36), White, Cream);
        Scatter(() => Patch(Disc(0, 0, 7), Stone, 0.4f), (478, 190, 1), (502, 212, 0.8f), (500, 184, 0.5f));
        Line("M150 220 220 186", White, 2, 0.5f);
        // The remainder adds 0 to less than 70 to a base height of 60: at x = 320, 4160 % 70 is
        // 30, so that block is 90 high.
        Spread(0, 640, 19, x => Patch(Box(x, 372, 32, 60 + x * 13 % 70, 0), new(0x4A2C9C)));
        Spread(14, 626, 14, Skyscraper);
        // The water starts at 370, 2 above the feet of the towers, and covers their bottom edge.
        Wash("M0 370H640V560H0Z", new(0x4530A8), new(0x16207A));
        Strew(378, 500, 30, () => Line("M-14 0H14", Lamp, 3, 0.4f));
        Strew(384, 505, 20, () => Line("M-18 0H18", Pink, 3, 0.45f));
        Scatter(() => Sailboat(Pink), (130, 440, 0.5f), (530, 430, 0.42f));
        Road("M320 430V520", Slate.Light, 44);
        Wash("M0 520Q320 470 640 520V1136H0Z", new(0x4F42A8), new(0x342A85), new(0x1E1656));
        // Follows the same curve as the top of the ground above, so the two have to change
        // together.
        Line("M0 520Q320 470 640 520", Steel, 7);
        // Strands reach 39 to each side at a spacing of 77.5, so neighbours meet. The constants
        // 359 and 281 are 320 plus and minus 39: each end's y is 492 plus its own distance from
        // the centre line divided by 18, which makes touching ends agree in height.
        Spread(10, 630, 9, x => FairyLights(x - 39, 492 + Math.Abs(x - 359) / 18, x + 39, 492 + Math.Abs(x - 281) / 18));
        const string Streets = "M320 520V690M-20 700Q320 676 660 700M-20 1000Q320 960 660 1000";
        // One path stroked twice, 54 and then 44 wide, leaves a kerb of 5 on each side.
        Line(Streets, Steel.Dark, 54);
        Line(Streets, new(0x241C60), 44);
        // Dashes approximate the upper street's curve: 688 at the centre, and 696.8 at x = 20,
        // where the curve is at about 697.3.
        Spread(20, 620, 13, x => Line(Through((x - 10, 688 + Math.Abs(x - 320) / 34), (x + 10, 688 + Math.Abs(x - 320) / 34)), Lamp, 3));
        Spread(530, 640, 4, y => Line(Through((320, y), (320, y + 16)), Lamp, 3));
        Scatter(() => Car(Gold), (268, 702, 0.9f));
        Scatter(() => Car(Teal), (480, 690, 0.8f), (150, 990, 1.2f));
        Scatter(StreetLamp, (284, 590, 0.85f), (356, 590, 0.85f), (30, 670, 1), (610, 670, 1), (26, 900, 1.2f));
        Scatter(() => Tree(Teal.Dark, Neon), (24, 580, 0.85f), (616, 580, 0.85f), (20, 800, 1), (600, 1120, 1.6f), (40, 1130, 1.6f));
    }

    /// <summary>
    /// The tail on the left and the light below go first, so the oval hull covers where they join
    /// it.
    /// </summary>
    protected override void Traveller()
    {
        Shape("M-36 0-62-22-56 0-62 22Z", Pink);
        Shape(Box(6, 30, 32, 16, 5), Lamp);
        Shape(Oval(4, 0, 54, 21), Steel.Dark);
        Tube("M-30 0H38", Neon);
    }

    void Skyscraper(float x)
    {
        // The cast applies to x alone, so the whole sum is an integer from 44 to 119. At x = 14,
        // 742 % 76 is 58 and the height 102.
        var height = 44 + (int)x * 53 % 76;
        Patch(Box(x, 372, 38, height, 0), new(0x221868));
        // Integer division counts rows of 12, and one row of three is taken off to keep windows
        // below the roof: height 102 gives 8 * 3 - 3 = 21 windows in 7 rows.
        for (var i = 0; i < (int)(height / 12) * 3 - 3; i++)
        {
            // Lights three of any five consecutive windows, starting at a point that depends on x,
            // so neighbouring towers differ.
            if ((i * 7 + (int)x) % 5 < 3)
                Patch(Box(x - 10 + i % 3 * 10, 364 - i / 3 * 12, 5, 6, 0), i % 4 == 0 ? Neon : Lamp, 0.8f);
        }
    }

    void Car(Paint paint)
    {
        Glow(36, -10, 20, Lamp);
        Shape("M-28-4V-14L-18-17-11-28H9L17-17 28-14V-4Z", paint);
        Patch("M-13-17-8-24H7L12-17Z", Slate);
        Spread(-15, 15, 2, x => Face(Disc(x, -3, 6), Steel));
    }

    /// <summary>
    /// Fakes neon with two strokes on one path: a wide faint halo, then a thin lighter core. The
    /// halo must come first or it would tint the core.
    /// </summary>
    void Tube(string path, Paint paint)
    {
        Line(path, paint, 10, 0.3f);
        Line(path, paint.Light, 3);
    }

    void Diner(int level)
    {
        var width = level == 1 ? 104 : 156;
        if (level >= 4)
        {
            Rod("M-92 0V-150", Steel);
            Glow(-92, -168, 44, Lamp);
            Shape(Star(-92, -168, 28), Lamp);
        }

        Block(0, 0, width, 60, Teal);
        Shape(Box(0, 0, width, 16), Snow);
        // The count follows the width, so the tiles keep their rhythm: 6 tiles 17.6 apart at width
        // 104, 9 tiles 17.5 apart at 156.
        Spread(-width / 2 + 8, width / 2 - 8, width / 16, x => Patch(Box(x, -4, 8, 8, 0), Ink));
        // The right end stops 50 short of the wall to leave room for the door. Width 104 gives two
        // panes, 156 gives four.
        Spread(-width / 2 + 20, width / 2 - 50, width / 38, x => Pane(x, -22, 26, 26));
        Door(width / 2 - 18, 0, Red, 22, 44);
        Shape(Box(4, -54, width + 22, 14, 7), Red);
        Tube(Through((-width / 2, -61), (width / 2 + 8, -61)), Pink);
        if (level >= 3)
        {
            Block(0, -68, 112, 44, Pink);
            Spread(-36, 36, 3, x => Porthole(x, -89, 10));
            Shape(Box(6, -110, 136, 12, 6), Steel);
            Tube("M-54-116H66", Neon);
            At(84, 22, () => Car(Red), 0.95f);
        }

        // The burger rests on the roof slab, whose top is at -68; from level 3 the upper storey's
        // slab ends at -122 instead.
        if (level >= 2)
            At(6, level == 2 ? -68 : -122, Burger, 0.3f + level * 0.24f);
    }

    void Burger()
    {
        Shape(Box(0, 0, 68, 13, 6), Straw);
        Shape(Box(0, -11, 74, 11, 5), Bark);
        Shape("M-36-24H36L20-14 8-21-8-12-20-21Z", Lamp);
        // The scallops advance exactly 76, from -38 to 38, so the closing edge back by 76 meets
        // the start.
        Shape("M-38-27" + Scallops(76, 6, 4) + "v-4h-76Z", Green);
        Dome(0, -33, 70, 28, Straw);
        Line("M-4-52h3M12-46h3M-16-40h3M2-40h3", White, 2.5f);
    }

    void Theatre(int level)
    {
        var height = 54 + level * 22;
        if (level >= 4)
        {
            Patch("M-70-80-128-280H-74ZM78-80 90-280H144Z", Neon, 0.25f);
            Dome(8, -height - 6, 92, 56, Gold);
        }

        if (level >= 2)
        {
            // The main block hides the middle 100 of the 168 wide wings and leaves strips 34 wide,
            // on which the posters at 68 are roughly centred.
            var wings = level * 24 + 10;
            Block(0, -4, 168, wings, Violet);
            Spread(-68, 68, 2, x =>
            {
                Shape(Box(x, -16, 22, 32), x < 0 ? Aqua : Pink);
                Patch(Star(x, -32, 7), White);
                // The tube rises from -58 to 6 - wings, that is -76 at level 3 and -100 at level
                // 4. At level 2 the wing is only 58 high, too low for it.
                if (level >= 3)
                    Tube(Through((x, -58), (x, 6 - wings)), Neon);
            });
        }

        Block(0, 2, 100, height, Red.Mix(Violet, 0.25f));
        Gable(0, 2 - height, 100, 32, Gold, Cream);
        Face(Box(0, 2, 64, 44), Lamp);
        Shape("M-32-42H-2Q-8-16-24-12L-22 2H-32ZM32-42H2Q8-16 24-12L22 2H32Z", Red);
        Spread(-42, 42, 2, x => Column(x, 2, 46));
        Glow(0, -54, 70, Lamp, 0.45f);
        // Comes after the columns, so the sign covers their tops; the bulbs run along its middle
        // at -54.
        Shape(Box(0, -42, 116, 24, 8), Gold);
        Spread(-48, 48, 9, x => Patch(Disc(x, -54, 3.6f), White));
        if (level >= 2)
            Spread(-30, 30, 3, x => ArchWindow(x, -72, 16, level * 16 - 14));
        // At level 4 the star moves from the gable to the top of the dome behind it, and so shifts
        // to the dome's centre at 8.
        Shape(Star(level >= 4 ? 8 : 0, level >= 4 ? -height - 76 : -height - 10, level >= 4 ? 20 : 9), Lamp);
        if (level >= 3)
            Shape("M-20 2H20L30 22H-30Z", Red);
    }

    void Observatory(int level)
    {
        var (width, height) = (58 + level * 16, 26 + level * 18);
        if (level >= 3)
        {
            Block(62, -4, 76, 44, Blue);
            Spread(66, 88, 2, x => Pane(x, -16, 14, 20));
            Rod("M90-52V-72", Steel);
            At(90, -78, () => Shape("M-22-6Q0 22 22-6ZM0-6V-18", Snow), degrees: 30);
        }

        Tower(0, 0, width + 8, width, height, Steel);
        // Drawn upright, then turned 42 degrees clockwise, so the telescope points up and to the
        // right. The dome painted next hides its lower end.
        At(width / 8f, -height - width / 4f, () =>
        {
            Round(Box(0, 0, 16, 58), Gold);
            Round(Box(0, -50, 24, 18), Snow);
            Face(Oval(0, -68, 12, 4), Neon);
        }, 0.5f + level * 0.2f, 42);
        Dome(0, -height, width, width * 0.52f, level >= 4 ? Violet : Blue);
        Tube(Through((-width / 2f, -height)) + Scallops(width, 1, width / 10f), Neon);
        Scatter(() => Patch(Star(0, 0, 6), Lamp), (0, -height - width * 0.3f, 1.2f), (width / 4f, -height - 10, 0.8f));
        Door(0, 9, Violet, 22, 32);
        if (level >= 2)
            Spread(-width / 3f, width / 3f, level, x => Porthole(x, 24 - height, 6));
        if (level < 4)
            return;
        Rod("M-88 4V-116", Steel, 3);
        Glow(-88, -134, 44, Pink);
        Shape(Disc(-88, -134, 19), Orange);
        At(-88, -134, () => Rod("M-18-5C-50 8 50 8 18-5", Lamp, 3), degrees: -20);
    }

    void SkyTower(int level)
    {
        // The left tower gets one floor less than the right: 2 and 3 at level 3, 3 and 4 at level
        // 4.
        if (level >= 3)
            Spread(-56, 52, 2, x => Floors(x, -4, 44, level + (x < 0 ? -1 : 0), Violet));
        // Integer division takes one floor off only from level 4, so levels 1 to 4 give 3, 5, 7
        // and 8 floors. The roof position follows: -87 at level 1, -192 at level 4.
        var floors = 1 + level * 2 - level / 4;
        var top = -floors * 21 - 24;
        Block(0, 2, level == 1 ? 76 : 96, 26, Steel);
        Pane(0, 2, 34, 20);
        Floors(0, -24, 60, floors, Blue);
        if (level >= 2)
            Rod(Through((8, top - 8), (8, top - (level >= 4 ? 92 : 34))), Steel, 3);
        if (level >= 4)
        {
            Tower(8, top - 10, 56, 104, 22, Steel);
            Tower(8, top - 30, 104, 92, 14, Lamp);
            Dome(8, top - 44, 92, 20, Pink);
            Tube(Through((-44, top - 30)) + Scallops(104, 1, 10), Neon);
        }

        if (level < 2)
            return;
        // Repeats the mast's end height from above; both must match. It is drawn last so that the
        // deck and dome don't cover the light.
        var beacon = top - (level >= 4 ? 92 : 34);
        Glow(8, beacon, 16, Red.Light, 1);
        Face(Disc(8, beacon, 4), Red);
    }

    /// <summary>
    /// Builds a block of count storeys, each 21 high, on y. Columns come from the width, 3 for 60
    /// and 2 for 44; a width under 18 gives none, and then the loop never runs and never divides by
    /// zero.
    /// </summary>
    void Floors(float x, float y, float width, int count, Paint paint)
    {
        var columns = (int)(width / 18);
        Block(x, y, width, count * 21 + 6, paint);
        // The index splits into a column by remainder and a row by integer division. Subtracting
        // half of columns - 1 centres the row: offsets are -17, 0 and 17 for three columns. One
        // window in five, where i % 5 is 3, is neon.
        for (var i = 0; i < count * columns; i++)
            Patch(Box(x + (i % columns - (columns - 1) / 2f) * 17, y - 7 - i / columns * 21, 11, 13), i * 7 % 5 == 1 ? Neon : Lamp);
        Tube(Through((x - width / 2, y - count * 21 - 6), (x + width / 2, y - count * 21 - 6)), Pink);
    }

    void RocketPort(int level)
    {
        if (level >= 2)
            Gantry(20 + level * 44);
        if (level >= 3)
        {
            Tower(88, -2, 52, 52, 34, Steel);
            Dome(88, -36, 52, 28, Neon);
            Spread(76, 100, 2, x => Pane(x, -8, 13, 15));
        }

        Rim(4, 4, 72 + level * 12, Slate.Light);
        Tube(Oval(4, -3, 28 + level * 5, 7), Neon);
        // The scale runs from 0.54 to 1.14. The rocket follows the gantry, whose arms end behind
        // the hull, and precedes the smoke that covers its foot.
        At(4, -6, () => Rocket(level), 0.34f + level * 0.2f);
        if (level >= 4)
            Scatter(() => Shape("M-22 6a11 11 0 0 1 4-20 15 15 0 0 1 28-2 12 12 0 0 1 12 22Z", Snow), (-44, 10, 1), (52, 12, 0.9f));
    }

    void Gantry(float height)
    {
        // Each pass draws a diagonal and a crossbar 22 higher. A height of 108 gives four passes
        // ending at -88, which leaves 20 free below the top of the posts for the platform.
        for (var y = 0f; y > 20 - height; y -= 22)
            Line(Through((-82, y), (-58, y - 22), (-82, y - 22)), Orange.Light, 3);
        Spread(-82, -58, 2, x => Rod(Through((x, 0), (x, -height)), Orange));
        Spread(-height * 0.45f, -height * 0.8f, 2, y => Rod(Through((-58, y), (-10, y)), Orange, 3));
        Shape(Box(-70, 4 - height, 38, 12), Steel);
    }

    void Rocket(int level)
    {
        // The boosters come before fins and hull, so they appear to be strapped on behind.
        if (level >= 4)
        {
            Glow(0, -4, 60, Orange, 1);
            Spread(-36, 36, 2, x =>
            {
                Tower(x, -20, 20, 20, 70, Steel);
                Dome(x, -90, 20, 22, Gold);
            });
        }

        Shape("M-20-70Q-52-44-46 0L-16-24ZM20-70Q52-44 46 0L16-24Z", Red);
        Round("M-13-22-18-6H18L13-22Z", Slate);
        Round("M-20-20Q-46-130 0-212 46-130 20-20Z", Snow);
        Round("M-21-162Q-13-190 0-212 13-190 21-162 0-154-21-162Z", Red);
        Line("M-23-48Q0-40 23-48", Blue, 8);
        Shape(Disc(0, -122, 15), Gold);
        Shape(Disc(0, -122, 10), Aqua);
        if (level >= 3)
            Patch(Star(0, -80, 12), Red);
    }
}
