using Vexla.Game.Foundation;
using Vexla.Game.Widgets;
using Vexla.Game.Widgets.Rewards;
using Vexla.Game.Quests.DailyQuests;
using Vexla.Protocol;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.Quests;

public sealed class DailyQuestTests
{
    [Fact]
    public void A_finished_quest_is_claimed_once_and_its_coins_fly_to_the_top_bar()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        var button = app.Find<DailyQuestButton>();
        Assert.False(button.IsLocked);
        Assert.Equal(3, button.NotifCount);
        app.Screenshot("daily-quests-button");

        app.Tap(button);
        app.RunUntil(() => app.Modals.IsOpen<DailyQuestModal>());
        app.Run(0.6f);
        var modal = app.Find<DailyQuestModal>();
        app.Screenshot("daily-quests");
        Assert.Equal(4, modal.Capacity.Visible);
        Assert.Contains(app.Texts, text => text.StartsWith("New quests in 03:20:", StringComparison.Ordinal));

        var coins = app.User.Coins;
        var claim = app.Find<ThemeButton>(button => button.Node.Name == "ClaimButton" && button.Node.ActiveInHierarchy);
        app.Tap(claim);
        app.Tap(claim);
        app.RunUntil(() => app.Modals.IsOpen<HudAnimModal>());
        app.Run(0.3f);
        app.Screenshot("daily-quests-claim");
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
        user.QuestsData = [new() { QuestID = "ZZ_1", QuestState = QuestState.Active, MaxProgress = 2 }, .. user.QuestsData!.Take(2)];
        using var app = TestApp.LoggedIn(user);
        app.Modals.OpenDailyQuestModal();
        app.Run(0.6f);
        var modal = app.Find<DailyQuestModal>();
        Assert.Equal(2, modal.Capacity.Visible);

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

    [Theory]
    [InlineData(0)]
    [InlineData(12_400)]
    public void On_the_local_profile_the_button_shows_its_lock_and_the_missing_network(int xp)
    {
        using var app = TestApp.InLobby(user: user =>
        {
            user.Xp = xp;
            user.UpdateUnlockLevels();
        });
        var button = app.Find<DailyQuestButton>();
        Assert.Equal(xp == 0, button.IsLocked);

        app.Tap(button);
        app.Run(0.5f);
        Assert.False(app.Modals.IsOpen<DailyQuestModal>());
        Assert.True(app.Sees("Server out of reach"));
    }
}
