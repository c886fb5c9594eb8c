/*
 * Plays the room chat end to end against a scripted router, with no record pushed by hand. The one
 * test accepts a friend's challenge, waits for the match to become active, sends lines from the
 * chat panel and checks what the match stores and what the list shows. The steps depend on each
 * other: the line counts and indexes checked at the end add up from the sends before them.
 */
using Vexla.Engine;
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Match.RoomChat;
using Vexla.Game.Social;
using Vexla.Game.Social.Friends;
using Vexla.Game.Widgets;
using Vexla.Protocol.Rooms;
using Vexla.Testing;
using Vexla.Testing.Router;
using Vexla.Tests.Social;

namespace Vexla.Tests.Match;

public sealed class RoomChatRouterTests
{
    [Fact]
    public void In_a_challenge_taken_up_both_lines_and_the_answers_to_them_stay_in_the_chat()
    {
        // The script answers on the server's side, so the test waits for conditions with RunUntil
        // instead of pushing records.
        using var app = SocialPlay.LoggedIn(script: router => RoomsScript.AddTo(router));
        app.RunUntil(() => FriendsManager.Instance.GetChallenges().Exists(challenge => challenge.Name == "Priya"));
        app.Tap("Friends");
        app.Tap("Requests");
        // The rows are still being brought in while this sequence runs, so the tap on one of them
        // waits for its end.
        app.RunUntil(() => !app.Find<FriendNotificationModal>().IsShowSequenceRunning);
        app.Tap(app.FindAll<FriendNotifScrollItem>(row => row.Data is { Name: "Priya", Type: FriendNotifType.Challenge } && row.Node.Active).Single()
            .Node.FindAll<LivelyButton>().First(control => control.Node.Name == "Accept"));
        app.RunUntil(() => GameManager.Existing is { GameState: GameState.Active } && app.CanTap("bubble"), 15);
        var chat = app.Find<ChatUI>();
        // Switched once the match is running and before the first line, so the stock answers must
        // come out in Japanese while the typed lines stay as written.
        LocaleManager.Instance.UpdateCurrLang("ja");

        app.Tap("bubble");
        app.Run(0.3f);
        app.Tap(app.Find<TextField>());
        app.Type("hi there");
        app.Press(Key.Enter);
        // Sending closes the panel, so the answer arrives unseen and counts 1. The user's own
        // returned line adds nothing to the count.
        app.RunUntil(() => !chat.IsChatOpen && chat.UnreadMsgCount == 1, 3);

        app.Tap("bubble");
        app.Run(0.3f);
        app.Tap(app.Find<TextField>());
        app.Type("good luck");
        app.Tap("Send");
        // The count is 1 again, not 2, because opening the panel for this second line cleared the
        // first answer.
        app.RunUntil(() => !chat.IsChatOpen && chat.UnreadMsgCount == 1, 3);

        // The server hands each line back to the room, the sender's own included, and the other seat answers with a stock phrase,
        // which is read in the user's language.
        Assert.Equal(
            [(0, true, "hi there"), (2, false, "がんばって！"), (0, true, "good luck"), (2, false, "ナイスな手！")],
            GameManager.Instance.ChatLines.Select(line => (line.Index, line.LeftAlign, line.Message)));

        app.Tap("bubble");
        app.Run(0.5f);
        // Sorted by data index, since the order in which rows are found need not be the order of
        // the lines.
        var shown = app.FindAll<ChatScrollItem>(row => row.Node.ActiveInHierarchy).OrderBy(row => row.IndexInScrollData)
            .Select(row => row.Node.FindChild("MessageBox")!.Find<Label>()!.Text);
        Assert.Equal(["hi there", "がんばって！", "good luck", "ナイスな手！"], shown);
        Assert.Equal(0, chat.UnreadMsgCount);
        Assert.False(app.Sees("CHAT_EMPTY"));
        app.Screenshot("room-chat-through-the-router");

        // Once the lines outgrow the list, the newest is in sight when it opens.
        app.Tap(app.Find<TextField>());
        app.Type("one more");
        app.Press(Key.Enter);
        app.RunUntil(() => !chat.IsChatOpen && chat.UnreadMsgCount == 1, 3);
        app.Tap("bubble");
        app.Run(0.5f);
        var list = chat.Node.FindChild("Messages")!.WorldRect;
        var newest = app.FindAll<ChatScrollItem>(row => row.Node.ActiveInHierarchy).MaxBy(row => row.IndexInScrollData)!;
        // Three exchanges of two lines make six, so the newest has index 5.
        Assert.Equal(5, newest.IndexInScrollData);
        Assert.True(list.Contains(newest.Node.WorldRect.Center), $"the newest line lies at {newest.Node.WorldRect} outside {list}");
        app.Screenshot("room-chat-through-the-router-newest");
    }
}
