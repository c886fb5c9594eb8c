/*
 * Plays the lucky dice from the lobby button through rolling, collecting and sending, with the
 * router's answers either standard or scripted per test. A roll sends UseLuckyDice and its answer
 * sets the dice, slots and balances, which the tests read from the user. Once dice run out, or
 * when a quest or the send control asks for it, the modal raises one of two sheets: one to send
 * dice, or one to add friends when everybody is on cooldown. Cooldowns are stamped through
 * UserData before the modal opens.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Quests.DailyQuests;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Social;
using Vexla.Game.Social.Gifts;
using Vexla.Game.Social.LuckyDice;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Tests.Shell.Lobby;

namespace Vexla.Tests.Social;

public sealed class LuckyDiceTests
{
    [Fact]
    public void Two_held_dice_fill_the_slots_pay_the_pair_once_and_then_a_die_goes_to_a_friend()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        var button = app.Find<LuckyDiceButton>();
        Assert.Equal(2, button.NotifCount);
        app.Tap(button);
        app.RunUntil(() => app.Modals.IsOpen<LuckyDiceModal>());
        app.Run(0.6f);
        app.Screenshot("lucky-dice");
        // The corner button explains the dice, the prize line opens the prizes, and either page is a tab away.
        app.Tap("LuckyDiceInfo");
        app.Run(0.6f);
        var info = app.Find<LuckyDiceInfoModal>();
        // The corner button must land on the how-to tab, while the prize line further down opens
        // the same modal on its rewards tab.
        Assert.Equal(LuckyDiceInfoModal.HowTab, info.SelectedTab);
        app.Screenshot("lucky-dice-info-how");
        Assert.True(app.Sees("LUCKY_DICE_HOW_SEND"), string.Join("|", app.Texts));
        Assert.False(app.Sees("THREE_SIXES"));
        app.Tap("REWARDS");
        app.Run(0.3f);
        Assert.True(app.Sees("THREE_SIXES") && !app.Sees("LUCKY_DICE_HOW_SEND"));
        app.Back();
        app.Run(0.4f);
        app.Tap("LuckyDiceRewards");
        app.Run(0.6f);
        Assert.Equal(LuckyDiceInfoModal.RewardsTab, info.SelectedTab);
        Assert.True(app.Sees("THREE_SIXES"));
        app.Screenshot("lucky-dice-info");
        app.Back();
        app.Run(0.4f);
        var modal = app.Find<LuckyDiceModal>();

        app.Tap("RollDice");
        app.RunUntil(() => app.User.LuckyDices.Count == 1);
        app.Run(1.2f);
        // One die is spent and one slot is still empty, so the next roll completes the three and
        // pays.
        Assert.Equal([4, 4, 0], app.User.LuckyDicesValues);
        // Taken before the paying roll, as the balance changes when the answer arrives and not at
        // the collect.
        var coins = app.User.Coins;

        app.Tap("RollDice");
        app.RunUntil(() => app.User.LuckyDices.Count == 0);
        // While a prize waits to be collected there is no way out: the close button is hidden and
        // the back key leaves the modal open.
        Assert.False(modal.IsCloseShown);
        app.Back();
        Assert.True(app.Modals.IsOpen<LuckyDiceModal>());
        app.Run(2);
        app.Screenshot("lucky-dice-reward");
        // The pair of fours pays 100 coins and no gems.
        Assert.Equal((100, 0), (modal.GoldWon, modal.GemsWon));
        // The answer carries the new balance; the collect only flies it.
        Assert.Equal(coins + 100, app.User.Coins);
        Assert.True(app.Sees("A_PAIR"));

        // Tapped twice on purpose: the second tap must neither pay again nor roll, so the balance
        // stays at 100 more and the router has seen two rolls in all.
        app.Tap("CollectLuckyDice");
        app.Tap("CollectLuckyDice");
        app.Run(3);
        Assert.Equal([0, 0, 0], app.User.LuckyDicesValues);
        Assert.Equal(coins + 100, app.User.Coins);
        Assert.Equal(2, app.Router.Requests(UserPayloadURI.UseLuckyDice).Count);
        // With no dice left after the collect, the send sheet comes up without a tap.
        app.RunUntil(() => modal.SendDiceSheet.Node.ActiveInHierarchy);
        app.Run(0.6f);
        app.Screenshot("lucky-dice-send");

        var row = app.Find<SendDiceScrollItem>(item => item.Node.ActiveInHierarchy && item.Data?.Name == "Mina");
        app.Tap(row.Node.FindChild("SendDice")!);
        app.RunUntil(() => app.Router.Requests(UserPayloadURI.SendLuckyDice).Count == 1);
        var sent = app.Router.Requests(UserPayloadURI.SendLuckyDice)[0].Payload<SendLuckyDice>();
        // The request names the friend by UniqueId, and once it is confirmed the row can't send
        // again.
        Assert.Equal([row.Data!.UniqueId], sent.Friends!);
        app.RunUntil(() => app.Sees("SENT_TO_ONE"));
        Assert.False(row.CanSend);

        // The house's sender answers a die with one of its own, which can be rolled at once.
        var list = modal.SendDiceSheet.List;
        // The search below accepts only active rows, so the list is scrolled to the house's sender
        // first.
        list.ScrollToCard(SendDicePopup.Receivers().Count, 0.2f);
        app.Run(0.6f);
        var bot = app.Find<SendDiceScrollItem>(item => item.Node.ActiveInHierarchy && item.Data?.GameCode == "AN1_B1");
        Assert.Equal("WU Friend", bot.Node.FindAll<Label>().Select(label => label.Text).First(text => text == "WU Friend"));
        app.Tap(bot.Node.FindChild("SendDice")!);
        app.RunUntil(() => app.User.LuckyDices.Count == 1);
        app.RunUntil(() => app.CanTap("RollDice"));
        app.RunUntil(() => app.Sees("Sent by a friend"));
    }

    /// <summary>
    /// The send sheet is due whether or not dice are held; only a cooldown on everyone turns it
    /// into the add friends sheet.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Opened_from_a_quests_go_the_sheet_that_gets_dice_sent_comes_up_whatever_dice_are_held(bool held, bool everyoneWaits)
    {
        var user = SampleLogin.User();
        if (!held)
            user.LuckyDices = [];
        using var app = Quests.QuestPlay.SeasonedPlayer(user);
        if (everyoneWaits)
        {
            // Stamps a send time for each friend and for the house's sender. Leaving one out would
            // still give the send sheet somebody to offer.
            foreach (var friend in Game.Social.FriendsManager.Instance.GetAllFriends().Values)
                Game.Account.UserData.SetLuckyDiceSendTime(friend.UniqueId);
            Game.Account.UserData.SetLuckyDiceSendTime("AN1_B1");
        }
        // Confirms the starting state, so that the "held" case really has a die that the sheet
        // takes precedence over.
        Assert.Equal(held, app.User.GetLuckyDicesCount() > 0);
        app.Modals.OpenDailyQuestModal();
        app.Run(0.6f);
        var row = app.Find<DailyQuestItem>(row => row.Node.ActiveInHierarchy && row.Quest?.QuestType == QuestType.SendLuckyDice);
        app.Tap(row.Node.FindChild("GoButton")!);
        app.RunUntil(() => app.Modals.IsOpen<LuckyDiceModal>());
        var modal = app.Find<LuckyDiceModal>();
        app.Run(1.2f);
        app.Screenshot($"lucky-dice-from-quest-{(held ? "held" : "none")}{(everyoneWaits ? "-waiting" : "")}");
        // The sheets exclude each other, so both flags are checked together.
        Assert.Equal((!everyoneWaits, everyoneWaits), (modal.SendDiceSheet.IsUp, modal.AddFriendsSheet.IsUp));
        Assert.False(app.CanTap("RollDice"));
        // The rest needs the send sheet to put away and a die to roll afterwards, which only the
        // first case has.
        if (!held || everyoneWaits)
            return;

        // The back key puts the sheet away and keeps the dice, whose roll is then in reach; so does a tap on the shade, or a
        // swipe down.
        app.Back();
        app.Run(0.6f);
        Assert.True(app.Modals.IsOpen<LuckyDiceModal>() && !modal.SendDiceSheet.IsUp && app.CanTap("RollDice"));
        // Raises the sheet again for the next way of closing it, by calling the method directly.
        modal.SendAndGetRoll();
        app.Run(0.6f);
        // World y grows upward, so 200 above the arrow falls on the shade outside the sheet.
        app.TapAt(modal.SendDiceSheet.Node.FindChild("SwipeArrow")!.WorldRect.Center + new Vector2(0, 200));
        app.Run(0.6f);
        Assert.True(app.Modals.IsOpen<LuckyDiceModal>() && app.CanTap("RollDice"));
        modal.SendAndGetRoll();
        app.Run(0.6f);

        var grip = modal.SendDiceSheet.Node.FindChild("SwipeArrow")!.WorldRect.Center;
        // Subtracting 300 from y makes the drag a downward swipe that starts on the arrow.
        app.Drag(grip, grip - new Vector2(0, 300));
        app.Run(0.6f);
        Assert.True(app.CanTap("RollDice"));
    }

    [Fact]
    public void With_every_friend_waiting_the_sheet_offers_the_players_of_recent_matches()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        foreach (var friend in Game.Social.FriendsManager.Instance.GetAllFriends().Values)
            Game.Account.UserData.SetLuckyDiceSendTime(friend.UniqueId);
        Game.Account.UserData.SetLuckyDiceSendTime("AN1_B1");
        // With no dice to roll and nobody to send to, opening the modal is enough to bring up the
        // add friends sheet.
        app.User.LuckyDices.Clear();
        app.Modals.OpenLuckyDiceModal();
        var modal = app.Find<LuckyDiceModal>();
        app.RunUntil(() => modal.AddFriendsSheet.Node.ActiveInHierarchy);
        app.Run(0.6f);
        app.Screenshot("lucky-dice-add-friends");

        app.Tap("AddRecent");
        app.RunUntil(() => app.Router.Requests(UserPayloadURI.AddBuddy).Count == 1);
        var asked = app.Router.Requests(UserPayloadURI.AddBuddy)[0].Payload<AddBuddy>().GameCode;
        // Which recent player is tapped doesn't matter, only that the code asked for is one the
        // sheet lists, and that it is then remembered as sent.
        Assert.Contains(asked, modal.AddFriendsSheet.Rows.Select(row => row.GameCode));
        Assert.True(Game.Account.UserManager.Instance.IsBuddyRequestSent(asked));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_send_control_offers_the_sheet_that_gets_more_dice(bool everyoneWaits)
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        KXPrefStore.SetBool(Prefs.LuckyDiceFTUE, false);
        if (everyoneWaits)
        {
            foreach (var friend in Game.Social.FriendsManager.Instance.GetAllFriends().Values)
                Game.Account.UserData.SetLuckyDiceSendTime(friend.UniqueId);
            Game.Account.UserData.SetLuckyDiceSendTime("AN1_B1");
        }
        app.Modals.OpenLuckyDiceModal();
        var modal = app.Find<LuckyDiceModal>();
        app.Run(0.8f);
        // Neither sheet may be up yet, or the tap on the send control would prove nothing.
        Assert.False(modal.SendDiceSheet.Node.ActiveInHierarchy || modal.AddFriendsSheet.Node.ActiveInHierarchy);
        if (!everyoneWaits)
            app.Screenshot("lucky-dice-send-control");

        app.Tap("SendAndGetRoll");
        app.Run(0.6f);
        Game.Widgets.Sheets.SlidingPopup offered = everyoneWaits ? modal.AddFriendsSheet : modal.SendDiceSheet;
        Game.Widgets.Sheets.SlidingPopup other = everyoneWaits ? modal.SendDiceSheet : modal.AddFriendsSheet;
        Assert.True(offered.IsUp && offered.Node.ActiveInHierarchy);
        Assert.False(other.Node.ActiveInHierarchy);
        app.Screenshot(everyoneWaits ? "lucky-dice-send-control-add-friends" : "lucky-dice-send-control-send");
    }

    [Fact]
    public void The_sender_of_a_held_die_is_named_from_their_profile_as_written()
    {
        var user = SampleLogin.User();
        // The part before the colon is the sender's game code, which the modal turns into the name
        // in that friend's profile, here Priya.
        user.LuckyDices = ["PAL0002:1"];
        using var app = SocialPlay.LoggedIn(user);
        app.Modals.OpenLuckyDiceModal();
        app.RunUntil(() => app.Sees("Sent by Priya"));

        // A name is what its player typed: a tag in it is shown, not followed.
        Assert.True(app.Find<Label>(label => label.Text == "Sent by Priya").IsLiteral);
    }

    [Fact]
    public void An_error_on_the_third_roll_keeps_the_balances_and_gives_back_the_way_out()
    {
        var user = SampleLogin.User();
        // Two slots are already filled, so the roll below is the third, the one that would
        // otherwise pay.
        user.LuckyDicesVal = [4, 4, 0];
        // The scripted answer has a non-zero EC, returns the die in LD and leaves the slots in RV
        // as they were. The client must take the die back from it and leave coins and gems alone.
        using var app = TestApp.LoggedIn(user, router => router.On(UserPayloadURI.UseLuckyDice, _ =>
            router.PushRaw(UserPayloadURI.UseLuckyDiceAck, """{"EC":3,"LD":["ROBIN02:1"],"RV":[4,4,0]}""")));
        var (coins, gems) = (app.User.Coins, app.User.Gems);
        app.Modals.OpenLuckyDiceModal();
        app.Run(0.6f);
        var modal = app.Find<LuckyDiceModal>();

        app.Tap("RollDice");
        app.RunUntil(() => app.Sees("SOMETHING_WRONG"));

        Assert.True(modal.IsCloseShown);
        Assert.Equal((coins, gems), (app.User.Coins, app.User.Gems));
        Assert.Equal(["ROBIN02:1"], app.User.LuckyDices);
        // The error notice lies over the dice modal at first. Back goes to the top modal, so the
        // test waits until that is the dice modal again.
        app.RunUntil(() => app.Modals.IsTopModal(modal));
        app.Back();
        app.Run(0.5f);
        Assert.False(app.Modals.IsOpen<LuckyDiceModal>());
    }

    /// <summary>
    /// One type lies above the table and one below zero; both must fall back to an empty prize and
    /// not fail on the lookup.
    /// </summary>
    [Theory]
    [InlineData(9, "GOOD_TRY")]
    [InlineData(-1, "GOOD_TRY")]
    public void A_reward_type_the_table_lacks_shows_a_chest_of_nothing(int rewType, string shown)
    {
        var user = SampleLogin.User();
        user.LuckyDicesVal = [4, 4, 0];
        // EC is 0 and RV fills the third slot, so this counts as a completed roll, and only the
        // reward type in RT is out of range.
        using var app = TestApp.LoggedIn(user, router => router.On(UserPayloadURI.UseLuckyDice, _ =>
            router.PushRaw(UserPayloadURI.UseLuckyDiceAck, $$"""{"EC":0,"LD":["ROBIN02:1"],"RV":[4,4,1],"RT":{{rewType}},"IGR":true}""")));
        var (coins, gems) = (app.User.Coins, app.User.Gems);
        app.Modals.OpenLuckyDiceModal();
        app.Run(0.6f);
        var modal = app.Find<LuckyDiceModal>();

        app.Tap("RollDice");
        app.RunUntil(() => app.Sees(shown), 4);
        Assert.Equal((0, 0), (modal.GemsWon, modal.GoldWon));
        app.Tap("CollectLuckyDice");
        app.Run(2.5f);
        // Nothing was won, so no coins fly to the counter, yet the collect still empties the slots
        // for the next round.
        Assert.False(app.Modals.IsOpen<HudAnimModal>());
        Assert.Equal((coins, gems), (app.User.Coins, app.User.Gems));
        Assert.Equal([0, 0, 0], app.User.LuckyDicesValues);
    }

    /// <summary>
    /// Runs the check shared by the lobby's feature buttons with no experience and with 12,400,
    /// passing in how this button reports that it is greyed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12_400)]
    public void On_the_local_profile_the_button_shows_its_lock_and_the_missing_network(int xp) =>
        LocalFeatureButton.ShowsItsLockAndTheMissingNetwork<LuckyDiceButton, LuckyDiceModal>(xp, button => button.IsGreyed);

    [Fact]
    public void Below_its_level_the_button_tells_the_level_that_opens_it()
    {
        var user = SampleLogin.User();
        user.Xp = 0;
        using var app = TestApp.LoggedIn(user);
        var button = app.Find<LuckyDiceButton>();
        Assert.True(button.IsGreyed);
        // Closes whatever the login opened, since a modal on top would keep the tap from the
        // button.
        while (app.Modals.IsModalOpen())
            app.Back();
        app.Tap(button);
        // Looks for one text that holds both the unlock level and the feature's localised name.
        // The level is formatted invariantly, so it doesn't vary with the machine's culture.
        app.RunUntil(() => app.Texts.Any(text => text.Contains(app.User.LuckyDiceUnlockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)) && text.Contains(Game.Foundation.LocaleManager.Instance.GetLocaleString("LUCKY_DICE"))), 2);
        Assert.False(app.Modals.IsOpen<LuckyDiceModal>());
    }

    [Fact]
    public void Offline_a_send_stamps_no_cooldown()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        app.Modals.OpenLuckyDiceModal();
        app.Run(0.6f);
        // Goes offline only after the login and the opening of the modal, so the send is the first
        // thing to meet the lost connection.
        app.Platform.Device.IsOnline = false;
        // A row shown by itself and clicked through its handler keeps the test independent of the
        // friends in the list.
        var row = new SendDiceScrollItem();
        app.Show(row);
        row.SetInfo(new SendDiceScrollData { Name = "Mina", GameCode = "MINA01", UniqueId = "MINA01" });
        row.OnClickSendDice();
        app.Run(0.3f);

        Assert.Empty(app.Router.Requests(UserPayloadURI.SendLuckyDice));
        // No time left means no stamp was written. Stamping before the connection check would make
        // the friend wait for a die that was never sent.
        Assert.Equal(0, Game.Account.UserData.GetNextLuckyDiceTimeLeft("MINA01"));
    }
}
