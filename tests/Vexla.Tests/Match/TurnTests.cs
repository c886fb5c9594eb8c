/*
 * Plays turns of a StagedMatch by taps and checks the positions, the lit tiles and where the pawns
 * are drawn. Positions count -1 as start and 0 to 59 as the track, which wraps round; the user's
 * home is 65 and the bot's 77. MatchPlayer.Stack fixes the next card whoever draws it, so tests
 * that need a certain answer from the bot stack its card before the turn passes. The last test
 * gives up chosen cards and taps at random until the match is over.
 */
using Vexla.Game.Match;
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Pawns;
using Vexla.Protocol.Rooms;
using Vexla.Rules;
using Vexla.Testing;
using static Vexla.Tests.Match.StagedMatch;

namespace Vexla.Tests.Match;

public sealed class TurnTests
{
    [Fact]
    public void A_turn_is_a_draw_a_pawn_and_a_tile_and_the_landing_bumps_a_rival()
    {
        // An 8 takes pawn 0 from -1 to 7 and pawn 1 from 14 to 22, where the bot's first pawn
        // stands and is sent back to -1. The pawn at 65 is home.
        using var match = new StagedMatch([-1, 14, 65], [22, -1, 47]);
        match.Screenshot("match-start");
        match.Draw("8");
        match.Screenshot("match-pawns");

        match.Choose(0);
        Assert.Equal([7], match.LitTiles);
        // Choosing another pawn replaces the first choice, and its lit tiles with it.
        match.Choose(1);
        Assert.Equal([22], match.LitTiles);
        Assert.Equal(TokenTooltipHandler.KILL, match.Pawn(Bot, 0).Tooltip.Action);
        match.Screenshot("match-choice");

        match.TapTile(22);
        match.RunToTurnOf(Bot);
        Assert.Equal([-1, 22, 65], match.Positions(User));
        Assert.Equal([-1, -1, 47], match.Positions(Bot));
    }

    [Fact]
    public void With_one_tap_moves_a_pawn_that_has_one_destination_goes_there_at_once_and_without_them_it_waits_for_a_tile()
    {
        using var match = new StagedMatch([-1, 14, 65], [22, -1, 47], oneTap: true);
        // A 7 can be split, so the pawn at 14 has seven destinations and waits for a tile even
        // with one-tap moves on.
        match.Draw("7");
        match.Choose(1);
        Assert.Equal([15, 16, 17, 18, 19, 20, 21], match.LitTiles);
        match.TapTile(21);
        match.RunToTurnOf(Bot);
        match.RunToTurnOf(User);

        // A 5 from start leads only to 4, so the choice alone makes the move and no tile lights
        // up.
        match.Draw("5");
        match.Choose(0);
        Assert.Equal([], match.LitTiles);
        match.RunToTurnOf(Bot);
        Assert.Equal([4, 21, 65], match.Positions(User));

        match.RunToTurnOf(User);
        // The setting is changed in the middle of the match and has to count from the next choice.
        match.App.Tap("menu");
        match.App.Tap("SETTINGS");
        match.App.Tap("SETTINGS_ONE_TAP");
        match.App.Tap("close");
        match.App.RunUntil(() => !match.App.Modals.IsModalOpen());
        match.Draw("8");
        match.Choose(1);
        // Gives the pawn time to leave by itself, which it must not do now: it stays on 21 until
        // 29 is tapped.
        match.App.Run(1);
        Assert.Equal([29], match.LitTiles);
        Assert.Equal(21, match.Positions(User)[1]);
        match.TapTile(29);
        match.RunToTurnOf(Bot);
        Assert.Equal(29, match.Positions(User)[1]);
    }

    /// <summary>
    /// The tile tapped and the end differ where a slide carries the pawn on, as from 20 to 24.
    /// Backward steps wrap: a 4 from 1 ends on 57, and a 10 from 0 can go one back to 59. From 53
    /// it is 11 steps to home at 65, so a 12 has no move and its end is null.
    /// </summary>
    [Theory]
    [InlineData("4", 1, 57, 57)] // Backwards onto its own slide, which does not carry it.
    [InlineData("10", 0, 59, 59)]
    [InlineData("12", 53, 65, null)] // One step too many.
    [InlineData("11", 53, 65, 65)]
    [InlineData("5", 15, 20, 24)]
    public void A_pawn_is_drawn_where_its_move_ends(string card, int from, int tapped, int? end)
    {
        using var match = new StagedMatch([from, -1, -1], [-1, -1, -1]);
        match.Draw(card);
        var pawn = match.Pawn(User, 0);
        Assert.Equal(end is not null, pawn.Button.Interactable);
        if (end is null)
            return;

        match.Choose(0);
        match.TapTile(tapped);
        match.RunToTurnOf(Bot);
        // Compares the data and the drawing: the position must be the end, and the node must stand
        // on the spot that belongs to it.
        Assert.Equal((end.Value, pawn.Spot), (pawn.Position, pawn.Node.Position));
    }

    [Fact]
    public void A_tap_beside_a_pawn_or_a_tile_reaches_it_but_a_far_one_does_not()
    {
        using var match = new StagedMatch([15, 65, 65], [-1, -1, -1]);
        match.Draw("3");
        // The tap lands 45 units beside the pawn's centre and still chooses it; a 3 from 15 lights
        // 18.
        match.App.TapAt(match.Pawn(User, 0).Node.WorldPosition + new Vector2(0, 45));
        Assert.Equal([18], match.LitTiles);

        // Four tiles from the lit 18 the tap does nothing, while on 19, right beside it, it counts
        // as 18.
        match.TapTile(22);
        Assert.Equal([18], match.LitTiles);
        match.TapTile(19);
        match.RunToTurnOf(Bot);
        Assert.Equal(18, match.Positions(User)[0]);
    }

    [Theory]
    [InlineData("row", new[] { 14, 15, 16 }, new[] { 17, -1, -1 })]
    [InlineData("corner", new[] { 25, 26, 27 }, new[] { 24, -1, -1 })]
    [InlineData("column", new[] { 28, 29, -1 }, new[] { 30, 31, -1 })]
    public void Pawns_on_neighbouring_tiles_stay_apart_and_each_takes_its_own_taps(string shape, int[] mine, int[] theirs)
    {
        using var match = new StagedMatch(mine, theirs);
        match.Draw("3");
        // Pawns at start are left out; only those on the track can crowd each other there.
        var onTiles = match.Board.View.Pawns.Where(pawn => Positions.IsOnTrack(pawn.Position)).ToList();
        // Pairs every pawn with every other in both orders, so the crowding of each is checked
        // from its own side.
        foreach (var (one, other) in onTiles.SelectMany(one => onTiles.Where(other => other != one).Select(other => (one, other))))
        {
            Assert.False(one.Node.WorldRect.Overlaps(other.Node.WorldRect), $"{one.Position} and {other.Position} share taps");
            // Pawns whose spots are within one and a half tiles of each other must both be marked
            // as crowded.
            Assert.True(one.IsCrowded || Vector2.Distance(one.Spot, other.Spot) > BoardLayout.TileSize * 1.5f);
        }

        match.Screenshot($"match-neighbours-{shape}");
        foreach (var pawn in onTiles.Where(pawn => pawn.PlayerIndex == User))
        {
            // A tap on a pawn's centre must reach that pawn and not its neighbour. The lit tile,
            // three further on, confirms it: 25 lights 28.
            match.App.TapAt(pawn.Node.WorldPosition);
            Assert.Same(pawn, match.Board.SelectedToken);
            Assert.Equal([pawn.Position + 3], match.LitTiles);
        }

        match.Screenshot($"match-neighbours-{shape}-chosen");
    }

    [Fact]
    public void A_seven_is_shared_between_two_pawns()
    {
        // The 7 is split into 3 and 4: pawn 0 goes from 16 to 19, pawn 1 from 2 to 6.
        using var match = new StagedMatch([16, 2, -1], [33, 48, 77], bet: 250);
        match.Draw("7");
        match.Choose(0);
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], match.LitTiles.Select(tile => match.Board.View.Tiles[tile].StepsShown));
        match.Screenshot("match-split");

        match.TapTile(19);
        match.App.RunUntil(() => match.Pawn(User, 1).Button.Interactable);
        // The pawn that took the first part can't take the rest, and a card half played can't be
        // redrawn.
        Assert.False(match.Pawn(User, 0).Button.Interactable);
        Assert.False(match.Deck.RedrawBtn.IsActive);
        match.Choose(1);
        Assert.Equal([6], match.LitTiles);
        // The rest has to be played whole, so the tiles no longer show a choice of steps.
        Assert.All(match.Board.View.Tiles, tile => Assert.Null(tile.StepsShown));
        match.Screenshot("match-split-rest");

        match.TapTile(6);
        match.RunToTurnOf(Bot);
        Assert.Equal([19, 6, -1], match.Positions(User));
    }

    [Fact]
    public void A_pawn_swept_off_by_the_first_half_of_a_split_can_play_the_rest_while_it_still_flies()
    {
        // Two steps take pawn 0 from 33 to 35, where a slide carries it to 39 and sweeps the
        // user's own pawn off 37. That pawn is back at -1 and plays the remaining 5 from there to
        // 4.
        using var match = new StagedMatch([33, 37, 65], [-1, -1, -1]);
        match.Draw("7");
        match.Choose(0);
        match.TapTile(35);
        var swept = match.Pawn(User, 1);
        match.App.RunUntil(() => swept.Button.Interactable);
        match.Choose(1);
        // Proves that the pawn was chosen in flight: it isn't drawn at its spot yet.
        Assert.NotEqual(swept.Spot, swept.Node.Position);

        match.TapTile(4);
        match.RunToTurnOf(Bot);
        // A 4 can't bring a pawn out of start, and the bot's are all there, so its turn leaves the
        // positions alone while the swept pawn comes to rest.
        MatchPlayer.Stack("4");
        match.App.Run(4);
        Assert.Equal([39, 4, 65], match.Positions(User));
        Assert.Equal(swept.Spot, swept.Node.Position);
    }

    [Fact]
    public void A_swap_closes_the_turn_at_once_and_passes_it_when_the_rival_has_finished_sliding()
    {
        // Pawn 0 takes 44 and the rival lands on 5, where a slide carries it to 9. On its way it
        // sweeps the user's pawn off 8, which is why that one ends at -1.
        using var match = new StagedMatch([5, 8, -1], [44, 25, -1], bet: 500);
        match.Draw("11");
        match.Choose(0);
        match.Screenshot("match-swap-choice");
        // The pawn on 5 can also walk the eleven steps, so the card can't be skipped.
        Assert.False(match.Deck.SkipButton.Node.Active);

        match.App.Tap(match.Pawn(Bot, 0));
        // Redraw and timer must be shut right after the tap, while the pawns have yet to move and
        // the turn has yet to pass.
        Assert.False(match.Deck.RedrawBtn.IsActive);
        Assert.False(match.Board.PlayerHandlers[User].TurnTimer.IsTimerRunning);
        match.Screenshot("match-swap", after: 0.5f);

        match.RunToTurnOf(Bot);
        Assert.Equal([44, -1, -1], match.Positions(User));
        Assert.Equal([9, 25, -1], match.Positions(Bot));
    }

    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 3)]
    public void A_rival_eleven_tiles_ahead_can_be_bumped_by_its_tile_or_swapped_by_its_badge(bool byBadge, int rivalEnd)
    {
        // 3 + 11 = 14 is the rival's tile, so the same pawn can be bumped to -1 by walking there
        // or swapped to 3.
        using var match = new StagedMatch([3, 65, 65], [14, -1, -1]);
        match.Draw("11");
        match.Choose(0);
        match.App.Run(0.3f);
        var rival = match.Pawn(Bot, 0);
        match.App.TapAt((byBadge ? rival.Tooltip.Node : rival.Node).WorldPosition);

        match.RunToTurnOf(Bot);
        Assert.Equal((14, rivalEnd), (match.Positions(User)[0], rival.Position));
    }

    [Fact]
    public void The_Vexla_move_takes_a_rivals_tile_from_start_and_slides_on()
    {
        // From start the card offers either four steps, to 3, or the tile of a rival on the track,
        // 35 or 38; the rival at 73 is off the track. Landing on 35 bumps the first rival, and the
        // slide to 39 sweeps the second off 38.
        using var match = new StagedMatch([-1, 10, 65], [35, 38, 73], bet: 10000);
        match.Draw("vexla");
        match.Choose(0);
        Assert.Equal([3, 35, 38], match.LitTiles);
        match.Screenshot("match-vexla-choice");

        match.TapTile(35);
        match.Screenshot("match-vexla", after: 0.78f);
        match.RunToTurnOf(Bot);
        Assert.Equal([39, 10, 65], match.Positions(User));
        Assert.Equal([-1, -1, 73], match.Positions(Bot));
    }

    [Fact]
    public void An_eleven_that_could_only_swap_can_be_skipped_once_and_the_bot_plays_on()
    {
        // Eleven steps from 56 overshoot home, so only the swap with 33 is left, and the user may
        // decline it.
        using var match = new StagedMatch([56, 65, 65], [33, 77, 77], bet: 1000);
        match.Draw("11");
        match.Screenshot("match-skip");
        // Stacked before the skip, since the bot draws as soon as its turn comes; the 1 takes it
        // from 33 to 34.
        MatchPlayer.Stack("1");
        // Kept for both taps, because the button may be gone after the first. The second must not
        // skip the bot's turn as well.
        var skip = match.Deck.SkipButton.Node.WorldPosition;
        match.App.TapAt(skip);
        match.App.TapAt(skip);
        Assert.Equal(Bot, match.Data.ActiveIndex);

        match.RunToTurnOf(User);
        Assert.Equal((56, 34), (match.Positions(User)[0], match.Positions(Bot)[0]));
    }

    [Fact]
    public void A_card_that_cannot_be_played_waits_out_the_redraw_offer_and_passes_the_turn()
    {
        // With every pawn at start a 4 has no move.
        using var match = new StagedMatch([-1, -1, -1], [-1, -1, -1], bet: 2500);
        match.Draw("4");
        match.Screenshot("match-no-move", after: 2);
        // Four and a half seconds after the draw the redraw is still on offer, so the message must
        // not show yet.
        match.App.Run(2.5f);
        Assert.False(match.App.Sees("NO_VALID_MOVE"));

        // The bot's card, stacked before the turn passes to it: a 2 leaves start and ends on 31,
        // whichever pawn the bot picks.
        MatchPlayer.Stack("2");
        match.RunToTurnOf(Bot);
        Assert.True(match.App.Sees("NO_VALID_MOVE"));
        match.RunToTurnOf(User);
        Assert.Contains(31, match.Positions(Bot));
    }

    [Fact]
    public void A_redraw_costs_more_each_time_clears_the_choice_and_is_allowed_twice_a_turn()
    {
        using var match = new StagedMatch([-1, -1, -1], [-1, -1, -1]);
        match.Draw("3");
        match.Choose(0);
        MatchPlayer.Stack("4");
        match.App.Tap("REDRAW");
        // The second tap comes while the first redraw is still under way and must buy nothing: 200
        // gems become 195, not less.
        match.App.Tap("REDRAW");
        Assert.Equal(195, match.App.User.Gems);
        Assert.Equal((false, null), (match.Board.View.IsDimmed, match.Board.SelectedToken));
        Assert.Empty(match.LitTiles);

        match.App.RunUntil(() => !match.Deck.WithdrawCard.IsPlaying);
        MatchPlayer.Stack("5");
        match.App.Tap("REDRAW");
        match.App.Run(7);
        // The second redraw costs 10, so 195 becomes 185. The 5 can be played, so the turn stays
        // with the user however long the offer has been over.
        Assert.Equal((185, "5", User), (match.App.User.Gems, match.Deck.WithdrawCard.Card?.ID, match.Data.ActiveIndex));
        Assert.False(match.App.CanTap("REDRAW"));
        match.Choose(2);
        Assert.Equal([4], match.LitTiles);
    }

    [Fact]
    public void Without_the_gems_the_card_stays_and_is_still_playable_after_the_offer_has_run_out()
    {
        // One gem short of the 5 that a first redraw costs.
        using var match = new StagedMatch([-1, -1, -1], [-1, -1, -1], gems: 4);
        match.Draw("3");
        match.App.Tap("REDRAW");
        Assert.True(match.App.Sees("NOT_ENOUGH_GEMS"));
        Assert.Equal((4, "3"), (match.App.User.Gems, match.Data.CurrentCardID));

        // Outlasts the redraw offer, after which the 3 lies open, still playable from start to 2,
        // and no second card can be drawn.
        match.App.Run(6);
        Assert.Equal("3", match.Deck.OpenDeckCard[User].Card?.ID);
        Assert.False(match.App.CanTap(match.Deck.WithdrawCard));
        match.Choose(0);
        Assert.Equal([2], match.LitTiles);
    }

    [Fact]
    public void The_penalty_bank_runs_after_the_turn_timer_is_never_refilled_and_loses_the_match()
    {
        using var match = new StagedMatch([-1, -1, -1], [-1, -1, -1]);
        var bank = match.Board.PlayerHandlers[User].PenaltyTimer;
        // The turn timer runs for 40 seconds, so at 39 the bank is still at its full 30.
        match.App.Run(39);
        Assert.Equal(30, bank.TimeLeft);
        match.App.RunUntil(() => bank.TimeLeft < 12);
        match.Screenshot("match-overtime", after: 0);
        match.Draw("1");
        match.Choose(0);
        match.TapTile(0);
        // What the bank holds once the pawn has moved; the next turn has to start from this and
        // not from 30.
        var left = bank.TimeLeft;

        match.RunToTurnOf(Bot);
        match.RunToTurnOf(User);
        // The turn lasts 40 seconds plus the rest of the bank: with 11 left the match is still on
        // at 50.5 seconds and lost at 51.5.
        match.App.Run(40 + left - 0.5f);
        Assert.Equal(GameState.Active, GameManager.Instance.GameState);
        match.App.Run(1);
        Assert.Equal((GameState.Over, WinLoseType.TimeOut), (GameManager.Instance.GameState, GameManager.Instance.GetWinLoseType()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Wild_tapping_draws_one_card_a_turn_and_plays_the_match_to_its_end(int seed)
    {
        using var match = new StagedMatch([-1, 18, 50], [-1, 3, 22], seed: seed);
        // The taps are seeded like the match, so a failing run can be repeated.
        var (random, deck) = (new Random(seed), ((OfflineVexlaEngine)match.Board.Match!.Engine).Deck);
        Node[] spots =
        [
            match.Deck.WithdrawCard, match.Deck.RedrawBtn, match.Deck.SkipButton,
            .. match.Board.View.Pawns.Select(pawn => pawn.Node),
        ];
        // Holds the seat at play, the pile's last size, the draws of this turn and the redraws
        // bought up to its start.
        var (seat, pile, draws, redraws) = (User, deck.CardIDs.Count, 0, 0);

        for (var taps = 0; GameManager.Instance.GameState == GameState.Active; taps++)
        {
            // Turns a match that no longer moves on into a failure instead of an endless loop.
            Assert.True(taps < 60_000, "the match hangs");
            Node[] targets = [.. spots, .. match.LitTiles.Select(tile => match.Board.View.Tiles[tile].Node)];
            match.App.TapAt(targets[random.Next(targets.Length)].WorldPosition);
            // Any change in the pile's size counts as one draw, also when the pile has grown.
            draws += deck.CardIDs.Count == pile ? 0 : 1;
            pile = deck.CardIDs.Count;
            if (match.Data.ActiveIndex == seat)
                continue;

            // The count runs on over the match, so the redraws of this turn are the difference:
            // with 1 before and 2 now the turn had one, and must have made two draws.
            var bought = match.Data.GetPlayer(User)!.CurrentRedrawCount;
            Assert.Equal(1 + bought - redraws, draws);
            Assert.All(match.Board.View.Pawns.Where(pawn => pawn.Position >= 0), pawn => Assert.Equal(pawn.Spot, pawn.Node.Position));
            (seat, draws, redraws) = (match.Data.ActiveIndex, 0, bought);
        }

        // The match has to end with one side home, not by a timer that ran out.
        Assert.Equal(WinLoseType.AllHome, GameManager.Instance.GetWinLoseType());
    }
}
