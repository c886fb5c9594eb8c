/*
 * Checks how the bot moves, when its delayed steps are dropped, and how a simulated opponent
 * joins. A StagedMatch takes the user's pawn positions first and the bot's second,
 * MatchPlayer.Stack settles the card to be drawn, and SwitchTurn hands the turn over. The card
 * must be stacked before the switch, since the bot acts on its own as frames run.
 */
using Vexla.Game.Match;
using Vexla.Game.Match.Bots;
using Vexla.Protocol.Rooms;
using Vexla.Testing;

namespace Vexla.Tests.Match;

public sealed class BotTests
{
    // In each case only the bot's first pawn can move.
    [Theory]
    [InlineData("10", new[] { 31, 77, 77 }, 41, 10)]
    [InlineData("10", new[] { 74, 77, 77 }, 73, 10)]
    [InlineData("11", new[] { 30, 77, 77 }, 41, 10)]
    [InlineData("11", new[] { 25, 77, 77 }, 10, 25)]
    [InlineData("vexla", new[] { -1, 77, 77 }, 33, 10)]
    public void The_bot_goes_forward_whenever_it_can(string card, int[] theirs, int botEndsOn, int userEndsOn)
    {
        // Card 10 takes 31 to 41, but 74 goes back one to 73. Card 11 takes 30 to 41, while from
        // 25 the pawn changes places with the user's on 10.
        using var match = new StagedMatch([10, -1, -1], theirs);
        MatchPlayer.Stack(card);

        match.Board.Match!.Engine.SwitchTurn();
        match.RunToTurnOf(StagedMatch.User);

        Assert.Equal((botEndsOn, userEndsOn), (match.Positions(StagedMatch.Bot)[0], match.Positions(StagedMatch.User)[0]));
    }

    [Fact]
    public void A_waiting_step_is_dropped_once_the_turn_has_passed_or_the_match_is_over()
    {
        using var match = new StagedMatch([10, -1, -1], [-1, -1, -1]);
        var engine = match.Board.Match!.Engine;
        MatchPlayer.Stack("3");

        // The bot gets the turn and loses it again before a frame runs, so three seconds later it
        // must not have drawn.
        engine.SwitchTurn();
        engine.SwitchTurn();
        match.App.Run(3);
        Assert.Null(match.Deck.WithdrawCard.Card);

        engine.SwitchTurn();
        // Stops once the bot's card is drawn and has finished playing, but before its pawn moves.
        // Ending the match here must keep that move from happening.
        match.App.RunUntil(() => match.Deck.WithdrawCard is { Card: not null, IsPlaying: false });
        engine.TimeUp(StagedMatch.Bot);
        match.App.Run(4);

        Assert.Equal([-1, -1, -1], match.Positions(StagedMatch.Bot));
        Assert.True(match.App.Sees("YOU_WIN"));
        Assert.Equal(20_080, match.App.User.Coins);
    }

    [Fact]
    public void A_simulated_join_seats_a_guest_and_starts_the_game()
    {
        using var match = new StagedMatch([], []);
        var manager = GameManager.Instance;

        manager.GameAI!.JoinRoom(new RoomJoin { GameMode = GameMode.Public });
        Assert.Equal(GameState.Matching, manager.GameState);
        match.App.RunUntil(() => manager.GameState == GameState.Active, 5);

        // Joining the names lets one anchored pattern cover the whole list, such as \"Computer
        // Guest1234\"; a further player would fail it.
        Assert.Matches(@"^Computer Guest\d{4}$", string.Join(' ', match.Data.GetPlayers().Select(player => player.Name)));
    }

    /// <summary>
    /// Asks a static lookup and needs no match. Pieces 14 and 15 of player 1 follow each other by
    /// index, yet belong on points 23 and 0.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 16)]
    [InlineData(1, 14, 23)]
    [InlineData(1, 15, 0)]
    public void The_dice_game_places_each_piece(int player, int piece, int point) =>
        Assert.Equal(point, BoardData.GetInitialTokenPointIndex(player, piece));
}
