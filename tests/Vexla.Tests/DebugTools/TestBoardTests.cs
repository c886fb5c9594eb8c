/*
 * Exercises the debug tools that start a match from a chosen position and force the card drawn.
 * With the custom play switch on, placing a bet opens the setup modal, and GameManager receives a
 * configuration only once Start accepts the fields. Refused input leaves the modal open and
 * GameConfig null, so most tests check both. Config supplies a fresh two-player room for tests
 * that open the modal directly, and Pawns reads positions from the running match. The last test
 * covers the separate piece layout editor inside the same modal.
 */
using Vexla.Game.DebugTools;
using Vexla.Game.DebugTools.TestBoard;
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Shell.Modals;
using Vexla.Protocol.Rooms;
using Vexla.Rules;
using Vexla.Testing;
using static Vexla.Tests.DebugTools.DebugOptionsTests;

namespace Vexla.Tests.DebugTools;

public sealed class TestBoardTests
{
    /// <summary>
    /// The whole route in one match: both switches, a refused position, a corrected one, then a
    /// forced card that is actually played.
    /// </summary>
    [Fact]
    public void With_both_switches_on_a_tester_sets_up_the_board_and_forces_the_card_drawn()
    {
        using var app = DevLobby();
        app.Tap(ModalNames.DebugOptionsModal);
        app.Run(0.6f);
        app.Tap(DebugPrefs.CustomPlay);
        app.Tap(DebugPrefs.CustomCard);
        app.Tap("Done");
        var player = new MatchPlayer(app);
        player.PlaceBet();
        app.Run(0.6f);
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.TestBoardSetupModal));
        // The bet alone must not start a match; the configuration waits for the modal's Start.
        Assert.Null(GameManager.Instance.GameConfig);

        Field(app, "You 1").Text = "5";
        Field(app, "You 3").Text = "12";
        Field(app, "Opponent 1").Text = "84";
        app.Screenshot("TestBoardSetupModal");
        app.Tap("Start");
        // Tile 84 is off the opponent's path while 75 is on it, so the same field is refused first
        // and accepted after the edit.
        Assert.True(app.Sees("The opponent's pawn 1: \"84\" is not a tile of its path"));
        Assert.Null(GameManager.Instance.GameConfig);

        Field(app, "Opponent 1").Text = "75";
        app.Tap("Start");
        app.RunUntil(() => player.IsPlaying);
        // Blank fields become -1, a pawn still in start. In this two-player match the opponent
        // sits in seat 2, not seat 1.
        Assert.Equal([5, -1, 12], Pawns(player, seat: 0));
        Assert.Equal([75, -1, -1], Pawns(player, seat: 2));

        // The deck can be tapped only on the tester's own turn, and the opponent may move first,
        // so both conditions are awaited.
        app.RunUntil(() => player.Data.ActiveIndex == 0 && player.Board.DeckController.WithdrawCard.Button.Interactable);
        app.Tap(player.Board.DeckController.WithdrawCard);
        app.Run(0.6f);
        app.Screenshot("TestCardNumsModal");
        app.Tap("Card 5");
        app.RunUntil(() => !player.Board.DeckController.WithdrawCard.IsPlaying);
        Assert.Equal("5", player.Data.CurrentCardID);
        app.Screenshot("match-forced-card");

        player.PlayTurn();
        var mine = Pawns(player, seat: 0);
        // A 5 may be played with either pawn on the board: 5 + 5 = 10 or 12 + 5 = 17. The pawn in
        // start stays at -1 in both outcomes.
        Assert.True(mine.SequenceEqual([10, -1, 12]) || mine.SequenceEqual([5, -1, 17]), string.Join(' ', mine));
    }

    /// <summary>
    /// The numbers are checked against the path of the pawn's own seat: 72 and 84 are refused for
    /// the tester and 60 for the opponent, as are a value below -1 and text that is no number.
    /// </summary>
    [Theory]
    [InlineData("You 1", "-2")]
    [InlineData("You 2", "84")]
    [InlineData("You 3", "72")]
    [InlineData("Opponent 2", "60")]
    [InlineData("Opponent 3", "x")]
    public void A_position_off_its_seat_path_starts_nothing(string field, string text)
    {
        using var app = DevLobby();
        var config = Config();
        app.Modals.OpenTestBoardSetupModal(config, null, null);
        app.Run(0.6f);
        Field(app, field).Text = text;
        app.Tap("Start");
        // The flag must stay false, because the configuration belongs to the caller and a refused
        // attempt may not leave it half set up.
        Assert.False(config.CustomBoardSetup);
        Assert.Null(GameManager.Instance.GameConfig);
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.TestBoardSetupModal));
    }

    [Fact]
    public void A_bet_beyond_the_coins_stays_refused_with_the_board_set_up()
    {
        using var app = DevLobby();
        var config = Config();
        // One coin more than the player owns is the smallest bet that must fail. The later check
        // against RoomCost - 1 shows that nothing was deducted.
        config.RoomCost = app.User.Coins + 1;
        app.Modals.OpenTestBoardSetupModal(config, null, null);
        app.Run(0.6f);
        app.Tap("Start");
        app.Step();
        Assert.True(app.Sees("NOT_ENOUGH_GOLD"));
        Assert.Null(GameManager.Instance.GameConfig);
        Assert.Equal(config.RoomCost - 1, app.User.Coins);
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.TestBoardSetupModal));
    }

    /// <summary>
    /// Two defaults are covered: blank fields give -1 for the three pawns of both sides, and
    /// tapping Done without choosing a card draws a 12.
    /// </summary>
    [Fact]
    public void Empty_fields_start_every_pawn_in_start_and_the_forced_card_defaults_to_twelve()
    {
        using var app = DevLobby();
        KXPrefStore.SetBool(DebugPrefs.CustomCard, true);
        var config = Config();
        app.Modals.OpenTestBoardSetupModal(config, null, null);
        app.Run(0.6f);
        app.Tap("Start");
        var player = new MatchPlayer(app);
        app.RunUntil(() => player.IsPlaying);
        Assert.True(config.CustomBoardSetup);
        Assert.Equal([[-1, -1, -1], [-1, -1, -1]], config.InitialTokenPoints!.Values);

        app.RunUntil(() => player.Data.ActiveIndex == 0 && player.Board.DeckController.WithdrawCard.Button.Interactable);
        app.Tap(player.Board.DeckController.WithdrawCard);
        app.Run(0.6f);
        app.Tap("Done");
        Assert.Equal("12", player.Data.CurrentCardID);
    }

    /// <summary>
    /// Leaving the qualifier board is refused while its token count is wrong, and allowed once a
    /// ready-made setup has been loaded.
    /// </summary>
    [Fact]
    public void The_piece_layout_editor_counts_by_drag_and_slider_and_guards_the_board_switch()
    {
        using var app = DevLobby();
        app.Modals.OpenTestBoardSetupModal(Config(), null, null);
        app.Run(0.6f);
        app.Tap("Piece layout");
        var modal = app.Find<TestBoardSetupModal>();
        Assert.True(modal.IsEditingQualifier);
        app.Tap("QualifierBoard");
        app.Tap("FinalBoard");
        Assert.True(app.Sees("Incorrect token count in Qualifier"));
        Assert.True(modal.IsEditingQualifier);

        var box = modal.PointBoxes[3];
        var center = box.Node.WorldRect.Center;
        // Dragging right raises the count for side 0, and dragging left past zero changes to side
        // 1. A drag of 1000 stops at 15, the number of pieces a side has in the preset.
        foreach (var (offset, count, side) in (ReadOnlySpan<(float, int, int)>)[(120, 4, 0), (-130, 0, 1), (1000, 15, 0)])
        {
            // Puts the box back to the same state before each drag, so a row's result does not
            // build on the one before.
            box.OnValueChange(2, 0);
            app.Drag(center, center + new Vector2(offset, 0));
            Assert.Equal((count, side, count != 0), (box.TokenCount, box.PlayerIndex, box.ShowsPieces));
        }

        app.Tap("Point 7");
        Assert.True(app.Sees("TOKENS: 0"));
        // The side can be changed on a point that holds no tokens, so it is kept apart from the
        // count.
        app.Tap("Side 1");
        Assert.Equal(1, modal.PointBoxes[7].PlayerIndex);

        app.Tap("Preset 1");
        Assert.Equal((15, 15), (modal.GetTokenCounts(0), modal.GetTokenCounts(1)));
        Assert.True(app.Sees("3"));
        app.Screenshot("TestBoardSetupModal-layout");
        modal.InitialzeWithSetup(BoardSetup.HyperBoardSetups[0]);
        app.Tap("FinalBoard");
        Assert.False(modal.IsEditingQualifier);
    }

    /// <summary>
    /// Builds a new object per call, so a test may change the cost or let the modal write into it
    /// without affecting another.
    /// </summary>
    static GameConfiguration Config() => new()
    {
        RoomId = "test-room",
        GameMode = GameMode.Public,
        RoomType = RoomType.Classic,
        PopulationType = PopulationType.TwoPlayer,
        RoomCost = 100,
        AgainstAI = true,
        PlayerNames = ["Player1", "Player2"],
    };

    /// <summary>
    /// Positions come in the order of the seat's tokens, which is the order of the numbered fields
    /// in the modal.
    /// </summary>
    static List<int> Pawns(MatchPlayer player, int seat) => [.. player.Data.GetPlayer(seat)!.GetTokens().Select(token => token.Position)];

    static TextField Field(TestApp app, string name) => app.Find<TextField>(field => field.Node.Name == name);
}
