/*
 * Draws a desert city: the backdrop, a flying carpet, and four buildings that change with their
 * level. Later strokes cover earlier ones, so a building starts with what stands farthest back and
 * ends with what stands in front. Buildings are drawn around their own origin, with the ground
 * near y 0 and negative values going up, so a foot at -60 is 60 above it. Higher levels mostly add
 * parts, but some replace a simpler one, so check a changed size at levels 1 to 4.
 */
using static Vexla.Game.City.Art.Paint;

namespace Vexla.Game.City.Art;

/// <summary>A desert oasis at sunset.</summary>
sealed class AmberDunes : CityPainter
{
    static Paint Adobe => new(0xF2C083);
    static Paint Clay => new(0xE58A5A);
    static Paint Marble => new(0xFFF0DA);

    protected override Action<int>[] Buildings => [Bazaar, WellTower, CaravanInn, SunPalace];
    protected override Paint Ground => new(0xE9A860);
    protected override Paint Glass => new(0x3B3A8F);

    /// <summary>
    /// Painted from far to near: sky, sun, clouds, birds, pyramids, the far dune with its camels,
    /// then the near sand with road, pond and plants. Moving a step changes what it hides.
    /// </summary>
    protected override void Landscape()
    {
        Wash(Box(320, 420, 640, 420, 0), new(0x7A45C4), new(0xF0679A), new(0xFF9F5A), new(0xFFE48A));
        Glow(320, 310, 220, Lamp.Light);
        Wash(Disc(320, 310, 76), new(0xFFFBE0), Lamp);
        Line("M40 230H190M90 250H240M430 200H590M400 220H500M470 280H620", Cream, 9, 0.35f);
        Scatter(Bird, (290, 270, 0.9f), (340, 250, 0.7f));
        Scatter(() =>
        {
            // A lit face and a shaded face share the edge from the tip to x 30, which makes the
            // triangle look solid.
            Patch("M-100 0 0-110 30 0Z", new(0xF0A060));
            Patch("M30 0 0-110 100 0Z", new(0xB85F58));
            Line("M-74-26H22M-50-52H15M-26-80H8", Brick, 2, 0.4f);
        }, (215, 384, 0.6f), (100, 390, 1.05f), (520, 386, 0.8f));
        Wash("M0 385Q120 350 280 385T640 365V560H0Z", new(0xE88A55), new(0xF5B060));
        Scatter(() => Camel(Brick.Dark), (330, 398, 0.42f), (366, 402, 0.42f), (402, 404, 0.42f));
        Wash("M0 450Q150 390 330 435T640 420V1136H0Z", new(0xFFD98A), new(0xFBC06A), new(0xE08A48));
        Patch("M0 720Q200 640 400 700T640 680V720Q520 770 380 730T0 760ZM0 960Q240 880 640 980V1010Q260 930 0 1010Z", Brick, 0.16f);
        Strew(470, 1120, 44, () => Line("M-18 0Q-8-6 0-1T18-2", Brick, 2, 0.3f));
        Road("M320 540Q300 640 320 690T270 860 330 1136M320 690Q200 690 150 640M320 690Q430 690 480 640", Marble.Mix(Adobe, 0.35f), 26);
        // The larger green oval goes first, so that it shows as a bank around the water, 16 wider
        // at each side.
        Patch(Oval(320, 506, 92, 38), new(0x7FC85A));
        Wash(Oval(320, 506, 76, 28), Teal, Aqua.Light);
        Scatter(Ripple, (298, 500, 0.8f), (346, 514, 0.7f));
        Scatter(Palm, (262, 486, 0.85f), (372, 484, 0.75f), (30, 1110, 1.5f));
        Scatter(() => Bush(Pink), (250, 520, 0.6f), (386, 526, 0.65f));
        Scatter(Cactus, (36, 540, 1), (606, 520, 0.9f), (28, 740, 1.2f), (612, 690, 1.05f), (600, 1080, 1.8f));
        Scatter(() => Rock(Clay), (66, 548, 0.5f), (30, 890, 1), (540, 1100, 1.3f));
    }

    /// <summary>
    /// The streaks behind come first, then the carpet with its trim, and last the jar that rides on
    /// it.
    /// </summary>
    protected override void Traveller()
    {
        Line("M-54 8l-8 2M-50 0l-8 1M54-4l8-2M58-12l7-3", Gold, 3);
        Shape("M-54 10Q-28-4 0 10T52 0L58-16Q32 2 6-8T-46-6Z", Violet);
        Line("M-42 1Q-22-8 2 1T48-5", Lamp, 2.4f);
        At(0, 0, () => Jar(Teal));
    }

    void Cactus()
    {
        Shadow(18);
        // The arms start at the middle of the trunk, which is drawn over them and hides where they
        // join.
        Rod("M0-20H-10Q-16-20-16-28V-38M0-28H10Q16-28 16-36V-46", Green, 8);
        Round(Arch(0, 2, 16, 60), Green);
        At(0, -48, () => Flower(Pink));
    }

    void Camel(Paint paint)
    {
        // The legs reach up into the body, which is drawn next and covers their upper ends. The
        // feet stand at y 0.
        Rod("M-16 0-14-26M-8 0-10-26M12 0V-26M20 0 16-26", paint, 3);
        Shape("M-20-24Q-32-28-32-48L-42-48Q-46-58-30-60-22-58-22-44L-16-40Q-8-62 2-46 12-62 22-38 24-24 14-22Z", paint);
        Shape("M-6-46H10V-28H-6Z", Red);
        Patch(Disc(-32, -54, 1.6f), Ink);
    }

    void Jar(Paint paint)
    {
        Round("M-6 0Q-16-14-5-22L-7-27H7L5-22Q16-14 6 0Z", paint);
        Line("M-8-12H8", Cream);
    }

    void Gateway(float x, float y, float width, float height, Paint trim)
    {
        // The trim arch shares its foot with the opening but is 10 wider and 5 taller, so 5 units
        // of it show at the sides and at the top.
        Shape(Arch(x, y, width + 10, height + 5), trim);
        ArchWindow(x, y, width, height);
    }

    void Stall(Paint canopy, Paint goods)
    {
        Patch(Box(0, 0, 56, 52), Ink, 0.35f);
        Spread(-28, 28, 2, x => Rod(Through((x, 0), (x, -52)), Bark, 3));
        // Of the two crates, the left one, with x below 0, carries the given goods and the right
        // one lamp-coloured ones.
        Spread(-15, 15, 2, x => Crate(x, 2, x < 0 ? goods : Lamp));
        Awning(0, -46, 74, canopy, 22);
    }

    void Bazaar(int level)
    {
        if (level >= 4)
        {
            // These towers stand on nothing visible: the level 3 block, drawn next, reaches from
            // -10 up to -126 and hides their feet at -60 and -124.
            Spread(-70, 78, 2, x =>
            {
                Tower(x, -60, 24, 20, 96, Marble);
                OnionDome(x, -156, 28, Pink);
            });
            Tower(6, -124, 64, 64, 24, Marble);
            OnionDome(6, -146, 76, Violet);
        }

        if (level >= 3)
        {
            Block(0, -10, 150, 116, Clay, Siding.Bricks);
            Battlements(0, -126, 150, Adobe);
            Spread(-52, 52, 4, x => Gateway(x, -86, 14, 24, Marble));
        }

        // Level 2 alone has the tent roof, since from level 3 the brick hall takes its place.
        if (level == 2)
        {
            Cone(0, -56, 130, 76, Violet);
            Flag(0, -130, Lamp);
        }

        if (level >= 2)
            Spread(-62, 66, 2, x => At(x, 0, () => Stall(x < 0 ? Teal : Gold, x < 0 ? Pink : Green), 0.9f));
        At(2, 10, () => Stall(Red, Orange), level == 1 ? 1.2f : 1);
        // The jar moves out from 56 to 104 once there are side stalls: the right one, at 66 with a
        // 74 wide awning at scale 0.9, reaches to about 99.
        Scatter(() => Jar(Blue), (level == 1 ? 56 : 104, 12, 1));
        if (level < 4)
            return;
        Bunting(-70, -148, -112, -60);
        Bunting(78, -148, 122, -60);
        Scatter(() => Jar(Clay), (-102, 12, 1.1f), (-84, 18, 0.8f));
    }

    void WellTower(int level)
    {
        if (level == 1)
        {
            Spread(-28, 28, 2, x => Rod(Through((x, -20), (x, -74)), Bark, 5));
            Line("M0-72V-52", Ink);
            Shape("M-8-54H8L6-42H-6Z", Wood);
            Cone(0, -72, 92, 36, Teal);
        }
        else
        {
            // Each level adds 42 to the shaft, and the parts above are placed from this height, so
            // they rise with it.
            var height = level * 42;
            // The aqueduct is drawn before the shaft, which then covers the near end of the
            // channel.
            if (level >= 3)
                Aqueduct(level);
            Tower(0, -10, 70, 52, height, Adobe);
            // Gives one opening for each level above the first, 42 apart: at level 2 both ends are
            // -62, at level 3 they are -62 and -104, and at level 4 a third sits at -146.
            Spread(-62, 22 - height, level - 1, y => Gateway(0, y, 12, 20, Teal));
            Rim(0, -8 - height, 78, Teal);
            Tower(0, -14 - height, 48, 48, 28, Marble);
            Spread(-12, 12, 2, x => ArchWindow(x, -13 - height, 11, 20));
            OnionDome(0, -40 - height, 54, level >= 4 ? Gold : Teal);
            Rod("M0-42V-24", Aqua, 5);
        }

        // The water is centred on the basin's rim, at 8 - 24 = -16. The basin wall, drawn over it,
        // hides the front half.
        Face(Oval(0, -16, 42, 10), Aqua);
        Tower(0, 8, 84, 84, 24, Clay);
        // The stars follow the round wall: at x 0 they sit at y 4, at 14 on either side at 2, and
        // at 28 at 0.
        Spread(-28, 28, 5, x => Patch(Star(x, 4 - Math.Abs(x) / 7, 5, 4), Marble));
        Scatter(() => Jar(Clay), (-56, 14, 1));
        if (level >= 4)
            Scatter(Palm, (-88, 4, 1.1f));
    }

    void Aqueduct(int level)
    {
        Block(62, -6, 80, 70, Clay, Siding.Bricks);
        Spread(52, 84, 2, x => Gateway(x, -6, 16, 44, Adobe));
        // The channel ends at 108, past the wall's edge at 102, so the level 4 waterfall drops
        // clear of the wall into the pool.
        Line("M34-82H108", Aqua, 5);
        if (level < 4)
            return;
        Rod("M108-82Q122-80 120-8", Aqua, 6);
        Face(Oval(112, 0, 20, 7), Aqua);
        Scatter(() => Bush(Pink), (52, -82, 0.7f), (86, -82, 0.6f));
    }

    void CaravanInn(int level)
    {
        if (level >= 4)
        {
            // This tower's foot at -100 is hidden by the upper storey, whose top is at -114.
            Block(-40, -100, 56, 76, Marble);
            Gateway(-40, -134, 18, 28, Blue);
            Dome(-32, -182, 56, 34, Blue);
            Flag(-32, -216, Red);
            Spread(8, 62, 2, x => Rod(Through((x, -116), (x, -156)), Bark, 3));
            Awning(35, -152, 76, Red);
        }

        var width = level == 1 ? 92 : 150;
        Block(0, 0, width, 60, Adobe, Siding.Bricks);
        if (level >= 2)
        {
            // The upper storey covers the left part of the roof at level 2 and nearly all of it
            // from level 3. Integer division by 34 then gives 2 windows for 72 and 4 for 140.
            var (x, upper) = level == 2 ? (-36, 72) : (0, 140);
            Block(x, -62, upper, 52, Adobe.Light);
            Spread(x - upper / 2 + 20, x + upper / 2 - 20, upper / 34, at => Gateway(at, -76, 13, 22, Blue));
            Battlements(x, -114, upper, Clay);
            Spread(-52, 52, 2, at => Gateway(at, -14, 16, 26, Marble));
        }

        Spread(-width / 2 + 10, width / 2 - 10, width / 20, x => Face(Disc(x, -53, 3), Bark));
        Gateway(0, 0, 28, 40, Blue);
        if (level == 1)
            Dome(8, -64, 54, 30, Blue);
        if (level >= 3)
        {
            Railing(0, -62, 146, Wood);
            Shape("M-14 0H14L22 20H-22Z", Red);
        }

        // The camel steps aside as the wall's right edge moves from 46 to 75.
        At(level == 1 ? 76 : 92, 16, () => Camel(Wood), 0.85f);
        if (level >= 4)
            Scatter(Palm, (-98, 8, 1));
    }

    void SunPalace(int level)
    {
        if (level >= 3)
            Spread(-92, 100, 2, x => Minaret(x, level == 3 ? 112 : 156));
        if (level >= 2)
        {
            Block(0, -4, 164, 56, Marble);
            Battlements(0, -60, 164, Gold);
            Spread(-62, 62, 2, x => Gateway(x, -12, 16, 30, Teal));
            Spread(-60, 66, 2, x => OnionDome(x, -72, 34, Teal));
        }

        // Wall and dome grow together, from 64 and 54 at level 1 to 118 and 84 at level 4.
        var height = 46 + level * 18;
        var dome = 44 + level * 10;
        if (level >= 4)
        {
            Glow(6, -262, 40, White);
            // The star goes behind the dome's tip and the disc at the end goes over it, so both
            // must keep the same centre.
            Shape(Star(6, -262, 27, 10, 0.66f), Orange);
        }

        Tower(6, -height, dome * 0.75f, dome * 0.75f, 18, Teal);
        OnionDome(6, -height - 16, dome, level == 1 ? Clay : Gold);
        Block(0, 2, 76, height, Marble);
        Battlements(0, 2 - height, 76, Gold);
        Gateway(0, 2, 30, 44, level >= 3 ? Gold : Teal);
        if (level >= 2)
            Shape(Star(0, -50 - level * 8, 5 + level * 3, 8, 0.62f), Orange);
        if (level < 4)
            return;
        Shape(Disc(6, -262, 14), Lamp);
        Shape("M-16 2H16L26 22H-26Z", Red);
        Scatter(() => Bush(Pink), (-52, 16, 0.7f), (56, 16, 0.7f));
    }

    void Minaret(float x, float height)
    {
        Tower(x, -4, 26, 20, height, Marble);
        // Rim and window are measured down from the top, so they keep their place under the dome
        // at either height.
        Rim(x, 30 - height, 34, Gold);
        ArchWindow(x, 14 - height, 7, 12);
        OnionDome(x, -4 - height, 28, Gold);
    }
}
