using Vexla.Game.Account;

namespace Vexla.Game.City;

/// <summary>The lobby's backdrop: the current city with its name and its buildings.</summary>
public sealed class CityHandler(BuildScreen buildScreen) : View
{
    const float SkyCrossingSeconds = 70;

    // Every level of every building stands between the lobby's two columns of side buttons, which reach about 210 from the
    // middle; a building's top level reaches up to 136 to either side of its spot, times its scale.
    // The first city has few buildings, which stand larger and clear of the tutorial's speech bubble and its SKIP.
    static readonly Plot[] FtuePosition = [new(-100, -40, 0.85f), new(110, -34, 0.85f), new(-48, -252, 0.95f)];

    static readonly Plot[] InitPosition =
        [new(-96, -252, 0.82f), new(-100, -30, 0.8f), new(64, -256, 0.82f), new(112, -34, 0.8f), new(0, 146, 0.78f)];

    readonly Image cityBG = new();
    readonly Image traveller = new();
    readonly Label cityName = Theme.Number(size: TextSize.Title);
    readonly Node plots = Layout.Layer();
    readonly List<BuildingHandler> buildings = [];

    public IReadOnlyList<BuildingHandler> Buildings => buildings;

    /// <summary>Lays out the player's current city and its build cards.</summary>
    public void InitCity()
    {
        if (UserManager.Instance.UserData is null)
            return;

        var city = Cities.Current;
        while (buildings.Count < Cities.Buildings.Count)
            buildings.Add(plots.Add(new BuildingHandler()));
        for (var i = 0; i < buildings.Count; i++)
        {
            if (!buildings[i].SetActive(i < Cities.Buildings.Count).Node.Active)
                continue;
            var plot = (city.Id == 1 ? FtuePosition : InitPosition)[i];
            buildings[i].At(plot.X, plot.Y).Scaled(plot.Scale).Init(i);
        }

        cityBG.Picture = CityArt.Background(city);
        traveller.Picture = CityArt.Traveller(city);
        cityName.SetActive(true);
        ShowName();
        buildScreen.InitBuildUI();
    }

    protected override void OnEnable() => this.Listen(Events.LocaleChange, ShowName);

    /// <summary>Makes room for a screen that names the city itself, until the next city is laid out.</summary>
    public void HideName() => cityName.Hidden();

    protected override Node Build()
    {
        // Named as the lobby's start will name it, so that the lobby built ahead and drawn asleep is not painted again as it wakes.
        if (UserManager.Existing is not null)
            ShowName();
        return Layout.Layer(
            cityBG.Fill(),
            traveller.Sized(112).Looping(SkyCrossingSeconds, Drift),
            plots,
            cityName.Within(400).Pin(Anchor.Top, 0, -136));
    }

    void ShowName() => cityName.Text = UserManager.Instance.UserData is null ? "" : Cities.NameOf(Cities.Current);

    static void Drift(Node node, float t) =>
        node.Position = new Vector2(float.Lerp(-390, 390, (t + 0.3f) % 1), 310 + 14 * Curve.Wave(t, 9));

    readonly record struct Plot(float X, float Y, float Scale);
}
