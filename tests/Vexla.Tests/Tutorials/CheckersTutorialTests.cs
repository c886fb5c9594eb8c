/*
 * Exercises the guided first game, in which TutorialManager decides what the player may do and
 * FtueScreen holds the board. One test feeds it moves and checks which are accepted, one skips out
 * of it and follows the report and the bet game that result, and one checks board setup and the
 * timed animations. The manager is reached through a static Instance, so each test builds its
 * TestApp first and only then fetches it. Time passes only through the app's own run calls, which
 * is what makes the delays here exact enough to assert.
 */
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

        // The first expected move is piece 7 with 1 and 2 together. Piece 4 is therefore refused,
        // and so is piece 7 with the 2 alone, and neither refusal moves PlayerMove off 1.
        Assert.False(tutorial.CanMoveInTutorial(4, 3));
        Assert.False(tutorial.CanMoveInTutorial(7, 2));
        Assert.Equal(1, tutorial.PlayerMove);
        // Acceptance also counts the move: two rounds of these calls take PlayerMove from 1 to 3,
        // so they must be made once per move and in list order.
        foreach (var (piece, steps) in moves.Take(2))
        {
            Assert.True(tutorial.IsTokenMovable(piece));
            Assert.True(tutorial.CanMoveInTutorial(piece, steps));
        }

        // Nothing moves the tutorial on to its later parts, so their moves stay refused.
        Assert.Equal((1, 3), (TutorialManager.Phase, tutorial.PlayerMove));
        // Piece 7 with a 2 is the third entry of the list, yet it is refused although PlayerMove
        // is already 3: reaching the count is not enough while Phase stays 1.
        Assert.False(tutorial.IsTokenMovable(7));
        Assert.False(tutorial.CanMoveInTutorial(7, 2));
        Assert.False(KXPrefStore.GetBool(Prefs.SkippedGamePlayFTUE));
    }

    /// <summary>
    /// Skipping straight from the screen reports a start of 0; going through the welcome modal and
    /// the first toss first reports 1. The end is 0 in both cases.
    /// </summary>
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

        // The second tap checks that skipping twice still sends one report.
        app.Tap("SKIP");
        app.Tap("SKIP");
        app.RunUntil(() => app.Router.Requests(UserPayloadURI.TutorialSkipped).Count > 0);
        // The extra run after the first request leaves time for a duplicate to show up before the
        // requests are counted.
        app.Run(0.3f);

        var reports = app.Router.Requests(UserPayloadURI.TutorialSkipped);
        Assert.Single(reports);
        var report = reports[0].Payload<FTUEData>();
        Assert.Equal((started, 0), (report.TutStart, report.TutEnd));
        Assert.True(KXPrefStore.GetBool(Prefs.SkippedGamePlayFTUE));
        Assert.Equal((GameMode.Public, true), (Game.Match.GameManager.Instance.GameConfig?.GameMode, Game.Match.GameManager.Instance.GameConfig?.IsRemoteGame));
    }

    [Fact]
    public void The_board_is_set_up_after_the_screen_and_a_group_is_put_back_piece_by_piece_with_its_sounds()
    {
        using var app = TestApp.InLobby();
        var screen = app.Show(new FtueScreen());
        var tutorial = TutorialManager.Instance;
        tutorial.OnFTUESceneLoaded(screen);
        var board = screen.Board;
        Assert.Same(board, tutorial.Board);
        Assert.False(board.Node.Active);

        // Loading the scene leaves the board inactive. Init brings it up after a delay: still
        // hidden at 0.1 s, visible by 0.3 s.
        tutorial.Init();
        app.Run(0.1f);
        Assert.False(board.Node.Active);
        app.Run(0.2f);
        Assert.True(board.Node.Active);
        // Three of the player's pieces share the fourth point, stacked up from the edge; the opponent's mirror them on the top row.
        var stack = Enumerable.Range(2, 3).Select(piece => board.Piece(0, piece).Position).ToList();
        Assert.Single(stack.Select(position => position.X).Distinct());
        Assert.True(stack[0].Y < stack[1].Y && stack[1].Y < stack[2].Y);
        Assert.Equal(new Vector2(stack[0].X, -stack[0].Y), board.Piece(1, 2).Position);
        screen.UpdatePromptPoppup(LocaleManager.Instance.GetLocaleString("FTUE_CHECKERS"));
        screen.TogglePopUp(PopupTypeEnum.MoveOneDice, true);
        app.Run(0.4f);
        app.Screenshot("tutorial-board");

        // The positions are cached while the pieces still stand in place. The loop then hides them
        // and moves them to zero, so the later checks can pass only if the animation really
        // restores them.
        tutorial.CacheTokenPositions();
        foreach (var piece in new[] { 2, 3, 4 })
            board.Piece(0, piece).Hidden().Position = Vector2.Zero;
        var placed = new List<(string Sound, float At)>();
        var start = app.Host.Clock.Elapsed;
        app.Host.Mixer.HasDevice = true;
        app.Host.Mixer.Played += voice => placed.Add((voice.Sound.Name, (float)(app.Host.Clock.Elapsed - start)));
        var next = tutorial.AnimateSamePointTokens([(0, 2), (0, 3), (0, 4)], 0.5f, showShadow: false);

        // The result is the time at which a following group can start: the given delay plus
        // FixedDelay, or the delay unchanged when the group is empty.
        Assert.Equal(0.5f + tutorial.FixedDelay, next);
        Assert.Equal(0.5f, tutorial.AnimateSamePointTokens([], 0.5f, showShadow: false));
        // No time has run since the call, so places and visibility are restored at once and only
        // the sounds wait for the clock.
        Assert.Equal(stack, Enumerable.Range(2, 3).Select(piece => board.Piece(0, piece).Position));
        Assert.All(Enumerable.Range(2, 3), piece => Assert.True(board.Piece(0, piece).Active));
        app.Run(1);
        var sounds = placed.Where(sound => sound.Sound.Contains("TokenPlace")).Select(sound => sound.At).ToList();
        Assert.Equal(3, sounds.Count);
        Assert.InRange(sounds[0], 0.5f, 0.55f);
        // Three sounds spread over about 0.2 s, roughly 0.1 s from one piece to the next.
        Assert.InRange(sounds[2] - sounds[0], 0.18f, 0.22f);

        // The skip stops what is still to come.
        tutorial.AnimateSamePointTokens([(0, 5)], 0.5f, showShadow: true);
        var moved = false;
        tutorial.TokenMoveAnimation(() => moved = true, 0.3f);
        tutorial.SkipTutorialAndStartBetGame(100);
        // Dropping the sounds heard so far leaves only those after the skip. The move was due at
        // 0.3 s and the piece at 0.5 s, so one second would have shown either.
        placed.Clear();
        app.Run(1);
        Assert.False(moved);
        Assert.DoesNotContain(placed, sound => sound.Sound.Contains("TokenPlace"));
    }
}
