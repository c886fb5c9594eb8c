/*
 * Draws one row of the friend lists and runs its actions: challenge, chat, clear chat, add buddy
 * and open profile. SetInfo is the centre: it lays the row out for the record's tab, and Refresh
 * runs it again on the same record when a status changes. Chat, buddy and block events make
 * smaller changes to counts and buttons, and several of them also write to the record so that the
 * next SetInfo shows the same state. The two togglers hold whether a button is enabled, which the
 * click handlers read back. Lasting facts, such as blocked players and sent requests, come from
 * UserManager.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Match.RoomChat;
using Vexla.Game.Match.Starts;
using Vexla.Game.Networking;
using Vexla.Game.Social;
using Vexla.Game.Social.Chat;
using Vexla.Game.Social.Profiles;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Widgets.Lists;
using Vexla.Game.Widgets.Meters;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Rules;

namespace Vexla.Game.Social.Friends;

/// <summary>One friend, buddy, recent opponent or chat partner, with what can be done with them.</summary>
public sealed class FriendScrollItem : BaseScrollItem<FriendScrollData>
{
    public const float Width = 560;
    public const float Height = 116;

    // The room of the name: beside the challenge button less, and the Facebook mark beside it takes its share.
    const float NameRoom = 230;
    /// <summary>
    /// A Facebook friend with an action button gets 180 - 32 = 148 for the name; without the button
    /// it is 230 - 32 = 198.
    /// </summary>
    const float NameRoomBesideAction = 180;
    const float FbMarkRoom = 32;

    readonly ProfileHolder avatar = new(84);
    readonly Label displayName = Theme.Body().Literal().Colored(Palette.Ink).AlignedLeft().Lines(1);
    readonly Label levelText = Theme.Number(size: TextSize.Tiny);
    readonly Node levelBadge;
    readonly Label onlineState = Theme.Body(size: TextSize.Tiny).AlignedLeft();
    readonly Node online = new RoundedRect(Tone.Green.Base, 9) { BorderColor = Palette.Ink, BorderThickness = 2 }.Sized(18).Named("Online");
    readonly Label recentMessage = Theme.Body(size: TextSize.Small).Literal().AlignedLeft();
    readonly Label amtWonOrLost = Theme.Body(size: TextSize.Small).AlignedLeft();
    /// <summary>
    /// Holds the enabled state of the action button; addBuddy does the same for the plus button. A
    /// disabled button still passes its clicks on, so that the handler can tell the player why
    /// nothing happens.
    /// </summary>
    readonly ButtonToggler actionBtn = new();
    readonly ButtonToggler addBuddy = new();
    /// <summary>
    /// The badge on the small chat button, while chatCount sits on the big one of the chat tab.
    /// Both are updated together, whichever button is visible.
    /// </summary>
    readonly CountHandler chatBtnCount = new();
    readonly CountHandler chatCount = new();
    readonly Node fbIcon = Theme.Icon("friends", 26).Named("FbMark");
    readonly ThemeButton action;
    readonly ThemeButton chatBtn;
    readonly ThemeButton chatBtnBig;
    readonly ThemeButton chatDeleteBtn;
    readonly ThemeButton addBuddyButton;

    public FriendScrollItem()
    {
        levelBadge = Layout.Box(42, 28, Theme.Rounded(Tone.Violet, 14).Fill(), levelText).Named("Level");
        action = Theme.Button(Tone.Green, "CHALLENGE", OnActionBtnClicked).Named("Challenge").Having(actionBtn);
        chatBtn = Theme.IconButton(Tone.Blue, "bubble", () => OnChatButtonClicked(sound: true), 58).Named("Chat");
        chatBtnBig = Theme.IconButton(Tone.Blue, "bubble", () => OnChatButtonClicked(sound: true), 70).Named("OpenChat");
        chatDeleteBtn = Theme.IconButton(Tone.Red, "trash", OnClearChat, 50).Named("ClearChat");
        addBuddyButton = Theme.IconButton(Tone.Green, "plus", OnClickAddBuddy, 58).Named("AddBuddy").Having(addBuddy);
        // These handlers play the click sound themselves, because it depends on the case: a
        // disabled action button stays quiet, and so does a chat that an event opens.
        action.IsSilent = chatBtn.IsSilent = chatBtnBig.IsSilent = addBuddyButton.IsSilent = true;
    }

    public FriendScrollData? Data { get; private set; }

    static FriendsManager Friends => FriendsManager.Instance;

    /// <summary>The avatar the row shows.</summary>
    public string ShownAvatarId => avatar.AvatarHandler.AvatarId;
    static UserManager Users => UserManager.Instance;

    /// <summary>The location tag of a friend who is online in this mode.</summary>
    public static string LocationOf(GameMode mode) => mode switch
    {
        GameMode.Offline or GameMode.None => "LOBBY",
        GameMode.Public => "PLAYING_1VS1",
        GameMode.Private => "PLAYING_VTH_FRIENDS",
        _ => "",
    };

    /// <summary>A recent game's result: "-250 LOST", "25K WON", or a private game's mark.</summary>
    public static string ResultOf(long amount) => amount switch
    {
        0 => LocaleManager.Instance.GetLocaleString("PRI_GAME"),
        _ => (Math.Abs(amount) < 10_000 ? amount.ToString(CultureInfo.InvariantCulture) : (amount < 0 ? "-" : "") + NumberFormatter.ToSimpleK(Math.Abs(amount)))
            + " " + LocaleManager.Instance.GetLocaleString(amount < 0 ? "LOST" : "WON"),
    };

    public override float GetHeight() => Height;

    /// <summary>
    /// The small chat button, the big one and the plus button share one place at the right edge.
    /// This works because SetInfo shows just one of them per tab: the big one for chats, the plus
    /// at most for recents, the small one elsewhere. The action and trash buttons overlap too, and
    /// likewise never appear together.
    /// </summary>
    protected override Node Build() => Layout.Box(Width, Height,
        Theme.Rounded(Tone.Paper, 26).Fill(new Insets(0, 6)),
        Theme.Tappable(avatar, OnProfileView).Named("FriendAvatar").Pin(Anchor.Left, 14),
        levelBadge.Pin(Anchor.Left, 70, -34),
        online.Pin(Anchor.Left, 84, 32),
        Layout.Column(
                Layout.Row(displayName.Within(NameRoom), fbIcon).Gap(6).InReadingOrder(),
                Layout.Row(onlineState.Within(230)),
                recentMessage.Within(260),
                amtWonOrLost.Within(230))
            .Gap(2).Aligned(Anchor.Left).InReadingOrder().Pin(Anchor.Left, 118),
        action.Sized(168, 64).Pin(Anchor.Right, -84),
        chatBtn.With(chatBtnCount.Pin(Anchor.TopRight, 6, 6)).Pin(Anchor.Right, -16),
        chatBtnBig.With(chatCount.Pin(Anchor.TopRight, 6, 6)).Pin(Anchor.Right, -16),
        chatDeleteBtn.Pin(Anchor.Right, -100),
        addBuddyButton.Pin(Anchor.Right, -16)).MirroredInReading();

    protected override void OnEnable()
    {
        // A payload of another type becomes null in the cast, and the handler then only redraws
        // the row.
        this.Listen(Events.UpdateFriendScrollItem, data => FriendScrollItemUpdated(data as EventSendFriendClubStatusData));
        this.Listen(Events.LobbyChatAddChatMessage, UpdateChatCount);
        this.Listen(Events.UpdateLobbyChatNewMsgCount, UpdateChatCount);
        this.ListenValue<string>(Events.LobbyChatOpen, OpenChatPopup);
        this.Listen(Events.StatusCountUpdate, () => Refresh());
        this.ListenValue<string>(Events.DisableBuddyButton, OnDisableBuddyBtn);
        // The block event calls it a user id and the unblock event a game code, but both are
        // compared with the record's game code.
        this.Listen(Events.UserMarkedBlock, data => OnBlockChanged((data as UserMarkedBlockEventData)?.BlockedUserId, blocked: true));
        this.Listen(Events.UserMarkedUnBlock, data => OnBlockChanged((data as UserMarkedUnBlockEventData)?.UnBlockedGameCode, blocked: false));
    }

    /// <summary>
    /// Binds the row to a record, and runs again for the same record on Refresh. A reused row may
    /// have shown another tab, so each branch must also switch off what the other tabs switched on.
    /// </summary>
    protected override void SetInfo(FriendScrollData data)
    {
        Data = data;
        displayName.Text = data.Name ?? "";
        var tab = data.CurrentTab;
        // A recent game names no avatar; a buddy or friend among the opponents still shows the face the other lists show.
        var face = tab == FriendType.Recents && string.IsNullOrEmpty(data.AvatarId) && string.IsNullOrEmpty(data.ProfilePicUrl)
            ? Friends.GetFriendData(data.GameCode ?? "")
            : data;
        // The face may come from the friends' own record, but the frame is always the one on the
        // row's record.
        avatar.SetAvatar(face.AvatarId, face.ProfilePicUrl);
        avatar.SetFrame(data.FrameID);

        // Chat partners and recent opponents get no action button, whatever the shared caption
        // says.
        var hasAction = FriendScrollData.BtnName.Length > 0 && tab is not (FriendType.LobbyChat or FriendType.Recents);
        action.Node.Active = hasAction;
        if (hasAction)
        {
            action.Caption?.Localized(FriendScrollData.BtnName);
            // The friend cannot be challenged from here while already seated in the room that is
            // now filling.
            actionBtn.Toggle(!IsInRoomBeingFormed(data), noClickActionOnDisable: false);
        }

        // The player's own setting to hide online status also hides the status of friends in these
        // rows.
        var showsOnline = data.Online && !KXPrefStore.GetBool(Prefs.HideOnlineStatus);
        // For an offline friend the old text stays in the label, which is hidden just below.
        if (data.Online)
            onlineState.Localized(LocationOf(data.GameMode));
        online.Active = showsOnline;
        onlineState.Node.Active = showsOnline;
        fbIcon.Active = data.IsFbFriend;
        displayName.MaxWidth = (hasAction ? NameRoomBesideAction : NameRoom) - (data.IsFbFriend ? FbMarkRoom : 0);

        // A recent opponent's record carries no level: no badge then, rather than a level of 0.
        levelBadge.Active = data.Level > 0;
        levelText.Text = data.Level.ToString(CultureInfo.InvariantCulture);
        // The big button's badge counts only on the chat tab. These numbers come from the record,
        // where -1 still means not counted.
        chatCount.UpdateCount(tab == FriendType.LobbyChat ? data.NewMessagesCount : 0);
        chatBtnCount.UpdateCount(data.NewMessagesCount);
        if (tab == FriendType.LobbyChat)
        {
            var key = FriendChats.KeyOf(data);
            // The line is picked by the current unread count: with 3 unread it is the third
            // newest, with none the newest. The colour goes by the count on the record.
            ShowPreview(FriendChats.PreviewOf(key, Users.UserData?.GetLobbyMessageCount(key) ?? 0), data.NewMessagesCount >= 1);
            // The preview takes the place of the online text, so this has to follow the lines
            // above that may have shown it; the green dot stays.
            chatBtn.Node.Active = onlineState.Node.Active = false;
            chatDeleteBtn.Node.Active = chatBtnBig.Node.Active = true;
        }
        else
        {
            chatBtn.Node.Active = tab != FriendType.Recents;
            recentMessage.Node.Active = chatDeleteBtn.Node.Active = chatBtnBig.Node.Active = false;
        }

        if (tab == FriendType.Recents)
        {
            amtWonOrLost.SetActive(true).Text = ResultOf(data.AmtWonOrLost);
            // An amount of 0 marks a private game and gets the same green as a win.
            amtWonOrLost.Colored(data.AmtWonOrLost < 0 ? Tone.Red.Base : Tone.Green.Lip);
            // The plus is offered only for an opponent who is neither a buddy nor a Facebook
            // friend yet. Clicked keeps it disabled when the row is bound again after a request.
            addBuddyButton.Node.Active = !Friends.IsGameBuddy(data.GameCode) && !Friends.IsFbFriend(data.Fbid);
            addBuddy.Toggle(!data.Clicked, noClickActionOnDisable: false);
        }
        else
        {
            addBuddyButton.Node.Active = amtWonOrLost.Node.Active = false;
        }

        // The block and the sent request are checked last, because they must override the toggles
        // set above. Moved up, a blocked player's buttons would be enabled again.
        if (Users.IsUserBlocked(data.GameCode))
        {
            actionBtn.Toggle(false, noClickActionOnDisable: false);
            addBuddy.Toggle(false, noClickActionOnDisable: false);
        }
        if (Users.IsBuddyRequestSent(data.GameCode))
            addBuddy.Toggle(false, noClickActionOnDisable: false);
    }

    public void OnProfileView()
    {
        if (Data is { } data)
            ProfileManager.Instance.OpenProfile(data.Fbid, data.GameCode, data.Name, data.ProfilePicUrl, "");
    }

    public void OnActionBtnClicked()
    {
        if (Data is not { } data)
            return;
        if (actionBtn.ButtonEnabled)
            AudioManager.Instance.PlayClickEffect();
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        // A blocked player's button still arrives here, and the message explains the refusal in
        // place of a game.
        if (Users.IsUserBlocked(data.GameCode))
        {
            ModalManager.Instance.OpenFloatMessage("PLAYER_IS_BLOCKED");
        }
        else
        {
            // The game is started first, then the sheets that may cover it are closed and
            // listeners hear of the challenge.
            GameModeButton.StartPrivateGame(data.Fbid, data.GameCode, customPlay: false, data.AsOpponent());
            ModalManager.Instance.Close<AllFriendsModal>();
            ModalManager.Instance.CloseCommonModal();
            EventManager.Instance.TriggerEvent(Events.OnChallengeFriend);
        }

        // Facebook and buddy rows can be challenged again and again. As chats and recents show no
        // action button, this one-time use applies to rows without a tab.
        if (data.CurrentTab is not (FriendType.Facebook or FriendType.GameBuddy))
        {
            actionBtn.Toggle(false, noClickActionOnDisable: false);
            data.Clicked = true;
        }
    }

    /// <summary>
    /// A click passes true; OpenChatPopup passes false, since the player did not press this button.
    /// </summary>
    public void OnChatButtonClicked(bool sound)
    {
        if (Data is not { } data)
            return;
        if (sound)
            AudioManager.Instance.PlayClickEffect();
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        // Clears only the badges on screen; the count on the record changes when UpdateChatCount
        // next reads it from the user data.
        chatCount.UpdateCount(0);
        chatBtnCount.UpdateCount(0);
        var key = FriendChats.KeyOf(data);
        ModalManager.Instance.OpenLobbyChatModal(LobbyChatModalData.For(data, key, Users.User));
    }

    public void OnClearChat()
    {
        if (Data is not { } data)
            return;
        var modals = ModalManager.Instance;
        // The green button is the harmless answer here and red deletes. The red action keeps the
        // record captured at the click, so the right conversation is cleared even if the row is
        // bound to another friend while the dialog is open.
        modals.OpenCommonModal(new CommonModalParams
        {
            Heading = "CLEAR_LOBBY_CHAT",
            Message = "CLEAR_LOBBY_CHAT_SURE",
            GreenBtnName = "NO",
            GreenBtnAction = modals.CloseCommonModal,
            RedBtnName = "YES",
            RedBtnAction = () =>
            {
                var user = Users.User;
                user.ClearConversation(data.Fbid, data.GameCode);
                Network.SendMessageToRouter(new LobbyChatInfoPayload
                {
                    RouterHeader = RouterHeader.Chat,
                    PayloadURI = ChatPayloadURI.DeleteLobbyChat,
                    Payload = new() { FbID = user.Fbid, GameCode = user.GameCode },
                });
                modals.CloseCommonModal();
            },
            Stubborn = true,
        });
    }

    public void OnClickAddBuddy()
    {
        // The request is addressed by game code, so nothing can be sent for a record without one.
        if (Data is not { GameCode: var gameCode } data || string.IsNullOrEmpty(gameCode))
            return;
        // A disabled plus means a block or an earlier request, and the message tells which.
        if (!addBuddy.ButtonEnabled)
        {
            ModalManager.Instance.OpenFloatMessage(Users.IsUserBlocked(gameCode) ? "PLAYER_IS_BLOCKED" : "BUDDY_REQUEST_IS_ALREADY_SENT");
            return;
        }

        AudioManager.Instance.PlayClickEffect();
        // Checked before the button is disabled, so that the player can try again once the
        // connection is back.
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        addBuddy.Toggle(false, noClickActionOnDisable: false);
        data.Clicked = true;
        // Runs before the code is recorded as sent below, and its result travels in the message as
        // FirstRequest.
        var first = Users.CheckAndProgressBuddyRequestQuest(gameCode);
        PayloadSender.Send(UserPayloadURI.AddBuddy, new AddBuddyMessage { Payload = new() { GameCode = gameCode, FirstRequest = first } });
        // Other rows that show the same player disable their plus on this event.
        EventManager.Instance.TriggerEvent(Events.DisableBuddyButton, gameCode);
        ModalManager.Instance.OpenFloatMessage("REQUEST_SENT");
        // Keeps the plus disabled for later bindings too, even when a new record arrives with
        // Clicked unset.
        Users.AddBuddyRequestSent(gameCode);
    }

    /// <summary>
    /// True only during matching with game data present, when a seated player shares either id with
    /// the friend. Empty ids are skipped, or two players who both lack a Facebook id would count as
    /// the same person.
    /// </summary>
    static bool IsInRoomBeingFormed(FriendScrollData data) =>
        GameManager.Instance is { GameState: GameState.Matching, GameData: { } match }
        && match.GetPlayers().Exists(player =>
            (player.Fbid.Length > 0 && player.Fbid == data.Fbid) || (player.GameCode.Length > 0 && player.GameCode == data.GameCode));

    void ShowPreview(LobbyChatMessage? line, bool unread)
    {
        // Without a line the label is hidden, not merely left blank.
        recentMessage.SetActive(line is not null).Text = FriendChats.PreviewText(line);
        recentMessage.Colored(unread ? Tone.Blue.Lip : Palette.Muted);
    }

    void Refresh()
    {
        if (Data is { } data)
            SetInfo(data);
    }

    void FriendScrollItemUpdated(EventSendFriendClubStatusData? update)
    {
        // Updates are matched by Facebook id alone. The values go into the record first, so that
        // the redraw and later bindings show them; an update for someone else still redraws the
        // row.
        if (Data is { } data && update is not null && update.Fbid == data.Fbid)
            (data.Designation, data.Level) = (update.Designation, update.Level);
        Refresh();
    }

    void UpdateChatCount()
    {
        // A count of -1 has not been made yet, so the row leaves it alone rather than replace it
        // with a number here.
        if (Data is not { NewMessagesCount: >= 0 } data)
            return;
        var key = FriendChats.KeyOf(data);
        var unread = Users.UserData?.GetLobbyMessageCount(key) ?? 0;
        chatCount.UpdateCount(data.CurrentTab == FriendType.LobbyChat ? unread : 0);
        chatBtnCount.UpdateCount(unread);
        // Stored so that a later Refresh, which reads the record, does not bring back the old
        // badge.
        data.NewMessagesCount = unread;
        // Index 0 is the newest line. An empty or missing conversation leaves the preview as it
        // was.
        if (Users.UserData?.SortedLobbyChats.GetValueOrDefault(key) is { Count: > 0 } thread)
            ShowPreview(thread[0], unread >= 1);
    }

    void OpenChatPopup(string friendId)
    {
        // The id may be a Facebook id or a game code. An empty one is refused, as it would match
        // each record with an empty id; a hidden row does not respond either.
        if (Data is { } data && Node.Active && friendId.Length > 0 && (friendId == data.Fbid || friendId == data.GameCode))
            OnChatButtonClicked(sound: false);
    }

    void OnDisableBuddyBtn(string gameCode)
    {
        // Also reaches the row that sent the request, where it repeats what is already set.
        if (Data is { } data && gameCode == data.GameCode)
        {
            addBuddy.Toggle(false, noClickActionOnDisable: false);
            data.Clicked = true;
        }
    }

    void OnBlockChanged(string? gameCode, bool blocked)
    {
        if (Data is not { } data || gameCode != data.GameCode)
            return;
        // Unblocking does not enable the plus if a request to this player was already sent; the
        // action button follows the block alone.
        addBuddy.Toggle(!blocked && !Users.IsBuddyRequestSent(gameCode), noClickActionOnDisable: false);
        actionBtn.Toggle(!blocked, noClickActionOnDisable: false);
    }
}
