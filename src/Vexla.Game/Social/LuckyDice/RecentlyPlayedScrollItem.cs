/*
 * Shows one recently met player as a list row and lets the user ask them to be a buddy. SetInfo
 * stores the row's data and calls UpdateState, which chooses between the ADD button and a check
 * mark. A tap sends the request, records the game code in the user's BuddyRequestIds and calls
 * UpdateState again, so the row changes without waiting for the server.
 */
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social.LuckyDice;

/// <summary>Someone from a recent match, with a way to ask them to be a buddy.</summary>
public sealed class RecentlyPlayedScrollItem : BaseScrollItem
{
    readonly Label displayName = Theme.Body(null, TextSize.Small).Within(240).AlignedLeft().Literal();
    readonly FbAvatar fbAvatar = new FbAvatar().Sized(58);
    readonly FrameHandler frameHandler = new();
    readonly ThemeButton activeStateItem = Theme.Button(Tone.Green, "ADD").Sized(120, 60).Named("AddBuddy");
    readonly Node inactiveStateItem = Theme.Icon("check", 44);
    RecentlyPlayedScrollData data = new();

    public RecentlyPlayedScrollItem() => activeStateItem.Clicked += OnClickAddBuddy;

    public bool IsActive => activeStateItem.Node.Active;
    public RecentlyPlayedScrollData Data => data;

    public override float GetHeight() => SendDiceScrollItem.Height;

    public override void SetInfo(BaseScrollData row)
    {
        data = (RecentlyPlayedScrollData)row;
        displayName.Text = data.Name;
        frameHandler.SetFrame(data.FrameID);
        UpdateState();
    }

    /// <summary>
    /// Any one of three facts brings up the check mark: a social friend, a game buddy or a pending
    /// request. Missing user data counts as no pending request, because null == true is false.
    /// </summary>
    public void UpdateState()
    {
        var friends = FriendsManager.Instance;
        var pending = UserManager.Instance.UserData?.BuddyRequestIds.Contains(data.GameCode) == true;
        ToggleState(!friends.IsFbFriend(data.Fbid) && !friends.IsGameBuddy(data.GameCode) && !pending);
        fbAvatar.SetAvatar(data.AvatarId, data.ProfilePicUrl);
    }

    public void OnClickAddBuddy()
    {
        // With a network error or no user data nothing is sent or recorded, so the UpdateState
        // call below still offers the button.
        if (!ModalManager.Instance.CanShowNetworkError(checkRouter: true) && UserManager.Instance.UserData is { } user)
        {
            PayloadSender.Send(UserPayloadURI.AddBuddyRequest, new AddBuddyRequestMessage { Payload = new() { GameCode = data.GameCode } });
            UserManager.Instance.CheckAndProgressBuddyRequestQuest(data.GameCode);
            // This entry is what UpdateState reads as pending; the Contains test keeps a code from
            // being listed twice.
            if (!user.BuddyRequestIds.Contains(data.GameCode))
                user.BuddyRequestIds.Add(data.GameCode);
        }
        UpdateState();
        EventManager.Instance.TriggerEvent(Events.OnSendBuddyRequest);
    }

    protected override Node Build() => Layout.Box(460, SendDiceScrollItem.Height,
            Layout.Row(Layout.Box(70, 70, fbAvatar, frameHandler.Sized(84)), displayName).Gap(12).Pin(Anchor.Left, 14),
            activeStateItem.Pin(Anchor.Right, -14), inactiveStateItem.Pin(Anchor.Right, -40))
        .Having(Theme.Well(20));

    void ToggleState(bool isActive)
    {
        activeStateItem.SetActive(isActive);
        inactiveStateItem.SetActive(!isActive);
    }
}
