/*
 * Lays out the four tabs once, in the constructor, and from then on works by showing, hiding and
 * refilling their nodes. Initialize prepares one opening: it records the sign-in state, hides the
 * panels and notes, registers a refresh callback for each tab and selects the tab to start on.
 * After that the tab callbacks, typing in the search field and the events heard in OnEnable lead
 * to the list updates. These read the shared searchText and ModalType and whatever the managers
 * hold at that moment. In searchText, null and an empty string both mean no filter.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Social.Invites;
using Vexla.Game.Widgets.Lists;
using Vexla.Game.Widgets.Meters;
using Vexla.Game.Widgets.Paging;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social.Friends;

/// <summary>
/// The lobby's social page: Facebook friends, game buddies, recent opponents and lobby chats, one tab each, with a search
/// over the tab in view, the count of friends online and of unread chat lines.
/// </summary>
public sealed partial class FriendsPage : View
{
    /// <summary>
    /// These index Rows and the refresh callbacks, so they have to follow the order in which the
    /// constructor lists the pages: Facebook, buddies, recents, chats.
    /// </summary>
    public const int FacebookTab = FriendsTabs.Facebook;
    public const int BuddyTab = FriendsTabs.Buddies;
    public const int RecentsTab = FriendsTabs.Recents;
    public const int ChatTab = FriendsTabs.Chats;

    /// <summary>
    /// Used twice in Page, as the height of the hint and as the top inset of the list, so that the
    /// list begins where the hint ends.
    /// </summary>
    const float HintHeight = 56;

    readonly DynamicScrollView scrollView = List();
    readonly DynamicScrollView scrollViewGB = List();
    readonly DynamicScrollView scrollViewRecent = List();
    readonly DynamicScrollView scrollViewChat = List();
    readonly TextField searchInput = Theme.Field("SEARCH_FRIENDS", characterLimit: 20).Named("FriendSearch");
    readonly Image imgSearchOpen = Theme.Icon("search", 38);
    readonly ThemeButton searchClose;
    readonly Label onlineCount = Theme.Number(size: TextSize.Small).Within(170).Named("OnlineCount");
    // Wide enough for the word of every language beside the count ("ΣΕ ΣΥΝΔΕΣΗ 6/12").
    readonly Node onlineBox = Layout.Box(200, 40).Named("OnlineBox");
    readonly CountHandler newMessagesCountHandler = new();
    readonly Node spinner = Theme.Icon("spinner", 80).Spinning(1.2f);
    readonly Node noFriendsWrap;
    readonly Node benefits;
    readonly Node permissions;
    readonly ShareBtn inviteFB = new(Tone.Green, "INVITE_FRIENDS_BTN") { BranchType = BranchType.Referral };
    readonly Node invitometerBanner;
    // The page stands on the night backdrop, not on paper, so its hints and empty lists are written in light text.
    readonly Label gameBuddyLimitMsg = Hint();
    readonly Label lobbyChatMsg = Hint("LOBBY_CHAT_HINT");
    readonly Label recentsMsg = Hint();
    readonly Label noGameBuddy = Nothing().Literal();
    readonly Node noGameBuddyWrap;
    readonly Label noChats = Nothing().Literal();
    readonly Node noChatsWrap;
    readonly Label noRecents = Nothing("NO_RECENTS");
    readonly TabbedPages tabsHandler;
    readonly Label invitometerText = Theme.Caption(size: TextSize.Small);
    /// <summary>
    /// The filter that the list updates read. It is kept apart from the field's own text, so that
    /// it can be dropped without waiting for the field to report a change.
    /// </summary>
    string? searchText;
    /// <summary>
    /// True while ClearSearch empties the field, so that the change handler does not take this for
    /// typing.
    /// </summary>
    bool clearing;

    public FriendsPage()
    {
        // Made here because a field initializer cannot refer to an instance method such as
        // OnSearchClose, nor to another instance field, as the empty notes below do.
        searchClose = Theme.IconButton(Tone.Red, "close", OnSearchClose, 40).Named("SearchClose");
        noFriendsWrap = Empty("friends", Nothing("NO_FB_FRIENDS"));
        // With no buddy yet, the page leads to the recent opponents, whom a buddy request is sent to.
        noGameBuddyWrap = Empty("friends", noGameBuddy,
            Theme.Button(Tone.Green, "RECENT_OPPONENTS", ToRecents).Named("ToRecents").Sized(360, 72)).Named("NoBuddies");
        // With no conversation yet, the page leads to the buddies, whom a chat starts from.
        noChatsWrap = Empty("chat", noChats, Theme.Button(Tone.Green, "BUDDIES", ToBuddies).Named("ToBuddies").Sized(260, 72))
            .Named("NoChats");
        invitometerBanner = Layout.Box(600, 96,
                new Plate(Tone.Yellow) { Radius = 26, Lip = 7 }.Fill(),
                Theme.Icon("gift", 70).Pin(Anchor.Left, 16).Bobbing(4, 2.5f),
                invitometerText.Within(300).Pin(Anchor.Left, 100),
                new InviteBtn().Sized(170, 70).Pin(Anchor.Right, -14))
            .MirroredInReading()
            .Named("Invitometer");
        benefits = Explanation("FB_BENEFITS_TITLE", "FB_BENEFITS_MSG", new FacebookLoginBtn()).Named("Benefits");
        permissions = Explanation("FB_PERMISSION_TITLE", "FB_PERMISSION_MSG",
            new FacebookLoginBtn { AskForPermission = true, LoginText = "GRANT_FRIEND_LIST" }).Named("Permissions");
        // The order of these pages is the numbering of the tab constants. Each page holds its
        // list, an optional hint and the notes or panels that lie over the list.
        tabsHandler = new TabbedPages(
            ("FACEBOOK", Page(scrollView, null, noFriendsWrap, benefits, permissions, inviteFB.Sized(300, 80).Pin(Anchor.Bottom, 0, 10))),
            ("BUDDIES", Page(scrollViewGB, gameBuddyLimitMsg, noGameBuddyWrap)),
            ("RECENTS", Page(scrollViewRecent, recentsMsg, noRecents)),
            ("CHATS", Page(scrollViewChat, lobbyChatMsg, noChatsWrap, FollowUs())));
        searchInput.Changed += _ => OnSearchTextChange();
    }

    public FriendsModalType ModalType { get; private set; }
    public FriendListType FriendListType { get; private set; }
    public BaseTabsHandler Tabs => tabsHandler;

    /// <summary>The rows that the list of each tab shows, by tab.</summary>
    public IReadOnlyList<BaseScrollData>[] Rows { get; } = [[], [], [], []];

    /// <summary>
    /// Looked up at each use and not kept, so the page follows a change of user. The user may be
    /// null, which the callers below allow for.
    /// </summary>
    static FriendsManager Friends => FriendsManager.Instance;
    static UserData? User => UserManager.Instance.UserData;

    /// <summary>
    /// Has to run at each opening, since it alone sets ModalType. An empty friendId means that no
    /// chat is to be opened; null is not accepted.
    /// </summary>
    public void Initialize(FriendsModalType modalType, FriendListType listType, FriendType friendType, string friendId)
    {
        (ModalType, FriendListType) = (modalType, listType);
        // Static, hence shared by all rows, and set before the tab selection below leads to any
        // being built.
        FriendScrollData.ListType = listType;
        DisableAll();
        if (modalType == FriendsModalType.Benefits)
            benefits.Active = true;
        else if (modalType == FriendsModalType.Permission)
            permissions.Active = true;
        else
        {
            // Reached only when neither sign-in panel applies; for those, DisableAll has already
            // hidden the button.
            inviteFB.Node.Active = ShareLinks.CanMakeLinks;
            spinner.Active = true;
            StartRoutine(WaitAndLoadList(), nameof(WaitAndLoadList));
        }

        UpdateChatCount();
        RefreshStatus();
        ShowInvitometer(UserData.InvitometerCohort == 1);
        tabsHandler.Initialize();
        tabsHandler.SubscribeToRefreshCallback(FacebookTab, UpdateFBFriends);
        tabsHandler.SubscribeToRefreshCallback(BuddyTab, UpdateGameBuddies);
        tabsHandler.SubscribeToRefreshCallback(RecentsTab, UpdateRecent);
        tabsHandler.SubscribeToRefreshCallback(ChatTab, UpdateLobbyChat);
        FriendScrollData.BtnName = "CHALLENGE";
        // The chat list type overrides friendType. FriendsTableItem.ShowList passes Facebook in
        // both cases, so LobbyChat opens the chats and Challenge opens the Facebook tab. The
        // callbacks are registered before this, ready for the first selection.
        tabsHandler.OnTabSelection(listType == FriendListType.LobbyChat ? ChatTab : TabOf(friendType));
        // Raised last, when the tab has been chosen and the page is set up for whoever answers the
        // event.
        if (friendId.Length > 0)
            EventManager.Instance.TriggerEvent(Events.LobbyChatOpen, friendId);
    }

    public void UpdateFBFriends()
    {
        // The panels are set first, because UpdateFriendsList returns early when one of them
        // applies and leaves them as they are.
        ShowModalType();
        UpdateFriendsList();
    }

    public void UpdateGameBuddies()
    {
        // Cleared first, so that the list built next is unfiltered.
        ClearSearch();
        UpdateGameBuddiesList();
    }

    public void UpdateRecent()
    {
        ClearSearch();
        UpdateRecentGamesList();
    }

    /// <summary>
    /// Serves as the tab's refresh callback and also answers LobbyChatBrandNewMessage. A first
    /// message thus drops the search, which might otherwise hide its sender.
    /// </summary>
    public void UpdateLobbyChat()
    {
        ClearSearch();
        UpdateLobbyChatMessages();
    }

    public void OnSearchTextChange()
    {
        // ClearSearch has already set searchText and leaves any rebuilding to its caller.
        if (clearing)
            return;
        searchText = searchInput.Text;
        OnDoneTyping();
        // The magnifier and the close button share the right end of the field, so exactly one of
        // them is shown: the magnifier for an empty field, the close button otherwise.
        imgSearchOpen.Node.Active = searchInput.Text.Length == 0;
        searchClose.Node.Active = !imgSearchOpen.Node.Active;
    }

    /// <summary>
    /// Rebuilds the tab in view and no other. On the recents tab the rows come out the same, as
    /// that list takes no filter.
    /// </summary>
    public void OnDoneTyping()
    {
        switch (tabsHandler.SelectedTabIndex)
        {
            case FacebookTab: UpdateFriendsList(); break;
            case BuddyTab: UpdateGameBuddiesList(); break;
            case ChatTab: UpdateLobbyChatMessages(); break;
            case RecentsTab: UpdateRecentGamesList(); break;
        }
    }

    public void OnSearchClose()
    {
        imgSearchOpen.Node.Active = true;
        searchClose.Node.Active = false;
        ClearSearch();
    }

    public void ClearSearch()
    {
        searchText = null;
        // Setting the text can raise Changed, which would run a list update in the middle of this
        // method. The flag is up just for the assignment.
        clearing = true;
        searchInput.Text = "";
        clearing = false;
        // Focus is given up only if this field holds it, so that input elsewhere is not
        // interrupted.
        if (searchInput.IsFocused)
            Host.Current.Input.Focus = null;
    }

    /// <summary>
    /// Later children lie over earlier ones, so the invitometer and the spinner come after the
    /// tabs. The tabs start at 82, which leaves 12 below the row of 70 at the top; ShowInvitometer
    /// sets this inset again and has to keep the same top value.
    /// </summary>
    protected override Node Build() => Layout.Layer(
        Layout.Row(
                Layout.Box(250, 62, searchInput.Fill(), imgSearchOpen.Pin(Anchor.Right, -14), searchClose.Pin(Anchor.Right, -10))
                    .MirroredInReading(),
                onlineBox.With(
                    Theme.Rounded(Tone.Night, 20).Fill(),
                    Layout.Row(new RoundedRect(Tone.Green.Base, 8).Sized(16), onlineCount).Gap(8).InReadingOrder()),
                Theme.IconButton(Tone.Yellow, "bell", OpenRequests, 58).Named("Requests").With(RequestsBadge.Pin(Anchor.TopRight, 8, 8)),
                Theme.IconButton(Tone.Violet, "search", () => ModalManager.Instance.Open<AllFriendsModal>(), 58)
                    .Named("AllFriends"))
            .Gap(10).InReadingOrder().DockTop(70),
        tabsHandler.Fill(new Insets(0, 82, 0, 0)).With(newMessagesCountHandler.Pin(Anchor.TopRight, 4, 6)).MirroredInReading(),
        invitometerBanner.Pin(Anchor.Bottom, 0, -6),
        spinner.Pin(Anchor.Center).Hidden());

    /// <summary>The badge of the requests and challenges that wait for an answer.</summary>
    public CountHandler RequestsBadge { get; } = new();

    static void OpenRequests() => ModalManager.Instance.OpenNotificationsModal();

    void ToBuddies() => tabsHandler.OnTabSelection(BuddyTab, sound: true);

    void ToRecents() => tabsHandler.OnTabSelection(RecentsTab, sound: true);

    protected override void OnEnable()
    {
        // The data events rebuild their own list whichever tab is in view, so a list may be
        // refilled while it is out of sight.
        this.Listen(Events.FBFriendsFetched, UpdateFriendsList);
        this.Listen(Events.BuddyUpdate, () =>
        {
            ClearSearch();
            UpdateGameBuddiesList();
        });
        this.Listen(Events.UpdateLobbyChatNewMsgCount, UpdateChatCount);
        this.Listen(Events.LobbyChatAddChatMessage, UpdateChatCount);
        this.Listen(Events.LobbyChatBrandNewMessage, UpdateLobbyChat);
        // Unlike a brand-new message, a reset keeps the search and rebuilds the chats under it.
        this.Listen(Events.LobbyChatReset, UpdateLobbyChatMessages);
        this.Listen(Events.StatusCountUpdate, RefreshStatus);
        // FriendsTableItem raises this when the page is asked for while it is already open, so
        // pressing its button again steps to the next tab.
        this.Listen(Events.SwitchTab, OnTabSwitch);
        this.ListenValue<int>(Events.SwitchFriendsTab, tab => tabsHandler.OnTabSelection(tab, sound: true));
        this.Listen(Events.LocaleChange, OnLocaleChange);
        // Each time the page is enabled it starts without a search, with the magnifier showing and
        // the close button hidden.
        searchText = null;
        searchInput.Text = "";
        imgSearchOpen.Node.Active = true;
        searchClose.Node.Active = false;
    }

    static DynamicScrollView List() => new(() => new FriendScrollItem());

    /// <summary>
    /// Types without a tab of their own fall back to Facebook.
    /// </summary>
    static int TabOf(FriendType type) => type switch
    {
        FriendType.GameBuddy => BuddyTab,
        FriendType.LobbyChat => ChatTab,
        FriendType.Recents => RecentsTab,
        _ => FacebookTab,
    };

    /// <summary>
    /// A page may have no hint, and FollowUs may yield null among the overlays, so null children
    /// are passed on to the layers. Without a hint the list takes the full height.
    /// </summary>
    static Node Page(DynamicScrollView list, Label? hint, params INode?[] overlays) => Layout.Layer(
        hint?.Within(560).DockTop(HintHeight),
        list.Fill(new Insets(0, hint is null ? 0 : HintHeight, 0, 0)),
        Layout.Layer(overlays).Fill());

    /// <summary>Below the chats, the way to the game's own social pages, where it has one.</summary>
    static INode? FollowUs() => BottomMenu.CanFollow
        ? Theme.Button(Tone.Blue, "FOLLOW_US", BottomMenu.OpenFbLike).Silenced().Named("FollowUs").Sized(280, 72).Pin(Anchor.Bottom, 0, 10)
        : null;

    /// <summary>
    /// The tag is left out for labels whose text is written by code, such as those with a count in
    /// them.
    /// </summary>
    static Label Hint(string? tag = null) => Theme.Light(tag, TextSize.Small).Faded(0.8f);

    static Label Nothing(string? tag = null) => Theme.Light(tag).Within(480);

    // An empty list says so under a picture of what it would hold, and offers the way on where there is one. The bob moves
    // the icon within a box of its own: in the column it would leave its place and cover the text.
    static Node Empty(string icon, Label message, INode? way = null) => Layout.Column(
            Layout.Box(120, 120, Theme.Icon(icon, 120).Bobbing(5, 3)),
            message,
            way)
        .Gap(18).Pin(Anchor.Center, 0, 40);

    static Node Explanation(string titleTag, string messageTag, INode signIn) => Layout.Column(
            Layout.Box(300, 170,
                Theme.Art("Shell/pawn-red", 150).At(-70, -6).Rotated(-8),
                Theme.Art("Shell/pawn-blue", 150).At(70, -6).Rotated(8),
                Theme.Icon("heart", 64).At(0, 60).Bobbing(5, 3)),
            Theme.Title(titleTag, TextSize.Large).Within(500),
            Theme.Body(messageTag).Within(500),
            signIn.Sized(480, 76))
        .Gap(16).Padded(24).Fill(new Insets(0, 10, 0, 10)).Having(Theme.Panel(Tone.Paper, 32));

    /// <summary>
    /// Run as a routine: it looks once per frame whether the friends are loaded and then builds the
    /// Facebook list. Without a Facebook id it ends at once, since there is nothing to wait for.
    /// </summary>
    IEnumerable<Wait> WaitAndLoadList()
    {
        if (string.IsNullOrEmpty(User?.Fbid))
            yield break;
        spinner.Active = true;
        while (!Friends.IsLoaded())
            yield return Wait.NextFrame;
        UpdateFriendsList();
    }

    void DisableAll()
    {
        // Clears what an earlier opening left visible, so that Initialize and the list updates
        // need to turn on only what applies now. The invitometer is not touched here, because
        // ShowInvitometer sets it either way.
        permissions.Active = benefits.Active = false;
        noGameBuddyWrap.Active = noRecents.Node.Active = noChatsWrap.Active = false;
        noFriendsWrap.Active = false;
        gameBuddyLimitMsg.Node.Active = recentsMsg.Node.Active = lobbyChatMsg.Node.Active = false;
        onlineBox.Active = onlineCount.Node.Active = false;
        spinner.Active = false;
        inviteFB.Node.Active = false;
    }

    /// <summary>The invitometer's entry takes the foot of the page, above which the tabs then end.</summary>
    void ShowInvitometer(bool shown)
    {
        invitometerBanner.Active = shown;
        // The bottom inset of 108 clears the banner, which is 96 high, with a little space above
        // it; without the banner the tabs reach the foot of the page.
        tabsHandler.Fill(new Insets(0, 82, 0, shown ? 108 : 0));
        WriteInvitometerText();
    }

    void WriteInvitometerText() => invitometerText.Text = LocaleManager.Instance.GetCountString("INVITOMETER_BANNER", "NMBR",
        Config.ConfigManager.Instance.GetInvitometerConfig().GetMaxGemsCount());

    // The texts written with a count or a name are written again in the new language, as the tagged ones are.
    void OnLocaleChange()
    {
        // The Facebook list is not among these, because its update writes no text: its empty note
        // is made from a tag.
        WriteInvitometerText();
        RefreshStatus();
        UpdateGameBuddiesList();
        UpdateRecentGamesList();
        UpdateLobbyChatMessages();
    }

    void ShowModalType()
    {
        // Written as two comparisons so that both panels go dark when the type is None.
        benefits.Active = ModalType == FriendsModalType.Benefits;
        permissions.Active = ModalType == FriendsModalType.Permission;
    }

    void RefreshStatus()
    {
        // The sum of both tables: with 5 buddies, 7 Facebook friends and 6 of them active, the
        // label ends in "6/12". With a total of zero the whole box is hidden.
        var total = Friends.GetGameBuddies().Count + Friends.GetFbFriends().Count;
        onlineBox.Active = onlineCount.Node.Active = total != 0;
        onlineCount.Text = Reading.Current.Upper(LocaleManager.Instance.GetLocaleString("ONLINE")) + " "
            + Friends.GetActiveFriendCount().ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Without a user the count is zero, which also replaces the count of a user who has left.
    /// </summary>
    void UpdateChatCount() => newMessagesCountHandler.UpdateCount(User?.GetLobbyMessageCount("", total: true) ?? 0);

    /// <summary>
    /// Wraps round: with four active tabs, index 3 leads to (3 + 1) % 4 = 0.
    /// </summary>
    void OnTabSwitch() => tabsHandler.OnTabSelection((tabsHandler.SelectedTabIndex + 1) % tabsHandler.ActiveTabCount, sound: true);
}
