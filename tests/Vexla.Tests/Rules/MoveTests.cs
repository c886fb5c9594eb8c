/*
 * Tests which moves a card offers and what playing them does to the board, first by fixed examples
 * and then by random positions. A Table holds pawns for seats 0 and 2; Show turns up a card and
 * returns the moves by pawn index, Play carries one out and Movable tells what can still be moved.
 * Tiles are plain numbers: -1 is the start, 0 to 59 the shared track, and the lanes end at home on
 * 65 for seat 0 and 77 for seat 2. Parse and Describe translate between these numbers and the
 * short texts in the examples.
 */
using CsCheck;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Tests.Rules;

public sealed class MoveTests
{
    // The moves of the seat's first pawn: each path as its tiles, each special move with its targets' tiles.
    [Theory]
    [InlineData("1", 2, "-1 -1 -1", "-1 -1 -1", "30")]
    [InlineData("12", 0, "-1 -1 -1", "-1 -1 -1", "0 1 2 3 4 5 6 7 8 9 10 11")]
    [InlineData("1", 0, "59 -1 -1", "-1 -1 -1", "0")]
    [InlineData("2", 0, "10 12 -1", "-1 -1 -1", "")]
    [InlineData("2", 0, "10 11 -1", "12 -1 -1", "11 12")]
    [InlineData("3", 0, "57 -1 -1", "-1 -1 -1", "58 60 61")]
    [InlineData("3", 2, "27 -1 -1", "-1 -1 -1", "28 72 73")]
    [InlineData("3", 0, "62 65 65", "-1 -1 -1", "63 64 65")]
    [InlineData("5", 0, "62 -1 -1", "-1 -1 -1", "")]
    [InlineData("8", 2, "55 -1 -1", "-1 -1 -1", "56 57 58 59 0 1 2 3")]
    [InlineData("1", 0, "65 -1 -1", "-1 -1 -1", "")]
    [InlineData("4", 0, "0 -1 -1", "-1 -1 -1", "59 58 57 56")]
    [InlineData("4", 0, "61 -1 -1", "-1 -1 -1", "60 58 57 56")]
    [InlineData("4", 0, "9 5 -1", "-1 -1 -1", "")]
    [InlineData("4", 0, "-1 -1 -1", "-1 -1 -1", "")]
    [InlineData("4", 0, "65 -1 -1", "-1 -1 -1", "")]
    [InlineData("10", 0, "60 -1 -1", "-1 -1 -1", "58")]
    [InlineData("10", 0, "1 -1 -1", "-1 -1 -1", "2 3 4 5 6 7 8 9 10 11 | 0")]
    [InlineData("11", 0, "-1 -1 -1", "20 -1 -1", "0 1 2 3 4 5 6 7 8 9 10")]
    [InlineData("11", 0, "0 -1 -1", "20 73 40", "1 2 3 4 5 6 7 8 9 10 11 | Swap 20 40")]
    [InlineData("11", 0, "0 11 -1", "20 -1 77", "Swap 20")]
    [InlineData("11", 0, "60 -1 -1", "20 -1 -1", "")]
    [InlineData("vexla", 0, "-1 -1 -1", "20 72 -1", "0 1 2 3 | Vexla 20")]
    [InlineData("vexla", 0, "6 -1 -1", "20 -1 -1", "7 8 9 10")]
    [InlineData("vexla", 0, "-1 3 -1", "-1 72 -1", "")]
    [InlineData("7", 0, "0 65 65", "-1 -1 -1", "1 2 3 4 5 6 7")]
    [InlineData("7", 0, "62 61 65", "-1 -1 -1", "63 64 65")]
    [InlineData("7", 0, "0 63 65", "-1 -1 -1", "1 2 3 4 5 | 1 2 3 4 5 6 | 1 2 3 4 5 6 7")]
    [InlineData("6", 0, "0 -1 -1", "-1 -1 -1", "")]
    public void A_card_offers_its_moves(string card, int seat, string own, string other, string expected)
    {
        // The examples are written from the moving seat's view, while Table wants seat 0's pawns
        // first, so the two lists change places for seat 2.
        var table = seat == 0 ? new Table(Parse(own), Parse(other)) : new Table(Parse(other), Parse(own));

        // A pawn without moves may be missing from the result, which counts the same as an empty
        // list.
        var moves = table.Show(card, seat).GetValueOrDefault(0, []);

        Assert.Equal(expected, string.Join(" | ", moves.Select(Describe)));
        // The engine's yes-or-no answer must agree with the list of moves for the same card.
        Assert.Equal(expected != "", table.Engine.CanMoveToken(table.Pawn(seat, 0), table.Engine.CurrentCard, table.Data.GetAllTokens()));
    }

    [Fact]
    public void The_rest_of_a_split_goes_to_the_other_pawns()
    {
        var table = new Table([0, 30, -1], [-1, -1, -1]);

        // The fourth move of pawn 0 uses 4 of the 7 steps, so 3 are left for the others: from 30
        // to 33, or out of the start to tile 2.
        table.Play(table.Pawn(0, 0), table.Show("7")[0][3]);

        Assert.Equal(["1: 31 32 33", "2: 0 1 2"], table.Movable().Select(entry => $"{entry.Key}: {Describe(entry.Value.Single())}"));
    }

    [Theory]
    [InlineData(0, 5, "")]
    [InlineData(2, 27, "")]
    [InlineData(0, 6, "")]
    [InlineData(2, 5, "6 7 8 9")]
    [InlineData(2, 57, "58 59 0")]
    [InlineData(0, 12, "13 14 15")]
    [InlineData(0, 50, "51 52 53 54")]
    public void A_pawn_slides_on_the_other_colours_only(int seat, int tile, string expected)
    {
        var table = new Table([-1], [-1]);
        var pawn = table.Pawn(seat, 0);
        // Set directly, so the slide is tested without a card or a move leading to it.
        pawn.Position = tile;

        var path = table.Engine.CanSlide(pawn, tile) ? table.Engine.Slide(pawn, tile, table.Data.GetAllTokens()).Path : [];

        Assert.Equal(expected, string.Join(' ', path));
        // With an empty path the default is the starting tile, so a pawn that may not slide must
        // not have moved.
        Assert.Equal(path.LastOrDefault(tile), pawn.Position);
    }

    [Fact]
    public void A_slide_sweeps_every_pawn_in_its_way_and_a_landing_only_opponents()
    {
        // Card 1 takes the pawn from 19 to 20, where it sends an opponent back and slides on to
        // 24. On the way it sweeps its own pawn on 22 and the opponent on 24. The pawns on 25 and
        // 18 lie outside the slide and stay.
        var table = new Table([19, 22, 25], [20, 24, 18]);

        table.Play(table.Pawn(0, 0), table.Show("1")[0][0]);

        Assert.Equal([24, -1, 25, -1, -1, 18], table.Data.GetAllTokens().Select(token => token.Position));
        // An own pawn stands on 25, and a plain landing there would have nobody to send back.
        Assert.Empty(table.Engine.GetKillableTokens(table.Pawn(0, 0), 25, table.Data.GetAllTokens()));
    }

    [Fact]
    public void No_move_ends_on_an_own_pawn_or_passes_home() =>
        Gen.Select(LegalPositions(), Gen.Bool.Select(user => user ? 0 : 2)).Sample((positions, seat) =>
        {
            var table = new Table(positions[..3], positions[3..]);
            var own = table.Data.GetPlayer(seat)!.GetTokens();
            var home = Positions.HomeTile(seat);
            foreach (var card in table.Engine.Deck.UniqueCards)
            {
                foreach (var path in table.Show(card.ID, seat).Values.SelectMany(moves => moves).Select(move => move.Path))
                {
                    // Moves without a path, which act on other pawns instead, have no destination
                    // to check.
                    if (path is not [.., var destination])
                        continue;
                    // Home may hold several pawns of one seat; any other tile may not.
                    Assert.True(destination == home || own.All(pawn => pawn.Position != destination));
                    Assert.DoesNotContain(home, path.SkipLast(1));
                    // Beyond the track only the seat's own lane is allowed, the six tiles from
                    // home - 5 up to home.
                    Assert.All(path, tile => Assert.True(Positions.IsOnTrack(tile) || (tile >= home - 5 && tile <= home)));
                    // The split card may offer shorter parts; other cards must use exactly their
                    // forward or backward steps.
                    Assert.True(card.ID == Card.SplitID || path.Count == card.ForwardSteps || path.Count == card.BackwardSteps);
                }
            }
        }, iter: 2000);

    /// <summary>
    /// A first part may be offered only if another pawn can use up the rest. With pawns on 0, 63
    /// and home, for example, the parts are 5, 6 or 7 steps, because the pawn on 63 has just 2 left
    /// to go.
    /// </summary>
    [Fact]
    public void Every_first_part_of_a_split_leaves_a_playable_rest() =>
        Gen.Select(LegalPositions(), Gen.Bool.Select(user => user ? 0 : 2)).Sample((positions, seat) =>
        {
            foreach (var (pawn, moves) in new Table(positions[..3], positions[3..]).Show("7", seat))
            {
                foreach (var move in moves.Where(move => move.Path.Count < 7))
                {
                    // Playing a move changes the board, so each part is tried on a fresh table
                    // with the same positions, and the card has to be shown again there.
                    var table = new Table(positions[..3], positions[3..]);
                    table.Show("7", seat);
                    table.Play(table.Pawn(seat, pawn), move);
                    Assert.NotEmpty(table.Movable());
                }
            }
        }, iter: 2000);

    // Three pawns of seat 0, then three of seat 2. Lanes and slides are over-represented, since that is where moves get scarce.
    static Gen<int[]> LegalPositions()
    {
        // Picks evenly among four sources for each pawn: the start, the whole track, the stretch
        // from 16 to 24 around a slide, and the seat's own lane.
        static Gen<int[]> Pawns(int seat) => Gen.OneOf(
            Gen.Const(Positions.START_POS),
            Gen.Int[0, 59],
            Gen.Int[16, 24],
            Gen.Int[Positions.FirstLaneTile(seat), Positions.HomeTile(seat)]).Array[3];

        // Throws away boards on which two pawns share a tile, except at the start and the two
        // homes, where sharing is allowed.
        return Gen.Select(Pawns(0), Pawns(2), (user, opponent) => user.Concat(opponent).ToArray())
            .Where(all => all.Where(tile => tile is not (-1 or 65 or 77)).CountBy(tile => tile).All(tile => tile.Value == 1));
    }

    static int[] Parse(string positions) => [.. positions.Split(' ').Select(int.Parse)];

    /// <summary>
    /// Steps backward are of type Forward too, so they are printed as tiles. Other moves print
    /// their type and where their targets stand at this moment, so they must be described before
    /// they are played.
    /// </summary>
    static string Describe(Move move) => move.Type == MoveType.Forward
        ? string.Join(' ', move.Path)
        : $"{move.Type} {string.Join(' ', move.TokenIDs.Select(token => token.Position))}";
}
