using Vexla.Game.Account;
using Vexla.Game.Social;
using Vexla.Game.Store.Catalogue;
using Vexla.Game.Widgets.Meters;
using Vexla.Protocol.Config;

namespace Vexla.Game.Shell.Lobby;

/// <summary>Shows one of the lobby's pages at a time. Everyone else asks for a page through an event.</summary>
public sealed class TableManager(BottomMenu bottomMenu, TableItem arenaMain, INode lobbyIconsMain, Headup headUpLayer) : View
{
    /// <summary>What stands for the sender of a chat notification until they are known.</summary>
    const string UnknownSender = "1";

    static readonly EventKey[] SocialNews =
    [
        Events.StatusCountUpdate, Events.ChallengeUpdate, Events.PendingBuddyUpdate,
        Events.LobbyChatAddChatMessage, Events.UpdateLobbyChatNewMsgCount,
    ];

    readonly CountHandler friendOnlineCount = new();
    readonly StoreItem storePage = new();
    readonly FriendsTableItem friendsLayer = new();
    readonly CollectionsPage collectionPage = new();
    readonly EventsLayer eventsLayer = new();

    /// <summary>Whether the lobby is on screen and shows its home page.</summary>
    public static bool OnHomePage => KxHelper.IsActiveScene(Scenes.Home) && ActivePage == PageType.HomePage;

    public static PageType ActivePage
    {
        get => Host.Current.State<Memory>().Page;
        private set => Host.Current.State<Memory>().Page = value;
    }

    protected override Node Build() => Layout.Layer(storePage, friendsLayer, collectionPage, eventsLayer);

    protected override void Awake()
    {
        ActivePage = PageType.HomePage;
        bottomMenu.Select(ActivePage);
        bottomMenu[PageType.FriendsPage].With(friendOnlineCount.At(-24, -20));
        StatusCountUpdate();
    }

    protected override void OnEnable()
    {
        this.Listen(Events.BackButtonPressedLobby, OnBackBtn);
        this.ListenValue(Events.OnClickBottomMenuButton, OpenTab);
        this.Listen(Events.OpenSocialTab, () => OpenFriendsTab(FriendListType.Challenge));
        this.Listen(Events.LobbyChatFetched, LobbyChatFetched);
        this.ListenValue(Events.OpenStoreTab, type => OpenStore((StoreType)type));
        foreach (var news in SocialNews)
            this.Listen(news, StatusCountUpdate);
    }

    protected override void Start() => arenaMain.Show();

    void OpenTab(PageType page)
    {
        ModalManager.Instance.CloseAllModals(excludeStubborn: true);
        switch (page)
        {
            case PageType.HomePage: SwitchTo(page, arenaMain); break;
            case PageType.StorePage: OpenStore(StoreType.Gold); break;
            case PageType.CollectionsPage: OpenCollections(); break;
            case PageType.EventsPage: SwitchTo(page, eventsLayer); break;
            case PageType.FriendsPage: OpenFriendsTab(FriendListType.Challenge); break;
        }
    }

    void OpenStore(StoreType type)
    {
        if (ActivePage != PageType.StorePage && ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        SwitchTo(PageType.StorePage, storePage);
        EventManager.Instance.TriggerEvent(Events.OpenShopType, (int)type);
    }

    void OpenCollections()
    {
        if (ActivePage != PageType.CollectionsPage && CollectionsNode.IsLocked)
            ModalManager.Instance.OpenFloatMessage("COLLECTIONS_LOCKED");
        else
            SwitchTo(PageType.CollectionsPage, collectionPage);
    }

    void OpenFriendsTab(FriendListType list, string friendId = "")
    {
        if (ActivePage == PageType.FriendsPage)
        {
            EventManager.Instance.TriggerEvent(Events.SwitchTab);
            return;
        }

        SwitchTo(PageType.FriendsPage, friendsLayer);
        friendsLayer.ShowList(list, friendId);
    }

    /// <summary>Goes to the chats if it was a chat's notification that opened the app.</summary>
    void LobbyChatFetched()
    {
        var push = AppServicesManager.Instance;
        var sender = FriendsManager.Instance.IsFbFriend(push.LobbyChatNotificationOpenedFbid)
            ? push.LobbyChatNotificationOpenedFbid
            : push.LobbyChatNotificationOpenedGameCode;
        if (sender.Length == 0)
            return;

        OpenFriendsTab(FriendListType.LobbyChat, sender == UnknownSender ? "" : sender);
        push.LobbyChatNotificationOpenedFbid = push.LobbyChatNotificationOpenedGameCode = "";
    }

    void StatusCountUpdate()
    {
        var friends = FriendsManager.Instance;
        var unread = UserManager.Instance.UserData?.GetLobbyMessageCount("", total: true) ?? 0;
        friendOnlineCount.UpdateCount(
            friends.GetActiveFriendCount() + friends.GetPendingBuddyRequestsCount() + friends.GetActiveChallengesCount() + unread);
    }

    void OnBackBtn()
    {
        if (ActivePage == PageType.HomePage)
            ModalManager.Instance.OpenGameQuit();
        else if (ActivePage != PageType.EventsPage)
            SwitchTo(PageType.HomePage, arenaMain);
    }

    void SwitchTo(PageType page, TableItem item)
    {
        if (page == ActivePage)
            return;

        ActivePage = page;
        headUpLayer.OnAbortAnimation();
        foreach (var other in (TableItem[])[arenaMain, storePage, friendsLayer, collectionPage, eventsLayer])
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
