using Vexla.Game.Match.Pawns;
using Vexla.Protocol.Rooms;
using Vexla.Rules;
using static Vexla.Rules.Positions;

namespace Vexla.Game.Match.Board;

/// <summary>The board with its tiles, slides, starts and pawns. It knows no rules, so a tutorial can use it too.</summary>
public sealed class BoardView : View
{
    const float EmptySeatAlpha = 0.4f;

    readonly List<TokenHandler> pawns = [];
    readonly Node pawnLayer = new("Pawns");
    readonly NearMissCatcher nearMisses = new();
    readonly RoundedRect shade = new RoundedRect(Palette.Ink.WithAlpha(0.34f), 27).Sized(BoardLayout.Side + 2).Faded(0);

    public BoardView(BoardSkin? skin = null)
    {
        Skin = skin ?? BoardSkin.Default;
        Slides = [.. TileUtility.SetClassicBoard().OfType<SliderTile>().Select(slider => new SliderHandler(slider))];
        Tiles = [.. Enumerable.Range(0, TileCount).Select(id => new TileHandler(id, TileArt(id)))];
        Areas = [.. Enumerable.Range(0, SeatCount).Select(seat => new SeatArea(seat))];
        (SwapAnim, VexlaAnim) = (new SwapMoment(Skin), new VexlaMoment(Skin));
    }

    public BoardSkin Skin { get; }

    /// <summary>By tile id.</summary>
    public IReadOnlyList<TileHandler> Tiles { get; }

    public IReadOnlyList<SliderHandler> Slides { get; }

    /// <summary>By seat.</summary>
    public IReadOnlyList<SeatArea> Areas { get; }

    /// <summary>In the order they were added.</summary>
    public IReadOnlyList<TokenHandler> Pawns => pawns;

    public BoardMoment SwapAnim { get; }

    public BoardMoment VexlaAnim { get; }

    public bool IsDimmed { get; private set; }

    /// <summary>Stands a pawn where its record says. The view writes to that record as it moves.</summary>
    public TokenHandler AddPawn(TokenData token)
    {
        var pawn = pawnLayer.Add(new TokenHandler(this, token));
        pawns.Add(pawn);
        nearMisses.Serve(pawn.Button);
        nearMisses.Serve(pawn.Tooltip.Button);
        pawn.Init(token);
        ShowSeat(token.PlayerIndex, isTaken: true);
        return pawn;
    }

    /// <summary>Dims everything that has not been lifted to the overlay.</summary>
    public void ToggleOverlay(bool on)
    {
        IsDimmed = on;
        shade.KillTweens();
        shade.TweenAlpha(on ? 1 : 0, 0.15f);
    }

    public void DeactivateAllTiles()
    {
        foreach (var tile in Tiles)
            tile.Normal();
        foreach (var slide in Slides)
            slide.Badge.Deactivate();
    }

    public void DisableAllOutlines()
    {
        foreach (var tile in Tiles)
            tile.HideOutline();
    }

    protected override Node Build()
    {
        foreach (var tile in Tiles)
            nearMisses.Serve(tile.Button);
        ShowSeat(1, isTaken: false);
        ShowSeat(3, isTaken: false);

        return new Node("", new Image(Skin.Surface), nearMisses.Sized(BoardLayout.Side + NearMissCatcher.Reach))
            .With(Tiles).With(Slides).With(Areas).With(pawnLayer, shade, SwapAnim, VexlaAnim)
            .Sized(BoardLayout.Side);
    }

    /// <summary>Keeps the pawns that stand lower on the screen in front, and those with a neighbour narrow enough to tell apart.</summary>
    protected override void LateUpdate()
    {
        var drawn = pawnLayer.Children;
        for (var i = 1; i < drawn.Count; i++)
        {
            if (drawn[i].Y > drawn[i - 1].Y)
                drawn[i].SiblingIndex = i - 1;
        }

        foreach (var pawn in pawns)
            FitAmongNeighbours(pawn);
    }

    /// <summary>Looks for other pawns on the tiles next to this one's, across a corner included.</summary>
    void FitAmongNeighbours(TokenHandler pawn)
    {
        const float reach = BoardLayout.TileSize * 1.5f;
        var (crowded, roofed) = (false, false);
        if (StandsOnATile(pawn))
        {
            foreach (var other in pawns)
            {
                var gap = other.Spot - pawn.Spot;
                if (other == pawn || !StandsOnATile(other) || gap.LengthSquared() >= reach * reach)
                    continue;
                crowded = true;
                roofed |= gap.Y > 1;
            }
        }

        pawn.FitAmong(crowded, roofed);
    }

    static bool StandsOnATile(TokenHandler pawn) => !IsInStart(pawn.Position) && !IsInHome(pawn.PlayerIndex, pawn.Position);

    string TileArt(int id)
    {
        if (IsInHomeLane(id))
        {
            var seat = BoardLayout.LaneOwner(id);
            return BoardSkin.SeatArt(seat, IsInHome(seat, id) ? "home" : "lane");
        }

        if (Slides.FirstOrDefault(slide => slide.Tiles.Contains(id)) is { } over)
            return BoardSkin.SeatArt(over.Seat, "tile");
        return BoardLayout.IsCorner(id) ? "Art/Board/corner" : "Art/Board/tile";
    }

    /// <summary>The start, lane and home of an empty seat fade into the board. Its slides act all the same, so they stay.</summary>
    void ShowSeat(int seat, bool isTaken)
    {
        var alpha = isTaken ? 1 : EmptySeatAlpha;
        Areas[seat].Faded(alpha);
        foreach (var tile in Tiles.Skip(FirstLaneTile(seat)).Take(HOMELANE_LENGTH))
            tile.Faded(alpha);
    }
}
