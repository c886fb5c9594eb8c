/*
 * Follows daily quests from the lobby button through the quest list to the claim, the places a
 * quest's Go button leads to, and the notices about finished quests. A test usually replaces
 * QuestsData on a sample user before login, opens DailyQuestModal and then compares the rows, the
 * router's requests and the user's coins. Notices travel by lists on QuestInfo and UserData that
 * DailyQuestButton shows in its tooltip and empties again, so those tests wait for the bubble and
 * then for the empty list.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Networking;
using Vexla.Game.Quests.DailyQuests;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Social.Profiles;
using Vexla.Game.Widgets;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Tests.Shell.Lobby;

namespace Vexla.Tests.Quests;

public sealed class DailyQuestTests
{
    [Fact]
    public void A_finished_quest_is_claimed_once_and_its_coins_fly_to_the_top_bar()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        var button = app.Find<DailyQuestButton>();
        Assert.False(button.IsLocked);
        // The notification count and the four visible rows below come from the sample login's
        // quests, so a change to that sample changes both numbers.
        Assert.Equal(3, button.NotifCount);
        app.Screenshot("daily-quests-button");

        app.Tap(button);
        app.RunUntil(() => app.Modals.IsOpen<DailyQuestModal>());
        app.Run(0.6f);
        var modal = app.Find<DailyQuestModal>();
        app.Screenshot("daily-quests");
        Assert.Equal(4, modal.Capacity.Visible);
        // Only hours and minutes are compared, because the seconds run on while the modal opens.
        Assert.Contains(app.Texts, text => text.StartsWith("New quests in 03:20:", StringComparison.Ordinal));

        var coins = app.User.Coins;
        // The name alone could also match a claim button in a row that is not shown, so the search
        // asks for an active one.
        var claim = app.Find<ThemeButton>(button => button.Node.Name == "ClaimButton" && button.Node.ActiveInHierarchy);
        app.Tap(claim);
        // A second tap before any time has passed must be swallowed: one request and one payment
        // of 220 are expected.
        app.Tap(claim);
        app.RunUntil(() => app.Modals.IsOpen<HudAnimModal>());
        app.Run(0.3f);
        app.Screenshot("daily-quests-claim");
        // The row and the balance are checked after the coins' flight has ended, when the list has
        // had time to rebuild.
        app.RunUntil(() => !app.Modals.IsOpen<HudAnimModal>());
        app.Run(1);

        Assert.Single(app.Router.Requests(UserPayloadURI.ClaimQuestReward));
        Assert.Equal(coins + 220, app.User.Coins);
        Assert.DoesNotContain(app.User.QuestsData!, quest => quest.QuestID == "IG_104");
        Assert.Empty(modal.UnclaimedQuests);
        app.Screenshot("daily-quests-claimed");
    }

    [Fact]
    public void A_quest_the_tables_do_not_know_is_left_out_and_an_answer_for_no_row_rebuilds_without_a_flight()
    {
        var user = SampleLogin.User();
        // Three quests go in, one with an id that the tables lack, so two rows are expected.
        user.QuestsData = [new() { QuestID = "ZZ_1", QuestState = QuestState.Active, MaxProgress = 2 }, .. user.QuestsData!.Take(2)];
        using var app = TestApp.LoggedIn(user);
        app.Modals.OpenDailyQuestModal();
        app.Run(0.6f);
        var modal = app.Find<DailyQuestModal>();
        Assert.Equal(2, modal.Capacity.Visible);

        // Marks a claim as under way without a tap, so that the acknowledgement pushed next counts
        // as the answer to a request.
        OpenRequests.Current.Open(UserPayloadURI.ClaimQuestReward);
        // The answer names a claimed quest that has no row and brings a new list of one quest. The
        // list must be rebuilt from it, and with no row to start from there is no coin flight.
        app.Router.Push(UserPayloadURI.ClaimQuestAck, new ClaimQuestAck
        {
            ClaimedQuests = ["IG_999"],
            QuestsData = [new() { QuestID = "IG_113", QuestType = QuestType.PlayBet, QuestState = QuestState.Active, MaxProgress = 1 }],
        });
        app.RunUntil(() => app.User.QuestsData!.Count == 1);
        app.Run(0.3f);

        Assert.Equal(1, modal.Capacity.Visible);
        Assert.Empty(modal.UnclaimedQuests);
        Assert.False(app.Modals.IsOpen<HudAnimModal>());
    }

    [Fact]
    public void The_avatar_quests_go_opens_the_own_profile_with_the_avatar_picker_over_it()
    {
        // With a single quest in the list there is one row, so the tap on GoButton by name can't
        // hit another quest.
        using var app = Seasoned.InLobby(user =>
            user.QuestsData = [new() { QuestID = "MT_04", QuestType = QuestType.ChangeAvatar, QuestState = QuestState.Active, MaxProgress = 1 }]);
        app.Modals.OpenDailyQuestModal();
        app.Run(0.6f);
        app.Tap("GoButton");
        app.RunUntil(() => app.Modals.IsOpen<SelectAvatarModal>());
        // The profile has to lie beneath the picker and be the player's own: editable and carrying
        // the user's game code.
        var sheet = app.Find<ProfileBottomSheet>();
        Assert.True(sheet.ProfileData is { CanEdit: true });
        Assert.Equal(app.User.GameCode, sheet.GameCode);
    }

    [Theory]
    [InlineData("MT_05", QuestType.ChallengeGameBuddy, Game.Social.Friends.FriendsPage.BuddyTab)]
    [InlineData("MT_06", QuestType.SendBuddyRequest, Game.Social.Friends.FriendsPage.RecentsTab)]
    public void A_friends_quests_go_opens_the_friends_page_on_its_tab(string id, QuestType type, int tab)
    {
        using var app = Seasoned.InLobby(user =>
            user.QuestsData = [new() { QuestID = id, QuestType = type, QuestState = QuestState.Active, MaxProgress = 1 }]);
        app.Modals.OpenDailyQuestModal();
        app.Run(0.6f);
        app.Tap("GoButton");
        // The page change and the closing of the modal are awaited together, since the tab can be
        // judged only once the page is there.
        app.RunUntil(() => Game.Shell.Lobby.TableManager.ActivePage == Game.Shell.Lobby.PageType.FriendsPage && !app.Modals.IsOpen<DailyQuestModal>());
        app.RunUntil(() => app.Find<Game.Social.Friends.FriendsPage>().Tabs.SelectedTabIndex == tab, 2);
    }

    /// <summary>
    /// Opening the list is enough here: no claim button is tapped. The four ids must travel in one
    /// request, in the order of the user's list and not sorted, and pay 4 * 220 = 880 coins.
    /// </summary>
    [Fact]
    public void Four_finished_quests_are_claimed_together_when_the_list_opens()
    {
        var user = SampleLogin.User();
        user.QuestsData = [.. new[] { "IG_104", "IG_101", "IG_102", "IG_103" }.Select(id =>
            new QuestData { QuestID = id, QuestType = QuestType.WinMatch, QuestState = QuestState.Completed, CurrentProgress = 1, MaxProgress = 1 })];
        using var app = TestApp.LoggedIn(user);
        var coins = app.User.Coins;
        app.Modals.OpenDailyQuestModal();
        app.RunUntil(() => app.Router.Requests(UserPayloadURI.ClaimQuestReward).Count == 1);
        app.RunUntil(() => app.Find<DailyQuestModal>().UnclaimedQuests.Count == 0, 8);

        Assert.Equal(["IG_104", "IG_101", "IG_102", "IG_103"], app.Router.Requests(UserPayloadURI.ClaimQuestReward)[0].Payload<List<string>>());
        Assert.Equal(coins + 4 * 220, app.User.Coins);
    }

    [Fact]
    public void A_locked_batch_unlocks_when_its_time_is_up_and_a_finished_quest_is_told_in_the_bubble()
    {
        var user = SampleLogin.User();
        // Keeps the second quest as it is and gives the fourth and later ones 2.4 seconds until
        // they activate; the first and third are dropped. Both parts are read from the old list
        // before the new one is assigned.
        user.QuestsData = [.. user.QuestsData!.Skip(1).Take(1), .. user.QuestsData!.Skip(3).Select(quest => { quest.TimeToActivate = 2.4f; return quest; })];
        using var app = QuestPlay.SeasonedPlayer(user);
        app.Modals.OpenDailyQuestModal();
        app.Run(0.6f);
        var modal = app.Find<DailyQuestModal>();
        // At this point 0.6 seconds have passed since the modal was opened, so the batch is still
        // locked and its Go button must not react.
        Assert.False(app.CanTap(app.FindAll<DailyQuestItem>(row => row.QuestData?.QuestID == "IG_106")[0].Node.FindChild("GoButton")!));

        app.Run(3);
        Assert.Equal(QuestState.Active, app.User.QuestsData!.Single(quest => quest.QuestID == "IG_106").QuestState);
        // The search now also asks for an active row, so that a hidden row holding the same quest
        // is not the one tested.
        Assert.True(app.CanTap(app.FindAll<DailyQuestItem>(row => row.QuestData?.QuestID == "IG_106" && row.Node.ActiveInHierarchy)[0].Node.FindChild("GoButton")!));
        app.Back();
        app.Run(0.5f);

        app.User.ProgressQuest(QuestType.SendLuckyDice, 1);
        var button = app.Find<DailyQuestButton>();
        // The bubble grows by its scale: above 0.9 it counts as shown, and exactly 0 means gone.
        app.RunUntil(() => button.NotifTooltip.Scale.X > 0.9f, 5);
        app.Run(0.4f);
        app.Screenshot("daily-quests-notice");
        app.RunUntil(() => QuestInfo.GetPendingQuestNotifs().Count == 0, 5);
        app.RunUntil(() => button.NotifTooltip.Scale.X == 0, 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_testers_notices_and_quests_come_only_in_a_development_build(bool devBuild)
    {
        using var app = TestApp.InLobby(configure: platform => platform.Device.IsDevBuild = devBuild);
        var button = app.Find<DailyQuestButton>();
        // Copied before the test helpers run, so that the other build can be shown to leave the
        // quests as they were.
        var quests = app.User.QuestsData?.Select(quest => quest.QuestID).ToList();

        button.AddTestPendingNotifs();
        button.AddTestInGameNotifs();
        DailyQuestButton.AddTestQuests();

        // In a development build the calls store two ids twice over as pending notices and add two
        // in-game notices, and the two test quests take the place of the user's list. Otherwise
        // nothing may change.
        string[] stored = devBuild ? ["IG_02", "IG_03", "IG_02", "IG_03"] : [];
        Assert.Equal(stored, QuestInfo.GetPendingQuestNotifs().Select(notice => notice.QuestID));
        Assert.Equal(devBuild ? 2 : 0, Game.Account.UserData.InGameQuestNotices.Count);
        Assert.Equal(devBuild ? ["IG_114", "IG_14"] : quests, app.User.QuestsData?.Select(quest => quest.QuestID));
        if (devBuild)
            Assert.Equal([QuestState.Active, QuestState.Completed], app.User.QuestsData!.Select(quest => quest.QuestState));
    }

    [Fact]
    public void In_a_match_the_button_comes_in_only_to_tell_of_a_quest_finished_there()
    {
        using var app = TestApp.InLobby();
        new MatchPlayer(app).Start();
        var button = app.Find<DailyQuestButton>();
        // The button's resting place during a match, where it can't be tapped. It must move more
        // than 150 to the left of this and later return.
        var waiting = button.Node.WorldPosition.X;
        Assert.False(app.CanTap(button));

        // The event carries no quest, so the notice has to be in the list before the event is
        // raised.
        Game.Account.UserData.InGameQuestNotices.Add(new QuestInfo { QuestID = "IG_106", LastScore = 4 });
        EventManager.Instance.TriggerEvent(Events.InGameQuestCompleted);
        app.RunUntil(() => button.NotifTooltip.Scale.X > 0.9f, 5);
        app.Run(0.5f);
        Assert.True(button.Node.WorldPosition.X < waiting - 150);
        app.Screenshot("daily-quests-match");

        app.RunUntil(() => Game.Account.UserData.InGameQuestNotices.Count == 0, 5);
        app.Run(0.5f);
        // The last argument is a number of decimal places, so the button must be back to within a
        // tenth.
        Assert.Equal(waiting, button.Node.WorldPosition.X, 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12_400)]
    public void On_the_local_profile_the_button_shows_its_lock_and_the_missing_network(int xp) =>
        LocalFeatureButton.ShowsItsLockAndTheMissingNetwork<DailyQuestButton, DailyQuestModal>(xp, button => button.IsLocked);
}
