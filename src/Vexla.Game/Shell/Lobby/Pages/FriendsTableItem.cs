using Vexla.Game.Account;
using Vexla.Game.Social;
using Vexla.Game.Social.Friends;

namespace Vexla.Game.Shell.Lobby;

/// <summary>The friends page, with the badge of the requests and challenges that wait for an answer.</summary>
public sealed class FriendsTableItem : TableItem
{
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

    protected override Node Build() => Frame(
        Tone.Blue, "friends", "FRIENDS", FriendsPage,
        Theme.IconButton(Tone.Violet, "gear", ModalManager.Instance.OpenSettingsModal, 58));

    protected override void OnEnable()
    {
        this.Listen(Events.PendingBuddyUpdate, UpdateCounter);
        this.Listen(Events.ChallengeUpdate, UpdateCounter);
    }

    void UpdateCounter() =>
        FriendsPage.RequestsBadge.UpdateCount(FriendsManager.Instance.GetPendingBuddyRequestsCount() + FriendsManager.Instance.GetActiveChallengesCount());
}
