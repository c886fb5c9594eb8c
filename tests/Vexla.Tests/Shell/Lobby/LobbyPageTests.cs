/*
 * Checks the lobby's pages, footer, popups and pickers by driving a running game the way a player
 * would. Each test builds its own TestApp and disposes it at the end: usually a fresh local
 * player, or Seasoned.InLobby's logged-in one where server content or requests matter. Input
 * arrives as taps, as changes to the user record, or as events raised by hand on EventManager.
 * Results are read back from widgets, TableManager's page state and the requests that the router
 * recorded. Pages animate and popups queue, so time has to be moved on with Run, RunUntil, Step or
 * Settle before such a result is read.
 */
using Vexla.Game.LiveOps;
using Vexla.Game.City;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Social;
using Vexla.Game.Social.Friends;
using Vexla.Game.Social.Ladders;
using Vexla.Game.Store.Catalogue;
using Vexla.Game.Widgets.Meters;
using Vexla.Game.Widgets.Sheets;
using Vexla.Game.Widgets.Paging;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Testing;

namespace Vexla.Tests.Shell.Lobby;

public sealed class LobbyPageTests
{
    [Fact]
    public void A_new_player_without_a_server_is_told_why_a_page_stays_shut_and_can_leave_the_others()
    {
        using var app = TestApp.InLobby();
        app.Settle("lobby");

        app.Tap("STORE");
        // The refusal is a stubborn modal, so the test answers it with its own button before it
        // taps anything else.
        Assert.True(app.Modals.IsTopModalStubborn());
        app.Tap("OKAY");
        app.Tap("COLLECT_PAGE");
        app.RunUntil(() => app.Sees("COLLECTIONS_LOCKED"));
        Assert.True(TableManager.OnHomePage);

        app.Tap("FRIENDS");
        app.Settle("page-friends");
        Assert.Empty(app.FindAll<Headup>());
        app.Tap("CHATS");
        app.Settle("page-friends-chats");
        // One Back from the chats tab leads straight home and not to the friends tab before it.
        app.Back();
        Assert.True(TableManager.OnHomePage);

        app.Tap("EVENTS");
        app.Settle("page-events");
        app.Back();
        // Back leaves the events page open, unlike the friends page, which is why HOME is tapped
        // further down.
        Assert.Equal(PageType.EventsPage, TableManager.ActivePage);
        app.Tap("EVENT_XP_BOOST");
        app.Run(0.5f);
        // The text must stand on the screen twice at the same moment after the tap, so a single
        // label fails here.
        Assert.Equal(2, app.Texts.Count(text => text == "Unlocks at level 5"));

        app.Tap("HOME");
        // On the home page Back asks whether to quit, and NO has to dismiss that question before
        // PLAY can open the bet screen.
        app.Back();
        app.Tap("NO");
        app.Tap("PLAY");
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.BetScreenModal));
    }

    [Fact]
    public void The_build_layout_swaps_the_footer_and_the_back_key_gives_it_back_from_under_a_modal()
    {
        using var app = TestApp.InLobby();
        var scene = app.Find<VexlaHomeScene>();

        app.Tap("BUILD");
        app.Run(0.3f);
        // The lobby's bottom and the footer buttons have slid down to -200 and -300, while the
        // build area has come up to 35. Leaving the layout must restore 0, 50 and -400.
        Assert.Equal((-200, -300, 35), (scene.LobbyBtm.Y, scene.FooterBtns.Y, scene.FooterBuildArea.Y));
        Assert.False(app.Sees("PLAY") || app.Sees("STORE") || scene.BankCanvas.Active);

        app.Tap("gear");
        app.Settle("build-settings");
        // With a modal open over the build layout, the first Back closes only the modal, and the
        // build area stays at 35.
        app.Back();
        app.Run(0.5f);
        Assert.False(app.Modals.IsModalOpen());
        Assert.Equal(35, scene.FooterBuildArea.Y);

        // The second Back, with nothing on top, ends the build layout without opening anything.
        // Only the third reaches the question about quitting.
        app.Back();
        app.Run(0.3f);
        Assert.False(app.Modals.IsModalOpen());
        Assert.Equal((0, 50, -400), (scene.LobbyBtm.Y, scene.FooterBtns.Y, scene.FooterBuildArea.Y));
        app.Back();
        Assert.True(app.Sees("QUIT_GAME_MSG"));
        Assert.False(app.Sees("QUIT_MSG_OFFLINE"), "no match is running in the lobby, so nothing can be lost by quitting");
    }

    [Fact]
    public void Automatic_popups_wait_for_the_home_page_and_rewards_do_not()
    {
        using var app = TestApp.InLobby();
        List<WaitlistType> ran = [];
        app.Tap("EVENTS");
        // The automatic popup is queued first, so the reward running alone shows that the page
        // holds the popup back and not its place in the queue.
        foreach (var type in (WaitlistType[])[WaitlistType.AutoPopup, WaitlistType.Reward])
            WaitlistManager.Instance.AddNewWaitlist(() => ran.Add(type), type, app.Scene);

        app.Run(3);
        Assert.Equal([WaitlistType.Reward], ran);
        app.Tap("HOME");
        app.RunUntil(() => ran.Count == 2, 2);
    }

    [Fact]
    public void The_friends_button_counts_what_waits_and_a_chat_notification_opens_the_chats_once()
    {
        using var app = TestApp.InLobby();
        var button = app.Find<BottomMenu>()[PageType.FriendsPage];
        // With nobody waiting the button has no counter at all, rather than one that reads zero.
        Assert.Null(button.Node.Find<CountHandler>());
        FriendsManager.Instance.SetPendingBuddies([new() { GameCode = "A" }, new() { GameCode = "B" }]);
        EventManager.Instance.TriggerEvent(Events.PendingBuddyUpdate);
        Assert.Equal("2", button.Node.Find<CountHandler>()?.Node.Find<Label>()?.Text);

        AppServicesManager.Instance.LobbyChatNotificationOpenedGameCode = "1";
        EventManager.Instance.TriggerEvent(Events.LobbyChatFetched);
        app.RunUntil(() => app.Sees("NO_CHAT_MESSAGES_FOUND"), 1);
        app.Back();
        // The same event is raised again without setting the game code anew. Staying on the home
        // page proves that the first opening used the notification up.
        EventManager.Instance.TriggerEvent(Events.LobbyChatFetched);
        Assert.True(TableManager.OnHomePage);
    }

    /// <summary>
    /// The Facebook ID wins only when it is a key of the friends dictionary: "friend" is added
    /// there and is chosen, while "stranger" is not, so the choice falls to the game code MARLOW1.
    /// </summary>
    [Theory]
    [InlineData("1", "1", "")]
    [InlineData("stranger", "MARLOW1", "MARLOW1")]
    [InlineData("friend", "MARLOW1", "friend")]
    public void A_chat_notification_chooses_its_sender(string fbid, string gameCode, string chosen)
    {
        using var app = TestApp.InLobby();
        FriendsManager.Instance.GetFbFriends()["friend"] = new();
        var push = AppServicesManager.Instance;
        (push.LobbyChatNotificationOpenedFbid, push.LobbyChatNotificationOpenedGameCode) = (fbid, gameCode);
        // Both notification fields are filled before the event, since the event is what opens the
        // page and picks the sender.
        EventManager.Instance.TriggerEvent(Events.LobbyChatFetched);
        Assert.Equal(chosen, app.Find<FriendsTableItem>().ChosenFriendId);
    }

    [Fact]
    public void The_store_opens_at_the_section_that_was_asked_for()
    {
        using var app = Seasoned.InLobby();
        app.Settle("lobby-logged-in");

        EventManager.Instance.TriggerEvent(Events.OpenStoreTab, (int)StoreType.Boost);
        var shelves = app.Find<StoreItem>().ScrollView;
        // A normalised position of 0 is the bottom of the shelves and 1 the top, so asking for the
        // boosts must scroll to the end.
        app.RunUntil(() => shelves.VerticalNormalizedPosition < 0.01f, 1);
        // A tap on STORE names no section and must bring the shelves back to the top, even though
        // they were left at the bottom.
        app.Tap("STORE");
        app.Settle("page-store");
        Assert.True(shelves.VerticalNormalizedPosition > 0.99f);
        Assert.True(app.Sees("STORE_COINS"));
    }

    [Fact]
    public void The_collections_page_shows_what_is_equipped_and_asks_for_the_defaults()
    {
        // The equipped board has an ID that matches no board, so the boards tab must fall back to
        // showing the default one and still let the player ask for it.
        using var app = Seasoned.InLobby(user => user.ActiveBoardId = "../no-such-board");

        app.Tap("COLLECT_PAGE");
        app.Settle("page-collections");
        Assert.Contains(app.Texts, text => text.EndsWith(" Dice") && text != "Default Dice");
        app.Tap("USE_DEFAULT");
        Assert.Equal("0", Assert.Single(app.Router.Requests(UserPayloadURI.EquipDice)).Payload<EquipDice>().DiceID);
        // The test raises the equipped event itself, and the default dice must then be shown as
        // the one in use.
        EventManager.Instance.TriggerEvent(Events.DiceEquipped, new EventDataDiceChange("0"));
        Assert.True(app.Sees("Default Dice"));

        app.Tap("BOARDS");
        app.Settle("page-collections-boards");
        Assert.True(app.Sees("Default Board"));
        app.Tap("USE_DEFAULT");
        Assert.Single(app.Router.Requests(UserPayloadURI.ActivateBoard));
    }

    [Fact]
    public void A_special_dice_alone_opens_the_collections_on_its_own_tab()
    {
        using var app = TestApp.InLobby();
        app.User.AddDice("201");

        app.Tap("COLLECT_PAGE");
        app.Run(0.4f);

        Assert.True(app.Sees("SPECIAL_DICE_VAULT"));
        // Opening on a tab other than the usual one must not leave two tabs active together.
        Assert.All(app.FindAll<TabbedPages>(), tabs => Assert.Equal(1, tabs.ActiveTabCount));
    }

    [Fact]
    public void Running_events_stand_above_waiting_ones_and_the_page_follows_changes()
    {
        using var app = Seasoned.InLobby();
        // No super boost runs, and the heist has no time left and 90,000 seconds, or 25 hours,
        // until its next start, so its card belongs below the running ones.
        app.User.SuperBoostTime = 0;
        (app.User.DiceHeistData!.SecondsToEventEnd, app.User.DiceHeistData.SecondsToStartNextEvent) = (0, 90_000);

        app.Tap("EVENTS");
        app.Settle("page-events-running");
        Assert.Equal([FeatureEventType.OnARoll, FeatureEventType.XpBoost, FeatureEventType.DiceHeist], Order());
        app.Tap("EVENT_DICE_HEIST");
        app.RunUntil(() => app.Sees("EVENT_IS_INACTIVE"), 1);

        // Both timers now have 500 seconds left. The update event and one step must move the heist
        // from last place to first without reopening the page.
        app.User.SuperBoostTime = app.User.DiceHeistData.SecondsToEventEnd = 500;
        EventManager.Instance.TriggerEvent(Events.DiceHeistDataUpdate);
        app.Step();
        Assert.Equal(FeatureEventType.DiceHeist, Order()[0]);
        Assert.True(app.Sees("SUPER_BOOST_RUNNING"));

        // The race is left out of the list, so its position is not checked by these assertions.
        List<FeatureEventType> Order() =>
            [.. app.FindAll<EventCard>().Select(card => card.Type).Where(type => type != FeatureEventType.LiveOpsRace)];
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void A_locked_event_says_its_level_over_the_card_that_was_tapped(string code)
    {
        using var app = TestApp.InLobby();
        LocaleManager.Instance.UpdateCurrLang(code);
        app.Tap("EVENTS");
        app.Settle("page-events");

        var locked = app.FindAll<EventCard>(card => card.Status.Status == FeatureEventStatus.Locked);
        // This guards the loop below, which would pass without checking anything if no card were
        // locked.
        Assert.True(locked.Count >= 3);
        foreach (var card in locked)
        {
            app.Tap(card);
            app.Run(0.6f);
            var said = Assert.Single(app.Labels, label => label.Node.FindInParents<FloatMessageModal>() is not null);
            Assert.Equal(LocaleManager.Instance.GetLocaleString("UNLOCKS_AT_LEVEL", "10", $"{card.Status.UnlockLevel}"), said.Text);
            // The centre of the message must lie within the tapped card, so a message at a fixed
            // place on the screen would fail for some of the cards.
            Assert.True(card.Node.WorldRect.Contains(said.Node.WorldRect.Center), $"{card.Type}'s level shows outside its card");
            if (card.Type == FeatureEventType.DiceHeist)
                app.Screenshot($"events-locked-heist-tapped-{code}");
            // The message has to be gone before the next tap, or the next round would find two
            // labels where it expects a single one.
            app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.FloatMessage), 4);
        }
    }

    [Fact]
    public void The_league_button_asks_for_the_table_only_once_it_is_unlocked()
    {
        using var app = Seasoned.InLobby();
        // The login may already have asked for the table, so requests are counted from here and
        // not from zero.
        var before = app.Router.Requests("GLM").Count;
        app.Tap(app.Find<LeagueBtn>());
        Assert.Equal(before + 1, app.Router.Requests("GLM").Count);
        app.Tap("Close");

        // Without XP the player falls below level 7: the tap must explain the lock, and the count
        // must stay at the one request made above.
        app.User.Xp = 0;
        app.Tap(app.Find<LeagueBtn>());
        app.RunUntil(() => app.Sees("Reach level 7 to unlock Leagues"), 1);
        Assert.Equal(before + 1, app.Router.Requests("GLM").Count);
    }

    [Fact]
    public void The_league_panel_takes_a_missing_prize_as_nothing()
    {
        using var app = TestApp.InLobby();
        ConfigManager.Instance.GetLeagueConfig().SeasonRewards = null;

        var panel = app.Show(new LeagueInfo());

        // The prize is the panel's last label, and rewards that are null must read as "0" rather
        // than throw.
        Assert.Equal("0", panel.Node.FindAll<Label>()[^1].Text);
    }

    [Fact]
    public void One_avatar_of_a_picker_is_marked_at_a_time()
    {
        using var app = TestApp.Empty();
        AvatarButton[] buttons = [new(), new(), new()];
        app.Show(Layout.Row(buttons));
        // All the buttons are told that "0" is chosen, so the first starts out marked and tapping
        // the third must also unmark it.
        foreach (var (index, button) in buttons.Index())
            button.Initialise($"{index}", chosenId: "0");

        app.Tap(buttons[2]);

        Assert.Equal([false, false, true], buttons.Select(button => button.IsSelected));
    }
}
