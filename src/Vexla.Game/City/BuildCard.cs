using System.Globalization;
using Vexla.Game.Account;

namespace Vexla.Game.City;

/// <summary>Shows a building's next level and its price, and buys it when tapped.</summary>
public sealed class BuildCard : View
{
    const float Height = 232;

    readonly LivelyButton button;
    readonly Label title = Theme.Body(size: TextSize.Small);
    readonly Image iconImage = CityArt.Plot();
    readonly LevelStars stars = new(22);
    readonly Label amountTxt = Theme.Number(size: TextSize.Body);
    readonly RoundedRect pipbar = Theme.Rounded(Tone.Green, 14);
    readonly Image tick = Theme.Icon("tick", 44);

    public BuildCard() => button = new LivelyButton(Updatebuilding) { GreysWhenDisabled = false };

    /// <summary>The position of the card's building in the city.</summary>
    public int BuildingID { get; private set; }

    public bool IsUpgradable => Cities.UpgradeCost(BuildingID) is not null;

    public bool HasEnoughPipsForUpgrade => Cities.CanUpgrade(BuildingID);

    public void Initialize(int buildingId)
    {
        BuildingID = buildingId;
        title.Localized(Cities.BuildingTag(buildingId));
        SetProgress();
    }

    protected override Node Build()
    {
        // A long name takes a second line rather than a size too small to read.
        title.MaxLines = 2;
        title.Style = title.Style with { LineHeight = 1.05f };
        button.Face.Having(Theme.Panel(Tone.Paper, 20)).With(
            title.DockTop(44, 4).FillWidth(6, 6),
            Theme.Well(14).Clipped(14).DockTop(100, 50).FillWidth(8, 8).With(iconImage.At(0, -43)),
            stars.Pin(Anchor.Bottom, 0, 57),
            pipbar.DockBottom(42, 14).FillWidth(8, 8).With(Theme.Amount("pip", amountTxt)),
            tick.Pin(Anchor.Bottom, 0, 13));
        return button.Sized(120, Height);
    }

    protected override void OnEnable()
    {
        this.Listen(Events.BuildingUpdateStarted,
            upgrade => button.Interactable &= upgrade.ID != BuildingID);
        this.Listen(Events.BuildingUpdated, upgrade =>
        {
            if (upgrade.ID == BuildingID)
                SetProgress();
        });
        this.Listen(Events.ConsumableUpdated, ShowAffordability);
    }

    void SetProgress()
    {
        var (city, level, cost) = (Cities.Current, Cities.Buildings[BuildingID].CurrentLevel, Cities.UpgradeCost(BuildingID));
        var (topLevel, shown) = (city.GetBuildingMaxLevel(BuildingID), cost is null ? level : level + 1);
        stars.Show(level, topLevel);
        iconImage.Picture = CityArt.Building(city, BuildingID, shown);
        // Low levels fill little of their picture, so they are shown closer up.
        iconImage.Scaled(float.Lerp(0.72f, 0.37f, (float)shown / topLevel));
        amountTxt.Text = cost?.ToString(CultureInfo.InvariantCulture) ?? "";
        pipbar.SetActive(cost is not null);
        tick.SetActive(cost is null);
        button.Interactable = cost is not null;
        ShowAffordability();
    }

    // A new city is paid for while the cards still show the old one, which may have had more buildings.
    void ShowAffordability() => pipbar.Node.Saturation = BuildingID < Cities.Buildings.Count && HasEnoughPipsForUpgrade ? 1 : 0.15f;

    void Updatebuilding()
    {
        if (!HasEnoughPipsForUpgrade || Cities.UpgradeCost(BuildingID) is not { } cost)
        {
            ModalManager.Instance.OpenFloatMessage("Not Enough PIPS", 0.5f);
            return;
        }

        EventManager.Instance.TriggerEvent(Events.BuildingUpdateStarted, new EventDataStartBuildingUpgrade(BuildingID));
        UserManager.Instance.AddPips(-cost);
    }
}
