/*
 * Keeps the lobby to one page at a time: home, events, or one made from the feature registry. Menu
 * taps and the back key arrive as events, while feature pages listen for their own requests; all
 * of them change page through SwitchTo. The current page lives in the host's state, where static
 * callers can read it.
 */
using Vexla.Game.Shell.Features;

namespace Vexla.Game.Shell.Lobby;

/// <summary>Shows one of the lobby's pages at a time. Everyone else asks for a page through an event.</summary>
public sealed class TableManager(BottomMenu bottomMenu, TableItem arenaMain, INode lobbyIconsMain, Headup headUpLayer) : View
{
    readonly (PageType Page, ILobbyPage View)[] featurePages =
        [.. FeatureRegistry.LobbyPages.Select(page => ((PageType)page.Page, page.Make()))];

    readonly EventsLayer eventsLayer = new();

    /// <summary>Whether the lobby is on screen and shows its home page.</summary>
    public static bool OnHomePage => KxHelper.IsActiveScene(Scenes.Home) && ActivePage == PageType.HomePage;

    public static PageType ActivePage
    {
        get => Host.Current.State<Memory>().Page;
        private set => Host.Current.State<Memory>().Page = value;
    }

    /// <summary>
    /// The home page is not hung here: the scene places it in the footer and only hands it over to
    /// be shown and hidden.
    /// </summary>
    protected override Node Build() => Layout.Layer([.. featurePages.Select(page => page.View), eventsLayer]);

    protected override void Awake()
    {
        ActivePage = PageType.HomePage;
        bottomMenu.Select(ActivePage);
        foreach (var (page, view) in featurePages)
            view.Decorate(bottomMenu[page]);
    }

    protected override void OnEnable()
    {
        this.Listen(Events.BackButtonPressedLobby, OnBackBtn);
        this.ListenValue(Events.OnClickBottomMenuButton, OpenTab);
        foreach (var (page, view) in featurePages)
            view.Listen(this, () => SwitchTo(page, view));
    }

    /// <summary>
    /// Shown directly, because Awake has already made home the active page and SwitchTo would
    /// return at once.
    /// </summary>
    protected override void Start() => arenaMain.Show();

    void OpenTab(PageType page)
    {
        // Runs even when the tapped page is already showing or has no view, in which case nothing
        // else happens.
        ModalManager.Instance.CloseAllModals(excludeStubborn: true);
        if (page == PageType.HomePage)
            SwitchTo(page, arenaMain);
        else if (page == PageType.EventsPage)
            SwitchTo(page, eventsLayer);
        else if (featurePages.FirstOrDefault(shown => shown.Page == page).View is { } view)
            view.OpenFromMenu(() => SwitchTo(page, view));
    }

    /// <summary>
    /// From home it offers to quit, from a feature page it goes home, and on the events page it
    /// does nothing.
    /// </summary>
    void OnBackBtn()
    {
        if (ActivePage == PageType.HomePage)
            ModalManager.Instance.OpenGameQuit();
        else if (ActivePage != PageType.EventsPage)
            SwitchTo(PageType.HomePage, arenaMain);
    }

    void SwitchTo(PageType page, ILobbyPage item)
    {
        // Asking for the page already shown neither replays its slide nor fills it again.
        if (page == ActivePage)
            return;

        ActivePage = page;
        // Drops the icons still flying to the top bar before the bar is hidden with the home page.
        headUpLayer.OnAbortAnimation();
        // A page left out of this list would stay visible beneath the next one.
        foreach (var other in (ILobbyPage[])[arenaMain, .. featurePages.Select(shown => shown.View), eventsLayer])
            other.Hidden();
        lobbyIconsMain.SetActive(page == PageType.HomePage);
        headUpLayer.SetActive(page == PageType.HomePage);
        item.Show();
        item.Initialize();
        bottomMenu.Select(page);
    }

    sealed class Memory
    {
        public PageType Page { get; set; }
    }
}
