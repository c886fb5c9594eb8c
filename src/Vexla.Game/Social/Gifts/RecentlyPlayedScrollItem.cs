using Vexla.Game.Account;
using Vexla.Game.Social.Profiles;
using Vexla.Game.Widgets.Avatars;

namespace Vexla.Game.Social.Gifts;

/// <summary>
/// A recent opponent who could become a buddy: who, and an add button that stands inactive once they are a friend, a buddy
/// or already asked.
/// </summary>
public sealed class RecentlyPlayedScrollItem : View
{
    readonly ProfileHolder avatar = new(70);
    readonly Label displayName = Theme.Body().Literal().Colored(Palette.Ink).AlignedLeft().Lines(1);
    readonly ThemeButton activeStateItem;
    readonly Node inactiveStateItem = Theme.Icon("tick", 40).Node;

    public RecentlyPlayedScrollItem() => activeStateItem = Theme.IconButton(Tone.Green, "plus", OnClickAddBuddy, 58).Named("AddRecent");

    public RecentlyPlayedScrollData? Data { get; private set; }

    /// <summary>Whether the add button is offered; an inactive row shows a tick and nothing to tap.</summary>
    public bool IsActive => activeStateItem.Node.Active;

    protected override Node Build() => Layout.Box(520, 92,
            Theme.Rounded(Tone.Paper, 24).Fill(),
            avatar.Pin(Anchor.Left, 12),
            displayName.Within(280).Pin(Anchor.Left, 96),
            Layout.Box(58, 58, activeStateItem, inactiveStateItem.Hidden()).Pin(Anchor.Right, -14))
        .Named("Recent").MirroredInReading();

    public void SetInfo(RecentlyPlayedScrollData data)
    {
        Data = data;
        displayName.Text = data.Name;
        avatar.SetFrame(data.FrameID);
        UpdateState();
    }

    public void UpdateState()
    {
        if (Data is not { } data)
            return;
        var friends = FriendsManager.Instance;
        ToggleState(!friends.IsFbFriend(data.Fbid) && !friends.IsGameBuddy(data.GameCode)
            && !UserManager.Instance.IsBuddyRequestSent(data.GameCode));
        avatar.SetAvatar(data.AvatarId, data.ProfilePicUrl);
    }

    public void ToggleState(bool isActive)
    {
        activeStateItem.SetActive(isActive);
        inactiveStateItem.SetActive(!isActive);
    }

    public void OnClickAddBuddy()
    {
        if (Data is not { } data)
            return;
        ProfileManager.Instance.SendBuddyRequest(data.GameCode);
        UpdateState();
        EventManager.Instance.TriggerEvent(Events.OnSendBuddyRequest);
    }
}
