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
