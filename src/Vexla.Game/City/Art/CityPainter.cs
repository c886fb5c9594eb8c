using static Vexla.Game.City.Art.Paint;

namespace Vexla.Game.City.Art;

/// <summary>
/// Draws one city: its landscape, and each of its buildings at every level. A building stands on the origin, and every
/// part is placed by the middle of its base.
/// </summary>
abstract partial class CityPainter : Sketch
{
    public const float PlotWidth = 280;
    public const float PlotHeight = 340;

    /// <summary>How far above the bottom of its picture a building stands.</summary>
    public const float GroundHeight = 40;

    protected const string WholeSheet = "M0 0H640V1136H0Z";

    /// <summary>Each building's drawing, given a level of 1 or more.</summary>
    protected abstract Action<int>[] Buildings { get; }

    protected abstract Paint Ground { get; }
    protected virtual Paint Glass => Aqua;
    protected virtual bool IsSnowy => false;

    public static CityPainter For(int cityId) => cityId switch
    {
        2 => new CoralCove(),
        3 => new AmberDunes(),
        4 => new FrostpinePeak(),
        5 => new StarlightBay(),
        _ => new CloverHollow(),
    };

    public string DrawBackground() => Compose(0, 0, 640, 1136, Landscape);

    public string DrawBuilding(int position, int level) => OnPlot(() =>
    {
        if (level == 0)
            BuildingSite(position);
        else
            At(-8, 4, () => Buildings[position](level));
    });

    /// <summary>A building without the plot under it, which shows how far its walls, roofs and fences reach.</summary>
    public string DrawBuildingAlone(int position, int level) =>
        Compose(-PlotWidth / 2, GroundHeight - PlotHeight, PlotWidth, PlotHeight, () => At(-8, 4, () => Buildings[position](level)));

    public string DrawBank(bool full) => OnPlot(() => At(-8, 4, () => Bank(full)));

    public string DrawTraveller() => Compose(-70, -70, 140, 140, Traveller);

    protected abstract void Landscape();

    /// <summary>What drifts across the sky, from left to right.</summary>
    protected abstract void Traveller();

    string OnPlot(Action draw) => Compose(-PlotWidth / 2, GroundHeight - PlotHeight, PlotWidth, PlotHeight, () =>
    {
        Patch(Oval(2, 7, 128, 31), Ink, 0.16f);
        Patch(Oval(0, 3, 122, 29), Ground.Dark);
        Wash(Oval(0, -3, 122, 29), Ground, Ground.Light);
        draw();
    });

    void BuildingSite(int position)
    {
        var side = position % 2 == 0 ? 1 : -1;
        Patch("M-78 10-52-20H84L60 10Z", Ground.Mix(Bark, 0.55f));
        Line("M-52 2H40M-40-6H52M-30-13H60", Ink, 2, 0.14f);
        foreach (var (x, y) in new[] { (-52, -20), (84, -20), (-78, 10), (60, 10) })
            Shape(Box(x, y, 7, 26), Wood);
        Line("M-78-8Q-62-18-52-38Q16-28 84-38Q76-18 60-8Q-10 2-78-8", Red, 2.4f);
        At(side * 34, -4, () =>
        {
            Shape(Box(0, 0, 8, 50), Bark);
            Shape(Box(0, -36, 54, 42, 8), Gold);
            At(0, -56, () =>
            {
                Shape(Box(0, 15, 6, 24), Bark);
                Shape(Box(0, -3, 22, 11, 3), Snow);
            }, degrees: 35);
        });
        Spread(0, -16, 3, y => Shape(Box(side * -28 + y / 3, y + 1, 50, 8), position % 3 == 0 ? Wood : position % 3 == 1 ? Stone : Brick));
        At(side * -92, 8, () => Crate(0, 0));
    }

    void Bank(bool full)
    {
        if (full)
            Glow(8, -100, 130, Lamp, 0.9f);
        Block(0, 4, 168, 14, Stone);
        Block(0, -10, 144, 92, Cream);
        Spread(-58, 58, 2, x => Column(x, -10, 92));
        Shape(Disc(0, -50, 34), Slate);
        Shape(Disc(0, -50, 26), full ? Lamp : Stone);
        if (!full)
        {
            Rod("M-14-50H14M0-64V-36", Snow, 3);
            Shape(Disc(0, -50, 7), Gold);
        }

        Gable(0, -102, 152, 54, Green, Cream);
        Shape(Box(0, -94, 164, 12), Gold);
        Scatter(Coin, (0, -128, 1.1f));
        if (!full)
            return;
        Shape("M-66 14Q-40-6-24-34 0-66 24-34 40-6 66 14 0 26-66 14Z", Gold);
        Scatter(Coin, (0, -38, 0.8f), (-18, -16, 0.8f), (16, -14, 0.9f), (-36, 4, 0.8f), (-4, 6, 0.9f), (34, 6, 0.8f), (74, 12, 0.7f));
        Scatter(Sparkle, (-88, -130, 1.3f), (98, -150, 1), (110, -60, 0.9f));
    }
}
