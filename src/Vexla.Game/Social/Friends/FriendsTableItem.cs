using Vexla.Game.Account;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Meters;

namespace Vexla.Game.Social.Friends;

/// <summary>The friends page, with the badge of the requests and challenges that wait for an answer.</summary>
public sealed class FriendsTableItem : TableItem
{
    /// <summary>What stands for the sender of a chat notification until they are known.</summary>
    const string UnknownSender = "1";

    static readonly EventKey[] SocialNews =
    [
        Events.StatusCountUpdate, Events.ChallengeUpdate, Events.PendingBuddyUpdate,
        Events.LobbyChatAddChatMessage, Events.UpdateLobbyChatNewMsgCount,
    ];

    readonly CountHandler friendOnlineCount = new();

    public FriendsPage FriendsPage { get; } = new();

    /// <summary>The Facebook id or game code of the friend whom the page was opened for; empty for none.</summary>
    public string ChosenFriendId { get; private set; } = "";

    public void ShowList(FriendListType list, string friendId = "")
    {
        ChosenFriendId = friendId;
        UpdateCounter();
        var users = UserManager.Instance;
        var mode = !users.IsFbConnected(checkUser: true) ? FriendsModalType.Benefits
            : !users.HasFriendListPermission() ? FriendsModalType.Permission
            : FriendsModalType.None;
        FriendsPage.Initialize(mode, list, FriendType.Facebook, friendId);
    }

    /// <summary>The count of friends online, requests, challenges and unread lines, on the page's button.</summary>
    public override void Decorate(INode button)
    {
        button.With(friendOnlineCount.At(-24, -20));
        StatusCountUpdate();
    }

    public override void Listen(Component lobby, Action open)
    {
        lobby.Listen(Events.OpenSocialTab, () => OpenFriendsTab(FriendListType.Challenge, open));
        lobby.Listen(Events.LobbyChatFetched, () => LobbyChatFetched(open));
        foreach (var news in SocialNews)
            lobby.Listen(news, StatusCountUpdate);
    }

    public override void OpenFromMenu(Action open) => OpenFriendsTab(FriendListType.Challenge, open);

    protected override Node Build() => Frame(
        Tone.Blue, "friends", "FRIENDS", FriendsPage,
        Theme.IconButton(Tone.Violet, "gear", ModalManager.Instance.OpenSettingsModal, 58));

    protected override void OnEnable()
    {
        this.Listen(Events.PendingBuddyUpdate, UpdateCounter);
        this.Listen(Events.ChallengeUpdate, UpdateCounter);
    }

    void OpenFriendsTab(FriendListType list, Action open, string friendId = "")
    {
        if (TableManager.ActivePage == PageType.FriendsPage)
        {
            EventManager.Instance.TriggerEvent(Events.SwitchTab);
            return;
        }

        open();
        ShowList(list, friendId);
    }

    /// <summary>Goes to the chats if it was a chat's notification that opened the app.</summary>
    void LobbyChatFetched(Action open)
    {
        var push = AppServicesManager.Instance;
        var sender = FriendsManager.Instance.IsFbFriend(push.LobbyChatNotificationOpenedFbid)
            ? push.LobbyChatNotificationOpenedFbid
            : push.LobbyChatNotificationOpenedGameCode;
        if (sender.Length == 0)
            return;

        OpenFriendsTab(FriendListType.LobbyChat, open, sender == UnknownSender ? "" : sender);
        push.LobbyChatNotificationOpenedFbid = push.LobbyChatNotificationOpenedGameCode = "";
    }

    void StatusCountUpdate()
    {
        var friends = FriendsManager.Instance;
        var unread = UserManager.Instance.UserData?.GetLobbyMessageCount("", total: true) ?? 0;
        friendOnlineCount.UpdateCount(
            friends.GetActiveFriendCount() + friends.GetPendingBuddyRequestsCount() + friends.GetActiveChallengesCount() + unread);
    }

    void UpdateCounter() =>
        FriendsPage.RequestsBadge.UpdateCount(FriendsManager.Instance.GetPendingBuddyRequestsCount() + FriendsManager.Instance.GetActiveChallengesCount());
}
