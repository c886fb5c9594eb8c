using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.Match.Pawns;
using Vexla.Game.Shell.Modals;
using Vexla.Testing;

namespace Vexla.Tests.LiveOps;

public sealed class RaceTokenTests
{
    static LiveOpsRaceTokenToolTip EnterMatch(TestApp app)
    {
        new MatchPlayer(app).Start();
        var tooltip = app.Find<LiveOpsRaceTokenToolTip>();
        app.Step();
        return tooltip;
    }

    static void BearOff(TestApp app)
    {
        var pawn = app.FindAll<TokenHandler>().First(token => token.PlayerIndex == 0).Node;
        EventManager.Instance.TriggerEvent(Events.LiveOpsRaceTokenBearedOff, new LiveOpsRaceTokenData(pawn, pawn.WorldPosition));
    }

    [Fact]
    public void Pawns_that_come_home_during_a_race_fly_into_the_tooltip_which_stays_until_the_last_has_landed()
    {
        using var app = LiveOpsLobby.Enter(SampleLogin.WithRunningRace);
        Assert.True(LiveOpsRaceManager.Instance.IsLiveOpsRaceActive());
        var tooltip = EnterMatch(app);
        var score = LiveOpsRaceManager.Instance.GetLiveOpsRaceData().RaceScore;
        Assert.Equal(score, tooltip.LiveOpsRaceScore);
        Assert.False(tooltip.IsShowing);

        BearOff(app);
        app.Run(0.2f);
        BearOff(app);
        app.Run(0.4f);
        app.Screenshot("match-race-tokens");
        Assert.True(tooltip.IsShowing);
        Assert.Equal(2, tooltip.TokenAnimationPending);
        app.Run(0.2f);
        Assert.Equal((score + 1, 1), (tooltip.LiveOpsRaceScore, tooltip.TokenAnimationPending));
        // The first has landed and lingered, but the second came after it.
        app.Run(0.3f);
        Assert.True(tooltip.IsShowing);
        Assert.Equal((score + 2, 0), (tooltip.LiveOpsRaceScore, tooltip.TokenAnimationPending));
        app.Run(1);
        Assert.False(tooltip.IsShowing);
        Assert.Equal((score + 2, 0), (tooltip.LiveOpsRaceScore, tooltip.TokenAnimationPending));

        EventManager.Instance.TriggerEvent(Events.LiveOpsRaceTokenBearedOffRedo);
        Assert.Equal(score + 1, tooltip.LiveOpsRaceScore);
        EventManager.Instance.TriggerEvent(Events.OnLiveOpsRaceEnd);
        app.Run(0.2f);
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.FloatMessage));
    }

    [Fact]
    public void Without_a_race_a_pawn_that_comes_home_counts_nothing()
    {
        using var app = TestApp.InLobby();
        var tooltip = EnterMatch(app);
        BearOff(app);
        app.Run(1.5f);
        Assert.False(tooltip.IsShowing);
        Assert.Equal((0, 0), (tooltip.LiveOpsRaceScore, tooltip.TokenAnimationPending));
    }
}
