/*
 * Checks the timing of the opponent search that covers the change from the lobby to the board. The
 * constructor stands in for the game: it registers a bare button as the board and answers the
 * match-found event by stopping the transition, which starts the closing clip. The tests then
 * sample moments before, during and after that clip.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Shell;
using Vexla.Game.Match.Starts;
using Vexla.Game.Shell.Transitions;
using Vexla.Testing;

namespace Vexla.Tests.Shell;

public sealed class MatchingTests : IDisposable
{
    static readonly GameTransitionData Players = new(new() { Name = "You" }, new() { Name = "Marlow", AvatarID = "204" });

    readonly TestApp app = TestApp.InLobby();
    int announcements;

    public MatchingTests()
    {
        app.Host.Scenes.Register(Scenes.Game, () => new Button().Named("Board"));
        EventManager.Instance.StartListening(Events.TriggerMatchFound, _ =>
        {
            announcements++;
            VexlaTransitionScene.StopTransition(TransitionType.GameMatching);
        });
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheOpponentIsRevealedOnceAndTheBoardIsFreeWhenTheClosingClipEnds()
    {
        VexlaTransitionScene.StartTransition(TransitionType.GameMatching, Players);
        app.Run(1.4f);
        app.Screenshot("matching-search");
        Assert.Equal((Scenes.Game, true, false), (app.Scene, VexlaTransitionScene.IsPlaying, app.Sees("MARLOW")));

        // The search has run for 1.4 seconds, so the announcement must fall between 1.4 and 1.7.
        app.RunUntil(() => announcements > 0, 0.3f);
        app.Run(GameMatchingTransition.EndSeconds / 2);
        app.Screenshot("matching-found");
        Assert.True(app.Sees("MARLOW") && !app.CanTap("Board"));
        app.Run(GameMatchingTransition.EndSeconds / 2 + 0.05f);
        Assert.True(app.CanTap("Board"));
        Assert.Equal(1, announcements);
    }

    [Fact]
    public void ANewSearchOutlivesTheEndOfTheLastAndACancelledOneAnnouncesNothing()
    {
        VexlaTransitionScene.StartTransition(TransitionType.GameMatching, Players);
        app.RunUntil(() => announcements == 1);
        app.Run(1);
        VexlaTransitionScene.StartTransition(TransitionType.GameMatching, Players);
        app.Run(1.4f);
        Assert.True(app.Sees("SEARCHING_OPPONENT"));

        VexlaTransitionScene.CancelTransition(TransitionType.GameMatching);
        // Three seconds outlast a full search, so a cancelled one that still announced itself
        // would raise the count to 2.
        app.Run(3);
        Assert.Equal((1, true), (announcements, app.CanTap("Board")));
    }
}
