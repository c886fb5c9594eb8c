/*
 * Paints the scenery, the Traveller sleigh and the buildings of a snowy town by appending SVG
 * shapes to the sheet kept by Sketch. Nothing is returned and later shapes cover earlier ones, so
 * the order of statements is the order of depth. Landscape works in scene coordinates 640 wide,
 * while buildings and figures are drawn around an origin near their foot, with height as negative
 * y. A building's level switches on extra parts and feeds its sizes; parts that stand behind must
 * therefore be drawn first, even when they belong to the highest level.
 */
using static Vexla.Game.City.Art.Paint;

namespace Vexla.Game.City.Art;

/// <summary>A snowy mountain town under the northern lights.</summary>
sealed class FrostpinePeak : CityPainter
{
    static Paint Ice => new(0x8FD8FF);
    static Paint Fir => new(0x1E8F74);
    static Paint Cocoa => new(0x7A4228);

    protected override Action<int>[] Buildings => [LogCabin, CocoaHouse, SkiLodge, ClockTower, IceCastle];
    protected override Paint Ground => new(0xDCEBFF);
    protected override Paint Glass => Lamp;
    protected override bool IsSnowy => true;

    protected override void Landscape()
    {
        Wash(Box(320, 430, 640, 430, 0), new(0x23308F), new(0x4A6FD8), new(0xB5B8F5), new(0xFFD6E8));
        // The spread positions serve as stroke widths here: 14, 34, 54 and 74 on the same curves.
        // The faint strokes add up in the middle and thin out at the edges, which gives a soft
        // glow without a filter.
        Spread(14, 74, 4, width =>
        {
            Line("M-20 220Q120 110 280 170T660 110", new(0x6BFFC8), width, 0.13f);
            Line("M-20 130Q180 60 360 110T660 210", Pink.Light, width * 0.7f, 0.09f);
        });
        Scatter(Mountain, (230, 400, 0.75f), (420, 400, 0.85f), (60, 420, 1.15f), (590, 420, 1.25f));
        Line("M420 330 640 236", Ink, 1.6f);
        // The cabin's origin lies on the cable above: at x = 520 the line from (420, 330) to (640,
        // 236) is at y = 287.3. Moving the cable means moving this point too.
        At(520, 288, () =>
        {
            Line("M0 0V12", Ink);
            Shape(Box(0, 34, 26, 22, 6), Red);
            Patch(Box(0, 24, 18, 8), Lamp);
        });
        // The remainder is taken after the multiplication, so it lowers a tip by 0 to less than
        // 22. With 30 trees the tips run from y = 368 at the left edge to 382 at the right. The
        // feet at 425 are hidden by the snow field, which is why that comes next.
        Spread(0, 640, 30, x => Patch(Polygon((x - 16, 425), (x, 368 + x * 7 % 22), (x + 16, 425)), new(0x4F7FB8)));
        Wash("M0 420Q160 400 320 384T640 420V1136H0Z", White, new(0xD6E6FF), new(0x9DBCF2));
        Patch("M0 520Q140 470 320 520T640 500V530Q480 590 310 545T0 560ZM0 900Q240 850 640 930V970Q260 890 0 950Z", Blue, 0.09f);
        Road("M320 430Q300 520 325 600T300 720 270 860 330 1136M318 680Q220 680 170 630M318 680Q420 690 470 635", new(0xC3D2F5), 28);
        Patch(Oval(500, 1070, 130, 44), White);
        // Smaller than the white oval beneath it, so a rim of snow stays visible around the ice.
        Wash(Oval(500, 1072, 118, 36), Ice, Ice.Light);
        Line("M430 1074q40-24 80-4t60-8", White, 2);
        // Listed from top to bottom of the scene, so that a lower, nearer tree paints over the
        // ones behind it.
        Scatter(() => Pine(Fir), (130, 440, 0.7f), (510, 444, 0.75f), (30, 490, 1.1f), (606, 500, 1.15f), (18, 640, 1.35f),
            (622, 670, 1.3f), (26, 780, 1.1f), (14, 1060, 2), (90, 1130, 1.7f));
        Scatter(Snowman, (318, 600, 0.95f));
        Scatter(StreetLamp, (278, 520, 0.7f), (360, 520, 0.7f), (262, 726, 0.9f));
        Strew(20, 1120, 110, () => Patch(Disc(0, 0, 3), White, 0.8f));
    }

    /// <summary>
    /// The sacks and the runners' struts go down before the red body, which hides their lower and
    /// upper ends respectively. The pale speed lines trail on the left, so the sleigh faces right.
    /// </summary>
    protected override void Traveller()
    {
        Line("M-64 14H-44M-58 26H-40", White, 3, 0.5f);
        Shape(Disc(-10, -14, 15), Green);
        Shape(Box(14, 0, 20, 22), Gold);
        Rod("M-34 28H30Q46 26 44 12M-18 28V16M16 28V16", Gold, 3);
        Shape("M-36-16Q-24-16-22-4H24Q28-12 38-10 36 18 16 18H-20Q-34 16-36-16Z", Red);
    }

    /// <summary>
    /// The foot is at y = 0 and the peak at -190. The snow cap and the shaded side reuse corner
    /// points of the outline, such as (0, -190) and (70, -100), so a change to the ridge has to be
    /// made in all three paths.
    /// </summary>
    void Mountain()
    {
        Wash("M-170 0-60-130-40-118 0-190 70-100 90-110 170 0Z", new(0x7C8FDC), new(0xA5B8F0));
        Patch("M0-190-40-118-50-124-72-116-44-92-22-110 0-84 20-112 50-90 70-100Z", White);
        Patch("M0-190 70-100 90-110 170 0H30L6-70 18-120Z", Slate, 0.25f);
    }

    void Snowman()
    {
        Shadow(22);
        // The arms start inside the body's disc, 16.3 from its centre against a radius of 18, so
        // the body drawn next covers their inner ends.
        Line("M-12-26-28-38M12-26 28-38", Bark, 3);
        Shape(Disc(0, -15, 18), Snow);
        Shape(Disc(0, -41, 13), Snow);
        Rod("M-10-30Q0-25 10-30L12-18", Red);
        Shape("M-13-50H-8V-66H8V-50H13Z", Slate);
        Spread(-5, 5, 2, x => Patch(Disc(x, -43, 1.8f), Ink));
        Patch("M-1-41 12-37-1-36Z", Orange);
    }

    void LogCabin(int level)
    {
        // The level 4 side tower spans x from -88 to -44 and the main house starts at -52, so the
        // tower is drawn first and the house overlaps it.
        if (level >= 4)
        {
            Block(-66, -6, 44, 144, Wood, Siding.Logs);
            Gable(-66, -150, 48, 36, Green, Bark);
            Spread(-66, -112, 2, y => Window(-68, y));
            Flag(-66, -190, Red);
        }

        // Level 3 adds a storey. Chimney, gable and porthole are placed from this height, while
        // the upper windows at -72 and the railing at -56 are fixed and fit only the taller wall.
        var height = level <= 2 ? 56 : 102;
        Chimney(24, -height - 12, 44);
        Block(-8, 0, 88, height, Wood, Siding.Logs);
        Gable(-8, -height, 92, 48, Green, Bark);
        Porthole(-8, -height - 17, 6);
        Door(-26, 0, Red);
        Window(12, -18, Green);
        if (level >= 2)
        {
            Block(70, 4, 56, 46, Wood, Siding.Logs);
            Roof(70, -42, 58, 32, Green);
            Window(68, -10);
            // Two log ends of radius 6 stand 12 apart and so just touch; the third rests in the
            // notch between them.
            Scatter(() => Shape(Disc(0, 0, 6), Straw), (-78, 6, 1), (-66, 6, 1), (-72, -4, 1));
        }

        if (level >= 3)
        {
            Spread(-28, 12, 2, x => Window(x, -72, Red));
            Railing(-8, -56, 90, Straw);
        }

        if (level < 4)
            return;
        FairyLights(-58, -100, 44, -100);
        Scatter(() => Pine(Fir), (-104, 10, 0.75f));
        Scatter(Snowman, (110, 18, 0.65f));
    }

    /// <summary>
    /// Drawn at its own size with the base on the origin, so a caller can scale it without shifting
    /// its foot. The handle and the cream come before the body, which covers their open ends.
    /// </summary>
    void Mug()
    {
        Line("M-8-62q-7-8 0-15t0-14M10-62q-7-8 0-15", White, 4, 0.85f);
        Rod("M24-38Q46-38 42-22T22-12", Red, 6);
        Shape("M-24-44Q-26-58-12-56-2-68 10-56 26-58 24-44Z", Cream);
        Round("M-27-46H27V-12Q27 0 14 0H-14Q-27 0-27-12Z", Red);
        Patch(Star(-2, -23, 12, 6, 0.45f), White);
    }

    void CocoaHouse(int level)
    {
        var (width, height) = (level == 1 ? 80 : 112, level <= 2 ? 62 : 108);
        if (level >= 4)
        {
            // Eight rings at steps of 16 give y = 0, -16 down to -112. Those divisible by 32 (0,
            // -32, -64, -96) are red, so the stripes alternate. The exact test depends on this
            // spacing: other ends or another count would break the pattern.
            Spread(0, -112, 8, y => Tower(-78, y - 2, 42, 42, 16, y % 32 == 0 ? Red : Snow));
            Cone(-78, -130, 58, 58, Pink);
            Shape(Disc(-78, -190, 6), Snow);
        }

        Block(0, 0, width, height, Cocoa.Light, Siding.Bricks);
        Roof(0, -height, width, 36, Pink);
        Pane(-16, -12, width - 50, 28);
        Door(width / 2 - 18, 0, Teal, 22);
        if (level >= 2)
        {
            Awning(0, -46, width + 8, Pink, 14);
            // From level 4 the left cane moves from -76 to -106, because the striped tower now
            // stands at -78.
            Spread(level >= 4 ? -106 : -76, 92, 2, x => At(x, 14, () =>
            {
                Rod("M0 0V-38a8 8 0 0 1 16 0", White, 5);
                Line("M0-6v-3M0-19v-3M0-32v-3M7-46h3", Red, 5);
            }));
        }

        if (level >= 3)
            Spread(-34, 34, 3, x => ArchWindow(x, -70, 18, 26));
        // The scale grows from 0.55 at level 1 to 1.15 at level 4, and the base follows the wall
        // height.
        At(4, -height - 26, Mug, 0.35f + level * 0.2f);
        if (level >= 4)
            FairyLights(-62, -106, 62, -106);
    }

    void SkiLodge(int level)
    {
        if (level >= 4)
        {
            Rod("M100-10V-190M84-184H118", Slate, 5);
            // The short hanger runs from the cable at y = -186 down 16 to -170, exactly the top of
            // the 26 high cabin that stands at -144.
            Line("M30-160 134-192M116-186v16", Ink);
            Shape(Box(116, -144, 28, 26, 7), Gold);
            Patch(Box(116, -156, 18, 9), Aqua);
        }

        if (level >= 2)
            Wing(54, level);
        if (level >= 3)
            Wing(-58, level);
        var (width, height) = (76 + level * 10, 66 + level * 26);
        Block(0, 2, width, 20, Stone, Siding.Bricks);
        Gable(0, -18, width, height, Red, Wood);
        // The glass keeps its foot at -54 and takes its tip and width from the gable: the tip is
        // at -82 on level 1 and at -160 on level 4. The mullion ends 2 short of that tip.
        Shape(Polygon((-width * 0.26f, -54), (0, 10 - height), (width * 0.26f, -54)), Glass);
        Line(Through((0, -54), (0, 12 - height)), Bark, 3);
        Door(0, 2, Blue, 26, 38);
        if (level >= 2)
            Railing(0, -48, width * 0.66f, Straw);
        if (level >= 3)
            Flag(0, -22 - height, Blue);
        At(-width / 2 - 8, 16, () =>
        {
            Rod("M-8 0 8-44q2-5 6-3", Aqua, 3);
            Rod("M8 0-8-44q-2-5-6-3", Orange, 3);
        });
    }

    /// <summary>
    /// Drawn before the central gable, which hides the inner part of the wing. The sign of x
    /// therefore shifts the windows 16 outwards: a wing at 54 has them at 70, one at -58 at -74.
    /// </summary>
    void Wing(float x, int level)
    {
        var height = level >= 4 ? 78 : 44;
        Block(x, -4, 70, height, Cream, Siding.Timber);
        Roof(x, -4 - height, 70, 30, Red);
        // Below level 4 both ends are -16, so the single window lands there; at level 4 the two
        // are at -16 and -50.
        Spread(-16, 28 - height, level >= 4 ? 2 : 1, y => Window(x + Math.Sign(x) * 16, y));
    }

    void ClockTower(int level)
    {
        if (level >= 3)
        {
            Block(0, -4, 156, 54, Brick, Siding.Bricks);
            Roof(0, -58, 156, 32, Violet);
            Spread(-56, 58, 2, x => ArchWindow(x, -16, 20, 30));
        }

        var height = 26 + level * 28;
        Block(0, 2, 60, height + 2, Stone, Siding.Bricks);
        // Integer division gives one window at levels 2 and 3, centred between the ends (-51 and
        // -65), and two at level 4, at -48 and -110.
        if (level >= 2)
            Spread(-48, 28 - height, level / 2, y => ArchWindow(0, y));
        Block(0, -height, 68, 52, Cream);
        Clock(0, -height - 25, 22);
        // Holds the y on which the roof rests. The level 4 belfry raises it by 34, from -190 to
        // -224, so the cone and star below need no case of their own for height.
        var top = -height - 52;
        if (level >= 4)
        {
            Block(2, top - 2, 44, 32, Brick);
            Face(Arch(2, top - 2, 26, 27), Slate.Dark);
            Dome(2, top - 9, 17, 14, Gold);
            top -= 34;
            FairyLights(-84, -58, -30, -110);
            FairyLights(92, -58, 50, -110);
            Scatter(StreetLamp, (-98, 12, 0.9f), (108, 10, 0.9f));
        }

        Cone(9, top - 2, level >= 4 ? 78 : 96, 22 + level * 7, Violet);
        Shape(Star(9, top - 28 - level * 7, 5 + level), Lamp);
        Door(0, 2, Red);
    }

    void IceCastle(int level)
    {
        if (level >= 4)
        {
            Glow(4, -150, 136, White, 0.6f);
            // The tall rear spires come first, then the central one, the wall and the shorter
            // front spires, so each layer overlaps the one behind.
            Spread(-42, 50, 2, x => Spire(x, 30, 150));
        }

        if (level >= 2)
            Spire(4, 48, 36 + level * 36);
        var (width, height) = (level == 1 ? 84 : 132, level <= 2 ? 54 : 74);
        Block(0, 0, width, height, Ice, Siding.Bricks);
        Battlements(0, -height, width, Snow);
        if (level >= 2)
            Spread(-74, 82, 2, x => Spire(x, 36, level * 26 + 8));
        if (level >= 3)
            Spread(-38, 40, 2, x => ArchWindow(x, -30));
        Shape(Arch(0, 0, 42, 48), Snow);
        Door(0, 0, Violet, 30, 41);
        Scatter(Crystals, (level == 1 ? -58 : -104, 10, 1), (level == 1 ? 66 : 110, 10, 0.8f));
        if (level < 4)
            return;
        // The fixed height matches the central spire at level 4: 180 of tower plus a cone of 48 *
        // 1.45 ends near -250, just inside the star's lower edge. Resizing that spire means moving
        // the star.
        Shape(Star(4, -264, 17, 6, 0.45f), Snow);
        Scatter(Sparkle, (-86, -190, 1), (96, -200, 1.2f), (-34, -240, 0.7f));
    }

    void Spire(float x, float width, float height)
    {
        Tower(x, 0, width, width - 4, height, Ice);
        ArchWindow(x, 34 - height, width / 3.4f, 19);
        Cone(x, -height, width + 12, width * 1.45f, Blue.Mix(Violet, 0.4f).Light);
        // Through with one point yields only a move command, from which the single scallop hangs.
        // It spans width + 6, so it juts out 3 on each side, and sags by width / 7.
        Line(Through((x - width / 2 - 3, -height)) + Scallops(width + 6, 1, width / 7), White, 4);
    }

    void Crystals()
    {
        // The spread positions are angles: one crystal leans 28 degrees left, one 28 right, both
        // from the shared foot, and the upright one covers where they meet.
        Spread(-28, 28, 2, degrees => At(0, 0, () => Round("M-5 0-6-18 0-26 6-18 5 0Z", Ice), degrees: degrees));
        Round("M-6 2-7-26 0-36 7-26 6 2Z", Ice.Light);
    }
}
