/*
 * Shows one building and runs its upgrade from the moment that BuildingUpdateStarted names its ID.
 * The new level is saved at once, but the picture keeps the old one until the hammering ends. When
 * the whole animation is over the handler raises BuildingUpdated, which it also hears itself, as
 * do the other handlers and the cards. Each handler counts the starts and finishes of the whole
 * city to tell when no work is left.
 */
using Vexla.Game.Account;
using Vexla.Game.Shell.Lobby;

namespace Vexla.Game.City;

/// <summary>One building of the city. It carries out its own upgrades, and reports the city complete after the last one.</summary>
public sealed class BuildingHandler : View
{
    readonly Image picture = CityArt.Plot();
    readonly LevelStars stars = new(22);
    readonly BuildAnimationHandler buildAnim = new();

    // Counts the whole city's upgrades, so that completion waits for every animation.
    int buildingsOnUpgrade;

    /// <summary>The building's position in the city.</summary>
    public int ID { get; private set; }

    public void Init(int bid)
    {
        // Set before ShowLevel, which looks up the level by ID. CityHandler calls Init again when
        // it reuses the handler for another city.
        ID = bid;
        ShowLevel();
    }

    public void UpdateBuildingSorting(SortingLayer layer) => Node.Sorting = layer == SortingLayer.Default ? null : new Sorting(layer, ID);

    protected override Node Build() =>
        new("", picture, stars.Having(new RoundedRect(Palette.Ink.WithAlpha(0.62f), 14)).At(0, -36), buildAnim.Hidden());

    protected override void OnEnable()
    {
        this.Listen(Events.BuildingUpdateStarted, OnUpgradeStarted);
        this.Listen(Events.BuildingUpdated, OnUpgradeFinished);
    }

    void OnUpgradeStarted(EventDataStartBuildingUpgrade upgrade)
    {
        // Counted before the ID test, because other buildings' upgrades matter too. With two
        // overlapping, the first finish leaves 1 and does nothing; the second reaches 0 and checks
        // the city.
        buildingsOnUpgrade++;
        if (upgrade.ID != ID)
            return;

        buildAnim.SetActive(true).PlayAnimation(BuildCompleteAnimation, BuildComplete);
        picture.TweenScale(new Vector2(0.8f, 0.4f), 0.6f);
        // Saved before the animation ends, so an interrupted one does not lose the level.
        UserManager.Instance.UpdateBuilding(ID);
    }

    void BuildCompleteAnimation()
    {
        ShowLevel();
        picture.TweenScale(1, 0.6f).Eased(Ease.OutElastic);
    }

    void BuildComplete()
    {
        buildAnim.Hidden();
        EventManager.Instance.TriggerEvent(Events.BuildingUpdated, new EventDataBuildingUpgraded(ID));
    }

    void OnUpgradeFinished()
    {
        // Each listening handler makes this test on its own count, so CityComplete can be raised
        // more than once; CityCompleteScreen.Init ignores repeats while it is on.
        if (--buildingsOnUpgrade == 0 && UserManager.Instance.IsCurrentCityComplete())
            EventManager.Instance.TriggerEvent(Events.CityComplete, new EventDataCityComplete(Cities.Current.Id));
    }

    void ShowLevel()
    {
        var (city, level) = (Cities.Current, Cities.Buildings[ID].CurrentLevel);
        picture.Picture = CityArt.Building(city, ID, level);
        stars.Show(level, city.GetBuildingMaxLevel(ID));
    }
}
