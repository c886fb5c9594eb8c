/*
 * Tests the level-up modal: the rewards it credits, the levels it reports, and when it lets the
 * player leave. Each test opens it for one level, gets past the reveal by waiting, tapping or
 * going back, and then reads the outcome from the screen, the user, the router's requests or the
 * attribution events. The lobby starts with no coins or gems.
 */
using Vexla.Game.Account.Levels;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Widgets.Levels;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.Widgets;

public sealed class LevelupTests : IDisposable
{
    readonly TestApp app = TestApp.InLobby(coins: 0, gems: 0);

    public void Dispose() => app.Dispose();

    [Fact]
    public void EveryLevelPassedIsCreditedAndReportedInTurn()
    {
        app.LogIn();
        (app.User.Xp, app.User.AgeInSeconds) = (ConfigManager.Instance.GetMinXpForLevel(5), 0);
        // Gold and events are cleared after the login, so the totals below come from the levels
        // alone.
        app.User.SetGold(0);
        app.Platform.Attribution.Events.Clear();
        app.Modals.OpenLevelupModal(3, showNext: true);
        for (var level = 3; level <= 5; level++)
        {
            app.RunUntil(() => app.Sees("TAP_TO_CONTINUE"));
            // Back does not close the modal at this point: it turns the cards face up, and OKAY
            // then leads to the next level. Only level 5, the last, shows YOU_R_NOW.
            app.Back();
            Assert.True(app.Sees(level < 5 ? "CONGO_LEVEL_UP" : "YOU_R_NOW"));
            Assert.All(app.FindAll<RewardsCard>(), card => Assert.True(card.IsFaceUp));
            app.Run(0.3f);
            app.Screenshot(ModalNames.LevelupModal);
            app.Tap("OKAY");
        }
        app.Run(0.5f);

        Assert.False(app.Modals.IsModalOpenByName(ModalNames.LevelupModal));
        Assert.Equal([3, 4, 5], app.Router.Requests("LU").Select(request => request.Payload<LevelledUp>().Level));
        // Level n sits at index n - 1, and the range leaves out its end, so [2..5] covers levels
        // 3, 4 and 5.
        Assert.Equal(ConfigManager.Instance.GetLevelConfig().Levels![2..5].Sum(level => level.Coins), app.User.Coins);
        string[] milestones = ["level_3", "lvl5_D0", "level_5"];
        Assert.Equal(milestones.Select(app.Platform.Settings.EventToken), app.Platform.Attribution.Events.Select(sent => sent.Token));
    }

    /// <summary>
    /// With a login the tap leaves the modal open and shows the connection message; without one the
    /// modal closes even though the device is offline.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAPlayerWithALoginIsHeldWhileOffline(bool hasLogin)
    {
        if (hasLogin)
            app.LogIn();
        app.Platform.Device.IsOnline = false;
        app.Modals.OpenLevelupModal(2, showNext: true);
        app.RunUntil(() => app.Sees("TAP_TO_CONTINUE"));
        app.TapAt(default);

        Assert.Equal(hasLogin, app.Modals.IsModalOpenByName(ModalNames.LevelupModal));
        Assert.Equal(hasLogin, app.Sees("NO_INTERNET_CHECK"));
    }

    /// <summary>
    /// The experiments raise the reward cards from 2 to 3, for the ticket, and take the feature box
    /// away.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1)]
    [InlineData(true, 3, 0)]
    public void ExperimentsAddTheTicketAndDropMagicPick(bool inExperiments, int cards, int features)
    {
        app.User.BetTicketExperiment = app.User.MagicPickUnlockExperiment = inExperiments;
        app.Modals.OpenLevelupModal(2, showNext: false);
        app.Run(1);
        Assert.Equal((cards, features), (app.FindAll<RewardsCard>().Count, app.FindAll<FeatureBox>().Count));
    }

    [Fact]
    public void ALevelWithoutARecordCanStillBeLeft()
    {
        // No reward record exists for level 9999, yet the modal must still offer its continue text
        // and close on a tap.
        app.Modals.OpenLevelupModal(9999, showNext: true);
        app.Run(0.6f);
        app.Tap("TAP_TO_CONTINUE");
        Assert.False(app.Modals.IsModalOpen());
    }
}
