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
        Assert.Equal(4, app.User.GetLobbyMessageCount("PAL0000"));
        OpenChatWith(app, "Mina");
        var chat = app.Find<LobbyChatMessageModal>();
        Assert.Equal(0, app.User.GetLobbyMessageCount("PAL0000"));
        var kinds = chat.Rows.Select(row => row.Align).ToList();
        Assert.Equal(LobbyChatRowKind.NewMessagesDivider, kinds[chat.Rows.ToList().FindIndex(row => row.IsLine && row.Message == "Good game yesterday!") + 1]);
        Assert.Contains(LobbyChatRowKind.TodayHeading, kinds);
        app.Run(0.5f);
        app.Screenshot("chat-conversation");

        app.Tap("ChatInput");
        app.Type("See you at the table!");
        app.Tap("Send");
        app.RunUntil(() => chat.Rows.Any(row => row.Message.StartsWith("Ha! Rematch", StringComparison.Ordinal)));
        Assert.Equal("See you at the table!", app.Router.Requests(ChatPayloadURI.SendLobbyChat).Single().Payload<LobbyChatMessage>().Message);
        Assert.Equal("", chat.Text);
        app.Run(0.3f);
        app.Screenshot("chat-reply");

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
        app.Router.AcknowledgesJoins = false;
        app.Router.DropConnections();
        app.RunUntil(() => !Vexla.Game.Networking.Network.IsConnected());
        app.Tap("ChatInput");
        app.Type("Anyone there?");
        app.Tap("Send");
        Assert.Equal("Anyone there?", chat.Text);
        Assert.Equal(stored, app.User.LobbyChats.Count);
    }

    [Fact]
    public void A_new_line_slides_in_and_its_reply_opens_the_chat()
    {
        using var app = InChats();
        app.Tap("Home");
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
        app.Screenshot("chat-slider");
        app.Tap("Reply");
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.LobbyChatMessageModal));
        app.RunUntil(() => !slider.IsShowing);
    }

    [Fact]
    public void A_slider_that_leaves_with_its_scene_lets_the_deferred_popups_go_on()
    {
        using var app = TestApp.InLobby();
        WaitlistManager.Instance.SetPause(true);
        app.Find<LobbyChatSlider>().Node.Active = false;
        Assert.False(WaitlistManager.Instance.IsWaitlistPaused());
    }

    [Fact]
    public void Each_day_heading_follows_its_lines_and_the_divider_follows_the_unread_ones()
    {
        using var app = TestApp.InLobby();
        var today = new DateTime(2026, 12, 28, 18, 0, 0);
        LobbyChatMessageData Line(string text, double hoursAgo, bool self = false) =>
            new("A", text, LobbyChatType.TextMessage, today.AddHours(-hoursAgo).Ticks, "", "", self);
        var rows = LobbyChatRow.Build([Line("c", 1), Line("b", 2, self: true), Line("a", 30)], unread: 9, showDivider: true, "", today);
        Assert.Equal(
            [LobbyChatRowKind.PartnerLine, LobbyChatRowKind.OwnLine, LobbyChatRowKind.TodayHeading, LobbyChatRowKind.PartnerLine,
                LobbyChatRowKind.NewMessagesDivider, LobbyChatRowKind.DayHeading],
            rows.Select(row => row.Align));
        Assert.Equal("Sunday, 27 December", rows[^1].DatetimeString);

        rows = LobbyChatRow.Build([], unread: 3, showDivider: true, "muted", today);
        Assert.Equal([LobbyChatRowKind.MutedNotice], rows.Select(row => row.Align));
    }
}
