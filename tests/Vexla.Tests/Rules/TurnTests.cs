/*
 * Checks the rules around a turn: drawing from the deck, passing when no move exists, the order of
 * seats, the end of a match and the limits of its payout. Tests that need a match build a fresh
 * table and drive its engine directly, then read the shared data or the ends recorded by the host.
 * The deck and payout tests call those types on their own.
 */
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Tests.Rules;

public sealed class TurnTests
{
    static readonly int[] InStart = [-1, -1, -1];

    [Fact]
    public void The_deck_deals_45_cards_and_is_then_rebuilt()
    {
        var deck = new Deck(StaticStrings.CardTypes, new Random(7));
        Assert.Equal("", deck.RedrawCard());

        // Draws and redraws alternate, which shows that both take from the same 45 cards.
        var first = Enumerable.Range(0, 45).Select(drawn => drawn % 2 == 0 ? deck.DrawCard() : deck.RedrawCard()).ToList();
        Assert.Empty(deck.CardIDs);
        var second = Enumerable.Range(0, 45).Select(_ => deck.DrawCard()).ToList();

        // Five cards of ID 1 and four of each other kind make 45 with eleven kinds: 5 + 10 × 4.
        Assert.All(deck.UniqueCards, card => Assert.Equal(card.ID == "1" ? 5 : 4, first.Count(id => id == card.ID)));
        Assert.Equal(first.Order(), second.Order());
        // The seed is fixed, so this comparison of two shuffles cannot fail by chance in some runs
        // only.
        Assert.NotEqual(first, second);
        Assert.Equal(second[^1], deck.GetCurrentCard()?.ID);
    }

    [Fact]
    public void A_draw_keeps_the_card_that_a_debug_tool_chose()
    {
        var table = new Table(InStart, InStart) { UsesCustomCard = true };
        table.Data.CurrentCardID = "12";

        Assert.Equal("12", table.Engine.CardWithdraw(0)?.ID);
        // The chosen card does not come out of the deck, which still holds all 45.
        Assert.Equal(45, table.Engine.Deck.CardIDs.Count);

        table.UsesCustomCard = false;
        // The first argument is evaluated before the draw, so it still sees the top card that the
        // draw then takes.
        Assert.Equal(table.Engine.Deck.CardIDs[0], table.Engine.CardWithdraw(0)?.ID);
    }

    [Fact]
    public void An_unplayable_card_passes_the_turn_unless_a_redraw_rescues_it()
    {
        var table = new Table(InStart, InStart);

        // With all pawns in start a 4 has no move; the 1 shown next has one and clears the pending
        // pass.
        table.Show("4");
        table.Show("1");
        Assert.Null(table.NoValidMove);

        table.Show("4");
        table.NoValidMove!();
        Assert.Equal(2, table.Data.ActiveIndex);
    }

    [Theory]
    [InlineData(PopulationType.TwoPlayer, 0, 2)]
    [InlineData(PopulationType.TwoPlayer, 2, 0)]
    [InlineData(PopulationType.FourPlayer, 0, 1)]
    [InlineData(PopulationType.FourPlayer, 3, 0)]
    public void Seats_take_turns(PopulationType population, int seat, int next) =>
        Assert.Equal(next, new Table(InStart, InStart, population: population).Engine.GetNextIndex(seat));

    /// <summary>
    /// The pips fit 5 for each pawn of seat 0 at home, doubled by a win: three home give 30, one
    /// gives 10. A loss with two home gives 10, and with none home it still gives 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 65, 65, 65 }, new[] { 3, 77, 77 }, 0, false, true, 30)]
    [InlineData(new[] { 65, 4, -1 }, new[] { 77, 77, 77 }, 2, false, false, 5)]
    [InlineData(new[] { 3, 4, -1 }, new[] { 77, 77, 77 }, 2, false, false, 1)]
    [InlineData(new[] { 65, 65, -1 }, new[] { -1, -1, -1 }, 0, true, false, 10)]
    [InlineData(new[] { 65, 4, -1 }, new[] { 77, 77, -1 }, 2, true, true, 10)]
    public void The_match_ends_once_with_its_payout(int[] user, int[] opponent, int active, bool timeOut, bool won, long pips)
    {
        var table = new Table(user, opponent);
        table.Data.ActiveIndex = active;

        if (timeOut)
            table.Engine.TimeUp(active);
        // The repeated switches and the late time-out each get a chance to end the match again; a
        // second record would fail the Single below.
        table.Engine.SwitchTurn();
        table.Engine.SwitchTurn();
        table.Engine.TimeUp(active);

        var (end, type) = Assert.Single(table.Ends);
        Assert.Equal(timeOut ? WinLoseType.TimeOut : WinLoseType.AllHome, type);
        Assert.Equal(won ? [1, 2] : [2, 1], end.Ranks!);
        Assert.Equal(won ? [1, 0, 0, 0] : [0, 0, 1, 0], end.WinScores!);
        Assert.Equal((won ? 180 : 0, pips), (end.CoinsWon, end.PipsWon));
    }

    /// <summary>
    /// A bet of 125 makes a pot of 250 with two whole hundreds, so the cut is 20 and 230 remain.
    /// The last row goes beyond the range of an int.
    /// </summary>
    [Theory]
    [InlineData(125, 10, 230)]
    [InlineData(1000, 0, 2000)]
    [InlineData(5_000_000_000, 10, 9_000_000_000)]
    public void The_house_cuts_whole_hundreds_of_the_pot(long bet, int cut, long coins) =>
        Assert.Equal(coins, Payout.Coins(new BetOption { BetAmount = bet, HouseCut = cut }));

    /// <summary>
    /// Three pawns give 3 × 10 × 2 = 60. The second product is about 1.4 × 10^19, above the largest
    /// long, so it stops there.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 60)]
    [InlineData(int.MaxValue, int.MaxValue, long.MaxValue)]
    public void A_wins_pips_stop_at_the_largest_balance(int pips, int multiplier, long won) =>
        Assert.Equal(won, Payout.Pips(new BetOption { PipsReward = pips, WinMultiplier = multiplier }));

    /// <summary>
    /// The rows sit on both sides of the limits: half the minimum times 2 is exactly the minimum,
    /// while half the maximum plus one, doubled, is one too many. Negating the minimum also lands
    /// one above the maximum.
    /// </summary>
    [Theory]
    [InlineData(-7, 6, -42)]
    [InlineData(long.MaxValue, 1, long.MaxValue)]
    [InlineData(long.MaxValue / 2 + 1, 2, long.MaxValue)]
    [InlineData(long.MinValue / 2, 2, long.MinValue)]
    [InlineData(long.MinValue / 2 - 1, 2, long.MinValue)]
    [InlineData(long.MaxValue, -3, long.MinValue)]
    [InlineData(long.MinValue, -1, long.MaxValue)]
    public void A_multiplied_reward_stops_at_either_end_of_the_balance_rather_than_wrap_round(long reward, long multiplier, long product) =>
        Assert.Equal(product, Payout.Multiplied(reward, multiplier));
}
