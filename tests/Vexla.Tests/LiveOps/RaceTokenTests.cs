/*
 * Checks how pawns that come home during a race are counted by the race tooltip in a match. Two
 * tests raise the homecoming event by hand through BearOff, which isolates the tooltip's queue,
 * score and hiding; the third plays a real move on the board and listens for the events the pawns
 * raise themselves. The events travel through the shared EventManager, and the score starts from
 * the race record of the login. The app must be in its lobby before a match is started, and time
 * passes just when the test runs it.
 */
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.Match.Pawns;
using Vexla.Game.Shell.Modals;
using Vexla.Rules;
using Vexla.Testing;

namespace Vexla.Tests.LiveOps;

public sealed class RaceTokenTests
{
    /// <summary>
    /// The tooltip is looked up after the match has started, since it is found in the match's
    /// scene, and one frame passes before it is handed to the test.
    /// </summary>
    static LiveOpsRaceTokenToolTip EnterMatch(TestApp app)
    {
        new MatchPlayer(app).Start();
        var tooltip = app.Find<LiveOpsRaceTokenToolTip>();
        app.Step();
        return tooltip;
    }

    /// <summary>
    /// Raises the event for the first pawn of player 0 without moving it. The tooltip gets the node
    /// to animate and the place to start from, but the board's own state does not change.
    /// </summary>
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
        // The score is taken from the race record, so the later checks count from whatever the
        // sample login holds.
        var score = LiveOpsRaceManager.Instance.GetLiveOpsRaceData().RaceScore;
        Assert.Equal(score, tooltip.LiveOpsRaceScore);
        Assert.False(tooltip.IsShowing);

        // The second pawn sets off 0.2 seconds after the first. At 0.6 both are in flight, at 0.8
        // the first has landed and added its point, and by 1.1 the second has too. The tooltip
        // must outlast the first landing because another is pending, and it is gone a second
        // later.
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

        // A homecoming taken back removes one point at once, with no frame run in between.
        EventManager.Instance.TriggerEvent(Events.LiveOpsRaceTokenBearedOffRedo);
        Assert.Equal(score + 1, tooltip.LiveOpsRaceScore);
        EventManager.Instance.TriggerEvent(Events.OnLiveOpsRaceEnd);
        app.Run(0.2f);
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.FloatMessage));
    }

    [Fact]
    public void A_pawn_of_the_user_coming_home_in_a_race_is_told_from_home_and_only_its_move_taken_back_is_told_again()
    {
        using var app = LiveOpsLobby.Enter(SampleLogin.WithRunningRace);
        var player = new MatchPlayer(app);
        // The player's first pawn stands at 63, so the stacked 2 brings it to tile 65, the one
        // tapped below.
        player.Start(mine: [63, -1, -1], theirs: [75, 75, 75]);
        var tooltip = app.Find<LiveOpsRaceTokenToolTip>();
        var (told, takenBack) = (new List<LiveOpsRaceTokenData>(), 0);
        EventManager.Instance.StartListening(Events.LiveOpsRaceTokenBearedOff, told.Add);
        EventManager.Instance.StartListening(Events.LiveOpsRaceTokenBearedOffRedo, () => takenBack++);
        var score = tooltip.LiveOpsRaceScore;
        var (deck, pawn) = (player.Board.DeckController, player.Board.GetTokenHandler(0, 0)!);

        // The deck takes a tap just when its button is interactable, and the pawn is tapped after
        // the drawing animation has stopped.
        app.RunUntil(() => deck.WithdrawCard.Button.Interactable);
        MatchPlayer.Stack("2");
        app.Tap(deck.WithdrawCard);
        app.RunUntil(() => !deck.WithdrawCard.IsPlaying);
        MatchPlayer.Stack("2");
        app.Tap(pawn);
        app.TapAt(player.Board.View.Tiles[65].Node.WorldPosition);
        app.RunUntil(() => told.Count == 1);
        // The event must carry this pawn's own node and its position on the board, since the
        // flight to the tooltip begins there.
        Assert.Same(pawn.Node, told[0].LiveOpsRaceToken);
        Assert.Equal(pawn.Node.WorldPosition, told[0].StartPosition);
        app.Run(0.4f);
        app.Screenshot("match-race-token-home");
        app.Run(1);
        // Once its point is counted the pawn has shrunk to nothing on the board. Taking the move
        // back must restore it to full scale, as the last check shows.
        Assert.Equal((score + 1, Vector2.Zero), (tooltip.LiveOpsRaceScore, pawn.Node.Scale));

        // The bot's pawns come home untold.
        app.RunUntil(() => player.Data.GetGoalsCount(2) == 1);
        // The wait gives a wrongly raised event time to arrive before the list is checked for its
        // single entry.
        app.Run(1.5f);
        var botPawn = player.Board.View.Pawns.First(other => other.PlayerIndex == 2 && Positions.IsInHome(2, other.Position));
        Assert.Single(told);

        // Stood off home again, only the pawn whose homecoming was told takes its point back, and once.
        botPawn.Position = 75;
        botPawn.UpdatePos();
        Assert.Equal(0, takenBack);
        pawn.Position = 63;
        pawn.UpdatePos();
        pawn.UpdatePos();
        Assert.Equal((1, score, Vector2.One), (takenBack, tooltip.LiveOpsRaceScore, pawn.Node.Scale));
    }

    [Fact]
    public void Without_a_race_a_pawn_that_comes_home_counts_nothing()
    {
        using var app = TestApp.InLobby();
        var tooltip = EnterMatch(app);
        BearOff(app);
        // This is longer than both flights need in the race test above, so a pawn wrongly accepted
        // would have landed and shown in the score.
        app.Run(1.5f);
        Assert.False(tooltip.IsShowing);
        Assert.Equal((0, 0), (tooltip.LiveOpsRaceScore, tooltip.TokenAnimationPending));
    }
}
