/*
 * Paints a bay with a beach, a seaplane and four waterside buildings that grow with their level.
 * The landscape goes from sky to sea to sand, and one shoreline path shapes both the foam and the
 * beach. The base class chooses a building by its position in the list and passes a level of 1 or
 * more. Small drawings such as the fish, life ring and thatch are made around a local origin and
 * reused at other sizes. In each building, what is drawn later stands in front.
 */
using static Vexla.Game.City.Art.Paint;

namespace Vexla.Game.City.Art;

/// <summary>A sandy bay with a turquoise lagoon.</summary>
sealed class CoralCove : CityPainter
{
    /// <summary>
    /// An open line from the left edge to the right edge of the sheet. Landscape strokes it for the
    /// foam and also appends "V1136H0Z" to close it into the beach, so it must keep ending at x =
    /// 640 and hold no closing command.
    /// </summary>
    const string Shore = "M0 560C80 500 220 510 270 570S370 620 390 570 560 510 640 560";

    static Paint Sand => new(0xFFE3A3);

    /// <summary>
    /// The order is the position callers pass to DrawBuilding.
    /// </summary>
    protected override Action<int>[] Buildings => [BeachHut, Lighthouse, FishMarket, Boathouse];
    protected override Paint Ground => new(0xF6CF85);

    protected override void Landscape()
    {
        Wash(Box(320, 340, 640, 340, 0), new(0x1FB5F0), new(0x86E4F7), new(0xFFF6D9));
        Glow(450, 230, 150, White);
        Patch(Disc(450, 230, 40), Lamp.Light);
        Scatter(() => Cloud(White), (110, 240, 1), (540, 280, 0.8f), (300, 300, 0.5f));
        Scatter(Bird, (270, 210, 1.1f), (304, 228, 0.8f), (240, 236, 0.7f));
        Wash("M-10 335Q30 270 80 300T190 335ZM500 335Q560 290 600 306T680 335Z", new(0x58C9A0), new(0x3AA5B0));
        // The sea starts at 332, just above the base of the far islands at 335 and of the sky at
        // 340, so no gap shows at the horizon.
        Wash("M0 332H640V700H0Z", new(0x1580E0), new(0x1FC4E0), new(0x8FF5E0));
        Strew(345, 540, 34, Ripple);
        Patch(Oval(338, 382, 52, 10), Sand);
        Scatter(Palm, (322, 382, 0.55f), (352, 384, 0.42f));
        Scatter(() => Sailboat(Red), (318, 500, 0.9f));
        Scatter(() => Sailboat(Gold), (570, 400, 0.55f), (70, 410, 0.45f));
        // The foam is stroked before the sand, which then covers its landward half: about 23 of
        // the faint band and 9 of the bright one remain on the water.
        Line(Shore, White, 46, 0.3f);
        Line(Shore, White, 18, 0.95f);
        Wash(Shore + "V1136H0Z", Sand.Light, Sand, new(0xF2BE72));
        Line(Shore, Wood, 6, 0.18f);
        Strew(660, 1120, 60, () => Patch(Oval(0, 0, 4, 2), Wood, 0.35f));
        // A boardwalk of 34 planks, 20 apart and 17 wide, which leaves gaps of 3. Its line is a
        // sine wave 12 high, whose steepest slope is 12 / 90, or about 7.6 degrees; the cosine
        // times 7 tilts each plank to follow it closely.
        Spread(-10, 650, 34, x => At(x, 700 + MathF.Sin(x / 90) * 12, () =>
        {
            Patch(Box(1, 20, 18, 36), Bark, 0.55f);
            Wash(Box(0, 17, 17, 34), Wood.Light, Wood);
        }, degrees: MathF.Cos(x / 90) * 7));
        Scatter(() => Rock(Stone), (30, 560, 1.2f), (62, 566, 0.6f), (612, 574, 1));
        Scatter(Palm, (18, 690, 1.4f), (604, 680, 1.25f), (10, 1090, 1.5f), (600, 1090, 1.4f));
        Scatter(() => Shape(Star(0, 0, 12), Orange), (290, 662, 0.8f), (40, 890, 1.1f), (470, 1060, 1.3f));
        Scatter(Crab, (268, 880, 0.9f), (190, 1070, 1.2f));
        // The wash that follows covers the lower half of this stroke and leaves a rim of foam
        // about 8 wide.
        Line("M0 1110Q120 1070 260 1105T640 1090", White, 16);
        Wash("M0 1110Q120 1070 260 1105T640 1090V1136H0Z", new(0x8FF5E0), new(0x1FC4E0));
    }

    /// <summary>
    /// The plane faces right, the way it drifts, and stays within 70 of the origin to fit the
    /// picture made by DrawTraveller.
    /// </summary>
    protected override void Traveller()
    {
        Rod("M-8 8V22M18 8V22", Slate, 2);
        Shape("M-24 20H38Q34 29 24 29H-18Z", Red);
        Shape("M-48-26H-38L-26-8H24Q40-8 40 2T24 12H-6L-44-2Z", Lamp);
        Shape("M2-8Q8-22 22-8Z", Aqua);
        Shape(Oval(4, 3, 20, 5), Red);
        Line("M45-14V18", White, 4, 0.8f);
    }

    void Crab()
    {
        Line("M-10-2-18 3M10-2 18 3M-10-8-17-15M10-8 17-15", Red.Dark, 3);
        Shape(Oval(0, -6, 13, 8), Red);
        Spread(-18, 18, 2, x => Shape(Disc(x, -18, 5), Red));
        Spread(-4, 4, 2, x => Face(Disc(x, -15, 3), White));
    }

    void LifeRing()
    {
        Rod(Disc(0, 0, 9), White, 5);
        Line("M-2-9h4M-2 9h4M-9-2v4M9-2v4", Red, 5);
    }

    /// <summary>
    /// The fish faces left, with its nose at -32 and its tail at 36. The tail is drawn first so
    /// that the body covers the join.
    /// </summary>
    void Fish(Paint paint)
    {
        Shape("M18 0 36-14Q31 0 36 14Z", paint);
        Shape("M-32 0Q-6-30 24 0-6 30-32 0Z", paint);
        Line("M-10-9Q-5 0-10 9M2-6Q6 0 2 6", White, 2, 0.7f);
        Patch(Disc(-19, -3, 2.8f), Ink);
    }

    /// <summary>
    /// Scale applies to the whole roof about the middle of its eaves, so a small hut can use the
    /// same drawing.
    /// </summary>
    void Thatch(float x, float y, float scale) => At(x, y, () =>
    {
        Shape("M-60 0" + Scallops(124, 8, 5) + "Q24-24 4-50-20-24-60 0Z", Straw);
        Line("M-34-4-8-32M-12-2-1-30M14-2 8-30M38-4 14-30", Straw.Dark, 1.8f, 0.6f);
        Shape("M-2-46-6-58H14L10-46Z", Straw);
    }, scale);

    void BeachHut(int level)
    {
        if (level >= 3)
            At(78, -8, Palm, 1.15f);
        // The deck's top, on which walls, doors and railings stand. The deck is placed at y = 4
        // with a height of 4 - floor, so its top comes out at floor: 16 high at level 1, 32 after
        // that.
        var floor = level == 1 ? -12 : -28;
        Deck(0, 4, level == 1 ? 100 : 168, 4 - floor);
        var x = level == 1 ? 0 : -26;
        Block(x, floor, 78, 56, Teal, Siding.Planks);
        Door(x - 16, floor, Lamp);
        Porthole(x + 18, floor - 30);
        if (level >= 2)
        {
            Block(48, floor, 54, 42, Pink, Siding.Planks);
            Window(48, floor - 10);
            Thatch(54, floor - 44, 0.7f);
            Railing(44, floor, 72, Snow);
            // Three steps at 8, -3 and -14, narrowing from 38 to 27 as they climb to the deck.
            Spread(8, -14, 3, y => Shape(Box(-42, y + 4, 34 + y / 2, 9), Wood));
        }

        if (level >= 3)
        {
            Block(x, floor - 62, 62, 48, Lamp, Siding.Planks);
            // This walkway has its top at floor - 62, where the upper hut stands, and covers the
            // seam between the storeys.
            Block(x, floor - 54, 94, 8, Wood);
            Window(x, floor - 80, Red);
            Railing(x, floor - 62, 88, Snow);
            Flag(x + 10, floor - 164, Red);
            Bunting(x - 50, floor - 106, -112, -30);
            Rod("M-112 4V-32", Bark, 3);
        }

        // The main roof waits until the upper hut exists. It sits 2 above the walls in both cases:
        // they end at 56 above the floor, or at 62 + 48 = 110 with the upper hut.
        Thatch(x + 6, floor - (level >= 3 ? 112 : 58), 1);
        // One surfboard per level, 11 apart and leaning 9 degrees further each time. They start
        // beyond the deck's left end, at -50 or -84.
        for (var i = 0; i < level; i++)
        {
            var paint = i == 1 ? Blue : i == 0 ? Orange : Red;
            At((level == 1 ? -66 : -92) + i * 11, 14, () =>
            {
                Shape("M-6 0Q-14-34 0-56 14-34 6 0Z", paint);
                Line("M0-4V-48", White, 2.5f);
            }, degrees: i * 9 - 10);
        }
    }

    void Lighthouse(int level)
    {
        const float Band = 30;
        if (level >= 2)
        {
            Block(54, -2, 76, 44, Snow, Siding.Planks);
            Roof(54, -46, 76, 28, Blue);
            Spread(50, 76, 2, x => Window(x, -14));
        }

        // Two bands per level, so the count is even and the tower, red at the foot, ends in white
        // below the lantern. Its top lies at -64, -124 and -184, and the lantern parts are
        // measured from there.
        var bands = level * 2;
        var top = -bands * Band - 4;
        // Each band's upper width is the next one's lower width, so the sides run on without
        // steps: 63, 53.5 and 44 at level 1. The cast keeps the division from dropping its
        // fraction.
        float WidthAt(int band) => float.Lerp(56 + level * 7, 44, (float)band / bands);
        // The beams come before the tower and lantern, which hide the point where they start.
        if (level >= 3)
        {
            Patch(Polygon((0, top - 26), (-128, top - 56), (-128, top + 4)), Lamp.Light, 0.55f);
            Patch(Polygon((0, top - 26), (144, top - 56), (144, top + 4)), Lamp.Light, 0.55f);
            Bunting(-28, top + 40, -104, -14);
        }

        // From the ground up, so that each band's rounded foot overlaps the one below.
        for (var band = 0; band < bands; band++)
            Tower(0, -4 - band * Band, WidthAt(band), WidthAt(band + 1), Band, band % 2 == 0 ? Red : Snow);
        for (var band = 1; band < bands; band += 2)
            Shape(Disc(0, -14 - band * Band, 6), Glass);
        Door(0, 3, Blue, 20, 28);
        Rim(0, top + 2, 66, Slate);
        // The glow lies behind the lantern, the bars and railing in front, and the dome closes the
        // lantern at top - 38.
        Glow(0, top - 24, 24 + level * 12, Lamp);
        Tower(0, top - 6, 36, 36, 32, Lamp);
        At(0, top, () => Line("M-7-4V-34M7-4V-34", Ink, 1.6f));
        Railing(0, top - 2, 58, Snow);
        Dome(0, top - 38, 46, 22, level >= 3 ? Gold : Red);
        if (level >= 2)
            Flag(0, top - 60, Blue);
        Scatter(() => Rock(Stone), (-46, 10, 0.5f + level * 0.15f), (34, 14, 0.55f));
        if (level >= 3)
            Scatter(() => Rock(Stone), (-98, 6, 0.9f));
    }

    void FishMarket(int level)
    {
        var width = level == 1 ? 100 : 150;
        if (level >= 2)
        {
            // The shop's walls behind the stall; the gable takes the same height to rest on them.
            var height = level == 2 ? 84 : 122;
            Block(0, -4, 140, height, Blue.Light, Siding.Planks);
            Gable(0, -4 - height, 140, 50, Orange, Snow);
            if (level >= 3)
                Spread(-44, 44, 3, x => Window(x, -92, Snow));
        }

        // The dark inside of the stall is denser from level 2, where it has to stand out against
        // the wall behind.
        Patch(Box(0, 0, width - 10, 62), Ink, level == 1 ? 0.25f : 0.55f);
        Spread(-width / 2 + 4, width / 2 - 4, 2, x => Round(Box(x, 4, 7, 68), Wood));
        // One fish more than the level. At level 2 they hang at -49, 0 and 49, and the middle one
        // is orange because only those left of 0 are aqua.
        Spread(-width / 2 + 26, width / 2 - 26, level + 1, x => At(x, -29, () => Fish(x < 0 ? Aqua : Orange), 0.48f, -12));
        Shape(Box(0, 6, width, 28), Wood);
        Shape(Box(0, -18, width + 6, 7), Snow);
        Awning(0, -58, width + 16, Teal, 22);
        // The sign fish hangs over the awning at level 1, on the gable at level 2 and, larger and
        // gold, above the roof at level 3, whose peak is at -176.
        At(0, level == 1 ? -92 : level == 2 ? -106 : -196, () => Fish(level >= 3 ? Gold : Pink), level >= 3 ? 1.6f : 0.75f, -8);
        Barrel(-width / 2 - 14, 10);
        if (level >= 2)
            Crate(96, 12, Aqua);
        if (level < 3)
            return;
        Scatter(LifeRing, (0, -144, 1));
        Bunting(-76, -122, -112, -50);
        Rod("M-112 6V-52", Bark, 3);
        Scatter(Crab, (40, 24, 0.9f));
    }

    void Boathouse(int level)
    {
        Face(Oval(0, 4, 92, 17), Aqua);
        var (width, height) = (level == 1 ? 84 : 108, level == 1 ? 56 : level == 2 ? 74 : 112);
        if (level >= 2)
        {
            var lookout = level == 2 ? 56 : 156;
            Block(-72, -2, 44, lookout, Snow, Siding.Planks);
            Roof(-72, -2 - lookout, 44, 28, Teal);
            // One porthole at level 2 and three at level 3, to suit the taller lookout.
            Spread(-28, 18 - lookout, level * 2 - 3, y => Porthole(-74, y, 7));
        }

        Block(0, 0, width, height, Red, Siding.Planks);
        // Tying the height to the width keeps the same pitch at each level: 37 for a width of 84,
        // 47.5 for 108.
        Gable(0, -height, width, width * 0.44f, Teal, Snow);
        Shape(Arch(0, 0, width - 26, level == 1 ? 48 : 64), Snow);
        // The opening is 12 narrower and 6 lower than the white arch beneath it, which leaves a
        // frame 6 wide.
        Face(Arch(0, 0, width - 38, level == 1 ? 42 : 58), Slate.Dark);
        Scatter(LifeRing, (0, -height - 15, 0.9f));
        // The boat is drawn after the dark opening and reaches below its sill, so it seems to be
        // coming out.
        Shape("M-28-8H28Q22 10 0 12-22 10-28-8Z", Lamp);
        Line("M-23-1H23", Red, 3);
        if (level >= 2)
            Deck(78, 14, 52, 20);
        if (level == 2)
            Barrel(84, -8);
        if (level < 3)
            return;
        Spread(-32, 32, 3, x => Window(x, -82));
        Railing(0, -68, 108, Snow);
        // The lookout's roof peaks at -2 - 156 - 28 = -186, which is where the flag is planted.
        Flag(-64, -186, Gold);
        At(92, 16, () => Sailboat(Violet), 1.25f);
    }
}
