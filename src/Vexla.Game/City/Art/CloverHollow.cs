/*
 * Paints a meadow landscape, a hot-air balloon and three buildings that grow with their level. The
 * base class picks a building by its position in the list and calls it with a level of 1 or more,
 * already moved to its plot. The landscape instead uses the full sheet of 640 by 1136 and runs
 * from the sky down to the nearest bushes. Each building adds parts at levels 2 and 3; those that
 * stand behind must be drawn before the main walls, those in front after them.
 */
using static Vexla.Game.City.Art.Paint;

namespace Vexla.Game.City.Art;

/// <summary>A meadow village on a summer morning.</summary>
sealed class CloverHollow : CityPainter
{
    static Paint Grass => new(0x7FD65A);
    static Paint Track => new(0xF8E0A8);

    /// <summary>
    /// The order is the position callers pass to DrawBuilding, so moving an entry changes which
    /// building a plot shows.
    /// </summary>
    protected override Action<int>[] Buildings => [Cottage, Windmill, Bakery];
    protected override Paint Ground => new(0x9BE26A);

    protected override void Landscape()
    {
        Wash(Box(320, 480, 640, 480, 0), new(0x3AA5FF), new(0x8FD6FF), new(0xEAFBFF));
        Paint[] rainbow = [Red, Orange, Lamp, Green, Blue, Violet];
        // The radius drops by 9 for each band, the same as the stroke width, so the six bands
        // touch, from 250 down to 205. These are full circles; the hills and meadow painted later
        // hide the lower halves.
        for (var i = 0; i < rainbow.Length; i++)
            Line(Disc(300, 450, 250 - i * 9), rainbow[i].Light, 9, 0.7f);
        Scatter(() => Cloud(White), (92, 300, 1.15f), (520, 215, 0.95f), (170, 190, 0.55f), (600, 330, 0.7f));
        Scatter(Bird, (360, 270, 1), (388, 256, 0.7f));
        Wash("M0 380Q70 310 150 360Q240 400 330 345T500 340 640 360V520H0Z", new(0x86BDF0), new(0xBFE6F2));
        Wash("M0 410Q140 350 300 410T640 385V560H0Z", new(0x7FD08A), new(0x56B870));
        Patch("M400 432Q520 430 640 385V470H420Z", Straw.Light);
        Line("M450 440Q550 434 640 402M470 452Q560 446 640 420", Straw, 3);
        Scatter(() => Tree(Green.Light), (40, 402, 0.42f), (72, 396, 0.5f), (250, 404, 0.4f), (385, 432, 0.45f));
        // The meadow runs to the bottom of the sheet and covers the flat lower edges of the hills
        // and the field.
        Wash("M0 455Q170 405 340 448T640 440V1136H0Z", new(0xA9EA72), Grass, new(0x35A353));
        Patch("M0 700Q160 640 330 690T640 660V740Q460 800 300 750T0 780Z", White, 0.09f);
        Strew(470, 1120, 70, () => Line("M-5 0-7-7M0 0V-9M5 0 7-7", Green.Dark, 2, 0.35f));
        Pond();
        // The track is 16 wide at the horizon and 180 at the bottom edge, which gives the meadow
        // its depth; things placed lower are mostly scaled up to match.
        Wash("M318 444C350 500 290 560 310 630S430 690 420 790 300 960 250 1136H430"
            + "C440 980 510 900 492 780S372 680 362 620 372 500 334 446Z", Track.Light, Track);
        Line("M330 640Q270 640 220 606M360 630Q420 630 450 596M440 830Q360 850 290 822", Track, 26);
        Scatter(() => Patch(Oval(0, 0, 8, 3.5f), Wood, 0.35f), (336, 560, 0.7f), (362, 676, 1), (440, 750, 1), (462, 812, 1.3f));
        Strew(480, 1100, 22, () => Flower(White));
        Strew(520, 1110, 14, () => Flower(Pink.Light));
        Fence(565, 690, 130, Snow);
        Scatter(() => Tree(Green), (28, 500, 1), (612, 510, 1.05f), (20, 640, 1.25f));
        Scatter(() => Tree(Green, Red), (84, 476, 0.75f), (596, 830, 1.4f));
        Scatter(() => Tree(Pink.Light, White), (622, 626, 1), (92, 760, 1.05f));
        Scatter(Sheep, (520, 730, 0.9f), (570, 716, 0.7f), (528, 862, 1.05f));
        Scatter(() => Bush(Lamp), (292, 470, 0.7f), (20, 1040, 2), (620, 1030, 2.2f), (560, 1130, 2.4f), (90, 1136, 2.2f));
    }

    /// <summary>
    /// Everything has to fit DrawTraveller's square, 70 to each side of the origin: the balloon's
    /// top is at -58 and the basket's base at 48. The ropes come first, so basket and balloon cover
    /// their ends.
    /// </summary>
    protected override void Traveller()
    {
        Line("M-11 18-7 36M11 18 7 36", Ink, 1.6f);
        Shape(Box(0, 48, 20, 14, 4), Wood);
        Round("M-11 20C-60-26-28-58 0-58S60-26 11 20Z", Red);
        Shape("M-5 20C-24-20-14-56 0-58 14-56 24-20 5 20Z", Lamp);
    }

    void Pond()
    {
        Patch(Oval(40, 850, 108, 48), Track);
        Wash(Oval(36, 848, 100, 41), Blue.Light, Aqua.Light);
        Scatter(Ripple, (24, 830, 0.9f), (92, 862, 0.8f));
        At(56, 856, () =>
        {
            Shape("M-16-10Q-6-6 4-10 18-4 10 3H-8Q-16 0-16-10Z", Lamp);
            Face("M14-17l8 2-8 3Z", Orange);
            Shape(Disc(9, -15, 6.5f), Lamp);
            Patch(Disc(11, -16, 1.4f), Ink);
        });
    }

    void Sheep()
    {
        Shadow(20);
        Line("M-8 0V-8M8 0V-8", Ink, 4);
        Shape("M-14-7C-26-10-22-24-14-24-10-34 2-32 4-28 16-32 24-20 17-12 14-3 4-6 0-7-4-3-12-4-14-7Z", Snow);
        Shape(Oval(-19, -20, 7, 8), Slate);
        Patch(Disc(-21, -22, 1.8f), White);
    }

    void Cottage(int level)
    {
        // The tower stands behind, so the house must come later to cover its right side. The cone
        // starts at -126, 2 below the tower's top at -128, to leave no gap.
        if (level >= 3)
        {
            Tower(-68, -4, 46, 42, 124, Stone.Light);
            Cone(-68, -126, 62, 62, Red);
            Flag(-68, -186, Lamp);
            Spread(-40, -84, 2, y => ArchWindow(-72, y));
        }

        // The height of the wall's top, which the chimney, gable and upper floor are measured
        // from.
        var walls = level == 1 ? 56 : level == 2 ? 96 : 112;
        // Drawn before the gable, which hides the chimney's foot.
        Chimney(26, -walls - 14, 42);
        Block(-8, 0, 88, 56, Cream, Siding.Bricks);
        if (level >= 2)
        {
            // The upper floor starts at -54, 2 inside the ground floor of 56, and ends at the
            // wall's top: at level 2 it is 96 - 54 = 42 high.
            Block(-8, -54, 96, walls - 54, Cream, Siding.Timber);
            Spread(-30, 14, 2, x => Window(x, -walls + 34, Green));
        }

        Gable(-8, -walls, level == 1 ? 88 : 96, 48, level == 1 ? Straw : Red, Cream);
        Porthole(-8, -walls - 18, 7);
        Door(-26, 0, Blue);
        Window(12, -18, Green);
        if (level >= 2)
        {
            // The wing stands at y = 4, nearer than the house, so it follows it. Its roof sits at
            // 4 - 46 = -42; change the wall's height and the roof must move too.
            Block(68, 4, 56, 46, Cream, Siding.Timber);
            Roof(68, -42, 56, 30, Red);
            Window(68, -10);
            Fence(-76, 14, 40, Snow);
        }

        Scatter(() => Bush(Pink.Light), (14, 8, 0.75f));
        if (level < 3)
            return;
        Railing(-8, -58, 84, Snow);
        Fence(72, 18, 66, Snow);
        Scatter(() => Bush(Lamp), (-102, 6, 0.8f), (116, 4, 0.7f));
    }

    void Windmill(int level)
    {
        // Gives 80, 122 and 164 for levels 1 to 3. The cap, flag and sails hang on this value and
        // rise with it.
        var height = 38 + level * 42;
        if (level >= 2)
        {
            Block(60, -2, 70, 44, Red, Siding.Planks);
            Roof(60, -46, 70, 28, level == 2 ? Straw : Violet);
            Door(72, -2, Cream, 26, 32);
        }

        Tower(0, 0, 62 + level * 10, 50, height, level == 1 ? Wood : Cream);
        if (level >= 2)
        {
            // A stone foot, slightly wider than the mill at the ground, laid over its lowest 26.
            Tower(0, 0, 64 + level * 10, 54 + level * 9, 26, Stone);
            // At level 3 the window moves up by 30, clear of the gallery at -44.
            ArchWindow(0, -46 - (level - 2) * 30);
        }

        Dome(0, -height, 62, 36, level == 1 ? Straw : Violet);
        Door(0, 8, Bark);
        if (level >= 3)
        {
            Rim(0, -44, 104, Wood);
            Railing(0, -46, 96, Snow);
            Flag(0, -height - 36, Red);
            Spread(-104, -62, 4, x => At(x, 10, () => Flower(x < -80 ? Red : Pink), 1.5f));
        }

        // Four angles from 20 to 290 are 90 degrees apart. The sails grow with the level, at
        // scales of 0.67, 0.84 and 1.01, and the gold hub drawn next covers the point where they
        // meet.
        Spread(20, 290, 4, degrees => At(0, -height - 4, () => Sail(level), 0.5f + level * 0.17f, degrees));
        Shape(Disc(0, -height - 4, 8), Gold);
        // One for each level, 12 apart to the left; at level 1 both ends of the range are -46.
        Spread(-46, -46 - (level - 1) * 12, level, x => Shape(Arch(x, 12, 18, 22), Straw.Light));
    }

    /// <summary>
    /// Drawn pointing up with its pivot on the origin, so Windmill can turn it about the hub. The
    /// cloth lies on one side of the spar only.
    /// </summary>
    void Sail(int level)
    {
        Shape(Box(13, -20, 26, 72), Snow);
        if (level >= 3)
            Spread(-22, -58, 2, y => Patch(Box(13, y, 23, 16, 0), Red.Light));
        Line("M0-38H26M0-56H26M0-74H26M13-20V-92", Bark, 1.6f);
        Rod("M0 0V-96", Bark);
    }

    void Bakery(int level)
    {
        var (width, walls) = (level == 1 ? 96 : 128, level == 1 ? 62 : 112);
        var icing = Pink.Mix(Cream, 0.62f);
        // The oven goes first, so that the shop covers its right side.
        if (level >= 2)
        {
            Chimney(-86, -34, 34);
            Dome(-82, -2, 58, 48, Brick);
            Shape(Arch(-86, 2, 22, 24), Orange);
        }

        Block(0, 0, width, walls, icing, Siding.Bricks);
        Roof(0, -walls, width, 38, Blue);
        Door(width / 2 - 20, 0, Teal);
        Pane(-18, -10, width - 54, 30);
        // The loaves come after the pane or it would hide them. There is one more than the level:
        // at level 2 three stand at -42, -18 and 6. The range stops short on the right to leave
        // room for the door.
        Spread(-width / 2 + 22, width / 2 - 58, level + 1, x => Shape(Oval(x, -16, 8, 5.5f), Wood));
        Awning(0, -46, width + 10, Red, 16);
        if (level >= 2)
            Spread(-40, 40, 3, x => Window(x, -74, Teal));
        // Levels 1 and 2 get a round sign on the roof and end here; level 3 has the cupcake in
        // that place.
        if (level < 3)
        {
            Shape(Disc(4, -walls - 22, 20), Cream);
            Shape(Oval(4, -walls - 22, 14, 8), Wood);
            At(4, -walls - 22, () => Line("M-7 2-4-4M-1 2 2-4M5 2 8-3", Cream));
            Crate(-width / 2 + 4, 14, Straw);
            return;
        }

        At(6, -walls - 30, Cupcake);
        Bunting(-70, -112, 68, -112);
        At(100, 12, () => Parasol(Pink));
        Shape(Box(100, 2, 34, 7, 3), Snow);
        Spread(-50, -18, 2, x => Crate(x, 18, x < -30 ? Straw : Pink));
    }

    void Cupcake()
    {
        Round("M-26 0-34-34H34L26 0Q0 6-26 0Z", Gold);
        Line("M-16-2-20-30M0 0V-30M16-2 20-30", Gold.Dark);
        // The icing overlaps the cup's upper edge, so it has to follow it. Its scallops span 76,
        // from -38 to 38.
        Shape("M-38-34" + Scallops(76, 4, 6) + "C44-48 32-54 26-54 28-70 12-74 0-76-12-74-28-70-26-54-32-54-44-48-38-34Z", Pink.Light);
        Line("M-22-44l5 2M-4-58l5-2M14-44l5-3M-3-42h4M12-62l3 3", White, 3);
        Shape(Disc(0, -82, 9), Red);
    }
}
