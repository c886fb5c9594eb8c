using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Balances;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Shell.Lobby;

/// <summary>
/// The top bar: who the player is, their level and their balances. Rewards fly to it. In a language read from the right it
/// runs from the right, as in a mirror: the picture and the coins at the right, the settings at the left.
/// </summary>
public sealed class Headup : View, ICounterBar
{
    public const float Height = 128;

    /// <summary>The number of icons that a reward flies as.</summary>
    public const int OBJ_COUNT = 10;

    readonly ProfileHolder profile = new(96);
    readonly SkillRatingHandler skillRating = new();
    int flights;

    public ConsumableButton GoldContainer { get; } = new(GameCurrencyType.Coin, () => OpenStore(StoreType.Gold));

    public ConsumableButton GemContainer { get; } = new(GameCurrencyType.Gem, () => OpenStore(StoreType.Gem));

    public ConsumableButton PipContainer { get; } = new(GameCurrencyType.Pip);

    public XpBar XpBar { get; } = new();

    public ThemeButton SettingsButton { get; } = Theme.IconButton(Tone.Violet, "gear", () => ModalManager.Instance.OpenSettingsModal(), 58);

    /// <summary>Whether the game has a page on the social network that the bar leads to.</summary>
    public static bool HasPageLink => ConfigManager.Instance.GetFacebookPageLink().Length > 0;

    /// <summary>A copy shown over other screens takes no taps, and flies only what its owner hands it.</summary>
    public bool IsCopy { get; init; }

    /// <summary>Sets a counter back to before a grant, for the grant's flight to count up from.</summary>
    public void InitializeLocally(GameCurrencyType type, long delta)
    {
        if (CounterOf(type) is { } counter)
            counter.InitializeLocally(counter.GetUserCurrency() - delta);
    }

    public void InitializeLocally(int xp) => XpBar.SetLevelInfo(xp);

    /// <summary>Only coins and gems fly.</summary>
    public void ShowConsumableAnim(EventDataCurrency flight) => CounterOf(flight.Type)?.AddCurrency(flight, this);

    /// <summary>With nothing to add, nothing happens and the callback is not called.</summary>
    public void AddXP(long delta, Vector2 origin, int count, float factor, Action? callback = null)
    {
        if (delta <= 0)
            return;
        BeginFlight();
        XpBar.AddXP(delta, origin, count, factor, EndFlight + callback);
    }

    /// <inheritdoc cref="ConsumableButton.ClearAnimObjects"/>
    public void ClearAnimObjects()
    {
        GoldContainer.ClearAnimObjects();
        GemContainer.ClearAnimObjects();
        XpBar.ClearAnimObjects();
    }

    public void OnAbortAnimation() => ClearAnimObjects();

    /// <summary>Leads to the game's page on the social network, and tells that network's app of the visit.</summary>
    public static void OnFbLikeUs()
    {
        AudioManager.Instance.PlayClickEffect();
        if (Services.Facebook.IsInitialized)
            Services.Facebook.LogAppEvent("fb_page_link_click");
        Services.Apps.OpenUrl(ConfigManager.Instance.GetFacebookPageLink());
    }

    public void BeginFlight() => SetFlights(flights + 1);

    public void EndFlight() => SetFlights(flights - 1);

    protected override Node Build() => new Node("",
        new RoundedRect(Tone.Night.Light.WithAlpha(0.94f), 28)
        {
            BottomColor = Tone.Night.Base.WithAlpha(0.9f),
            BorderColor = Palette.Ink,
            BorderThickness = 3,
        }.Fill(new Insets(-4, -40, -4, 0)).Blocking(),
        Theme.Tappable(profile, ProfileButton.OnOpenProfile).Named("ProfilePicture").Pin(Anchor.Left, 12, 2),
        // The page's button takes the end of the lower row, which then leaves the name a little less room.
        new ProfileButton(HasPageLink ? 104 : 140).Pin(Anchor.BottomLeft, 122, 10),
        skillRating.Pin(Anchor.BottomRight, HasPageLink ? -274 : -232, 13),
        SettingsButton.Pin(Anchor.TopRight, -10, -10),
        XpBar.Pin(Anchor.BottomRight, HasPageLink ? -56 : -14, 14),
        HasPageLink ? Theme.IconButton(Tone.Blue, "heart", OnFbLikeUs, 38).Silenced().Named("LikeUs").Pin(Anchor.BottomRight, -12, 11) : null,
        Layout.Row(GoldContainer.Wide(168), GemContainer.Wide(150), PipContainer.Wide(118)).Gap(5).InReadingOrder().Pin(Anchor.TopLeft, 118, -15))
        .DockTop(Height).MirroredInReading();

    protected override void OnEnable()
    {
        if (!IsCopy)
            this.Listen(Events.ShowHudAnim, ShowConsumableAnim);
        this.Listen(Events.AbortHudAnimation, OnAbortAnimation);
        this.Listen(Events.UpdateSelfAvatar, profile.ShowUser);
        this.Listen(Events.UpdateFrame, profile.ShowUser);
        this.Listen(Events.XpBoostUpdate, XpBar.UpdateXpBoostItems);
        this.Listen(Events.XpUpdated, OnXpUpdate);
        this.Listen(Events.UserGet, Initialize);
        SetFlights(flights);
        Initialize();
    }

    static void OpenStore(StoreType type) => ModalManager.Instance.OpenModal(ModalNames.StoreModal, new StoreModalData(type, StoreSource.LobbyShop));

    void Initialize()
    {
        if (UserManager.Instance.UserData is not { } user)
            return;
        profile.ShowUser();
        skillRating.Initialize(user.RatingData, user.TrophyData);
        XpBar.SetLevelInfo(user.Xp);
        XpBar.UpdateXpBoostItems();
    }

    void OnXpUpdate()
    {
        if (UserManager.Instance.UserData is { } user)
            XpBar.SetLevelInfo(user.Xp);
    }

    ConsumableButton? CounterOf(GameCurrencyType type) => type switch
    {
        GameCurrencyType.Coin => GoldContainer,
        GameCurrencyType.Gem => GemContainer,
        _ => null,
    };

    /// <summary>While anything flies to it, the bar shows over the modals and takes no taps.</summary>
    void SetFlights(int count)
    {
        flights = count;
        Node.IgnoresPointer = IsCopy || flights > 0;
        if (!IsCopy)
            Node.Sorting = flights > 0 ? ShellSorting.AboveModals : null;
    }
}
