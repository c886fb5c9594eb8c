/*
 * Runs the chat and emoji overlays of a remote match. The two opener buttons lead to ChatOpen and
 * EmojiOpen, which test the match state before they show an overlay; OnEnable subscribes to the
 * events that close the panels, refill the list or change the mute, report and block state. The
 * lines themselves live in the match's ChatLines and the mute flags in stored preferences, so the
 * panel reads both again when it opens. Typing folds the panel down to its input line, and lines
 * from the opponent that arrive while the list is hidden are counted on a badge.
 */
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Match.Board;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.RoomChat;

/// <summary>The chat and emoji controls of a server-hosted match, with their panels. In any other match it hides itself.</summary>
public sealed partial class ChatUI : View
{
    public const float ListWidth = 540;

    const float PanelHeight = 700;
    const float InputHeight = 120;
    const float HeaderHeight = 108;
    const float TypingY = -100;
    /// <summary>
    /// Strip of the header left free for the close button. The mute buttons add it back to their
    /// offset: -66 + 50 = -16 inside the narrowed row, which is still 66 from the header's edge.
    /// </summary>
    const float CloseLane = 50;

    readonly Node chatWrapper = new("Chat");
    readonly Node emojiContainer = new("Emoji");
    readonly Node panel = new("ChatPanel");
    readonly Node topContent = new("Header");
    readonly Node midContent = new("Messages");
    readonly Node emptyHint = Layout.Column(Theme.Icon("chat", 120).Swaying(), Theme.Body("CHAT_EMPTY").Colored(Palette.Muted));
    readonly DynamicScrollView chatScrollView = new(() => new ChatScrollItem());
    readonly TextField input = Theme.Field("CHAT_PLACEHOLDER", characterLimit: 100);
    readonly Label characterCounter = Theme.Light(size: TextSize.Tiny);
    readonly Label opponentName = Theme.Number().Within(270);
    readonly ProfileHolder opponentPicture = new(80);
    readonly Label unreadMsgCountText = Theme.Number(size: TextSize.Small);
    readonly ButtonToggler sendButton = new();
    readonly ButtonToggler emojiButton = new();
    readonly Node unreadBadge;
    readonly Node chatActiveObject;
    readonly Node chatInActiveObject;
    readonly EmojiWrapper emojiWrapper;

    public ChatUI()
    {
        // The wrapper needs this instance and the mute buttons need its methods, which field
        // initialisers cannot refer to, so they are made here.
        emojiWrapper = new EmojiWrapper(this);
        unreadBadge = Theme.Badge(unreadMsgCountText).Hidden();
        chatActiveObject = Theme.IconButton(Tone.Green, "sound", ToggleMuteTextChat).Named("Mute");
        chatInActiveObject = Theme.IconButton(Tone.Night, "sound-off", ToggleMuteTextChat).Named("Unmute").Hidden();
        input.Focused += StartTyping;
        input.Changed += ShowLength;
        input.Submitted += _ => OnSendPressed();
    }

    /// <summary>The other seated player.</summary>
    public static PlayerData? Opponent =>
        Match.GameData is { } data ? data.GetPlayers().Find(player => player.Index != data.GetSelfIndex()) : null;

    public bool IsOpen => IsChatOpen || IsEmojiOpen;

    public bool IsChatOpen => chatWrapper.Active;

    public bool IsEmojiOpen => emojiContainer.Active;

    /// <summary>
    /// False while the user types, since SetTyping hides the messages though the chat stays open.
    /// </summary>
    public bool AreMsgsVisible => IsChatOpen && midContent.Active;

    /// <summary>The opponent's lines that came while the messages were out of sight.</summary>
    public int UnreadMsgCount { get; private set; }

    static GameManager Match => GameManager.Instance;

    /// <summary>
    /// Null for a missing opponent or an empty game code, which keeps flags from being stored under
    /// a key that names no player.
    /// </summary>
    static ChatFlags? OpponentFlags => Opponent is { GameCode: { Length: > 0 } code } ? new ChatFlags(code) : null;

    /// <summary>Opens the chat, after asking a user who has switched it off.</summary>
    public void ChatOpen()
    {
        // The order matters: a missing match is left silently, whereas RefusesOffline shows a
        // message as it refuses.
        if (Match.GameConfig is null || RefusesOffline() || Match.GameState == GameState.Matching)
            return;

        AudioManager.Instance.PlayClickEffect();
        ChatScrollItem.ReportButtonActivated = false;
        // The default is true, so the question appears just for a user whose stored choice is
        // false.
        if (!KXPrefStore.GetBool(Prefs.ChatOption, true))
        {
            AskForConsent();
            return;
        }

        // The lines are about to be shown, so the badge goes back to zero.
        ShowUnread(0);
        chatWrapper.Active = true;
        SpringIn(panel);
        var opponent = Opponent;
        opponentName.Text = opponent?.Name ?? "";
        opponentPicture.SetAvatar(opponent?.AvatarID, opponent?.ProfilePicURL);
        opponentPicture.SetFrame(opponent?.FrameID);
        SetMuteState();
        ShowLines(Match.ChatLines);
    }

    public void CloseChat()
    {
        chatWrapper.Active = false;
        // Restores the full layout, so that the next opening shows the messages even if this one
        // ended while typing.
        SetTyping(false);
    }

    public void EmojiOpen()
    {
        if (RefusesOffline() || RefusesBlocked(emojiButton) || Match.GameState == GameState.Matching)
            return;

        AudioManager.Instance.PlayClickEffect();
        emojiContainer.Active = true;
        SpringIn(emojiWrapper);
    }

    public void CloseEmojiMenu() => emojiContainer.Active = false;

    /// <summary>Fills the list of lines, oldest first, with the newest in sight.</summary>
    public void ShowLines(IReadOnlyList<ChatScrollData> lines)
    {
        // Rows claim the single report control as they are filled, and a claim lasts until it is
        // cleared. It has to be released before SetData, or the refilled list could end up without
        // the control.
        ChatScrollItem.ReportButtonActivated = false;
        emptyHint.Active = lines.Count == 0;
        // The spread makes a new list, so the scroll view does not hold the match's own
        // collection.
        chatScrollView.SetData([.. lines]);
        chatScrollView.ScrollToVerticalNormalizedPosition(0, 0.2f);
    }

    public void OnClickOpponentProfile()
    {
        CloseChat();
        if (Opponent is { } opponent)
            EventManager.Instance.TriggerEvent(Events.OpenProfile, new EventDataProfile(opponent.Index, Editable: false));
    }

    public void OpenGifts()
    {
        CloseEmojiMenu();
        if (Opponent is { } opponent)
            ModalManager.Instance.OpenGiftModal(opponent.Index);
    }

    public void ToggleMuteTextChat()
    {
        OpponentFlags?.ToggleMute();
        // Read back after the toggle, as ChatFlags looks the value up in the preferences each
        // time. With no opponent to mute, the visible button decides and the two simply swap.
        var muted = OpponentFlags?.IsMuted ?? chatActiveObject.Active;
        (chatActiveObject.Active, chatInActiveObject.Active) = (!muted, muted);
        ModalManager.Instance.OpenFloatMessage(muted ? "CHAT_MUTED" : "CHAT_UNMUTED");
    }

    /// <summary>Shows whether the opponent is muted; a blocked one has no mute control.</summary>
    public void SetMuteState()
    {
        if (OpponentFlags is not { } flags)
            return;

        // A block hides both buttons; otherwise exactly one shows. Unblocked and muted, for
        // example, gives false and true, which leaves the unmute button.
        var blocked = UserManager.Instance.IsUserBlocked(flags.GameCode);
        (chatActiveObject.Active, chatInActiveObject.Active) = (!blocked && !flags.IsMuted, !blocked && flags.IsMuted);
    }

    protected override Node Build() => Layout.Layer(
        Layout.Row(Opener("bubble", ChatOpen).With(unreadBadge), Opener("smile", EmojiOpen).Having(emojiButton))
            .Gap(12).Pin(Anchor.TopLeft, 92, -17),
        Overlay(emojiContainer, CloseEmojiMenu, emojiWrapper),
        Overlay(chatWrapper, CloseChat, Panel()));

    /// <summary>
    /// Fills the counter before the first Changed event, giving "0 / 100" with the present limit.
    /// </summary>
    protected override void Awake() => ShowLength("");

    protected override void OnEnable()
    {
        // A missing config fails the pattern too, so the view also hides when there is no match,
        // and it returns before subscribing to anything.
        if (Match.GameConfig is not { IsRemoteGame: true, IsSpectator: false })
        {
            Node.Active = false;
            return;
        }

        this.Listen(Events.CloseChatModal, CloseChat);
        this.Listen(Events.CloseEmojiModal, CloseEmojiMenu);
        this.Listen(Events.NewMessage, OnNewMessage);
        this.Listen(Events.UserMarkedBlock, () => AllowSending(false));
        this.Listen(Events.UserMarkedUnBlock, () => AllowSending(true));
        this.ListenValue(Events.ReportConfirm, OnReportConfirm);
        // Taking a report back also lifts the mute, because SetReported writes both flags.
        this.Listen(Events.ReportRevert, () => SetReported(false));
        this.ListenValue(Events.OnChatMsg, OnChatMsg);
    }

    static ThemeButton Opener(string icon, Action open)
    {
        var button = Theme.IconButton(Tone.Blue, icon, open);
        // ChatOpen and EmojiOpen play the click sound themselves once their checks pass, so a
        // refused tap makes no click and an accepted one is not doubled.
        button.IsSilent = true;
        return button;
    }

    /// <summary>
    /// The shade behind the content is itself a button, so a tap beside the panel closes the
    /// overlay.
    /// </summary>
    static Node Overlay(Node layer, Action close, Node content) =>
        layer.Fill().Sorted(MatchSorting.Chat).With(Theme.Shade().Faded(0.7f).Having(new Button(close)), content).Hidden();

    static void SpringIn(Node content) => content.Scaled(0.8f).TweenScale(1, 0.25f).Eased(Ease.OutBack);

    Node Panel() => panel.Sized(ListWidth + 36, PanelHeight).Blocking()
        .Having(new Plate(Tone.Violet) { Radius = 36, Lip = 10, Outline = 4 }).With(
        // In a language read from the right all but the close button turn round, the header clear of the button's corner.
        new Node("Body").Fill().MirroredInReading().With(
            topContent.DockTop(HeaderHeight).With(
                new Node("HeaderRow").Fill(new Insets(0, 0, CloseLane, 0)).MirroredInReading().With(
                    Theme.Tappable(opponentPicture, OnClickOpponentProfile).Pin(Anchor.Left, 22, -2),
                    opponentName.Pin(Anchor.Left, 120),
                    chatActiveObject.Pin(Anchor.Right, -66 + CloseLane, -2),
                    chatInActiveObject.Pin(Anchor.Right, -66 + CloseLane, -2))),
            midContent.Fill(new Insets(18, HeaderHeight, 18, InputHeight)).Having(Theme.Rounded(Tone.Paper, 26))
                .With(emptyHint, chatScrollView.Fill(new Insets(0, 6))),
            input.Sized(446, 62).Pin(Anchor.BottomLeft, 18, 42),
            characterCounter.Pin(Anchor.BottomLeft, 34, 17),
            Theme.ArrowButton(Tone.Green, "play", OnSendPressed, 62).Named("Send").Sized(84, 72).Having(sendButton).Pin(Anchor.BottomRight, -18, 32)),
        Theme.CloseButton(CloseChat).Straddle(Anchor.TopRight, -10, 12));

    void AskForConsent() => ModalManager.Instance.OpenCommonModal(new CommonModalParams
    {
        Heading = "WANT_GAME_CHAT",
        Message = "REALLY_WANT_GAME_CHAT",
        RedBtnName = "NO",
        RedBtnAction = ModalManager.Instance.CloseCommonModal,
        GreenBtnName = "YES",
        GreenBtnAction = () =>
        {
            ModalManager.Instance.CloseCommonModal();
            // Must be stored before ChatOpen runs again, or that call would find the option still
            // off and ask once more.
            KXPrefStore.SetBool(Prefs.ChatOption, true);
            KXPrefStore.Flush();
            ChatOpen();
        },
    });

    void StartTyping() => SetTyping(true);

    // While typing, only the input line remains, where an on-screen keyboard cannot cover it.
    void SetTyping(bool typing)
    {
        // Hiding the messages here also makes AreMsgsVisible false, which is what lets lines count
        // as unread during typing.
        topContent.Active = midContent.Active = !typing;
        (panel.Height, panel.Y) = typing ? (InputHeight, TypingY) : (PanelHeight, 0);
    }

    void ShowLength(string text) => characterCounter.Text = $"{text.Length} / {input.CharacterLimit}";

    void ShowUnread(int count)
    {
        // The assignment inside the text keeps UnreadMsgCount and the label in step.
        unreadMsgCountText.Text = $"{UnreadMsgCount = count}";
        unreadBadge.SetActive(count > 0).PopIn();
    }

    void OnChatMsg(int seat)
    {
        // Both tests can hold for one line: if the opponent writes while the user is typing, the
        // hidden list is refilled and the badge rises, say from 0 to 1. The user's own lines never
        // match the opponent's seat and are not counted.
        if (IsChatOpen)
            ShowLines(Match.ChatLines);
        if (seat == Opponent?.Index && !AreMsgsVisible)
            ShowUnread(UnreadMsgCount + 1);
    }

    void OnNewMessage()
    {
        // A closed chat needs no refresh, since ChatOpen does the same work when it opens.
        if (!IsChatOpen)
            return;

        ChatScrollItem.ReportButtonActivated = false;
        SetMuteState();
    }

    void AllowSending(bool allowed)
    {
        // Disabled buttons still have to run their click handlers, because it is there that
        // RefusesBlocked tells the user why nothing is sent.
        emojiButton.Toggle(allowed, noClickActionOnDisable: false);
        sendButton.Toggle(allowed, noClickActionOnDisable: false);
    }
}
