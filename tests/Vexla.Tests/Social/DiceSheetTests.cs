/*
 * Shows the send-dice sheet and the add-friends sheet without the dice screen and checks their
 * rows, taps and requests. Most tests start from SocialPlay.LoggedIn, set LuckyDiceTimeGap, the
 * seconds before the same person can get another die, and then show the sheet and run 0.6 s before
 * touching it. Results are read both from the rows and from the requests that reached the router,
 * so a tap that should send nothing can be told from one that did.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Social;
using Vexla.Game.Social.Gifts;
using Vexla.Game.Social.LuckyDice;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Social;
using Vexla.Testing;

namespace Vexla.Tests.Social;

/// <summary>The two sheets that the lucky-dice screen holds below its dice, shown on their own.</summary>
public sealed class DiceSheetTests
{
    [Fact]
    public void Send_to_all_sends_each_person_once_skips_the_blocked_and_waits_out_the_gap()
    {
        using var app = SocialPlay.LoggedIn();
        var friends = FriendsManager.Instance;

        // Someone both friend and buddy is one receiver.
        friends.GetFbFriends()["fb-mina"] = new() { Name = "Mina", Fbid = "fb-mina", GameCode = "PAL0000", IsFbFriend = true };
        // The buddy now carries the friend's Facebook id, so the two records merge into one row,
        // "fb-mina", and PAL0000 gets none.
        friends.GetGameBuddies()["PAL0000"].Fbid = "fb-mina";
        UserManager.Instance.AddBlockedUser("PAL0006");
        RunState.Current.LuckyDiceTimeGap = 3600;

        var sheet = app.Show(new SendDicePopup());
        sheet.Show();
        app.Run(0.6f);
        // One merged person, five buddies and the bot make seven rows; the blocked PAL0006 is
        // missing.
        Assert.Equal(["fb-mina", "PAL0001", "PAL0002", "PAL0003", "PAL0004", "PAL0005", UserData.LuckyDiceBotGameCode],
            sheet.Rows.Select(row => row.UniqueId));
        app.Screenshot("send-dice");

        // Read before the tap. The number sent is the smaller of this cap and the seven rows.
        var cap = app.User.GetStorageCap();
        app.Tap("SendToAll");
        var sent = app.Router.Requests(UserPayloadURI.SendLuckyDice).Single().Payload<SendLuckyDice>().Friends!;
        Assert.Equal(sent.Distinct().Count(), sent.Length);
        Assert.Equal(Math.Min(cap, 7), sent.Length);
        Assert.DoesNotContain("PAL0006", sent);
    }

    [Fact]
    public void A_die_sent_greys_its_button_shows_the_wait_under_it_and_frees_the_row_when_the_wait_ends()
    {
        using var app = SocialPlay.LoggedIn();
        // 3700 s is 1 h 1 min 40 s. The label under the button leaves out the seconds and ends in
        // a space, while the message after a second tap spells them out.
        RunState.Current.LuckyDiceTimeGap = 3700;
        var sheet = app.Show(new SendDicePopup());
        sheet.Show();
        app.Run(0.6f);
        var row = sheet.Node.FindAll<SendDiceScrollItem>().First(row => row.Node.ActiveInHierarchy);
        app.Tap(row.SendButton);
        app.RunUntil(() => !row.CanSend, 3);
        Assert.Equal("1h 1m ", row.Wait.Text);
        Assert.False(row.Wait.Node.WorldRect.Overlaps(row.SendButton.Node.WorldRect), $"{row.Wait.Text} runs into SEND");
        app.Screenshot("send-dice-wait");

        // A second tap says the wait in words and sends nothing.
        app.Tap(row.SendButton);
        Assert.True(app.Sees("Next one in 1 hour 1 min 40 sec"));
        Assert.Single(app.Router.Requests(UserPayloadURI.SendLuckyDice));

        var freed = 0;
        EventManager.Instance.StartListening(Events.OnAbleToSendAtLeastOneLuckyDice, () => freed++);
        // The die is already out, so shortening the gap to 2 s brings the end of its wait near.
        // UpdateState makes the row take up the new gap, and 2.5 s outlast it.
        RunState.Current.LuckyDiceTimeGap = 2;
        row.UpdateState();
        app.Run(2.5f);
        Assert.True(row.CanSend);
        // The event is raised once when the row comes free, not again on later frames.
        Assert.Equal(1, freed);
    }

    [Fact]
    public void A_row_sends_nothing_once_the_dice_that_may_be_out_at_once_are_out()
    {
        using var app = SocialPlay.LoggedIn();
        RunState.Current.LuckyDiceTimeGap = 3600;
        // One more buddy than the dice that may be out, so that a row is still free when the last die is out.
        var cap = app.User.GetStorageCap();
        for (var i = 0; i <= cap; i++)
            FriendsManager.Instance.GetGameBuddies()[$"NEW{i:00}"] = new() { Name = $"Pal {i}", GameCode = $"NEW{i:00}" };
        var friends = FriendsManager.Instance.GetAllFriends().Values.Select(friend => friend.UniqueId).Distinct().ToList();
        // Send times are written directly for the last cap people, so the allowance is used up
        // without a request. Those earlier in the list have no send time, which leaves a row to
        // tap.
        foreach (var id in friends.TakeLast(cap))
            UserData.SetLuckyDiceSendTime(id);
        Assert.Equal(0, app.User.GetRemainingLuckyDices());

        var sheet = app.Show(new SendDicePopup());
        sheet.Show();
        app.Run(0.6f);
        var row = sheet.Node.FindAll<SendDiceScrollItem>().First(row => row.Node.ActiveInHierarchy && row.CanSend);
        app.Tap(row.SendButton);
        Assert.True(app.Sees($"You can send {cap} lucky dice at a time."));
        // The refused tap also turns the row off, though no die went out and the remaining count
        // stays 0.
        Assert.False(row.CanSend);
        Assert.Empty(app.Router.Requests(UserPayloadURI.SendLuckyDice));
        Assert.Equal(0, app.User.GetRemainingLuckyDices());
    }

    [Fact]
    public void The_recents_sheet_lists_the_latest_strangers_once_and_asks_them_to_be_buddies()
    {
        using var app = SocialPlay.LoggedIn();
        RunState.Current.LuckyDiceTimeGap = 3600;
        var sheet = app.Show(new AddFriendsPopup());
        sheet.Show();
        app.Run(0.6f);
        Assert.Equal(3, sheet.Rows.Count);
        // Strangers only: no row may belong to a buddy, and a game code met in several games is
        // listed once.
        Assert.All(sheet.Rows, row => Assert.False(FriendsManager.Instance.IsGameBuddy(row.GameCode)));
        Assert.Equal(sheet.Rows.Count, sheet.Rows.DistinctBy(row => row.GameCode).Count());
        app.Screenshot("recently-played");

        app.Tap("AddRecent");
        app.RunUntil(() => app.Router.Requests(UserPayloadURI.AddBuddy).Count == 1);
        // The person asked is taken from the request itself, so the checks below do not depend on
        // which row the tap hit.
        var asked = app.Router.Requests(UserPayloadURI.AddBuddy)[0].Payload<AddBuddy>().GameCode;
        Assert.True(UserManager.Instance.IsBuddyRequestSent(asked));

        // The one asked stands inactive, with nothing left to tap.
        var rows = sheet.Node.FindAll<RecentlyPlayedScrollItem>();
        Assert.False(rows.Single(row => row.Data!.GameCode == asked).IsActive);
        Assert.All(rows.Where(row => row.Data!.GameCode != asked), row => Assert.True(row.IsActive));
        app.Screenshot("recently-played-asked");
    }

    [Fact]
    public void With_nobody_to_add_the_sheet_asks_friends_who_do_not_play_yet_through_the_social_network()
    {
        // This lobby has no recent players, so the list is empty and the request button is what
        // remains.
        using var app = TestApp.InLobby();
        var sheet = app.Show(new AddFriendsPopup());
        sheet.Show();
        app.Run(0.6f);
        Assert.Empty(sheet.Rows);
        app.Tap("LuckyDiceRequest");
        Assert.Equal([("Send lucky dice!", "app_non_users", "sent you a lucky dice!")], app.Platform.Facebook.AppRequests);

        // With the bypass on, the same tap shows a message instead, and the count of app requests
        // stays at one.
        KXPrefStore.SetBool(Prefs.BypassFBAuth, true);
        app.Tap("LuckyDiceRequest");
        Assert.True(app.Sees("FB_DISABLED_MSG"));
        Assert.Single(app.Platform.Facebook.AppRequests);
    }
}
