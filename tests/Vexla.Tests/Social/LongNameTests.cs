/*
 * Gives one buddy a name too long for a row and checks how it is drawn on the buddies, requests
 * and chats lists and inside a conversation. The test changes the name in the loaded data before
 * opening those screens, then visits them in turn. On each, OnOneLine measures the labels that
 * hold the name against their row and its buttons, using Inside for the bounds.
 */
using Vexla.Engine.Geometry;
using Vexla.Game.Social;
using Vexla.Game.Social.Chat;
using Vexla.Game.Social.Friends;
using Vexla.Game.Widgets;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.Social;

/// <summary>A buddy whose name is far longer than any row has room for.</summary>
public sealed class LongNameTests
{
    const string Buddy = "PAL0000";
    const string LongName = "Maximiliana Alexandrina von Wolkenstein-Rapunzelheim";

    [Fact]
    public void A_long_name_keeps_to_one_line_within_its_row_in_the_buddies_the_requests_the_chats_and_a_chat()
    {
        using var app = SocialPlay.LoggedIn();
        // Both the messages and the challenges must have arrived before they are edited, as the
        // edits below index into the loaded data.
        app.RunUntil(() => app.User.SortedLobbyChats.ContainsKey(Buddy) && FriendsManager.Instance.GetChallenges().Count > 0);
        var friends = FriendsManager.Instance;
        friends.GetGameBuddies()[Buddy].Name = LongName;
        friends.UpdateChallenges(new ChallengeInfo { RoomID = "4100999", Name = LongName, RoomCost = 100, GameMode = GameMode.Private, RoomType = RoomType.Classic });
        // Renames the partner's lines alone; the user's own lines in the same conversation keep
        // their name.
        foreach (var line in app.User.SortedLobbyChats[Buddy].Where(line => line.Name == "Mina"))
            line.Name = LongName;

        app.Tap("Friends");
        app.Tap("BUDDIES");
        app.Run(0.5f);
        OnOneLine(app, "buddies");

        app.Tap("Requests");
        app.RunUntil(() => !app.Find<FriendNotificationModal>().IsShowSequenceRunning);
        OnOneLine(app, "requests");
        app.Back();
        app.Run(0.5f);
        app.Tap("CHATS");
        app.Run(0.5f);
        OnOneLine(app, "chats");

        var row = app.FindAll<FriendScrollItem>(item => item.Data?.GameCode == Buddy && item.Node.ActiveInHierarchy).First();
        app.Tap(row.Node.FindAll<LivelyButton>().First(button => button.Node.Name is "Chat" or "OpenChat"));
        app.RunUntil(() => app.Modals.IsOpen<LobbyChatMessageModal>() && !app.Find<LobbyChatMessageModal>().IsShowSequenceRunning);
        app.Run(0.5f);
        OnOneLine(app, "chat");
        Assert.Contains(app.FindAll<LobbyChatScrollItem>(item => item.Node.ActiveInHierarchy), item => item.Row is { IsLine: false });
    }

    /// <summary>Every label that shows the name draws it on one line, within the row or sheet that holds it, and holds the whole name.</summary>
    static void OnOneLine(TestApp app, string screen)
    {
        app.Screenshot($"long-name-{screen}");
        var shown = app.Labels.Where(label => label.Text == LongName && label.Node.ActiveInHierarchy).ToList();
        // Without this, a screen that shortened or dropped the name would pass, because the loop
        // would have nothing to check.
        Assert.NotEmpty(shown);
        foreach (var label in shown)
        {
            Assert.True(label.Lines.Count() == 1, $"On the {screen} the name runs over {label.Lines.Count()} lines.");
            var holder = label.Node;
            // Climbs from the label to the nearest scroll item. A label outside a list, such as
            // one in a header, ends at the root and is measured against that.
            while (holder.Parent is { } parent && holder.Get<BaseScrollItem>() is null)
                holder = parent;
            var (text, room) = (label.TextArea, holder.WorldRect);
            Assert.True(Inside(text, room), $"On the {screen} the name at {text} leaves its row at {room}.");
            // Buttons that contain the label are left out, since the name is meant to lie on them.
            foreach (var button in holder.FindAll<LivelyButton>().Where(button => button.Node.ActiveInHierarchy && !label.Node.IsInside(button.Node)))
                Assert.False(text.Overlaps(button.Node.WorldRect), $"On the {screen} the name at {text} runs under {button.Node.Name} at {button.Node.WorldRect}.");
        }
    }

    /// <summary>
    /// Allows one unit of overhang per side: with an outer edge at 10, an inner edge at 9.5 passes
    /// and one at 8.5 fails.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X - 1 && inner.Max.X <= outer.Max.X + 1 && inner.Min.Y >= outer.Min.Y - 1 && inner.Max.Y <= outer.Max.Y + 1;
}
