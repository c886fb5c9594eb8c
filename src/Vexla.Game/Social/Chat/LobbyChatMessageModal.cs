/*
 * Runs a chat with one partner, who is known by a Facebook id, a game code or both. Initialize
 * takes the partner and the first lines from its data; after that the list is rebuilt from the
 * user's stored chats whenever an event says that they or the mute changed. Text and emoji both go
 * out through Post, which sends the line, stores a copy and raises the event that makes
 * OnChatMessage redraw the list. The two ids are shared by nearly every step, so they must be set
 * before anything is marked, built or sent.
 */
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Networking;
using Vexla.Game.Social.Friends;
using Vexla.Game.Social.Profiles;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Widgets.Lists;
using Vexla.Game.Widgets.Pickers;
using Vexla.Protocol;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social.Chat;

/// <summary>A one-to-one lobby chat with a friend or buddy: the conversation, a line to write, emoji, and mute.</summary>
[Modal(ModalNames.LobbyChatMessageModal)]
public sealed class LobbyChatMessageModal : BaseModal
{
    /// <summary>A short line, as a phone chat keeps it.</summary>
    public const int CharacterLimit = 60;

    const float PanelHeight = 880;
    const float HeaderHeight = 112;
    const float InputHeight = 118;
    const float CloseLane = 50;

    readonly ProfileHolder avatar = new(80);
    readonly Label nameLabel = Theme.Number(size: TextSize.Body).Within(250);
    readonly Node online = new RoundedRect(Tone.Green.Base, 8) { BorderColor = Palette.Ink, BorderThickness = 2 }.Sized(16).Named("Online");
    readonly Label onlineLocation = Theme.Light(size: TextSize.Tiny).AlignedLeft();
    readonly Image muteMark = Theme.Icon("sound", 40);
    readonly Image unmuteMark = Theme.Icon("sound-off", 40);
    readonly VariableDynamicScrollView scrollView = new(() => new LobbyChatScrollItem()) { BottomToTop = true };
    readonly TextField input = Theme.Field("CHAT_PLACEHOLDER", CharacterLimit).Named("ChatInput");
    readonly Label counter = Theme.Light(size: TextSize.Tiny);
    readonly ButtonToggler sendButton = new();
    readonly ButtonToggler muteButton = new();
    readonly ClubEmojiLayer emojiLayer = new();

    /// <summary>
    /// Empty, never null, when the partner has no such id. Comparisons with it must therefore rule
    /// out empty ids first, or two unknown ids would count as the same person.
    /// </summary>
    string friendFbid = "";
    string gameCode = "";
    /// <summary>
    /// Null until Initialize has accepted its data; OnChatMessage uses this to ignore events that
    /// come earlier.
    /// </summary>
    LobbyChatModalData? partner;

    public LobbyChatMessageModal()
    {
        // Submitting sends the line, while merely leaving the field only refreshes the send button
        // and keeps the draft.
        input.Changed += OnValueChanged;
        input.Submitted += _ => OnEndEdit(done: true);
        input.EditEnded += _ => OnEndEdit(done: false);
    }

    public string ReceipientName { get; private set; } = "";

    /// <summary>The rows on show, for whoever looks.</summary>
    public IReadOnlyList<LobbyChatRow> Rows { get; private set; } = [];

    public string Text => input.Text;

    static UserData User => UserManager.Instance.User;

    /// <summary>
    /// Either id is enough for a match. The length test keeps an empty entry in the list from
    /// matching a partner whose Facebook id is empty.
    /// </summary>
    bool IsMuted => User.LobbyChatMutedUsers.Exists(id => id.Length > 0 && (id == friendFbid || id == gameCode));

    bool IsBlocked => UserManager.Instance.IsUserBlocked(gameCode);

    public override void Initialize(ModalData? data)
    {
        if (data is not LobbyChatModalData chat)
        {
            CloseModal(playSound: false);
            return;
        }

        partner = chat;
        nameLabel.Literal().Text = ReceipientName = chat.Name ?? "";
        avatar.SetAvatar(chat.AvatarId, chat.ProfilePicUrl);
        avatar.SetFrame(chat.FrameID);
        (friendFbid, gameCode) = (chat.Fbid ?? "", chat.GameCode ?? "");
        // From here on the steps read the ids set just above, and BuildList also needs
        // ReceipientName for its notice.
        MarkRead();
        SetMuteMarks();
        // Only this first build has an unread count and a divider; RebuildFromStore passes 0 and
        // no divider, as the lines have been seen by then.
        BuildList(chat.ChatList, chat.NewMessages, showDivider: true);
        SetOnline(chat.IsOnline, chat.GameMode);
        muteButton.Toggle(!IsBlocked, noClickActionOnDisable: false);
        input.Text = "";
        // Called directly so that the counter reads "0 / 60" whether or not setting the text
        // raises Changed.
        OnValueChanged("");
        emojiLayer.CloseLayer();
        UpdateSendButton();
    }

    public void OnClickSend()
    {
        // With text in the field, UpdateSendButton turns the button off only for a blocked
        // partner, hence this message. An empty field also turns it off, but passes on to the
        // silent return below.
        if (!sendButton.ButtonEnabled && input.Text.Length > 0)
        {
            ModalManager.Instance.OpenFloatMessage("PLAYER_IS_BLOCKED");
            return;
        }
        if (input.Text.Length == 0)
            return;

        AudioManager.Instance.PlayClickEffect();
        // A line of blanks gets its click sound but is not sent, and it stays in the field.
        if (input.Text.Trim().Length == 0)
            return;
        // The field is emptied only when Post reports success, so a muted partner or a lost
        // connection does not cost the player the text. The line goes out untrimmed.
        if (Post(input.Text, LobbyChatType.TextMessage))
            input.Text = "";
    }

    public void OnClickMute()
    {
        if (!muteButton.ButtonEnabled)
        {
            if (IsBlocked)
                ModalManager.Instance.OpenFloatMessage("PLAYER_IS_BLOCKED");
            return;
        }

        AudioManager.Instance.PlayClickEffect();
        // The marks are not changed here: they follow when LobbyChatMuteButtonToggle is raised and
        // OnMuteToggled runs.
        PayloadSender.Send(UserPayloadURI.LobbyChatMuteUser, new LobbyChatUserPrefPayload
        {
            Payload = new() { FbID = friendFbid, GameCode = gameCode, NotificationStatus = false },
        });
    }

    public void OnClickProfile() => ProfileManager.Instance.OpenProfile(friendFbid, gameCode, "", "", "");

    public void OnChatButtonClick()
    {
        if (IsMuted)
            ModalManager.Instance.OpenFloatMessage("UNMUTE_USER_BEFORE_MSG");
    }

    // In a language read from the right the header, the bubbles and the input row turn round; the close button keeps its
    // corner, as on every modal, and the header keeps its lane clear on either side.
    protected override Node Build() => Layout.Box(LobbyChatScrollItem.Width + 40, PanelHeight,
            new Node("Body").Fill().MirroredInReading().With(
                new Node("Header").DockTop(HeaderHeight).With(
                    new Node("HeaderRow").Fill(new Insets(0, 0, CloseLane, 0)).MirroredInReading().With(
                        Theme.Tappable(avatar, OnClickProfile).Named("ChatPartner").Pin(Anchor.Left, 20, -2),
                        Layout.Column(nameLabel, Layout.Row(online, onlineLocation.Within(220)).Gap(6).InReadingOrder())
                            .Gap(4).Aligned(Anchor.Left).InReadingOrder().Pin(Anchor.Left, 118),
                        Theme.IconButton(Tone.Blue, "sound", OnClickMute, 62).Named("Mute").Having(muteButton).With(
                            muteMark.Node, unmuteMark.Node).Pin(Anchor.Right, -20, -2))),
                new Node("Messages").Fill(new Insets(18, HeaderHeight, 18, InputHeight)).Having(Theme.Rounded(Tone.Paper, 26))
                    .With(scrollView.Fill(new Insets(0, 8))),
                input.Sized(372, 62).Pin(Anchor.BottomLeft, 18, 42),
                counter.Pin(Anchor.BottomLeft, 34, 14),
                Theme.IconButton(Tone.Yellow, "smile", () => emojiLayer.ShowLayer(), 62).Named("Emoji").Pin(Anchor.BottomRight, -104, 36),
                Theme.ArrowButton(Tone.Green, "play", OnClickSend, 72).Named("Send").Having(sendButton).Pin(Anchor.BottomRight, -18, 32)),
            emojiLayer.Fill(),
            Theme.CloseButton(() => CloseModal(playSound: false)).Straddle(Anchor.TopRight, -10, 12))
        .Blocking()
        .Having(new Plate(Tone.Violet) { Radius = 36, Lip = 10, Outline = 4 });

    protected override void OnEnable()
    {
        this.Listen(Events.LobbyChatMuteButtonToggle, OnMuteToggled);
        this.ListenValue<string?>(Events.LobbyChatAddChatMessage, OnChatMessage);
        this.Listen(Events.StatusCountUpdate, RefreshOnline);
        // Closes the chat when the update concerns this partner. The length test keeps an empty
        // code from matching a partner without a game code.
        this.ListenValue<string?>(Events.BuddyUpdate, code =>
        {
            if (code is { Length: > 0 } && code == gameCode)
                CloseModal(playSound: false);
        });
        this.Listen(Events.UserMarkedBlock, _ => sendButton.Toggle(false, noClickActionOnDisable: false));
        this.Listen(Events.UserMarkedUnBlock, _ => sendButton.Toggle(true, noClickActionOnDisable: false));
        // The emoji's id travels as the message text, so it passes the same mute and network
        // checks as a typed line and leaves the draft in the field untouched.
        this.ListenValue<string>(Events.LobbyChatPostEmoji, id => Post(id, LobbyChatType.Emoji));
        UpdateSendButton();
    }

    /// <returns>Whether the line went out.</returns>
    bool Post(string text, LobbyChatType type)
    {
        if (IsMuted)
        {
            ModalManager.Instance.OpenFloatMessage("UNMUTE_USER_BEFORE_MSG");
            return false;
        }

        // A line that cannot reach the router is neither stored nor shown as sent; the input keeps it.
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return false;

        var user = User;
        Network.SendMessageToRouter(new SendLobbyChatMessage
        {
            RouterHeader = RouterHeader.Chat,
            PayloadURI = ChatPayloadURI.SendLobbyChat,
            Payload = new()
            {
                RecipientFbid = friendFbid,
                RecipientGameCode = gameCode,
                Name = user.Name,
                Message = text,
                MsgType = type,
                FbID = user.Fbid,
                GameCode = user.GameCode,
            },
        });
        // In the stored copy the ids trade places with those of the sent message: the partner
        // stands in FbID and GameCode, the player as the recipient. The localized "YOU" and the
        // self flag mark the line as the player's own.
        user.AddLobbychat(new()
        {
            FbID = friendFbid,
            GameCode = gameCode,
            RecipientFbid = user.Fbid,
            RecipientGameCode = user.GameCode,
            Name = LocaleManager.Instance.GetLocaleString("YOU"),
            Message = text,
            MsgType = type,
        }, self: true);
        // Raised only after the line is stored, because OnChatMessage redraws from the store. It
        // accepts the player's own ids for this purpose; a player with both ids causes two
        // rebuilds.
        if (!string.IsNullOrEmpty(user.Fbid))
            EventManager.Instance.TriggerEvent(Events.LobbyChatAddChatMessage, user.Fbid);
        if (!string.IsNullOrEmpty(user.GameCode))
            EventManager.Instance.TriggerEvent(Events.LobbyChatAddChatMessage, user.GameCode);
        FriendsManager.Instance.WriteLobbyChats();
        return true;
    }

    void BuildList(IReadOnlyList<LobbyChatMessageData> lines, int unread, bool showDivider)
    {
        var notice = IsMuted ? LocaleManager.Instance.GetLocaleReplace("YOU_MUTED_X", "XYZ_NAME", ReceipientName) : "";
        Rows = LobbyChatRow.Build(lines, unread, showDivider, notice, Time.Now);
        scrollView.SetData(Rows);
        // The target is capped at the last row: 3 unread among 10 rows scrolls to row 3, while 30
        // unread among 12 rows scrolls to row 11. With nothing unread the list is not scrolled
        // from here.
        if (unread > 0)
            scrollView.ScrollToRow(Math.Min(unread, Rows.Count - 1), 0.2f);
    }

    void RebuildFromStore() => BuildList(User.GetChatMessages(FriendChats.KeyOf(friendFbid, gameCode)), 0, showDivider: false);

    void MarkRead()
    {
        // The chat is marked under both ids, since the partner may be known by either. The game
        // code is looked up through the friends, and an empty answer is skipped.
        if (friendFbid.Length > 0)
            User.LobbyMessageRead(friendFbid);
        if (FriendsManager.Instance.GetGameCodeForFbid(friendFbid, gameCode) is { Length: > 0 } code)
            User.LobbyMessageRead(code);
    }

    void SetMuteMarks()
    {
        var muted = IsMuted;
        muteMark.Node.Active = !muted;
        unmuteMark.Node.Active = muted;
    }

    void OnMuteToggled()
    {
        // The mute shows in two places, the button's marks and the notice in the list, so both are
        // redone.
        SetMuteMarks();
        RebuildFromStore();
    }

    void OnChatMessage(string? id)
    {
        if (string.IsNullOrEmpty(id) || partner is null)
            return;
        var user = User;
        // Lets through the player's own ids, raised by Post, and the partner's, including the game
        // code that the friends know for the Facebook id. Events about other chats end here.
        if (id != user.Fbid && id != user.GameCode && id != friendFbid && id != gameCode
            && id != FriendsManager.Instance.GetGameCodeForFbid(friendFbid, gameCode))
            return;
        // The chat is open, so a new line counts as read at once.
        MarkRead();
        RebuildFromStore();
    }

    void SetOnline(bool isOnline, Vexla.Protocol.Rooms.GameMode mode)
    {
        // While OnlineStatus.IsHidden holds, the partner's state is not shown either, even if they
        // are online.
        var shown = isOnline && !OnlineStatus.IsHidden;
        online.Active = onlineLocation.Node.Active = shown;
        if (shown)
            onlineLocation.Localized(FriendScrollItem.LocationOf(mode));
    }

    void RefreshOnline()
    {
        var friends = FriendsManager.Instance;
        // Facebook friends are tried first, by Facebook id, then buddies by game code. A partner
        // found in neither keeps the state shown last.
        var row = friends.GetFbFriends().GetValueOrDefault(friendFbid) ?? friends.GetGameBuddies().GetValueOrDefault(gameCode);
        if (row is not null)
            SetOnline(row.Online, row.GameMode);
    }

    void OnValueChanged(string text)
    {
        counter.Text = $"{text.Length} / {CharacterLimit}";
        UpdateSendButton();
    }

    void OnEndEdit(bool done)
    {
        if (done && input.Text.Length > 0)
            OnClickSend();
        // Needed after a send as well: the field may be empty by now, or still hold a line that
        // Post refused.
        UpdateSendButton();
    }

    /// <summary>
    /// A draft and an unblocked partner are both needed. Muting does not turn the button off; Post
    /// answers that with a message instead.
    /// </summary>
    void UpdateSendButton() => sendButton.Toggle(input.Text.Length > 0 && !IsBlocked, noClickActionOnDisable: false);
}
