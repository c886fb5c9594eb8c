/*
 * Shows one waiting challenge or buddy request and carries out the player's answer. SetInfo binds
 * the row to a record, and the record's type then picks the path in both click handlers. A buddy
 * request is answered with a message to the server, and an accepted one shows a spinner until the
 * BuddyResponse event names the same game code. A challenge is joined or turned down through
 * GameManager. Either answer also closes the matching toast, by a key built from the record.
 */
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Social;
using Vexla.Game.Social.Profiles;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol;
using Vexla.Protocol.Social;
using Vexla.Rules;

namespace Vexla.Game.Social.Friends;

/// <summary>A challenge to a private game or a buddy request, with accept and reject.</summary>
public sealed class FriendNotifScrollItem : BaseScrollItem<FriendNotifScrollData>
{
    public const float Width = 540;
    public const float Height = 100;

    readonly ProfileHolder avatar = new(76);
    readonly Label displayName = Theme.Body().Literal().Colored(Palette.Ink).AlignedLeft().Lines(1);
    readonly Label detail = Theme.Body(size: TextSize.Tiny).AlignedLeft();
    readonly Node spinner = Theme.Icon("spinner", 50).Spinning(1.2f);
    readonly ThemeButton acceptBtn;
    readonly ThemeButton rejectBtn;

    public FriendNotifScrollItem()
    {
        acceptBtn = Theme.IconButton(Tone.Green, "tick", OnClickAccept, 58).Named("Accept");
        rejectBtn = Theme.IconButton(Tone.Red, "close", OnClickReject, 58).Named("Reject");
    }

    /// <summary>
    /// Null until the first SetInfo, which is why the handlers check it before they act.
    /// </summary>
    public FriendNotifScrollData? Data { get; private set; }

    static FriendsManager Friends => FriendsManager.Instance;

    public override float GetHeight() => Height;

    protected override Node Build() => Layout.Box(Width, Height,
        Theme.Rounded(Tone.Paper, 24).Fill(new Insets(0, 5)),
        Theme.Tappable(avatar, OnProfileView).Named("RequesterAvatar").Pin(Anchor.Left, 12),
        Layout.Column(displayName.Within(250), detail.Within(250)).Gap(2).Aligned(Anchor.Left).InReadingOrder().Pin(Anchor.Left, 100),
        acceptBtn.Pin(Anchor.Right, -84),
        rejectBtn.Pin(Anchor.Right, -14),
        spinner.Pin(Anchor.Right, -90).Hidden()).MirroredInReading();

    protected override void OnEnable() => this.Listen(Events.BuddyResponse, OnBuddyResponse);

    /// <summary>
    /// Rows are reused for other records, so each visible part is set again here, whichever type
    /// came before.
    /// </summary>
    protected override void SetInfo(FriendNotifScrollData data)
    {
        Data = data;
        displayName.Text = data.Name ?? "";
        avatar.SetAvatar(data.AvatarId, data.ProfilePicUrl);
        avatar.SetFrame(data.FrameID);
        // An expired record leaves neither button, only the text.
        acceptBtn.Node.Active = rejectBtn.Node.Active = !data.Expired;

        // A recycled row must not keep the wait of another player's request.
        spinner.Active = false;
        // The type is tested before expiry, so only a challenge can read as expired.
        if (data.Type == FriendNotifType.BuddyRequest)
            detail.Localized("WANTS_TO_BE_BUDDY");
        else if (data.Expired)
            detail.Localized("CHALLENGE_EXPIRED");
        else
            detail.Text = LocaleManager.Instance.GetCountString("CHALLENGE_FOR", "NMBR", data.RoomCost, NumberFormatter.ToSimpleK(data.RoomCost));
    }

    public void OnProfileView()
    {
        if (Data is { } data)
            ProfileManager.Instance.OpenProfile(data.Fbid, data.GameCode, "", "", "");
    }

    public void OnClickAccept()
    {
        if (Data is not { } data)
            return;
        var modals = ModalManager.Instance;
        if (data.Type == FriendNotifType.BuddyRequest)
        {
            // Tested before anything is sent, so that without a connection the request stays
            // unanswered and no spinner starts.
            if (modals.CanShowNetworkError(checkRouter: true))
                return;
            // A full buddy list stops only accepting; the player can still reject the request.
            if (Friends.IsBuddyListFull)
            {
                modals.OpenFloatMessage("GAME_BUDDY_LIMIT");
                return;
            }
            Answer(data, accepted: true);
            // Runs until OnBuddyResponse gets the answer for this game code, or until the row is
            // bound again.
            spinner.Active = true;
            EventManager.Instance.TriggerEvent(Events.CloseToast, data.GameCode + "_BR");
            return;
        }

        // Coins equal to the cost are enough: 500 coins pass for a room of 500, 499 do not. This
        // and the join check must precede Init, which starts the game.
        if (UserManager.Instance.User.Coins < data.RoomCost)
        {
            modals.OpenFloatMessage("NOT_ENOUGH_GOLD");
            return;
        }
        if (!GameManager.CanJoin(data.GameMode, data.RoomType))
        {
            ToastManager.Instance.ShowUpgrade();
            return;
        }

        // The room's mode, type, id and cost come from the challenge. The challenger goes in as
        // seat 1 with an XP of 1, since a challenge carries no level.
        GameManager.Instance.Init(new GameConfiguration
        {
            GameMode = data.GameMode,
            RoomType = data.RoomType,
            RoomId = data.RoomID,
            RoomCost = data.RoomCost,
            IsRemoteGame = true,
        }, data.AsOpponent());
        // A challenge's toast is keyed by user id and room id, a buddy request's by game code and
        // "_BR". Whoever raises the toast has to build the same key, or it stays open.
        EventManager.Instance.TriggerEvent(Events.CloseToast, data.UserID + "_" + data.RoomID);
    }

    public void OnClickReject()
    {
        if (Data is not { } data)
            return;
        if (data.Type == FriendNotifType.BuddyRequest)
        {
            if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
                return;
            Answer(data, accepted: false);
            EventManager.Instance.TriggerEvent(Events.CloseToast, data.GameCode + "_BR");
            // The request leaves the pending list at once, without waiting for a response from the
            // server.
            Friends.RemovePendingBuddies(data.GameCode);
            return;
        }

        // The room id identifies the challenge both to GameManager here and to the friends' list
        // below.
        GameManager.Instance.RejectPrivateChallenge(data.RoomID);
        EventManager.Instance.TriggerEvent(Events.CloseToast, data.UserID + "_" + data.RoomID);
        Friends.RemoveChallenge(data.RoomID);
    }

    /// <summary>
    /// Accepting and rejecting send the same message and differ only in the flag.
    /// </summary>
    static void Answer(FriendNotifScrollData request, bool accepted) => Networking.PayloadSender.Send(
        UserPayloadURI.BuddyResponse, new BuddyResponseMessage { Payload = new() { GameCode = request.GameCode, Accepted = accepted } });

    void OnBuddyResponse(EventDataBuddyResponse answer)
    {
        // Every enabled row hears the event, so a row reacts only if it holds a buddy request from
        // the answered player. Challenges from that same player are left alone.
        if (Data is not { Type: FriendNotifType.BuddyRequest } data || data.GameCode != answer.GameCode)
            return;
        spinner.Active = false;
        // Any unsuccessful answer is reported as the other player's buddy limit.
        ModalManager.Instance.OpenFloatMessage(LocaleManager.Instance.GetLocaleReplace(
            answer.Success ? "BUDDY_ADDED" : "BUDDY_LIMIT_USER", "XYZ_NAME", data.Name ?? ""));
    }
}
