using Vexla.Game.City.Art;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.City;

/// <summary>The pictures of the cities, each drawn when it is first asked for.</summary>
static class CityArt
{
    public static Picture Background(CityConfig city) => Assets.Picture(city.GetCityBgPath(), () => Painter(city).DrawBackground());

    public static Picture Building(CityConfig city, int position, int level) =>
        Assets.Picture(city.GetBuildingLevelPath(city.Id, position, level), () => Painter(city).DrawBuilding(position, level));

    public static Picture Bank(CityConfig city, bool full) =>
        Assets.Picture(BankKey(city, full), () => Painter(city).DrawBank(full));

    public static Picture Traveller(CityConfig city) =>
        Assets.Picture(TravellerKey(city), () => Painter(city).DrawTraveller());

    /// <summary>
    /// Composes ahead, on a worker, the pictures that the lobby shows of a city at these levels: its landscape, what crosses its sky,
    /// each building as it stands and as its card offers it, and the bank, filling and full, if the city has one.
    /// </summary>
    public static void ComposeAhead(CityConfig city, IReadOnlyList<BuildingInfo> buildings, bool hasBank)
    {
        // The worker reads only the numbers taken here.
        var id = city.Id;
        var pictures = new List<(string, Func<string>)>
        {
            (city.GetCityBgPath(), () => CityPainter.For(id).DrawBackground()),
            (TravellerKey(city), () => CityPainter.For(id).DrawTraveller()),
        };
        if (hasBank)
        {
            pictures.Add((BankKey(city, false), () => CityPainter.For(id).DrawBank(false)));
            pictures.Add((BankKey(city, true), () => CityPainter.For(id).DrawBank(true)));
        }
        for (var position = 0; position < buildings.Count; position++)
        {
            var (at, level) = (position, buildings[position].CurrentLevel);
            pictures.Add((city.GetBuildingLevelPath(city.Id, at, level), () => CityPainter.For(id).DrawBuilding(at, level)));
            if (level < city.GetBuildingMaxLevel(at))
                pictures.Add((city.GetBuildingLevelPath(city.Id, at, level + 1), () => CityPainter.For(id).DrawBuilding(at, level + 1)));
        }
        Assets.ComposeAhead(pictures);
    }

    /// <summary>An image for buildings, whose pivot is the spot that they stand on.</summary>
    public static Image Plot(float scale = 1) =>
        new Image().Sized(CityPainter.PlotWidth * scale, CityPainter.PlotHeight * scale)
            .Pivoted(new Vector2(0.5f, CityPainter.GroundHeight / CityPainter.PlotHeight));

    static string BankKey(CityConfig city, bool full) => $"Sprites/Cities/{city.Id}/bank_{full}";

    static string TravellerKey(CityConfig city) => $"Sprites/Cities/{city.Id}/traveller";

    static CityPainter Painter(CityConfig city) => CityPainter.For(city.Id);
}
