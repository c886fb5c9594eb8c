using Vexla.Game.Config;
using Vexla.Game.Social;
using Vexla.Game.Widgets.Paging;

namespace Vexla.Game.Shell.Lobby;

/// <summary>The friends page: people to challenge, and the chats with them.</summary>
public sealed class FriendsTableItem : TableItem
{
    readonly TabbedPages tabs = new(
        ("FRIENDS_CHALLENGE", new EmptyState(Pair(Theme.Art("Shell/versus", 104)), "FRIENDS_EMPTY", "FRIENDS_EMPTY_MSG", PlayButton())),
        ("FRIENDS_CHATS", new EmptyState(Pair(Theme.Icon("chat", 104)), "CHATS_EMPTY", "CHATS_EMPTY_MSG", FollowButton())));

    /// <summary>The Facebook id or game code of the friend whom the page was opened for; empty for none.</summary>
    public string ChosenFriendId { get; private set; } = "";

    public void ShowList(FriendListType list, string friendId = "")
    {
        ChosenFriendId = friendId;
        tabs.OnTabSelection(list == FriendListType.LobbyChat ? 1 : 0);
    }

    protected override Node Build() => Frame(
        Tone.Blue, "friends", "FRIENDS", tabs, Theme.IconButton(Tone.Violet, "gear", ModalManager.Instance.OpenSettingsModal, 58));

    protected override void OnEnable() => this.Listen(Events.SwitchTab, () => ShowList(FriendListType.Challenge));

    static ThemeButton PlayButton() => Theme.Button(Tone.Green, "PLAY", ModalManager.Instance.OpenVexlaBetModal);

    /// <summary>Leads to the game's two social pages on alternate days; absent unless both have an address.</summary>
    static ThemeButton? FollowButton()
    {
        var (facebook, instagram) = (ConfigManager.Instance.GetFacebookPageLink(), ConfigManager.Instance.GetInstaPageLink());
        return facebook.Length == 0 || instagram.Length == 0
            ? null
            : Theme.Button(Tone.Blue, "FOLLOW_US", () => Services.Apps.OpenUrl(Time.Now.Day % 2 == 1 ? facebook : instagram));
    }

    static Node Pair(Image between) => Layout.Box(380, 240,
        Theme.Art("Shell/pawn-red", 190).At(-104, -14).Rotated(-6),
        Theme.Art("Shell/pawn-blue", 190).At(104, -14).Rotated(6),
        between.At(0, 74));
}
