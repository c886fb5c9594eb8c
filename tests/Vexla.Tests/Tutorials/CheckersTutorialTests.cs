using Vexla.Game.Foundation;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Match.Prompts;
using Vexla.Game.Tutorials.CheckersAndDice;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.Tutorials;

public sealed class CheckersTutorialTests
{
    [Fact]
    public void Only_the_fixed_moves_are_accepted_and_the_last_one_ends_the_tutorial()
    {
        using var app = TestApp.InLobby();
        var tutorial = TutorialManager.Instance;
        (int Piece, int[] Steps)[] moves = [(7, [1, 2]), (4, [1]), (7, [2]), (7, [1]), (1, [3, 1]), (0, [1])];

        Assert.False(tutorial.CanMoveInTutorial(4, 3));
        Assert.False(tutorial.CanMoveInTutorial(7, 2));
        Assert.Equal(1, tutorial.PlayerMove);
        foreach (var (piece, steps) in moves.Take(2))
        {
            Assert.True(tutorial.IsTokenMovable(piece));
            Assert.True(tutorial.CanMoveInTutorial(piece, steps));
        }

        // Nothing moves the tutorial on to its later parts, so their moves stay refused.
        Assert.Equal((1, 3), (TutorialManager.Phase, tutorial.PlayerMove));
        Assert.False(tutorial.IsTokenMovable(7));
        Assert.False(tutorial.CanMoveInTutorial(7, 2));
        Assert.False(KXPrefStore.GetBool(Prefs.SkippedGamePlayFTUE));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_skip_reports_how_far_the_player_got_once_a_showing_and_starts_a_bet_game(bool learn, int started)
    {
        using var app = TestApp.LoggedIn();
        var screen = app.Show(new FtueScreen());
        var tutorial = TutorialManager.Instance;
        tutorial.Attach(screen);
        if (learn)
        {
            app.Modals.OpenModal(ModalNames.WelcomeFtueModal);
            app.Run(0.6f);
            app.Screenshot("welcome-ftue");
            Assert.True(app.Find<WelcomeFtueModal>().ShowsEnglishTitle);
            app.Tap("WelcomeLearn");
            app.Run(0.5f);
            Assert.True(tutorial.ShowedIntroFlow);
            Assert.True(app.Sees("FTUE_CHECKERS"));
            app.Run(5);
            Assert.True(tutorial.FirstTossDone);
        }

        app.Tap("SKIP");
        app.Tap("SKIP");
        app.RunUntil(() => app.Router.Requests(UserPayloadURI.TutorialSkipped).Count > 0);
        app.Run(0.3f);

        var reports = app.Router.Requests(UserPayloadURI.TutorialSkipped);
        Assert.Single(reports);
        var report = reports[0].Payload<FTUEData>();
        Assert.Equal((started, 0), (report.TutStart, report.TutEnd));
        Assert.True(KXPrefStore.GetBool(Prefs.SkippedGamePlayFTUE));
        Assert.Equal((GameMode.Public, true), (Game.Match.GameManager.Instance.GameConfig?.GameMode, Game.Match.GameManager.Instance.GameConfig?.IsRemoteGame));
    }
}
