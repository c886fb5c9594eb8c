using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Social;
using Vexla.Game.Social.Gifts;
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
        friends.GetGameBuddies()["PAL0000"].Fbid = "fb-mina";
        UserManager.Instance.AddBlockedUser("PAL0006");
        RunState.Current.LuckyDiceTimeGap = 3600;

        var sheet = app.Show(new SendDicePopup());
        sheet.Show();
        app.Run(0.6f);
        Assert.Equal(["fb-mina", "PAL0001", "PAL0002", "PAL0003", "PAL0004", "PAL0005", UserData.LuckyDiceBotGameCode],
            sheet.Rows.Select(row => row.UniqueId));
        app.Screenshot("send-dice");

        var cap = app.User.GetStorageCap();
        app.Tap("SendToAll");
        var sent = app.Router.Requests(UserPayloadURI.SendLuckyDice).Single().Payload<SendLuckyDice>().Friends!;
        Assert.Equal(sent.Distinct().Count(), sent.Length);
        Assert.Equal(Math.Min(cap, 7), sent.Length);
        Assert.DoesNotContain("PAL0006", sent);
    }

    [Fact]
    public void A_die_sent_greys_its_button_and_shows_the_wait_under_it()
    {
        using var app = SocialPlay.LoggedIn();
        RunState.Current.LuckyDiceTimeGap = 3600;
        var sheet = app.Show(new SendDicePopup());
        sheet.Show();
        app.Run(0.6f);
        var row = sheet.Node.FindAll<SendDiceScrollItem>().First(row => row.Node.ActiveInHierarchy);
        app.Tap(row.SendButton);
        app.RunUntil(() => !row.CanSend, 3);
        app.Run(0.5f);

        Assert.StartsWith("1h 0m", row.Wait.Text, StringComparison.Ordinal);
        Assert.False(row.Wait.Node.WorldRect.Overlaps(row.SendButton.Node.WorldRect), $"{row.Wait.Text} runs into SEND");
        app.Screenshot("send-dice-wait");
    }

    [Fact]
    public void The_recents_sheet_lists_the_latest_strangers_once_and_asks_them_to_be_buddies()
    {
        using var app = SocialPlay.LoggedIn();
        RunState.Current.LuckyDiceTimeGap = 3600;
        var sheet = app.Show(new AddFriendsPopup());
        sheet.Show();
        app.Run(0.6f);
        Assert.Equal(5, sheet.Rows.Count);
        Assert.All(sheet.Rows, row => Assert.False(FriendsManager.Instance.IsGameBuddy(row.GameCode)));
        Assert.Equal(sheet.Rows.Count, sheet.Rows.DistinctBy(row => row.GameCode).Count());
        app.Screenshot("recently-played");

        app.Tap("AddRecent");
        app.RunUntil(() => app.Router.Requests(UserPayloadURI.AddBuddy).Count == 1);
        Assert.True(UserManager.Instance.IsBuddyRequestSent(app.Router.Requests(UserPayloadURI.AddBuddy)[0].Payload<AddBuddy>().GameCode));
    }
}
