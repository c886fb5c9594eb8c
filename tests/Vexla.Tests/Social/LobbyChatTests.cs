/*
 * Drives the lobby chat from login to reply against a scripted router, and checks the row builder
 * on its own. InChats logs in and opens the chats list, OpenChatWith opens one conversation from
 * it, and the tests then tap, type and read the modal's rows, the user's store and the router's
 * recorded requests. The sliding notice is tested by pushing a message from the router.
 * LobbyChatRow.Build is called directly with a fixed day, so its order and date texts don't depend
 * on the clock.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Social;
using Vexla.Game.Social.Chat;
using Vexla.Game.Social.Friends;
using Vexla.Game.Widgets;
using Vexla.Protocol;
using Vexla.Protocol.Social;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Social;

public sealed class LobbyChatTests
{
    /// <summary>
    /// Waits for PAL0000's messages to reach the store before navigating, so the list has a
    /// conversation to show. The caller owns the returned app and disposes it.
    /// </summary>
    static TestApp InChats()
    {
        var app = SocialPlay.LoggedIn();
        app.RunUntil(() => app.User.SortedLobbyChats.ContainsKey("PAL0000"));
        app.Run(2);
        app.Tap("Friends");
        app.Tap("CHATS");
        app.Run(0.5f);
        return app;
    }

    /// <summary>
    /// Finds the row by the partner's name; Single fails when no active row, or more than one,
    /// carries it. Returning only after the show sequence ends keeps later taps from landing on a
    /// moving modal.
    /// </summary>
    static void OpenChatWith(TestApp app, string name)
    {
        var row = app.FindAll<FriendScrollItem>(item => item.Data?.Name == name && item.Node.Active).Single();
        app.Tap(row.Node.FindAll<LivelyButton>().First(button => button.Node.Name == "OpenChat"));
        app.RunUntil(() => !app.Find<LobbyChatMessageModal>().IsShowSequenceRunning);
    }

    [Fact]
    public void A_conversation_shows_its_days_and_unread_lines_and_takes_a_reply()
    {
        using var app = InChats();
        // Read before the conversation opens, because opening it marks the lines as read: the
        // count goes from 4 to 0.
        Assert.Equal(4, app.User.GetLobbyMessageCount("PAL0000"));
        OpenChatWith(app, "Mina");
        var chat = app.Find<LobbyChatMessageModal>();
        Assert.Equal(0, app.User.GetLobbyMessageCount("PAL0000"));
        var kinds = chat.Rows.Select(row => row.Align).ToList();
        // Rows run from newest to oldest, so the row after a line is the one above it in time. The
        // divider directly after this line makes it the oldest unread one.
        Assert.Equal(LobbyChatRowKind.NewMessagesDivider, kinds[chat.Rows.ToList().FindIndex(row => row.IsLine && row.Message == "Good game yesterday!") + 1]);
        Assert.Contains(LobbyChatRowKind.TodayHeading, kinds);
        app.Run(0.5f);
        app.Screenshot("chat-conversation");

        app.Tap("ChatInput");
        app.Type("See you at the table!");
        app.Tap("Send");
        // The partner's scripted answer proves the round trip, so by now the sent line is among
        // the router's requests and the input has been emptied.
        app.RunUntil(() => chat.Rows.Any(row => row.Message.StartsWith("Ha! Rematch", StringComparison.Ordinal)));
        Assert.Equal("See you at the table!", app.Router.Requests(ChatPayloadURI.SendLobbyChat).Single().Payload<LobbyChatMessage>().Message);
        Assert.Equal("", chat.Text);
        app.Run(0.3f);
        app.Screenshot("chat-reply");

        // Once muted, Send must do nothing: the request count stays at the one from before, and
        // the typed "x" is kept in the input.
        app.Tap("Mute");
        app.RunUntil(() => chat.Rows.FirstOrDefault()?.Align == LobbyChatRowKind.MutedNotice);
        app.Screenshot("chat-muted");
        app.Tap("ChatInput");
        app.Type("x");
        app.Tap("Send");
        Assert.Single(app.Router.Requests(ChatPayloadURI.SendLobbyChat));
        Assert.Equal("x", chat.Text);
    }

    [Fact]
    public void A_line_that_cannot_reach_the_router_stays_in_the_input_and_out_of_the_store()
    {
        using var app = InChats();
        OpenChatWith(app, "Priya");
        var chat = app.Find<LobbyChatMessageModal>();
        var stored = app.User.LobbyChats.Count;
        // Joins stop being acknowledged before the connections are cut, so that a rejoin is not
        // acknowledged while the line is being typed. The loss is then polled for, as the client
        // may notice it some frames later.
        app.Router.AcknowledgesJoins = false;
        app.Router.DropConnections();
        app.RunUntil(() => !Vexla.Game.Networking.Network.IsConnected());
        app.Tap("ChatInput");
        app.Type("Anyone there?");
        app.Tap("Send");
        Assert.Equal("Anyone there?", chat.Text);
        Assert.Equal(stored, app.User.LobbyChats.Count);
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    public void A_new_line_slides_in_and_its_reply_opens_the_chat(string code, bool fromRight)
    {
        using var app = InChats();
        LocaleManager.Instance.UpdateCurrLang(code);
        // Leaves the chats and waits out a slider that may already be showing, so the later wait
        // can only be met by the message pushed here.
        app.Tap("HOME");
        app.Run(0.5f);
        var slider = app.Find<LobbyChatSlider>();
        app.RunUntil(() => !slider.IsShowing, 10);
        app.Router.Push(ChatPayloadURI.SendLobbyChat, new LobbyChatMessage
        {
            Name = "Priya",
            GameCode = "PAL0002",
            Message = "Rematch?",
            RecipientGameCode = "ROBIN01",
            Timestamp = "x1",
        }, RouterHeader.Chat);
        app.RunUntil(() => slider.IsShowing && !slider.IsAnimating);
        Assert.Equal("Rematch?", slider.MessageText);
        var panel = slider.Node.FindChild("ChatSlider")!;
        // Reply lies right of the panel's centre in English, so the comparison is false, and left
        // of it in Arabic, so it is true.
        Assert.Equal(fromRight, X(panel.FindChild("Reply")!) < X(panel));
        app.Screenshot(code == "en" ? "chat-slider" : $"chat-slider-{code}");
        app.Tap("Reply");
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.LobbyChatMessageModal));
        app.RunUntil(() => !slider.IsShowing);
    }

    [Fact]
    public void A_slider_that_leaves_with_its_scene_lets_the_deferred_popups_go_on()
    {
        using var app = TestApp.InLobby();
        // The pause is set by hand, without a message, so its release can only come from the
        // slider's node being switched off.
        WaitlistManager.Instance.SetPause(true);
        app.Find<LobbyChatSlider>().Node.Active = false;
        Assert.False(WaitlistManager.Instance.IsWaitlistPaused());
    }

    [Fact]
    public void Each_day_heading_follows_its_lines_and_the_divider_follows_the_unread_ones()
    {
        using var app = TestApp.InLobby();
        var today = new DateTime(2026, 12, 28, 18, 0, 0);
        // Builds a line sent the given hours before 18:00 on the 28th: 1 gives 17:00 and 2 gives
        // 16:00 that day, while 30 gives noon on the 27th and so a second day.
        LobbyChatMessageData Line(string text, double hoursAgo, bool self = false) =>
            new("A", text, LobbyChatType.TextMessage, today.AddHours(-hoursAgo).Ticks, "", "", self);
        // Lines go in newest first. An unread count of 9 exceeds the three lines, so the divider
        // lands after the oldest line, yet still before that day's heading.
        var rows = LobbyChatRow.Build([Line("c", 1), Line("b", 2, self: true), Line("a", 30)], unread: 9, showDivider: true, "", today);
        Assert.Equal(
            [LobbyChatRowKind.PartnerLine, LobbyChatRowKind.OwnLine, LobbyChatRowKind.TodayHeading, LobbyChatRowKind.PartnerLine,
                LobbyChatRowKind.NewMessagesDivider, LobbyChatRowKind.DayHeading],
            rows.Select(row => row.Align));
        Assert.Equal("Sunday, 27 December", rows[^1].DatetimeString);

        // With no lines, an unread count of 3 yields neither divider nor heading; only the notice
        // remains.
        rows = LobbyChatRow.Build([], unread: 3, showDivider: true, "muted", today);
        Assert.Equal([LobbyChatRowKind.MutedNotice], rows.Select(row => row.Align));
    }

    /// <summary>
    /// The flags are separate: the first says whether the layout is mirrored, the last whether the
    /// typed text itself runs from the right. Arabic and Urdu with an English line show that the
    /// two don't follow each other.
    /// </summary>
    [Theory]
    [InlineData("en", false, "See you at the table!", false)]
    [InlineData("ar", true, "See you at the table!", false)]
    [InlineData("iw", true, "נתראה ליד השולחן", true)]
    [InlineData("fa", true, "سر میز می‌بینمت", true)]
    [InlineData("ur", true, "See you at the table!", false)]
    public void A_conversation_turns_round_in_a_language_read_from_the_right_while_each_line_keeps_its_own_way(
        string code, bool fromRight, string typed, bool typedFromRight)
    {
        using var app = InChats();
        LocaleManager.Instance.UpdateCurrLang(code);
        app.Run(0.3f);
        OpenChatWith(app, "Mina");
        var chat = app.Find<LobbyChatMessageModal>();
        app.Tap("ChatInput");
        app.Type(typed);
        app.Tap("Send");
        app.RunUntil(() => chat.Rows.Any(row => row.Message.StartsWith("Ha! Rematch", StringComparison.Ordinal)));
        app.Run(0.5f);

        // The partner's picture at the start of the reading and the mute at its end; the input before the send button, whose
        // arrow points onward; the close button keeps its corner.
        var modal = chat.Node;
        // In English both comparisons are false: the partner is left of Mute and Send is right of
        // the input. A mirrored layout makes both true.
        Assert.Equal((fromRight, fromRight), (X(Named("ChatPartner")) > X(Named("Mute")), X(Named("Send")) < X(Named("ChatInput"))));
        Assert.True(X(Named("close")) > X(modal), "The close button left its corner.");

        // The user's lines at the end of the reading, the partner's at its start, each written its own way.
        Label Shown(string text) => modal.FindAll<LobbyChatScrollItem>()
            .Where(item => item.Node.ActiveInHierarchy && item.Row?.Message == text)
            .SelectMany(item => item.Node.FindAll<Label>()).First(label => label.Text == text);
        var (mine, theirs) = (Shown(typed), Shown("Up for a rematch tonight?"));
        // The user's line moves to the left half when mirrored and the partner's to the right. The
        // partner's text is English, so its own direction stays left to right in every case.
        Assert.Equal((fromRight, !fromRight), (X(mine) < X(modal), X(theirs) < X(modal)));
        Assert.Equal((typedFromRight, false), (mine.RunsRightToLeft, theirs.RunsRightToLeft));
        app.Screenshot($"chat-{code}");

        Node Named(string name) => modal.Subtree().First(node => node.Name == name);
    }

    [Theory]
    [InlineData("en", "3:05 PM", "Sunday, 27 December")]
    [InlineData("ar", "3:05 م", "الأحد، 27 ديسمبر")]
    [InlineData("iw", "15:05", "יום ראשון, 27 בדצמבר")]
    [InlineData("de", "15:05", "Sonntag, 27. Dezember")]
    [InlineData("tr", "15:05", "27 Aralık Pazar")]
    [InlineData("ja", "15:05", "12月27日日曜日")]
    public void A_line_shows_its_time_and_a_heading_its_day_as_the_language_writes_them(string code, string time, string day)
    {
        using var app = TestApp.InLobby();
        LocaleManager.Instance.UpdateCurrLang(code);
        var today = new DateTime(2026, 12, 28, 18, 0, 0);
        LobbyChatMessageData Line(DateTime sent) => new("A", "hi", LobbyChatType.TextMessage, sent.Ticks, "", "", false);
        // The first row is today's 15:05 line, which gives the time; the last is the heading of
        // the line sent 24 hours before 18:00, which gives yesterday's date.
        var rows = LobbyChatRow.Build([Line(today.Date.AddHours(15).AddMinutes(5)), Line(today.AddDays(-1))], 0, false, "", today);
        Assert.Equal((time, day), (rows[0].DatetimeString, rows[^1].DatetimeString));
    }

    /// <summary>
    /// Compares views by their centres, so differing widths don't affect which side they are on.
    /// </summary>
    static float X(INode view) => view.Node.WorldRect.Center.X;
}
