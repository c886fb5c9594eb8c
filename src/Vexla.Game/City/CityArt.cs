using Vexla.Game.City.Art;
using Vexla.Protocol.Config;

namespace Vexla.Game.City;

/// <summary>The pictures of the cities, each drawn when it is first asked for.</summary>
static class CityArt
{
    public static Picture Background(CityConfig city) => Assets.Picture(city.GetCityBgPath(), () => Painter(city).DrawBackground());

    public static Picture Building(CityConfig city, int position, int level) =>
        Assets.Picture(city.GetBuildingLevelPath(city.Id, position, level), () => Painter(city).DrawBuilding(position, level));

    public static Picture Bank(CityConfig city, bool full) =>
        Assets.Picture($"Sprites/Cities/{city.Id}/bank_{full}", () => Painter(city).DrawBank(full));

    public static Picture Traveller(CityConfig city) =>
        Assets.Picture($"Sprites/Cities/{city.Id}/traveller", () => Painter(city).DrawTraveller());

    /// <summary>An image for buildings, whose pivot is the spot that they stand on.</summary>
    public static Image Plot(float scale = 1) =>
        new Image().Sized(CityPainter.PlotWidth * scale, CityPainter.PlotHeight * scale)
            .Pivoted(new Vector2(0.5f, CityPainter.GroundHeight / CityPainter.PlotHeight));

    static CityPainter Painter(CityConfig city) => CityPainter.For(city.Id);
}
