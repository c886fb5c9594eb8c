using Vexla.Game.Account;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Tutorials;
using Vexla.Game.Tutorials.Home;

namespace Vexla.Game.City;

/// <summary>The city behind the lobby: building it, finishing it and moving on to the next.</summary>
public sealed class LobbyCity(VexlaHomeScene home) : View, ILobbyBackdrop
{
    const int FirstCityId = 1;

    readonly CityWelcomeScreen cityWelcomeScreen = new();
    readonly Label upgradeCount = Theme.Number(size: TextSize.Small);

    public BuildScreen BuildScreen { get; } = new();

    public CityHandler CityHandler => field ??= new CityHandler(BuildScreen);

    public BankButton Bank { get; } = new();

    /// <summary>The bank's countdown and claim button, hidden in the build layout.</summary>
    public Node BankCanvas => Bank.Canvas;

    public CityCompleteScreen CityCompleteScreen { get; } = new();

    public AllFTUEHandler AllFTUEHandler => field ??= new AllFTUEHandler(home);

    /// <summary>Leaves the build layout.</summary>
    public ThemeButton CloseBtn => field ??= Theme.CloseButton(() => home.OpenBuildScreen(false));

    /// <summary>A tutorial that waits for a tap on a card or on the close button must not lose its layout under it.</summary>
    public bool HoldsLayout => AllFTUEHandler.CurrentFTUE is not null;

    /// <summary>Clears the view of the city: no top bar, feature buttons, bank or footer.</summary>
    public void ShowCityAlone()
    {
        EventManager.Instance.TriggerEvent(Events.OnClickBottomMenuButton, new EventData<PageType>(PageType.HomePage));
        home.HUD.Active = Bank.Node.Active = home.BtmContent.Active = false;
    }

    /// <summary>Shows the bank, if the city has one.</summary>
    public void ShowBank() => Bank.SetActive(true).Init();

    public void ShowCityComplete()
    {
        AllFTUEHandler.Interrupt();
        ShowCityAlone();
        CityHandler.HideName();
        CityCompleteScreen.SetActive(true).Init();
    }

    public void ShowBuildLayout(bool open) => BankCanvas.Active = !open;

    public void StartInLobby()
    {
        CityHandler.InitCity();
        CountUpgrades();
        if (UserManager.Instance.IsCurrentCityComplete() && Cities.Current.Id is var id and < UserData.LastCityId)
            EventManager.Instance.TriggerEvent(Events.CityComplete, new EventDataCityComplete(id));
    }

    public INode ShowAhead()
    {
        var buildScreen = new BuildScreen();
        var city = new CityHandler(buildScreen);
        city.InitCity();
        return Layout.Layer(city, buildScreen.Pin(Anchor.Bottom, 0, -16));
    }

    /// <summary>Puts the city into the lobby's layers, and gives the screens and tutorials that go over the whole lobby.</summary>
    protected override Node Build()
    {
        home.CityLayer.With(CityHandler, Bank.At(240, -246));
        home.BuildButton.Face.Add(Theme.Badge(upgradeCount));
        // Counted as the lobby's start will count it, so that the lobby built ahead and drawn asleep is not painted again as it wakes.
        if (UserManager.Existing is not null)
            CountUpgrades();
        home.FooterBuildArea.With(
            new Plate(Tone.Night) { Radius = 32, Lip = 0 }.Blocking().Fill(new Insets(-4, 66, -4, -80)),
            BuildScreen.Pin(Anchor.Bottom, 0, -16),
            CloseBtn.Straddle(Anchor.TopRight, -44, -44));
        return Layout.Layer(CityCompleteScreen.Hidden(), cityWelcomeScreen.Hidden(), AllFTUEHandler, new FtueHandler(), new GuideHandler());
    }

    protected override void OnEnable()
    {
        this.Listen(Events.CityComplete, OnCityComplete);
        this.Listen(Events.CityUpdated, OnCityUpdate);
        this.Listen(Events.ConsumableUpdated, CountUpgrades);
        this.Listen(Events.UserGet, FollowNewRecord);
    }

    /// <summary>
    /// A login reply that lands while the lobby is up (the login timed out to the local profile, and the server answered
    /// later) replaces the record in place: the city, its cards and the bank follow the new one.
    /// </summary>
    void FollowNewRecord()
    {
        if (UserManager.Instance.UserData is null)
            return;
        CityCompleteScreen.Hidden();
        cityWelcomeScreen.Hidden();
        StartInLobby();
        if (Bank.Node.Active)
            ShowBank();
    }

    void CountUpgrades()
    {
        // A plain loop: a query over a range of numbers is compiled where it first runs, and this one runs as the lobby wakes.
        var count = 0;
        for (var position = 0; UserManager.Instance.UserData is not null && position < Cities.Buildings.Count; position++)
        {
            if (Cities.CanUpgrade(position))
                count++;
        }
        upgradeCount.Text = NumberFormatter.ToSimpleK(count);
        upgradeCount.Node.Parent?.Active = count > 0;
    }

    void OnCityComplete(EventDataCityComplete city)
    {
        if (city.CityId == FirstCityId && !AllFTUEHandler.IsCityFTUEComplete)
            AllFTUEHandler.TriggerCityCompleteFTUE();
        else
            ShowCityComplete();
    }

    void OnCityUpdate(EventDataCityUpdate update)
    {
        CityCompleteScreen.Hidden();
        cityWelcomeScreen.SetActive(true).Init(update.OldCityId, CityHandler, () => SettleIn(update.OldCityId));
    }

    void SettleIn(int oldCityId)
    {
        home.OpenBuildScreen(false);
        home.HUD.Active = true;
        CountUpgrades();
        if (oldCityId == FirstCityId)
            AllFTUEHandler.TriggerBankFTUE();
        else
            ShowBank();
    }
}
