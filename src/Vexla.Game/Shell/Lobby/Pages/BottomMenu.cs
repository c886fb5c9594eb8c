using Vexla.Game.Config;
using Vexla.Game.Shell.Features;

namespace Vexla.Game.Shell.Lobby;

/// <summary>
/// The row of page buttons, with a raised tab that glides to the page on show. The store's button comes first: at the left,
/// or at the right in a language read from the right.
/// </summary>
public sealed class BottomMenu : View
{
    public const float Height = 112;
    public const float ButtonWidth = 124;

    readonly Plate tab = new(Tone.Violet) { Radius = 26 };

    readonly BottomMenuButton[] buttons =
    [
        new(PageType.StorePage, "store", "STORE"),
        Button(PageType.FriendsPage) ?? new(PageType.FriendsPage, "friends", "FRIENDS"),
        new(PageType.HomePage, "home", "HOME"),
        new(PageType.CollectionsPage, "collect", "COLLECT_PAGE"),
        new(PageType.EventsPage, "events", "EVENTS"),
    ];

    /// <summary>The point of the canvas that the callout of a new event points at.</summary>
    public Vector2 EventCalloutPopupPosition => this[PageType.EventsPage].Node.ToWorld(new Vector2(0, Height / 2));

    public BottomMenuButton this[PageType page] => buttons.First(button => button.Page == page);

    /// <summary>Whether the game has a page on a social network to follow it on.</summary>
    public static bool CanFollow => ConfigManager.Instance.GetFacebookPageLink().Length > 0 || ConfigManager.Instance.GetInstaPageLink().Length > 0;

    /// <summary>
    /// Leads to the game's page on one social network on odd days of the month, and on the other on even days; a day whose
    /// network has no page leads to the other's.
    /// </summary>
    public static void OpenFbLike()
    {
        AudioManager.Instance.PlayClickEffect();
        var config = ConfigManager.Instance;
        var (today, otherwise) = Time.Now.Day % 2 == 1
            ? (config.GetFacebookPageLink(), config.GetInstaPageLink())
            : (config.GetInstaPageLink(), config.GetFacebookPageLink());
        if ((today.Length > 0 ? today : otherwise) is { Length: > 0 } link)
            Services.Apps.OpenUrl(link);
    }

    /// <summary>Leads to the game's page in the store, to rate it.</summary>
    public static void RateUs()
    {
        AudioManager.Instance.PlayClickEffect();
        DeviceManager.Instance.OpenApplicationURL();
    }

    public void Select(PageType page)
    {
        foreach (var button in buttons)
            button.SetSelected(button.Page == page);
        tab.KillTweens();
        tab.TweenX(this[page].Node.X, 0.3f).Eased(Ease.OutQuart);
    }

    protected override Node Build()
    {
        return Layout.Layer(
                Theme.Rounded(Tone.Night, 0).Fill(new Insets(-4, 0, -4, -4)).Blocking(),
                tab.Sized(ButtonWidth + 4, Height + 50).Pin(Anchor.Bottom, 0, -40))
            .With(buttons.Select((button, place) => button.At(XOf(place), 0)));
    }

    protected override void OnEnable()
    {
        // The callout points at the events button, so the menu must show through its shade.
        this.ListenValue(
            Events.ModalOpened, name => Node.Sorting = name == ModalNames.EventsCallOutPopup ? ShellSorting.AboveModals : null);
        this.Listen(Events.ModalClosed, () => Node.Sorting = null);
        this.Listen(Events.LiveOpsRaceStartPopUpClose, this[PageType.EventsPage].Pulse);
        this.Listen(Events.LocaleChange, FollowReading);
        // A menu built ahead of its lobby may have been built in another language.
        FollowReading();
    }

    /// <summary>The button that a page's feature makes for it, if it makes one.</summary>
    static BottomMenuButton? Button(PageType page) =>
        FeatureRegistry.LobbyPages.FirstOrDefault(part => part.Page == (int)page)?.Button is { } make ? (BottomMenuButton)make() : null;

    float XOf(int place) => (place - buttons.Length / 2) * ButtonWidth * (Reading.Current.RightToLeft ? -1 : 1);

    /// <summary>A language read the other way turns the row round, and the tab with it.</summary>
    void FollowReading()
    {
        foreach (var (place, button) in buttons.Index())
            button.Node.X = XOf(place);
        if (buttons.FirstOrDefault(button => button.IsSelected) is { } selected)
        {
            tab.KillTweens();
            tab.Node.X = selected.Node.X;
        }
    }
}
