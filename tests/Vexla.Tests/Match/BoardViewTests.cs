/*
 * Checks what the board is drawn from: tile geometry, skins, pawn animation, the bounce and the
 * card faces. The geometry is asked of static helpers and needs no app, while the other tests make
 * an empty TestApp and show just the nodes they need. Animated tests start a movement and then run
 * frames until its callback or IsComplete reports the end, collecting samples on the way.
 */
using Vexla.Game.Config;
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Cards;
using Vexla.Game.Match.Pawns;
using Vexla.Protocol.Rooms;
using Vexla.Rules;
using Vexla.Testing;

namespace Vexla.Tests.Match;

public sealed class BoardViewTests
{
    [Fact]
    public void Every_seats_way_runs_from_neighbour_to_neighbour_round_the_four_corners()
    {
        Assert.Equal([11, 26, 41, 56], Enumerable.Range(0, Positions.TileCount).Where(BoardLayout.IsCorner));
        // Neighbouring corners are 15 tiles apart, so each lies 7.5 tile sizes from the centre on
        // both axes; the one-argument Vector2 sets X and Y alike.
        Assert.Equal(new Vector2(-7.5f * BoardLayout.TileSize), BoardLayout.Tile(56));
        Assert.Equal(new Vector2(0, BoardLayout.TileSize), BoardLayout.Tile(1) - BoardLayout.Tile(0));
        for (var seat = 0; seat < Positions.SeatCount; seat++)
        {
            // The second lambda parameter is the place in the path, not the tile number. Places 59
            // and 65 are left out, and the rest must lie exactly one tile size from the next,
            // including the step from 58 to 60.
            var way = TileUtility.GetClassicPathByPlayerIndex(seat).Where((_, entry) => entry is not (59 or 65))
                .Select(BoardLayout.Tile).ToList();
            Assert.All(way.Zip(way.Skip(1), Vector2.Distance), step => Assert.Equal(BoardLayout.TileSize, step));
        }
    }

    [Fact]
    public void Every_configured_skin_has_its_own_pictures_and_an_unknown_one_gets_the_default()
    {
        using var app = TestApp.Empty();
        var skins = ConfigManager.Instance.GetBoardConfig().Boards!.Values
            .Select(board => new BoardSkin(board.BoardAssetPrefix!, board.TokenAssetPrefix!)).ToList();

        // The pictures of all skins go into one list, so a picture shared between two skins fails
        // just as one used twice within a skin.
        Assert.Distinct(skins.SelectMany(skin => new[] { skin.Surface, skin.Backdrop, skin.Hat }));
        Assert.Same(BoardSkin.Default.Surface, new BoardSkin("Moon", "Moon").Surface);
    }

    [Fact]
    public void A_script_can_walk_the_last_pawn_home_with_no_match_running()
    {
        using var app = TestApp.Empty();
        var board = app.Show(new BoardView());
        // This pawn stands at 54 while the other two are already at 65, which makes it the last
        // one to come home.
        var pawn = board.AddPawn(new TokenData(0, 0, 54));
        board.AddPawn(new TokenData(0, 1, 65));
        board.AddPawn(new TokenData(0, 2, 65));
        var (clips, landed) = (new List<string?>(), false);

        // The path goes from 58 straight to 60, leaving out the same place 59 as the geometry
        // test.
        pawn.CustomMovePath([55, 56, 57, 58, 60, 61, 62, 63, 64, 65], () => landed = true);
        app.RunUntil(() =>
        {
            // The state is noted at each check and so repeats many times; Distinct later keeps the
            // first of each, in order of appearance.
            clips.Add(pawn.Rig.Animator.State);
            return landed;
        });

        Assert.Equal(["idle", "run", "tileJump", "firstJump", "secondJump", "homeFinalTokenJump", "killTokenSettle"], clips.Distinct());
        Assert.Equal((65, BoardLayout.HomeSlot(0, 0)), (pawn.Position, pawn.Node.Position));
    }

    [Theory]
    [InlineData(300)]
    [InlineData(-300)]
    public void A_bounce_makes_equal_arcs_that_bulge_upwards_either_way(float distance)
    {
        using var app = TestApp.Empty();
        var node = app.Show(new Node());
        var (peak, landings) = (0f, new List<float>());

        // Dividing by the distance and multiplying by 300 puts both directions on one scale, so a
        // bounce to -300 gives the same landings as one to 300.
        var bounce = BounceSequencer.CreateBounceSequenceRelativeHeight(
            node, Vector2.Zero, new Vector2(distance, 0), 3, 3, 1, 2, onComplete: () => landings.Add(MathF.Round(node.X / distance * 300)));
        // The peak starts at 0, so arcs that bulged downwards would leave it there and miss the
        // expected 50.
        bounce.OnUpdate(() => peak = Math.Max(peak, node.Y));
        app.RunUntil(() => bounce.IsComplete);

        // The landings are 100 apart, a third of the way each, which is what makes the three arcs
        // equal.
        Assert.Equal([95, 195, 295], landings);
        Assert.Equal(50, peak, 0.5);
    }

    [Fact]
    public void Every_card_says_in_full_what_it_does()
    {
        using var app = TestApp.Empty();
        var cards = CardUtility.JsonToCards(StaticStrings.CardTypes);
        app.Show(Layout.Grid(3, cards.Select(card => new CardFace(card))));
        app.Screenshot("match-cards");

        Assert.All(cards, card => Assert.False(app.Find<Label>(label => label.Text == card.Description).IsTruncated));
    }
}
