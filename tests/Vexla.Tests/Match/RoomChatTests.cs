/*
 * Checks the chat panel and the controls around it in a match room: emoji, gifts, voice, speech
 * bubbles and spectators. Tests that need a room call Enter, which joins and starts a game with
 * the user in seat 0 and the opponent in seat 2. After that they act through taps or direct calls,
 * feed server records in with Push and read the outgoing requests back with Sent. The helpers
 * advance the app's clock themselves, which counts towards the timings checked here.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Match.Gifts;
using Vexla.Game.Match.Hud;
using Vexla.Game.Match.RoomChat;
using Vexla.Game.Match.Spectators;
using Vexla.Game.Networking;
using Vexla.Game.Widgets;
using Vexla.Game.Widgets.Gifts;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Rules;
using Vexla.Testing;

namespace Vexla.Tests.Match;

/// <summary>
/// xUnit builds a new instance for each test case, so the app, its stored preferences and its
/// request history start afresh and are released by Dispose.
/// </summary>
public sealed class RoomChatTests : IDisposable
{
    readonly TestApp app = TestApp.LoggedIn();

    /// <summary>
    /// Looked up at each use rather than kept, so it can be named before Enter has brought the room
    /// up.
    /// </summary>
    ChatUI Chat => app.Find<ChatUI>();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Lines_phrases_and_emoji_go_out_numbered_from_the_users_seat()
    {
        Enter();
        app.Tap("bubble");
        Shoot("room-chat-empty");
        // The backtick is typed on purpose: the request below carries an apostrophe in its place.
        // Seven characters are typed, hence the counter 7 / 100.
        Type("it`s on");
        Assert.True(app.Sees("7 / 100") && !Chat.AreMsgsVisible);
        Shoot("room-chat-typing");
        app.Tap("Send");
        app.Run(0.1f);
        Assert.False(Chat.IsOpen);

        app.Tap("smile");
        Shoot("room-emoji");
        app.Tap("QC_GOOD_LUCK");
        app.Tap("smile");
        app.Tap("emotion4");

        // Numbering starts at 2 because the join request took 1, and chat lines and emoji share
        // one count: 2 and 3 for the lines, 4 for the emoji. A typed line differs from a stock
        // phrase by its QC flag, and the phrase travels as its key, not as translated text.
        Assert.Equal(
            [
                """{"PY":{"AI":0,"MS":"it's on","QC":false},"RH":"ga","PU":"CM","SQ":2}""",
                """{"PY":{"AI":0,"MS":"QC_GOOD_LUCK","QC":true},"RH":"ga","PU":"CM","SQ":3}""",
                """{"PY":{"AI":0,"EM":4,"SI":null},"RH":"ga","PU":"EM","SQ":4}""",
            ],
            Sent("CM").Concat(Sent("EM")));
        Assert.False(Chat.IsOpen);
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    [InlineData("iw", true)]
    public void The_chat_turns_round_in_a_language_read_from_the_right_while_each_line_keeps_its_own_way(string code, bool fromRight)
    {
        LocaleManager.Instance.UpdateCurrLang(code);
        Enter();
        app.Tap("bubble");
        // Hands the lines straight to the panel, so the layout is tested without any server
        // record.
        Chat.ShowLines([Line(0, "Good luck!"), Line(2, "בהצלחה גם לך")]);
        Shoot($"room-chat-{code}");

        // The opponent's picture at the start of the reading, the send button at its end; the close button keeps its corner.
        var panel = Chat.Node.FindChild("ChatPanel")!;
        // Compares centres with the panel's centre. For "en" both values are false, with the
        // header button on the left and Send on the right; for "ar" and "iw" both are true.
        Assert.Equal((fromRight, fromRight), (X(panel.FindChild("Header")!.FindAll<LivelyButton>().First()) > X(panel), X(panel.FindChild("Send")!) < X(panel)));
        Assert.True(X(panel.FindChild("close")!) > X(panel), "The close button left its corner.");

        // The user's lines at the start of the reading, the opponent's at its end, each written its own way.
        Label Shown(string text) => app.FindAll<Label>(label => label.Text == text && label.Node.ActiveInHierarchy).Single();
        var (mine, theirs) = (Shown("Good luck!"), Shown("בהצלחה גם לך"));
        Assert.Equal((fromRight, !fromRight), (X(mine) > X(panel), X(theirs) > X(panel)));
        // The same in all three languages: writing direction follows the line's own text, while
        // the side it stands on follows the user's language.
        Assert.Equal((false, true), (mine.RunsRightToLeft, theirs.RunsRightToLeft));
    }

    [Theory]
    [InlineData(GameMode.Public, 0)]
    [InlineData(GameMode.Private, 1)]
    public void A_bad_word_travels_only_in_a_private_room(GameMode mode, int sent)
    {
        Enter(mode);
        Say("you idiot");
        // In both modes the chat closes and no dialog opens, so the sender gets no sign here that
        // the public room held the line back.
        Assert.Equal((sent, false, false), (Sent("CM").Count, Chat.IsOpen, app.Modals.IsModalOpen()));
    }

    [Fact]
    public void The_badge_counts_the_opponents_unseen_lines_until_they_are_muted()
    {
        Enter();
        Push("CM", """{"AI":2,"MS":"hi"}""");
        // Seat 0 is the user's own, so this returned line must not count: two of the three pushes
        // remain.
        Push("CM", """{"AI":0,"MS":"echo"}""");
        Push("CM", """{"AI":2,"MS":"hello?"}""");
        Assert.Equal(2, Chat.UnreadMsgCount);
        Assert.False(app.Sees("hi"));
        Shoot("room-unread");

        app.Tap("bubble");
        // Arrives while the panel is open, so it is seen at once and must not show up in the count
        // checked below.
        Push("CM", """{"AI":2,"MS":"there you are"}""");
        app.Tap("Mute");
        Assert.True(app.Sees("CHAT_MUTED"));
        app.Run(2.5f);
        app.Back();
        // Back has to close the chat and stop there, without going on to open a dialog over the
        // room.
        Assert.False(Chat.IsOpen || app.Modals.IsModalOpen());

        Push("CM", """{"AI":2,"MS":"hey"}""");
        Say("quiet");
        Chat.SendEmoji(1);
        // Muting works both ways: the opponent's line is not counted, and neither the typed line
        // nor the emoji reaches the router.
        Assert.Equal((0, 0, 0), (Chat.UnreadMsgCount, Sent("CM").Count, Sent("EM").Count));

        app.Back();
        app.Tap("bubble");
        app.Tap("Unmute");
        Say("sorry");
        // Sent returns the whole history, so a single entry also proves that "quiet" was dropped
        // and not held back until the unmute.
        Assert.Single(Sent("CM"));
    }

    [Fact]
    public void A_report_names_the_opponent_and_the_line_mutes_them_and_can_be_taken_back()
    {
        const string rude = "You are <b>so</b> slow";
        // Made before the report and read again after each step, so it must reflect what is stored
        // for that game code at the time of reading.
        var flags = new ChatFlags("THEM");
        Enter();
        app.Tap("bubble");
        Chat.ShowLines([Line(0, "Good luck!"), Line(2, rude), Line(2, new string('a', 40)),
            Line(0, string.Concat(Enumerable.Repeat("Well now. ", 10)))]);
        Shoot("room-chat");
        // Lines of 10, 22, 40 and 100 characters, tags included, get boxes that widen in steps of
        // 86.
        Assert.Equal([200, 286, 372, 458], app.FindAll<ChatScrollItem>().Select(row => row.Node.FindChild("MessageBox")!.Width));
        // Two of the four lines are the opponent's, yet one flag is shown. The dialog opened from
        // it quotes the first of the two.
        Assert.Single(app.FindAll<Button>(button => button.Node.Name == "flag"));

        app.Tap("flag");
        Shoot("room-report");
        // The tags must appear as typed: an opponent's line is shown as plain text, not as markup.
        Assert.True(app.Sees($"\"{rude}\""));
        app.Tap("YES");
        app.Run(0.3f);
        var report = Assert.Single(app.Router.Requests("RM"));
        // The report goes out under the user header with number 0, so it takes no number from the
        // room's own count.
        Assert.Equal(("us", 0, "THEM", rude),
            (report.Header, report.Sequence, report.Payload<Report>().GameCode, report.Payload<Report>().Message));
        Assert.True(flags is { IsMuted: true, IsReported: true } && app.CanTap("Unmute"));

        app.Tap("flag");
        Assert.True(app.Sees("Unreport?"));
        app.Tap("YES");
        app.Run(0.3f);
        Assert.True(flags is { IsMuted: false, IsReported: false } && app.CanTap("Mute"));
        // Taking the report back changes the local flags and sends nothing, so the one request is
        // still the report itself.
        Assert.Single(Sent("RM"));
    }

    [Fact]
    public void The_chat_asks_for_consent_and_refuses_a_blocked_opponent_or_a_dead_line()
    {
        Enter();
        // Without stored consent the bubble asks first. YES both stores the consent and opens the
        // chat, with no second tap on the bubble.
        KXPrefStore.SetBool(Prefs.ChatOption, false);
        app.Tap("bubble");
        Assert.False(Chat.IsOpen);
        app.Tap("YES");
        Assert.True(Chat.IsChatOpen && KXPrefStore.GetBool(Prefs.ChatOption));

        EventManager.Instance.TriggerEvent(Events.UserMarkedBlock, new UserMarkedBlockEventData("PAL"));
        app.Run(0.3f);
        Say("hello");
        Assert.True(app.Sees("PLAYER_IS_BLOCKED"));
        Assert.Empty(Sent("CM"));

        // Closed first, since otherwise the check below could not tell a refused opening from a
        // panel left open.
        Chat.CloseChat();
        app.Platform.Device.IsOnline = false;
        Chat.ChatOpen();
        Assert.False(Chat.IsOpen);
    }

    [Fact]
    public void A_gift_is_charged_only_when_it_leaves()
    {
        Enter();
        GiveRose();
        Assert.Equal(["""{"PY":{"R":2,"S":0,"G":"rose"},"RH":"ga","PU":"GM","SQ":2}"""], Sent("GM"));
        // The join answer in Enter set 500 coins, so the rose took 20.
        Assert.Equal(480, app.User.Coins);

        // Takes the router away. The second rose cannot leave, so the balance has to stay at 480.
        Network.Reload();
        GiveRose();
        Assert.Equal(480, app.User.Coins);

        void GiveRose()
        {
            app.Tap("smile");
            app.Tap("SEND_GIFT");
            app.Run(0.6f);
            app.Tap(app.Find<GiftCard>(card => card.GiftId == "rose"));
        }
    }

    [Fact]
    public void The_voice_button_of_a_private_room_follows_the_voice_service()
    {
        var muteRequests = 0;
        Enter(GameMode.Private);
        app.User.IsVoiceChatOn = true;
        // Four openings leave the stored count at 3, so the button's animation stops being counted
        // after the third. Closing first makes each pass a real opening.
        for (var opening = 0; opening < 4; opening++)
        {
            Chat.CloseEmojiMenu();
            Chat.EmojiOpen();
        }

        Assert.Equal(3, KXPrefStore.GetInt(Prefs.VoiceChatBtnAnimCount));
        Chat.Listen(Events.ToggleSelfMute, () => muteRequests++);
        EventManager.Instance.TriggerEvent(Events.VoiceChatSelfSignal, 30);
        EventManager.Instance.TriggerEvent(Events.VoiceChatSpinner, "2");
        Shoot("room-emoji-private");
        app.Tap(app.Find<VoiceChatButton>());
        // The first tap merely tells the user about the reconnecting and raises no mute request;
        // the second raises exactly one.
        Assert.True(app.Sees("Reconnecting to voice chat") && muteRequests == 0);
        app.Tap(app.Find<VoiceChatButton>());
        Assert.Equal(1, muteRequests);
    }

    [Fact]
    public void A_seats_bubble_shows_one_thing_for_a_few_seconds()
    {
        Enter();
        var (first, second) = (app.Show(new SpeechBubble().At(140, 330)), app.Show(new SpeechBubble().At(-140, -260)));
        first.ShowMessage("Nice move!");
        second.ShowMessage("Oops");
        // Replaces the text in the same bubble, so "Oops" must be gone at once while the other
        // bubble keeps its own message.
        second.ShowEmoji(2);
        Shoot("room-bubbles");
        Assert.True(app.Sees("Nice move!") && !app.Sees("Oops"));
        // Together with the half second spent in Shoot this makes 3.2 seconds, by which time the
        // message has to be gone.
        app.Run(2.7f);
        Assert.False(app.Sees("Nice move!"));
    }

    [Fact]
    public void The_spectator_strip_counts_everyone_and_frees_its_slots()
    {
        Enter();
        var hud = app.Find<GameHud>();
        hud.UpdateSpectators([.. ((string[])["Ada", "Bo", "Cy", "Dee", "Eve"]).Select(Watcher)]);
        var strip = app.Find<SpectatorView>();
        hud.AddSpectator(Watcher("Flo"));
        app.Tap(strip);
        app.Tap(strip);
        Shoot("room-spectators");
        Assert.True(strip.IsTooltipOpen && app.Sees("5") && app.Sees("Cy") && !app.Sees("Flo"));
        app.Run(3.5f);
        Assert.False(strip.IsTooltipOpen);

        // Replaces the whole list, so Ada alone is left of the earlier spectators.
        hud.UpdateSpectators([Watcher("Ada")]);
        hud.AddSpectator(Watcher("Flo"));
        // The same user a second time must not add to the count: Ada and Flo make 2.
        hud.AddSpectator(Watcher("Flo"));
        Assert.Equal(2, strip.GetSpectatorCount());
        app.Tap(strip);
        app.Run(0.5f);
        // Watcher builds a new object here, so a spectator has to be matched by what it holds, not
        // by reference. With the last one gone the tooltip closes by itself.
        hud.RemoveSpectator(Watcher("Ada"));
        hud.RemoveSpectator(Watcher("Flo"));
        app.Run(0.4f);
        Assert.False(strip.IsTooltipOpen);
    }

    [Fact]
    public void A_spectators_close_control_asks_once_and_the_exit_control_not_at_all()
    {
        Enter();
        var screen = app.Show(new SpectatorScreen());
        var exit = app.Show(new GameSceneBack().At(250, -480));
        screen.Init([Watcher("Ada"), Watcher("Bo")]);
        Shoot("spectator-screen");
        app.Tap("close");
        app.Tap("NO");
        app.Run(0.5f);
        // Answering NO does not give the control back. It stays out of use until the
        // RemoveSpectateEvent below.
        Assert.False(app.CanTap("close"));
        EventManager.Instance.TriggerEvent(Events.RemoveSpectateEvent);
        Assert.True(app.CanTap("close"));

        app.Tap(exit);
        app.RunToLobby();
    }

    static ChatScrollData Line(int seat, string text) =>
        new() { Index = seat, Name = seat == 0 ? "Me" : "Pia", LeftAlign = seat == 0, Message = text };

    static float X(INode view) => view.Node.WorldRect.Center.X;

    /// <summary>
    /// The avatar comes from the first letter, "Ada" giving 0 and "Flo" giving 5, so names should
    /// start with a capital letter.
    /// </summary>
    static Spectator Watcher(string name) => new() { UserId = name, PlayerName = name, AvatarId = $"{name[0] - 'A'}" };

    /// <summary>
    /// Answers the join by hand once the request is out, lets six seconds pass so the room can come
    /// up, and then starts the game with seat 2 on turn. The answer sets 500 coins and gives the
    /// opponent the game code THEM, which the report test relies on.
    /// </summary>
    void Enter(GameMode mode = GameMode.Public)
    {
        GameManager.Instance.Init(
            new GameConfiguration { IsRemoteGame = true, GameMode = mode, RoomType = RoomType.Classic, RoomCost = 100 });
        app.RunUntil(() => Sent("RJ").Count > 0, 3);
        Push("RJA", $$"""
            {"CO":500,"RI":"7","RC":100,"GM":{{(int)mode}},"RT":1,"PL":[
            {"IN":0,"ID":"me","NM":"Me","PT":0},{"IN":2,"ID":"them","GAC":"THEM","NM":"Pia","PT":3}]}
            """);
        app.Run(6);
        Push("GS", """{"GS":2,"AI":2,"TT":40}""");
    }

    /// <summary>
    /// Sends each record with number 0. Records that share it are still taken one after another, so
    /// these tests need not keep count.
    /// </summary>
    void Push(string command, string payload)
    {
        app.Router.PushRaw(command, payload, RouterHeader.Game, 0);
        app.Run(0.05f);
    }

    /// <summary>
    /// Steps once so that a request made just before is included, then returns the texts of that
    /// command since the app started, not since the last call.
    /// </summary>
    List<string> Sent(string command)
    {
        app.Step();
        return [.. app.Router.Requests(command).Select(request => request.Text)];
    }

    void Type(string text)
    {
        app.Tap(app.Find<TextField>());
        app.Type(text);
    }

    /// <summary>
    /// Opens the chat if it is closed and submits with Enter. It does not check that the line went
    /// out, as several tests expect it to be refused.
    /// </summary>
    void Say(string text)
    {
        if (!Chat.IsChatOpen)
            app.Tap("bubble");
        app.Run(0.3f);
        Type(text);
        app.Press(Key.Enter);
        app.Run(0.1f);
    }

    /// <summary>
    /// Lets half a second pass before the picture, which callers that measure time have to add in.
    /// </summary>
    void Shoot(string name)
    {
        app.Run(0.5f);
        app.Screenshot(name);
    }
}
